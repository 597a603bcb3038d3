using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Windows.RoleInfo;

// The character's picture: a role preview dressed from the appearance record, made once and destroyed with the sheet.
public sealed partial class UIRoleInfo
{
    public const int PictureSide = PreviewWidth - 8;

    private CharacterPreview? characterPreview;

    /// <summary>The preview camera's picture of the character as <see cref="DataMini"/> dresses it.</summary>
    public SpriteImage UIImage_RolePreview { get; } = new()
    {
        Width = PictureSide,
        Height = PictureSide,
        HorizontalAlignment = Myra.Graphics2D.UI.HorizontalAlignment.Center,
        VerticalAlignment = Myra.Graphics2D.UI.VerticalAlignment.Top,
        Top = 60,
    };

    /// <summary>The role preview the picture comes from; null before the first drawing or without a scene.</summary>
    public CharacterPreview? RolePreview => characterPreview;

    private void RefreshPreview()
    {
        if (DataMini is null || IsDestroyed)
        {
            return;
        }

        characterPreview ??= MakePreview();
        if (characterPreview is not { } preview)
        {
            return;
        }

        preview.Data = DataMini;
        preview.UpdateRoleData();
        preview.Direction = (Direction)IndexDirection;
        preview.ResumeCurrentAction();
    }

    private CharacterPreview? MakePreview()
    {
        var preview = Object2DFactory.MakeRolePreview();
        if (preview is not null)
        {
            preview.OnStart = () =>
            {
                if (preview.ReferenceCamera?.TargetTexture is { } picture)
                {
                    UIImage_RolePreview.Sprite = Sprite.Whole(picture, name: "RolePreview");
                }

                preview.ResumeCurrentAction();
            };
        }

        return preview;
    }

    private void DestroyPreview()
    {
        characterPreview?.SceneObject.Destroy();
        characterPreview = null;
    }
}
