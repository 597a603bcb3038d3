namespace Quorin.Client.Items;

/// <summary>Steps of the trade request and answer (172).</summary>
public enum GoodsExchangeCmds
{
    None = 0,
    Request = 1,
    Refuse = 2,
    Agree = 3,
    Cancel = 4,
    AddGoods = 5,
    RemoveGoods = 6,
    UpdateMoney = 7,
    UpdateYuanBao = 8,
    Lock = 9,
    Unlock = 10,
    Done = 11,
}
