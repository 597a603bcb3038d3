using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Windows.RoleInfo;

// The character's picture.
public sealed partial class UIRoleInfo
{
    /// <summary>The picture of the character as <see cref="DataMini"/> dresses it.</summary>
    public SpriteImage UIImage_RolePreview { get; } = new()
    {
        HorizontalAlignment = Myra.Graphics2D.UI.HorizontalAlignment.Center,
        VerticalAlignment = Myra.Graphics2D.UI.VerticalAlignment.Center,
    };

    private void RefreshPreview()
    {
    }

    private void DestroyPreview()
    {
    }
}
