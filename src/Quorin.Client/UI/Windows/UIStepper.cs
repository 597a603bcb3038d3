using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>A number between bounds with a minus and a plus button: each press moves it one step, within the bounds.</summary>
public sealed class UIStepper
{
    private readonly Func<int, string> _format;
    private int _value;

    public UIStepper(int min, int max, int step, int value, Func<int, string>? format = null)
    {
        Min = min;
        Max = max;
        Step = Math.Max(1, step);
        _format = format ?? (value => WindowWidgets.Number(value));
        ValueText = UISkin.Text(string.Empty, WindowWidgets.CellFontSize);
        ValueText.Width = 110;
        Minus = WindowWidgets.ActionButton("-", 36, () => Value -= Step);
        Plus = WindowWidgets.ActionButton("+", 36, () => Value += Step);
        Widget = WindowWidgets.Line(Minus, ValueText, Plus);
        Widget.Spacing = 4;
        Value = value;
    }

    public HorizontalStackPanel Widget { get; }

    public Button Minus { get; }

    public Button Plus { get; }

    public Label ValueText { get; }

    public int Min { get; }

    public int Max { get; }

    public int Step { get; }

    /// <summary>The number shown; writing it keeps it within the bounds.</summary>
    public int Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, Min, Max);
            ValueText.Text = _format(_value);
            Minus.Enabled = _value > Min;
            Plus.Enabled = _value < Max;
            SafeInvoke.Run(Changed, _value);
        }
    }

    /// <summary>Raised with the new value whenever it is written.</summary>
    public Action<int>? Changed { get; set; }
}
