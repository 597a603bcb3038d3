/*
 * Fixes the wire layout of the records independently of the encoder: each body is typed as
 * protobuf hex and decoded, so a changed field number or type fails even if encoding and decoding
 * change together. A tag is the field number times 8 plus the wire type, where 0 is a varint, 1 is
 * 64-bit, 2 has a length prefix and 5 is 32-bit. Varints carry seven bits per byte, lowest group
 * first. Spaces only group the hex for reading. When changing a nested value, adjust every length
 * in front of it too.
 */
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Network.Records;

/// <summary>One body per record family, written byte by byte, decoded by the general path.</summary>
public sealed class HandWrittenBodyTests
{
    /// <summary>
    /// Negative integers are sign-extended to 64 bits before encoding, so -1 takes ten bytes even
    /// in a 32-bit field.
    /// </summary>
    private const string MinusOne = "FFFFFFFFFFFFFFFFFF01";

    [Fact]
    public void Role_record()
    {
        // Field numbers above 15 need two tag bytes: B0 03 is 48 + 3 * 128 = 432, and 432 / 8 =
        // field 54 with wire type 0. SelfTitles arrives in both list forms, and the values must be
        // joined in order.
        var role = Wire.Decode<RoleData>(
            "08 01" +                               // RoleID 1
            "12 03 C3826E" +                        // RoleName "Ân"
            "48 8080808010" +                       // Experience 2^32
            "58 " + MinusOne +                      // PKValue -1
            "B003 01" +                             // IsRiding (field 54)
            "C203 0A 0805 1206 0805 1002 1864" +    // LifeSkills[5] = {5, 2, 100} (field 56)
            "FA03 02 07 09  F803 0B  F803 0D" +     // SelfTitles 7, 9 packed then 11, 13 unpacked (field 63)
            "D804 AC02" +                           // ReviceBounsDownload 300 (field 75)
            "9806 01")!;                            // field 99, unknown: skipped

        Assert.Equal((1, "Ân", 1L << 32, -1, true), (role.RoleID, role.RoleName, role.Experience, role.PKValue, role.IsRiding));
        // A map entry is a small message with the key as field 1 and the value as field 2. The
        // skill's own number repeats the key, which is why 5 is expected twice.
        var lifeSkill = Assert.Single(role.LifeSkills!);
        Assert.Equal((5, 5, 2, 100), (lifeSkill.Key, lifeSkill.Value.LifeSkillID, lifeSkill.Value.LifeSkillLevel, lifeSkill.Value.LifeSkillExp));
        Assert.Equal([7, 9, 11, 13], role.SelfTitles);
        Assert.Equal(300, role.ReviceBounsDownload);
    }

    [Fact]
    public void World_object_record()
    {
        // Each skill is its own entry under the repeated tag 72; the two entries together form the
        // dictionary.
        var pet = Wire.Decode<PetDataMini>(
            "08 858098FA07" +                       // ID 0x7F460005 (pet base + 5)
            "22 03 4CC3BD" +                        // Name "Lý"
            "48 9601" +                             // HP 150
            "72 04 0801 1003  72 04 0802 1004" +    // Skills {1: 3, 2: 4}
            "78 0A")!;                              // Level 10

        Assert.Equal((0x7F460005, "Lý", 150, 10), (pet.ID, pet.Name, pet.HP, pet.Level));
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 4 }, pet.Skills);
    }

    [Fact]
    public void Movement_record()
    {
        // The 04 in front of NearbyPlayers counts bytes, not values: 150 takes two bytes (96 01),
        // so four bytes hold three numbers.
        var position = Wire.Decode<SpritePositionData>(
            "08 05  10 01  18 C801  20 " + MinusOne + // RoleID 5, MapCode 1, PosX 200, PosY -1
            "2A 04 01 02 9601" +                     // NearbyPlayers 1, 2, 150 (packed)
            "32 02 0A0B")!;                          // DynamicObsLabel

        Assert.Equal((5, 1, 200, -1), (position.RoleID, position.MapCode, position.PosX, position.PosY));
        Assert.Equal([1, 2, 150], position.NearbyPlayers!);
        Assert.Equal([0x0A, 0x0B], position.DynamicObsLabel);
    }

    [Fact]
    public void Item_record()
    {
        // An entry without a key is stored under key 0, which is Pram_1; the Creator entry has key
        // 3.
        var goods = Wire.Decode<GoodsData>(
            "08 09  10 B009  18 " + MinusOne +       // Id 9, GoodsID 1200, Using -1 (in the bag)
            "42 04 41514945" +                       // Props "AQIE"
            "72 07 0803 1203 4CC3BD" +               // OtherParams[Creator] = "Lý"
            "72 06 1204 327C3135")!;                 // OtherParams[Pram_1] = "2|15" (key 0 not written)

        Assert.Equal((9, 1200, -1, "AQIE"), (goods.Id, goods.GoodsID, goods.Using, goods.Props));
        Assert.Equal("Lý", goods.Creator);
        Assert.Equal("2|15", goods.OtherParams![ItemPramenter.Pram_1]);
    }

    [Fact]
    public void Equipment_record()
    {
        // Both items are nested messages holding just field 1, the Id, so swapping the two members
        // would show as 8 and 7.
        var mosaic = Wire.Decode<MoraicGoodDataUnLock>("0A 02 0807  12 02 0808  18 02")!;

        Assert.Equal((7, 8, 2), (mosaic.goodsData!.Id, mosaic.lockData!.Id, mosaic.Index));
    }

    [Fact]
    public void Trade_record()
    {
        // A list as map value has no wrapper of its own: field 2 simply repeats inside the entry,
        // once per item. The first entry is 2 + 4 + 4 = 10 bytes, hence the length 0A.
        var exchange = Wire.Decode<ExchangeData>(
            "08 01" +                                // ExchangeID 1
            "22 0A 080A 1202 0801 1202 0802" +       // GoodsDict[10] = [Id 1, Id 2]
            "22 06 0814 1202 0803" +                 // GoodsDict[20] = [Id 3]
            "2A 05 080A 10F403" +                    // MoneyDict[10] = 500
            "40 8080CCB5EAB3A8ED08")!;               // AddDateTime 638000000000000000

        Assert.Equal([1, 2], exchange.GoodsDict![10].Select(g => g.Id));
        Assert.Equal([3], exchange.GoodsDict[20].Select(g => g.Id));
        Assert.Equal(500, exchange.MoneyDict![10]);
        Assert.Equal(638_000_000_000_000_000L, exchange.AddDateTime);
    }

    [Fact]
    public void Skill_record()
    {
        // Floats are four bytes, lowest first: 00 00 C0 3F is 0x3FC00000, which is 1.5. They use
        // wire type 5, so LifeTime's tag is 9 * 8 + 5 = 0x4D.
        var bullet = Wire.Decode<G2C_CreateBullet>(
            "08 03" +                                // BulletID 3
            "38 858098FA07" +                        // TargetID 0x7F460005
            "4D 0000C03F" +                          // LifeTime 1.5 (fixed 32-bit)
            "50 01" +                                // LoopAnimation
            "5D 000020C0" +                          // Delay -2.5
            "78 " + MinusOne +                       // CircleDirVectorX -1
            "8801 01")!;                             // Comeback (field 17)

        Assert.Equal((3, 0x7F460005, 1.5f, true, -2.5f), (bullet.BulletID, bullet.TargetID, bullet.LifeTime, bullet.LoopAnimation, bullet.Delay));
        Assert.Equal((-1, true), (bullet.CircleDirVectorX, bullet.Comeback));
    }

    [Fact]
    public void Chat_record()
    {
        // Field 2 is left out, so ToRoleName must stay null instead of becoming empty text.
        var chat = Wire.Decode<SpriteChat>("0A 01 41  1A 05 4368C3A06F  20 04  2A 02 1005  32 02 0807")!;

        Assert.Equal(("A", null, "Chào", 4), (chat.FromRoleName, chat.ToRoleName, chat.Content, chat.Channel));
        Assert.Equal(5, Assert.Single(chat.Items!).GoodsID);
        Assert.Equal(7, Assert.Single(chat.Pets!).ID);
    }

    [Fact]
    public void Team_record()
    {
        // Fields 16 to 18 follow one another with two-byte tags (80 01, 88 01, 90 01); three
        // different values show that none is mixed up.
        var changed = Wire.Decode<TeamMemberChanged>("08 01  42 01 42  8001 15  8801 16  9001 17")!;

        Assert.Equal((1, "B"), (changed.RoleID, changed.RoleName));
        Assert.Equal((0x15, 0x16, 0x17), (changed.MantleID, changed.AvartaID, changed.SwingID));
    }

    [Fact]
    public void Family_records()
    {
        // Dates are nested messages with a zigzag value and an optional scale, days if absent. 9A
        // AB 01 is 21914, which zigzag halves to 10957 days; in the next body 2 stands for 1, and
        // scale 5 means ticks.
        var request = Wire.Decode<RequestJoin>("08 01  1A 01 42  42 04 089AAB01")!;   // TimeRequest: 10957 days after 1970
        var family = Wire.Decode<Family>("08 01  42 04 0802 1005")!;                // DateCreate: 1 tick after 1970 (scale ticks)

        Assert.Equal((1, "B", new DateTime(2000, 1, 1).Ticks), (request.ID, request.RoleName, request.TimeRequest.Ticks));
        Assert.Equal(new DateTime(1970, 1, 1).Ticks + 1, family.DateCreate.Ticks);
    }

    [Fact]
    public void Guild_record()
    {
        // Tag 39 is field 7 with wire type 1, an eight-byte double with the lowest byte first:
        // 0x3FD0000000000000 is 0.25.
        var share = Wire.Decode<GuildShare>("08 02  39 000000000000D03F  42 01 43")!;

        Assert.Equal((2, 0.25, "C"), (share.ID, share.Share, share.RoleName));
    }

    [Fact]
    public void Quest_record()
    {
        // AddDateTime is a plain varint of ticks here, unlike the nested dates of the family
        // records.
        var task = Wire.Decode<TaskData>("08 01  10 64  30 8080CCB5EAB3A8ED08  40 03")!;

        Assert.Equal((1, 100, 638_000_000_000_000_000L, 3), (task.DbID, task.DoingTaskID, task.AddDateTime, task.StarLevel));
    }

    [Fact]
    public void Event_record()
    {
        // The enum travels as its number, and ARENAID, absent from the body, reads as 0.
        var board = Wire.Decode<ELIMINATION_SCOREBOARD>("0A 02 5031  18 02  20 03")!;

        Assert.Equal(("P1", (ROUNDSTATE)2, 3, 0), (board.Player_1, board._ROUNDSTATE, board.ROUNDID, board.ARENAID));
    }

    [Fact]
    public void Ranking_record()
    {
        // Number 3 is not part of the record: a body that carries it still reads.
        var config = Wire.Decode<TopRankingConfig>("08 01  12 03 546F70  1A 01 58  22 04 0801 100A  40 3C")!;

        Assert.Equal((1, "Top", 60), (config.RankType, config.RankName, config.TimeLess));
        var award = Assert.Single(config.AwardConfig!);
        Assert.Equal((1, 10), (award.RankStart, award.RankEnd));
    }

    [Fact]
    public void Welfare_record()
    {
        // Lengths nest: the award takes 6 bytes, and the step around it 2 + 3 + 2 + 6 = 13,
        // written 0D.
        var online = Wire.Decode<EveryDayOnLineEvent>(
            "0A 06 4F6E6C696E65  10 01" +            // Name "Online", IsOpen
            "1A 0D 0801 10D804 1A06 0805 1002 1832" + // Item [{StepID 1, TimeSecs 600, RollAwardItem [{5, 2, 50}]}]
            "20 E807  32 03 313B32")!;               // DayOnlineSecond 1000, EveryDayOnLineAwardGoodsID "1;2"

        Assert.Equal(("Online", true, 1000, "1;2"), (online.Name, online.IsOpen, online.DayOnlineSecond, online.EveryDayOnLineAwardGoodsID));
        var step = Assert.Single(online.Item!);
        Assert.Equal((1, 600), (step.StepID, step.TimeSecs));
        var award = Assert.Single(step.RollAwardItem!);
        Assert.Equal((5, 2, 50), (award.ItemID, award.Number, award.Rate));
    }

    [Fact]
    public void Dialog_record()
    {
        // The second answer has length 0 and must remain in the list as empty text, not be
        // dropped.
        var captcha = Wire.Decode<G2C_Captcha>("0A 03 010203  12 01 61  12 00  18 C801  20 64")!;

        Assert.Equal([1, 2, 3], captcha.Data);
        Assert.Equal(["a", ""], captcha.Answers);
        Assert.Equal((200, 100), (captcha.Width, captcha.Height));
    }

    [Fact]
    public void Automatic_play_settings_record()
    {
        // Only the training section is sent, so the other one stays null. SkillSelect comes
        // unpacked, one tag per value.
        var settings = Wire.Decode<AutoSettingConfig>("1A 09 0801 10AC02 2001 2002")!;

        Assert.Null(settings._AutoPKConfig);
        Assert.Equal((true, 300), (settings._AutoTrainConfig!.IsRadius, settings._AutoTrainConfig.Raidus));
        Assert.Equal([1, 2], settings._AutoTrainConfig.SkillSelect);
    }

    [Fact]
    public void Login_record()
    {
        // ErrorCode -2 takes ten bytes, like -1. The absent texts read as empty here, because this
        // record starts them that way.
        var reply = Wire.Decode<LoginRep>("08 FEFFFFFFFFFFFFFFFF01  1A 03 746F6B")!;

        Assert.Equal((-2, "", "tok", ""), (reply.ErrorCode, reply.ErorrMsg, reply.AccessToken, reply.LastLoginIP));
    }

    [Fact]
    public void Payment_record()
    {
        // Unlike the login reply, an absent text in this record stays null, as ProductBuy shows.
        var reply = Wire.Decode<PaymentRequestRep>("08 01  12 02 4F4B  22 02 5431")!;

        Assert.Equal((1, "OK", null, "T1"), (reply.Status, reply.Msg, reply.ProductBuy, reply.TransID));
    }
}
