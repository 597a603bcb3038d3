namespace Quorin.Client.Items;

/// <summary>Kinds of the goods-change request and answer (131).</summary>
public enum ModGoodsTypes
{
    Abandon = 0,
    EquipLoad = 1,
    EquipUnload = 2,
    ModValue = 3,
    Destroy = 4,
    SaleToNpc = 5,
    SplitItem = 6,
}
