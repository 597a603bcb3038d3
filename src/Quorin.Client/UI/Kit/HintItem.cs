using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>One waiting gained-item hint: the item and the quantity gained so far.</summary>
public sealed class HintItem(GoodsData itemGD, int quantity)
{
    public GoodsData ItemGD { get; } = itemGD;

    public int Quantity { get; set; } = quantity;
}
