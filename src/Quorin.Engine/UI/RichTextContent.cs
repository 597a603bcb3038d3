using Quorin.Engine.Diagnostics;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>
/// A piece of the game's rich text with its style, laid out on demand and kept until the text, the
/// style or the width changes: what <see cref="RichTextLabel"/> and <see cref="PlateText"/> show.
/// </summary>
public sealed class RichTextContent
{
    private const float UnboundedWidth = 1 << 20;
    private static bool _warnedNoFonts;

    private readonly Action? _changed;
    private string _text = string.Empty;
    private IReadOnlyList<RichTextRun> _runs = [];
    private FontLibrary? _fonts;
    private FontTextMeasurer? _measurer;
    private float _fontSize = 18f;
    private bool _bold;
    private RichTextAlignment _alignment;
    private IInlineSpriteResolver? _sprites;
    private RichTextBlock _block = RichTextBlock.Empty;
    private float? _blockWidth;
    private bool _blockValid;

    /// <param name="changed">Called after anything that changes the layout.</param>
    public RichTextContent(Action? changed = null) => _changed = changed;

    /// <summary>The markup shown; see <see cref="RichTextParser"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }

            _text = value;
            _runs = RichTextParser.Parse(value);
            Changed();
        }
    }

    /// <summary>Fonts to draw with; <see cref="FontLibrary.Default"/> when not set.</summary>
    public FontLibrary? Fonts
    {
        get => _fonts ?? FontLibrary.Default;
        set
        {
            _fonts = value;
            Changed();
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            var size = FontLibrary.ClampSize(value);
            if (size != _fontSize)
            {
                _fontSize = size;
                Changed();
            }
        }
    }

    /// <summary>Lays all the text out bold, as if wrapped in &lt;b&gt;.</summary>
    public bool Bold
    {
        get => _bold;
        set
        {
            if (value != _bold)
            {
                _bold = value;
                Changed();
            }
        }
    }

    public RichTextAlignment TextAlignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            Changed();
        }
    }

    /// <summary>Resolves &lt;sprite=...&gt; tags; without one, sprites are left out.</summary>
    public IInlineSpriteResolver? Sprites
    {
        get => _sprites;
        set
        {
            _sprites = value;
            Changed();
        }
    }

    /// <summary>The text as last laid out.</summary>
    public RichTextBlock Block => _block;

    /// <summary>Takes the text and style of <paramref name="source"/>.</summary>
    public void CopyFrom(RichTextContent source)
    {
        Text = source._text;
        _fonts = source._fonts;
        _fontSize = source._fontSize;
        _bold = source._bold;
        _alignment = source._alignment;
        _sprites = source._sprites;
        Changed();
    }

    /// <summary>The text laid out within <paramref name="width"/> (none: one line per line break), from the cache when nothing changed.</summary>
    public RichTextBlock LayOut(float? width)
    {
        if (width is { } w && (w <= 0f || w >= UnboundedWidth))
        {
            width = w <= 0f ? 0f : null;
        }

        if (_blockValid && _blockWidth == width)
        {
            return _block;
        }

        var fonts = Fonts;
        if (fonts == null)
        {
            if (!_warnedNoFonts)
            {
                _warnedNoFonts = true;
                EngineLog.Warning("A rich-text label has no fonts: set FontLibrary.Default or the label's Fonts.");
            }

            _block = RichTextBlock.Empty;
        }
        else
        {
            if (_measurer?.Fonts != fonts)
            {
                _measurer = new FontTextMeasurer(fonts);
            }

            _block = RichTextLayout.Build(_runs, _measurer, new RichTextLayoutOptions(_fontSize, width, _alignment, _bold, _sprites));
        }

        _blockWidth = width;
        _blockValid = true;
        return _block;
    }

    /// <summary>How far the laid-out text starts from the left of a box <paramref name="width"/> wide, by its alignment.</summary>
    public float AlignmentOffset(int width) => _alignment switch
    {
        RichTextAlignment.Center => MathF.Max(0f, (width - _block.LayoutWidth) / 2f),
        RichTextAlignment.Right => MathF.Max(0f, width - _block.LayoutWidth),
        _ => 0f,
    };

    private void Changed()
    {
        _blockValid = false;
        _changed?.Invoke();
    }
}
