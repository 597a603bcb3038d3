/*
 * Checks how the loader turns state effects, projectile sounds, projectile sprites, elements and
 * factions into its static tables. Each test builds a small document, as XML or in the coded
 * string form that WriteCodedStrings and WriteCodedDocument produce, passes it to one loader
 * method and then looks at the table and at the problems the recorder caught. The constructor and
 * Dispose reset the tables around each case, because the loader's results live in static state.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which these tests need
/// because they fill and clear the same static tables.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class EffectAndProjectileTableTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so it exists before the first reset, and xUnit
    /// makes a new one for each case; a test therefore sees only the problems of its own loads.
    /// </summary>
    private readonly LogRecorder _log = new();

    public EffectAndProjectileTableTests() => Reset();

    public void Dispose()
    {
        _log.Dispose();
        Reset();
    }

    /// <summary>
    /// The flag is compared with 1 and not with "anything but zero": 2 gives false just as 0 does.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    public void Only_loop_flag_1_loops(string loop, bool expected)
    {
        Loader.LoadEffects(Xml($"""<Root>{Effect(9, loop)}</Root>"""));
        Assert.Equal(expected, Loader.ListEffects[9].Loop);
    }

    /// <summary>
    /// Two separate loads leave both IDs in the table, so loading effects adds and does not clear
    /// first. Changing the clone's description must leave the table's own record as it was.
    /// </summary>
    [Fact]
    public void State_effects_read_Id_Buff_and_Tip_and_are_added_to_the_table()
    {
        Loader.LoadEffects(Xml($"""<Root>{Effect(1, "1")}</Root>"""));
        Loader.LoadEffects(Xml($"""<Root>{Effect(2, "0")}</Root>"""));

        Assert.Equal([1, 2], Loader.ListEffects.Keys.Order());
        var effect = Loader.ListEffects[1];
        Assert.True(effect.IsBuff);
        Assert.Equal("Tăng sinh lực", effect.Description);
        var copy = effect.Clone();
        copy.Description = "khác";
        Assert.Equal("Tăng sinh lực", effect.Description);
    }

    [Fact]
    public void Projectile_sounds_lose_their_extensions()
    {
        // The header line and the blank line must not become records: a header read as one would
        // log its first field as a bad ID. Line ends are mixed on purpose of the check, and record
        // 502 leaves two sounds empty.
        var bytes = Loader.WriteCodedDocument(
            "# ID\tfly\tfade out\texplode\r\n501\tfly_01.wav\tfade.mp3.wav\tboom.mp3\r\n\n502\t\t\thit.WAV\n",
            4);
        Loader.LoadBulletActionSetSound(bytes);

        var sound = BulletAnimationManager.Sounds[501];
        // Extensions come off repeatedly, so "fade.mp3.wav" ends as "fade". The match is
        // case-sensitive, which is why "hit.WAV" below stays whole.
        Assert.Equal(("fly_01", "fade", "boom"), (sound.SoundFly, sound.SoundFadeOut, sound.SoundExplode));
        Assert.Equal("hit.WAV", BulletAnimationManager.Sounds[502].SoundExplode);
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// Both cuts fall inside the second record's four strings. Record 501 is already complete and
    /// stays, 502 is dropped whole, and the early end is logged once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_sound_document_ending_inside_a_record_keeps_the_records_before_it(int cut)
    {
        var bytes = Loader.WriteCodedStrings(["501", "a", "b", "c", "502", "d", "e", "f"]);
        Loader.LoadBulletActionSetSound(bytes[..^cut]);

        Assert.Equal([501], BulletAnimationManager.Sounds.Keys);
        Assert.Contains("BulletActionSetSound.xml: the document ends inside a record", Assert.Single(_log.Problems));
    }

    [Fact]
    public void A_sound_record_with_a_bad_ID_is_skipped()
    {
        // Four strings make a record. The three that follow the bad ID have to be consumed as
        // well, or the next record would start at "a" instead of "7".
        Loader.LoadBulletActionSetSound(Loader.WriteCodedStrings(["50x", "a", "b", "c", "7", "d", "e", "f"]));
        Assert.Equal([7], BulletAnimationManager.Sounds.Keys);
        Assert.Contains("\"50x\"", Assert.Single(_log.Problems));
    }

    /// <summary>
    /// The line has three fields where four are asked for; the writer throws here, whereas the
    /// loading methods above log and go on.
    /// </summary>
    [Fact]
    public void The_coded_document_source_refuses_a_record_of_the_wrong_width() =>
        Assert.ThrowsAny<FormatException>(() => Loader.WriteCodedDocument("501\ta\tb\n", 4));

    [Fact]
    public void Projectile_sprites_read_their_sound_package_and_flags()
    {
        Loader.LoadBulletActionSetXML(Xml("""
            <Root>
              <Sound BundleDir="Sound/Bullet" />
              <Bullet ID="501" Name="Hỏa cầu" BundleDir="Bullet/501" HasFlyAction="1" HasFadeOutAction="0" HasExplodeAction="1"
                Use16Dir="1" AutoRotate="0" UseTrailEffect="1" TrailDuration="0.3" TrailPeriod="0.05" PosX="0" PosY="-40" ExplodePosX="0" ExplodePosY="-20" />
            </Root>
            """));

        Assert.Equal("Sound/Bullet", Loader.BulletActionSetXML.SoundBundleDir);
        var data = Loader.BulletActionSetXML.ResDatas[501];
        Assert.True(data.HasFlyAction && data.HasExplodeAction && data.Use16Dir && data.UseTrailEffect);
        Assert.False(data.HasFadeOutAction || data.AutoRotate);
        Assert.Equal(0.3f, data.TrailDuration);
    }

    /// <summary>
    /// The places are filled as Metal, Wood, Earth, Water, Fire. The sixth element finds no place
    /// left and is passed over without a log line.
    /// </summary>
    [Fact]
    public void Elements_take_their_places_in_document_order()
    {
        Loader.LoadElement(Xml($"""<Root BundleDir="UI/Elemental" AtlasName="Elemental">{Elements("Kim", "Mộc", "Thổ", "Thủy", "Hỏa", "Thừa")}</Root>"""));

        var elements = Loader.ElementXML;
        Assert.Equal(
            ["Kim", "Mộc", "Thổ", "Thủy", "Hỏa"],
            new[] { elements.Metal, elements.Wood, elements.Earth, elements.Water, elements.Fire }.Select(element => element!.Name));
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// Three elements fill Metal, Wood and Earth; the last two places keep null, so a reader of the
    /// table has to allow for that.
    /// </summary>
    [Fact]
    public void Fewer_than_five_elements_is_logged_and_the_rest_stay_none()
    {
        Loader.LoadElement(Xml($"""<Root BundleDir="UI/Elemental" AtlasName="Elemental">{Elements("Kim", "Mộc", "Thổ")}</Root>"""));

        Assert.Equal("Thổ", Loader.ElementXML.Earth!.Name);
        Assert.Null(Loader.ElementXML.Water);
        Assert.Contains("Element.xml: five \"Element\" children are needed, 3 were read", Assert.Single(_log.Problems));
    }

    /// <summary>
    /// Skill 1003 stands before 1001 in the document and in the result, so the list is not sorted.
    /// Branches are looked up by their ID, and an IsPhysical of 2 reads as false.
    /// </summary>
    [Fact]
    public void Factions_keep_their_branches_and_skills_in_order()
    {
        Loader.LoadFaction(Xml("""
            <Root>
              <Faction ID="1" Name="Kim Cương Môn" Elemental="1" Gender="0">
                <Sub ID="1" Name="Thiết Quyền Đường" IsPhysical="1"><Skill ID="1003" /><Skill ID="1001" /></Sub>
                <Sub ID="2" Name="Kim Đao Đường" IsPhysical="2" />
              </Faction>
            </Root>
            """));

        var faction = Loader.Factions[1];
        Assert.Equal((int)Elemental.METAL, faction.Elemental);
        Assert.Equal([1003, 1001], faction.Subs[1].SkillIDs);
        Assert.True(faction.Subs[1].IsPhysical);
        Assert.False(faction.Subs[2].IsPhysical);
    }

    private static string Effect(int id, string loop) => $"""
        <StateEffect Id="{id}" PosType="body" Layer="1" EffectBundle="Effect/{id}" IconBundle="UI/BuffIcon" IconName="buff_{id}"
          Loop="{loop}" Buff="1" Tip="Tăng sinh lực" PosX="0" PosY="0" />
        """;

    /// <summary>
    /// IDs count from 1 and the image names from 0, so the third name gets ID 3 and the images s2,
    /// n2 and b2.
    /// </summary>
    private static string Elements(params string[] names) => string.Concat(names.Select((name, i) =>
        $"""<Element ID="{i + 1}" Name="{name}" SmallImage="s{i}" NormalImage="n{i}" BigImage="b{i}" />"""));
}
