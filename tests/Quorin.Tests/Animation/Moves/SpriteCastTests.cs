/*
 * Checks what SkillManager.SpriteUseSkill does to a caster when a cast is announced: turning, cast
 * effect, body action, cast sound and, for the player, the cast time and the waiting flag. The
 * constructor fills the static skill table with four skills and ships a small sound bundle into a
 * ProjectileScene; each test then casts on a sprite with a fake body and reads the calls that body
 * recorded. Actions are read after OnFrameRender, and sounds after the scene has been stepped.
 * Skills, ticks and flags are static, so Dispose puts them back and the xUnit collection keeps
 * these tests from running beside others in it.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Animation.Projectiles;
using Quorin.Tests.World.Sprites;
using Xunit;

namespace Quorin.Tests.Animation.Moves;

/// <summary>Casts reported by the server: facing, cast effect, action, cast sound, and the player's cast time.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpriteCastTests : IDisposable
{
    private const string CastSounds = "s/cast.respak";
    /// <summary>
    /// The four IDs differ in the data that picks the action: Magic and Slash have action counts of
    /// -1, Flurry has a fixed count of 4, and Quick has an action that leaves the body standing.
    /// </summary>
    private const int Magic = 100;
    private const int Slash = 101;
    private const int Flurry = 102;
    private const int Quick = 103;

    private readonly ProjectileScene _scene = new();

    public SpriteCastTests()
    {
        Loader.SkillCastSoundBundleDir = CastSounds;
        // Magic is the one skill here with cast sounds, one name for each sex, so the sound test
        // casts it and the others stay silent.
        Add(new SkillDataEx { ID = Magic, CastEffectID = 7, CastActionID = 11, FixedAttackActionCount = -1, MaleCastSound = "nam", FemaleCastSound = "nu" });
        Add(new SkillDataEx { ID = Slash, CastEffectID = 8, CastActionID = 9, IsPhysical = true, FixedAttackActionCount = -1 });
        Add(new SkillDataEx { ID = Flurry, CastEffectID = 9, CastActionID = 9, FixedAttackActionCount = 4 });
        // The flag sends the player's cast time to LastUseSkillNoAffectAtkSpeedTick instead of
        // LastUseSkillTick.
        Add(new SkillDataEx { ID = Quick, CastEffectID = 10, CastActionID = 5, IsSkillNoAddAttackSpeedCooldown = true });
        var sounds = new ResPakWriter();
        sounds.AddSound("nam", WavCodec.Encode16(new AudioClip("nam", 4000, 1, 8000))); // 0.5 s
        sounds.AddSound("nu", WavCodec.Encode16(new AudioClip("nu", 4000, 1, 8000)));
        _scene.Assets.Ship(CastSounds, sounds);
        _scene.Cache.LoadAssetBundle(CastSounds, false, QNResourceCacheType.CachedPermenently); // opened with the configuration
        // The wait starts switched on, so a test can tell a cast that ends it from one that leaves
        // it alone. Both ticks start at 0 for the same reason: any other value means a stamp was
        // written.
        SkillManager.IsWaitingToUseSkill = true;
        QNGlobal.LastUseSkillTick = 0;
        QNGlobal.LastUseSkillNoAffectAtkSpeedTick = 0;
    }

    /// <summary>
    /// Puts back the static values set by the constructor, as they would otherwise reach the next
    /// test in the collection.
    /// </summary>
    public void Dispose()
    {
        _scene.Dispose();
        Loader.Skills.Clear();
        Loader.SkillCastSoundBundleDir = "";
        SkillManager.IsWaitingToUseSkill = false;
        QNGlobal.LastUseSkillTick = 0;
        QNGlobal.LastUseSkillNoAffectAtkSpeedTick = 0;
    }

    /// <summary>
    /// The same skill gives different plays by its data and by the special flag: Flurry's count of
    /// 4 turns Attack into AttackMultipleTimes, and special puts Special in front. A null action
    /// means that no cast action is expected.
    /// </summary>
    [Theory]
    [InlineData(Magic, false, 0, "Magic")]
    [InlineData(Slash, false, 0, "Attack")]
    [InlineData(Slash, true, 0, "SpecialAttack")]
    [InlineData(Flurry, false, 0, "AttackMultipleTimes")]
    [InlineData(Flurry, true, 0, "SpecialAttackMultipleTimes")]
    [InlineData(Quick, false, 0, null)]
    public void A_role_turns_shows_the_cast_effect_and_plays_the_skills_action(int skillID, bool special, int sex, string? action)
    {
        var (sprite, body) = Role(GSpriteTypes.Other, sex);

        SkillManager.SpriteUseSkill(sprite, Direction.LEFT, skillID, special);
        // The action is read from the body after this render; SpriteUseSkill alone is not relied
        // on to have played it.
        sprite.OnFrameRender();

        Assert.Equal(Direction.LEFT, sprite.Direction);
        Assert.Contains($"AddEffect {Loader.Skills[skillID].CastEffectID} CastEffect", body.Calls);
        if (action is null)
        {
            // Assert.All also passes on an empty list, so Quick may play a stand or nothing, but
            // no other action.
            Assert.All(body.Plays, play => Assert.Contains("Stand", play, StringComparison.Ordinal));
        }
        else
        {
            // The space after the name keeps Attack from matching AttackMultipleTimes. Single also
            // rejects a second play in the same frame.
            Assert.StartsWith(action + " ", Assert.Single(body.Plays));
        }

        Assert.True(SkillManager.IsWaitingToUseSkill); // only the player's own cast ends the wait
        Assert.Equal(0, QNGlobal.LastUseSkillTick);
    }

    /// <summary>
    /// The Flurry row gives more than the name: the x4 is the skill's FixedAttackActionCount, and
    /// 0.175 is the number recorded before it. The other rows match just the start of the play.
    /// </summary>
    [Theory]
    [InlineData(Slash, false, "Attack")]
    [InlineData(Flurry, true, "SpecialAttackMultipleTimes 0.175 x4")]
    [InlineData(Magic, false, "Attack")] // a monster always attacks
    public void A_monster_shows_the_cast_effect_and_attacks(int skillID, bool special, string action)
    {
        // A monster carries MonsterData instead of RoleData and has its own fake body, so it is
        // built here and not through Role.
        var sprite = new GSprite { SpriteType = GSpriteTypes.Monster, MonsterData = new MonsterData { HP = 10, MaxHP = 10 } };
        var body = new SceneObject(_scene.Host.Scene, "Monster").AddComponent<FakeMonsterBody>();
        sprite.Role2D = body.SceneObject;

        SkillManager.SpriteUseSkill(sprite, Direction.UP, skillID, special);
        sprite.OnFrameRender();

        Assert.Contains($"AddEffect {Loader.Skills[skillID].CastEffectID} CastEffect", body.Calls);
        Assert.StartsWith(action, Assert.Single(body.Plays));
    }

    [Fact]
    public void The_hide_setting_keeps_the_cast_effect_away_but_not_the_action()
    {
        QNSystemSetting.HideSkillCastEffect = true;
        var (sprite, body) = Role();

        SkillManager.SpriteUseSkill(sprite, Direction.UP, Slash, false);
        sprite.OnFrameRender();

        // The effect is missing while the single play below remains, which shows that the setting
        // is applied to the effect alone and does not cut the cast short.
        Assert.DoesNotContain(body.Calls, call => call.StartsWith("AddEffect", StringComparison.Ordinal));
        Assert.Single(body.Plays);
    }

    [Fact]
    public void The_players_cast_stamps_the_paced_cast_time_and_ends_the_wait()
    {
        var (sprite, _) = Role(GSpriteTypes.Leader);
        // Moving the clock off its start makes the stamped time differ from the 0 set in the
        // constructor.
        _scene.Clock.Advance(1234);
        var now = QNGlobal.GetCurrentTimeMilis();

        SkillManager.SpriteUseSkill(sprite, Direction.UP, Magic, false);

        // Magic lacks the cooldown flag, so its time goes to the first tick and the second keeps
        // its 0.
        Assert.Equal((now, 0L), (QNGlobal.LastUseSkillTick, QNGlobal.LastUseSkillNoAffectAtkSpeedTick));
        Assert.False(SkillManager.IsWaitingToUseSkill);

        // The first cast has cleared the flag, so it must be set again before the second cast can
        // show that it clears it too.
        SkillManager.IsWaitingToUseSkill = true;
        _scene.Clock.Advance(500);
        SkillManager.SpriteUseSkill(sprite, Direction.UP, Quick, false);
        // Quick writes now + 500 to the second tick and leaves the first at the time of the Magic
        // cast, so the two times are kept apart.
        Assert.Equal((now, now + 500), (QNGlobal.LastUseSkillTick, QNGlobal.LastUseSkillNoAffectAtkSpeedTick));
        Assert.False(SkillManager.IsWaitingToUseSkill);
    }

    [Fact]
    public void The_players_cast_during_a_jump_stamps_the_time_and_ends_the_wait_but_plays_no_action()
    {
        var (sprite, body) = Role(GSpriteTypes.Leader);
        // The jump has to be rendered before the cast, so that it is the current action; clearing
        // the calls then drops the jump's own play from what is checked.
        sprite.DoFly(2f);
        sprite.OnFrameRender();
        body.Calls.Clear();

        SkillManager.SpriteUseSkill(sprite, Direction.UP, Magic, false);
        sprite.OnFrameRender();

        Assert.Empty(body.Plays);
        Assert.Contains("AddEffect 7 CastEffect", body.Calls);
        // The jump goes on through the cast: the effect and the time stamp are handled, but the
        // Magic action does not replace it.
        Assert.Equal(KE_NPC_DOING.do_jump, sprite.CurrentAction);
        Assert.NotEqual(0, QNGlobal.LastUseSkillTick);
        Assert.False(SkillManager.IsWaitingToUseSkill);
    }

    [Theory]
    [InlineData(0, "nam")]
    [InlineData(1, "nu")]
    public void The_cast_sound_of_the_casters_sex_plays_once_even_when_announced_twice(int sex, string sound)
    {
        var (first, _) = Role(GSpriteTypes.Other, sex);
        // A second caster with another ID shows that the sound is held back by its name and not by
        // who casts.
        var (second, _) = Role(GSpriteTypes.Other, sex, id: 8);

        SkillManager.SpriteUseSkill(first, Direction.UP, Magic, false);
        // Two frames let the sound begin before the second cast asks for the same name.
        _scene.StepSeconds(ProjectileScene.Frame * 2);
        SkillManager.SpriteUseSkill(second, Direction.UP, Magic, false);
        _scene.StepSeconds(ProjectileScene.Frame * 2);

        Assert.Equal([sound], _scene.SoundsPlayed);
        Assert.True(SkillManager.playingSounds.ContainsKey(sound));
        // The clip lasts 4000 / 8000 = 0.5 s, so this step takes it past its end and its entry
        // leaves playingSounds.
        _scene.StepSeconds(0.5);
        Assert.Empty(SkillManager.playingSounds); // ended: the name may play again
        SkillManager.SpriteUseSkill(second, Direction.UP, Magic, false);
        _scene.StepSeconds(ProjectileScene.Frame * 2);
        Assert.Equal([sound, sound], _scene.SoundsPlayed);
    }

    [Fact]
    public void Nothing_is_shown_for_an_unknown_skill_a_dead_caster_or_one_without_a_body()
    {
        var (sprite, body) = Role();
        SkillManager.SpriteUseSkill(sprite, Direction.LEFT, 999, false);
        // This caster is the player's type but has no Role2D. Were its cast carried out, the wait
        // would end, which the last assertion would show.
        SkillManager.SpriteUseSkill(new GSprite { SpriteType = GSpriteTypes.Leader, RoleData = new RoleData() }, Direction.LEFT, Magic, false);
        sprite.RoleData!.CurrentHP = 0;
        sprite.DoDeath();
        // Cleared after DoDeath, so that the calls made by dying do not count as a shown cast.
        body.Calls.Clear();
        SkillManager.SpriteUseSkill(sprite, Direction.LEFT, Magic, false);
        _scene.StepSeconds(ProjectileScene.Frame * 2);

        Assert.Empty(body.Calls);
        Assert.Empty(_scene.SoundsPlayed);
        Assert.True(SkillManager.IsWaitingToUseSkill);
    }

    /// <summary>
    /// Stores by ID through the indexer, so adding an ID that is already there replaces the skill
    /// instead of throwing.
    /// </summary>
    private static void Add(SkillDataEx skill) => Loader.Skills[skill.ID] = skill;

    /// <summary>
    /// Builds a living role with a fake body on a scene object and returns both. The type decides
    /// whether it counts as the player, the sex picks the cast sound, and the ID must differ when a
    /// test needs two roles.
    /// </summary>
    private (GSprite Sprite, FakeCharacterBody Body) Role(GSpriteTypes type = GSpriteTypes.Other, int sex = 0, int id = 7)
    {
        var sprite = new GSprite
        {
            SpriteType = type,
            RoleID = id,
            RoleData = new RoleData { RoleID = id, RoleSex = sex, CurrentHP = 50, MaxHP = 50, AttackSpeed = 50, CastSpeed = 100 },
        };
        var body = new SceneObject(_scene.Host.Scene, $"Role_{id}").AddComponent<FakeCharacterBody>();
        sprite.Role2D = body.SceneObject;
        // Drops whatever was recorded while the body was being attached, so the tests see just
        // what the cast causes.
        body.Calls.Clear();
        return (sprite, body);
    }
}
