/*
 * Builds a fixed-size button around a centred picture and turns its press into a call carrying the
 * sticker's index. The constructor takes no arguments, so UIChat_SelectStickerFrame can create it
 * with AddComponent and afterwards set the picture, index and handler.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Chat;

/// <summary>One sticker of the sticker frame: its picture and index; a press raises <see cref="Click"/> with the index.</summary>
public sealed class UIChat_SelectStickerFrame_StickerButton : UIElement
{
    /// <summary>
    /// Side of the square button; UIChat_SelectStickerFrame adds its gap of 4 to get a grid step of
    /// 50, so index 5 lands in column 1, row 1, at (50, 50).
    /// </summary>
    public const int ButtonSize = 46;

    private readonly SpriteImage picture;

    public UIChat_SelectStickerFrame_StickerButton()
        : base(new Button
        {
            Width = ButtonSize,
            Height = ButtonSize,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(UISkin.FieldFill),
            OverBackground = new SolidBrush(UISkin.ButtonOver),
            PressedBackground = new SolidBrush(UISkin.ButtonPressed),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
        })
    {
        UIButton = (Button)Root;
        picture = new SpriteImage
        {
            Width = ChatStickers.Size,
            Height = ChatStickers.Size,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        UIButton.Content = picture;
        // Click and Index are read at press time, not captured here, so values assigned after
        // construction take effect.
        UIButton.Click += (_, _) => SafeInvoke.Run(Click, Index);
    }

    public Button UIButton { get; }

    /// <summary>
    /// Kept only in the inner picture, so the two can't disagree.
    /// </summary>
    public Sprite? Sprite
    {
        get => picture.Sprite;
        set => picture.Sprite = value;
    }

    /// <summary>The sticker's place in the frame's list, from 0.</summary>
    public int Index { get; set; }

    public Action<int>? Click { get; set; }
}
