/*
 * Checks the QNGlobal rules that sort items by genre, detail type and bind type, decide whether
 * they can be sold, used or worn, and turn types, slots and requirements into Vietnamese text. The
 * rules take a bare number, a template, or an owned item whose template is looked up in
 * Loader.Items, so a test first fills the static tables and the own role through ItemFixture and
 * then calls QNGlobal. That static state outlives a test, so it is reset around each case.
 * SetOwnRole must follow the reset, because the reset replaces the game whose session holds the
 * role.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemFixture;

namespace Quorin.Tests.Items;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other. Without this, another
/// class of the collection could clear or fill the shared Loader tables in the middle of a test.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemKindTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each data row, so each row starts from reset tables and can
    /// add template 1 again.
    /// </summary>
    public ItemKindTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// Genre 30 counts both as equipment and as horse gear, while 5, 23 and 27 belong to no group
    /// here. The single stone column is expected of both IsStoneGenre and IsItemStone, so the two
    /// must agree.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false, false, false)]
    [InlineData(4, true, false, false, false, false)]
    [InlineData(5, false, false, false, false, false)]
    [InlineData(7, false, true, false, false, false)]
    [InlineData(23, false, false, false, false, false)]
    [InlineData(24, false, false, false, false, true)]
    [InlineData(26, false, false, false, false, true)]
    [InlineData(27, false, false, false, false, false)]
    [InlineData(28, false, false, false, true, false)]
    [InlineData(29, false, false, false, false, true)]
    [InlineData(30, true, false, true, false, false)]
    [InlineData(-1, false, false, false, false, false)]
    public void Genre_tests(int genre, bool equip, bool petEquip, bool horseGear, bool outerwear, bool stone)
    {
        Assert.Equal(
            (equip, petEquip, horseGear, outerwear, stone, stone),
            (QNGlobal.IsItemEquip(genre), QNGlobal.IsPetEquip(genre), QNGlobal.IsHorseEquipGenre(genre),
             QNGlobal.IsOuterwearEquip(genre), QNGlobal.IsStoneGenre(genre), QNGlobal.IsItemStone(genre)));
    }

    /// <summary>
    /// IsHorseEquip takes a detail type, unlike IsHorseEquipGenre: 12 passes, while 30, the horse
    /// gear genre, fails when handed to it.
    /// </summary>
    [Fact]
    public void Horse_and_true_essence_are_detail_types_and_bind_types_below_3_sell()
    {
        Assert.True(QNGlobal.IsHorseEquip(12));
        Assert.False(QNGlobal.IsHorseEquip(30));
        Assert.True(QNGlobal.IsTrueEssenceEquip(20));
        Assert.False(QNGlobal.IsTrueEssenceEquip(19));
        Assert.True(QNGlobal.IsItemCanBeSold(2));
        Assert.False(QNGlobal.IsItemCanBeSold(3));
    }

    /// <summary>
    /// Only DetailType is set, so the answer cannot depend on a chosen genre. Types up to 13 pass,
    /// even -1; 14, 16 and 18 fail, 19 and 20 pass again, and 21 is past the end.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(16, false)]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void Enhanceable_kinds_are_below_the_book_and_the_back_ornament_and_true_essence(short detailType, bool enhanceable)
    {
        Assert.Equal(enhanceable, QNGlobal.CanEquipBeEnhance(new ItemData { DetailType = detailType }));
    }

    /// <summary>
    /// A crystal needs category 0, genre 18, detail type 1 and a particular type such as 1 or 114;
    /// a soul stone needs category 0, genre 21 and detail type 1. The failing rows each change one
    /// field of a passing row, so dropping any of these conditions breaks a row.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 1, 1, true, false)]
    [InlineData(0, 18, 1, 114, true, false)]
    [InlineData(0, 18, 1, 2, false, false)]
    [InlineData(1, 18, 1, 1, false, false)]
    [InlineData(0, 18, 2, 1, false, false)]
    [InlineData(0, 21, 1, 7, false, true)]
    [InlineData(0, 21, 2, 7, false, false)]
    [InlineData(-1, 21, 1, 7, false, false)]
    public void Crystal_and_soul_stones(sbyte category, sbyte genre, short detailType, short particularType, bool crystal, bool soul)
    {
        var template = new ItemData { Category = category, Genre = genre, DetailType = detailType, ParticularType = particularType };

        Assert.Equal((crystal, soul), (QNGlobal.IsCrystalStone(template), QNGlobal.IsSoulStone(template)));
    }

    /// <summary>
    /// Each predicate is run over all seven templates and number 99, which is never added. The
    /// expected list therefore proves both what is accepted and that the rest, the missing template
    /// included, is refused.
    /// </summary>
    [Fact]
    public void Template_number_tests_read_the_template_and_answer_false_for_a_missing_one()
    {
        Add(new ItemData { ItemID = 1, Genre = 30, DetailType = 5 });
        Add(new ItemData { ItemID = 2, Genre = 7 });
        Add(new ItemData { ItemID = 3, Genre = 28 });
        Add(new ItemData { ItemID = 4, Genre = 29 });
        Add(new ItemData { ItemID = 5, Genre = 27 });
        // Genre 1 with detail type 16 is ordinary equipment as well as a signet, so this number
        // appears in two of the lists below.
        Add(new ItemData { ItemID = 6, Genre = 1, DetailType = 16 });
        Add(new ItemData { ItemID = 7, Genre = 18, ParticularType = 1552 });

        Assert.Equal(
            [1],
            new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsHorseEquipItem));
        Assert.Equal([1, 6], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsEquip));
        Assert.Equal([2], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsPetEquipItem));
        Assert.Equal([3], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsOuterwearEquipItem));
        Assert.Equal([4], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsStone));
        Assert.Equal([5], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsPet));
        Assert.Equal([6], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsSignet));
        Assert.Equal([7], new[] { 1, 2, 3, 4, 5, 6, 7, 99 }.Where(QNGlobal.IsDiscountCoupon));
    }

    /// <summary>
    /// Genre 18 is usable only with a script: 12 passes, -1 fails. Genres 17 and 27 need none, and
    /// a script does not make genre 22 usable.
    /// </summary>
    [Theory]
    [InlineData(17, -1, true)]
    [InlineData(18, 12, true)]
    [InlineData(18, -1, false)]
    [InlineData(27, -1, true)]
    [InlineData(22, 12, false)]
    public void Medicines_script_items_and_pets_can_be_used(sbyte genre, int scriptID, bool usable)
    {
        Add(new ItemData { ItemID = 1, Genre = genre, ScriptID = scriptID });

        Assert.Equal(usable, QNGlobal.IsItemCanUse(1));
        Assert.False(QNGlobal.IsItemCanUse(2));
    }

    /// <summary>
    /// Enhancement blocks the sale of equipment only: genre 1 at level 1 is kept, while genre 22 at
    /// level 5 still sells. Bind type 3 blocks both genres.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 2, 0, true)]
    [InlineData(1, 3, 0, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 0, 15, false)]
    [InlineData(30, 0, 1, false)]
    [InlineData(22, 0, 5, true)]
    [InlineData(22, 3, 0, false)]
    public void Enhanced_equipment_is_never_sold_and_bind_types_from_3_are_kept(sbyte genre, sbyte bindType, int forgeLevel, bool sellable)
    {
        Add(new ItemData { ItemID = 1, Genre = genre, BindType = bindType });

        Assert.Equal(sellable, QNGlobal.IsCanBeSold(Owned(1, forgeLevel)));
    }

    /// <summary>
    /// The owned item exists but its number has no template, which must give false and not throw; a
    /// null item is refused the same way.
    /// </summary>
    [Fact]
    public void An_item_of_a_missing_template_is_neither_equipment_nor_sellable_nor_usable()
    {
        var item = Owned(404);

        Assert.False(QNGlobal.IsEquip(404));
        Assert.False(QNGlobal.IsCanBeSold(item));
        Assert.False(QNGlobal.IsItemCanUse(404));
        Assert.False(QNGlobal.IsCanUseEquip(item));
        Assert.False(QNGlobal.IsCanBeSold(null));
    }

    /// <summary>
    /// The types compare as follows: 5 with the level, 6 with the faction, 1 with the branch in
    /// SubID, 7 with the element and 8 with the sex. Types 0 and 9 match no check and pass even
    /// with value 99.
    /// </summary>
    [Theory]
    [InlineData(5, 30, true)]
    [InlineData(5, 31, false)]
    [InlineData(6, 2, true)]
    [InlineData(6, 3, false)]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(7, 3, true)]
    [InlineData(7, 4, false)]
    [InlineData(8, 1, true)]
    [InlineData(8, 0, false)]
    [InlineData(0, 99, true)]
    [InlineData(9, 99, true)]
    public void Each_requirement_is_checked_against_the_own_role(byte type, short value, bool wearable)
    {
        // The role has no element of its own; it comes from the faction row found by FactionID.
        // The key must be 2 for the type 7 rows to find element 3.
        Loader.Factions[2] = new FactionXML { ID = 2, Name = "Thiếu Lâm", Elemental = 3 };
        SetOwnRole(new RoleData { Level = 30, FactionID = 2, SubID = 4, RoleSex = 1 });
        Add(new ItemData { ItemID = 1, Genre = 2, ListReqProp = [new ReqProp { ReqPropType = type, ReqPropValue = value }] });

        Assert.Equal(wearable, QNGlobal.IsCanUseEquip(Owned(1)));
    }

    /// <summary>
    /// Level 10 is met by level 30, so item 1 fails on its second requirement: faction 8 has no
    /// row, and that is not taken as element 0. Item 2 has no requirements and can be worn, while
    /// item 3, also without any, is refused for its pet genre 7.
    /// </summary>
    [Fact]
    public void The_first_failing_requirement_decides_and_a_faction_the_table_lacks_fails_the_element_check()
    {
        SetOwnRole(new RoleData { Level = 30, FactionID = 8 });
        Add(new ItemData { ItemID = 1, Genre = 1, ListReqProp = [new() { ReqPropType = 5, ReqPropValue = 10 }, new() { ReqPropType = 7, ReqPropValue = 0 }] });
        Add(new ItemData { ItemID = 2, Genre = 1 });
        Add(new ItemData { ItemID = 3, Genre = 7 });

        Assert.False(QNGlobal.IsCanUseEquip(Owned(1)));
        Assert.True(QNGlobal.IsCanUseEquip(Owned(2)));
        Assert.False(QNGlobal.IsCanUseEquip(Owned(3)));
    }

    /// <summary>
    /// SetOwnRole is deliberately not called. The required level is 0, so a missing role must fail
    /// by itself and not pass as a role of level 0.
    /// </summary>
    [Fact]
    public void Without_a_role_record_no_requirement_is_met()
    {
        Add(new ItemData { ItemID = 1, Genre = 1, ListReqProp = [new() { ReqPropType = 5, ReqPropValue = 0 }] });

        Assert.False(QNGlobal.IsCanUseEquip(Owned(1)));
    }

    /// <summary>
    /// Detail types and slots are numbered differently: type 12 goes to slot 10 and type 20 to slot
    /// 18. Numbers without a slot of their own, such as 0, 21 and -5, fall back to 3, the weapon's
    /// slot. GetEquipType returns its argument unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(9, 0)]
    [InlineData(12, 10)]
    [InlineData(20, 18)]
    [InlineData(21, 3)]
    [InlineData(-5, 3)]
    public void Worn_slot_of_a_detail_type(int detailType, int slot)
    {
        Assert.Equal(slot, QNGlobal.GetEquipPositionByEquipType(detailType));
        Assert.Equal(detailType, QNGlobal.GetEquipType(detailType));
    }

    /// <summary>
    /// The same number is read once as a detail type and once as a slot. Type 20 and slot 18 both
    /// give "Chân Nguyên", in line with the slot mapping above. Slot 0 is a real slot, while type 0
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(1, "Vũ Khí", "Áo")]
    [InlineData(2, "Vũ Khí", "Lưng")]
    [InlineData(5, "Hạng Liên", "Tay")]
    [InlineData(13, "Mặt Nạ", "Trận pháp")]
    [InlineData(15, "Trận pháp", "Phi Phong")]
    [InlineData(18, "Quan Ấn", "Chân Nguyên")]
    [InlineData(20, "Chân Nguyên", "Chưa mở")]
    [InlineData(0, "Chưa mở", "Mũ")]
    [InlineData(-1, "Chưa mở", "Chưa mở")]
    public void Type_and_slot_texts(int value, string typeText, string slotText)
    {
        Assert.Equal(typeText, QNGlobal.GetEquipTypeString(value));
        Assert.Equal(slotText, QNGlobal.GetEquipPositionString(value));
    }

    /// <summary>
    /// Slots run from 0 to 7; a number on either side gets the unknown text instead of an index
    /// error.
    /// </summary>
    [Theory]
    [InlineData(0, "Nón")]
    [InlineData(3, "Vũ khí")]
    [InlineData(7, "Nhẫn")]
    [InlineData(8, "Chưa rõ")]
    [InlineData(-1, "Chưa rõ")]
    public void Pet_gear_slot_texts(int slot, string text) => Assert.Equal(text, QNGlobal.GetPetEquipTypeString(slot));

    /// <summary>
    /// The answer for a category without a name is null, not an empty string, so callers must
    /// handle it. The gaps lie inside the range too, at 17, 20 and 21.
    /// </summary>
    [Theory]
    [InlineData(11, "Triền thủ")]
    [InlineData(12, "Kiếm")]
    [InlineData(13, "Đao")]
    [InlineData(14, "Côn")]
    [InlineData(15, "Thương")]
    [InlineData(16, "Chùy")]
    [InlineData(22, "Phi đao")]
    [InlineData(23, "Tụ tiễn")]
    [InlineData(0, null)]
    [InlineData(10, null)]
    [InlineData(20, null)]
    [InlineData(21, null)]
    [InlineData(17, null)]
    public void Weapon_kinds_have_names_only_for_single_weapons(int category, string? name) =>
        Assert.Equal(name, QNGlobal.GetWeaponKind(category));

    /// <summary>
    /// Lines come out in a fixed order (level, sex, faction, branch, element) whatever the order of
    /// the list, which is why both lists are shuffled. A met element keeps its own colour; an unmet
    /// value is wrapped in #5d8bda.
    /// </summary>
    [Fact]
    public void Requirement_lines_mark_what_the_player_does_not_meet()
    {
        AddFiveElements();
        var faction = new FactionXML { ID = 2, Name = "Nga My", Elemental = 3 };
        faction.Subs[4] = new FactionXML.Sub { ID = 4, Name = "Kiếm" };
        faction.Subs[5] = new FactionXML.Sub { ID = 5, Name = "Chưởng" };
        Loader.Factions[2] = faction;
        SetOwnRole(new RoleData { Level = 30, FactionID = 2, SubID = 4, RoleSex = 1 });

        var met = QNGlobal.BuildEquipRequiration(
            [new() { ReqPropType = 6, ReqPropValue = 2 }, new() { ReqPropType = 5, ReqPropValue = 30 }, new() { ReqPropType = 1, ReqPropValue = 4 },
             new() { ReqPropType = 7, ReqPropValue = 3 }, new() { ReqPropType = 8, ReqPropValue = 1 }]);
        // Branch is required twice, first 4, which the role has, then 5. Only the later one gets a
        // line, and it is marked as unmet.
        var unmet = QNGlobal.BuildEquipRequiration(
            [new() { ReqPropType = 5, ReqPropValue = 31 }, new() { ReqPropType = 8, ReqPropValue = 0 }, new() { ReqPropType = 1, ReqPropValue = 4 },
             new() { ReqPropType = 1, ReqPropValue = 5 }, new() { ReqPropType = 6, ReqPropValue = 2 }, new() { ReqPropType = 7, ReqPropValue = 4 }]);

        Assert.Equal(
            "Yêu cầu cấp độ: 30\nGiới tính: Nữ\nYêu cầu phái: Nga My\nYêu cầu nhánh: Kiếm\nYêu cầu ngũ hành: <color=#8ABDFF>Thủy</color>\n",
            met);
        Assert.Equal(
            "Yêu cầu cấp độ: <color=#5d8bda>31</color>\nGiới tính: <color=#5d8bda>Nam</color>\nYêu cầu phái: Nga My\n"
            + "Yêu cầu nhánh: <color=#5d8bda>Chưởng</color>\nYêu cầu ngũ hành: <color=#5d8bda>Hỏa</color>\n",
            unmet);
    }

    /// <summary>
    /// The role does have faction 9, but the table has no row for it, so there is no name to show
    /// and the branch and element lines that depend on the row go too. Level needs no table and
    /// remains.
    /// </summary>
    [Fact]
    public void Without_the_required_faction_there_are_no_faction_branch_or_element_lines()
    {
        SetOwnRole(new RoleData { Level = 1, FactionID = 9 });

        var text = QNGlobal.BuildEquipRequiration(
            [new() { ReqPropType = 6, ReqPropValue = 9 }, new() { ReqPropType = 1, ReqPropValue = 1 }, new() { ReqPropType = 7, ReqPropValue = 1 },
             new() { ReqPropType = 5, ReqPropValue = 1 }]);

        Assert.Equal("Yêu cầu cấp độ: 1\n", text);
        Assert.Equal("", QNGlobal.BuildEquipRequiration([]));
        Assert.Equal("", QNGlobal.BuildEquipRequiration(null));
    }

    /// <summary>
    /// Branch 1 equals the role's SubID, yet faction 3 has no such branch, so no line is written.
    /// The faction name has each "&lt;" turned into "&lt;lt&gt;" before the colour tag goes round
    /// it, so its own tags show as text.
    /// </summary>
    [Fact]
    public void Another_faction_and_a_branch_it_lacks_and_names_with_tags()
    {
        Loader.Factions[3] = new FactionXML { ID = 3, Name = "Đường <b>Môn</b>", Elemental = 2 };
        SetOwnRole(new RoleData { Level = 1, FactionID = 2, SubID = 1 });

        var text = QNGlobal.BuildEquipRequiration([new() { ReqPropType = 6, ReqPropValue = 3 }, new() { ReqPropType = 1, ReqPropValue = 1 }]);

        Assert.Equal("Yêu cầu phái: <color=#5d8bda>Đường <lt>b>Môn<lt>/b></color>\n", text);
    }
}
