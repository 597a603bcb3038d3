/*
 * Pins the bytes DataHelper writes for one example of each kind of member, then checks that
 * reading accepts forms the writer does not produce. Each row of Bodies holds a label, a record
 * with few members set and the expected hexadecimal text, so a failure points at one encoding
 * rule.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

/// <summary>What the general path writes, byte for byte, for each kind of member.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// Each member starts with a tag, field number times 8 plus wire type: 08 is field 1 as a
    /// varint, 12 is field 2 with a length. Varints put the low seven bits first, so AC02 is 44 + 2
    /// * 128 = 300, and the tag D804 is 600, field 75. In the map of lists, 0A counts ten bytes:
    /// two for the key and four for each record.
    /// </summary>
    public static TheoryData<string, object, string> Bodies() => new()
    {
        // int32: a negative value is the ten-byte varint of its 64-bit sign extension.
        { "negative int32", new G2C_KillStreak { KillNumber = -1 }, "08 FFFFFFFFFFFFFFFFFF01" },
        { "int32 of two bytes", new G2C_KillStreak { KillNumber = 300 }, "08 AC02" },
        { "negative int64", new SCClientHeart { Ticks = -2 }, "18 FEFFFFFFFFFFFFFFFF01" },
        { "bool", new G2C_ShowReviveFrame { AllowReviveAtPos = true }, "10 01" },
        { "float is fixed 32-bit", new G2C_ShowDebugObject { LifeTime = 1.5f }, "25 0000C03F" },
        { "double is fixed 64-bit", new GuildShare { Share = 0.25 }, "39 000000000000D03F" },
        { "text is UTF-8", new G2C_RoleNameChanged { RoleName = "Ân" }, "12 03 C3826E" },
        { "empty text is not written", new G2C_RoleNameChanged { RoleID = 1, RoleName = "" }, "08 01" },
        { "bytes", new ServerGetAudioChatData { arrAudioChat = [1, 2] }, "0A 02 0102" },
        { "empty bytes are not written", new ServerGetAudioChatData { arrAudioChat = [] }, "" },
        { "16-bit as int32 varint", new G2C_Captcha { Width = -1, Height = 300 }, "18 FFFFFFFFFFFFFFFFFF01  20 AC02" },
        { "enumeration as int32", new ELIMINATION_SCOREBOARD { _ROUNDSTATE = (ROUNDSTATE)5 }, "18 05" },
        { "nested record", new ChangeEquipData { EquipGoodsData = new GoodsData { Id = 1 } }, "12 02 0801" },
        { "nested record at its defaults is present but empty", new ChangeEquipData { EquipGoodsData = new GoodsData() }, "12 00" },
        { "list of records, one per element", new TeamInfo { Members = [new RoleDataMini { RoleID = 1 }, new RoleDataMini { RoleID = 2 }] }, "1A 02 1001  1A 02 1002" },
        { "repeated int32 is unpacked", new RemoveObjects { Monsters = [1, -1] }, "08 01  08 FFFFFFFFFFFFFFFFFF01" },
        { "int32 array is unpacked", new SpritePositionData { NearbyPlayers = [1, 2] }, "28 01  28 02" },
        { "empty list is not written", new RemoveObjects { Monsters = [] }, "" },
        { "list of text keeps empty elements", new G2C_EventNotification { TotalInfo = ["", "a"] }, "1A 00  1A 01 61" },
        { "map entries: key 1, value 2", new ActivityIconStateData { IconState = new() { [1] = 2 } }, "0A 04 0801 1002" },
        { "map entry at defaults", new ActivityIconStateData { IconState = new() { [0] = 0 } }, "0A 00" },
        { "map with enumeration keys", new GoodsData { OtherParams = new() { [ItemPramenter.Creator] = "A" } }, "72 05 0803 1201 41" },
        { "map of records", new RoleData { LifeSkills = new() { [5] = new LifeSkillPram { LifeSkillLevel = 2 } } }, "C203 06 0805 1202 1002" },
        {
            "map of lists: entry of key and repeated values",
            new ExchangeData { GoodsDict = new() { [1] = [new GoodsData { Id = 1 }, new GoodsData { Id = 2 }] } },
            "22 0A 0801 1202 0801 1202 0802"
        },
        { "date-time at its default is not written", new RequestJoin { TimeRequest = default }, "" },
        { "date-time in the serializer's own form (days since 1970)", new RequestJoin { TimeRequest = new DateTime(2000, 1, 1) }, "42 04 08 9AAB01" },
        { "field number above 15 has a two-byte tag", new RoleData { ReviceBounsDownload = 1 }, "D804 01" },
    };

    /// <summary>
    /// The date row holds a zigzag day count: 2000-01-01 is day 10957, doubled to 21914, which is
    /// the varint 9AAB01.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_general_path_writes_each_kind_of_member_in_the_wire_format(string kind, object record, string expectedHex)
    {
        // The parameter is typed as object, so the generic method is closed over the record's
        // runtime type; calling it directly would encode it as object.
        byte[] bytes = (byte[])typeof(DataHelper).GetMethod(nameof(DataHelper.ObjectToBytes))!
            .MakeGenericMethod(record.GetType()).Invoke(null, [record])!;

        string expected = Wire.Clean(expectedHex);
        Assert.True(expected == Wire.Hex(bytes), $"{kind}: expected {expected}, got {Wire.Hex(bytes)}");
    }

    /// <summary>
    /// 96 01 is 150. Under tag 08 each element stands alone; under 0A the elements share one
    /// length-prefixed block. Both forms may be mixed, even with another member between them, and
    /// the elements keep their order of arrival. A packed -1 still takes ten bytes, hence the
    /// length 0A.
    /// </summary>
    [Theory]
    [InlineData("08 01  08 02  08 96 01", new[] { 1, 2, 150 })]
    [InlineData("0A 04 01 02 96 01", new[] { 1, 2, 150 })]
    [InlineData("0A 02 01 02  08 03  08 04", new[] { 1, 2, 3, 4 })]
    [InlineData("08 01  10 05  0A 02 02 03", new[] { 1, 2, 3 })]
    [InlineData("0A 0A FFFFFFFFFFFFFFFFFF01", new[] { -1 })]
    public void Repeated_int32_reads_both_unpacked_and_packed(string hex, int[] expected)
    {
        Assert.Equal(expected, Wire.Decode<RemoveObjects>(hex)!.Monsters);
    }

    [Fact]
    public void Int32_array_reads_the_packed_form()
    {
        // 2A is field 5 with a length, the packed counterpart of the 28 tags that writing this
        // array gives.
        Assert.Equal([1, 2, 150], Wire.Decode<SpritePositionData>("2A 04 01 02 96 01")!.NearbyPlayers!);
    }

    [Fact]
    public void Unknown_enumeration_values_and_negative_ones_pass_through()
    {
        // The body is field 3 with the ten-byte varint of -3. The number is kept as it is, so code
        // that switches on the enumeration must expect undeclared values.
        Assert.Equal((ROUNDSTATE)(-3), Wire.Decode<ELIMINATION_SCOREBOARD>("18 FDFFFFFFFFFFFFFFFF01")!._ROUNDSTATE);
    }
}
