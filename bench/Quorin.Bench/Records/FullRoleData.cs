/*
 * Builds one fixed, fully populated RoleData as the large sample for the codec benchmarks. The
 * values are literals or arithmetic on a range index, with no clock or random source, so each call
 * yields equal content and encoded sizes can be compared between runs. The codec setup serializes
 * the record, requires its encoded form to be smaller than the plain one, and checks RoleID after
 * a round trip; the repeated strings and near-equal list entries give the compression something to
 * work on.
 */
using Quorin.Network.Records;

namespace Quorin.Bench.Records;

/// <summary>A role record as the server sends it on entering the game: all 75 members set, a few full lists.</summary>
internal static class FullRoleData
{
    /// <summary>
    /// Each call returns a new object graph, so a caller may change its copy without touching
    /// another. The lists are filled with ToList and the life skills with ToDictionary, so no query
    /// is left to run while an encoder is being timed.
    /// </summary>
    public static RoleData Create()
    {
        // Index arithmetic varies the entries while keeping them predictable. Goods entry 12, for
        // example, gets Using -1 (only 1 to 10 keep their index), Forge_level 3, an end time (12
        // divides by 3), GCount 1 + 0 = 1 and OtherParams (12 divides by 4). Over the 30 goods, 10
        // have an end time and 7 have OtherParams, the others holding an empty string and null.
        // Repute identifiers stay distinct: 201, 302, 103, 204, 305, 106. Changing values or list
        // lengths changes the encoded size, and with it the timings.
        return new RoleData
        {
            RoleID = 100234, RoleName = "Trần Văn Ân", RoleSex = 1, FactionID = 3, Level = 87, GuildID = 12, Money = 1_250_000,
            FamilyID = 44, Experience = 9_876_543_210L, PKMode = 2, PKValue = -1, MapCode = 101, PosX = 4310, PosY = 2260,
            RoleDirection = 5, CurrentHP = 18_500, MaxHP = 21_000, CurrentMP = 3_200, MaxMP = 4_000, CurrentStamina = 90, MaxStamina = 100,
            GatherPoint = 15, MakePoint = 22, RolePic = 3, BagNum = 120,
            TaskDataList = Enumerable.Range(1, 10).Select(i => new TaskData
            {
                DbID = i, DoingTaskID = 1000 + i, DoingTaskVal1 = i * 3, DoingTaskVal2 = -i, DoingTaskFocus = i % 2,
                AddDateTime = 638_500_000_000_000_000L + i, DoneCount = i, StarLevel = i % 5,
            }).ToList(),
            GoodsDataList = Enumerable.Range(1, 30).Select(i => new GoodsData
            {
                Id = 50_000 + i, GoodsID = 2000 + i, Using = i <= 10 ? i : -1, Forge_level = i % 9, Starttime = "2024-05-01 10:00:00",
                Endtime = i % 3 == 0 ? "2024-06-01 10:00:00" : "", Site = 0, Props = "CAEQAhgDIAQoBTAGOAdACEgJUApYC2AMaA1wDg==",
                GCount = 1 + i % 4, Binding = i % 2, BagIndex = i, Strong = 100, Series = i % 5,
                OtherParams = i % 4 == 0 ? new() { [ItemPramenter.Creator] = "Lý Bạch", [ItemPramenter.Pram_1] = "3|120" } : null,
            }).ToList(),
            SkillDataList = Enumerable.Range(1, 15).Select(i => new SkillData
            {
                DbID = i, SkillID = 300 + i, SkillLevel = 1 + i % 10, LastUsedTick = 63_850_000_000_000L + i, CooldownTick = 1500, BonusLevel = i % 3, CanStudy = true,
            }).ToList(),
            NPCTaskStateList = Enumerable.Range(1, 6).Select(i => new NPCTaskState { NPCID = 0x7F000000 + i, TaskState = i % 3 }).ToList(),
            MainQuickBarKeys = "301|302|303|304|305", OtherQuickBarKeys = "306|307|308|309|310", Token = 550, StallName = "Sạp của Ân",
            TeamID = -1, TeamLeaderRoleID = -1,
            BufferDataList = Enumerable.Range(1, 5).Select(i => new BufferData
            {
                BufferID = 400 + i, StartTime = 63_850_000_000_000L, BufferSecs = 3_600_000, BufferVal = i * 10, BufferType = 1, CustomProperty = "221:" + i,
            }).ToList(),
            ZoneID = 7, GuildRank = 2, FamilyRank = 1, BoundToken = 120, BoundMoney = 75_000, StoreMoney = 1_000_000, GMAuth = 0, MaxExperience = 12_000_000_000L,
            SubID = 2, WorldHonor = 450, Prestige = 2_300, AttackSpeed = 110, SkillPoint = 4, MoveSpeed = 180, Camp = 1,
            AutoSettings = "CgQIARAyEgQIARAFGgYIARDIARABIgIIAQ==", SystemSettings = "1|1|0|1|1|0|1|100|100|1|0|1|1|0|1", IsRiding = true, CastSpeed = 105,
            LifeSkills = Enumerable.Range(1, 4).ToDictionary(i => i, i => new LifeSkillPram { LifeSkillID = i, LifeSkillLevel = i * 5, LifeSkillExp = i * 1000 }),
            Title = "Đại hiệp", GuildTitle = "Trưởng lão",
            Repute = Enumerable.Range(1, 6).Select(i => new ReputeInfo { DBID = 100 * (i % 3 + 1) + i, Level = i, Exp = i * 250 }).ToList(),
            TotalValue = 4_500_000_000L,
            QuestInfo = Enumerable.Range(1, 3).Select(i => new QuestInfo { TaskClass = i, CurTaskIndex = i * 4 }).ToList(),
            OfficeRank = 3, SelfTitles = [1, 4, 9, 16, 25], SelfCurrentTitleID = 9, IsShowMask = true, CurrentPetID = 2,
            Pets = Enumerable.Range(1, 2).Select(i => new PetData
            {
                ID = i, RoleID = 100234, ResID = 800 + i, Name = "Bạch Hổ", Level = 30 + i, Skills = new() { [1] = 3, [2] = 1 }, Enlightenment = 2,
                Equips = new() { [200] = 51_000 + i }, Exp = 12_345, Str = 40, Dex = 35, Sta = 50, Int = 20, RemainPoints = 5, Joyful = 90, Life = 800,
                HP = 5_000, PAtk = 300, MAtk = 120, Hit = 95, Dodge = 40, Crit = 15, MoveSpeed = 180, AtkSpeed = 100, CastSpeed = 100,
                IceRes = 10, FireRes = 12, PDef = 200, LightningRes = 8, PoisonRes = 9, MaxHP = 5_500,
            }).ToList(),
            SelfMeridians = "1:3|2:5|3:0|4:7", Reincarnation = 1, IsShowArmorOuterwear = true, IsShowWeaponOuterwear = true,
            IsShowHorseOuterwear = false, IsShowHelmOuterwear = true, IsShowSwing = true, ReviceBounsDownload = 1,
        };
    }
}
