/*
 * Builds a popup of two labels, ten role actions in a grid and a close button, then leaves the
 * rest to its owner. The owner assigns Data and the action properties, and shows or hides the
 * popup through Visible. A press on a grid button reads both the stored role and the action at
 * that moment, so either can change while the popup is open. The close button needs no role and
 * hides nothing by itself: it only raises Close.
 */
using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The quick menu of another player, opened from the player's target face: who the player is, and
/// one button per thing to do with them. Every action is raised with the role shown.
/// </summary>
[UIPrefab("MainGame/MainUI/UIBrowseOtherRoleInfo")]
public sealed class UIBrowseOtherRoleInfo : UIElement
{
    public const int MenuWidth = 300;
    public const string TitleFormat = "{0} (Cấp {1})";
    public const string CloseCaption = "Đóng";

    private readonly Grid _grid;
    /// <summary>
    /// Null means no role is shown, which makes the ten grid buttons do nothing; their click
    /// handlers read this field on each press.
    /// </summary>
    private RoleData? _data;

    /// <summary>
    /// Left is half of what the menu leaves free of the design width, which centres it; no height
    /// is set.
    /// </summary>
    public UIBrowseOtherRoleInfo()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = (DesignResolution.Width - MenuWidth) / 2, Top = 86, Width = MenuWidth })
    {
        var panel = (Panel)Root;
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.PanelFill);
        panel.Border = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.PanelEdge);
        panel.BorderThickness = new Thickness(1);
        var body = new VerticalStackPanel { Spacing = 6, Padding = new Thickness(10, 8) };
        UIText_Title = HudLook.Label(string.Empty, HudLook.NameText, HudLook.NameColor, centred: true);
        UIText_Faction = HudLook.Label(string.Empty, HudLook.SmallText, centred: true);
        body.Widgets.Add(UIText_Title);
        body.Widgets.Add(UIText_Faction);
        _grid = new Grid { ColumnSpacing = 6, RowSpacing = 6, HorizontalAlignment = HorizontalAlignment.Center };
        body.Widgets.Add(_grid);
        // Add places each button by how many the grid already holds, so the grid must exist first
        // and the order of these calls is the order on screen. The action is passed as a getter
        // because the property is still null here.
        UIButton_InviteToTeam = Add("Mời tổ đội", () => InviteToTeam);
        UIButton_AskToJoinTeam = Add("Xin vào đội", () => AskToJoinTeam);
        UIButton_OpenEquipInfo = Add("Xem trang bị", () => OpenEquipInfo);
        UIButton_AddFriend = Add("Kết bạn", () => AddFriend);
        UIButton_Exchange = Add("Giao dịch", () => Exchange);
        UIButton_PrivateChat = Add("Mật đàm", () => PrivateChat);
        UIButton_Fight = Add("Tuyên chiến", () => Fight);
        UIButton_Challenge = Add("Thách đấu", () => Challenge);
        UIButton_InviteToGuild = Add("Mời vào bang", () => InviteToGuild);
        UIButton_AskToJoinGuild = Add("Xin vào bang", () => AskToJoinGuild);
        // Made without Add, so it works with no role set.
        UIButton_Close = HudLook.Button(CloseCaption, 100, 30);
        UIButton_Close.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_Close.Click += (_, _) => SafeInvoke.Run(Close);
        body.Widgets.Add(UIButton_Close);
        panel.Widgets.Add(body);
    }

    public Label UIText_Title { get; }

    public Label UIText_Faction { get; }

    public Button UIButton_InviteToTeam { get; }

    public Button UIButton_AskToJoinTeam { get; }

    public Button UIButton_OpenEquipInfo { get; }

    public Button UIButton_AddFriend { get; }

    public Button UIButton_Exchange { get; }

    public Button UIButton_PrivateChat { get; }

    public Button UIButton_Fight { get; }

    public Button UIButton_Challenge { get; }

    public Button UIButton_InviteToGuild { get; }

    public Button UIButton_AskToJoinGuild { get; }

    public Button UIButton_Close { get; }

    /// <summary>The role the menu is about; setting it redraws the title.</summary>
    public RoleData? Data
    {
        get => _data;
        set
        {
            // The labels are filled only here, so a later change inside the same role object shows
            // once Data is assigned again.
            _data = value;
            UIText_Title.Text = value is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, TitleFormat, value.RoleName, value.Level);
            // With no role, faction 0 is looked up and supplies the label's text and colour.
            UIText_Faction.Text = QNGlobal.GetFactionName(value?.FactionID ?? 0, out var color);
            UIText_Faction.TextColor = color;
        }
    }

    /// <summary>
    /// Reads as false while the element has no scene object.
    /// </summary>
    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    public Action? Close { get; set; }

    public Action<RoleData>? InviteToTeam { get; set; }

    public Action<RoleData>? AskToJoinTeam { get; set; }

    public Action<RoleData>? OpenEquipInfo { get; set; }

    public Action<RoleData>? AddFriend { get; set; }

    public Action<RoleData>? Exchange { get; set; }

    public Action<RoleData>? Fight { get; set; }

    public Action<RoleData>? Challenge { get; set; }

    public Action<RoleData>? PrivateChat { get; set; }

    public Action<RoleData>? InviteToGuild { get; set; }

    public Action<RoleData>? AskToJoinGuild { get; set; }

    // Two columns of buttons; a press with no role shown does nothing.
    private Button Add(string caption, Func<Action<RoleData>?> action)
    {
        // Taken before the button is added, so it is this button's own position: the sixth has
        // index 5 and lands in column 1, row 2.
        var index = _grid.Widgets.Count;
        var button = HudLook.Button(caption, 130, 32);
        Grid.SetColumn(button, index % 2);
        Grid.SetRow(button, index / 2);
        button.Click += (_, _) =>
        {
            if (_data is { } role)
            {
                SafeInvoke.Run(action(), role);
            }
        };
        _grid.Widgets.Add(button);
        return button;
    }
}
