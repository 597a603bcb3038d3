using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The display component of a role (the player, other players, bots): a layered, equipment-dependent
/// body (<see cref="CharacterAnimation2D"/>, or <see cref="MonsterAnimation2D"/> while a mask gives it
/// a monster's shape) that plays what the world object's action queue asks for, with the role's head
/// bar, mini-map marker, stall-name plate, body effects and tap. It sits on the world object's
/// display object; the body's part objects hang under <see cref="Model"/>, a child of that object,
/// so hiding the model hides the body while the component keeps working. Main thread only.
/// </summary>
public sealed partial class Character : PooledBehaviour, ICharacterComponent, ISystemSettingTarget, IEffectBodyAlpha
{
    private GroupColor? groupColor;
    private AudioPlayer? audioPlayer;
    private CharacterAnimation2D? animation;
    private MonsterAnimation2D? maskAnimation;
    private BodyEffectList? listEffects;
    private bool isStarted;
    private bool justAwaken;
    private bool _showMPBar;
    private bool _showMinimapName;
    private bool _showMinimapIcon;
    private Color _nameColor;
    private Color _hpBarColor;
    private Color _minimapNameColor;
    private Vector2 _minimapIconSize;
    private Direction _direction;
    private Vector3? _originModelPos;

    /// <summary>The world object drawn; set by the scene when it binds the body.</summary>
    public GSprite? RefObject { get; set; }

    /// <summary>The appearance record (equipment, outerwear, horse, mask, riding flag).</summary>
    public RoleDataMini? Data { get; set; }

    public bool ShowMPBar
    {
        get => _showMPBar;
        set
        {
            _showMPBar = value;
            if (UIHeader is { } header)
            {
                header.IsShowMPBar = value;
            }
        }
    }

    public bool ShowMinimapName
    {
        get => _showMinimapName;
        set
        {
            _showMinimapName = value;
            if (UIMinimapReference is { } marker)
            {
                marker.ShowName = value;
            }
        }
    }

    public bool ShowMinimapIcon
    {
        get => _showMinimapIcon;
        set
        {
            _showMinimapIcon = value;
            if (UIMinimapReference is { } marker)
            {
                marker.ShowIcon = value;
            }
        }
    }

    public Color NameColor
    {
        get => _nameColor;
        set
        {
            _nameColor = value;
            if (UIHeader is { } header)
            {
                header.NameColor = value;
            }
        }
    }

    public Color HPBarColor
    {
        get => _hpBarColor;
        set
        {
            _hpBarColor = value;
            if (UIHeader is { } header)
            {
                header.HPBarColor = value;
            }
        }
    }

    public Color MinimapNameColor
    {
        get => _minimapNameColor;
        set
        {
            _minimapNameColor = value;
            if (UIMinimapReference is { } marker)
            {
                marker.NameColor = value;
            }
        }
    }

    public Vector2 MinimapIconSize
    {
        get => _minimapIconSize;
        set
        {
            _minimapIconSize = value;
            if (UIMinimapReference is { } marker)
            {
                marker.IconSize = value;
            }
        }
    }

    /// <summary>The facing; a new value restarts the current action, the same value does nothing.</summary>
    public Direction Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }

            _direction = value;
            ResumeCurrentAction();
        }
    }

    /// <summary>The length of a jump (s).</summary>
    public float JumpDuration { get; set; }

    /// <summary>Raised once when the component is destroyed, then emptied.</summary>
    public Action? Destroyed { get; set; }

    /// <summary>The opacity used when the body has no group colour; 1 after <see cref="Destroy"/>.</summary>
    public float MaxAlpha { get; set; } = 1f;

    /// <summary>The body's opacity now: its group colour's, or <see cref="MaxAlpha"/> without one.</summary>
    public float CurrentAlpha => groupColor?.Alpha ?? MaxAlpha;

    /// <summary>Effects on the body fade with it.</summary>
    float IEffectBodyAlpha.Alpha => CurrentAlpha;

    public bool IsStarted => isStarted;

    /// <summary>The object holding the body's parts and shadows; given by the template.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>The model's rest offset, read once and kept.</summary>
    public Vector3 OriginModelPos => _originModelPos ??= Model?.Transform.LocalPosition ?? Vector3.Zero;

    public SceneObject? Shadow { get; set; }

    /// <summary>The shadow shown instead of <see cref="Shadow"/> while riding.</summary>
    public SceneObject? Shadow_Horse { get; set; }

    public SceneObject? Head { get; set; }

    public SceneObject? Hair { get; set; }

    public SceneObject? Body { get; set; }

    public SceneObject? LeftArm { get; set; }

    public SceneObject? RightArm { get; set; }

    public SceneObject? LeftWeapon { get; set; }

    public SceneObject? RightWeapon { get; set; }

    public SceneObject? Coat { get; set; }

    public SceneObject? Swing { get; set; }

    public SceneObject? Mask { get; set; }

    public SceneObject? HorseHead { get; set; }

    public SceneObject? HorseBody { get; set; }

    public SceneObject? HorseTail { get; set; }

    public SceneObject? HorseFull { get; set; }

    /// <summary>Holders of the two weapon glows (their <see cref="IWeaponEnhanceEffect"/> components).</summary>
    public SceneObject? LeftWeaponEnhanceEffects { get; set; }

    public SceneObject? RightWeaponEnhanceEffects { get; set; }

    public SpriteTrailRenderer? Trail_Head { get; private set; }

    public SpriteTrailRenderer? Trail_Hair { get; private set; }

    public SpriteTrailRenderer? Trail_Body { get; private set; }

    public SpriteTrailRenderer? Trail_LeftArm { get; private set; }

    public SpriteTrailRenderer? Trail_RightArm { get; private set; }

    public SpriteTrailRenderer? Trail_LeftWeapon { get; private set; }

    public SpriteTrailRenderer? Trail_RightWeapon { get; private set; }

    public SpriteTrailRenderer? Trail_Coat { get; private set; }

    public SpriteTrailRenderer? Trail_Swing { get; private set; }

    public SpriteTrailRenderer? Trail_HorseFull { get; private set; }

    public SpriteTrailRenderer? Trail_HorseHead { get; private set; }

    public SpriteTrailRenderer? Trail_HorseBody { get; private set; }

    public SpriteTrailRenderer? Trail_HorseTail { get; private set; }

    public SpriteTrailRenderer? Trail_Mask { get; private set; }

    /// <summary>The layered animator.</summary>
    public CharacterAnimation2D? Animation => animation;

    /// <summary>The animator of the monster shape worn with a mask.</summary>
    public MonsterAnimation2D? MaskAnimation => maskAnimation;

    /// <summary>A mask is worn: the body is drawn in the mask's monster shape.</summary>
    public bool IsActiveMask => isActiveMask;

    public UIRoleHeader? UIHeader { get; private set; }

    public UIMinimapReference? UIMinimapReference { get; private set; }

    public UIRoleShopName? UIRoleShopName { get; private set; }

    /// <summary>The body effects shown now, by effect identifier.</summary>
    public IReadOnlyDictionary<int, IBodyEffect> Effects => listEffects?.Effects ?? new Dictionary<int, IBodyEffect>();

    /// <summary>The role is the player's own.</summary>
    private bool IsOwn => RefObject?.IsLeader == true;

    /// <summary>The model goes back to its rest offset (before every action).</summary>
    public void ResetModelPosition()
    {
        if (Model is { } model)
        {
            model.Transform.LocalPosition = OriginModelPos;
        }
    }

    public void OnPositionChanged()
    {
    }

    /// <summary>
    /// Ends the body: its effects and plates go, its routines stop, every value is put back for the
    /// next role, <see cref="Destroyed"/> runs once and the object goes back to the pool.
    /// </summary>
    public override void Destroy()
    {
        listEffects?.RemoveAll();
        DestroyUI();
        MaxAlpha = 1f;
        if (groupColor is not null)
        {
            groupColor.Alpha = 1f;
        }

        StopAllRoutines();
        RefObject = null;
        Data = null;
        actionCoroutine = null;
        reloadAnimationCoroutine = null;
        _showMPBar = _showMinimapName = _showMinimapIcon = false;
        _nameColor = _hpBarColor = _minimapNameColor = default;
        _minimapIconSize = Vector2.Zero;
        _direction = Direction.DOWN;
        currentActionFrameSpeed = 0f;
        otherParam = 0;
        isActiveMask = false;
        Model?.SetActive(true);
        var destroyed = Destroyed;
        Destroyed = null;
        SafeInvoke.Run(destroyed);
        if (audioPlayer is not null)
        {
            audioPlayer.Sound = null;
        }

        if (QNObjectPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(SceneObject);
        }
        else
        {
            SceneObject.Destroy(); // no pool to take it back: it must not stay in the scene
        }
    }

    /// <summary>Binds the body: the animators take the part renderers and glows, the trails and the sound player are found.</summary>
    protected override void Awake()
    {
        groupColor = GetComponent<GroupColor>();
        audioPlayer = GetComponent<AudioPlayer>();
        animation = GetComponent<CharacterAnimation2D>();
        maskAnimation = GetComponent<MonsterAnimation2D>();
        listEffects = new BodyEffectList(this, () => isStarted);
        if (animation is not null)
        {
            animation.Head = RendererOf(Head);
            animation.Hair = RendererOf(Hair);
            animation.Armor = RendererOf(Body);
            animation.LeftHand = RendererOf(LeftArm);
            animation.RightHand = RendererOf(RightArm);
            animation.LeftWeapon = RendererOf(LeftWeapon);
            animation.RightWeapon = RendererOf(RightWeapon);
            animation.Mantle = RendererOf(Coat);
            animation.Swing = RendererOf(Swing);
            animation.HorseFull = RendererOf(HorseFull);
            animation.HorseHead = RendererOf(HorseHead);
            animation.HorseBody = RendererOf(HorseBody);
            animation.HorseTail = RendererOf(HorseTail);
            animation.LeftWeaponEnhanceEffects = LeftWeaponEnhanceEffects?.GetComponent<IWeaponEnhanceEffect>();
            animation.RightWeaponEnhanceEffects = RightWeaponEnhanceEffects?.GetComponent<IWeaponEnhanceEffect>();
        }

        if (maskAnimation is not null)
        {
            maskAnimation.Body = RendererOf(Mask);
        }

        Trail_Head = TrailOf(Head);
        Trail_Hair = TrailOf(Hair);
        Trail_Body = TrailOf(Body);
        Trail_LeftArm = TrailOf(LeftArm);
        Trail_RightArm = TrailOf(RightArm);
        Trail_LeftWeapon = TrailOf(LeftWeapon);
        Trail_RightWeapon = TrailOf(RightWeapon);
        Trail_Coat = TrailOf(Coat);
        Trail_Swing = TrailOf(Swing);
        Trail_HorseFull = TrailOf(HorseFull);
        Trail_HorseHead = TrailOf(HorseHead);
        Trail_HorseBody = TrailOf(HorseBody);
        Trail_HorseTail = TrailOf(HorseTail);
        Trail_Mask = TrailOf(Mask);
        justAwaken = true;
    }

    /// <summary>First start: the plates and the life bar, and the shadow for riding or walking.</summary>
    protected override void Start()
    {
        isStarted = true;
        DisplayUI();
        UpdateHP();
        ShowShadows();
        justAwaken = false;
    }

    /// <summary>Taken from the pool again: the background work starts, the plates come back a frame later, and the tap is bound.</summary>
    protected override void OnEnable()
    {
        if (justAwaken)
        {
            justAwaken = false;
            return;
        }

        StartSafeRoutine(ExecuteBackgroundWork());
        if (isStarted)
        {
            StartSafeRoutine(AfterOneFrame(() =>
            {
                DisplayUI();
                UpdateHP();
            }));
        }

        InitEvents();
    }

    protected override void OnDisable() => justAwaken = false;

    private static Engine.Graphics.SpriteRenderer? RendererOf(SceneObject? part) => part?.GetComponent<Engine.Graphics.SpriteRenderer>();

    private static SpriteTrailRenderer? TrailOf(SceneObject? part) => part?.GetComponent<SpriteTrailRenderer>();

    private static System.Collections.IEnumerator AfterOneFrame(Action work)
    {
        yield return null;
        work();
    }

    /// <summary>The tap area on the model's parent (this object) answers with <see cref="OnClick"/>.</summary>
    private void InitEvents()
    {
        if (Model?.Transform.Parent?.SceneObject.GetComponent<ClickableCollider2D>() is { } collider)
        {
            collider.OnClick = OnClick;
        }
    }

    private void ShowShadows()
    {
        var riding = Data?.IsRiding == true;
        Shadow_Horse?.SetActive(riding);
        Shadow?.SetActive(!riding);
    }
}
