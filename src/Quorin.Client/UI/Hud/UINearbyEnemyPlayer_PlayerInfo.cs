using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>One row of the nearby enemies: the role's portrait and name; a press raises <see cref="Click"/>.</summary>
public sealed class UINearbyEnemyPlayer_PlayerInfo
{
    public const int RowWidth = 150;
    public const int PortraitSize = 40;

    private readonly Panel _portrait = new() { Width = PortraitSize, Height = PortraitSize };

    public UINearbyEnemyPlayer_PlayerInfo()
    {
        UIText_Name = HudLook.Label(string.Empty, HudLook.SmallText, QNGlobal.EnemyPlayerNameColor);
        UIText_Name.VerticalAlignment = VerticalAlignment.Center;
        var content = new HorizontalStackPanel { Spacing = 6 };
        content.Widgets.Add(_portrait);
        content.Widgets.Add(UIText_Name);
        Widget = new Button { Width = RowWidth, Height = PortraitSize + 4, Content = content, Visible = false };
        HudLook.Dress(Widget, HudShape.Rounded, HudLook.PlateFill);
        Widget.Click += (_, _) => SafeInvoke.Run(Click);
    }

    /// <summary>The role shown; null while the row is hidden.</summary>
    public RoleData? Data { get; private set; }

    public Button Widget { get; }

    public Label UIText_Name { get; }

    public Action? Click { get; set; }

    /// <summary>Shows <paramref name="role"/> in the row, or hides the row for null.</summary>
    public void Show(RoleData? role)
    {
        Data = role;
        Widget.Visible = role is not null;
        if (role is null)
        {
            return;
        }

        UIText_Name.Text = role.RoleName ?? string.Empty;
        _portrait.Widgets.Clear();
        _portrait.Widgets.Add(RoleTexts.Portrait(role.RolePic, role.RoleName, PortraitSize));
    }
}
