/*
 * Tests the rules that tie a skill to the player's weapon, faction and branch, and the tooltip
 * text built from them. The constructor fills the static tables with two weapons and two factions,
 * Skill registers a skill record, and Wear sets the player's weapon, faction and branch. A test
 * calls these two first and then asks QNGlobal, which reads that shared state. Dispose clears the
 * tables and the tooltip callback, since both are static.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Items;

/// <summary>The faction element texts, the beginner skill of the worn weapon, the skill choice rule and the skill tooltip.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillChoiceTests : IDisposable
{
    private const int Fist = 70; // a hand weapon, category 11
    private const int Sword = 71; // category 12
    private const int Lost = 79; // worn, but no template

    public SkillChoiceTests()
    {
        ItemFixture.Reset();
        ItemFixture.AddFiveElements();
        ItemFixture.Add(new ItemData { ItemID = Fist, Name = "Quyền Thủ", Genre = 1, Category = 11 });
        ItemFixture.Add(new ItemData { ItemID = Sword, Name = "Kiếm", Genre = 1, Category = 12 });
        Loader.Factions[1] = new FactionXML { ID = 1, Name = "Kim Cương Môn", Elemental = 1 };
        Loader.Factions[1].Subs[2] = new FactionXML.Sub { ID = 2, Name = "Kim Đao Đường" };
        // Element 9 is outside the five elements added above, so this faction exists while its
        // element has no name or colour.
        Loader.Factions[3] = new FactionXML { ID = 3, Name = "Liệt Hỏa Bang", Elemental = 9 };
    }

    public void Dispose()
    {
        ItemFixture.Reset();
        // The callback is a static delegate that captures a test's local variable, so leaving it
        // set would let a later test call into a finished one.
        QNGlobal.OpenSkillToolTip = null;
    }

    [Theory]
    [InlineData(1, "Kim", 0xff, 0xff, 0x1a, 1)]
    [InlineData(3, "Vô", 0xff, 0xff, 0xff, 9)] // an element the tables lack
    [InlineData(8, "Vô", 0xff, 0xff, 0xff, 0)] // a faction the tables lack
    public void A_faction_has_the_name_colour_and_number_of_its_element(int faction, string name, int r, int g, int b, int element)
    {
        Assert.Equal(name, QNGlobal.GetFactionElementString(faction, out var color));
        Assert.Equal(new Color(r, g, b), color);
        Assert.Equal(element, QNGlobal.GetFactionElement(faction));
    }

    [Theory]
    [InlineData(-1, null)] // no weapon
    [InlineData(Lost, null)] // a weapon without template
    [InlineData(Fist, 3)] // skill 2 names no weapon, skill 3 the hand
    [InlineData(Sword, 5)] // skill 4 is missing, skill 5 the sword
    public void The_beginner_skill_of_the_worn_weapon_is_the_first_whose_limit_is_its_kind(int weapon, int? expected)
    {
        // A limit of 0 names no weapon kind and is passed over, so the hand weapon of category 11
        // reaches skill 3.
        Skill(2, weaponLimit: 0);
        Skill(3, weaponLimit: 11);
        // No skill 4 is registered, so the search has to go on past the gap. Skills 5 and 6 both
        // fit category 12, and the lower id wins.
        Skill(5, weaponLimit: 12);
        Skill(6, weaponLimit: 12);
        Wear(weapon);

        // With no weapon, or one without a template, there is no category to compare and the
        // result is null.
        Assert.Equal(expected, QNGlobal.GetNewbieSkillCorrespondingToCurrentWeapon()?.ID);
    }

    [Theory]
    [InlineData(3, 11, 0, 0, -1, 1, 2, false)] // a triggered skill
    [InlineData(1, 11, 0, 0, -1, 1, 2, true)] // bare-hand beginner skill, no weapon
    [InlineData(1, 11, 0, 0, Fist, 1, 2, true)]
    [InlineData(1, 11, 0, 0, Sword, 1, 2, false)]
    [InlineData(1, 12, 0, 0, -1, 1, 2, false)] // a sword skill without a weapon
    [InlineData(1, 12, 0, 0, Lost, 1, 2, true)] // a weapon without template passes
    [InlineData(1, 12, 0, 0, Fist, 1, 2, false)]
    [InlineData(1, 0, 1, 0, -1, 3, 2, false)] // another faction
    [InlineData(1, 0, 1, 2, -1, 1, 1, false)] // another branch
    [InlineData(1, 0, 1, 2, -1, 1, 2, true)]
    [InlineData(1, 0, 1, 0, -1, 1, 1, true)]
    public void A_skill_is_a_choice_by_its_kind_weapon_faction_and_branch(int type, int weaponLimit, int faction, int sub, int weapon, int roleFaction, int roleSub, bool expected)
    {
        // The id 1 makes it a beginner skill, which is what brings the weapon limit into play.
        var skill = Skill(1, weaponLimit, type, faction, sub);
        Wear(weapon, roleFaction, roleSub);

        Assert.Equal(expected, QNGlobal.IsCanUseSkill(skill));
    }

    [Fact]
    public void A_limit_on_a_skill_that_is_not_a_beginner_skill_does_not_matter_here()
    {
        Wear(-1);

        // Limit 12 would refuse an empty hand on a beginner skill, as the theory above shows; with
        // id 1101 the same limit is ignored.
        Assert.True(QNGlobal.IsCanUseSkill(Skill(1101, weaponLimit: 12)));
        Assert.False(QNGlobal.IsCanUseSkill(null));
    }

    [Fact]
    public void The_tooltip_of_a_skill_of_the_players_branch_shows_its_limits_current_and_next_level()
    {
        var skill = Skill(1111, weaponLimit: 12, faction: 1, sub: 2);
        skill.FullDesc = "Chém mạnh.";
        skill.HorseLimit = true;
        skill.AttackRadius = 150;
        skill.MaxSkillLevel = 20;
        // Both level sets are empty, so the level sections hold their headings and no attribute
        // lines. The 150 at the end comes from AttackRadius.
        skill.Properties[1] = new PropertyDictionary();
        skill.Properties[2] = new PropertyDictionary();
        Wear(-1, 1, 2);
        SkillToolTipContent? shown = null;
        // ShowSkillItemInfo returns nothing to check; the content reaches the test through this
        // callback, and shown stays null if it is not called.
        QNGlobal.OpenSkillToolTip = content => shown = content;

        QNGlobal.ShowSkillItemInfo(skill, 1, 1);

        Assert.NotNull(shown);
        Assert.Equal(("Kỹ 1111", "Ngắn", "skill_1111", true, false), (shown.Title, shown.ShortDesc, shown.IconSpriteName, shown.ShowBottomDesc, shown.ShowFunctionButtons));
        Assert.Equal(
            "<color=#b8f2ff>Chém mạnh.</color>\n\nVũ khí: <color=#ffd70f>Kiếm</color>\nKhông thể thi triển khi cưỡi\n"
            + "Yêu cầu hệ phái: <color=#ffff1a>Kim Đao Đường</color>\n\n"
            + "<color=#3dfff5>Cấp hiện tại: <color=#ffdd00>1/20</color></color>\n\n\n"
            + "<color=#3dfff5>Cấp kế tiếp: <color=#ffdd00>2/20</color></color>\n<color=#3d9eff>Cự ly thi triển:</color> <color=#ffff1a>150</color>\n",
            shown.Content);
    }

    [Theory]
    [InlineData(3, 0, 0, "<color=red>Yêu cầu môn phái: Kim Cương Môn</color>\n\n<color=#3dfff5>Cấp học: <color=#ffdd00>1/5</color></color>\n")]
    [InlineData(1, 0, 5, "Yêu cầu môn phái: <color=#ffff1a>Kim Cương Môn</color>\n\n<color=#3dfff5>Cấp hiện tại: <color=#ffdd00>5/5</color></color>\n<color=#ff0f0f>Đã đạt cấp cao nhất</color>\n")]
    [InlineData(1, 2, -1, "<color=red>Yêu cầu hệ phái: Kim Đao Đường</color>\n")]
    public void The_faction_line_and_the_level_lines_follow_the_players_faction_and_the_base_level(int roleFaction, int sub, int baseLevel, string expected)
    {
        var skill = Skill(1111, weaponLimit: 0, faction: 1, sub: sub);
        skill.FullDesc = "Chém.";
        skill.MaxSkillLevel = 5;
        Wear(-1, roleFaction, 1);

        Assert.Equal("<color=#b8f2ff>Chém.</color>\n\n" + expected, QNGlobal.SkillToolTipText(skill, baseLevel, 5));
    }

    /// <summary>
    /// Registers the record in Loader.Skills as well as returning it, because the beginner skill
    /// search finds skills by id. The same id again replaces the earlier record.
    /// </summary>
    private static SkillDataEx Skill(int id, int weaponLimit, int type = 1, int faction = 0, int sub = 0)
    {
        var skill = new SkillDataEx { ID = id, Name = "Kỹ " + id, ShortDesc = "Ngắn", Icon = "skill_" + id, Type = type, WeaponLimit = weaponLimit, FactionID = faction, SubID = sub };
        Loader.Skills[id] = skill;
        return skill;
    }

    private static void Wear(int weapon, int faction = 1, int sub = 2)
    {
        // A negative id means no item at all. Lost, by contrast, gives an owned item in the weapon
        // slot whose template cannot be found.
        var role = ItemFixture.SetOwnItems(weapon < 0 ? [] : [ItemFixture.Owned(weapon, usingSlot: (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON)]);
        role.FactionID = faction;
        role.SubID = sub;
    }
}
