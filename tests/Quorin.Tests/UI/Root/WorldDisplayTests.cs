/*
 * Plays scripted scenes in the real client window against a sandbox server, saves a screenshot of
 * each and checks where the head bars stood. A test starts the sandbox at a chosen spot, then
 * chains steps onto a PlayWindow; each step waits for a condition and then acts, and the last one
 * records the head bars, saves the picture and quits with an exit code. The steps share local
 * variables through their closures, so an object found in an early step is used by later ones. The
 * helpers at the end read the client's static scene, camera and object manager.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Tests.Display;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The world in the client's own window after a new player's way in against the sandbox: a man of the
/// fire faction in the forest. Screenshots are saved under the test output's screenshots/quorin-world.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class WorldDisplayTests
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-world");

    /// <summary>
    /// Map code and skill numbers as the sandbox and client know them; the faction chosen at role
    /// creation has to be one that can cast the two skills.
    /// </summary>
    private const int Forest = 2;
    private const int FireFaction = 3;
    private const int FirePalm = 1301;
    private const int FireGuard = 1303;
    private const string RoleName = "Lãng Khách";

    [Fact]
    public async Task On_the_forest_road_the_leader_the_old_hunter_and_a_boar_that_fights_back_stand_with_their_names_and_bars()
    {
        var shot = Screenshots.Prepare(ShotFolder, "world-entry.png");
        await using var peers = await SandboxPeers.StartAsync(options =>
        {
            (options.StartMapCode, options.StartPosX, options.StartPosY) = (Forest, 600, 1800);
            options.World.Walkers = [];
        });
        // Filled in by the condition of the first step. The conditions and actions after it rely
        // on it being set, so that step has to stay first.
        GSprite? boar = null;
        var road = new Vector2(600, 1780);
        var heads = new List<(GSprite Sprite, Vector2 Feet, Rectangle Bar)>();
        var window = Man()
            .Step("the old hunter and the boar", () => Sprite("Thợ Săn Già") is { Role2D: not null } && (boar = Sprite("Heo Rừng")) is { Role2D: not null }, _ =>
            {
                // The boar is made the target before the cast, so that the skill is aimed at it.
                Scene.MonsterClick(boar!);
                SkillManager.LeaderUseSkill(FirePalm, false, false, true, false);
            })
            .Step("the boar coming to fight", () => Near(boar!, 150), _ => Tap(road))
            .Step("the leader back by the hunter with the boar on his heels", () => Near(road, 10) && Near(boar!, 120) && !Scene.Leader!.IsMoving, _ => { })
            .After(20, "the shot", host =>
            {
                // Taken in the same callback as the screenshot, so the positions checked later
                // belong to the scene in the picture. Exit code 0 means the file was saved.
                heads.AddRange(Heads());
                host.Quit(host.SaveScreenshot(shot) ? 0 : 1);
            });

        // The second path, such as world-entry.stopped.png, keeps a picture of a stopped run apart
        // from the good one.
        var exit = window.Run(peers, Path.ChangeExtension(shot, ".stopped.png"));

        Assert.True(exit == 0, "the run stopped waiting for " + window.Waiting + " (exit " + exit + ")");
        AssertHeadBarsOverTheirObjects(heads, "Thợ Săn Già", "Heo Rừng", RoleName);
    }

    [Fact]
    public async Task Mid_fight_a_fire_ball_flies_at_the_elite_monkey_under_its_mark_while_the_last_one_bursts_and_damage_texts_rise_under_the_guard_on_the_face()
    {
        var shot = Screenshots.Prepare(ShotFolder, "mid-fight.png");
        await using var peers = await SandboxPeers.StartAsync(options =>
        {
            (options.StartMapCode, options.StartPosX, options.StartPosY) = (Forest, 2980, 1750);
            options.World.Walkers = [];
        });
        GSprite? monkey = null;
        // Set by the first step's action and read by the next condition, which is not polled
        // before then.
        var standAt = Vector2.Zero;
        var lastCast = 0L;
        var guarded = false;
        var held = 0;
        var heads = new List<(GSprite Sprite, Vector2 Feet, Rectangle Bar)>();
        var window = Man()
            .Step("the monkey", () => (monkey = Sprite("Khỉ Núi")) is { Role2D: not null }, _ =>
            {
                // West of it, far enough for a long flight across the frame, so that a fire ball is still
                // in the air when the one before bursts.
                standAt = monkey!.PositionInVector2 - new Vector2(430, 0);
                Tap(standAt);
            })
            .Step("the leader at casting range", () => Near(standAt, 12) && !Scene.Leader!.IsMoving, _ => Scene.MonsterClick(monkey!))
            .Step("the guard's buff on the face, a fire ball in flight while another bursts, and a damage text", () =>
            {
                // This condition also plays the fight: each time it is polled it may cast, and
                // then it checks whether the wanted scene has come about.
                var now = QNGlobal.GetCurrentTimeMilis();
                if (!guarded)
                {
                    // The guard first, so that its buff shows on the own face through the fight.
                    guarded = SkillManager.LeaderUseSkill(FireGuard, false, false, true, false);
                    // Written even when the guard's cast fails; the next poll then tries the guard
                    // again. After success, it holds the first fire ball back for 500 ms.
                    lastCast = now;
                }
                else if (!SkillManager.IsSkillCooldown(FirePalm) && now - lastCast > 500 && SkillManager.LeaderUseSkill(FirePalm, false, false, true, false))
                {
                    // Moved on only by a cast that succeeded, so a refused one is tried again at
                    // the next poll.
                    lastCast = now;
                }

                // Held over a few frames, so the frame saved (the last one drawn) shows it with the leader
                // past the first frame of the throw.
                var scene = SkillManager.bullets.Values.Any(b => b.State == BulletState.Flying) && SkillManager.explodeEffects.Count > 0 && FlyingTexts() > 0 && OwnFaceBuffs() > 0
                    && (Scene.Leader!.ComponentCharacter as Character)?.Animation?.Armor?.Sprite is not null;
                // Counts polls in a row, and one miss starts it over: true, true, false, true
                // gives 1, 2, 0, 1. The step ends at 3.
                held = scene ? held + 1 : 0;
                return held >= 3;
            }, host =>
            {
                heads.AddRange(Heads());
                host.Quit(host.SaveScreenshot(shot) ? 0 : 1);
            });

        var exit = window.Run(peers, Path.ChangeExtension(shot, ".stopped.png"));

        Assert.True(exit == 0, "the run stopped waiting for " + window.Waiting + " (exit " + exit + ")");
        Assert.Contains(QNGlobal.MonsterEliteStateEffectID, monkey!.Buffs.Keys);
        AssertHeadBarsOverTheirObjects(heads, "Khỉ Núi", RoleName);
    }

    /// <summary>
    /// Read afresh at each use, and valid only once play has begun; before that the null-forgiving
    /// operators hide a null.
    /// </summary>
    private static GScene Scene => Global.Data!.GameScene!;

    private static PlayWindow Man() => new(roles => FirstFrameFlow.StartRoleCreation(roles, sex: 0, faction: FireFaction, name: RoleName));

    /// <summary>
    /// Gives null while the object manager or the named sprite is missing, so a waiting condition
    /// simply stays false.
    /// </summary>
    private static GSprite? Sprite(string name) =>
        QNObjectsManager.Instance?.GetObjects().OfType<GSprite>().FirstOrDefault(s => s.RoleName == name);

    private static bool Near(GSprite other, float distance) => Near(other.PositionInVector2, distance);

    /// <summary>
    /// False while there is no leader; a distance exactly at the limit counts as near.
    /// </summary>
    private static bool Near(Vector2 at, float distance) =>
        Scene.Leader is { } leader && Vector2.Distance(leader.PositionInVector2, at) <= distance;

    private static void Tap(Vector2 world) => PlayZoneTap(Global.MainCamera!.WorldToScreen(world));

    private static void PlayZoneTap(Vector2 screen) => Quorin.Client.UI.Root.PlayZone.GlobalPlayZone!.TapAt(screen);

    private static int OwnFaceBuffs() =>
        Quorin.Client.UI.Root.PlayZone.GlobalPlayZone?.UIRolePart?.UIRolePart_BuffList.Buffs.Count ?? 0;

    /// <summary>
    /// Counts only active children that carry the flying-text component, so inactive ones are not
    /// taken for damage on screen.
    /// </summary>
    private static int FlyingTexts() =>
        CanvasManager.Instance!.UnderLayUIRoot.Transform.Children.Count(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<UIFlyingText>() is not null);

    // Where each object's feet and head bar are on the frame.
    private static IEnumerable<(GSprite, Vector2, Rectangle)> Heads()
    {
        foreach (var sprite in QNObjectsManager.Instance!.GetObjects().OfType<GSprite>())
        {
            // The monster's bar is tried first, then the character's; the cast gives both sides of
            // the ?? a common type. Sprites with neither are left out.
            UIHeadBar? bar = (sprite.ComponentMonster as Monster)?.UIHeader ?? (UIHeadBar?)(sprite.ComponentCharacter as Character)?.UIHeader;
            if (bar is not null)
            {
                var at = bar.AnchoredPosition;
                // A bar with no set width or height counts as 0 in that direction.
                var size = new Microsoft.Xna.Framework.Point((int)(bar.Root.Width ?? 0), (int)(bar.Root.Height ?? 0));
                yield return (sprite, Global.MainCamera!.WorldToScreen(sprite.PositionInVector2), new Rectangle((int)at.X, (int)at.Y, size.X, size.Y));
            }
        }
    }

    // Each named object's head bar stands over its feet, not at a corner of the frame.
    private static void AssertHeadBarsOverTheirObjects(List<(GSprite Sprite, Vector2 Feet, Rectangle Bar)> heads, params string[] names)
    {
        foreach (var name in names)
        {
            // Fails when the name has no bar and also when two sprites share it.
            var (_, feet, bar) = Assert.Single(heads, h => h.Sprite.RoleName == name);
            // With feet at (400, 300), the bar's centre must lie from 397 to 403 across and its
            // bottom from 51 to 301 down.
            Assert.True(Math.Abs(bar.Center.X - feet.X) < 4 && bar.Bottom <= feet.Y + 1 && bar.Bottom > feet.Y - 250, $"{name}: bar {bar} over feet {feet}");
        }
    }
}
