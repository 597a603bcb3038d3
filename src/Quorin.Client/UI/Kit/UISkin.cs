using FontStashSharp;
using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Engine.Hosting;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The kit's own look, drawn with flat fills and borders sized for the 1280x720 design frame: dark
/// panels with a gold edge, a title bar, blue buttons, light text in the shipped Noto Sans
/// (<see cref="FontLibrary.Default"/>). Every window builds its widgets through these helpers, so the
/// look does not depend on Myra's stock skin.
/// </summary>
public static class UISkin
{
    public const int TitleBarHeight = 40;
    public const int ButtonHeight = 40;
    public const float BodyFontSize = 20f;
    public const float TitleFontSize = 22f;

    public static readonly Color Backdrop = new(0, 0, 0, 140);
    public static readonly Color PanelFill = new(22, 29, 43);
    public static readonly Color PanelEdge = new(200, 164, 90);
    public static readonly Color TitleFill = new(40, 54, 80);
    public static readonly Color TitleText = new(255, 211, 107);
    public static readonly Color BodyText = new(236, 236, 236);
    public static readonly Color HintText = new(170, 178, 190);
    public static readonly Color ButtonFill = new(52, 92, 142);
    public static readonly Color ButtonOver = new(70, 118, 176);
    public static readonly Color ButtonPressed = new(38, 70, 110);
    public static readonly Color ButtonDisabled = new(72, 78, 90);
    public static readonly Color ButtonEdge = new(140, 178, 224);
    public static readonly Color FieldFill = new(10, 14, 22);
    public static readonly Color FieldEdge = new(96, 110, 136);
    public static readonly Color NoticeFill = new(0, 0, 0, 170);
    public static readonly Color SuccessEdge = new(96, 200, 110);
    public static readonly Color FaultEdge = new(220, 86, 76);

    /// <summary>The face at <paramref name="size"/>, or null when no fonts were loaded (the stylesheet's face is used).</summary>
    public static SpriteFontBase? Font(float size, bool bold = false) => FontLibrary.Default?.GetFont(size, bold);

    /// <summary>A full-screen, input-catching backdrop: what makes a dialog modal.</summary>
    public static Panel ModalBackdrop() => new()
    {
        Width = DesignResolution.Width,
        Height = DesignResolution.Height,
        Background = new SolidBrush(Backdrop),
    };

    /// <summary>A full-screen panel that lets the pointer through where it has no children.</summary>
    public static Panel Overlay() => new()
    {
        Width = DesignResolution.Width,
        Height = DesignResolution.Height,
    };

    /// <summary>A window frame of the given size, centred in its container.</summary>
    public static Panel Frame(int width, int height, Color? edge = null) => new()
    {
        Width = width,
        Height = height,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        Background = new SolidBrush(PanelFill),
        Border = new SolidBrush(edge ?? PanelEdge),
        BorderThickness = new Thickness(2),
    };

    /// <summary>The title bar across the top of a frame, holding <paramref name="title"/> centred.</summary>
    public static Panel TitleBar(Widget title)
    {
        var bar = new Panel
        {
            Height = TitleBarHeight,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(TitleFill),
        };
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.VerticalAlignment = VerticalAlignment.Center;
        bar.Widgets.Add(title);
        return bar;
    }

    /// <summary>
    /// A vertical scroll view of <paramref name="content"/>, <paramref name="width"/> wide (0: as wide
    /// as its content) by <paramref name="height"/>. A host without a graphics device has no scroll bar
    /// style: the view then scrolls without bars.
    /// </summary>
    public static ScrollViewer ScrollView(Widget content, int width, int height)
    {
        var styled = Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) == true;
        var view = new ScrollViewer(styled ? Stylesheet.DefaultStyleName : null)
        {
            Content = content,
            Height = height,
            ShowHorizontalScrollBar = false,
        };
        if (width > 0)
        {
            view.Width = width;
        }

        return view;
    }

    /// <summary>A rich-text label in the body style.</summary>
    public static RichTextLabel RichText(string text = "", float size = BodyFontSize, Color? color = null, bool wrap = false) => new()
    {
        Text = text,
        FontSize = size,
        TextColor = color ?? BodyText,
        Wrap = wrap,
    };

    /// <summary>A plain label (button captions, numbers).</summary>
    public static Label Text(string text = "", float size = BodyFontSize, Color? color = null)
    {
        var label = new Label
        {
            Text = text,
            TextColor = color ?? BodyText,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            TextAlign = TextHorizontalAlignment.Center,
        };
        if (Font(size) is { } font)
        {
            label.Font = font;
        }

        return label;
    }

    /// <summary>A flat button with a centred caption.</summary>
    public static Button Button(string caption, int width, int height = ButtonHeight) => new()
    {
        Width = width,
        Height = height,
        Content = Text(caption),
        Background = new SolidBrush(ButtonFill),
        OverBackground = new SolidBrush(ButtonOver),
        PressedBackground = new SolidBrush(ButtonPressed),
        DisabledBackground = new SolidBrush(ButtonDisabled),
        Border = new SolidBrush(ButtonEdge),
        BorderThickness = new Thickness(1),
    };

    /// <summary>
    /// A centred row of buttons <paramref name="gap"/> apart. The gaps are spacers that follow which
    /// buttons are shown, so a hidden button leaves no gap and the row stays centred (a stack's
    /// spacing also counts hidden children, and a margin would narrow the button it sits on).
    /// </summary>
    public static HorizontalStackPanel ButtonRow(int gap, params Widget[] buttons)
    {
        var row = new HorizontalStackPanel { HorizontalAlignment = HorizontalAlignment.Center };
        var spacers = new Panel[buttons.Length];
        void Respace()
        {
            var anyBefore = false;
            for (var i = 0; i < buttons.Length; i++)
            {
                spacers[i].Visible = anyBefore && buttons[i].Visible;
                anyBefore |= buttons[i].Visible;
            }
        }

        for (var i = 0; i < buttons.Length; i++)
        {
            spacers[i] = new Panel { Width = gap };
            row.Widgets.Add(spacers[i]);
            row.Widgets.Add(buttons[i]);
            buttons[i].VisibleChanged += (_, _) => Respace();
        }

        Respace();
        return row;
    }

    /// <summary>A one-line text field.</summary>
    public static TextBox TextField(int width, int height = ButtonHeight)
    {
        var field = new TextBox
        {
            Width = width,
            Height = height,
            TextColor = BodyText,
            Background = new SolidBrush(FieldFill),
            FocusedBackground = new SolidBrush(FieldFill),
            Border = new SolidBrush(FieldEdge),
            FocusedBorder = new SolidBrush(PanelEdge),
            BorderThickness = new Thickness(1),
            Padding = new Thickness(8, 6),
            TextVerticalAlignment = VerticalAlignment.Center,
        };
        if (Font(BodyFontSize) is { } font)
        {
            field.Font = font;
        }

        return field;
    }

    /// <summary>
    /// A stylesheet with just the styles the kit's widgets need, built without a graphics device, for
    /// hosts that have none (tests, tools). A window host keeps Myra's stock sheet with
    /// <see cref="InterfaceFonts"/> applied; the kit sets its own look on each widget either way.
    /// </summary>
    public static Stylesheet CreateStylesheet(SpriteFontBase font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var label = new LabelStyle { Font = font, TextColor = BodyText };
        return new Stylesheet
        {
            DesktopStyle = new DesktopStyle(),
            LabelStyle = label,
            TooltipStyle = new LabelStyle(label),
            ButtonStyle = new ButtonStyle { Background = new SolidBrush(ButtonFill), LabelStyle = new LabelStyle(label) },
            TextBoxStyle = new TextBoxStyle { Font = font, TextColor = BodyText },
        };
    }
}
