using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.Animation;

/// <summary>
/// Colours and fades a group of objects together: projectiles and effects made of several pictures,
/// and the blink and fly moves. Each of <see cref="TargetObjects"/> is coloured through the first
/// graphic found on it: its sprite renderer, else its interface element's picture (the kit's sprite
/// image), else its interface element's stock picture or text. Objects with none are skipped.
/// Interface widgets draw with premultiplied colours, so on them the colour's alpha goes to the
/// widget's opacity and its red, green and blue to the widget's colour.
/// </summary>
public sealed class GroupColor : Component
{
    private float _Alpha = 1f;
    private Color _Color = Color.White;

    /// <summary>The objects coloured, in order.</summary>
    public SceneObject?[] TargetObjects { get; set; } = [];

    /// <summary>The group's alpha; writing a new value gives it to every target, keeping their colours.</summary>
    public float Alpha
    {
        get => _Alpha;
        set
        {
            if (_Alpha == value)
            {
                return;
            }

            _Alpha = value;
            ChangeAlpha();
        }
    }

    /// <summary>The group's colour, alpha included; writing a new value gives it whole to every target.</summary>
    public Color Color
    {
        get => _Color;
        set
        {
            if (_Color == value)
            {
                return;
            }

            _Color = value;
            ChangeColor();
        }
    }

    private void ChangeAlpha()
    {
        foreach (SceneObject? target in TargetObjects)
        {
            switch (FindGraphic(target))
            {
                case SpriteRenderer renderer:
                    renderer.Alpha = _Alpha;
                    break;
                case Widget widget:
                    widget.Opacity = Math.Clamp(_Alpha, 0f, 1f);
                    break;
            }
        }
    }

    private void ChangeColor()
    {
        Color opaque = new(_Color.R, _Color.G, _Color.B);
        foreach (SceneObject? target in TargetObjects)
        {
            switch (FindGraphic(target))
            {
                case SpriteRenderer renderer:
                    renderer.Color = _Color;
                    break;
                case Widget widget:
                    SetWidgetColor(widget, opaque);
                    widget.Opacity = _Color.A / 255f;
                    break;
            }
        }
    }

    /// <summary>The sprite renderer, the picture widget or the text widget of <paramref name="target"/>, in that order of preference; null when it has none.</summary>
    private static object? FindGraphic(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return null;
        }

        if (target.GetComponent<SpriteRenderer>() is { } renderer)
        {
            return renderer;
        }

        Widget? root = target.GetComponent<UIElement>()?.Root;
        return root switch
        {
            SpriteImage => root,
            Image or Label or RichTextLabel => root,
            _ => null,
        };
    }

    private static void SetWidgetColor(Widget widget, Color color)
    {
        switch (widget)
        {
            case SpriteImage picture:
                picture.Tint = color;
                break;
            case Image image:
                image.Color = color;
                break;
            case Label label:
                label.TextColor = color;
                break;
            case RichTextLabel text:
                text.TextColor = color;
                break;
        }
    }
}
