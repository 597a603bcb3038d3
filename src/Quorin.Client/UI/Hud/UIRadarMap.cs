/*
 * Builds the framed map panel in code and keeps three things current in it: the map name, the
 * player's cell and the camera picture. Name and cell are pushed in through property setters,
 * which store the value and rewrite their label at once. The picture is pulled instead: Update
 * looks at the global radar camera and swaps the sprite when its target texture changes. Presses
 * on the map or on its caption button both end in the same GoToLocalMap callback, run through
 * SafeInvoke.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The radar map at the top right: the map's name, the view of the radar camera around the player
/// (a grid with the player's mark until the camera draws), and the player's grid cell. A press on
/// the map or on its button raises <see cref="GoToLocalMap"/>.
/// </summary>
[UIPrefab("MainGame/MainUI/UIRadarMap")]
public sealed class UIRadarMap : UIElement
{
    /// <summary>
    /// Base size in pixels for the whole layout. The panel is 8 wider and 58 taller (184 by 234),
    /// which leaves room for the name above the view and for the cell text and button below it.
    /// </summary>
    public const int MapSize = 176;
    public const string CellFormat = "({0}, {1})";
    public const string LocalMapCaption = "Bản đồ";

    private string _mapName = string.Empty;
    private Microsoft.Xna.Framework.Point _leaderPosition;

    public UIRadarMap()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = DesignResolution.Width - MapSize - 16, Top = 8, Width = MapSize + 8, Height = MapSize + 58 })
    {
        var panel = (Panel)Root;
        panel.Widgets.Add(HudLook.Plate(MapSize + 8, MapSize + 58));

        UIText_MapName = HudLook.Label(string.Empty, HudLook.BodyText, HudLook.NameColor, centred: true);
        UIText_MapName.VerticalAlignment = VerticalAlignment.Top;
        UIText_MapName.Top = 4;
        panel.Widgets.Add(UIText_MapName);

        UIButton_Map = new Button { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 4, Top = 28, Width = MapSize, Height = MapSize - 4, Background = null, OverBackground = null, PressedBackground = null };
        // Child order is draw order here: grid first, then the camera picture stretched over it,
        // then the two circles of the player's mark. With no sprite in the picture the grid shows
        // through, and the mark stays on top either way.
        var view = new Panel { Background = new Myra.Graphics2D.Brushes.SolidBrush(new Color(16, 28, 22)), ClipToBounds = true };
        AddGrid(view, MapSize, MapSize - 4);
        UIImage_RadarView = new SpriteImage { HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
        view.Widgets.Add(UIImage_RadarView);
        // The 14 pixel dark circle lies under the 10 pixel bright one and shows as a 2 pixel rim,
        // so the mark stands out on any picture.
        view.Widgets.Add(HudLook.Shape(HudShape.Circle, 14, 14, Color.Black * 0.6f));
        view.Widgets.Add(HudLook.Shape(HudShape.Circle, 10, 10, UISkin.TitleText));
        UIButton_Map.Content = view;
        // The lambda reads GoToLocalMap at press time, so the callback may be assigned or replaced
        // after construction.
        UIButton_Map.Click += (_, _) => SafeInvoke.Run(GoToLocalMap);
        panel.Widgets.Add(UIButton_Map);

        UIText_LeaderPosition = HudLook.Label(string.Empty, HudLook.SmallText, new Color(252, 255, 46));
        UIText_LeaderPosition.Left = 10;
        UIText_LeaderPosition.Top = MapSize + 32;
        panel.Widgets.Add(UIText_LeaderPosition);

        UIButton_LocalMap = HudLook.Button(LocalMapCaption, 72, 22, size: 12f);
        UIButton_LocalMap.Left = MapSize - 74;
        UIButton_LocalMap.Top = MapSize + 30;
        UIButton_LocalMap.Click += (_, _) => SafeInvoke.Run(GoToLocalMap);
        panel.Widgets.Add(UIButton_LocalMap);
        // The field is already zero; going through the setter is what writes the first "(0, 0)"
        // into the label, so this must come after the label is created.
        LeaderPosition = Microsoft.Xna.Framework.Point.Zero;
    }

    public Label UIText_MapName { get; }

    public Button UIButton_Map { get; }

    /// <summary>The radar camera's picture, when it draws one.</summary>
    public SpriteImage UIImage_RadarView { get; }

    public Label UIText_LeaderPosition { get; }

    public Button UIButton_LocalMap { get; }

    public string MapName
    {
        get => _mapName;
        set
        {
            // A null name is stored as empty, so the getter never returns null.
            _mapName = value ?? string.Empty;
            UIText_MapName.Text = _mapName;
        }
    }

    /// <summary>The player's grid cell.</summary>
    public Microsoft.Xna.Framework.Point LeaderPosition
    {
        get => _leaderPosition;
        set
        {
            _leaderPosition = value;
            UIText_LeaderPosition.Text = string.Format(CultureInfo.InvariantCulture, CellFormat, value.X, value.Y);
        }
    }

    public Action? GoToLocalMap { get; set; }

    /// <summary>Use this item (kept for the medicine shortcuts the radar map is bound with).</summary>
    public Action<GoodsData>? UseMedicine { get; set; }

    public Action<GoodsData, GoodsData>? MedicineSelected { get; set; }

    protected override void Update()
    {
        // Camera and texture may each be missing, and both cases give null, which clears the
        // sprite and uncovers the grid.
        var target = Global.RadarMapCamera?.TargetTexture;
        if (target is null)
        {
            UIImage_RadarView.Sprite = null;
        }
        else if (UIImage_RadarView.Sprite?.Texture != target)
        {
            // Reached for the first texture (no sprite yet, so its texture compares as null) and
            // whenever the camera gets another one. An unchanged texture keeps its sprite, which
            // avoids building a new one on every update.
            UIImage_RadarView.Sprite = Sprite.Whole(target, name: "RadarMap");
        }
    }

    // Faint lines every 22 pixels, so the empty view still reads as a map.
    private static void AddGrid(Panel view, int width, int height)
    {
        var line = new Color(60, 96, 74) * 0.6f;
        // Starts one step in and stops before the edge, so no line lies on the border: a width of
        // 176 gives lines at 22, 44 and so on to 154, since 176 itself fails the test.
        for (var x = 22; x < width; x += 22)
        {
            view.Widgets.Add(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = x, Width = 1, Height = height, Background = new Myra.Graphics2D.Brushes.SolidBrush(line) });
        }

        for (var y = 22; y < height; y += 22)
        {
            view.Widgets.Add(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Top = y, Width = width, Height = 1, Background = new Myra.Graphics2D.Brushes.SolidBrush(line) });
        }
    }
}
