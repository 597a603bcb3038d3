using Microsoft.Xna.Framework;
using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>The head bar, the mini-map marker and the stall-name plate of a role.</summary>
public sealed partial class Character : IRelationHeadBar
{
    public const string MinimapBundleDir = "MainGame/MainUI.respak";
    public const string MinimapAtlasName = "MainUI";
    public const string LeaderIcon = "Leader Icon";

    /// <summary>
    /// Takes the head bar, the mini-map marker and the stall plate from the element pool when they
    /// are missing, and fills them from the role.
    /// </summary>
    public override void DisplayUI()
    {
        var pool = QNUIElementPoolManager.Instance;
        if (UIHeader is null && pool?.Instantiate<UIRoleHeader>(UIRoleHeader.PoolName) is { } header)
        {
            UIHeader = header;
            header.ReferenceObject = SceneObject;
            CanvasManager.Instance?.AddUnderLayerUI(header);
            header.SetActive(true);
            header.IsLeader = IsOwn;
        }

        TakeMinimapMarker(pool);

        if (UIHeader is { } bar)
        {
            bar.NameColor = _nameColor;
            bar.HPBarColor = _hpBarColor;
            bar.IsShowMPBar = _showMPBar;
            bar.Name = RefObject?.RoleName ?? string.Empty;
        }

        if (UIMinimapReference is { } mark)
        {
            mark.ShowIcon = _showMinimapIcon;
            mark.ShowName = _showMinimapName;
            mark.Name = RefObject?.RoleName ?? string.Empty;
            mark.NameColor = _minimapNameColor;
            mark.BundleDir = MinimapBundleDir;
            mark.AtlasName = MinimapAtlasName;
            if (IsOwn)
            {
                mark.SpriteName = LeaderIcon;
            }

            mark.IconSize = _minimapIconSize;
        }

        if (UIRoleShopName is null && pool?.Instantiate<UIRoleShopName>(UI.Kit.UIRoleShopName.PoolName) is { } plate)
        {
            UIRoleShopName = plate;
            plate.IsLeader = IsOwn;
            plate.ReferenceObject = SceneObject;
            plate.Show();
            CanvasManager.Instance?.AddUnderLayerUI(plate);
            plate.Hide();
        }

        UpdateGuildTitle();
        UpdateTitle();
        UpdateHP();
        UpdateRoleValue();
        UpdateRoleOfficeRank();
        UpdateMyselfRoleTitle();
        UpdateItemUsingEffect();
        UpdateStarReincarnation(RefObject?.RoleData?.Reincarnation ?? 0);
        if (RefObject is { } sprite && CommandServices.PlayState.RoleData is { } own && sprite.RoleID == own.RoleID)
        {
            UpdateMP();
        }
    }

    /// <summary>Gives back the head bar, the marker and the stall plate.</summary>
    public override void DestroyUI()
    {
        UIHeader?.Destroy();
        UIHeader = null;
        UIMinimapReference?.Destroy();
        UIMinimapReference = null;
        UIRoleShopName?.Destroy();
        UIRoleShopName = null;
    }

    /// <summary>HP × 100 / HPMax; the bar keeps its value while HPMax is 0.</summary>
    public override void UpdateHP()
    {
        if (UIHeader is { } header && RefObject is { } sprite && BodyRules.Percent(sprite.HP, sprite.HPMax) is { } percent)
        {
            header.HPPercent = percent;
        }
    }

    /// <summary>MP × 100 / MPMax, only while the bar shows MP; kept while MPMax is 0.</summary>
    public void UpdateMP()
    {
        if (UIHeader is { IsShowMPBar: true } header && RefObject?.RoleData is { } role && BodyRules.Percent(role.CurrentMP, role.MaxMP) is { } percent)
        {
            header.MPPercent = percent;
        }
    }

    public void UpdateName() => WithHeader(header => header.Name = RefObject?.RoleName ?? string.Empty);

    public void UpdateTitle() => WithHeader(header => header.Title = RefObject?.RoleData?.Title ?? string.Empty);

    public void UpdateGuildTitle() => WithHeader(header => header.GuildTitle = RefObject?.RoleData?.GuildTitle ?? string.Empty);

    public void UpdateRoleValue() => WithHeader(header => header.RoleValue = RefObject?.RoleData?.TotalValue ?? 0);

    /// <summary>The office rank on the bar, then the office-rank aura of the body.</summary>
    public void UpdateRoleOfficeRank() => WithHeader(header =>
    {
        header.RoleOfficeRank = RefObject?.RoleData?.OfficeRank ?? 0;
        if (RefObject is { } sprite)
        {
            SpriteComponentSeams.Effects?.RefreshOfficeRankEffect(sprite);
        }
    });

    public void UpdateMyselfRoleTitle() => WithHeader(header => header.CurrentRoleTitle = RefObject?.RoleData?.SelfCurrentTitleID ?? 0);

    public void UpdateStarReincarnation(float num) => WithHeader(header => header.NumReincarnation = num);

    /// <summary>
    /// The relation colours of another role, by the relation rules (<see cref="QNGlobal.ApplyRelationColors"/>)
    /// on its head bar and mini-map icon. Nothing without a head bar, nor for the player's own role.
    /// </summary>
    public void UpdateUIHeaderColor() => QNGlobal.ApplyRelationColors(RefObject, UIHeader is null ? null : this);

    void IRelationHeadBar.SetRelationColor(Color color) => UIHeader?.ShowRelationColor(color);

    void IRelationHeadBar.RestoreColors() => UIHeader?.RestoreColor();

    /// <summary>The marker's icon; without a marker there is none to write.</summary>
    string IRelationHeadBar.MiniMapIcon
    {
        get => UIMinimapReference?.SpriteName ?? string.Empty;
        set
        {
            if (UIMinimapReference is { } marker)
            {
                marker.SpriteName = value;
            }
        }
    }

    /// <summary>The team mark and the PK value of the bar, from the role's record (the own one, or the other roles' entry).</summary>
    public void UpdateUI()
    {
        if (UIHeader is not { } header)
        {
            return;
        }

        var record = RoleRecord();
        header.TeamType = record is null ? 0 : record.TeamID == -1 ? 0 : record.RoleID == record.TeamLeaderRoleID ? 1 : 2;
        header.PKValue = record?.PKValue ?? 0;
    }

    /// <summary>Shows the stall plate with that name (a plate and a name are needed).</summary>
    public void ShowMyselfShopName(string shopName)
    {
        if (UIRoleShopName is { } plate && !string.IsNullOrEmpty(shopName))
        {
            plate.ShopName = shopName;
            plate.Show();
        }
    }

    public void HideMyselfShopName()
    {
        if (UIRoleShopName is { } plate)
        {
            plate.ShopName = string.Empty;
            plate.Hide();
        }
    }

    /// <summary>The player's own bar re-places itself at once (mounting changes the height).</summary>
    public void UpdateRidingState()
    {
        if (IsOwn)
        {
            UIHeader?.ForceSynsPositionImmediately();
        }
    }

    private RoleData? RoleRecord()
    {
        if (RefObject is not { } sprite)
        {
            return null;
        }

        if (CommandServices.PlayState.RoleData is { } own && (sprite.IsLeader || sprite.RoleID == own.RoleID))
        {
            return own;
        }

        return Global.Data?.OtherRoles.GetValueOrDefault(sprite.RoleID);
    }

    private void WithHeader(Action<UIRoleHeader> update)
    {
        if (UIHeader is { } header)
        {
            update(header);
        }
    }
}
