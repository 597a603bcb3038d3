using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The world tab of the map window: the places and the way-ports of the world navigation table at
/// their icon positions, each named in the colour of its kind ("Chưa rõ" for a map the map table
/// lacks, "Đến {0}" for a way-port). Choosing one raises <see cref="PlaceChosen"/> with its map.
/// The cross-server tab shows its maps the same way (<see cref="ShowCrossServerMaps"/>).
/// </summary>
public sealed class UILocalMap_WorldMapTab
{
    public const int AreaWidth = 1000;
    public const int AreaHeight = 470;
    public const string UnknownMapText = "Chưa rõ";
    public const string WayPortFormat = "Đến {0}";

    private static readonly Color GroundColor = new(30, 40, 52);

    private readonly Panel _area;

    public UILocalMap_WorldMapTab()
    {
        _area = new Panel
        {
            Width = AreaWidth,
            Height = AreaHeight,
            Background = new SolidBrush(GroundColor),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
            ClipToBounds = true,
        };
        Widget = _area;
    }

    public Panel Widget { get; }

    /// <summary>The place buttons shown, with the map each leads to.</summary>
    public List<(Button Button, int MapCode)> Places { get; } = new();

    /// <summary>The player chose the place of this map.</summary>
    public Action<int>? PlaceChosen { get; set; }

    /// <summary>The colour a place's name takes by its kind.</summary>
    public static string ColorOf(PlaceType type) => type switch
    {
        PlaceType.Village => "#52ff33",
        PlaceType.City => "#33beff",
        PlaceType.Faction => "#ff66c4",
        _ => "#ffffff",
    };

    /// <summary>The map's name, or "Chưa rõ" when the map table lacks it.</summary>
    public static string MapNameOf(int mapCode) => RoleTexts.MapName(mapCode) ?? UnknownMapText;

    /// <summary>The places and way-ports of the world navigation table.</summary>
    public void ShowWorldMap()
    {
        Clear();
        var world = Loader.WorldMap;
        foreach (var place in world.WorldMap.Places)
        {
            Add(Colored(MapNameOf(place.MapCode), place.Type), place.IconPosX, place.IconPosY, place.MapCode);
        }

        foreach (var area in world.Areas)
        {
            foreach (var port in area.WayPorts)
            {
                var text = string.Format(CultureInfo.InvariantCulture, WayPortFormat, MapNameOf(port.MapCode));
                Add(Colored(text, PlaceType.OutMap), port.IconPosX, port.IconPosY, port.MapCode);
            }
        }
    }

    /// <summary>The cross-server maps, named in their kind's colour; choosing one raises <paramref name="chosen"/>.</summary>
    public void ShowCrossServerMaps(Action<MapInfo>? chosen)
    {
        Clear();
        foreach (var map in Loader.CrossServerMap.Maps)
        {
            var button = Add(Colored(map.MapName, map.Type), map.IconPosX, map.IconPosY, map.NPCMapCode, raise: false);
            button.Click += (_, _) => SafeInvoke.Run(chosen, map);
        }
    }

    private static string Colored(string text, PlaceType type) => "<color=" + ColorOf(type) + ">" + RoleTexts.Name(text) + "</color>";

    private void Clear()
    {
        _area.Widgets.Clear();
        Places.Clear();
    }

    private Button Add(string markup, int x, int y, int mapCode, bool raise = true)
    {
        var label = UISkin.RichText(markup, 17f);
        var content = new HorizontalStackPanel { Spacing = 6 };
        content.Widgets.Add(Hud.HudLook.Shape(Hud.HudShape.Circle, 14, 14, UISkin.TitleText));
        content.Widgets.Add(label);
        var button = new Button
        {
            Content = content,
            Left = Math.Clamp(x, 0, AreaWidth - 60),
            Top = Math.Clamp(y, 0, AreaHeight - 30),
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(Color.Black * 0.35f),
            OverBackground = new SolidBrush(UISkin.ButtonOver),
            Padding = new Thickness(6, 3),
        };
        if (raise)
        {
            button.Click += (_, _) => SafeInvoke.Run(PlaceChosen, mapCode);
        }

        _area.Widgets.Add(button);
        Places.Add((button, mapCode));
        return button;
    }
}
