/*
 * Nests a left-aligned filler panel inside a bordered panel and turns each assigned percentage
 * into a filler width in whole pixels.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>A flat progress bar of the kit's look: a field with a blue filler whose width follows <see cref="Value"/> (0 to 100).</summary>
public sealed class LoadingProgressBar : Panel
{
    private readonly Panel _filler;
    private float _value;

    public LoadingProgressBar(int width, int height)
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

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp lets NaN through, so any non-finite input, even positive infinity,
            // becomes 0 first; 250 becomes 100.
            _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 100f);
            // Uses Width as it is now, so a later resize shows only after the next assignment; 33
            // at width 880 gives 290.
            _filler.Width = (int)MathF.Round((Width ?? 0) * _value / 100f);
        }
    }
}
