using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The territory tab of the map window: one node per territory of the colony table with the guild
/// that holds it, from the server's list. A node opens its detail frame (kind, stars, tax); its go
/// button walks to the map, once the map is open for dispute (the server lists it).
/// </summary>
public sealed class UILocalMap_ColonyMapTab
{
    public const int AreaWidth = 1000;
    public const int AreaHeight = 470;
    public const string VillageKind = "Tân thủ thôn";
    public const string FieldKind = "Dã ngoại";
    public const string MainCityKind = "Thành chính";
    public const string NotOpenKind = "Chưa mở";
    public const string PercentFormat = "{0}%";
    public const string NotOpenText = "Bản đồ này chưa mở tranh đoạt!";
    public const string NoOwnerText = "Chưa có chủ";
    public const string TaxCaption = "Thuế";
    public const string GoCaption = "Đi đến";
    public const string CloseCaption = "Đóng";
    public const string StarsFormat = "{0} sao";

    private readonly Panel _area;
    private readonly Panel _detail;
    private List<GuildWarMiniMap> _owners = new();

    public UILocalMap_ColonyMapTab()
    {
        _area = new Panel
        {
            Width = AreaWidth,
            Height = AreaHeight,
            Background = new SolidBrush(new Color(40, 34, 30)),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
            ClipToBounds = true,
        };
        _detail = WindowWidgets.Popup(360);
        Widget = new Panel { Width = AreaWidth, Height = AreaHeight };
        Widget.Widgets.Add(_area);
        Widget.Widgets.Add(_detail);
    }

    public Panel Widget { get; }

    /// <summary>The node chosen last (its detail frame shows while <see cref="DetailShown"/>).</summary>
    public ColonyMapXML? SelectedNode { get; private set; }

    public bool DetailShown => _detail.Visible;

    /// <summary>The go button took the player on the way to this map: the window closes.</summary>
    public Action? Went { get; set; }

    /// <summary>The node buttons, by map.</summary>
    public Dictionary<int, Button> Nodes { get; } = new();

    /// <summary>The map kind a node shows: by its kind text while it is open, else "Chưa mở".</summary>
    public string KindOf(ColonyMapXML node)
    {
        if (!IsOpen(node))
        {
            return NotOpenKind;
        }

        if (string.Equals(node.Type, "village", StringComparison.OrdinalIgnoreCase))
        {
            return VillageKind;
        }

        return _owners.Exists(o => o.MapID == node.MapID && o.MapType == 1) ? MainCityKind : FieldKind;
    }

    /// <summary>Whether the server lists the node's map, so that it is open for dispute.</summary>
    public bool IsOpen(ColonyMapXML node) => _owners.Exists(o => o.MapID == node.MapID);

    /// <summary>Draws the nodes again with the server's list of holders.</summary>
    public void RefreshColonyMap(List<GuildWarMiniMap>? owners)
    {
        _owners = owners?.Where(o => o is not null).ToList() ?? new List<GuildWarMiniMap>();
        Refresh();
    }

    public void Refresh()
    {
        _area.Widgets.Clear();
        Nodes.Clear();
        foreach (var node in Loader.ColonyMaps.Values)
        {
            var owner = _owners.Find(o => o.MapID == node.MapID);
            var name = RoleTexts.Name(UILocalMap_WorldMapTab.MapNameOf(node.MapID));
            var holder = owner is null || string.IsNullOrEmpty(owner.GuildName) ? NoOwnerText : RoleTexts.Name(owner.GuildName);
            var color = owner?.HexColor is { Length: 7 } hex && hex[0] == '#' ? hex : "#ffffff";
            var label = UISkin.RichText(name + "\n<color=" + color + ">" + holder + "</color>", 16f);
            var button = new Button
            {
                Content = label,
                Left = Math.Clamp(node.PosX, 0, AreaWidth - 120),
                Top = Math.Clamp(node.PosY, 0, AreaHeight - 50),
                HorizontalAlignment = HorizontalAlignment.Left,
                VerticalAlignment = VerticalAlignment.Top,
                Background = new SolidBrush(UISkin.TitleFill),
                Border = new SolidBrush(UISkin.PanelEdge),
                BorderThickness = new Thickness(1),
                Padding = new Thickness(8, 4),
            };
            button.Click += (_, _) => SafeInvoke.Run(() => ShowDetail(node));
            _area.Widgets.Add(button);
            Nodes[node.MapID] = button;
        }
    }

    public void ShowDetail(ColonyMapXML node)
    {
        SelectedNode = node;
        var owner = _owners.Find(o => o.MapID == node.MapID);
        var column = new VerticalStackPanel { Spacing = 8 };
        column.Widgets.Add(WindowWidgets.Cell(RoleTexts.Name(UILocalMap_WorldMapTab.MapNameOf(node.MapID)), 0, UISkin.TitleText));
        column.Widgets.Add(WindowWidgets.Cell(RoleTexts.Name(KindOf(node))));
        column.Widgets.Add(WindowWidgets.Cell("<color=#ffd36b>" + string.Format(CultureInfo.InvariantCulture, StarsFormat, node.Star) + "</color>"));
        column.Widgets.Add(WindowWidgets.Field(TaxCaption, WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, PercentFormat, owner?.Tax ?? 0)), 80));
        column.Widgets.Add(WindowWidgets.Line(
            WindowWidgets.ActionButton(GoCaption, 120, () => Go(node)),
            WindowWidgets.ActionButton(CloseCaption, 120, HideDetail)));
        _detail.Widgets.Clear();
        _detail.Widgets.Add(column);
        _detail.Visible = true;
    }

    public void HideDetail() => _detail.Visible = false;

    /// <summary>The go button: refused for a map not open for dispute; else the walk to the map starts and the frame and the window close.</summary>
    public void Go(ColonyMapXML node)
    {
        if (!IsOpen(node))
        {
            QNGlobal.AddNotification(NotOpenText);
            return;
        }

        QNGlobal.QuestAutoFindPathToMap(node.MapID, null);
        HideDetail();
        Went?.Invoke();
    }
}
