/*
 * Checks how Loader reads monster and NPC templates, monster appearances, monster sounds and role
 * portraits. Tests feed it small inline XML, or sound bytes built by Loader.WriteCodedStrings or
 * MonsterActionSetSoundSource.Encode, then inspect the tables it fills. Those tables are static,
 * so the class joins the static-state collection and clears them in Dispose. The tables differ in
 * what a new document does: templates merge, while appearances and portraits are replaced. They
 * also differ after a failure: the appearance table stays as it was, while the sound table keeps
 * the records read before the break.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class MonsterTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case and disposes it afterwards, so this runs
    /// between cases. ListMonsters has to be cleared directly because loading a monster document
    /// does not empty it.
    /// </summary>
    public void Dispose()
    {
        Loader.ListMonsters.Clear();
        Loader.LoadMonsterActionSetXML(null);
        Loader.LoadMonsterActionSetSound(null);
        Loader.LoadRoleAvarta(null);
    }

    [Fact]
    public void An_NPC_with_a_monster_code_replaces_the_monster_and_neither_document_empties_the_table()
    {
        // Codes 100 and 101 come from the monster document, then the NPC document overwrites 100.
        // The last, empty document would wipe both if LoadMonsters cleared the shared table first.
        Loader.LoadMonsters(XmlFixture.Root("""<Monsters><Monster ID="100" ResName="m100" Name="Sói" /><Monster ID="101" ResName="m101" Name="Heo" /></Monsters>"""));
        Loader.LoadNPCs(XmlFixture.Root("""<NPCList><NPCs><NPC ID="100" ResName="n100" Name="Trưởng Làng" /></NPCs></NPCList>"""));
        Loader.LoadMonsters(XmlFixture.Root("<Monsters />"));

        Assert.Equal(("n100", "Trưởng Làng"), (Loader.ListMonsters[100].ResID, Loader.ListMonsters[100].Name));
        Assert.Equal("m101", Loader.ListMonsters[101].ResID);
    }

    [Fact]
    public void The_NPC_document_reads_only_its_first_NPCs_child()
    {
        // NPC 1 sits outside any NPCs element and NPC 3 in the second one, so key 2 alone may
        // reach the table.
        Loader.LoadNPCs(XmlFixture.Root("""
            <NPCList>
              <NPC ID="1" ResName="stray" Name="x" />
              <NPCs><NPC ID="2" ResName="n2" Name="Xa Phu" /></NPCs>
              <NPCs><NPC ID="3" ResName="n3" Name="y" /></NPCs>
            </NPCList>
            """));
        Assert.Equal([2], Loader.ListMonsters.Keys);
    }

    /// <summary>
    /// Having no NPCs element is an error rather than an empty list, even when an NPC lies directly
    /// under the root. ThrowsAny also accepts exceptions derived from FormatException.
    /// </summary>
    [Fact]
    public void An_NPC_document_without_its_NPCs_child_fails() =>
        Assert.ThrowsAny<FormatException>(() => Loader.LoadNPCs(XmlFixture.Root("""<NPCList><NPC ID="1" ResName="n" Name="x" /></NPCList>""")));

    [Theory]
    [InlineData("ID")]
    [InlineData("ResName")]
    [InlineData("Name")]
    public void A_template_without_a_required_attribute_fails(string attribute)
    {
        // The element starts complete and loses one attribute, so a failure can come from nothing
        // but that attribute.
        var element = XmlFixture.Root("""<Monster ID="1" ResName="m" Name="n" />""");
        element.Attribute(attribute)!.Remove();
        Assert.ThrowsAny<FormatException>(() => MonsterDataXML.Parse(element));
    }

    [Theory]
    [InlineData("""PosX="5" """, 5, 0, 0)]
    [InlineData("""PosY="-7" """, 0, -7, 0)]
    [InlineData("""Height="120" """, 0, 0, 120)]
    [InlineData("", 0, 0, 0)]
    [InlineData("""PosX="1" PosY="2" Height="3" """, 1, 2, 3)]
    public void Missing_drawing_offsets_of_an_appearance_are_0(string offsets, short x, short y, short height)
    {
        // The offsets are spliced in as raw attribute text, and the rows with a single offset show
        // that the other two fall back to 0 independently. AutoFlip and IsSpecialBoss are left out
        // throughout and must read as false.
        var set = MonsterActionSetXML.Component.Parse(XmlFixture.Root($"""<Set ID="m1" Use8Dir="True" BundleDir="Resources/Monster/m1" {offsets}/>"""));
        Assert.Equal((x, y, height), (set.PosX, set.PosY, set.Height));
        Assert.Equal(("m1", true, "Resources/Monster/m1", false, false), (set.ID, set.Use8Dir, set.BundleDir, set.AutoFlip, set.IsSpecialBoss));
    }

    /// <summary>
    /// The first three rows each drop one required attribute. The last two show that optional
    /// attributes are still checked when present: 40000 is above the short maximum of 32767, and
    /// "1" is not accepted as a boolean.
    /// </summary>
    [Theory]
    [InlineData("""<Set Use8Dir="True" BundleDir="b" />""")]
    [InlineData("""<Set ID="m" BundleDir="b" />""")]
    [InlineData("""<Set ID="m" Use8Dir="True" />""")]
    [InlineData("""<Set ID="m" Use8Dir="True" BundleDir="b" PosX="40000" />""")]
    [InlineData("""<Set ID="m" Use8Dir="True" BundleDir="b" AutoFlip="1" />""")]
    public void An_appearance_with_a_missing_or_unreadable_attribute_fails(string xml) =>
        Assert.ThrowsAny<FormatException>(() => MonsterActionSetXML.Component.Parse(XmlFixture.Root(xml)));

    [Fact]
    public void The_appearance_table_is_replaced_by_each_document()
    {
        Loader.LoadMonsterActionSetXML(XmlFixture.Root("""<M><Set ID="a" Use8Dir="True" BundleDir="x" /></M>"""));
        // The values " true " and "TRUE" pin that surrounding spaces and letter case are ignored
        // in booleans. Assert.Single then proves that "a" from the first document is gone.
        Loader.LoadMonsterActionSetXML(XmlFixture.Root("""<M><Set ID="b" Use8Dir="False" BundleDir="y" AutoFlip=" true " IsSpecialBoss="TRUE" /></M>"""));
        var set = Assert.Single(Loader.MonsterActionSetXML.Monsters).Value;
        Assert.Equal(("b", true, true), (set.ID, set.AutoFlip, set.IsSpecialBoss));
    }

    [Fact]
    public void A_broken_appearance_document_keeps_the_previous_table()
    {
        // The second document lacks Use8Dir. Its failure must leave "a" in place, so a new table
        // may become visible only once the whole document has been parsed.
        Loader.LoadMonsterActionSetXML(XmlFixture.Root("""<M><Set ID="a" Use8Dir="True" BundleDir="x" /></M>"""));
        Assert.ThrowsAny<FormatException>(() => Loader.LoadMonsterActionSetXML(XmlFixture.Root("""<M><Set ID="b" BundleDir="y" /></M>""")));
        Assert.Equal(["a"], Loader.MonsterActionSetXML.Monsters.Keys);
    }

    [Fact]
    public void The_sound_document_gives_the_package_then_eight_names_per_appearance()
    {
        // One package name is followed by records of eight strings: the appearance code and seven
        // sounds in a fixed order. With two records that makes 1 + 8 + 8 = 17 strings. Empty sound
        // names are valid and stay empty, but still take up their place.
        var bytes = Loader.WriteCodedStrings(["Resources/Sound/Monster.respak", "m1", "fs", "ns", "run", "wound", "die", "atk", "crit", "m2", "", "", "", "", "", "", ""]);
        Loader.LoadMonsterActionSetSound(bytes);

        Assert.Equal("Resources/Sound/Monster.respak", Loader.MonsterActionSetSoundBundleDir);
        var sound = MonsterAnimationManager.Sounds["m1"];
        Assert.Equal(("fs", "ns", "run", "wound", "die", "atk", "crit"), (sound.FightStand, sound.NormalStand, sound.Run, sound.Wound, sound.Die, sound.NormalAttack, sound.CritAttack));
        Assert.Equal("", MonsterAnimationManager.Sounds["m2"].CritAttack);
    }

    [Fact]
    public void A_first_length_byte_of_0_gives_an_empty_package_name()
    {
        // The single byte is the length of an empty package name. The document then ends where a
        // record could begin, which is a valid end with no records.
        Loader.LoadMonsterActionSetSound([0]);
        Assert.Equal("", Loader.MonsterActionSetSoundBundleDir);
        Assert.Empty(MonsterAnimationManager.Sounds);
    }

    [Theory]
    [InlineData(3)]  // the second record holds only three strings
    [InlineData(8)]  // the last string of the second record is cut short
    public void A_document_that_ends_inside_a_record_fails_and_keeps_the_records_before(int secondRecordStrings)
    {
        var strings = new List<string> { "pkg", "m1", "a", "b", "c", "d", "e", "f", "g" };
        // Taking 3 strings ends the bytes cleanly between two strings of the second record. Taking
        // 8 completes the record, and the cut below then removes two bytes from "long name", so
        // its length prefix promises more than is left.
        strings.AddRange(new[] { "m2", "a", "b", "c", "d", "e", "f", "long name" }.Take(secondRecordStrings));
        var bytes = Loader.WriteCodedStrings(strings);
        var cut = secondRecordStrings == 8 ? bytes[..^2] : bytes;

        Assert.ThrowsAny<FormatException>(() => Loader.LoadMonsterActionSetSound(cut));
        // Unlike the appearance table, this one is filled record by record: m1 was complete before
        // the failure and stays, while the half-read m2 must not appear.
        Assert.Equal(["m1"], MonsterAnimationManager.Sounds.Keys);
    }

    [Fact]
    public void A_document_cut_inside_the_first_string_of_a_record_fails()
    {
        // Here the cut falls inside the code "m2" itself. A document may end before a record
        // starts, so the reader must not mistake a broken first string for that normal end.
        var bytes = Loader.WriteCodedStrings(["pkg", "m1", "a", "b", "c", "d", "e", "f", "g", "m2"]);
        Assert.ThrowsAny<FormatException>(() => Loader.LoadMonsterActionSetSound(bytes[..^1]));
    }

    [Fact]
    public void An_empty_sound_document_fails_but_a_missing_one_leaves_the_table_empty()
    {
        // An empty array lacks even the length byte of the package name, so it fails, whereas null
        // counts as no document. The failing call comes first so that the assertions below
        // describe the state null leaves.
        Assert.ThrowsAny<FormatException>(() => Loader.LoadMonsterActionSetSound([]));
        Loader.LoadMonsterActionSetSound(null);
        Assert.Equal("", Loader.MonsterActionSetSoundBundleDir);
        Assert.Empty(MonsterAnimationManager.Sounds);
    }

    [Fact]
    public void The_sound_source_text_codes_into_the_document_the_loader_reads()
    {
        // The source covers a comment, a blank line and both kinds of line ending. Fields are
        // split by tabs: the doubled tab in m1 is an empty NormalStand, and the seven tabs after
        // m2 are seven empty names.
        const string source = "# comment\r\n\r\nbundle\tResources/Sound/Quái Vật.respak\r\nm1\tđứng\t\tchạy\tđau\tchết\tđánh\tchí mạng\r\nm2\t\t\t\t\t\t\t\n";
        Loader.LoadMonsterActionSetSound(MonsterActionSetSoundSource.Encode(source));

        Assert.Equal("Resources/Sound/Quái Vật.respak", Loader.MonsterActionSetSoundBundleDir);
        Assert.Equal(("đứng", "", "chí mạng"), (MonsterAnimationManager.Sounds["m1"].FightStand, MonsterAnimationManager.Sounds["m1"].NormalStand, MonsterAnimationManager.Sounds["m1"].CritAttack));
        Assert.Equal(2, MonsterAnimationManager.Sounds.Count);
    }

    /// <summary>
    /// In order, the rows have no bundle line, two names instead of seven, eight names instead of
    /// seven, and nothing but a comment.
    /// </summary>
    [Theory]
    [InlineData("m1\ta\tb\tc\td\te\tf\tg\n")]
    [InlineData("bundle\tpkg\nm1\ta\tb\n")]
    [InlineData("bundle\tpkg\nm1\ta\tb\tc\td\te\tf\tg\th\n")]
    [InlineData("# nothing\n")]
    public void A_malformed_sound_source_is_refused(string source) =>
        Assert.ThrowsAny<FormatException>(() => MonsterActionSetSoundSource.Encode(source));

    [Fact]
    public void Role_portraits_are_emptied_first_and_read_whole()
    {
        // Portrait 9 is loaded only to be displaced: Assert.Single fails if the second load adds
        // to the table instead of emptying it.
        Loader.LoadRoleAvarta(XmlFixture.Root("""<R><Avarta ID="9" Name="x" Sex="0" IsDefaultTake="True" BundleDir="b" AtlasName="a" Sprite="s" /></R>"""));
        Loader.LoadRoleAvarta(XmlFixture.Root("""<R><Avarta ID="1" Name="Nữ Hiệp" Sex="1" IsDefaultTake="false" BundleDir="Resources/UI/RoleAvarta" AtlasName="RoleAvarta" Sprite="nu_01" /></R>"""));

        var avarta = Assert.Single(Loader.RoleAvartas).Value;
        Assert.Equal((1, "Nữ Hiệp", 1, false, "Resources/UI/RoleAvarta", "RoleAvarta", "nu_01"),
            (avarta.ID, avarta.Name, avarta.Sex, avarta.IsDefaultTake, avarta.BundleDir, avarta.AtlasName, avarta.SpriteName));
    }

    [Fact]
    public void A_portrait_without_its_sprite_fails() =>
        Assert.ThrowsAny<FormatException>(() => RoleAvartaXML.Parse(XmlFixture.Root("""<Avarta ID="1" Name="x" Sex="0" IsDefaultTake="True" BundleDir="b" AtlasName="a" />""")));
}
