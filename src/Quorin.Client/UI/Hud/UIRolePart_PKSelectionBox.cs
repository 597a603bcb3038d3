using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The PK-mode chooser under the own face: six buttons, each reporting its mode through
/// <see cref="PKModeSelected"/> and closing the chooser. The PK button opens and closes it.
/// </summary>
public sealed class UIRolePart_PKSelectionBox : UIElement
{
    public const int ButtonWidth = 116;
    public const int ButtonHeight = 30;

    /// <summary>The modes of the six buttons, top to bottom.</summary>
    public static readonly IReadOnlyList<PKMode> Modes = [PKMode.Peace, PKMode.Team, PKMode.Guild, PKMode.Moral, PKMode.Server, PKMode.All];

    private readonly List<Button> _buttons = new();

    public UIRolePart_PKSelectionBox()
        : base(HudLook.Plate(ButtonWidth + 12, (Modes.Count * (ButtonHeight + 4)) + 8))
    {
        var list = new VerticalStackPanel { Spacing = 4, Padding = new Myra.Graphics2D.Thickness(6, 4) };
        foreach (var mode in Modes)
        {
            var button = HudLook.Button(PKModeNames.Name(mode), ButtonWidth, ButtonHeight, face: PKModeNames.Color(mode));
            button.Click += (_, _) => Choose(mode);
            _buttons.Add(button);
            list.Widgets.Add(button);
        }

        var panel = (Panel)Root;
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.PanelFill);
        panel.Widgets.Add(list);
    }

    /// <summary>The six buttons in <see cref="Modes"/> order.</summary>
    public IReadOnlyList<Button> UIButtons => _buttons;

    public Action<PKMode>? PKModeSelected { get; set; }

    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    /// <summary>Opens the chooser when it is closed, closes it when it is open.</summary>
    public void Toggle() => Visible = !Visible;

    private void Choose(PKMode mode)
    {
        SafeInvoke.Run(PKModeSelected, mode);
        Visible = false;
    }
}
