/*
 * Builds one reusable popup whose action buttons are created once, while the head is refilled for
 * each player shown. Show stores the player in Data, and a press reads both Data and the matching
 * callback at that moment, so the same buttons serve whichever player was shown last. Hide only
 * makes the widget invisible and leaves Data in place. The owner adds Widget to its layer and
 * assigns the callbacks after construction.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// What can be done with a found player: portrait, name, level and faction, then one button per
/// action. Each button hides the popup first, then raises its action with the player.
/// </summary>
public sealed class UIBrowsePlayer_PlayerInfoPopup
{
    public const int PopupWidth = 420;
    public const string PrivateChatCaption = "Mật đàm";
    public const string AddFriendCaption = "Kết bạn";
    public const string AddEnemyCaption = "Thêm kẻ thù";
    public const string BlockCaption = "Chặn";
    public const string CheckLocationCaption = "Xem vị trí";
    public const string InviteToTeamCaption = "Mời tổ đội";
    public const string AskToJoinTeamCaption = "Xin vào đội";
    public const string CloseCaption = "Đóng";

    private readonly Panel _head = new();
    private readonly Grid _buttons;

    public UIBrowsePlayer_PlayerInfoPopup()
    {
        Widget = WindowWidgets.Popup(PopupWidth);
        var column = new VerticalStackPanel { Spacing = 10 };
        column.Widgets.Add(_head);
        // Must exist before the first Add call, because Add puts its button straight into this
        // grid.
        _buttons = UIItemWindowFrame.ColumnGrid(2, 10, 8);
        // The lambda returns the property instead of its value: callbacks are still null while the
        // constructor runs, so passing the value here would leave the button without an action for
        // good.
        UIButton_PrivateChat = Add(PrivateChatCaption, () => PrivateChat);
        UIButton_AddFriend = Add(AddFriendCaption, () => AddFriend);
        UIButton_AddEnemy = Add(AddEnemyCaption, () => AddEnemy);
        UIButton_AddToBlackList = Add(BlockCaption, () => AddToBlackList);
        UIButton_CheckLocation = Add(CheckLocationCaption, () => CheckLocation);
        UIButton_InviteToTeam = Add(InviteToTeamCaption, () => InviteToTeam);
        UIButton_AskToJoinTeam = Add(AskToJoinTeamCaption, () => AskToJoinTeam);
        // Made without Add, since closing raises no callback and needs no player.
        UIButton_Close = WindowWidgets.ActionButton(CloseCaption, 180, Hide);
        // The list takes the seven action buttons in the order of the Add calls and puts Close
        // last: eight entries, or four rows of two.
        UIItemWindowFrame.Fill(_buttons, [.. _buttons.Widgets.ToList(), UIButton_Close], 2);
        column.Widgets.Add(_buttons);
        Widget.Widgets.Add(column);
    }

    public Panel Widget { get; }

    /// <summary>The player shown; null before one was chosen.</summary>
    public RoleDataMini? Data { get; private set; }

    public bool Visible => Widget.Visible;

    public Button UIButton_PrivateChat { get; }

    public Button UIButton_AddFriend { get; }

    public Button UIButton_AddEnemy { get; }

    public Button UIButton_AddToBlackList { get; }

    public Button UIButton_CheckLocation { get; }

    public Button UIButton_InviteToTeam { get; }

    public Button UIButton_AskToJoinTeam { get; }

    public Button UIButton_Close { get; }

    public Action<RoleDataMini>? PrivateChat { get; set; }

    public Action<RoleDataMini>? AddFriend { get; set; }

    public Action<RoleDataMini>? AddEnemy { get; set; }

    public Action<RoleDataMini>? AddToBlackList { get; set; }

    public Action<RoleDataMini>? CheckLocation { get; set; }

    public Action<RoleDataMini>? InviteToTeam { get; set; }

    public Action<RoleDataMini>? AskToJoinTeam { get; set; }

    /// <summary>Shows the popup for <paramref name="player"/>.</summary>
    public void Show(RoleDataMini player)
    {
        Data = player;
        // The head panel is reused, so without this the previous player's portrait and texts would
        // stay beneath the new ones.
        _head.Widgets.Clear();
        // Children of a Panel share the same area; the left offset of 84 moves the texts clear of
        // the portrait requested with 72.
        var texts = new VerticalStackPanel { Spacing = 2, Left = 84 };
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Name(player.RoleName), 0, UISkin.TitleText));
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Level(player.Level)));
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Faction(player.FactionID, RoleTexts.UnknownFaction)));
        var portrait = RoleTexts.Portrait(player.AvartaID, player.RoleName, 72);
        portrait.HorizontalAlignment = HorizontalAlignment.Left;
        _head.Widgets.Add(portrait);
        _head.Widgets.Add(texts);
        Widget.Visible = true;
    }

    public void Hide() => Widget.Visible = false;

    /// <summary>
    /// Hiding first does not lose the player, as Data outlives Hide. With no player shown yet, or
    /// no callback assigned, a press just closes the popup.
    /// </summary>
    private Button Add(string caption, Func<Action<RoleDataMini>?> action)
    {
        var button = WindowWidgets.ActionButton(caption, 180, () =>
        {
            Hide();
            if (Data is { } player)
            {
                action()?.Invoke(player);
            }
        });
        _buttons.Widgets.Add(button);
        return button;
    }
}
