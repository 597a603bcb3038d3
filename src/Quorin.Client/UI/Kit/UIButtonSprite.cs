using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A button whose picture comes from an interface package: the normal sprite while it can be pressed,
/// the disabled one while it cannot. It watches its interactable flag once a frame and reloads the
/// picture only when the flag changed, then reports the change through <see cref="OnInteractionChanged"/>.
/// </summary>
public class UIButtonSprite : UIElement
{
    private bool? _lastEnabled;
    private Color _textColor = UISkin.BodyText;

    public UIButtonSprite()
        : this(160, UISkin.ButtonHeight)
    {
    }

    public UIButtonSprite(int width, int height)
        : base(UISkin.Button(string.Empty, width, height))
    {
        UIButton = (Button)Root;
        var face = new Panel();
        UISprite = new SpriteFromAssetBundle(new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
        });
        UIText = UISkin.Text();
        face.Widgets.Add(UISprite.Widget);
        face.Widgets.Add(UIText);
        UIButton.Content = face;
    }

    public Button UIButton { get; }

    public Label UIText { get; }

    /// <summary>The picture; its tint is <see cref="Color"/>.</summary>
    public SpriteFromAssetBundle? UISprite { get; set; }

    /// <summary>Keep the label's own colour instead of <see cref="TextColor"/>.</summary>
    public bool UseOriginColor { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    public string NormalSpriteName { get; set; } = string.Empty;

    public string DisabledSpriteName { get; set; } = string.Empty;

    public Action<bool>? OnInteractionChanged { get; set; }

    public Action? Click { get; set; }

    /// <summary>The label text (the object's name stays <c>SceneObject.Name</c>).</summary>
    public new string Name
    {
        get => UIText.Text ?? string.Empty;
        set => UIText.Text = value;
    }

    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            UIText.TextColor = value;
        }
    }

    /// <summary>The picture's tint; ignored while there is no picture.</summary>
    public Color Color
    {
        get => UISprite?.Color ?? Color.White;
        set
        {
            if (UISprite is not null)
            {
                UISprite.Color = value;
            }
        }
    }

    /// <summary>Whether the button can be pressed.</summary>
    public bool Enable
    {
        get => UIButton.Enabled;
        set => UIButton.Enabled = value;
    }

    /// <summary>Redraws when <paramref name="force"/> is set or the interactable flag changed since the last redraw.</summary>
    public void Refresh(bool force)
    {
        var enabled = UIButton.Enabled;
        if (!force && _lastEnabled == enabled)
        {
            return;
        }

        _lastEnabled = enabled;
        if (UISprite is not null)
        {
            UISprite.SetSprite(BundleDir, AtlasName, enabled ? NormalSpriteName : DisabledSpriteName);
        }

        SafeInvoke.Run(OnInteractionChanged, enabled);
    }

    protected override void Start()
    {
        Refresh(true);
        UIButton.Click += (_, _) => SafeInvoke.Run(Click);
        if (!UseOriginColor)
        {
            UIText.TextColor = _textColor;
        }
    }

    protected override void Update() => Refresh(false);
}
