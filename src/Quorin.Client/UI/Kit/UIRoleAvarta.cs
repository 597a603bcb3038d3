using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A role's portrait on a button. It joins <see cref="UIRoleAvartaManager.Instance"/> when made and
/// leaves it when destroyed, so a portrait change announced by the server reaches every portrait of
/// that role. Setting <see cref="AvartaID"/> looks the portrait up through <see cref="UIKitSeams.FindRoleAvarta"/>.
/// </summary>
public class UIRoleAvarta : UIElement
{
    public const int Size = 64;

    private int _avartaID;

    public UIRoleAvarta()
        : base(new Panel { Width = Size, Height = Size })
    {
        UIImage_Avarta = new SpriteFromAssetBundle(new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
        });
        UIButton = UISkin.Button(string.Empty, Size, Size);
        UIButton.Content = UIImage_Avarta.Widget;
        UIButton.Click += (_, _) => SafeInvoke.Run(Click);
        ((Panel)Root).Widgets.Add(UIButton);
    }

    public Button UIButton { get; }

    public SpriteFromAssetBundle UIImage_Avarta { get; }

    public Action? Click { get; set; }

    public int RoleID { get; set; }

    /// <summary>The portrait identifier; an identifier the table lacks leaves the picture as it was.</summary>
    public int AvartaID
    {
        get => _avartaID;
        set
        {
            _avartaID = value;
            if (UIKitSeams.FindRoleAvarta(value) is { } picture)
            {
                UIImage_Avarta.SetSprite(picture.BundleDir, picture.AtlasName, picture.SpriteName);
            }
        }
    }

    private UIRoleAvartaManager? UIManager { get; set; }

    protected override void Awake()
    {
        UIManager = UIRoleAvartaManager.Instance;
        UIManager?.AddElement(this);
    }

    protected override void OnRemove() => UIManager?.RemoveElement(this);
}
