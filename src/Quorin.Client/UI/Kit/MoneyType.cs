namespace Quorin.Client.UI.Kit;

/// <summary>The kinds of money.</summary>
public enum MoneyType
{
    /// <summary>Bound silver.</summary>
    BacKhoa = 0,

    /// <summary>Silver.</summary>
    Bac = 1,

    /// <summary>Coins.</summary>
    Dong = 2,

    /// <summary>Bound coins.</summary>
    DongKhoa = 3,
}
