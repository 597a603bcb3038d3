using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The HUD's look over the kit's: translucent dark plates with the kit's gold edge, round and
/// rounded buttons drawn from <see cref="HudShapes"/>, and small light text. Every HUD part builds
/// its widgets through these helpers.
/// </summary>
public static class HudLook
{
    public const float SmallText = 13f;
    public const float BodyText = 15f;
    public const float NameText = 17f;

    public static readonly Color PlateFill = new Color(12, 17, 28) * 0.78f;
    // Plates over the middle of the world (the mini chat box) let the fight under them show through.
    public static readonly Color OverlayFill = new Color(12, 17, 28) * 0.45f;
    public static readonly Color PlateEdge = UISkin.PanelEdge * 0.85f;
    public static readonly Color ButtonFace = new(34, 52, 82);
    public static readonly Color ButtonRim = new(150, 126, 70);
    public static readonly Color ActiveFace = new(150, 110, 36);
    public static readonly Color DisabledFace = new(60, 64, 72);
    public static readonly Color Text = UISkin.BodyText;
    public static readonly Color NameColor = UISkin.TitleText;
    public static readonly Color Hp = new(206, 48, 48);
    public static readonly Color Mp = new(48, 112, 214);
    public static readonly Color Vitality = new(214, 170, 40);
    public static readonly Color Exp = new(150, 92, 214);

    /// <summary>A translucent plate of the given size with a thin gold edge.</summary>
    public static Panel Plate(int width, int height) => new()
    {
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
        Width = width,
        Height = height,
        Background = new SolidBrush(PlateFill),
        Border = new SolidBrush(PlateEdge),
        BorderThickness = new Thickness(1),
    };

    /// <summary>A one-line label, placed at its left and top unless <paramref name="centred"/>.</summary>
    public static Label Label(string text = "", float size = BodyText, Color? color = null, bool centred = false)
    {
        var label = UISkin.Text(text, size, color ?? Text);
        if (!centred)
        {
            label.HorizontalAlignment = HorizontalAlignment.Left;
            label.VerticalAlignment = VerticalAlignment.Top;
            label.TextAlign = TextHorizontalAlignment.Left;
        }

        return label;
    }

    /// <summary>An image of <paramref name="shape"/> stretched over its bounds, tinted <paramref name="color"/>.</summary>
    public static SpriteImage Shape(HudShape shape, int width, int height, Color color) => new()
    {
        Sprite = HudShapes.Get(shape, width, height),
        Tint = color,
        Width = width,
        Height = height,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
    };

    /// <summary>A HUD button: <paramref name="shape"/> in <paramref name="face"/> with a centred caption.</summary>
    public static Button Button(string caption, int width, int height, HudShape shape = HudShape.Rounded, Color? face = null, float size = SmallText)
    {
        var button = new Button { Width = width, Height = height };
        var content = new Panel();
        var label = Label(caption, size, centred: true);
        label.Wrap = true;
        content.Widgets.Add(label);
        button.Content = content;
        Dress(button, shape, face ?? ButtonFace);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>, or null.</summary>
    public static Label? Caption(ContentControl button) =>
        (button.Content as Panel)?.Widgets.OfType<Label>().FirstOrDefault();

    /// <summary>
    /// Gives a button (a kit button or toggle included) the HUD's face: its flat brushes go and a
    /// shape goes under its content, with a rim, tinted by state: lighter under the pointer, gold while
    /// pressed or switched on, grey while disabled.
    /// </summary>
    public static HudFace Dress(ButtonBase2 button, HudShape shape, Color face, Color? active = null)
    {
        ArgumentNullException.ThrowIfNull(button);
        var width = button.Width ?? 48;
        var height = button.Height ?? 48;
        button.Background = null;
        button.OverBackground = null;
        button.PressedBackground = null;
        button.DisabledBackground = null;
        button.Border = null;
        button.OverBorder = null;
        button.BorderThickness = new Thickness(0);
        var rim = Shape(shape == HudShape.Ring ? HudShape.Circle : shape, width, height, ButtonRim);
        var fill = Shape(shape == HudShape.Ring ? HudShape.Circle : shape, width - 4, height - 4, face);
        var holder = button.Content as Panel;
        if (holder is null)
        {
            holder = new Panel();
            if (button.Content is { } content)
            {
                button.Content = null;
                holder.Widgets.Add(content);
            }
        }

        holder.Widgets.Insert(0, fill);
        holder.Widgets.Insert(0, rim);
        button.Content = holder;
        return new HudFace(button, fill, rim, face, active ?? ActiveFace);
    }

    /// <summary>A kit hint button in the HUD's look: a rounded face, a small wrapped caption, a round hint mark.</summary>
    public static UIHintButton HintButton(string caption, int width, int height, Color? face = null)
    {
        var button = new UIHintButton(caption, width, height);
        if (button.UIButton.Content is Label label)
        {
            label.Font = UISkin.Font(SmallText) ?? label.Font;
            label.Wrap = true;
        }

        Dress(button.UIButton, HudShape.Rounded, face ?? ButtonFace);
        if (button.HintDecoration is Panel mark)
        {
            mark.Background = null;
            mark.Widgets.Add(Shape(HudShape.Circle, 12, 12, UISkin.FaultEdge));
        }

        return button;
    }
}
