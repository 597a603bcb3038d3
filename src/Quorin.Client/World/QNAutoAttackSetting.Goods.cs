namespace Quorin.Client.World;

// Goods tests of the pick-up rules. Crystals of levels 1 to 12 come in two template ranges.
public static partial class QNAutoAttackSetting
{
    public const int CrytalFirstID = 183;
    public const int CrytalLastID = 194;
    public const int CrytalSecondFirstID = 385;
    public const int CrytalSecondLastID = 396;

    public static bool IsCrytalItem(int goodsID) =>
        goodsID is >= CrytalFirstID and <= CrytalLastID or >= CrytalSecondFirstID and <= CrytalSecondLastID;

    /// <summary>True when the goods are a crystal of level <paramref name="minLevel"/> or higher.</summary>
    public static bool IsCanPickCrytalItem(int goodsID, int minLevel) => CrytalLevel(goodsID) is { } level && level >= minLevel;

    /// <summary>Whether the goods template is equipment, by the item rules.</summary>
    public static bool IsEquip(int goodsID) => QNGlobal.IsEquip(goodsID);

    /// <summary>The crystal's level (1 to 12); null for goods that are no crystal.</summary>
    private static int? CrytalLevel(int goodsID) => goodsID switch
    {
        >= CrytalFirstID and <= CrytalLastID => goodsID - CrytalFirstID + 1,
        >= CrytalSecondFirstID and <= CrytalSecondLastID => goodsID - CrytalSecondFirstID + 1,
        _ => null,
    };
}
