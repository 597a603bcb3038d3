/*
 * Checks the text of a buff, which is built from the attributes packed in its `CustomProperty`
 * string and falls back to the skill's short description when none of them yields a line. The
 * constructor registers three attribute kinds and skill 700 in static tables, which are reset
 * around each test.
 */
using Quorin.Client;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Items.ItemTextTables;

namespace Quorin.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class BuffDescriptionTests : IDisposable
{
    public BuffDescriptionTests()
    {
        Reset();
        AddProperty(85, "lifemax_v", "Sinh lực tối đa: {0}");
        AddProperty(4368, "state_burn_attack", "Gây bỏng {0}% trong {1} giây");
        AddProperty(168, "autoskill", "Tự động thi triển");
        AddSkill(700, "Hộ Thể");
    }

    public void Dispose() => Reset();

    [Fact]
    public void A_buff_lists_the_lines_of_its_attributes_in_its_own_order()
    {
        // Only two of the four entries give a line: 9001 is not an `M` entry and 168 belongs to
        // `autoskill`, which has no text form. The order is that of the string, so 4368 comes
        // before 85.
        var buff = new BufferData { BufferID = 700, CustomProperty = "4368=M:20,45,0;9001=I:3;168=M:1,1,0;85=M:-50,0,0" };

        Assert.Equal("Gây bỏng +20% trong 2.5 giây\nSinh lực tối đa: -50\n", QNGlobal.GetBuffAttributeDescription(buff));
    }

    /// <summary>
    /// Missing, empty, lineless, incomplete (two numbers instead of three) and malformed strings
    /// all end in the same fallback.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("9001=I:3")]
    [InlineData("168=M:1,1,0")]
    [InlineData("85=M:1,2")]
    [InlineData("not a property set")]
    public void A_buff_without_a_line_shows_its_skills_short_description(string? customProperty)
    {
        var buff = new BufferData { BufferID = 700, CustomProperty = customProperty };

        Assert.Equal("Mô tả Hộ Thể", QNGlobal.GetBuffAttributeDescription(buff));
    }

    [Fact]
    public void A_buff_of_an_unknown_skill_without_a_line_has_no_text()
    {
        // Skill 701 is not registered, so there is nothing to fall back on.
        Assert.Equal("", QNGlobal.GetBuffAttributeDescription(new BufferData { BufferID = 701, CustomProperty = "9001=I:3" }));
        Assert.Equal("", QNGlobal.GetBuffAttributeDescription(null));
    }
}
