using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Point = Microsoft.Xna.Framework.Point;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// Where a found player is: portrait, name, level, guild, family and faction, and the place, as a
/// link that walks there (a map of the map table) or "Phụ bản" without a link (an instance copy).
/// </summary>
public sealed class UIBrowsePlayer_PlayerLocationReport
{
    public const int ReportWidth = 460;
    public const string LocationFormat = "<link=\"GoToTarget\">" + PlaceFormat + "</link>";
    public const string PlaceFormat = "<color=green>{0}</color> <color=#05c9ff>({1}, {2})</color>";
    public const string InstanceText = "Phụ bản";
    public const string GuildCaption = "Bang hội";
    public const string FamilyCaption = "Gia tộc";
    public const string FactionCaption = "Môn phái";
    public const string LocationCaption = "Vị trí";
    public const string CloseCaption = "Đóng";
    public const string NoneText = "Chưa có";

    private readonly VerticalStackPanel _column = new() { Spacing = 8 };

    public UIBrowsePlayer_PlayerLocationReport()
    {
        Widget = WindowWidgets.Popup(ReportWidth);
        Widget.Widgets.Add(_column);
        UIText_Location = WindowWidgets.Cell(string.Empty);
        UIText_Location.LinkClicked += (_, _) => SafeInvoke.Run(GoToTarget);
        UIButton_Close = WindowWidgets.ActionButton(CloseCaption, 140, Hide);
        UIButton_Close.HorizontalAlignment = HorizontalAlignment.Center;
    }

    public Panel Widget { get; }

    public RoleDataMini? Data { get; private set; }

    public bool Visible => Widget.Visible;

    /// <summary>The place: a walk-there link, or the instance text.</summary>
    public RichTextLabel UIText_Location { get; }

    public Button UIButton_Close { get; }

    /// <summary>The grid cell the report names (cut toward zero), or null when the map is not in the map table.</summary>
    public static Point? GridCell(RoleDataMini player)
    {
        if (RoleTexts.MapName(player.MapCode) is null)
        {
            return null;
        }

        var size = CellSize();
        return new Point(player.PosX / size.X, player.PosY / size.Y);
    }

    /// <summary>The place's markup: the map with the grid cell (a walk-there link unless <paramref name="withLink"/> is false), or "Phụ bản".</summary>
    public static string LocationText(RoleDataMini player, bool withLink = true) =>
        RoleTexts.MapName(player.MapCode) is { } map && GridCell(player) is { } cell
            ? string.Format(CultureInfo.InvariantCulture, withLink ? LocationFormat : PlaceFormat, RoleTexts.Name(map), cell.X, cell.Y)
            : InstanceText;

    public void Show(RoleDataMini player)
    {
        Data = player;
        _column.Widgets.Clear();
        var head = new Panel();
        var portrait = RoleTexts.Portrait(player.AvartaID, player.RoleName, 72);
        portrait.HorizontalAlignment = HorizontalAlignment.Left;
        head.Widgets.Add(portrait);
        var identity = new VerticalStackPanel { Spacing = 2, Left = 84 };
        identity.Widgets.Add(WindowWidgets.Cell(RoleTexts.Name(player.RoleName), 0, UISkin.TitleText));
        identity.Widgets.Add(WindowWidgets.Cell(RoleTexts.Level(player.Level)));
        head.Widgets.Add(identity);
        _column.Widgets.Add(head);
        _column.Widgets.Add(Field(GuildCaption, RoleTexts.Name(NoneIfEmpty(player.GuildName))));
        _column.Widgets.Add(Field(FamilyCaption, RoleTexts.Name(NoneIfEmpty(player.FamilyName))));
        _column.Widgets.Add(Field(FactionCaption, RoleTexts.Faction(player.FactionID, RoleTexts.UnknownFaction)));
        UIText_Location.Text = LocationText(player);
        _column.Widgets.Add(WindowWidgets.Field(LocationCaption, UIText_Location, 120));
        _column.Widgets.Add(UIButton_Close);
        Widget.Visible = true;
    }

    public void Hide() => Widget.Visible = false;

    /// <summary>What the place's link does: walk to the report's grid cell on its map, across maps when needed (nothing for an instance copy).</summary>
    public void GoToTarget()
    {
        if (Data is { } player && GridCell(player) is { } cell)
        {
            var size = CellSize();
            QNGlobal.QuestAutoFindPath(player.MapCode, cell.X * size.X, cell.Y * size.Y, null);
        }
    }

    // Every map's cells are the current map's size; without a current map, the maps' usual size.
    private static Point CellSize() => Global.CurrentMapData is { GridSizeX: > 0, GridSizeY: > 0 } map
        ? new Point(map.GridSizeX, map.GridSizeY)
        : new Point(GMapData.DefaultGridSize, GMapData.DefaultGridSize);

    private static string NoneIfEmpty(string? text) => string.IsNullOrEmpty(text) ? NoneText : text;

    private static HorizontalStackPanel Field(string caption, string markup) => WindowWidgets.Field(caption, WindowWidgets.Cell(markup), 120);
}
