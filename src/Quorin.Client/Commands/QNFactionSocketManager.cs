using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>The server's answer to a change of faction route (50003).</summary>
public static class QNFactionSocketManager
{
    /// <summary>The ten skill keys of a main quick bar with nothing on it.</summary>
    public const string EmptyMainQuickBarKeys = "-1|-1|-1|-1|-1|-1|-1|-1|-1|-1";

    /// <summary>The aura key with nothing on it.</summary>
    public const string EmptyOtherQuickBarKeys = "-1_0";

    /// <summary>
    /// 50003 record <c>RoleFactionChanged</c>. Another role's portrait is told. The player takes the
    /// faction and route; the own-role part shows the faction; the skill and aura keys are emptied
    /// (the old route's skills are gone) and the skill bar redraws them.
    /// </summary>
    public static void ReceiveFactionRouteChanged(int cmdID, byte[] data, int length)
    {
        if (DataHelper.BytesToObject<RoleFactionChanged>(data, 0, length) is not { } change)
        {
            return;
        }

        var views = QN_TCPHandler.RoleViews;
        if (Global.Data?.RoleData is not { } role || role.RoleID != change.RoleID)
        {
            views.NotifyRoleFace(change.RoleID, -1, false);
            return;
        }

        role.FactionID = change.FactionID;
        role.SubID = change.RouteID;
        views.UpdateLeaderRoleFaction();
        role.MainQuickBarKeys = EmptyMainQuickBarKeys;
        views.RefreshSkillIcon();
        role.OtherQuickBarKeys = EmptyOtherQuickBarKeys;
        views.RefreshAruaIcon();
    }
}
