using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows.RoleInfo;

// The role's figures from the role record, and the refresh hooks the command handlers call.
public sealed partial class UIRoleInfo
{
    /// <summary>
    /// Writes the role record's figures: life, inner power, vitality, potential and energy while the
    /// properties tab is shown; always the name, faction, honours, total value, PK value, level,
    /// element and portrait.
    /// </summary>
    public void UpdateRoleData()
    {
        if (Global.Data?.RoleData is not { } role)
        {
            return;
        }

        if (IsPropertiesTabActive)
        {
            var tab = UITab_Properties;
            (tab.HPMax, tab.HP) = (role.MaxHP, role.CurrentHP);
            (tab.MPMax, tab.MP) = (role.MaxMP, role.CurrentMP);
            (tab.VitalityMax, tab.Vitality) = (role.MaxStamina, role.CurrentStamina);
            tab.Potential = role.MakePoint;
            tab.Energy = role.GatherPoint;
        }

        UIText_RoleName.Text = role.RoleName ?? string.Empty;
        var faction = QNGlobal.GetFactionName(role.FactionID, out var factionColor);
        UIText_RoleFaction.Text = faction.Length > 0 ? faction : RoleInfoTexts.NoFactionText;
        UIText_RoleFaction.TextColor = factionColor;
        UIText_PKValue.Text = Number(role.PKValue);
        UIText_RoleLevel.Text = Number(role.Level);
        UIText_ElementalText.Text = QNGlobal.GetFactionElementString(role.FactionID, out var elementColor);
        UIText_ElementalText.TextColor = elementColor;
        UIText_PerfHonorPoint.Text = Number(role.TotalValue / RoleInfoTexts.TotalValueUnit);
        UpdatePrestigeAndWorldHonor();
        UIImage_Avarta.AvartaID = role.RolePic;
    }

    /// <summary>Rewrites only the world honour and the prestige.</summary>
    public void UpdatePrestigeAndWorldHonor()
    {
        if (Global.Data?.RoleData is { } role)
        {
            UIText_WorldHonorPoint.Text = Number(role.WorldHonor);
            UIText_FamousPoint.Text = Number(role.Prestige);
        }
    }

    /// <summary>The worn items again (<see cref="RefreshEquips"/>).</summary>
    public void RefreshRoleEquips() => RefreshEquips();

    /// <summary>The reputes tab again, when it is shown.</summary>
    public void RefreshRepute()
    {
        if (ActiveTab == 2)
        {
            UITab_Reputes.Refresh();
        }
    }

    public void AddRoleTitle(int titleID) => UITab_Titles.AddRoleTitle(titleID);

    public void RemoveRoleTitle(int titleID) => UITab_Titles.RemoveRoleTitle(titleID);

    public void RefreshCurrentTitle() => UITab_Titles.RefreshCurrentTitle();

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
