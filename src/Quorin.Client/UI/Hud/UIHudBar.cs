using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>A HUD value bar: the kit's progress bar in a colour with its value text centred over it.</summary>
public sealed class UIHudBar : Panel
{
    public UIHudBar(int width, int height, Color fill, float textSize = HudLook.SmallText)
    {
        Width = width;
        Height = height;
        HorizontalAlignment = HorizontalAlignment.Left;
        VerticalAlignment = VerticalAlignment.Top;
        UISlider = new Kit.UIProgressBar(width, height) { FillColor = fill };
        UIText = HudLook.Label(string.Empty, textSize, centred: true);
        Widgets.Add(UISlider);
        Widgets.Add(UIText);
    }

    public Kit.UIProgressBar UISlider { get; }

    public Label UIText { get; }

    /// <summary>The part filled, 0 to 1.</summary>
    public float Value
    {
        get => UISlider.Value;
        set => UISlider.Value = value;
    }

    public string Text
    {
        get => UIText.Text ?? string.Empty;
        set => UIText.Text = value;
    }
}
