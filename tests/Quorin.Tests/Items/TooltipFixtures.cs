using Quorin.Client.UI.Kit;
using Quorin.Network.Records;
using static Quorin.Tests.Items.TooltipTables;

namespace Quorin.Tests.Items;

/// <summary>Owned items of the sample templates that the tooltip and item box tests share.</summary>
internal static class TooltipFixtures
{
    public const int SetWeaponID = 6004;
    public const int SetHelmID = 6001;
    public const int SetArmorID = 6002;
    public const int IronSwordID = 3102;
    public const int IronFistID = 3101;
    public const int BroadswordID = 3103;
    public const int NecklaceID = 3201;
    public const int ManualID = 2301;
    public const int HorseID = 2801;
    public const int SignetID = 3601;
    public const int FormationID = 3701;
    public const int AttackGemID = 7401;
    public const int SkillBookID = 7109;
    public const int PlanID = 7204;
    public const int BoundRingID = 3503;

    /// <summary>
    /// The set's sword at +5 in the bag, wood: one basic roll, two green and two hidden properties,
    /// a socketed attack gem, an empty socket and a hidden socket.
    /// </summary>
    public static GoodsData SetWeapon(int forge = 5) => Item(SetWeaponID, id: 20, forge: forge, series: 2, strong: 64, props: Props(new ItemGenByteData
    {
        BasicPropCount = 1,
        BasicPropValue = [12, -1, -1],
        GreenPropCount = 2,
        GreenPropValue = [15, -1, -1, 1, -1, -1],
        HiddenProbsCount = 2,
        HiddenProbsValue = [1, -1, -1, 2, -1, -1],
        StoneProbsCount = 3,
        StoneProbs =
        [
            new KMagicInfoStone { nAttribType = 107, Value_1 = 10, ItemID = AttackGemID, Index = 1 },
            new KMagicInfoStone { nAttribType = 0, Index = 2 },
            new KMagicInfoStone { nAttribType = 2, Index = 3 },
        ],
    }));

    /// <summary>
    /// The player (metal faction) wearing the set's helm and armour (metal), a water necklace and
    /// iron fists, and carrying <paramref name="carried"/>: the necklace alone of the sword's two
    /// activating positions has the element that generates wood.
    /// </summary>
    public static void WearingSetPieces(params GoodsData[] carried)
    {
        var role = Player([
            Item(NecklaceID, id: 11, usingSlot: 8, series: 3),
            Item(SetHelmID, id: 12, usingSlot: 0, series: 2),
            Item(SetArmorID, id: 13, usingSlot: 1, series: 1),
            Item(IronFistID, id: 14, usingSlot: 3, series: 1),
            .. carried,
        ]);
        role.FactionID = 1;
    }

    /// <summary>The buttons a bag offers for a piece of equipment.</summary>
    public static List<UIItemButton> BagButtons() =>
        ItemInfoButtons.Build(ItemInfoButtons.BagItem, caption => caption is ItemInfoButtons.Use or ItemInfoButtons.Split ? null : () => { });

    /// <summary>A manual at level 3 with 45 of 240 training points and three rolled stats.</summary>
    public static GoodsData Manual() => Item(ManualID, id: 30, props: Props(new ItemGenByteData { HaveBookProperties = true, BookPropertyValue = [3, 2, -1, 1] }),
        parameters: new() { [ItemPramenter.Pram_1] = "3", [ItemPramenter.Pram_2] = "45", [ItemPramenter.Pram_3] = "240" });

    /// <summary>
    /// Item boxes in a row: a potion alone, a stack of 25, worn-down equipment at 64% and 20%, items
    /// ending within the hour, in 5 hours and in 3 days, an unbound gem, and four broadswords for the
    /// four glows. The armour asks for level 40, above the player's.
    /// </summary>
    public static IEnumerable<GoodsData> BoxRow()
    {
        var now = DateTime.Now;
        string In(TimeSpan left) => (now + left).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        yield return Item(7001, binding: 1);
        yield return Item(7001, binding: 1, count: 25);
        yield return Item(IronSwordID, strong: 64);
        yield return Item(SetArmorID, strong: 20);
        yield return Item(7002, binding: 1, count: 3, endTime: In(TimeSpan.FromMinutes(40)));
        yield return Item(HorseID, strong: 90, endTime: In(TimeSpan.FromHours(5.5)));
        yield return Item(7003, binding: 1, count: 12, endTime: In(TimeSpan.FromDays(3.2)));
        yield return Item(AttackGemID, count: 2);
        for (var k = 0; k < 4; k++)
        {
            yield return Item(BroadswordID, strong: 100);
        }
    }
}
