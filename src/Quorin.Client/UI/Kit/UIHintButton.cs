using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>A HUD button with a hint mark (a red dot in its corner) that says something new waits behind it.</summary>
public sealed class UIHintButton : UIElement
{
    public UIHintButton()
        : this(string.Empty, 64, 64)
    {
    }

    public UIHintButton(string caption, int width, int height)
        : base(new Panel { Width = width, Height = height })
    {
        UIButton = UISkin.Button(caption, width, height);
        HintDecoration = new Panel
        {
            Width = 12,
            Height = 12,
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(UISkin.FaultEdge),
            Visible = false,
        };
        var panel = (Panel)Root;
        panel.Widgets.Add(UIButton);
        panel.Widgets.Add(HintDecoration);
        UIButton.Click += (_, _) => SafeInvoke.Run(Click);
    }

    public Button UIButton { get; }

    public Widget HintDecoration { get; }

    public Action? Click { get; set; }

    /// <summary>Shows or hides the whole button.</summary>
    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? true;
        set => SetActive(value);
    }

    /// <summary>Shows or hides the hint mark.</summary>
    public bool Hint
    {
        get => HintDecoration.Visible;
        set => HintDecoration.Visible = value;
    }

    public bool Enable
    {
        get => UIButton.Enabled;
        set => UIButton.Enabled = value;
    }
}
