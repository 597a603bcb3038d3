using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>The system settings on a role's body, its trails, masks and background work.</summary>
public sealed partial class Character
{
    private bool isActiveMask;
    private bool isActiveSwing;

    /// <summary>A swing (back ornament) is shown.</summary>
    public bool IsActiveSwing => isActiveSwing;

    /// <summary>
    /// Re-applies the system settings: the action sound's volume, hiding the body (the player's own
    /// by <c>HideRole</c>, the others' by <c>HideOtherRole</c>), the head bar's name and HP switches of
    /// the others, and the two weapon glows.
    /// </summary>
    public void ExecuteSetting()
    {
        ApplySoundVolume();

        var hide = HiddenBySettings();
        if (hide != lastHideRole)
        {
            lastHideRole = hide;
            if (hide)
            {
                PauseAllActions();
                Model?.SetActive(false);
            }
            else
            {
                ResumeActions();
                Model?.SetActive(true);
                ResumeCurrentAction();
            }
        }

        if (!IsOwn && UIHeader is { } header)
        {
            header.SystemSettingShowHPBar = !QNSystemSetting.HideOtherHPBar;
            header.SystemSettingShowName = !QNSystemSetting.HideOtherName;
        }

        (LeftWeaponEnhanceEffects?.GetComponent<IWeaponEnhanceEffect>() as ISystemSettingTarget)?.ExecuteSetting();
        (RightWeaponEnhanceEffects?.GetComponent<IWeaponEnhanceEffect>() as ISystemSettingTarget)?.ExecuteSetting();
    }

    /// <summary>
    /// Switches the after-image trails: on only when asked, at high render quality and with trails
    /// allowed by the settings. With a mask only the mask's trail may be on; without, every part's but the mask's.
    /// </summary>
    public void ActivateTrailEffect(bool isActivated)
    {
        var on = isActivated && BodyRules.TrailsAllowed();
        foreach (var trail in PartTrails())
        {
            SetTrail(trail, on && !isActiveMask);
        }

        SetTrail(Trail_Mask, on && isActiveMask);
    }

    /// <summary>Wears the mask of that monster shape, or takes the mask off with an empty code; the animation reloads.</summary>
    public void SetMaskID(string? resID)
    {
        if (string.IsNullOrEmpty(resID))
        {
            isActiveMask = false;
            SetMaskCode(string.Empty);
            Model?.SetActive(true);
        }
        else
        {
            Model?.SetActive(true);
            isActiveMask = true;
            SetMaskCode(resID);
        }

        ReloadAnimation();
    }

    /// <summary>Sets the mask's shape, shown when <paramref name="isShowMask"/>, placed at its table offset; an empty code takes it off.</summary>
    public void SetMaskID(string? resID, bool isShowMask)
    {
        if (string.IsNullOrEmpty(resID))
        {
            isActiveMask = false;
            SetMaskCode(string.Empty);
            Model?.SetActive(true);
        }
        else
        {
            isActiveMask = isShowMask;
            Model?.SetActive(true);
            SetMaskCode(resID);
            PlaceMask(resID);
        }

        ReloadAnimation();
    }

    /// <summary>Shows or hides the mask already set, placed at its table offset.</summary>
    public void SetMaskID(bool isShow)
    {
        isActiveMask = isShow;
        Model?.SetActive(true);
        if (maskAnimation?.ResID is { Length: > 0 } code)
        {
            PlaceMask(code);
        }

        ReloadAnimation();
    }

    private void SetMaskCode(string code)
    {
        if (maskAnimation is not null)
        {
            maskAnimation.ResID = code;
        }
    }

    private void PlaceMask(string resID)
    {
        if (Mask is { } mask && Loader.MonsterActionSetXML.Monsters.TryGetValue(resID, out var entry))
        {
            mask.Transform.LocalPosition = new Vector3(entry.PosX, entry.PosY, 0f);
        }
    }

    private IEnumerable<SpriteTrailRenderer?> PartTrails() =>
    [
        Trail_Head, Trail_Hair, Trail_Body, Trail_LeftArm, Trail_RightArm, Trail_LeftWeapon, Trail_RightWeapon,
        Trail_Coat, Trail_Swing, Trail_HorseFull, Trail_HorseHead, Trail_HorseBody, Trail_HorseTail,
    ];

    private static void SetTrail(SpriteTrailRenderer? trail, bool on)
    {
        if (trail is not null)
        {
            trail.Enable = on;
        }
    }

    /// <summary>Every 0.2 s: see-through cells, relation colours, depth, the team mark and PK value.</summary>
    protected override IEnumerator ExecuteBackgroundWork()
    {
        var period = new WaitSeconds(BodyRules.BackgroundWorkPeriod);
        while (true)
        {
            SynsLocation();
            UpdateUIHeaderColor();
            SortingOrderHandler();
            UpdateUI();
            yield return period;
        }
    }
}
