using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
namespace Quorin.Client.UI.Kit;

/// <summary>A flat progress bar in the kit's look: a field whose filler follows <see cref="Value"/>, from 0 to 1.</summary>
public sealed class UIProgressBar : Engine.UI.SteadyPanel
{
    private readonly Panel _filler;
    private float _value;

    public UIProgressBar(int width, int height)
    {
        Width = width;
        Height = height;
        HorizontalAlignment = HorizontalAlignment.Center;
        Background = new SolidBrush(UISkin.FieldFill);
        Border = new SolidBrush(UISkin.FieldEdge);
        BorderThickness = new Thickness(1);
        _filler = new Panel
        {
            Width = 0,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Stretch,
            Background = new SolidBrush(UISkin.ButtonOver),
        };
        Widgets.Add(_filler);
    }

    /// <summary>The colour of the filled part.</summary>
    public Microsoft.Xna.Framework.Color FillColor
    {
        get => ((SolidBrush)_filler.Background).Color;
        set => ((SolidBrush)_filler.Background).Color = value;
    }

    /// <summary>The part done, from 0 to 1; other values are held to that range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            _filler.Width = (int)MathF.Round((Width ?? 0) * _value);
        }
    }
}
