/*
 * Checks the loading of character part sets, their addition, the action names per weapon and the
 * action sounds per sex. Tests feed XML or coded documents to Loader, then read the results from
 * Loader's part tables or from the static tables of CharacterAnimationManager. A bad record is
 * expected to be logged and skipped while its neighbours load, so many tests also check the
 * recorded problems. All these tables are static, so they are reset before and after each test.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Tests.Startup.Loading;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Startup.Config;

/// <summary>The character resources with their addition, the coded action names and the coded action sounds.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterActionTableTests : IDisposable
{
    private readonly LogRecorder _log = new();

    /// <summary>
    /// Resetting here as well as in Dispose keeps a test independent of whatever ran before it in
    /// the collection.
    /// </summary>
    public CharacterActionTableTests() => Reset();

    public void Dispose()
    {
        Reset();
        _log.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so assertions made after a load see the set Loader holds at that
    /// time.
    /// </summary>
    private static CharacterActionSetXML Parts => Loader.CharacterActionSetXML;

    [Fact]
    public void Each_set_is_kept_by_its_appearance_code_and_by_its_number_and_a_later_one_replaces_an_earlier_one()
    {
        // Code 1 is used twice and ID m_a is used twice, so the two indexes are overwritten by
        // different rows.
        Loader.LoadCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male>
                <Armor>
                  <Set Code="1" ID="m_a" BundleDir="c/m/a" />
                  <Set Code="1" ID="m_b" BundleDir="c/m/b" />
                  <Set Code="2" ID="m_a" BundleDir="c/m/a2" />
                </Armor>
                <Weapon><Set Code="5" ID="m_w" BundleDir="c/m/w" /></Weapon>
              </Male>
              <Female><Head><Set Code="3" ID="f_h" BundleDir="c/f/h" /></Head></Female>
              <Rider><Set Code="7" ID="horse" BundleDir="c/horse" PosX="4" PosY="-24" /></Rider>
            </CharacterActionSet>
            """));

        // By code, 1 ends at m_b and 2 at m_a. By ID, m_a ends at the code 2 row, so the first row
        // is gone from both indexes.
        Assert.Equal(("m_b", "m_a"), (Parts.MaleArmorByCode[1].ID, Parts.MaleArmorByCode[2].ID));
        Assert.Equal(("c/m/a2", 2), (Parts.MaleArmor["m_a"].BundleDir, Parts.MaleArmor["m_a"].Code));
        Assert.Equal("c/m/b", Parts.MaleArmor["m_b"].BundleDir);
        // Both indexes hold the same object, not two equal ones.
        Assert.Same(Parts.MaleWeapon["m_w"], Parts.MaleWeaponByCode[5]);
        Assert.Same(Parts.FemaleHead["f_h"], Parts.FemaleHeadByCode[3]);
        Assert.Empty(Parts.FemaleArmor);
        Assert.Empty(Parts.MaleMantle);
        Assert.Equal((4, -24), (Parts.Rider["horse"].Position.PosX, Parts.RiderByCode[7].Position.PosY));
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// Bad rows carry code 9 where they have a readable code, so one check on that code shows that
    /// none was stored. Besides missing or non-numeric attributes, an empty ID and a folder that is
    /// rooted or climbs out with ".." are refused.
    /// </summary>
    [Theory]
    [InlineData("""<Male><Armor><Set ID="bad" BundleDir="c/x" /></Armor></Male>""", "has no attribute \"Code\"")]
    [InlineData("""<Male><Armor><Set Code="x1" ID="bad" BundleDir="c/x" /></Armor></Male>""", "\"Code\" holds \"x1\"")]
    [InlineData("""<Male><Armor><Set Code="9" ID="" BundleDir="c/x" /></Armor></Male>""", "not an appearance code")]
    [InlineData("""<Male><Armor><Set Code="9" ID="bad" BundleDir="../c/x" /></Armor></Male>""", "not a package folder inside the data folder")]
    [InlineData("""<Male><Armor><Set Code="9" ID="bad" BundleDir="/c/x" /></Armor></Male>""", "not a package folder inside the data folder")]
    [InlineData("""<Male><Armor><Set Code="9" ID="bad" /></Armor></Male>""", "has no attribute \"BundleDir\"")]
    [InlineData("""<Rider><Set Code="9" ID="bad" BundleDir="c/x" PosX="1" /></Rider>""", "has no attribute \"PosY\"")]
    public void A_set_that_cannot_be_read_is_logged_with_the_document_and_left_out(string group, string reason)
    {
        Loader.LoadCharacterActionSetXML(Xml($"""
            <CharacterActionSet>
              {group}
              <Male><Armor><Set Code="1" ID="good" BundleDir="c/good" /></Armor></Male>
            </CharacterActionSet>
            """));

        // Exactly one problem means the good set after the bad one was read without complaint.
        var problem = Assert.Single(_log.Problems);
        Assert.StartsWith(CharacterActionSetXML.Document + ": Set ", problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain(9, Parts.MaleArmorByCode.Keys.Concat(Parts.RiderByCode.Keys));
    }

    [Fact]
    public void The_addition_adds_its_weapons_by_code_and_by_id_replacing_the_same_keys_and_nothing_else()
    {
        Loader.LoadCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male><Weapon>
                <Set Code="1" ID="m_sword" BundleDir="c/m/sword" />
                <Set Code="2" ID="m_blade" BundleDir="c/m/blade" />
              </Weapon></Male>
            </CharacterActionSet>
            """));
        // The addition reuses code 2 under a new ID and ID m_sword under a new code, so each row
        // replaces an entry in one index and adds one to the other.
        Loader.LoadAdditionCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male>
                <Weapon>
                  <Set Code="2" ID="m_blade_new" BundleDir="c/m/blade_new" />
                  <Set Code="11" ID="m_sword" BundleDir="c/m/sword_new" />
                </Weapon>
                <Armor><Set Code="4" ID="m_armor_new" BundleDir="c/m/armor" /></Armor>
              </Male>
              <Female><Weapon><Set Code="11" ID="f_sword" BundleDir="c/f/sword" /></Weapon></Female>
            </CharacterActionSet>
            """));

        Assert.Equal("m_blade_new", Parts.MaleWeaponByCode[2].ID);
        Assert.Equal("c/m/sword_new", Parts.MaleWeapon["m_sword"].BundleDir);
        // m_blade stays reachable by its ID although code 2 now leads to m_blade_new.
        Assert.Equal(["m_blade", "m_blade_new", "m_sword"], Parts.MaleWeapon.Keys.Order());
        Assert.Equal("c/m/sword", Parts.MaleWeaponByCode[1].BundleDir); // replaced by ID only
        Assert.Equal("f_sword", Parts.FemaleWeaponByCode[11].ID);
        // Only weapons are merged. The added armor stays in the addition's own set and does not
        // reach the main one.
        Assert.Empty(Parts.MaleArmor);
        Assert.Single(Loader.AdditionCharacterActionSetXML.MaleArmor);

        // Unloading the addition does not undo the merge: the three male weapons remain.
        Loader.LoadAdditionCharacterActionSetXML(null);
        Assert.Equal(3, Parts.MaleWeapon.Count);
    }

    [Fact]
    public void Action_names_are_gathered_by_weapon_and_a_bad_record_or_a_cut_document_costs_only_itself()
    {
        // Each record has four tab-separated fields: weapon, action type, name on foot and name
        // when riding. The third record's riding name is empty but present, so it is valid, while
        // the last line has two fields and cuts the document short.
        var bytes = Loader.WriteCodedDocument("""
            w1	Run	Run_W	RideRun
            w1	Run	Run_W2	RideRun2
            w1	CritAttack	Attack2_W	
            	Run	Run_X	RideRun
            w2	Fly	Fly	RideFly
            w2	7	Attack	RideAttack
            w2	NormalStand	Stand	RideStand
            w3	Die
            """);

        Loader.LoadActionConfig(bytes);

        // This reference is kept so that the end of the test can show that loading null empties
        // the same table.
        var actions = CharacterAnimationManager.ActionNames;
        Assert.Equal(["w1", "w2"], actions.Keys.Order());
        // The second Run record for w1 replaces the first one.
        Assert.Equal(("Run_W2", "RideRun2", PlayerActionType.Run), (actions["w1"].Actions[PlayerActionType.Run].Normal, actions["w1"].Actions[PlayerActionType.Run].Ride, actions["w1"].Actions[PlayerActionType.Run].Type));
        Assert.Equal("", actions["w1"].Actions[PlayerActionType.CritAttack].Ride);
        // w2 keeps only NormalStand, because its other two records name no action type.
        Assert.Equal([PlayerActionType.NormalStand], actions["w2"].Actions.Keys);
        Assert.Equal("w2", actions["w2"].WeaponID);
        // Three skipped records and one cut ending make four problems. Records are counted from 1
        // and skipped ones count too, so the cut is reported after 7 records.
        Assert.Equal(4, _log.Problems.Count);
        Assert.All(_log.Problems, problem => Assert.StartsWith(Loader.ActionConfigDocument + ": ", problem));
        Assert.Contains(_log.Problems, problem => problem.Contains("record 4 skipped: it names no weapon"));
        Assert.Contains(_log.Problems, problem => problem.Contains("record 5 (weapon \"w2\") skipped: \"Fly\" is not an action type"));
        // A number is refused as an action type even if the enum has such a value, unlike an
        // activity state, which may be numeric.
        Assert.Contains(_log.Problems, problem => problem.Contains("record 6 (weapon \"w2\") skipped: \"7\" is not an action type"));
        Assert.Contains(_log.Problems, problem => problem.Contains("ends inside a record after 7 records"));

        Loader.LoadActionConfig(null);
        Assert.Empty(actions);
    }

    /// <summary>
    /// Only w1 with Run is loaded. A known weapon without the action, an unknown weapon and a null
    /// weapon give an empty name and do not throw.
    /// </summary>
    [Theory]
    [InlineData(PlayerActionType.Run, "w1", false, "Run_W")]
    [InlineData(PlayerActionType.Run, "w1", true, "RideRun")]
    [InlineData(PlayerActionType.Die, "w1", false, "")]
    [InlineData(PlayerActionType.Run, "w9", true, "")]
    [InlineData(PlayerActionType.Run, null, false, "")]
    public void An_action_name_is_the_weapons_riding_or_foot_name_and_empty_when_either_is_unknown(PlayerActionType type, string? weapon, bool ride, string name)
    {
        Loader.LoadActionConfig(Loader.WriteCodedDocument("w1\tRun\tRun_W\tRideRun\n"));

        Assert.Equal(name, CharacterAnimationManager.GetActionName(type, weapon, ride));
    }

    [Fact]
    public void Addition_weapons_that_the_action_names_leave_out_are_logged()
    {
        // Code 11 is used by both sexes under different IDs, which shows that names are looked up
        // by weapon ID and not by code.
        Loader.LoadAdditionCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male><Weapon><Set Code="11" ID="m_named" BundleDir="c/a" /><Set Code="12" ID="m_unnamed" BundleDir="c/b" /></Weapon></Male>
              <Female><Weapon><Set Code="11" ID="f_unnamed" BundleDir="c/c" /></Weapon></Female>
            </CharacterActionSet>
            """));
        Loader.LoadActionConfig(Loader.WriteCodedDocument("m_named\tRun\tRun\tRideRun\n"));

        // Both tables must be loaded before this call, since it compares the added weapons with
        // the action names.
        Loader.LoadAdditionActionConfig();

        Assert.Equal(2, _log.Problems.Count);
        // The male weapon is reported before the female one.
        Assert.Contains("\"m_unnamed\"", _log.Problems[0]);
        Assert.Contains("\"f_unnamed\"", _log.Problems[1]);
        // The check only reports: it adds no entry for the unnamed weapons.
        Assert.Single(CharacterAnimationManager.ActionNames);
    }

    [Fact]
    public void Action_sounds_are_kept_by_sex_and_action_name_after_the_package_name()
    {
        // The first line is the package name and is not counted as a record. Each line after it
        // holds sex, action name and sound name, with 0 for male and 1 for female.
        var bytes = Loader.EncodeCodedDocument(Loader.CharacterActionSetSoundDocument, """
            Resources/Sound/Char.respak
            0	Attack1_W	m_attack
            1	Attack1_W	f_attack
            0	Attack1_W	m_attack_2
            2	Die	x_die
            1	Die	f_die
            """);

        Loader.LoadCharacterActionSetSound(bytes);

        Assert.Equal("Resources/Sound/Char.respak", Loader.CharacterActionSetSoundBundleDir);
        // The third record has the same sex and action as the first, so m_attack_2 wins.
        Assert.Equal(("Attack1_W", "m_attack_2"), (CharacterAnimationManager.MaleSounds["Attack1_W"].ActionName, CharacterAnimationManager.MaleSounds["Attack1_W"].SoundName));
        Assert.Equal(["Attack1_W", "Die"], CharacterAnimationManager.FemaleSounds.Keys.Order());
        Assert.Contains("record 4 skipped: the sex \"2\" is neither 0 nor 1", Assert.Single(_log.Problems));

        // This holds a package name and two of a record's three fields. The new package name is
        // taken, the old sounds are dropped, and the unfinished record is logged.
        Loader.LoadCharacterActionSetSound(Loader.WriteCodedStrings(["P", "0", "Die"]));
        Assert.Equal(("P", 0), (Loader.CharacterActionSetSoundBundleDir, CharacterAnimationManager.MaleSounds.Count));
        // The log still holds the earlier sex problem, so the last entry is checked.
        Assert.Contains("ends inside a record after 0 records", _log.Problems[^1]);
    }

    /// <summary>
    /// Any sex other than 0 or 1 gives an empty name without falling back to either table. Run_W is
    /// empty because no sound record names it.
    /// </summary>
    [Theory]
    [InlineData(0, "Attack1_W", "m_attack")]
    [InlineData(1, "Attack1_W", "f_attack")]
    [InlineData(2, "Attack1_W", "")]
    [InlineData(-1, "Attack1_W", "")]
    [InlineData(1, "Run_W", "")]
    public void The_sound_name_comes_from_the_table_of_the_sex_and_is_empty_for_another_sex(int sex, string actionName, string sound)
    {
        // The lookup has two steps: weapon and action type give the action name, then sex and that
        // name give the sound. Feeding the tested name in here drives the second step.
        Loader.LoadActionConfig(Loader.WriteCodedDocument($"w\tNormalAttack\t{actionName}\tRideAttack\n"));
        Loader.LoadCharacterActionSetSound(Loader.EncodeCodedDocument(Loader.CharacterActionSetSoundDocument, "P\n0\tAttack1_W\tm_attack\n1\tAttack1_W\tf_attack\n"));
        var manager = new CharacterAnimationManager();

        Assert.Equal(sound, manager.GetSoundName(PlayerActionType.NormalAttack, "w", sex, isRiding: false));
    }

    /// <summary>
    /// An action line needs four fields, the package line one and a sound line three.
    /// EncodeCodedDocument checks these widths, while WriteCodedDocument lets a short line through,
    /// which is why the cut-document test uses it.
    /// </summary>
    [Theory]
    [InlineData(Loader.ActionConfigDocument, "w\tRun\tRun\n")]
    [InlineData(Loader.CharacterActionSetSoundDocument, "P\tQ\n0\tRun\tm_run\n")]
    [InlineData(Loader.CharacterActionSetSoundDocument, "P\n0\tRun\n")]
    public void A_source_line_of_the_wrong_width_is_refused_when_the_content_is_built(string document, string source) =>
        Assert.ThrowsAny<FormatException>(() => Loader.EncodeCodedDocument(document, source));

    private static void Reset()
    {
        LoaderTables.ResetCharacterActionTables();
        Loader.LoadCharacterActionSetSound(null);
    }
}
