using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The square that shows one owned item everywhere in the game: its icon, stack count, durability,
/// remaining time, binding, whether the player can use it, and the enhancement glow of its tier.
/// Setting <see cref="Data"/> redraws it from the item rules; the drawn values can also be set one by
/// one. A press invokes <see cref="Click"/>. It is a plain widget, so grids of boxes are rebuilt
/// freely.
/// </summary>
public sealed partial class UIItemBox : IUIItemSlot
{
    public const int Size = 64;
    public const int GlowCount = 4;

    /// <summary>The icon shown when the item's own icon cannot be drawn.</summary>
    public static readonly SpriteAddress FallbackIcon = new("Icon/EquipIcon1.respak", "EquipIcon1", "hoicham");

    private const float SmallText = 14f;
    private const int IconInset = 4;
    private const int MarkSize = 15;

    // The glows of tiers 1 to 4: blue, purple, orange, gold.
    private static readonly Color[] GlowColors = [new(70, 160, 255), new(200, 90, 255), new(255, 142, 61), new(255, 236, 80)];

    private readonly Panel _face;
    private GoodsData? _data;
    private int _quantity;
    private int _duration = -1;
    private int _durability = -1;
    private int _enhanceType;
    private bool _canBeUsed = true;
    private bool _bound = true;
    private bool _isOpened = true;

    public UIItemBox()
    {
        _face = new Panel();
        UIButton = new Button
        {
            Width = Size,
            Height = Size,
            Content = _face,
            Background = new SolidBrush(UISkin.FieldFill),
            OverBackground = new SolidBrush(UISkin.TitleFill),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
        };
        UIImage_ItemIcon = new SpriteFromAssetBundle(new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
            Margin = new Thickness(IconInset),
        });
        UIText_Initials = UISkin.Text(string.Empty, 22f, UISkin.HintText);
        UIText_ItemType = UISkin.Text(string.Empty, SmallText, UISkin.HintText);
        UIText_Quantity = Corner(UISkin.BodyText, HorizontalAlignment.Right, VerticalAlignment.Bottom, 15f);
        UIText_Durability = Corner(UISkin.BodyText, HorizontalAlignment.Left, VerticalAlignment.Bottom, SmallText);
        UIText_Duration = Corner(new Color(255, 232, 140), HorizontalAlignment.Right, VerticalAlignment.Top, SmallText);
        // Equipment is never marked unbound and other items never locked, so the two share a corner.
        UIImage_UnboundIcon = Mark(KitShape.Diamond, new Color(96, 232, 120), HorizontalAlignment.Left, VerticalAlignment.Top);
        UIImage_LockIcon = Mark(KitShape.NoEntry, new Color(240, 70, 60), HorizontalAlignment.Left, VerticalAlignment.Top, 18);
        UIImage_UnopenedIcon = Mark(KitShape.Padlock, UISkin.HintText, HorizontalAlignment.Center, VerticalAlignment.Center, 26);
        UIImage_UnopenedIcon.Visible = false;
        UIAnimatedImage_EnhanceEffect = GlowColors.Select(color => new UIItemBoxGlow(color, lasting: true)).ToArray();
        UIAnimatedImage_UseItemSuccessfully = new UIItemBoxGlow(Color.White, lasting: false);

        _face.Widgets.Add(UIImage_ItemIcon.Widget);
        _face.Widgets.Add(UIText_Initials);
        foreach (var glow in UIAnimatedImage_EnhanceEffect)
        {
            _face.Widgets.Add(glow);
        }

        _face.Widgets.Add(UIText_ItemType);
        _face.Widgets.Add(UIImage_UnboundIcon);
        _face.Widgets.Add(UIImage_LockIcon);
        _face.Widgets.Add(UIText_Duration);
        _face.Widgets.Add(UIText_Durability);
        _face.Widgets.Add(UIText_Quantity);
        _face.Widgets.Add(UIAnimatedImage_UseItemSuccessfully);
        _face.Widgets.Add(UIImage_UnopenedIcon);
        UIButton.Click += (_, _) => SafeInvoke.Run(Click);
        DoRefresh();
    }

    public Button UIButton { get; }

    public SpriteFromAssetBundle UIImage_ItemIcon { get; }

    /// <summary>The first letters of the item's name, shown where no icon can be drawn.</summary>
    public Label UIText_Initials { get; }

    public SpriteImage UIImage_LockIcon { get; }

    public SpriteImage UIImage_UnboundIcon { get; }

    public SpriteImage UIImage_UnopenedIcon { get; }

    /// <summary>The caption of an empty box (the kind of item its owner expects there).</summary>
    public Label UIText_ItemType { get; }

    public RichTextLabel UIText_Quantity { get; }

    public RichTextLabel UIText_Durability { get; }

    public RichTextLabel UIText_Duration { get; }

    /// <summary>The four enhancement glows, tiers 1 to 4.</summary>
    public IReadOnlyList<UIItemBoxGlow> UIAnimatedImage_EnhanceEffect { get; }

    public UIItemBoxGlow UIAnimatedImage_EnhanceEffect_1 => UIAnimatedImage_EnhanceEffect[0];

    public UIItemBoxGlow UIAnimatedImage_EnhanceEffect_2 => UIAnimatedImage_EnhanceEffect[1];

    public UIItemBoxGlow UIAnimatedImage_EnhanceEffect_3 => UIAnimatedImage_EnhanceEffect[2];

    public UIItemBoxGlow UIAnimatedImage_EnhanceEffect_4 => UIAnimatedImage_EnhanceEffect[3];

    /// <summary>Played by owners after a successful use of the item.</summary>
    public UIItemBoxGlow UIAnimatedImage_UseItemSuccessfully { get; }

    public Widget Widget => UIButton;

    public Action? Click { get; set; }

    /// <summary>The item shown; setting it redraws the box (null: an empty box).</summary>
    public GoodsData? Data
    {
        get => _data;
        set
        {
            _data = value;
            DoRefresh();
        }
    }

    /// <summary>The stack count, drawn only above 1.</summary>
    public int Quantity
    {
        get => _quantity;
        set
        {
            _quantity = value;
            ShowText(UIText_Quantity, QuantityText(value));
        }
    }

    /// <summary>Seconds left before the item expires; -1 for none.</summary>
    public int Duration
    {
        get => _duration;
        set
        {
            _duration = value;
            ShowText(UIText_Duration, DurationText(value));
        }
    }

    /// <summary>Durability in percent; -1 for none.</summary>
    public int Durability
    {
        get => _durability;
        set
        {
            _durability = value;
            ShowText(UIText_Durability, DurabilityText(value));
        }
    }

    /// <summary>The enhancement glow tier 0 to 4; glow k shows exactly when this is k.</summary>
    public int EnhanceType
    {
        get => _enhanceType;
        set
        {
            _enhanceType = value;
            for (var k = 0; k < GlowCount; k++)
            {
                UIAnimatedImage_EnhanceEffect[k].Visible = value == k + 1;
            }
        }
    }

    /// <summary>Whether the player can use the item; the lock marker shows exactly when not.</summary>
    public bool CanBeUsed
    {
        get => _canBeUsed;
        set
        {
            _canBeUsed = value;
            UIImage_LockIcon.Visible = !value;
        }
    }

    /// <summary>Whether the item is bound; the not-bound marker shows exactly when not.</summary>
    public bool Bound
    {
        get => _bound;
        set
        {
            _bound = value;
            UIImage_UnboundIcon.Visible = !value;
        }
    }

    /// <summary>Whether the box is open; a closed box hides what it holds under the unopened marker.</summary>
    public bool IsOpened
    {
        get => _isOpened;
        set
        {
            _isOpened = value;
            UIImage_UnopenedIcon.Visible = !value;
            foreach (var widget in _face.Widgets)
            {
                if (widget != UIImage_UnopenedIcon)
                {
                    widget.Opacity = value ? 1f : 0f;
                }
            }
        }
    }

    /// <summary>Redraws the box from <see cref="Data"/>.</summary>
    public void Refresh() => DoRefresh();

    /// <summary>"" up to 1, else the count.</summary>
    public static string QuantityText(int quantity) => quantity > 1 ? quantity.ToString(CultureInfo.InvariantCulture) : string.Empty;

    /// <summary>"" for -1 (none), "&lt; 1h" up to an hour, whole hours up to a day ("5h"), else whole days ("2d").</summary>
    public static string DurationText(int seconds) => seconds switch
    {
        < 0 => string.Empty,
        <= 3600 => "< 1h",
        <= 86399 => (seconds / 3600).ToString(CultureInfo.InvariantCulture) + "h",
        _ => (seconds / 86400).ToString(CultureInfo.InvariantCulture) + "d",
    };

    /// <summary>"" for -1 (none), else the percent in green from 70, amber from 30, red below.</summary>
    public static string DurabilityText(int percent)
    {
        if (percent == -1)
        {
            return string.Empty;
        }

        var color = percent >= 70 ? "#57ff29" : percent >= 30 ? "#ffbf29" : "#ff2929";
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}%</color>", color, percent);
    }

    // A corner text shows only while it has something to say.
    private static void ShowText(RichTextLabel label, string text)
    {
        label.Text = text;
        label.Visible = text.Length > 0;
    }

    private static RichTextLabel Corner(Color color, HorizontalAlignment horizontal, VerticalAlignment vertical, float size)
    {
        var label = UISkin.RichText(string.Empty, size, color);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        label.Padding = new Thickness(3, 0);
        label.Background = new SolidBrush(new Color(0, 0, 0, 150));
        label.Visible = false;
        return label;
    }

    private static SpriteImage Mark(KitShape shape, Color color, HorizontalAlignment horizontal, VerticalAlignment vertical, int size = MarkSize) => new()
    {
        Sprite = KitShapes.Get(shape, size),
        Tint = color,
        Width = size,
        Height = size,
        HorizontalAlignment = horizontal,
        VerticalAlignment = vertical,
        Margin = new Thickness(3),
        Visible = false,
    };
}
