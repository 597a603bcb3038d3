using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>The stall-name plate over a character selling from a stall (pool name <see cref="PoolName"/>); the stall name is the seller's own text, shown plain.</summary>
public sealed class UIRoleShopName : UIHeadPlate
{
    public const string PoolName = "UIRoleShopName";

    private readonly PlateText _shopName = Line(15f, new Color(255, 236, 160));
    private string _shopNameText = string.Empty;

    public UIRoleShopName()
        : base(200, 26)
    {
        Body.Background = new SolidBrush(new Color(0, 0, 0, 150));
        Body.StackAlignment = Myra.Graphics2D.UI.VerticalAlignment.Center;
        Body.Add(_shopName);
        HeadOffset = new Vector2(0f, 130f);
    }

    public bool IsLeader { get; set; }

    public string ShopName
    {
        get => _shopNameText;
        set
        {
            _shopNameText = value ?? string.Empty;
            _shopName.Text = RichTextParser.Escape(_shopNameText);
        }
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    protected override void OnCleared()
    {
        IsLeader = false;
        ShopName = string.Empty;
    }
}
