using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.PlayerShop;

/// <summary>Another player's stall: its name, its message and each good with its asking price and a buy button.</summary>
[UIPrefab("MainGame/PlayerShop/UIPlayerShop_Buy")]
public sealed class UIPlayerShop_Buy : UIWindowView
{
    public const string DefaultTitle = "Sạp hàng";
    public const string BuyCaption = "Mua";

    private StallData? _data;

    public UIPlayerShop_Buy()
        : base(DefaultTitle, 860, 560)
    {
        UIText_Message = WindowWidgets.Paragraph(string.Empty, UISkin.HintText);
        UIList_Goods = new UIRowList(816, 420);
        Body.Widgets.Add(UIText_Message);
        Body.Widgets.Add(UIList_Goods.Widget);
    }

    public RichTextLabel UIText_Message { get; }

    public UIRowList UIList_Goods { get; }

    /// <summary>The stall shown; by default the game data's stall of the other player.</summary>
    public StallData? Data
    {
        get => _data ?? Global.Data?.OtherStallDataItem;
        set
        {
            _data = value;
            Refresh();
        }
    }

    /// <summary>Buy this good of the stall.</summary>
    public Action<GoodsData>? Buy { get; set; }

    /// <summary>The stall changed: rebuilds from the game data's stall of the other player.</summary>
    public void RefreshShop()
    {
        _data = null;
        Refresh();
    }

    public override void Refresh()
    {
        var stall = Data;
        Title = string.IsNullOrEmpty(stall?.StallName) ? DefaultTitle : RichTextParser.Escape(stall.StallName);
        UIText_Message.Text = RichTextParser.Escape(stall?.StallMessage);
        StallRows.Fill(UIList_Goods, stall, BuyCaption, item => Buy?.Invoke(item));
    }
}
