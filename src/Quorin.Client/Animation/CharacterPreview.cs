using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>
/// A live picture of a role for the interface (the character sheet): one layered body of its own,
/// far below every map, drawn by its own camera into a picture of
/// <see cref="PictureSize"/> × <see cref="PictureSize"/> that the window shows. The window fills
/// <see cref="Data"/>, sets the facing and plays the stand; the owner destroys it with the window.
/// </summary>
public sealed class CharacterPreview : GameBehaviour
{
    public const int PictureSize = 512;

    /// <summary>World units above and below the camera's centre.</summary>
    public const float ViewHalfHeight = 48f;

    /// <summary>How far above the feet the camera looks, so that the whole body is framed.</summary>
    public const float CameraRise = 38f;

    /// <summary>Where the previews' holder stands: far below every map, out of every other camera's view.</summary>
    public static readonly Vector3 HolderPlace = new(0f, -1_000_000f, 0f);

    private const string HolderName = "RolePreviews";

    private CharacterAnimation2D? animation;
    private Routine? request;
    private Routine? pendingReload;
    private Direction direction = Direction.NONE;

    /// <summary>The role shown; the window fills it and changes it in place.</summary>
    public RoleDataMini? Data { get; set; }

    /// <summary>The facing; a new one plays the current action again.</summary>
    public Direction Direction
    {
        get => direction;
        set
        {
            if (direction == value)
            {
                return;
            }

            direction = value;
            ResumeCurrentAction();
        }
    }

    /// <summary>The preview's camera, made when it starts; its target is the picture.</summary>
    public Camera2D? ReferenceCamera { get; private set; }

    /// <summary>Called once the camera exists.</summary>
    public Action? OnStart { get; set; }

    public SceneObject? Model { get; private set; }

    /// <summary>The template of the previews: the body's part objects under a "Model" child, each a sprite renderer.</summary>
    public static ObjectPrefab Prefab() => new("RolePreview", root =>
    {
        var model = new SceneObject("Model", root);
        var preview = root.AddComponent(new CharacterPreview { Model = model });
        var body = root.AddComponent<CharacterAnimation2D>();
        SpriteRenderer Part(string name) => new SceneObject(name, model).AddComponent<SpriteRenderer>();
        body.HorseFull = Part("HorseFull");
        body.HorseTail = Part("HorseTail");
        body.HorseBody = Part("HorseBody");
        body.HorseHead = Part("HorseHead");
        body.Swing = Part("Swing");
        body.Mantle = Part("Coat");
        body.Armor = Part("Body");
        body.LeftHand = Part("LeftArm");
        body.RightHand = Part("RightArm");
        body.Head = Part("Head");
        body.Hair = Part("Hair");
        body.LeftWeapon = Part("LeftWeapon");
        body.RightWeapon = Part("RightWeapon");
        preview.animation = body;
    });

    /// <summary>Puts a preview made from the template under the far holder, at <paramref name="place"/> along it.</summary>
    public static void Hang(SceneObject preview, Vector3 place)
    {
        ArgumentNullException.ThrowIfNull(preview);
        var holder = preview.Scene.Find(HolderName) ?? new SceneObject(preview.Scene, HolderName);
        holder.Transform.Position = HolderPlace;
        preview.Transform.SetParent(holder.Transform, worldPositionStays: false);
        preview.Transform.LocalPosition = place;
    }

    /// <summary>Hands <see cref="Data"/> to the body and plays the stand.</summary>
    public void ResumeCurrentAction()
    {
        UpdateRoleData();
        InstantStand();
    }

    /// <summary>Hands <see cref="Data"/> to the body, which clears its parts for the new look.</summary>
    public void UpdateRoleData()
    {
        if (animation is not null)
        {
            animation.Data = Data;
        }
    }

    /// <summary>Plays the stand over and over, mounted when the look has a horse.</summary>
    public void InstantStand() => Play(PlayerActionType.NormalStand);

    /// <summary>Plays the run over and over.</summary>
    public void PlayRunAction() => Play(PlayerActionType.Run);

    /// <summary>One display frame from now the body takes the look again; it plays nothing until asked.</summary>
    public void ReloadAnimation()
    {
        StopRoutine(pendingReload);
        pendingReload = StartSafeRoutine(ReloadNextFrame());
    }

    protected override void Start()
    {
        var camera = new SceneObject(SceneObject.Scene, "RolePreviewCamera");
        camera.Transform.Position = Transform.Position + new Vector3(0f, CameraRise, 0f);
        ReferenceCamera = camera.AddComponent<Camera2D>();
        ReferenceCamera.TargetTexture = new RenderTexture(PictureSize, PictureSize, depthBuffer: true);
        ReferenceCamera.OrthographicSize = ViewHalfHeight;
        ReferenceCamera.Depth = -10;
        SafeInvoke.Run(OnStart);
    }

    protected override void OnDestroy()
    {
        if (ReferenceCamera is { } camera)
        {
            camera.TargetTexture?.Dispose();
            camera.SceneObject.Destroy();
        }
    }

    private void Play(PlayerActionType action)
    {
        if (SceneObject is not { ActiveInHierarchy: true } || animation is null || Data is not { } data)
        {
            return;
        }

        StopRoutine(request);
        request = StartSafeRoutine(animation.DoActionAsync(data.HorseID != 0, action, direction, 0.5f, true, 0f, false, null));
    }

    private IEnumerator ReloadNextFrame()
    {
        yield return null;
        animation?.OnDataChanged();
        pendingReload = null;
    }
}
