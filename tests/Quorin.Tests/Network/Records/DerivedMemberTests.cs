/*
 * Covers record members that are computed from other fields rather than sent as they are: shown
 * equipment, camp and class, creator, skill level and position. Most tests set the source fields
 * in memory and read the result. The last two send a record through encoding and decoding, because
 * links and nested lists have to survive that trip.
 */
using System.Numerics;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

public sealed class DerivedMemberTests
{
    /// <summary>
    /// The outerwear number wins only if its switch is on and the number is above 0; otherwise the
    /// worn item's number is used. With the switch on, 90 gives 90, while 0 and -5 fall back to 11.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 11)]
    [InlineData(false, 90, 11)]
    [InlineData(true, 0, 11)]
    [InlineData(true, -5, 11)]
    [InlineData(true, 90, 90)]
    public void Outerwear_is_shown_only_when_chosen_and_set(bool show, int outerwear, int expected)
    {
        var role = new RoleDataMini
        {
            ArmorID = 11, WeaponID = 11, HelmID = 11, HorseID = 11,
            OutArmorID = outerwear, OutWeaponID = outerwear, OutHelmID = outerwear, OutHorseID = outerwear,
            IsShowArmorOuterwear = show, IsShowWeaponOuterwear = show, IsShowHelmOuterwear = show, IsShowHorseOuterwear = show,
        };

        Assert.Equal((expected, expected, expected, expected), (role.ArmorID2D, role.WeaponID2D, role.HelmID2D, role.HorseID2D));
    }

    [Fact]
    public void Each_outerwear_follows_its_own_switch()
    {
        // Eight different numbers and mixed switches expose a member that reads another slot's
        // switch or item. The weapon switch is left unset, which counts as off.
        var role = new RoleDataMini
        {
            ArmorID = 1, OutArmorID = 2, IsShowArmorOuterwear = true,
            WeaponID = 3, OutWeaponID = 4,
            HelmID = 5, OutHelmID = 6, IsShowHelmOuterwear = true,
            HorseID = 7, OutHorseID = 8, IsShowHorseOuterwear = false,
        };

        Assert.Equal((2, 3, 6, 7), (role.ArmorID2D, role.WeaponID2D, role.HelmID2D, role.HorseID2D));
    }

    /// <summary>
    /// Camp is the quotient and class the remainder: 305 gives 305 / 100 = 3 and 305 % 100 = 5.
    /// </summary>
    [Theory]
    [InlineData(305, 3, 5)]
    [InlineData(5, 0, 5)]
    [InlineData(1200, 12, 0)]
    [InlineData(0, 0, 0)]
    public void A_reputation_number_is_camp_times_100_plus_class(int dbid, int camp, int cls)
    {
        var repute = new ReputeInfo { DBID = dbid };

        Assert.Equal((camp, cls), (repute.Camp, repute.Class));
    }

    [Fact]
    public void The_creator_is_read_from_the_item_parameters()
    {
        // Missing parameters and parameters without the Creator key both read as empty text, never
        // null.
        Assert.Equal("", new GoodsData().Creator);
        Assert.Equal("", new GoodsData { OtherParams = new() { [ItemPramenter.Pram_1] = "1|2" } }.Creator);
        Assert.Equal("Lý", new GoodsData { OtherParams = new() { [ItemPramenter.Creator] = "Lý" } }.Creator);
    }

    /// <summary>
    /// A learnt level of 0 or below gives 0 whatever the bonus; from 1 on the bonus is added, even
    /// a negative one: 9 + (-2) = 7.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(-1, 3, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 3, 4)]
    [InlineData(9, -2, 7)]
    public void A_skill_level_counts_bonus_levels_only_once_learnt(int learnt, int bonus, int level)
    {
        Assert.Equal(level, new SkillData { SkillLevel = learnt, BonusLevel = bonus }.Level);
    }

    [Fact]
    public void The_debug_object_position_is_its_point()
    {
        Assert.Equal(new Vector2(-20, 340), new G2C_ShowDebugObject { PosX = -20, PosY = 340 }.Pos);
    }

    [Fact]
    public void Decoded_shop_articles_know_their_tab()
    {
        // No item is given its ShopTab here, so the links checked below don't come from the test's
        // own setup.
        var shop = new TokenShop
        {
            Token = [new ShopTab { ShopID = 1, MoneyType = 2, Items = [new ShopItem { ID = 10 }, new ShopItem { ID = 11 }] }],
            BoundToken = [new ShopTab { ShopID = 2, MoneyType = 3, Items = [new ShopItem { ID = 20 }] }],
        };

        var back = Wire.Decode<TokenShop>(DataHelper.ObjectToBytes(shop))!;

        // Same compares references: the item must point at the very tab that holds it in the
        // decoded shop, not at an equal copy.
        Assert.All(back.Token![0].Items!, item => Assert.Same(back.Token[0], item.ShopTab));
        Assert.Equal(3, back.BoundToken![0].Items![0].ShopTab!.MoneyType);
    }

    [Fact]
    public void Goods_of_a_trade_keep_their_lists_through_a_round_trip()
    {
        var exchange = new ExchangeData
        {
            GoodsDict = new() { [1] = [new GoodsData { Id = 1 }, new GoodsData { Id = 2 }], [2] = [] },
        };

        var back = Wire.Decode<ExchangeData>(DataHelper.ObjectToBytes(exchange))!;

        Assert.Equal([1, 2], back.GoodsDict![1].Select(g => g.Id));
        // A key whose list is empty must come back as an empty list, not as null or a missing key.
        Assert.Empty(back.GoodsDict[2]);
        // Encoding must leave the source dictionary as it was.
        Assert.Equal(2, exchange.GoodsDict.Count);
    }
}
