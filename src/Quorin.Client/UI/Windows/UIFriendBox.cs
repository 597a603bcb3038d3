using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The player's relations: one tab per list kind (friends, blocked, enemies) with each role's level,
/// faction and whether it is online, and a tab of the friend requests received.
/// </summary>
[UIPrefab("MainGame/UIFriendBox")]
public sealed class UIFriendBox : UIWindowView
{
    public const string WindowTitle = "Bạn bè";
    public const int FriendKind = 0;
    public const int BlockedKind = 1;
    public const int EnemyKind = 2;

    /// <summary>The database identifier sent for a relation that has no entry yet.</summary>
    public const int NewRelationDbID = -1;

    public const string FriendsTab = "Hảo hữu";
    public const string BlockedTab = "Chặn";
    public const string EnemiesTab = "Kẻ thù";
    public const string RequestsTab = "Lời mời";
    public const string TabCountFormat = "{0} ({1})";
    public const string LevelFormat = "Cấp {0}";
    public const string OnlineText = "<color=#7eff2e>Trực tuyến</color>";
    public const string OfflineText = "<color=#aab2be>Ngoại tuyến</color>";
    public const string BrowseCaption = "Xem";
    public const string RemoveCaption = "Xóa";
    public const string AcceptCaption = "Đồng ý";
    public const string RejectCaption = "Từ chối";
    public const string FindCaption = "Tìm người chơi";

    public UIFriendBox()
        : base(WindowTitle, 900, 600)
    {
        Tabs = new UITabBar(170);
        Tabs.Selected = _ => Refresh();
        UIList_Roles = new UIRowList(856, 420);
        Body.Widgets.Add(Tabs.Widget);
        Body.Widgets.Add(UIList_Roles.Widget);
        Body.Widgets.Add(WindowWidgets.ActionButton(FindCaption, 180, () => OpenFindFriend?.Invoke()));
    }

    public UITabBar Tabs { get; }

    public UIRowList UIList_Roles { get; }

    /// <summary>Add a relation: its database identifier (<see cref="NewRelationDbID"/> for a new one), the role, its name and the list kind.</summary>
    public Action<int, int, string, int>? AddFriend { get; set; }

    /// <summary>Remove the relation with this database identifier.</summary>
    public Action<int>? RemoveFriend { get; set; }

    /// <summary>Turn down the friend request of this role.</summary>
    public Action<int>? RejectFriend { get; set; }

    /// <summary>Look at this role's information.</summary>
    public Action<int>? BrowseFriendInfo { get; set; }

    public Action? OpenFindFriend { get; set; }

    /// <summary>The list kind of a relation's <c>FriendType</c>: 0 friend, 1 blocked, any other value enemy.</summary>
    public static int KindOf(int friendType) => friendType is FriendKind or BlockedKind ? friendType : EnemyKind;

    /// <summary>The friend requests changed.</summary>
    public void RefreshAskToBeFriendList() => Refresh();

    public override void Refresh()
    {
        var friends = Global.Data?.FriendDataList?.Where(f => f is not null).ToList() ?? new List<FriendData>();
        var requests = Global.Data?.AskToBeFriendList.Where(r => r is not null).ToList() ?? new List<RoleDataMini>();
        Tabs.SetTabs(
        [
            Count(FriendsTab, friends.Count(f => KindOf(f.FriendType) == FriendKind)),
            Count(BlockedTab, friends.Count(f => KindOf(f.FriendType) == BlockedKind)),
            Count(EnemiesTab, friends.Count(f => KindOf(f.FriendType) == EnemyKind)),
            Count(RequestsTab, requests.Count),
        ]);
        if (Tabs.SelectedIndex < 0)
        {
            Tabs.Select(0);
        }

        UIList_Roles.Clear();
        if (Tabs.SelectedIndex == 3)
        {
            foreach (var request in requests)
            {
                UIList_Roles.Add(WindowWidgets.Row(
                    WindowWidgets.PlainCell(request.RoleName, 300, UISkin.TitleText),
                    WindowWidgets.Cell(Level(request.Level), 120),
                    WindowWidgets.ActionButton(AcceptCaption, 110, () => AddFriend?.Invoke(NewRelationDbID, request.RoleID, request.RoleName ?? string.Empty, FriendKind)),
                    WindowWidgets.ActionButton(RejectCaption, 110, () => RejectFriend?.Invoke(request.RoleID))));
            }

            return;
        }

        foreach (var friend in friends.Where(f => KindOf(f.FriendType) == Tabs.SelectedIndex))
        {
            UIList_Roles.Add(WindowWidgets.Row(
                WindowWidgets.PlainCell(friend.OtherRoleName, 240, UISkin.TitleText),
                WindowWidgets.Cell(Level(friend.OtherLevel), 90),
                WindowWidgets.PlainCell(QNGlobal.GetFactionName(friend.FactionID, out _), 160),
                WindowWidgets.Cell(friend.OnlineState > 0 ? OnlineText : OfflineText, 120),
                WindowWidgets.ActionButton(BrowseCaption, 80, () => BrowseFriendInfo?.Invoke(friend.OtherRoleID)),
                WindowWidgets.ActionButton(RemoveCaption, 80, () => RemoveFriend?.Invoke(friend.DbID))));
        }
    }

    private static string Count(string caption, int count) => string.Format(CultureInfo.InvariantCulture, TabCountFormat, caption, count);

    private static string Level(int level) => string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
}
