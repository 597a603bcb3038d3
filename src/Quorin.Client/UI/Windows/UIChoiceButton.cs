using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// A button showing one of a list of choices; each press moves to the next choice (after the last
/// comes the first). A value that is not among the choices is kept as a choice of its own.
/// </summary>
public sealed class UIChoiceButton
{
    private readonly List<(int Value, string Caption)> _choices;
    private readonly Label _caption;
    private int _index;

    public UIChoiceButton(IEnumerable<(int Value, string Caption)> choices, int value, int width, Func<int, string> unknownCaption)
    {
        _choices = choices.ToList();
        if (_choices.FindIndex(c => c.Value == value) < 0)
        {
            _choices.Insert(Math.Min(1, _choices.Count), (value, unknownCaption(value)));
        }

        _caption = UISkin.Text(string.Empty, WindowWidgets.CellFontSize);
        Button = WindowWidgets.ActionButton(string.Empty, width, Next);
        Button.Content = _caption;
        _index = _choices.FindIndex(c => c.Value == value);
        Show();
    }

    public Button Button { get; }

    public IReadOnlyList<(int Value, string Caption)> Choices => _choices;

    public int Value => _choices[_index].Value;

    public string Caption => _choices[_index].Caption;

    public void Next()
    {
        _index = (_index + 1) % _choices.Count;
        Show();
    }

    private void Show() => _caption.Text = _choices[_index].Caption;
}
