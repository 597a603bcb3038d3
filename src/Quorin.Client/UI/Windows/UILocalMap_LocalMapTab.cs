using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The current map's tab of the map window: the map's local picture (from its package), fitted into
/// the tab, with the player's mark, the teammates on this map, the NPCs with their quest marks, the
/// teleports, the special monsters the server lists, and while the player walks on his own way the
/// destination flag and the path line. A press on the picture is turned into a world point
/// (y points up in the world, down in the picture) and raised as <see cref="PointPressed"/>.
/// </summary>
public sealed class UILocalMap_LocalMapTab
{
    public const int PictureWidth = 800;
    public const int PictureHeight = 500;
    public const int MarkSize = 12;
    public const int LeaderMarkSize = 18;
    public const int PathDotSize = 5;
    public const float PathDotSpacing = 12f;
    public const string ToReceiveMark = "!";
    public const string ToReturnMark = "?";

    public static readonly Color LeaderColor = new(255, 214, 64);
    public static readonly Color TeammateColor = new(64, 224, 96);
    public static readonly Color NpcColor = new(250, 232, 140);
    public static readonly Color TeleportColor = new(80, 170, 255);
    public static readonly Color MonsterColor = new(230, 70, 60);
    public static readonly Color BossColor = new(200, 80, 255);
    public static readonly Color FlagColor = new(255, 64, 64);

    private static readonly Color FieldColor = new(22, 34, 28);

    private readonly Panel _picture;
    private readonly Panel _staticMarks = new();
    private readonly Panel _teamMarks = new();
    private readonly Panel _monsterMarks = new();
    private readonly Panel _pathLine = new();
    private readonly Widget _flag;
    private List<LocalMapMonsterData> _monsters = new();
    private Vector2 _mapSize = new(1, 1);

    public UILocalMap_LocalMapTab()
    {
        UIImage_LocalMap = new SpriteImage { HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
        _picture = new Panel
        {
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(FieldColor),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
            ClipToBounds = true,
        };
        _picture.Widgets.Add(UIImage_LocalMap);
        foreach (var layer in new[] { _staticMarks, _monsterMarks, _teamMarks, _pathLine })
        {
            _picture.Widgets.Add(layer);
        }

        _flag = Mark(FlagColor, MarkSize + 2, HudShape.Rounded);
        _flag.Visible = false;
        _picture.Widgets.Add(_flag);
        UIImage_Leader = Mark(LeaderColor, LeaderMarkSize, HudShape.Circle, ring: true);
        _picture.Widgets.Add(UIImage_Leader);

        UIButton_Picture = new Button
        {
            Content = _picture,
            Background = null,
            OverBackground = null,
            PressedBackground = null,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
        };
        UIButton_Picture.TouchDown += (_, _) =>
        {
            if (UIButton_Picture.LocalTouchPosition is { } at)
            {
                SafeInvoke.Run(() => PressAt(new Vector2(at.X, at.Y)));
            }
        };
        Widget = new Panel { Width = PictureWidth, Height = PictureHeight };
        Widget.Widgets.Add(UIButton_Picture);
        Fit();
    }

    public Panel Widget { get; }

    /// <summary>The map's local picture.</summary>
    public SpriteImage UIImage_LocalMap { get; }

    /// <summary>The button the picture and its marks lie on.</summary>
    public Button UIButton_Picture { get; }

    /// <summary>The player's mark.</summary>
    public Widget UIImage_Leader { get; }

    /// <summary>The picture's size on screen.</summary>
    public Vector2 DisplaySize { get; private set; }

    /// <summary>The player pressed the picture at this world point.</summary>
    public Action<Vector2>? PointPressed { get; set; }

    /// <summary>The special monsters last listed by the server.</summary>
    public IReadOnlyList<LocalMapMonsterData> SpecialMonsters => _monsters;

    public int TeamMarkCount => _teamMarks.Widgets.Count;

    public bool PathLineShown => _pathLine.Widgets.Count > 0;

    public bool FlagShown => _flag.Visible;

    /// <summary>The pixel of the picture on screen for a world point.</summary>
    public Vector2 WorldToImage(Vector2 world) =>
        new(world.X / _mapSize.X * DisplaySize.X, (1f - (world.Y / _mapSize.Y)) * DisplaySize.Y);

    /// <summary>The world point for a pixel of the picture on screen.</summary>
    public Vector2 ImageToWorld(Vector2 pixel) =>
        new(pixel.X / DisplaySize.X * _mapSize.X, (1f - (pixel.Y / DisplaySize.Y)) * _mapSize.Y);

    /// <summary>A press at <paramref name="pixel"/> of the picture: raised as its world point.</summary>
    public void PressAt(Vector2 pixel)
    {
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X > DisplaySize.X || pixel.Y > DisplaySize.Y)
        {
            return;
        }

        PointPressed?.Invoke(ImageToWorld(pixel));
    }

    /// <summary>Takes the current map's picture and size, then draws every mark again.</summary>
    public void Refresh()
    {
        Fit();
        RefreshStaticMarks();
        RefreshTeamMembers();
        DrawMonsters();
        UpdateLeaderLocation();
    }

    /// <summary>Moves the player's mark to where the player stands.</summary>
    public void UpdateLeaderLocation()
    {
        if (Global.Data is { } data)
        {
            Place(UIImage_Leader, UINearbyPlayer.PlayerPosition(data));
        }
    }

    /// <summary>The teammates on this map, again.</summary>
    public void RefreshTeamMembers()
    {
        _teamMarks.Widgets.Clear();
        if (Global.Data is not { RoleData: { } role } data)
        {
            return;
        }

        foreach (var member in data.Teammates)
        {
            if (member is null || member.RoleID == role.RoleID || member.MapCode != role.MapCode)
            {
                continue;
            }

            var mark = Mark(TeammateColor, MarkSize, HudShape.Circle, ring: true);
            Place(mark, new Vector2(member.PosX, member.PosY));
            _teamMarks.Widgets.Add(mark);
            _teamMarks.Widgets.Add(Caption(member.RoleName, new Vector2(member.PosX, member.PosY), TeammateColor));
        }
    }

    /// <summary>Draws the server's special monsters, each by its boss flag.</summary>
    public void UpdateSpecialMonsterList(List<LocalMapMonsterData>? monsters)
    {
        _monsters = monsters?.Where(m => m is not null).ToList() ?? new List<LocalMapMonsterData>();
        DrawMonsters();
    }

    /// <summary>The NPCs' quest marks, again.</summary>
    public void RefreshNPCTaskStates() => RefreshStaticMarks();

    /// <summary>Puts the destination flag at <paramref name="world"/>.</summary>
    public void UpdateLocalMapFlagPos(Vector2 world)
    {
        Place(_flag, world);
        _flag.Visible = true;
    }

    public void HideFlag() => _flag.Visible = false;

    /// <summary>Dots from the player along the rest of the walk, ending at the destination.</summary>
    public void ShowPathLine()
    {
        _pathLine.Widgets.Clear();
        if (Global.Data is not { Leader: { } leader } || QNLeaderMovingManager.LeaderMoveToPos == Vector2.Zero)
        {
            return;
        }

        var points = new List<Vector2> { leader.PositionInVector2 };
        points.AddRange(leader.MovePaths);
        points.Add(QNLeaderMovingManager.LeaderMoveToPos);
        for (var i = 1; i < points.Count; i++)
        {
            var from = WorldToImage(points[i - 1]);
            var to = WorldToImage(points[i]);
            var length = Vector2.Distance(from, to);
            for (var d = 0f; d < length; d += PathDotSpacing)
            {
                var dot = Mark(FlagColor, PathDotSize, HudShape.Circle);
                var at = Vector2.Lerp(from, to, length == 0 ? 0 : d / length);
                dot.Left = (int)at.X - (PathDotSize / 2);
                dot.Top = (int)at.Y - (PathDotSize / 2);
                _pathLine.Widgets.Add(dot);
            }
        }
    }

    public void DestroyPathLine() => _pathLine.Widgets.Clear();

    // The picture keeps the map's proportions inside the tab; without a picture the field takes the map's proportions.
    private void Fit()
    {
        var picture = Global.CurrentMap?.LocalMapSprite;
        var realSize = Global.CurrentMapData?.RealMapSize ?? Vector2.Zero;
        _mapSize = new Vector2(realSize.X > 0 ? realSize.X : 1, realSize.Y > 0 ? realSize.Y : 1);
        UIImage_LocalMap.Sprite = picture;
        var aspect = picture is { Width: > 0, Height: > 0 } ? (float)picture.Width / picture.Height : _mapSize.X / _mapSize.Y;
        var width = (float)PictureWidth;
        var height = width / aspect;
        if (height > PictureHeight)
        {
            height = PictureHeight;
            width = height * aspect;
        }

        DisplaySize = new Vector2(MathF.Floor(width), MathF.Floor(height));
        _picture.Width = (int)DisplaySize.X;
        _picture.Height = (int)DisplaySize.Y;
        UIButton_Picture.Width = (int)DisplaySize.X;
        UIButton_Picture.Height = (int)DisplaySize.Y;
        UIButton_Picture.Left = (PictureWidth - (int)DisplaySize.X) / 2;
    }

    private void RefreshStaticMarks()
    {
        _staticMarks.Widgets.Clear();
        if (Global.CurrentMapData is not { } map)
        {
            return;
        }

        foreach (var (name, position) in map.Teleport)
        {
            var mark = Mark(TeleportColor, MarkSize + 2, HudShape.Rounded, ring: true);
            Place(mark, position);
            _staticMarks.Widgets.Add(mark);
            _staticMarks.Widgets.Add(Caption(name, position, TeleportColor));
        }

        var states = Global.Data?.RoleData?.NPCTaskStateList ?? [];
        foreach (var (name, position) in map.NpcList)
        {
            var mark = Mark(NpcColor, MarkSize - 2, HudShape.Circle);
            Place(mark, position);
            _staticMarks.Widgets.Add(mark);
            _staticMarks.Widgets.Add(Caption(name, position, NpcColor));
        }

        foreach (var state in states)
        {
            if (state is null || state.TaskState == (int)NPCTaskStates.None || !map.NpcListByID.TryGetValue(state.NPCID, out var position))
            {
                continue;
            }

            var returning = state.TaskState is (int)NPCTaskStates.ToReturn_MainQuest or (int)NPCTaskStates.ToReturn_SubQuest or (int)NPCTaskStates.ToReturn_DailyQuest;
            var text = HudLook.Label(returning ? ToReturnMark : ToReceiveMark, 18f, returning ? TeammateColor : LeaderColor);
            var at = WorldToImage(position);
            text.Left = (int)at.X - 4;
            text.Top = (int)at.Y - 28;
            _staticMarks.Widgets.Add(text);
        }
    }

    private void DrawMonsters()
    {
        _monsterMarks.Widgets.Clear();
        foreach (var monster in _monsters)
        {
            var color = monster.IsBoss ? BossColor : MonsterColor;
            var mark = Mark(color, monster.IsBoss ? MarkSize + 4 : MarkSize, monster.IsBoss ? HudShape.Rounded : HudShape.Circle, ring: monster.IsBoss);
            var at = new Vector2(monster.PosX, monster.PosY);
            Place(mark, at);
            _monsterMarks.Widgets.Add(mark);
            if (monster.IsBoss)
            {
                _monsterMarks.Widgets.Add(Caption(monster.Name, at, color));
            }
        }
    }

    // A mark of a shape and colour; with a ring it has a dark edge so it reads on any ground.
    private static Widget Mark(Color color, int size, HudShape shape, bool ring = false)
    {
        var mark = new Panel { Width = size, Height = size, HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top };
        if (ring)
        {
            mark.Widgets.Add(HudLook.Shape(shape, size, size, Color.Black * 0.8f));
            mark.Widgets.Add(HudLook.Shape(shape, size - 4, size - 4, color));
        }
        else
        {
            mark.Widgets.Add(HudLook.Shape(shape, size, size, color));
        }

        return mark;
    }

    private Label Caption(string? text, Vector2 world, Color color)
    {
        var label = HudLook.Label(text ?? string.Empty, 12f, color);
        var at = WorldToImage(world);
        label.Left = (int)at.X + 8;
        label.Top = (int)at.Y - 8;
        return label;
    }

    private void Place(Widget mark, Vector2 world)
    {
        var at = WorldToImage(world);
        var size = mark.Width ?? MarkSize;
        mark.Left = (int)MathF.Round(at.X) - (size / 2);
        mark.Top = (int)MathF.Round(at.Y) - (size / 2);
    }

    /// <summary>A grid cell as the coordinate texts show it.</summary>
    internal static string Cell(int value) => value.ToString(CultureInfo.InvariantCulture);
}
