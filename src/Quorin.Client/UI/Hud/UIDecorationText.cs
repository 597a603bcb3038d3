using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Hud;

/// <summary>A text over the player's head that marks an automatic activity; it breathes gently while shown.</summary>
public abstract class UIDecorationText : UIElement
{
    private float _time;

    protected UIDecorationText(string text, int top)
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top, Top = top, Padding = new Myra.Graphics2D.Thickness(14, 4) })
    {
        var panel = (Panel)Root;
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(Color.Black * 0.45f);
        UIText = HudLook.Label(text, HudLook.NameText, UISkin.TitleText, centred: true);
        panel.Widgets.Add(UIText);
    }

    public Label UIText { get; }

    public bool Visible
    {
        get => SceneObject?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    protected override void OnShow() => _time = 0f;

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        Root.Opacity = 0.75f + (0.25f * MathF.Sin(_time * 3f));
    }

    /// <summary>Rows above the centre of the screen, where the player stands.</summary>
    protected static int AboveCentre(int rows) => (DesignResolution.Height / 2) - 150 - (rows * 34);
}
