namespace Quorin.Client.UI.Kit;

/// <summary>What a bottom text announces; it picks the text's colour.</summary>
public enum BottomTextDecorationType
{
    Money = 0,
    BoundMoney = 1,
    Coupon = 2,
    Coupon_Bound = 3,
    Exp = 4,
    Gather = 5,
    Make = 6,
}
