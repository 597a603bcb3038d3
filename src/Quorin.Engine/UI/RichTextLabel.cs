using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>
/// A Myra label showing the game's rich text (colours, bold, sizes, inline sprites, links).
/// With <see cref="Wrap"/> the text wraps within the width the layout gives it (limit it with
/// Myra's <c>Width</c> or <c>MaxWidth</c>). A press and release on the same link raises
/// <see cref="LinkClicked"/>. Only links take the pointer: elsewhere the label lets clicks
/// through to what lies beneath.
/// </summary>
public class RichTextLabel : Widget
{
    private const float UnboundedWidth = 1 << 20;
    private static bool _warnedNoFonts;

    private string _text = string.Empty;
    private IReadOnlyList<RichTextRun> _runs = [];
    private FontLibrary? _fonts;
    private FontTextMeasurer? _measurer;
    private float _fontSize = 18f;
    private bool _bold;
    private bool _wrap;
    private RichTextAlignment _alignment;
    private IInlineSpriteResolver? _sprites;
    private RichTextBlock _block = RichTextBlock.Empty;
    private float? _blockWidth;
    private bool _blockValid;
    private (string Id, int Index)? _pressedLink;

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
            _fontSize = FontLibrary.ClampSize(value);
            Changed();
        }
    }

    /// <summary>Draws all the text bold, as if wrapped in &lt;b&gt;.</summary>
    public bool Bold
    {
        get => _bold;
        set
        {
            _bold = value;
            Changed();
        }
    }

    /// <summary>Colour of text the markup gives no colour.</summary>
    public Color TextColor { get; set; } = Color.White;

    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            Changed();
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

    public event EventHandler<RichTextLinkEventArgs>? LinkClicked;

    /// <summary>Lays the label (and the interface it is on) out at once; see <see cref="InterfaceLayout.RebuildNow"/>.</summary>
    public void RebuildLayout() => InterfaceLayout.RebuildNow(this);

    /// <summary>The link at a point in the label's own coordinates (as Myra's local positions are).</summary>
    public RichTextLinkHit? FindLinkAt(Point localPosition)
    {
        var bounds = ActualBounds;
        var origin = new Vector2(bounds.X + AlignmentOffset(bounds.Width), bounds.Y);
        return _block.FindLink(new Vector2(localPosition.X, localPosition.Y) - origin);
    }

    public override bool InputFallsThrough(Point localPos) => FindLinkAt(localPos) == null;

    protected override Point InternalMeasure(Point availableSize)
    {
        var block = LayOut(_wrap ? availableSize.X : null);
        return new Point((int)MathF.Ceiling(block.Width), (int)MathF.Ceiling(block.Height));
    }

    protected override void InternalArrange()
    {
        base.InternalArrange();
        LayOut(_wrap ? ActualBounds.Width : null);
    }

    public override void InternalRender(RenderContext context)
    {
        var fonts = Fonts;
        if (fonts == null || _block.Fragments.Count == 0)
        {
            return;
        }

        var bounds = ActualBounds;
        var origin = new Vector2(bounds.X + AlignmentOffset(bounds.Width), bounds.Y);
        RichTextRenderer.Draw(new RenderContextDrawTarget(context), _block, origin, fonts, TextColor, _sprites);
    }

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        var hit = LocalTouchPosition is { } at ? FindLinkAt(at) : null;
        _pressedLink = hit == null ? null : (hit.LinkId, hit.Run.LinkIndex);
    }

    public override void OnTouchUp()
    {
        base.OnTouchUp();
        var pressed = _pressedLink;
        _pressedLink = null;
        var position = LocalMousePosition ?? LocalTouchPosition;
        if (pressed == null || position == null)
        {
            return;
        }

        var hit = FindLinkAt(position.Value);
        if (hit != null && (hit.LinkId, hit.Run.LinkIndex) == pressed.Value)
        {
            RaiseLinkClicked(hit);
        }
    }

    /// <summary>Raises <see cref="LinkClicked"/>; a failing handler is logged, never thrown into the frame.</summary>
    protected void RaiseLinkClicked(RichTextLinkHit hit)
    {
        try
        {
            LinkClicked?.Invoke(this, new RichTextLinkEventArgs(hit.LinkId, hit.Text));
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Link '{hit.LinkId}' handler failed");
        }
    }

    /// <summary>Copies the label's content and style when Myra clones it (templates, pools); link handlers stay behind.</summary>
    protected override void CopyFrom(Widget w)
    {
        base.CopyFrom(w);
        if (w is not RichTextLabel source)
        {
            return;
        }

        Text = source._text;
        _fonts = source._fonts;
        _fontSize = source._fontSize;
        _bold = source._bold;
        _wrap = source._wrap;
        _alignment = source._alignment;
        _sprites = source._sprites;
        TextColor = source.TextColor;
        Changed();
    }

    private RichTextBlock LayOut(float? width)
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

    private float AlignmentOffset(int width) => _alignment switch
    {
        RichTextAlignment.Center => MathF.Max(0f, (width - _block.LayoutWidth) / 2f),
        RichTextAlignment.Right => MathF.Max(0f, width - _block.LayoutWidth),
        _ => 0f,
    };

    private void Changed()
    {
        _blockValid = false;
        InvalidateMeasure();
    }
}
