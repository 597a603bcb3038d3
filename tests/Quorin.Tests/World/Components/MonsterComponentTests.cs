/*
 * Drives the monster body without a window and checks what it shows and how it reacts. Most tests
 * take a sprite and its body from BodyFixture, change the sprite's data, the settings or the
 * appearance, call the matching update method and read the head bar, marker, transform or last
 * action. The many-hit test instead builds its own body over a real asset cache with a small
 * generated picture package. Settings, action sets and tap handlers are static, which is why the
 * class belongs to the static-state collection.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.World.Components;

/// <summary>The monster-like body headless: its head bar and marker by kind, its placement, the settings step, taps and many-hit actions through the real cache.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MonsterComponentTests
{
    /// <summary>
    /// Elite and Boss get the boss bar, while Hater and Static_ImmuneAll count as ordinary
    /// monsters. The monster type can override the sprite kind: a Monster of type DynamicNPC
    /// carries the same marker as a real NPC.
    /// </summary>
    [Theory]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Normal, false, "Monster Icon")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Hater, false, "Monster Icon")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Static_ImmuneAll, false, "Monster Icon")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Elite, true, "Monster Icon")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Boss, true, "Monster Icon")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.DynamicNPC, false, "NPC Minimap")]
    [InlineData(GSpriteTypes.NPC, MonsterTypes.Normal, false, "NPC Minimap")]
    [InlineData(GSpriteTypes.GrowPoint, MonsterTypes.Normal, false, "GrowPoint Icon")]
    [InlineData(GSpriteTypes.TraderCarriage, MonsterTypes.Normal, false, "GrowPoint Icon")]
    [InlineData(GSpriteTypes.Pet, MonsterTypes.Normal, false, "")]
    public void The_boss_bar_and_the_mini_map_icon_follow_the_kind(GSpriteTypes kind, MonsterTypes monsterType, bool isBoss, string icon)
    {
        using var fixture = new BodyFixture();
        var (_, body) = fixture.MonsterOf(kind, (int)monsterType);
        Assert.Equal((isBoss, icon), (body.UIHeader!.IsBoss, body.UIMinimapReference!.SpriteName));
    }

    [Fact]
    public void The_head_bar_shows_name_title_element_and_life_and_goes_over_the_body_half_a_second_after_the_start()
    {
        using var fixture = new BodyFixture();
        var (sprite, body) = fixture.MonsterOf();
        var header = body.UIHeader!;
        Assert.Equal(("Sói xám", "Đầu đàn", 2, 75), (header.Name, header.Title, header.Elemental, header.HPPercent));
        Assert.False(header.IsShown);

        // The picture is put on before the wait because the bar's height is worked out from it: a
        // 60 pixel high sprite gives an offset of 50.
        var picture = new LazyTexture(PngEncoder.FromPixels(4, 60, (_, _) => 0xFFFFFFFF));
        body.Body!.GetComponent<SpriteRenderer>()!.Sprite = Sprite.Whole(picture);
        fixture.StepSeconds(0.6);
        Assert.True(header.IsShown);
        Assert.Equal(new Vector2(0, 50), header.Offset); // 5/6 of 60

        (sprite.MonsterData!.HP, sprite.MonsterData.MaxHP) = (int.MaxValue, int.MaxValue);
        // With HP and MaxHP both at int.MaxValue, HP * 100 does not fit in 32 bits, so this guards
        // the percentage against overflow; the answer must still be 100.
        body.UpdateHP();
        Assert.Equal(100, header.HPPercent);
    }

    [Fact]
    public void Hidden_by_HideNPC_a_body_refuses_actions_and_keeps_a_head_bar_at_a_fixed_height_shown_again_it_plays_on()
    {
        using var fixture = new BodyFixture();
        var (sprite, body) = fixture.MonsterOf();
        // The body is set running first so that a refused attack can be told apart later:
        // LastAction has to stay Run.
        sprite.AddAction(KE_NPC_DOING.do_run);
        fixture.Sprites.Step(sprite);
        QNSystemSetting.HideNPC = true;
        body.ExecuteSetting();
        fixture.Step();

        Assert.False(body.Model!.ActiveSelf);
        // The model is switched off but the head bar stays, at a constant height instead of one
        // taken from the picture.
        Assert.Equal((true, new Vector2(0, Monster.HiddenHeaderHeight)), (body.UIHeader!.IsShown, body.UIHeader.Offset));
        body.Attack(0.3f);
        Assert.Equal(MonsterActionType.Run, body.Animation!.LastAction);

        // Showing the body again must also lift the pause on its animation; the same Attack call
        // that was refused above now takes effect.
        QNSystemSetting.HideNPC = false;
        body.ExecuteSetting();
        Assert.True(body.Model.ActiveSelf);
        Assert.False(body.Animation.IsPausing);
        body.Attack(0.3f);
        Assert.Equal(MonsterActionType.NormalAttack, body.Animation.LastAction);
    }

    /// <summary>
    /// The expected text lists the handler calls in order, so a changed order fails as well. A
    /// normal monster is selected, handed to auto-fight and then tapped as a monster; a carriage
    /// skips the auto-fight step.
    /// </summary>
    [Theory]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.Normal, "Select 9,AutoFight 9,Monster 9")]
    [InlineData(GSpriteTypes.Monster, MonsterTypes.DynamicNPC, "")]
    [InlineData(GSpriteTypes.NPC, MonsterTypes.Normal, "NPC 2130706437")]
    [InlineData(GSpriteTypes.GrowPoint, MonsterTypes.Normal, "GrowPoint 9")]
    [InlineData(GSpriteTypes.Pet, MonsterTypes.Normal, "Select 9,Pet 9")]
    [InlineData(GSpriteTypes.TraderCarriage, MonsterTypes.Normal, "Select 9,Monster 9")]
    [InlineData(GSpriteTypes.DynamicArea, MonsterTypes.Normal, "")]
    public void A_tap_goes_where_the_kind_sends_it(GSpriteTypes kind, MonsterTypes monsterType, string calls)
    {
        using var fixture = new BodyFixture();
        SpriteComponentSeams.Taps = fixture.Taps;
        // NPC ids are offset by ObjectBaseID.NPC. The handler receives the full id, 2130706437,
        // while TargetNpcID holds the id with the base taken off, 5. For the other kinds
        // TargetNpcID stays at -1.
        var id = kind == GSpriteTypes.NPC ? (int)ObjectBaseID.NPC + 5 : 9;
        var (_, body) = fixture.MonsterOf(kind, (int)monsterType, id);

        body.SceneObject.GetComponent<ClickableCollider2D>()!.Click();

        Assert.Equal(calls, string.Join(",", fixture.Taps.Calls));
        Assert.Equal(kind == GSpriteTypes.NPC ? 5 : -1, Global.Data!.TargetNpcID);
    }

    [Fact]
    public void The_appearance_places_the_body_a_special_boss_is_larger_and_the_next_monster_from_the_pool_is_not()
    {
        using var fixture = new BodyFixture();
        Loader.LoadMonsterActionSetXML(Xml("""
            <MonsterActionSet>
              <Set ID="boss" Use8Dir="True" BundleDir="m/boss" IsSpecialBoss="True" PosX="3" PosY="-20" />
              <Set ID="wolf" Use8Dir="True" BundleDir="m/wolf" PosY="-8" />
            </MonsterActionSet>
            """));
        var (sprite, body) = fixture.MonsterOf();
        // The boss row places the body at (3, -20) and, through IsSpecialBoss, scales it to 1.5.
        body.ResID = "boss";
        body.UpdateData();
        Assert.Equal(("boss", new Vector3(3, -20, 0), new Vector3(1.5f)), (body.Animation!.ResID, body.Body!.Transform.LocalPosition, body.Body.Transform.LocalScale));

        // Destroying the sprite returns the body to the pool, and its offset and scale have to be
        // undone at that point, or the next monster would inherit them.
        sprite.Destroy();
        Assert.Equal((Vector3.Zero, Vector3.One), (body.Body.Transform.LocalPosition, body.Body.Transform.LocalScale));
        var (_, next) = fixture.MonsterOf(id: 10);
        // Getting the same object back proves that the pool reused it, without which the scale
        // check below would show nothing. The wolf row has no PosX, so X must be 0 and not the
        // boss's 3.
        Assert.Same(body, next);
        next.ResID = "wolf";
        next.UpdateData();
        Assert.Equal((new Vector3(0, -8, 0), Vector3.One), (next.Body!.Transform.LocalPosition, next.Body.Transform.LocalScale));
    }

    /// <summary>
    /// A count of 0 still plays one cycle.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void A_many_hit_attack_plays_its_cycles_in_a_row(int count, int cycles)
    {
        using var cache = new AssetCacheFixture();
        // The manager is made by hand and given the test cache, since this test does not use
        // BodyFixture.
        var manager = new SceneObject(cache.Host.Scene, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
        manager.ResourceManager = cache.Cache;
        Loader.LoadMonsterActionSetXML(Xml("""<MonsterActionSet><Set ID="wolf" Use8Dir="True" BundleDir="m/wolf" /></MonsterActionSet>"""));
        try
        {
            var writer = new ResPakWriter();
            // An 8 by 4 picture is cut into two 4 by 4 frames side by side, enough for an
            // animation with a real cycle.
            writer.AddSpriteAtlas("Attack1_0", PngEncoder.FromPixels(8, 4, (_, _) => 0xFFFFFFFF), [new SpriteRect("F0", 0, 0, 4, 4, 0.5f, 0.5f), new SpriteRect("F1", 4, 0, 4, 4, 0.5f, 0.5f)]);
            cache.Ship(CharacterAnimationManager.PackageName("m/wolf", "Attack1_0"), writer);
            var body = Monster.Build(new SceneObject(cache.Host.Scene, "Role_9"));
            body.RefObject = new GSprite { SpriteType = GSpriteTypes.Monster, MonsterData = new Quorin.Network.Records.MonsterData { HP = 5, MaxHP = 5 } };
            body.ResID = "wolf";
            body.UpdateData();
            var played = new List<double>();
            body.Animation!.OnCycleCompleted = () => played.Add(cache.Host.Clock.TimeAsDouble);

            body.AttackMultipleTimes(0.25f, count);
            // A step of 1/64 s is exact in binary, and a 0.25 s cycle takes 16 of them, so cycle
            // ends fall on frame times. The 120 frames last 1.875 s, well over the 0.75 s that
            // three cycles need, which leaves room for loading and would reveal a surplus cycle.
            cache.Host.StepFrames(120, 1.0 / 64);

            Assert.Equal(cycles, played.Count);
            // Pairs each cycle end with the next one; with a single cycle there are no pairs and
            // the check passes.
            Assert.All(played.Zip(played.Skip(1)), pair => Assert.Equal(0.25, pair.Second - pair.First, 1e-9)); // back to back
        }
        finally
        {
            // The action table is static, so it is emptied even when an assertion fails.
            manager.SceneObject.Destroy();
            Loader.LoadMonsterActionSetXML(null);
        }
    }
}
