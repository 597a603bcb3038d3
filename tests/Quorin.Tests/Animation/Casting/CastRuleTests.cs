/*
 * Pins the rules that decide whether a skill may be used, at the values where the answer flips.
 * Some tests ask a single SkillManager predicate, such as IsAbleToUseSkill or ValidateUseSkill,
 * while others press the skill through LeaderUseSkill to show that the cast path follows the same
 * rule. Prices are written as property 1281 into the level bags that the fixture creates, and Wear
 * supplies the weapon. Cooldowns are tested by moving the fixture's clock, so no test waits in
 * real time.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Animation.Casting;

/// <summary>Costs, weapon, faction and target-kind rules of a skill, and cooldowns on the fixture's clock.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CastRuleTests
{
    private const int SkillID = 310;
    /// <summary>
    /// Joins the worn goods to their item template: the weapon's category is found by looking this
    /// ID up in Loader.Items.
    /// </summary>
    private const int WeaponGoodsID = 1500;

    /// <summary>
    /// The fixture starts the player with 100 inner power and 100 stamina. A price equal to the
    /// pool is affordable and one point more is not, so the comparison must include equality.
    /// </summary>
    [Theory]
    [InlineData(0, 50, true)] // life: exactly the current 50 is enough
    [InlineData(0, 51, false)]
    [InlineData(1, 100, true)]
    [InlineData(1, 101, false)]
    [InlineData(2, 100, true)]
    [InlineData(2, 101, false)]
    [InlineData(7, 9999, true)] // another cost type costs nothing
    public async Task A_cast_costs_the_first_value_of_its_cost_property_in_the_kind_of_its_cost_type(int costType, int cost, bool able)
    {
        await using var f = CastFixture.Open();
        var skill = f.Skill(SkillID);
        skill.SkillCostType = costType;
        skill.Properties[1].Set(1281, new KMagicAttrib(1281, cost, 0, 0));

        Assert.Equal(able, SkillManager.IsAbleToUseSkill(skill, 1, true));
    }

    /// <summary>
    /// The skill is learned at level 1 but has no bag for that level, so the bag of level 3 is
    /// used. Its price of 101 against 100 inner power gives the cost notice, not the one for broken
    /// level data, and raising the pool to 101 lets the same press through.
    /// </summary>
    [Fact]
    public async Task A_skill_whose_only_bag_is_for_level_3_is_judged_and_cast_with_level_3s_costs()
    {
        await using var f = CastFixture.Open();
        var skill = f.Skill(SkillID, levels: 3);
        skill.Properties[3].Set(1281, new KMagicAttrib(1281, 101, 0, 0));
        skill.SkillCostType = 1;
        f.Monster(9, 60, 30);

        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(["Nội lực không đủ!"], f.World.Notices);

        f.Role.CurrentMP = 101;
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(SkillID, f.TakeCast().SkillID);
    }

    [Fact]
    public async Task A_learned_level_past_a_byte_counts_as_the_highest_bag_not_a_wrapped_one()
    {
        await using var f = CastFixture.Open();
        // Not learned through the fixture, which would add an entry of level 1; the list then
        // holds just the entry added below.
        var skill = f.Skill(SkillID, learned: false, levels: [44, 50]);
        skill.Properties[44].Set(1281, new KMagicAttrib(1281, 1, 0, 0));
        skill.Properties[50].Set(1281, new KMagicAttrib(1281, 101, 0, 0));
        skill.SkillCostType = 1;
        // 250 + 50 = 300 lies above both bags, so the highest one, 50, applies. Its price of 101
        // exceeds the 100 inner power and the cast is refused.
        f.Role.SkillDataList!.Add(new SkillData { SkillID = SkillID, SkillLevel = 250, BonusLevel = 50 });
        f.Monster(9, 60, 30);

        // 300 taken as a byte would be level 44 and cost 1.
        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(["Nội lực không đủ!"], f.World.Notices);
    }

    /// <summary>
    /// A worn category of -1 means that nothing is worn, and Wear is skipped. Limit 11 accepts
    /// empty hands as well as category 11, while limit 12 accepts its own category alone.
    /// </summary>
    [Theory]
    [InlineData(12, -1, "Kỹ năng này yêu cầu vũ khí Kiếm!")] // no weapon
    [InlineData(12, 13, "Kỹ năng này yêu cầu vũ khí Kiếm!")] // another kind
    [InlineData(12, 12, null)]
    [InlineData(11, -1, null)] // bare hands
    [InlineData(11, 11, null)]
    [InlineData(11, 12, "Kỹ năng này yêu cầu vũ khí tay không hoặc Triền thủ!")]
    [InlineData(99, -1, "Kỹ năng này yêu cầu vũ khí !")] // a kind without a name
    [InlineData(0, 13, null)] // no limit
    public async Task The_worn_weapon_must_fit_the_skills_weapon_limit(int weaponLimit, int wornCategory, string? notice)
    {
        await using var f = CastFixture.Open();
        var skill = f.Skill(SkillID);
        skill.WeaponLimit = weaponLimit;
        if (wornCategory != -1)
        {
            Wear(f, (sbyte)wornCategory);
        }

        // The expected notice doubles as the expected verdict: null means the skill is valid and
        // nothing is shown.
        Assert.Equal(notice is null, SkillManager.ValidateUseSkill(skill, true));
        Assert.Equal(notice is null ? [] : [notice], f.World.Notices);
    }

    [Fact]
    public async Task A_worn_weapon_without_a_template_passes_and_no_notice_is_shown_without_notification()
    {
        await using var f = CastFixture.Open();
        var skill = f.Skill(SkillID);
        skill.WeaponLimit = 12;
        Wear(f, 13);
        // Comes after Wear, which registers the template. The goods stay worn, but their category
        // can no longer be looked up.
        Loader.Items.Clear();

        Assert.True(SkillManager.ValidateUseSkill(skill, true));

        // With the template back, category 13 fails limit 12, so the empty notice list is due to
        // the false argument.
        Loader.Items[WeaponGoodsID] = new ItemData { ItemID = WeaponGoodsID, Category = 13 };
        Assert.False(SkillManager.ValidateUseSkill(skill, false));
        Assert.Empty(f.World.Notices);
    }

    /// <summary>
    /// A 0 on the skill's side sets no demand. Branch 8 against the player's 9 fails under the
    /// shared faction 4, yet passes when the skill names no faction.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 9, true)] // no faction named
    [InlineData(4, 0, 4, 9, true)]
    [InlineData(4, 9, 4, 9, true)]
    [InlineData(5, 0, 4, 9, false)]
    [InlineData(4, 8, 4, 9, false)]
    [InlineData(0, 8, 4, 9, true)] // the branch is judged within the player's own faction only
    public async Task Faction_and_branch_must_fit_the_player(int skillFaction, int skillBranch, int faction, int branch, bool valid)
    {
        await using var f = CastFixture.Open();
        var skill = f.Skill(SkillID);
        (skill.FactionID, skill.SubID, f.Role.FactionID, f.Role.SubID) = (skillFaction, skillBranch, faction, branch);

        Assert.Equal(valid, SkillManager.ValidateUseSkill(skill, true));
    }

    /// <summary>
    /// The flag or type 4 is enough even with an enemy target type. At type 1 the target type
    /// decides: enemy, ally and revivable need a target, self does not.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "enemy", true)]
    [InlineData(false, 4, "enemy", true)]
    [InlineData(false, 5, "other", false)]
    [InlineData(false, 1, "enemy", false)]
    [InlineData(false, 1, "ally", false)]
    [InlineData(false, 1, "revivable", false)]
    [InlineData(false, 1, "self", true)]
    [InlineData(false, 1, "", true)]
    public void A_skill_needs_no_target_when_marked_so_by_kind_or_by_a_target_type_outside_the_three(bool noTarget, int type, string targetType, bool expected)
    {
        var skill = new SkillDataEx { IsSkillNoTarget = noTarget, Type = type, TargetType = targetType };

        Assert.Equal(expected, SkillManager.IsSkillNoNeedTarget(skill));
    }

    [Fact]
    public async Task A_cooldown_holds_the_skill_until_its_time_has_passed_on_the_server_clock()
    {
        await using var f = CastFixture.Open();
        f.Skill(SkillID, learned: false);
        f.Role.SkillDataList!.Add(new SkillData { SkillID = SkillID, SkillLevel = 1, LastUsedTick = TimeManager.GetCorrectLocalTime(), CooldownTick = 3000 });
        f.Monster(9, 60, 30);

        Assert.True(SkillManager.IsSkillCooldown(SkillID));
        // A skill that was never learned has no entry to cool down, so it reads as not cooling.
        Assert.False(SkillManager.IsSkillCooldown(SkillID + 1));
        Assert.False(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(["Kỹ năng đang trong trạng thái phục hồi!"], f.World.Notices);

        // The end is exact: with a cooldown of 3000 the skill is still held at 2999 and free at
        // 3000.
        f.Movement.Sprites.Clock.Advance(2999);
        Assert.True(SkillManager.IsSkillCooldown(SkillID));
        f.Movement.Sprites.Clock.Advance(1);
        Assert.False(SkillManager.IsSkillCooldown(SkillID));
        Assert.True(SkillManager.LeaderUseSkill(SkillID, true, false, false, false));
        Assert.Equal(SkillID, f.TakeCast().SkillID);
    }

    /// <summary>
    /// Replaces the whole goods list with one worn item and registers its template, because the
    /// category is kept on the template and not on the goods.
    /// </summary>
    private static void Wear(CastFixture f, sbyte category)
    {
        Loader.Items[WeaponGoodsID] = new ItemData { ItemID = WeaponGoodsID, Category = category };
        f.Role.GoodsDataList = [new GoodsData { GoodsID = WeaponGoodsID, Using = 3, GCount = 1 }];
    }
}
