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
public sealed partial class Character : WorldBody, ICharacterComponent, ISystemSettingTarget
{
    private CharacterAnimation2D? animation;
    private MonsterAnimation2D? maskAnimation;
    private bool _showMPBar;
    private Color _hpBarColor;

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

    /// <summary>The length of a jump (s).</summary>
    public float JumpDuration { get; set; }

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

    public UIRoleShopName? UIRoleShopName { get; private set; }

    protected override UIHeadBar? HeadBar => UIHeader;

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


    /// <summary>
    /// Ends the body: its effects and plates go, its routines stop, every value is put back for the
    /// next role, <see cref="WorldBody.Destroyed"/> runs once and the object goes back to the pool.
    /// </summary>
    public override void Destroy()
    {
        ClearSharedState();
        Data = null;
        reloadAnimationCoroutine = null;
        _showMPBar = false;
        _hpBarColor = default;
        isActiveMask = false;
        ReturnBody();
    }

    /// <summary>The animators take the part renderers and glows, and the trails are found.</summary>
    protected override void BindParts()
    {
        animation = GetComponent<CharacterAnimation2D>();
        maskAnimation = GetComponent<MonsterAnimation2D>();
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
    }

    /// <summary>The shadow for riding or walking.</summary>
    protected override void OnFirstStart() => ShowShadows();

    private static Engine.Graphics.SpriteRenderer? RendererOf(SceneObject? part) => part?.GetComponent<Engine.Graphics.SpriteRenderer>();

    private static SpriteTrailRenderer? TrailOf(SceneObject? part) => part?.GetComponent<SpriteTrailRenderer>();

    private void ShowShadows()
    {
        var riding = Data?.IsRiding == true;
        Shadow_Horse?.SetActive(riding);
        Shadow?.SetActive(!riding);
    }
}
