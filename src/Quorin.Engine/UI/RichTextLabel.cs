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
    private readonly RichTextContent _content;
    private bool _wrap;
    private (string Id, int Index)? _pressedLink;

    public RichTextLabel() => _content = new RichTextContent(InvalidateMeasure);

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

    /// <summary>Draws all the text bold, as if wrapped in &lt;b&gt;.</summary>
    public bool Bold
    {
        get => _content.Bold;
        set => _content.Bold = value;
    }

    /// <summary>Colour of text the markup gives no colour.</summary>
    public Color TextColor { get; set; } = Color.White;

    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            InvalidateMeasure();
        }
    }

    public RichTextAlignment TextAlignment
    {
        get => _content.TextAlignment;
        set => _content.TextAlignment = value;
    }

    /// <summary>Resolves &lt;sprite=...&gt; tags; without one, sprites are left out.</summary>
    public IInlineSpriteResolver? Sprites
    {
        get => _content.Sprites;
        set => _content.Sprites = value;
    }

    /// <summary>The text as last laid out.</summary>
    public RichTextBlock Block => _content.Block;

    public event EventHandler<RichTextLinkEventArgs>? LinkClicked;

    /// <summary>Lays the label (and the interface it is on) out at once; see <see cref="InterfaceLayout.RebuildNow"/>.</summary>
    public void RebuildLayout() => InterfaceLayout.RebuildNow(this);

    /// <summary>The link at a point in the label's own coordinates (as Myra's local positions are).</summary>
    public RichTextLinkHit? FindLinkAt(Point localPosition)
    {
        var bounds = ActualBounds;
        var origin = new Vector2(bounds.X + _content.AlignmentOffset(bounds.Width), bounds.Y);
        return _content.Block.FindLink(new Vector2(localPosition.X, localPosition.Y) - origin);
    }

    public override bool InputFallsThrough(Point localPos) => FindLinkAt(localPos) == null;

    protected override Point InternalMeasure(Point availableSize)
    {
        var block = _content.LayOut(_wrap ? availableSize.X : null);
        return new Point((int)MathF.Ceiling(block.Width), (int)MathF.Ceiling(block.Height));
    }

    protected override void InternalArrange()
    {
        base.InternalArrange();
        _content.LayOut(_wrap ? ActualBounds.Width : null);
    }

    public override void InternalRender(RenderContext context)
    {
        var fonts = Fonts;
        if (fonts == null || _content.Block.Fragments.Count == 0)
        {
            return;
        }

        var bounds = ActualBounds;
        var origin = new Vector2(bounds.X + _content.AlignmentOffset(bounds.Width), bounds.Y);
        RichTextRenderer.Draw(new RenderContextDrawTarget(context), _content.Block, origin, fonts, TextColor, _content.Sprites);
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

        _content.CopyFrom(source._content);
        _wrap = source._wrap;
        TextColor = source.TextColor;
    }
}
