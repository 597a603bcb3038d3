using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The player search: a name field and its search button, the players found (each opens the action
/// popup), and the location report of one of them. Adding a role the player's relation lists already
/// hold (friend, enemy or blocked) is refused with a notice.
/// </summary>
[UIPrefab("MainGame/UIBrowsePlayer")]
public sealed class UIBrowsePlayer : UIWindowView
{
    public const string WindowTitle = "Tìm người chơi";
    public const string SearchCaption = "Tìm kiếm";
    public const string NameHint = "Nhập tên người chơi";
    public const string EmptyNameText = "Hãy nhập tên người chơi để tìm kiếm!";
    public const string AlreadyKnownText = "Người chơi đã tồn tại trong danh sách bạn bè, kẻ thù hoặc danh sách chặn!";
    public const string NoResultText = "Chưa có kết quả.";

    private readonly List<UIBrowsePlayer_PlayerInfo> _rows = new();
    private List<RoleDataMini> _players = new();

    public UIBrowsePlayer()
        : base(WindowTitle, 860, 600)
    {
        UIInput_Name = WindowWidgets.TextField(520, string.Empty, NameHint);
        UIButton_Search = WindowWidgets.ActionButton(SearchCaption, 160, Search, 40);
        Body.Widgets.Add(WindowWidgets.Line(UIInput_Name, UIButton_Search));
        UIList_Players = new UIRowList(816, 440, NoResultText);
        Body.Widgets.Add(UIList_Players.Widget);

        UIBrowsePlayer_PlayerInfoPopup = new UIBrowsePlayer_PlayerInfoPopup
        {
            PrivateChat = p => this.PrivateChat?.Invoke(p),
            AddFriend = p => UnlessKnown(p, this.AddFriend),
            AddEnemy = p => UnlessKnown(p, this.AddEnemy),
            AddToBlackList = p => UnlessKnown(p, this.AddToBlackList),
            CheckLocation = p => this.CheckLocation?.Invoke(p),
            InviteToTeam = p => this.InviteToTeam?.Invoke(p),
            AskToJoinTeam = p => this.AskToJoinTeam?.Invoke(p),
        };
        UIBrowsePlayer_PlayerLocationReport = new UIBrowsePlayer_PlayerLocationReport();
        var layer = (Panel)Root;
        layer.Widgets.Add(UIBrowsePlayer_PlayerInfoPopup.Widget);
        layer.Widgets.Add(UIBrowsePlayer_PlayerLocationReport.Widget);
    }

    public TextBox UIInput_Name { get; }

    public Button UIButton_Search { get; }

    public UIRowList UIList_Players { get; }

    public UIBrowsePlayer_PlayerInfoPopup UIBrowsePlayer_PlayerInfoPopup { get; }

    public UIBrowsePlayer_PlayerLocationReport UIBrowsePlayer_PlayerLocationReport { get; }

    public IReadOnlyList<UIBrowsePlayer_PlayerInfo> Rows => _rows;

    /// <summary>The players found; setting it rebuilds the result list.</summary>
    public List<RoleDataMini> Players
    {
        get => _players;
        set
        {
            _players = value ?? new List<RoleDataMini>();
            Refresh();
        }
    }

    /// <summary>Search for players by this (normalised, not empty) name.</summary>
    public Action<string>? BrowsePlayer { get; set; }

    public Action<RoleDataMini>? PrivateChat { get; set; }

    public Action<RoleDataMini>? AddFriend { get; set; }

    public Action<RoleDataMini>? AddToBlackList { get; set; }

    public Action<RoleDataMini>? AddEnemy { get; set; }

    public Action<RoleDataMini>? CheckLocation { get; set; }

    public Action<RoleDataMini>? InviteToTeam { get; set; }

    public Action<RoleDataMini>? AskToJoinTeam { get; set; }

    /// <summary>Shows where <paramref name="player"/> is (the answer to <see cref="CheckLocation"/>).</summary>
    public void ShowPlayerLocationReport(RoleDataMini? player)
    {
        if (player is not null)
        {
            UIBrowsePlayer_PlayerInfoPopup.Hide();
            UIBrowsePlayer_PlayerLocationReport.Show(player);
        }
    }

    /// <summary>Takes the typed name, normalised; an empty one gives a notice and nothing is asked.</summary>
    public void Search()
    {
        var name = KitText.BasicNormalizeString(UIInput_Name.Text);
        if (name.Length == 0)
        {
            QNGlobal.AddNotification(EmptyNameText);
            return;
        }

        BrowsePlayer?.Invoke(name);
    }

    public override void Refresh()
    {
        _rows.Clear();
        UIList_Players.Clear();
        foreach (var player in _players)
        {
            if (player is null)
            {
                continue;
            }

            var row = new UIBrowsePlayer_PlayerInfo(player);
            row.Click = () => UIBrowsePlayer_PlayerInfoPopup.Show(player);
            _rows.Add(row);
            UIList_Players.Add(row.Widget);
        }
    }

    /// <summary>True when the player's relation lists (friends, enemies, blocked) hold <paramref name="player"/>'s role.</summary>
    public static bool IsKnown(RoleDataMini player) =>
        Global.Data?.FriendDataList?.Exists(f => f is not null && f.OtherRoleID == player.RoleID) == true;

    private static void UnlessKnown(RoleDataMini player, Action<RoleDataMini>? action)
    {
        if (IsKnown(player))
        {
            QNGlobal.AddNotification(AlreadyKnownText);
            return;
        }

        action?.Invoke(player);
    }
}
