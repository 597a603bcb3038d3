/*
 * Pins down how `QNGlobal.GetAttributeDescription` turns an attribute's kind and three numbers
 * into a line of tooltip text. A test registers a symbol and its description under an id with
 * `AddProperty`, then asks for the line of an attribute with that id; the symbol decides how the
 * numbers are signed, scaled or chosen, and the description supplies the wording. The property
 * table is static state, so it is reset before and after each test. One test uses the sample table
 * instead, and the last covers the state names.
 */
using System.Globalization;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Tests.Startup.Config;
using Xunit;
using static Quorin.Tests.Items.ItemTextTables;

namespace Quorin.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class AttributeDescriptionTests : IDisposable
{
    /// <summary>
    /// The one id under which each case registers its own symbol; this works because the table is
    /// reset between cases.
    /// </summary>
    private const short Kind = 500;

    public AttributeDescriptionTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// The durations fit 18 units to a second with the rest cut to one decimal, not rounded: 45
    /// gives 2.5, 100 is 5.55 and gives 5.5, and 1 gives 0. Negating `int.MinValue` must give
    /// +2147483648, which does not fit an `int`, so the sign has to be turned in a wider type.
    /// </summary>
    [Theory]
    // Signed value.
    [InlineData("lifemax_v", "Sinh lực tối đa: {0}", -50, 0, 0, "Sinh lực tối đa: -50")]
    [InlineData("lifemax_v", "Sinh lực tối đa: {0}", 50, 0, 0, "Sinh lực tối đa: +50")]
    [InlineData("magic_lifemax_v", "Sinh lực tối đa: {0}", 0, 0, 0, "Sinh lực tối đa: +0")]
    [InlineData("state_burn_attackrate", "Xác suất gây bỏng: {0}", 7, 0, 0, "Xác suất gây bỏng: +7")]
    [InlineData("trice_eff_stealstamina_p", "{0}", -3, 0, 0, "-3")]
    // Negated value.
    [InlineData("state_hurt_resisttime", "Thời gian bị thọ thương: {0}", 30, 0, 0, "Thời gian bị thọ thương: -30")]
    [InlineData("state_float_resistrate", "{0}", -12, 0, 0, "+12")]
    [InlineData("damage_return_receive_p", "{0}%", 5, 0, 0, "-5%")]
    [InlineData("allseriesstateresisttime", "{0}", int.MinValue, 0, 0, "+2147483648")]
    // Plain value.
    [InlineData("metalskill_v", "Cấp kỹ năng hệ Kim tăng {0}", -2, 0, 0, "Cấp kỹ năng hệ Kim tăng -2")]
    [InlineData("skilladdition_superpose_magic", "{0}", 4, 9, 9, "4")]
    // Signed and plain.
    [InlineData("lifepotion_v", "Mỗi lần hồi {0} sinh lực, {1} lần", 20, 3, 0, "Mỗi lần hồi +20 sinh lực, 3 lần")]
    // Signed and a duration.
    [InlineData("state_burn_attack", "Gây bỏng {0}%, {1} giây", 20, 45, 0, "Gây bỏng +20%, 2.5 giây")]
    [InlineData("state_burn_attack", "Gây bỏng {0}%, {1} giây", 20, 1, 0, "Gây bỏng +20%, 0 giây")]
    [InlineData("state_stun_attack", "{0} {1}", 5, 36, 0, "+5 2")]
    [InlineData("addpoisondamage_v", "{0} mỗi {1} giây", 8, 27, 0, "+8 mỗi 1.5 giây")]
    [InlineData("staticmagicshieldcur_p", "{0} {1}", 1, -1, 0, "+1 0")]
    // Three plain values, first and third.
    [InlineData("suddendeath", "{0}/{1}/{2}", 1, 2, 3, "1/2/3")]
    [InlineData("addphysicsmagic_v", "{0} và {1}", 1, 2, 3, "1 và 3")]
    // The text alone, braces and all.
    [InlineData("hide", "Ẩn thân {0}", 1, 2, 3, "Ẩn thân {0}")]
    [InlineData("state_drag_ignore", "Miễn nhiễm kéo lại", 1, 0, 0, "Miễn nhiễm kéo lại")]
    // Single kinds.
    [InlineData("trice_eff_poisondamage_v", "{0} trong {1} giây", 12, 90, 0, "12 trong 5 giây")]
    [InlineData("trice_eff_stealstate", "{0}|{1}|{2}", 1, 2, 3, "2|1|3")]
    [InlineData("allskill_v", "{0} {1} {2}", 1, 2, 3, "+1 2 3")]
    [InlineData("revive", "{0} {1} {2}", 1, -2, 0, "+1 -2 +0")]
    [InlineData("ignoreskill", "Bỏ qua kỹ năng {0}: {1}", 7, 0, 0, "Bỏ qua kỹ năng nội ngoại: 7")]
    [InlineData("ignoreskill", "Bỏ qua kỹ năng {0}: {1}", 7, 0, 1, "Bỏ qua kỹ năng ngoại: 7")]
    [InlineData("ignoreskill", "Bỏ qua kỹ năng {0}: {1}", 7, 0, 2, "Bỏ qua kỹ năng nội: 7")]
    [InlineData("ignoreskill", "Bỏ qua kỹ năng {0}: {1}", 7, 0, 3, "Bỏ qua kỹ năng nội ngoại: 7")]
    [InlineData("ignoreattackontime", "{0} giây", 100, 0, 0, "5.5 giây")]
    [InlineData("rdclifewithdis", "{0} {1}", 4, 5, 6, "4 5")]
    [InlineData("skilladdition_addmagicbydist", "{0} {1}% {2}", 5, 1234, 6, "Bỏng 12.3% 6")]
    [InlineData("skilladdition_addmagicbydist", "{0}|{1}|{2}", 16, -5, 0, "|0|0")]
    [InlineData("state_knock_attack", "Đẩy lui {0}%, khoảng cách {1}", 30, 4, 25, "Đẩy lui +30%, khoảng cách 100")]
    [InlineData("state_drag_attack", "{0} {1}", -1, 3, 3, "-1 9")]
    public void Each_kind_inserts_its_values_in_its_form(string symbol, string description, int a, int b, int c, string expected)
    {
        // For `ignoreskill` the third number picks the word: 1 and 2 have their own, while 0 and 3
        // share the combined one. For `skilladdition_addmagicbydist` the first number becomes a
        // state name, 5 giving `Bỏng` and 16 nothing, and the second is hundredths, so 1234 reads
        // 12.3 and -5 reads 0.
        AddProperty(Kind, symbol, description);

        // In the knock and drag cases the distance is the product of the second and third numbers:
        // 4 times 25 is 100, and 3 times 3 is 9.
        Assert.Equal(expected, QNGlobal.GetAttributeDescription(Attrib(Kind, a, b, c)));
    }

    [Theory]
    [InlineData("state_zhican_attack")]
    [InlineData("state_zhican_resisttime")]
    [InlineData("state_zhican_attacktime")]
    [InlineData("state_zhican_ignore")]
    [InlineData("adddefense_p")]
    [InlineData("autoskill")]
    [InlineData("addenchant")]
    [InlineData("skill_cost_v")]
    [InlineData("trice_eff_angerdamage_p")]
    [InlineData("active_all_ornament")]
    [InlineData("magic_state_hurt_attack")]
    [InlineData("not_a_kind")]
    public void Kinds_without_a_form_give_no_line(string symbol)
    {
        // The description is present and has a valid placeholder, so an empty result can only come
        // from the symbol. A known prefix is not enough either: `magic_lifemax_v` has a form,
        // `magic_state_hurt_attack` has none.
        AddProperty(Kind, symbol, "Không có {0}");

        Assert.Equal("", QNGlobal.GetAttributeDescription(Attrib(Kind, 1, 2, 3)));
    }

    [Fact]
    public void No_attribute_or_a_kind_the_table_lacks_gives_no_line()
    {
        Assert.Equal("", QNGlobal.GetAttributeDescription(null));
        Assert.Equal("", QNGlobal.GetAttributeDescription(Attrib(Kind, 1)));
        // 70,000 is beyond the range of `short`, the type of `Kind`; an id narrowed to it would
        // wrap round to 4464 instead of being reported as absent.
        Assert.Equal("", QNGlobal.GetAttributeDescription(new KMagicAttrib(70_000, 1, 0, 0)));
    }

    /// <summary>
    /// `lifemax_v` supplies a single value, so `{1}` has nothing to take; the other two texts are
    /// an unclosed brace and a placeholder that is not a number. `string.Format` throws on all
    /// three, and the caller must get an empty line instead.
    /// </summary>
    [Theory]
    [InlineData("Sinh lực {0} {1}")]
    [InlineData("Sinh lực {0")]
    [InlineData("Sinh lực {x}")]
    public void A_text_that_does_not_fit_its_form_gives_no_line_and_a_warning_rather_than_an_error(string description)
    {
        // The recorder has to exist before the call in order to catch its warning, and `Single`
        // requires exactly one problem for one bad text.
        using var log = new LogRecorder();
        AddProperty(Kind, "lifemax_v", description);

        Assert.Equal("", QNGlobal.GetAttributeDescription(Attrib(Kind, 5)));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void Seconds_are_written_in_the_invariant_culture_whatever_the_current_one()
    {
        AddProperty(Kind, "state_burn_attack", "{0} {1}");
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would show
            // `2,5`. The `finally` block restores the old culture even when the assertion fails.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("+20 2.5", QNGlobal.GetAttributeDescription(Attrib(Kind, 20, 45)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Every_state_but_the_crippling_one_describes_its_six_kinds_in_the_sample_table()
    {
        Loader.LoadPropertyDictionary(SampleConfig.Root("PropertyDictionary.xml"));
        string[] suffixes = ["_attack", "_resisttime", "_resistrate", "_attacktime", "_attackrate", "_ignore"];

        // Walks the client's own list of states, so a state added there is checked with all six
        // suffixes and needs matching rows in the sample table.
        foreach (var state in Quorin.Client.Items.AttributeDescriptionForms.States)
        {
            foreach (var suffix in suffixes)
            {
                var id = PropertyDefine.PropertiesBySymbolName["state_" + state + suffix].ID;
                var line = QNGlobal.GetAttributeDescription(Attrib(id, 20, 45, 2));
                // This one state has rows in the table but no text form, so an empty line is the
                // right answer for each of its suffixes.
                if (state == "zhican")
                {
                    Assert.Equal("", line);
                }
                else
                {
                    Assert.False(line.Length == 0, "state_" + state + suffix + " gave no line");
                }
            }
        }
    }

    /// <summary>
    /// Gaps inside the numbering, such as 7, 8 and 16, and numbers outside it, such as -1 and 22,
    /// give an empty name rather than an error.
    /// </summary>
    [Theory]
    [InlineData(2, "Thọ thương")]
    [InlineData(3, "Suy yếu")]
    [InlineData(4, "Làm chậm")]
    [InlineData(5, "Bỏng")]
    [InlineData(6, "Choáng")]
    [InlineData(9, "Bất động")]
    [InlineData(10, "Tê liệt")]
    [InlineData(11, "Giảm tốc")]
    [InlineData(12, "Đóng băng")]
    [InlineData(13, "Hỗn loạn")]
    [InlineData(14, "Đẩy lui")]
    [InlineData(15, "Kéo lại")]
    [InlineData(18, "Hút lên cao")]
    [InlineData(21, "Trúng độc")]
    [InlineData(1, "")]
    [InlineData(7, "")]
    [InlineData(8, "")]
    [InlineData(16, "")]
    [InlineData(17, "")]
    [InlineData(19, "")]
    [InlineData(20, "")]
    [InlineData(22, "")]
    [InlineData(-1, "")]
    public void Series_states_have_their_names(int state, string expected) =>
        Assert.Equal(expected, QNGlobal.GetSeriesStateText(state));
}
