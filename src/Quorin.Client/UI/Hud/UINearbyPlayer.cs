using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The players around: while shown, once a second the rows of roles that left the view or stand more
/// than <see cref="MaxDistance"/> from the player go, then roles in view within that distance without
/// a row get one, up to <see cref="MaxCapacity"/>. A row's press raises <see cref="PlayerSelected"/> with its role.
/// </summary>
[UIPrefab("MainGame/MainUI/UINearbyPlayers")]
public sealed class UINearbyPlayer : UINearbyList
{
    public const int MaxCapacity = 10;
    public const float MaxDistance = 1500f;
    public const string Caption = "Người chơi xung quanh";

    private readonly List<UINearbyPlayer_PlayerInfo> _rows = new();
    private readonly VerticalStackPanel _list;

    public UINearbyPlayer()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 856, Top = 250, Width = UINearbyPlayer_PlayerInfo.RowWidth + 12 })
    {
        var panel = (Panel)Root;
        var column = new VerticalStackPanel { Spacing = 3, Padding = new Myra.Graphics2D.Thickness(6) };
        column.Widgets.Add(HudLook.Label(Caption, HudLook.SmallText, HudLook.NameColor, centred: true));
        _list = new VerticalStackPanel { Spacing = 3 };
        column.Widgets.Add(_list);
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(HudLook.PlateFill);
        panel.Widgets.Add(column);
    }

    public IReadOnlyList<UINearbyPlayer_PlayerInfo> Rows => _rows;

    public Action<RoleData>? PlayerSelected { get; set; }

    /// <summary>One pass of the list: rows of roles gone or too far leave, then new roles in view get rows while there is room.</summary>
    public override void RefreshPlayers()
    {
        if (Global.Data is not { } data)
        {
            return;
        }

        var from = PlayerPosition(data);
        foreach (var row in _rows.ToList())
        {
            if (!data.OtherRoles.TryGetValue(row.Data.RoleID, out var current) || current is null
                || Vector2.Distance(from, RolePosition(data, current)) > MaxDistance)
            {
                _rows.Remove(row);
                _list.Widgets.Remove(row.Widget);
            }
        }

        foreach (var role in data.OtherRoles.Values)
        {
            if (_rows.Count >= MaxCapacity)
            {
                break;
            }

            // A role too far is not added either, else it would be taken out and put back every pass.
            if (role is null || _rows.Exists(r => r.Data.RoleID == role.RoleID) || Vector2.Distance(from, RolePosition(data, role)) > MaxDistance)
            {
                continue;
            }

            var row = new UINearbyPlayer_PlayerInfo(role);
            row.Click = () => SafeInvoke.Run(PlayerSelected, row.Data);
            _rows.Add(row);
            _list.Widgets.Add(row.Widget);
        }

        foreach (var row in _rows)
        {
            row.RefreshNameColor(data.GameScene?.FindSprite(row.Data.RoleID));
        }
    }

    /// <summary>Where the player stands: the player's object, else the role record's place.</summary>
    internal static Vector2 PlayerPosition(GData data) =>
        data.Leader?.PositionInVector2 ?? (data.RoleData is { } own ? new Vector2(own.PosX, own.PosY) : Vector2.Zero);

    /// <summary>Where another role stands: its object, else the place its record names.</summary>
    internal static Vector2 RolePosition(GData data, RoleData role) =>
        data.GameScene?.FindSprite(role.RoleID)?.PositionInVector2 ?? new Vector2(role.PosX, role.PosY);
}
