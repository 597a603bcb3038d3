/*
 * Exercises the role header, the monster header and the stall name through the Plate each one has
 * as its root. A test sets properties on the header and then reads the plate's parts by index,
 * using BoxOf for their place and InputFallsThrough for the pointer. The order of the parts is
 * therefore part of what is tested: in a role header it is guild title, title, name, HP bar and MP
 * bar, from top to bottom. Property changes are expected to reach the parts at once, without a
 * frame step in between.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>What the head bars show, in which colours, and that a hidden row gives its place to the rows above.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeadPlateTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);

    public void Dispose() => _kit.Dispose();

    // Rows of a role's bar, bottom last: guild title, title, name, HP, MP.
    [Theory]
    [InlineData(true, true, false, "GTNH-")]
    [InlineData(true, true, true, "GTNHM")]
    [InlineData(false, true, true, "GT-HM")]
    [InlineData(true, false, true, "GTN--")] // the MP bar goes with the HP bar
    [InlineData(false, false, false, "GT---")]
    public void The_settings_and_the_MP_switch_choose_the_role_rows_and_the_rows_above_move_down(bool showName, bool showHPBar, bool showMPBar, string shown)
    {
        var header = new UIRoleHeader { GuildTitle = "[Bang] Thiên", Title = "<color=#ffd700>Anh hùng</color>", Name = "Lý Bạch" };
        var plate = (Plate)header.Root;
        // Has to be read before the switches change, as it is the reference for the direction in
        // which the guild title moves.
        var topBefore = plate.BoxOf(plate.Parts[0])!.Value.Top; // guild title, title, name and HP shown

        header.SystemSettingShowName = showName;
        header.SystemSettingShowHPBar = showHPBar;
        header.IsShowMPBar = showMPBar;

        // Writes a part's letter when it is visible and a dash when not, so "GT-HM" means that
        // only the name is hidden.
        Assert.Equal(shown, string.Concat(plate.Parts.Select((p, i) => p.Visible ? "GTNHM"[i] : '-')));
        // Hidden parts are filtered out first because only visible ones are expected to have a
        // box, which the null-forgiving access relies on.
        var rows = plate.Parts.Where(p => p.Visible).Select(p => plate.BoxOf(p)!.Value).ToList();
        // With "GT---" three rows at the bottom are hidden, so the title must end at 81, and 81 +
        // 3 = 84.
        Assert.Equal(84, rows[^1].Bottom + (plate.Parts.Reverse().TakeWhile(p => !p.Visible).Count())); // the stack sits on the bottom, a hidden row keeps its gap
        // The tolerance of one pixel absorbs the integer halving of odd widths.
        Assert.All(rows, r => Assert.Equal(90, r.Center.X, 1.0)); // each row is centred
        var visible = Enumerable.Range(0, 5).Where(i => plate.Parts[i].Visible).ToList();
        // The gap equals the difference of the indices: in "GT-HM" the title is 1 and the HP bar
        // 3, so two pixels lie between them.
        Assert.All(visible.Zip(visible.Skip(1)), pair => Assert.Equal(pair.Second - pair.First, plate.BoxOf(plate.Parts[pair.Second])!.Value.Top - plate.BoxOf(plate.Parts[pair.First])!.Value.Bottom)); // one pixel per row boundary
        var top = plate.BoxOf(plate.Parts[0])!.Value.Top;
        // Top grows downwards, so -1 means that the title moved up to make room for the MP bar and
        // 1 that it moved down into freed space. "GTNH-" is the starting state and gives 0.
        Assert.Equal(shown switch { "GTNH-" => 0, "GTNHM" => -1, _ => 1 }, top.CompareTo(topBefore)); // the guild title moves with the rows below it
    }

    [Fact]
    public void Empty_texts_take_no_row_and_a_name_comes_back_with_its_text()
    {
        var header = new UIRoleHeader();
        var plate = (Plate)header.Root;
        Assert.Equal("---+-", Shown(plate)); // no texts, no MP bar: only the HP bar

        header.Name = "An";
        var withName = plate.BoxOf(plate.Parts[3])!.Value;
        Assert.True(plate.Parts[2].Visible);
        Assert.Equal("An", ((PlateText)plate.Parts[2]).Text);
        Assert.True(plate.BoxOf(plate.Parts[2])!.Value.Bottom < withName.Top);

        header.Name = string.Empty;
        Assert.False(plate.Parts[2].Visible);
    }

    [Fact]
    public void Relation_colours_show_over_the_own_colours_and_restoring_brings_the_own_back()
    {
        var header = new UIRoleHeader { Name = "An", NameColor = new Color(0x2e, 0xff, 0xd9), HPBarColor = new Color(0x2e, 0xff, 0x5f) };
        var plate = (Plate)header.Root;
        var name = (PlateText)plate.Parts[2];
        var hp = (PlateBar)plate.Parts[3];
        Assert.Equal((new Color(0x2e, 0xff, 0xd9), new Color(0x2e, 0xff, 0x5f)), (name.TextColor, hp.FillColor));

        header.ShowRelationColor(Color.Red);
        Assert.Equal((Color.Red, Color.Red), (name.TextColor, hp.FillColor));
        // The relation colour only covers what is drawn. NameColor and HPBarColor keep the own
        // values, and RestoreColor depends on that to bring them back.
        Assert.Equal((Color.Red, Color.Red), header.ShownColors);
        Assert.Equal((new Color(0x2e, 0xff, 0xd9), new Color(0x2e, 0xff, 0x5f)), (header.NameColor, header.HPBarColor));

        header.RestoreColor();
        Assert.Equal((new Color(0x2e, 0xff, 0xd9), new Color(0x2e, 0xff, 0x5f)), (name.TextColor, hp.FillColor));
    }

    /// <summary>
    /// Elements 1 to 5 have a mark. The rows for 0 and 6 lie just outside that range and must leave
    /// it hidden, so their colour numbers are not used.
    /// </summary>
    [Theory]
    [InlineData(1, true, 240, 200, 40)]
    [InlineData(4, true, 46, 100, 200)]
    [InlineData(5, true, 210, 40, 60)]
    [InlineData(0, false, 0, 0, 0)]
    [InlineData(6, false, 0, 0, 0)]
    public void A_monster_shows_its_element_in_the_element_s_colour(int element, bool marked, int r, int g, int b)
    {
        var header = new UIMonsterHeader { Name = "Sói xám", Elemental = element };
        var plate = (Plate)header.Root;
        var mark = (PlateMark)plate.Parts[2];

        Assert.Equal(marked, mark.Visible);
        if (marked)
        {
            Assert.Equal(new Color(r, g, b), mark.Color);
            Assert.True(plate.BoxOf(plate.Parts[1])!.Value.Bottom < plate.BoxOf(mark)!.Value.Top);
        }

        // The switch hides the mark even when the element has one.
        header.ShowElemental = false;
        Assert.False(mark.Visible);
    }

    [Fact]
    public void A_boss_name_is_larger_and_bold_and_a_cleared_bar_is_plain_again()
    {
        var header = new UIMonsterHeader { Name = "Hổ Vương", NameColor = Color.Orange };
        var plate = (Plate)header.Root;
        var name = (PlateText)plate.Parts[1];
        // Measured while the name still has its plain size of 16, since the same text is measured
        // again at 18 and bold.
        var plainHeight = plate.BoxOf(name)!.Value.Height;

        header.IsBoss = true;
        Assert.Equal((true, 18f), (name.Bold, name.FontSize));
        Assert.True(plate.BoxOf(name)!.Value.Height > plainHeight, "the larger name takes a taller row");

        header.ShowHPBar = false;
        Assert.False(plate.Parts[3].Visible);

        // The plate and its parts are still held here, so their state can be read after the call.
        // Each value changed above must be back at its default, including the HP bar that was
        // switched off, or the next monster would inherit the look of a boss.
        header.Destroy(); // no pool: cleared and removed
        Assert.Equal((false, 16f, Color.White, string.Empty), (name.Bold, name.FontSize, name.TextColor, header.Name));
        Assert.True(plate.Parts[3].Visible);
    }

    /// <summary>
    /// A shop name may contain markup characters. It is escaped before it reaches the line, so the
    /// tags appear as typed instead of making the text bold.
    /// </summary>
    [Fact]
    public void A_stall_name_is_plain_text_in_the_middle_of_its_dark_plate()
    {
        var stall = new UIRoleShopName { ShopName = "Quán <b>rẻ</b>" };
        var plate = (Plate)stall.Root;
        var line = (PlateText)plate.Parts[0];

        Assert.Equal(Quorin.Engine.Text.RichTextParser.Escape("Quán <b>rẻ</b>"), line.Text);
        var box = plate.BoxOf(line)!.Value;
        Assert.Equal(((26 - box.Height) / 2, (200 - box.Width) / 2), (box.Top, box.Left));
        Assert.False(plate.InputFallsThrough(new Point(2, 2))); // the dark plate takes the pointer, as its panel did
    }

    [Fact]
    public void Clicks_fall_through_a_head_bar_but_on_its_bars()
    {
        var header = new UIRoleHeader { Name = "An" };
        var plate = (Plate)header.Root;
        var name = plate.BoxOf(plate.Parts[2])!.Value;
        var hp = plate.BoxOf(plate.Parts[3])!.Value;

        // The name lets the pointer through just as the empty corner does; of the three points
        // only the one on the HP bar is held.
        Assert.True(plate.InputFallsThrough(name.Center));
        Assert.True(plate.InputFallsThrough(new Point(2, 2)));
        Assert.False(plate.InputFallsThrough(hp.Center));
    }

    /// <summary>
    /// Gives one character per part in index order, "+" for visible and "-" for hidden.
    /// </summary>
    private static string Shown(Plate plate) => string.Concat(plate.Parts.Select(p => p.Visible ? '+' : '-'));
}
