using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// A kit portrait dressed for the HUD: round, with a rim, and with the initials of the role's name on
/// a round tile while the portrait's picture is missing.
/// </summary>
internal sealed class HudPortrait
{
    private readonly UIRoleAvarta _avatar;
    private readonly HudIcon _tile;

    public HudPortrait(UIRoleAvarta avatar, int size = UIRoleAvarta.Size)
    {
        _avatar = avatar;
        _tile = new HudIcon(size - 8, HudShape.Circle)
        {
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        var content = new Panel();
        content.Widgets.Add(_tile);
        content.Widgets.Add(avatar.UIImage_Avarta.Widget);
        avatar.UIButton.Content = content;
        HudLook.Dress(avatar.UIButton, HudShape.Circle, HudLook.ButtonFace);
    }

    /// <summary>Shows the initials of <paramref name="name"/> unless the portrait has its picture.</summary>
    public void Refresh(string? name)
    {
        _tile.Show(null, name ?? string.Empty);
        _tile.Visible = _avatar.UIImage_Avarta.Sprite is null;
    }
}
