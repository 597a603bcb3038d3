/*
 * Checks the wire contract of the record types: unique field numbers, members that must stay off
 * the wire, and starting values. The first test walks the types in RecordSamples by reflection;
 * the others encode chosen records with DataHelper and compare the bytes with hexadecimal text
 * through Wire.
 */
using System.Reflection;
using ProtoBuf;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

public sealed class RecordContractTests
{
    [Fact]
    public void No_two_members_of_a_record_share_a_field_number()
    {
        var clashes = new List<string>();
        foreach (var type in RecordSamples.RecordTypes)
        {
            // Non-public members are included because a private member can carry a wire number
            // too. Members without the attribute drop out before grouping by number.
            var numbers = type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(member => (member.Name, Proto: member.GetCustomAttribute<ProtoMemberAttribute>()))
                .Where(pair => pair.Proto != null)
                .GroupBy(pair => pair.Proto!.Tag)
                .Where(group => group.Count() > 1);
            clashes.AddRange(numbers.Select(group =>
                $"{type.Name}: {string.Join(", ", group.Select(pair => pair.Name))} share {group.Key}"));
        }

        Assert.Empty(clashes);
        // With no types found the clash list would be empty as well, so the count keeps the test
        // from passing on nothing.
        Assert.True(RecordSamples.RecordTypes.Count > 200, "the walk found the records");
    }

    [Fact]
    public void Members_that_shared_a_number_take_the_next_free_one()
    {
        // 0A is field 1, length-delimited, holding two bytes (Id = 7); 10 is field 2 as a varint,
        // so Index must be number 2.
        Assert.Equal(Wire.Clean("0A 02 08 07  10 02"), Wire.Hex(DataHelper.ObjectToBytes(new MoraicGoodData
        {
            goodsData = new GoodsData { Id = 7 },
            Index = 2,
        })));
        Assert.Equal(Wire.Clean("0A 02 08 07  12 02 08 08  18 02"), Wire.Hex(DataHelper.ObjectToBytes(new MoraicGoodDataUnLock
        {
            goodsData = new GoodsData { Id = 7 },
            lockData = new GoodsData { Id = 8 },
            Index = 2,
        })));
        // The tags are two-byte varints: 80 01 is 128 = 16 * 8, so the three members are fields
        // 16, 17 and 18.
        Assert.Equal(Wire.Clean("80 01 15  88 01 16  90 01 17"), Wire.Hex(DataHelper.ObjectToBytes(new TeamMemberChanged
        {
            MantleID = 0x15,
            AvartaID = 0x16,
            SwingID = 0x17,
        })));
    }

    [Fact]
    public void Client_side_members_never_travel()
    {
        // Each record gets a value in a single member, so an empty body shows that this member is
        // not written.
        var skill = new SkillData { Prioritized = 5 };
        var online = new EveryDayOnLineEvent { ReceiveTick = 123 };
        var chat = new SpriteChat { TickTime = 456 };
        var article = new ShopItem { ShopTab = new ShopTab { ShopID = 3 } };

        Assert.Empty(DataHelper.ObjectToBytes(skill));
        Assert.Empty(DataHelper.ObjectToBytes(online));
        Assert.Empty(DataHelper.ObjectToBytes(chat));
        Assert.Empty(DataHelper.ObjectToBytes(article));
    }

    [Fact]
    public void Records_start_with_the_values_they_are_given_and_everything_else_at_its_default()
    {
        var verify = new ClientVerifySIDData();
        var login = new LoginRep();
        var register = new RegisterRep();
        var crossServer = new KuaFuServerLoginData();

        Assert.Equal(("", 0L, ""), (verify.strSID, verify.lTime, verify.strMD5));
        Assert.Equal((0, "", "", "", ""), (login.ErrorCode, login.ErorrMsg, login.AccessToken, login.LastLoginTime, login.LastLoginIP));
        Assert.Equal("", register.ErorrMsg);
        Assert.Equal(1, crossServer.GameType);
        Assert.Null(new RoleData().GoodsDataList);
        Assert.Null(new GoodsData().Props);
    }

    /// <summary>
    /// GameType is field 4 (tag 20) and starts at 1. The value 1 is therefore left out, while 0
    /// must be written, or a reader would keep its starting 1.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(0, "20 00")]
    [InlineData(2, "20 02")]
    public void A_member_that_starts_at_one_still_carries_zero(int gameType, string expectedHex)
    {
        var record = new KuaFuServerLoginData { GameType = gameType };

        byte[] bytes = DataHelper.ObjectToBytes(record);

        Assert.Equal(Wire.Clean(expectedHex), Wire.Hex(bytes));
        // An empty body decodes to null, so the row for 1 falls back to a fresh record, whose
        // GameType is 1.
        Assert.Equal(gameType, (Wire.Decode<KuaFuServerLoginData>(bytes) ?? new KuaFuServerLoginData()).GameType);
    }
}
