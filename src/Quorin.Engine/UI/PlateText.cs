using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>A one-line rich text on a <see cref="Plate"/>, centred, drawn as a <see cref="RichTextLabel"/> of the same text draws it.</summary>
public sealed class PlateText : PlatePart
{
    private readonly RichTextContent _content;

    public PlateText(float fontSize, Color color)
    {
        _content = new RichTextContent(SizeChanged) { FontSize = fontSize, TextAlignment = RichTextAlignment.Center };
        TextColor = color;
    }

    /// <summary>The markup shown; see <see cref="RichTextParser"/>.</summary>
    public string Text
    {
        get => _content.Text;
        set => _content.Text = value;
    }

    /// <summary>Fonts to draw with; <see cref="FontLibrary.Default"/> when not set.</summary>
    public FontLibrary? Fonts
    {
        get => _content.Fonts;
        set => _content.Fonts = value;
    }

    public float FontSize
    {
        get => _content.FontSize;
        set => _content.FontSize = value;
    }

    public bool Bold
    {
        get => _content.Bold;
        set => _content.Bold = value;
    }

    /// <summary>Colour of text the markup gives no colour.</summary>
    public Color TextColor { get; set; }

    /// <summary>The text as last laid out.</summary>
    public RichTextBlock Block => _content.LayOut(null);

    internal override Point Measure()
    {
        var block = _content.LayOut(null);
        return new Point((int)MathF.Ceiling(block.Width), (int)MathF.Ceiling(block.Height));
    }

    internal override void Draw(RenderContext context, Rectangle box)
    {
        var fonts = _content.Fonts;
        var block = _content.LayOut(null);
        if (fonts == null || block.Fragments.Count == 0)
        {
            return;
        }

        var origin = new Vector2(box.X + _content.AlignmentOffset(box.Width), box.Y);
        RichTextRenderer.Draw(new RenderContextDrawTarget(context), block, origin, fonts, TextColor, null);
    }
}
