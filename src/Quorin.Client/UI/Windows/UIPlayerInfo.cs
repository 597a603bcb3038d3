/*
 * Turns one RoleDataMini into a portrait line and captioned fields stacked in a single panel.
 * Setting Data stores the record and runs Refresh, which discards the old widgets and builds new
 * ones, so a reference to an individual field widget would go stale.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>What the server tells of a player asked about (a friend, a guild member): portrait, name, level, faction, guild, family and where the player is.</summary>
[UIPrefab("MainGame/UIPlayerInfo")]
public sealed class UIPlayerInfo : UIWindowView
{
    public const string WindowTitle = "Thông tin người chơi";
    public const string GuildCaption = "Bang hội";
    public const string FamilyCaption = "Gia tộc";
    public const string FactionCaption = "Môn phái";
    public const string TitleCaption = "Danh hiệu";
    public const string LocationCaption = "Vị trí";
    public const string NoneText = "Chưa có";

    private readonly VerticalStackPanel _fields = new() { Spacing = 10 };
    private RoleDataMini? _data;

    public UIPlayerInfo()
        : base(WindowTitle, 620, 460) => Body.Widgets.Add(_fields);

    /// <summary>The player shown; setting it redraws the window.</summary>
    public RoleDataMini? Data
    {
        get => _data;
        set
        {
            _data = value;
            Refresh();
        }
    }

    public override void Refresh()
    {
        // Clearing comes before the null check so that a null Data leaves the panel blank instead
        // of showing the previous player.
        _fields.Widgets.Clear();
        if (_data is not { } player)
        {
            return;
        }

        _fields.Widgets.Add(WindowWidgets.Line(
            RoleTexts.Portrait(player.AvartaID, player.RoleName, 72),
            WindowWidgets.Cell(RoleTexts.Name(player.RoleName) + "\n" + RoleTexts.Level(player.Level), 400, UISkin.TitleText)));
        _fields.Widgets.Add(Field(FactionCaption, RoleTexts.Faction(player.FactionID, RoleTexts.UnknownFaction)));
        // OrNone runs first, so a missing guild, family or title takes the same path through
        // RoleTexts.Name as a real one.
        _fields.Widgets.Add(Field(GuildCaption, RoleTexts.Name(OrNone(player.GuildName))));
        _fields.Widgets.Add(Field(FamilyCaption, RoleTexts.Name(OrNone(player.FamilyName))));
        _fields.Widgets.Add(Field(TitleCaption, RoleTexts.Name(OrNone(player.Title))));
        _fields.Widgets.Add(Field(LocationCaption, UIBrowsePlayer_PlayerLocationReport.LocationText(player, withLink: false)));
    }

    /// <summary>
    /// Null and empty both become NoneText; a text of spaces only is kept as it is.
    /// </summary>
    internal static string OrNone(string? text) => string.IsNullOrEmpty(text) ? NoneText : text;

    /// <summary>
    /// The text goes into the cell as markup, so callers must prepare names beforehand, as Refresh
    /// does through RoleTexts.
    /// </summary>
    internal static HorizontalStackPanel Field(string caption, string markup) => WindowWidgets.Field(caption, WindowWidgets.Cell(markup, 360), 160);
}
