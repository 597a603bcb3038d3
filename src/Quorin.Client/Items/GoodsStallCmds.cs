namespace Quorin.Client.Items;

/// <summary>Steps of the stall request and answer (175).</summary>
public enum GoodsStallCmds
{
    None = 0,
    Request = 1,
    Start = 2,
    Cancel = 3,
    AddGoods = 4,
    RemoveGoods = 5,
    UpdateMessage = 6,
    ShowStall = 7,
    BuyGoods = 8,
}
