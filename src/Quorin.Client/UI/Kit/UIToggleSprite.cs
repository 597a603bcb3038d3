using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A toggle (a tab, a filter) whose background sprite and label colour follow its state. Every change
/// of state is reported through <see cref="OnSelected"/>; a toggle that is already on when it is set up
/// reports <c>OnSelected(true)</c> one frame later, once its owner has finished its own set-up.
/// </summary>
public class UIToggleSprite : UIElement
{
    public UIToggleSprite()
        : this(140, UISkin.ButtonHeight)
    {
    }

    public UIToggleSprite(int width, int height)
        : base(new ToggleButton
        {
            Width = width,
            Height = height,
            Background = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.ButtonDisabled),
            OverBackground = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.ButtonOver),
            PressedBackground = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.ButtonFill),
            Border = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.ButtonEdge),
            BorderThickness = new Myra.Graphics2D.Thickness(1),
        })
    {
        UIToggle = (ToggleButton)Root;
        var face = new Panel();
        UIImage_Background = new SpriteFromAssetBundle(new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
        });
        UIText_Name = UISkin.Text();
        face.Widgets.Add(UIImage_Background.Widget);
        face.Widgets.Add(UIText_Name);
        UIToggle.Content = face;
        UIToggle.PressedChangingByUser += (_, e) =>
        {
            // In a group the toggle that is on stays on when pressed again.
            if (!e.NewValue && UIToggle_Group is { AllowSwitchOff: false })
            {
                e.Cancel = true;
            }
        };
    }

    public ToggleButton UIToggle { get; }

    public SpriteFromAssetBundle UIImage_Background { get; }

    public Label UIText_Name { get; }

    public UIToggleGroup? UIToggle_Group { get; set; }

    public Color NormalColor { get; set; } = UISkin.HintText;

    public Color ActiveColor { get; set; } = UISkin.TitleText;

    public bool UseOriginColor { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public string NormalSprite { get; set; } = string.Empty;

    public string ActiveSprite { get; set; } = string.Empty;

    /// <summary>Called with the new state on every change.</summary>
    public Action<bool>? OnSelected { get; set; }

    /// <summary>Free for the owner.</summary>
    public object? Tag { get; set; }

    public bool Active
    {
        get => UIToggle.IsToggled;
        set => UIToggle.IsToggled = value;
    }

    /// <summary>The label text (the object's name stays <c>SceneObject.Name</c>).</summary>
    public new string Name
    {
        get => UIText_Name.Text ?? string.Empty;
        set => UIText_Name.Text = value;
    }

    public Color NameColor
    {
        get => UIText_Name.TextColor;
        set => UIText_Name.TextColor = value;
    }

    /// <summary>Whether the toggle can be pressed.</summary>
    public bool Enable
    {
        get => UIToggle.Enabled;
        set => UIToggle.Enabled = value;
    }

    public bool ShowBackground
    {
        get => UIImage_Background.Widget.Visible;
        set => UIImage_Background.Widget.Visible = value;
    }

    protected override void Start()
    {
        if (Active)
        {
            StartSafeRoutine(ReportOnNextFrame());
        }

        UIToggle.IsToggledChanged += (_, _) => OnStateChanged();
        UIToggle_Group?.Add(this);
        Redraw();
    }

    protected override void OnRemove() => UIToggle_Group?.Remove(this);

    private IEnumerator ReportOnNextFrame()
    {
        yield return null;
        SafeInvoke.Run(OnSelected, true);
    }

    private void OnStateChanged()
    {
        var isOn = Active;
        if (isOn)
        {
            UIToggle_Group?.OnSwitchedOn(this);
        }

        Redraw();
        SafeInvoke.Run(OnSelected, isOn);
    }

    private void Redraw()
    {
        var isOn = Active;
        UIImage_Background.BundleDir = BundleDir;
        UIImage_Background.AtlasName = AtlasName;
        UIImage_Background.SpriteName = isOn ? ActiveSprite : NormalSprite;
        if (!UseOriginColor)
        {
            UIText_Name.TextColor = isOn ? ActiveColor : NormalColor;
        }

        UIImage_Background.Load();
    }
}
