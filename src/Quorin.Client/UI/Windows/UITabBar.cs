using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>A row of tab buttons; one is selected (gold edge) and a press selects it and raises <see cref="Selected"/>.</summary>
public sealed class UITabBar
{
    private readonly List<Button> _buttons = new();

    public UITabBar(int tabWidth = 150)
    {
        TabWidth = tabWidth;
        Widget = new HorizontalStackPanel { Spacing = 6 };
    }

    public HorizontalStackPanel Widget { get; }

    public int TabWidth { get; }

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>The selected tab, -1 while there is none.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>Raised with the tab's index when the player picks a tab.</summary>
    public Action<int>? Selected { get; set; }

    /// <summary>Puts these tabs in place of the old ones, keeping the selection when it still exists.</summary>
    public void SetTabs(IReadOnlyList<string> captions)
    {
        Widget.Widgets.Clear();
        _buttons.Clear();
        for (var i = 0; i < captions.Count; i++)
        {
            var index = i;
            var button = UISkin.Button(captions[i], TabWidth, WindowWidgets.SmallButtonHeight + 4);
            button.Click += (_, _) => Press(index);
            _buttons.Add(button);
            Widget.Widgets.Add(button);
        }

        if (SelectedIndex >= _buttons.Count)
        {
            SelectedIndex = _buttons.Count - 1;
        }

        Paint();
    }

    /// <summary>Selects a tab without raising <see cref="Selected"/>.</summary>
    public void Select(int index)
    {
        SelectedIndex = index >= 0 && index < _buttons.Count ? index : -1;
        Paint();
    }

    private void Press(int index)
    {
        Select(index);
        SafeInvoke.Run(Selected, index);
    }

    private void Paint()
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            var selected = i == SelectedIndex;
            _buttons[i].Background = new SolidBrush(selected ? UISkin.TitleFill : UISkin.ButtonFill);
            _buttons[i].Border = new SolidBrush(selected ? UISkin.PanelEdge : UISkin.ButtonEdge);
            _buttons[i].BorderThickness = new Thickness(selected ? 2 : 1);
        }
    }
}
