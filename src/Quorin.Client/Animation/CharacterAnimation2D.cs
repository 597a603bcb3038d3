using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>
/// Draws one character (a role on foot or mounted) as a stack of separately animated parts, each on
/// its own renderer on a child object: body and hands, head and hair, the two weapons, the mantle,
/// the swing and up to four horse parts. An owner sets <see cref="Data"/>, then asks for actions
/// with <see cref="DoActionAsync"/>; every action builds its own frame sequences from the part sheets
/// of <see cref="CharacterAnimationManager"/>, and every frame spreads the parts in depth around the
/// depth the owner gives the character. Main thread only.
/// </summary>
public sealed partial class CharacterAnimation2D : GameBehaviour
{
    private RoleDataMini? _data;
    private Routine? _frameLoop;

    // The appearance of the last accepted request, and the packages it holds.
    private RoleDataMini? _LastData;
    private CharacterActionPackages? _lastPackages;

    public SpriteRenderer? Armor { get; set; }

    public SpriteRenderer? Head { get; set; }

    public SpriteRenderer? Hair { get; set; }

    public SpriteRenderer? LeftHand { get; set; }

    public SpriteRenderer? RightHand { get; set; }

    public SpriteRenderer? LeftWeapon { get; set; }

    public SpriteRenderer? RightWeapon { get; set; }

    public SpriteRenderer? Mantle { get; set; }

    public SpriteRenderer? Swing { get; set; }

    /// <summary>Absent on characters that never ride, like the other three horse parts.</summary>
    public SpriteRenderer? HorseFull { get; set; }

    public SpriteRenderer? HorseHead { get; set; }

    public SpriteRenderer? HorseBody { get; set; }

    public SpriteRenderer? HorseTail { get; set; }

    public IWeaponEnhanceEffect? LeftWeaponEnhanceEffects { get; set; }

    public IWeaponEnhanceEffect? RightWeaponEnhanceEffects { get; set; }

    /// <summary>The role whose appearance is drawn; setting it clears the parts (<see cref="OnDataChanged"/>).</summary>
    public RoleDataMini? Data
    {
        get => _data;
        set
        {
            _data = value;
            OnDataChanged();
        }
    }

    /// <summary>A depth bias of the whole character, in the owner's units (its depth rule divides by the same 10,000).</summary>
    public int AdditionSortingOrder { get; set; }

    /// <summary>The action of the last accepted request.</summary>
    public PlayerActionType LastAction { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>While set the frame loop holds its frame and requests are refused.</summary>
    public bool IsPausing { get; private set; }

    /// <summary>The frame on screen; −1 before the first frame of a cycle.</summary>
    public int CurrentFrameID { get; private set; }

    /// <summary>The sprite manager; <see cref="CharacterAnimationManager.Instance"/> when not set.</summary>
    public CharacterAnimationManager? Manager { get; set; }

    private CharacterAnimationManager? Sprites => Manager ?? CharacterAnimationManager.Instance;

    private QNResourceManager? Cache => Sprites?.ResourceManager ?? QNResourceManager.Instance;

    /// <summary>The renderer of a part, or null when the owner gave none.</summary>
    public SpriteRenderer? RendererOf(CharacterPart part) => part switch
    {
        CharacterPart.Armor => Armor,
        CharacterPart.LeftHand => LeftHand,
        CharacterPart.RightHand => RightHand,
        CharacterPart.Head => Head,
        CharacterPart.Hair => Hair,
        CharacterPart.LeftWeapon => LeftWeapon,
        CharacterPart.RightWeapon => RightWeapon,
        CharacterPart.Mantle => Mantle,
        CharacterPart.Swing => Swing,
        CharacterPart.HorseFull => HorseFull,
        CharacterPart.HorseHead => HorseHead,
        CharacterPart.HorseBody => HorseBody,
        CharacterPart.HorseTail => HorseTail,
        _ => null,
    };

    /// <summary>Clears the parts, then arms the weapon glows for the role's weapon. It starts no action.</summary>
    public void OnDataChanged()
    {
        RemoveAllAnimationSprites();
        WeaponEnhanceGlow.Choose(Data, RightWeaponEnhanceEffects, LeftWeaponEnhanceEffects);
    }

    public void Reload() => OnDataChanged();

    /// <summary>
    /// Stops the frame loop and blanks the character. It is also what the sprite loader calls before
    /// it fetches a package, so the character is blank while that package loads.
    /// </summary>
    public void RemoveAllAnimationSprites()
    {
        Stop();
        foreach (var part in new[] { Armor, Head, Hair, LeftHand, RightHand, LeftWeapon, RightWeapon, Mantle, Swing })
        {
            ClearSprite(part);
        }

        if (HorseBody is not null)
        {
            ClearSprite(HorseBody);
            ClearSprite(HorseHead);
            ClearSprite(HorseTail);
        }

        ClearSprite(HorseFull);
    }

    public void Pause() => IsPausing = true;

    public void Resume() => IsPausing = false;

    /// <summary>Stops the frame loop; <see cref="IsPlaying"/> and the sprites on screen stay.</summary>
    public void Stop()
    {
        StopRoutine(_frameLoop);
        _frameLoop = null;
    }

    /// <summary>
    /// Gives back the last request's packages and resets the character for its next use (pooled
    /// objects come back with other roles); <see cref="LastAction"/> stays.
    /// </summary>
    protected override void OnDisable()
    {
        ReleaseLastPackages();
        foreach (var part in Enum.GetValues<CharacterPart>())
        {
            ClearSprite(RendererOf(part));
        }

        StopAllRoutines();
        _frameLoop = null;
        _data = null;
        AdditionSortingOrder = 0;
        IsPlaying = false;
        IsPausing = false;
        CurrentFrameID = 0;
    }

    private void ReleaseLastPackages()
    {
        _lastPackages?.Release();
        _lastPackages = null;
        _LastData = null;
    }

    private static void ClearSprite(SpriteRenderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.Sprite = null;
        }
    }
}
