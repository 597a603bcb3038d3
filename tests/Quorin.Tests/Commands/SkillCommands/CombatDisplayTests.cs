/*
 * Stages a small fight in a real window and judges the resulting screenshot by counting pixels of
 * expected colours. The setup callback registers the resource, animation and pool managers; once
 * the loader object is gone, a per-frame callback starts the fight and from then on drives both
 * sprites. When the needed pictures have loaded, the explosion and the damage texts are triggered,
 * and the image is taken after a few settling frames. Much of the client is reached through static
 * hooks, which are reset on disposal so that later tests start from a clean state.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Animation.Projectiles;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.Commands.SkillCommands;

/// <summary>
/// A fight drawn in a window from the built sample packages: the player's character and an elite wolf
/// with its mark, a fire ball in flight between them and an explosion on the wolf (both made by the
/// skill command receivers from server records), and the damage texts over both.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class CombatDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-combat");

    /// <summary>
    /// Serves as role ID, as caster of the fire ball and as key of the sprite lookup, so these uses
    /// have to stay equal.
    /// </summary>
    private const int LeaderID = 77;
    /// <summary>
    /// The explosion names this ID as its target, and the sprite lookup in StartFight must answer
    /// to the same number.
    /// </summary>
    private const int WolfID = 0x7F010009;
    /// <summary>
    /// Resource ID shared by the flying ball and the explosion, so both come from the same sample
    /// effect.
    /// </summary>
    private const int FireBall = 503;
    private static readonly Color Ground = new(40, 60, 48);
    /// <summary>
    /// World positions of the two bodies. The bullet's path and the screen areas examined at the
    /// end are derived from them, so moving a fighter moves its checks too.
    /// </summary>
    private static readonly Vector3 LeaderAt = new(-260, -80, 0);
    private static readonly Vector3 WolfAt = new(220, -80, 0);

    private readonly TempFolder _data = new();

    /// <summary>
    /// Keys, tables, pools, receivers and the sprite world are static and would outlive this test;
    /// each is put back here, also when an assertion has failed.
    /// </summary>
    public void Dispose()
    {
        _data.Dispose();
        QNResourceCrypto.ClearKeys();
        LoaderTables.Reset();
        AppLifetime.Reset();
        SpriteComponentSeams.Reset();
        GSprite.World = null!;
        SkillManager.ResetBullets();
        QNTCPSkillManager.ResetReceivers();
        QNObjectPoolManager.ClearInstance();
        InterfaceWindow.ResetStatics();
    }

    [Fact]
    public void Mid_fight_a_fire_ball_flies_an_explosion_bursts_on_the_elite_wolf_under_its_mark_and_damage_texts_rise()
    {
        // Applied before the scene is set up, and therefore before the loader and the managers
        // begin to read the sample packages.
        CipherKeys.Apply(ProtocolSettings.Load(ProtocolSettings.ShippedPath));
        // These locals are shared by the callbacks below: setup fills the loader, pool and camera,
        // the per-frame callback fills the two fighters, and the readiness test and the final
        // assertions read them.
        LoadConfig? loader = null;
        QNObjectPoolManager? pool = null;
        Camera2D? camera = null;
        (GSprite Sprite, Character Body)? leader = null;
        (GSprite Sprite, Monster Body)? wolf = null;

        var pixels = InterfaceWindow.ShootKitWhen(
            ShotFolder,
            "mid-fight.png",
            Ground,
            kit =>
            {
                var scene = kit.SceneObject.Scene;
                camera = scene.Registered<Camera2D>().First();
                // Created ahead of the effect and bullet managers because both are handed this
                // instance as their resource manager.
                var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
                cache.Paths = new ResourcePaths(_data.Path, BuiltSampleContent.Folder);
                // The loader's destruction is the signal that loading is over, which the per-frame
                // callback waits for.
                loader = new SceneObject(scene, LoadConfig.ObjectName).AddComponent<LoadConfig>();
                new SceneObject(scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
                new SceneObject(scene, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
                new SceneObject(scene, "EffectAnimationManager").AddComponent<EffectAnimationManager>().ResourceManager = cache;
                new SceneObject(scene, "BulletAnimationManager").AddComponent<BulletAnimationManager>().ResourceManager = cache;
                var root = new SceneObject(scene, "InGameRoot").AddComponent<ProjectileScene.RoutineOwner>();
                SkillManager.RoutineOwner = root;
                GSprite.World = new HeadTextWorld(root);
                pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
                // StartFight instantiates by the names "Leader" and "Monster", so these prefabs
                // must carry exactly those names; the other three serve the effect, the ball and
                // the explosion.
                pool.Models =
                [
                    new QNObjectPoolManager.Model(Character.Prefab("Leader")),
                    new QNObjectPoolManager.Model(Monster.Prefab("Monster")),
                    new QNObjectPoolManager.Model(Effect.Prefab()),
                    new QNObjectPoolManager.Model(Bullet.Prefab()),
                    new QNObjectPoolManager.Model(ExplodeEffect.Prefab()),
                ];
            },
            ready: () => leader?.Body.Animation?.Armor?.Sprite is not null
                && wolf?.Body.Animation?.Body?.Sprite is not null
                && wolf.Value.Body.Effects.TryGetValue(QNGlobal.MonsterEliteStateEffectID, out var mark) && (mark as Effect)?.Animation?.Body?.Sprite is not null
                && SkillManager.bullets.TryGetValue(1, out var bullet) && bullet.Animation?.Body?.Sprite is not null,
            whenReady: () =>
            {
                // Held back until everything is loaded so that the burst is visible during the
                // settling frames. It uses bullet ID 2, which leaves ball 1 in flight.
                SkillCommandScene.Send(QNTCPSkillManager.ReceiveBulletExplode, new G2C_BulletExplode { BulletID = 2, ResID = FireBall, PosX = (int)WolfAt.X, PosY = (int)WolfAt.Y, TargetID = WolfID });
                // The first sprite is the one that hits: 126 rises over the wolf as damage dealt,
                // and the next call swaps the two so that 12 rises over the player as damage
                // taken.
                QNGlobal.ShowSkillResultText(leader!.Value.Sprite, wolf!.Value.Sprite, SandboxResult.Hit, 126);
                QNGlobal.ShowSkillResultText(wolf.Value.Sprite, leader.Value.Sprite, SandboxResult.Hit, 12);
            },
            beforeCanvas: _ =>
            {
                // Starts the fight once only, after the loader has destroyed itself; on later
                // frames leader is set and the block is skipped.
                if (leader is null && loader is { IsDestroyed: true } && pool is not null)
                {
                    // The out values are plain tuples, so they go through temporaries before being
                    // stored in the nullable captured variables.
                    StartFight(pool, out var made, out var elite);
                    (leader, wolf) = (made, elite);
                }

                // The test has to call the sprites' frame step itself; before the fight has
                // started both are null and nothing happens.
                leader?.Sprite.OnFrameRender();
                wolf?.Sprite.OnFrameRender();
            },
            settleFrames: 12);

        // Read after the screenshot, so the ball is looked for at its latest position; the indexer
        // throws if bullet 1 has already been removed.
        var bulletNow = SkillManager.bullets[1];
        Assert.Equal(BulletState.Flying, bulletNow.State);
        // Explosions are registered under the body they burst on, which proves that the target ID
        // was resolved to the wolf.
        Assert.True(SkillManager.explodeEffects.ContainsKey(wolf!.Value.Body.SceneObject));
        // A bright red channel clearly above blue: (255, 160, 60) passes, while the ground colour
        // (40, 60, 48) fails already on red.
        bool Fiery(Color c) => c.R > 180 && c.B < 200 && c.R > c.B + 40;
        // The ball's picture is drawn away from its logical position, so the sampled centre is
        // shifted by 40 world units before conversion to screen coordinates.
        var ball = camera!.WorldToScreen(new Vector3(bulletNow.Position, 0) + new Vector3(0, -40, 0));
        // More than 200 of the 1024 pixels in the 32 by 32 square must match, which a few stray
        // pixels cannot reach.
        Assert.True(Screenshots.Count(pixels, new Rectangle((int)ball.X - 16, (int)ball.Y - 16, 32, 32), Fiery) > 200, "no fire ball in flight");
        var wolfFeet = camera.WorldToScreen(WolfAt);
        Assert.True(Screenshots.Count(pixels, new Rectangle((int)wolfFeet.X - 90, (int)wolfFeet.Y - 60, 180, 140), Fiery) > 200, "no explosion on the wolf");
        bool Golden(Color c) => c.R > 120 && c.G > 100 && c.B < 90 && c.R > c.B + 80 && Math.Abs(c.R - c.G) < 60; // effect 72's sample gold, fading
        // The area reaches from 200 to 60 pixels above the feet, so it looks over the body and not
        // at the ground around it.
        Assert.True(Screenshots.Count(pixels, new Rectangle((int)wolfFeet.X - 110, (int)wolfFeet.Y - 200, 220, 140), Golden) > 300, "no elite mark over the wolf");
        var dealt = new Color(255, 236, 120);
        var taken = new Color(255, 72, 72);
        // The text keeps rising, so the whole column from the top of the window down to the feet
        // is searched. A tolerance of 60 allows for blended glyph edges.
        Assert.True(Screenshots.CountNear(pixels, new Rectangle((int)wolfFeet.X - 80, 0, 160, (int)wolfFeet.Y), dealt, 60) > 20, "no damage text over the wolf");
        var leaderFeet = camera.WorldToScreen(LeaderAt);
        Assert.True(Screenshots.CountNear(pixels, new Rectangle((int)leaderFeet.X - 80, 0, 160, (int)leaderFeet.Y), taken, 60) > 20, "no damage text over the player");
    }

    // The player's character, the elite wolf with its mark, and a slow fire ball from the one to the other.
    private static void StartFight(QNObjectPoolManager pool, out (GSprite, Character) leader, out (GSprite, Monster) wolf)
    {
        // Sprite and body refer to each other, through RefObject on the body and Role2D on the
        // sprite; both links are needed for the lookup by ID and for texts that follow the body.
        var leaderSprite = new GSprite
        {
            SpriteType = GSpriteTypes.Leader,
            BaseID = LeaderID,
            RoleID = LeaderID,
            RoleData = new RoleData { RoleID = LeaderID, RoleName = "Lý Bạch", CurrentHP = 88, MaxHP = 100 },
        };
        var leaderBody = pool.Instantiate<Character>("Leader")!;
        leaderBody.RefObject = leaderSprite;
        leaderBody.Data = new RoleDataMini { RoleID = LeaderID, RoleSex = 0, WeaponID = CharacterSpritesStep.SampleWeaponItem };
        leaderBody.NameColor = new Color(0x2e, 0xff, 0xb2);
        leaderBody.HPBarColor = new Color(0x2e, 0xff, 0x5f);
        // Called after the data and colours are set, because it brings the body up to date from
        // them.
        leaderBody.UpdateRoleData();
        leaderSprite.Role2D = leaderBody.SceneObject;
        // Point is written with its namespace because the imported XNA namespace has a type of the
        // same name.
        leaderSprite.Coordinate = new Quorin.Client.World.Point((int)LeaderAt.X, (int)LeaderAt.Y);
        leaderSprite.Direction = Direction.RIGHT;
        leaderBody.Stand();

        var wolfSprite = new GSprite
        {
            SpriteType = GSpriteTypes.Monster,
            BaseID = WolfID,
            RoleID = WolfID,
            MonsterData = new MonsterData { RoleID = WolfID, RoleName = "Sói Xám Tinh Anh", HP = 224, MaxHP = 350, Elemental = 2, MonsterType = 1 },
        };
        var wolfBody = pool.Instantiate<Monster>("Monster")!;
        wolfBody.RefObject = wolfSprite;
        wolfBody.ResID = MonsterSpritesStep.SampleMonster;
        wolfBody.NameColor = new Color(0xae, 0x52, 0xff);
        wolfBody.ShowHPBar = true;
        wolfBody.ShowElemental = true;
        // Comes after the resource ID, the name colour and the two display switches, so that the
        // update sees all of them.
        wolfBody.UpdateData();
        wolfSprite.Role2D = wolfBody.SceneObject;
        wolfSprite.Coordinate = new Quorin.Client.World.Point((int)WolfAt.X, (int)WolfAt.Y);
        wolfBody.Stand();

        var sprites = new Dictionary<int, GSprite> { [LeaderID] = leaderSprite, [WolfID] = wolfSprite };
        // Receivers find their targets through this hook; an unknown ID, such as the ball's target
        // -1, gives null.
        UIKitSeams.FindSprite = id => sprites.GetValueOrDefault(id);
        // Adds the elite mark to the wolf's effects, which the readiness test waits for; without
        // it the screenshot would never be taken.
        QNGlobal.PlayMonsterSpecialEffect(wolfSprite, wolfSprite.MonsterData.MonsterType);
        // The ball starts 40 units in front of the player, at x = -220, and heads for x = 220, a
        // path of 440 units. With target -1 it flies to a point instead of following a sprite.
        SkillCommandScene.Send(QNTCPSkillManager.ReceiveCreateBullet, new G2C_CreateBullet
        {
            BulletID = 1, ResID = FireBall, FromX = (int)LeaderAt.X + 40, FromY = (int)LeaderAt.Y, ToX = (int)WolfAt.X, ToY = (int)WolfAt.Y,
            TargetID = -1, Velocity = 60, LifeTime = 12f, LoopAnimation = true, CasterID = LeaderID,
        });
        leader = (leaderSprite, leaderBody);
        wolf = (wolfSprite, wolfBody);
    }

    private static class SandboxResult
    {
        public const int Hit = 4;
    }

    /// <summary>Head texts as the in-game root shows them: a flying text of the kind's pool on the interface's under layer, following the body.</summary>
    private sealed class HeadTextWorld(GameBehaviour root) : IGSpriteWorld
    {
        /// <summary>
        /// Offers the scene's routine owner as host, so routines started by sprites run on an
        /// object belonging to this window.
        /// </summary>
        public GameBehaviour? RoutineHost => root;

        public bool IsReviveWindowOpen => false;

        public void StopLeaderMoveImmediately(GSprite leader) => leader.StopMove(true);

        public void LeaderMoveStopped(GSprite leader)
        {
        }

        public void ClearSelectionOf(GSprite sprite)
        {
        }

        public void OpenReviveWindow(string text)
        {
        }

        public void CloseReviveWindow()
        {
        }

        /// <summary>
        /// Picks the pooled text by damage type, with the miss text for any type not listed.
        /// Nothing is shown if the sprite has no body, no canvas exists or the pool returns no
        /// text.
        /// </summary>
        public void ShowHeadText(GSprite sprite, DamageType type, string content, Color? color)
        {
            var name = type switch
            {
                DamageType.DAMAGE_DEALT => "UITextLeaderDamage",
                DamageType.CRIT_DAMAGE_DEALT => "UITextLeaderDamageCrit",
                DamageType.DAMAGE_TAKEN => "UITextLeaderDamageTaken",
                _ => "UITextMiss",
            };
            if (sprite.Role2D is { } body && CanvasManager.Instance is { } canvas && canvas.PoolManager.Instantiate<UIFlyingText>(name, canvas.UnderLayUIRoot) is { } text)
            {
                // The followed body and the content are set before Play, so the animation starts
                // with both in place.
                text.SetActive(true);
                text.ReferenceObject = body;
                text.Text = content;
                text.Play();
            }
        }
    }
}
