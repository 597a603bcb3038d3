using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>One row of the nearby players: the role's name in its relation colour; a press raises <see cref="Click"/>.</summary>
public sealed class UINearbyPlayer_PlayerInfo
{
    public const int RowWidth = 196;
    public const int RowHeight = 26;

    public UINearbyPlayer_PlayerInfo(RoleData data)
    {
        Data = data;
        UIText_Name = HudLook.Label(data.RoleName ?? string.Empty, HudLook.BodyText, centred: true);
        Widget = new Button { Width = RowWidth, Height = RowHeight, Content = UIText_Name };
        HudLook.Dress(Widget, HudShape.Rounded, HudLook.ButtonFace * 0.9f);
        Widget.Click += (_, _) => SafeInvoke.Run(Click);
    }

    public RoleData Data { get; }

    public Button Widget { get; }

    public Label UIText_Name { get; }

    public Action? Click { get; set; }

    /// <summary>Colours the name by what the role is to the player: dangerous, hostile, or neither.</summary>
    public void RefreshNameColor(GSprite? sprite) =>
        UIText_Name.TextColor = QNGlobal.IsDangerous(sprite) ? QNGlobal.DangerousPlayerNameColor
            : QNGlobal.IsEnemy(sprite) ? QNGlobal.EnemyPlayerNameColor
            : Color.White;
}
