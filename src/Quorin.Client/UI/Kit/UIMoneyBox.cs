using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// One kind of the role's money with its icon: silver, bound silver, coins or bound coins. It joins
/// <see cref="UIMoneyManager.Instance"/> when made and leaves when destroyed, so a money change told
/// by the server redraws every box of that kind. Where the money icon cannot be drawn a coin of the
/// kind's colour stands in.
/// </summary>
public sealed class UIMoneyBox : UIElement
{
    public const int IconSize = 26;
    public const int DefaultWidth = 170;

    private MoneyType _type;

    public UIMoneyBox(MoneyType type = MoneyType.Bac, int width = DefaultWidth)
        : base(new Panel { Width = width, Height = IconSize + 12 })
    {
        var panel = (Panel)Root;
        panel.Background = new SolidBrush(UISkin.FieldFill);
        panel.Border = new SolidBrush(UISkin.FieldEdge);
        panel.BorderThickness = new Thickness(1);
        UIImage_Icon = new SpriteFromAssetBundle(new SpriteImage
        {
            Width = IconSize,
            Height = IconSize,
            Left = 5,
            VerticalAlignment = VerticalAlignment.Center,
        });
        UIText_Value = UISkin.RichText(string.Empty, 17f, UISkin.BodyText);
        UIText_Value.Left = IconSize + 12;
        UIText_Value.VerticalAlignment = VerticalAlignment.Center;
        panel.Widgets.Add(UIImage_Icon.Widget);
        panel.Widgets.Add(UIText_Value);
        _type = type;
    }

    /// <summary>The kind of money shown; setting it draws its icon and amount again.</summary>
    public MoneyType Type
    {
        get => _type;
        set
        {
            _type = value;
            ShowIcon();
            Refresh();
        }
    }

    public RichTextLabel UIText_Value { get; }

    public SpriteFromAssetBundle UIImage_Icon { get; }

    private UIMoneyManager? UIManager { get; set; }

    /// <summary>The coin drawn for a kind whose icon the packages lack.</summary>
    public static Color CoinColor(MoneyType type) => type switch
    {
        MoneyType.Bac => new Color(214, 220, 230),
        MoneyType.BacKhoa => new Color(150, 164, 184),
        MoneyType.Dong => new Color(255, 206, 84),
        _ => new Color(214, 150, 62),
    };

    /// <summary>The role's amount of this kind in the money format; nothing for a kind outside the four.</summary>
    public static string ValueText(MoneyType type, RoleData? role)
    {
        long? amount = type switch
        {
            MoneyType.BacKhoa => role?.BoundMoney,
            MoneyType.Bac => role?.Money,
            MoneyType.Dong => role?.Token,
            MoneyType.DongKhoa => role?.BoundToken,
            _ => null,
        };
        return amount is { } value ? QNGlobal.GetDisplayMoney(value) : string.Empty;
    }

    /// <summary>Writes the role's amount of the kind again.</summary>
    public void Refresh() => UIText_Value.Text = ValueText(_type, Global.Data?.RoleData);

    protected override void Awake()
    {
        UIManager = UIMoneyManager.Instance;
        UIManager?.AddElement(this);
        ShowIcon();
        Refresh();
    }

    protected override void OnRemove() => UIManager?.RemoveElement(this);

    private void ShowIcon()
    {
        QNGlobal.GetMoneyDisplayImage(_type, out var bundle, out var atlas, out var sprite);
        UIImage_Icon.SetSprite(bundle, atlas, sprite);
        UIImage_Icon.Color = Color.White;
        if (UIImage_Icon.Sprite is null && Enum.IsDefined(_type))
        {
            UIImage_Icon.Widget.Sprite = KitShapes.Get(KitShape.Coin, IconSize);
            UIImage_Icon.Color = CoinColor(_type);
        }
    }
}
