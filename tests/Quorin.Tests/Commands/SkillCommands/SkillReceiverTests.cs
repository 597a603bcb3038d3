/*
 * Checks the static receivers of QNTCPSkillManager through a table of cases. The theory is given
 * only a case's name; it looks the case up, builds a new SkillCommandScene, runs the case's action
 * and compares a one-line text of the end state with the expected line. The receivers work on
 * shared static state such as Global.Data and SkillManager, so the scene has to exist before a
 * receiver is called and must not be disposed until the state has been read. For the same reason
 * the class sits in the static state collection, whose tests do not run in parallel with one
 * another. The builders at the end of the class fill records with defaults, and the readers beside
 * them turn bodies, records and projectiles into short text.
 */
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;
using static Quorin.Tests.Commands.SkillCommands.SkillCommandScene;

namespace Quorin.Tests.Commands.SkillCommands;

/// <summary>
/// The skill command receivers on a loaded map with real bodies: each row hands one server record (or
/// text) to its receiver as the dispatcher would and reads what the scene, the sprites, the player's
/// records, the skill manager and the HUD show afterwards.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillReceiverTests
{
    /// <summary>
    /// The state numbers are cast to int because a series-state record carries its state as a plain
    /// number in SeriesID.
    /// </summary>
    private const int Stun = (int)KE_STATE.emSTATE_STUN;
    private const int Knock = (int)KE_STATE.emSTATE_KNOCK;

    /// <summary>
    /// Each row holds what to do, how to describe the result and the description expected. One
    /// string compares the whole result at once, so an unwanted extra notice, HUD call or
    /// projectile fails the row as surely as a missing one. The rows are set through the indexer,
    /// so a second row under the same name would silently replace the first: keep names unique.
    /// Limits are tested from both sides: the other role stands at (60, 10), so an announced y of
    /// 109 is 99 pixels away and leaves it there, while 110 is 100 away and moves it.
    /// </summary>
    private static readonly Dictionary<string, (Action<SkillCommandScene> Act, Func<SkillCommandScene, string> Observe, string Expected)> Cases = new()
    {
        ["45009 a result with a notice ends the wait"] = (
            s => { SkillManager.IsWaitingToUseSkill = true; Send(QNTCPSkillManager.ReceiveUseSkillResult, new G2C_UseSkillResult { Result = 3 }); },
            s => $"{Notices(s)} wait {SkillManager.IsWaitingToUseSkill} hud [{Calls(s)}]",
            "[Nội lực không đủ!] wait False hud []"),
        ["45009 results 10 and 11 show nothing but end the wait"] = (
            s =>
            {
                // The flag is raised by hand, as if a cast had been sent, because a new scene has
                // nothing to wait for and a final False would then prove nothing.
                SkillManager.IsWaitingToUseSkill = true;
                Send(QNTCPSkillManager.ReceiveUseSkillResult, new G2C_UseSkillResult { Result = 10 });
                Send(QNTCPSkillManager.ReceiveUseSkillResult, new G2C_UseSkillResult { Result = 11 });
            },
            s => $"{Notices(s)} wait {SkillManager.IsWaitingToUseSkill}",
            "[] wait False"),
        ["45009 out of range, no target and peace change the fight target"] = (
            s =>
            {
                // The order matters, since notices and HUD calls are compared in the order they
                // came. Results 2, 7 and 9 each give a notice and a change of target; 6 comes last
                // as the contrast, adding a fourth notice but no fourth "fight target".
                foreach (var result in new[] { 2, 7, 9, 6 })
                {
                    Send(QNTCPSkillManager.ReceiveUseSkillResult, new G2C_UseSkillResult { Result = result });
                }
            },
            s => $"{Notices(s)} hud [{Calls(s)}]",
            "[Mục tiêu không nằm trong phạm vi!|Không có mục tiêu!|Không thể tấn công mục tiêu trong trạng thái hòa bình!|Kỹ năng chưa sẵn sàng!] hud [fight target|fight target|fight target]"),
        ["45010 a cast 99 pixels away plays in place"] = (
            s => Send(QNTCPSkillManager.ReceiveObjectUseSkill, new G2C_UseSkill { RoleID = OtherID, Direction = (int)Direction.LEFT, SkillID = 1101, PosX = 60, PosY = 109 }),
            s => $"{At(s.Other)} facing {s.Other.Direction}",
            "(60, 10) facing LEFT"),
        ["45010 a cast 100 pixels away is first put at the announced place"] = (
            s => Send(QNTCPSkillManager.ReceiveObjectUseSkill, new G2C_UseSkill { RoleID = OtherID, Direction = (int)Direction.LEFT, SkillID = 1101, PosX = 60, PosY = 110 }),
            s => $"{At(s.Other)} facing {s.Other.Direction}",
            "(60, 110) facing LEFT"),
        ["45011 the cooldown goes into the skill record and the bar"] = (
            s => Send(QNTCPSkillManager.ReceiveSkillCooldown, new G2C_SkillCooldown { SkillID = 7, StartTick = 123_456, CooldownTick = 3000 }),
            s => $"{Skill(s, 7).LastUsedTick}/{Skill(s, 7).CooldownTick} hud [{Calls(s)}]",
            "123456/3000 hud [cooldown 7]"),
        ["45024 the reset keeps the named skills' cooldowns"] = (
            s => { StartAll(s); QNTCPSkillManager.ReceiveResetSkillCooldown(["3", "7"]); },
            s => $"{Ticks(s)} hud [{Calls(s)}]",
            "3:500 7:500 9:0 hud [cooldowns]"),
        ["45024 a field that is not a number changes nothing"] = (
            s => { StartAll(s); QNTCPSkillManager.ReceiveResetSkillCooldown(["3", "x"]); },
            s => $"{Ticks(s)} hud [{Calls(s)}]",
            "3:500 7:500 9:500 hud []"),
        ["45024 an empty reset clears every cooldown"] = (
            s => { StartAll(s); QNTCPSkillManager.ReceiveResetSkillCooldown([""]); },
            s => Ticks(s),
            "3:0 7:0 9:0"),
        ["45000 the skill list and points replace the role's"] = (
            s => Send(QNTCPSkillManager.ReceiveRenewSkillList, new KeyValuePair<int, List<SkillData>>(4, [new SkillData { SkillID = 1101, SkillLevel = 2 }])),
            s => $"points {s.Role.SkillPoint} skills {string.Join(",", s.Role.SkillDataList!.Select(k => k.SkillID + "@" + k.SkillLevel))} hud [{Calls(s)}]",
            "points 4 skills 1101@2 hud [tree|cooldowns|icons]"),
        ["45012 a projectile with its target in view chases it"] = (
            s => Send(QNTCPSkillManager.ReceiveCreateBullet, Bullet(9, target: MonsterID)),
            s => Bullets(s),
            "9:chase Role_601"),
        ["45012 a target out of view falls back to a straight flight, or a standing one at one place"] = (
            s =>
            {
                // Both records name a target that is not in the scene, so only their end points
                // decide. Projectile 9 goes from (10, 10) to the default (90, 40) and flies.
                Send(QNTCPSkillManager.ReceiveCreateBullet, Bullet(9, target: MissingID));
                // The end point equals the start (10, 10), so there is no way to fly: the
                // projectile ends with velocity 0 although the record says 300, and it stands for
                // its life time of 1.5 s.
                Send(QNTCPSkillManager.ReceiveCreateBullet, Bullet(10, target: MissingID, toX: 10, toY: 10));
            },
            s => Bullets(s),
            "9:fly (90, 40) 10:stand 1.5s"),
        ["45012 nothing is made at the lowest render quality"] = (
            s => { s.Quality(15); Send(QNTCPSkillManager.ReceiveCreateBullet, Bullet(9, target: -1)); },
            s => Bullets(s),
            ""),
        ["45017 every projectile of the list"] = (
            s => Send(QNTCPSkillManager.ReceiveCreateBullets, new List<G2C_CreateBullet> { Bullet(9, target: -1), Bullet(10, target: OtherID) }),
            s => Bullets(s),
            "9:fly (90, 40) 10:chase Role_501"),
        ["45013 an explosion on its target, 45018 one at a place"] = (
            s =>
            {
                // The explosion with a target is kept in explodeEffects under that sprite, keyed
                // by its resource 503.
                Send(QNTCPSkillManager.ReceiveBulletExplode, new G2C_BulletExplode { BulletID = 9, ResID = 503, PosX = 110, PosY = 10, TargetID = MonsterID });
                // With target -1 there is no sprite to file the effect under, so resource 504 must
                // not appear in the expected text.
                Send(QNTCPSkillManager.ReceiveBulletExplodes, new List<G2C_BulletExplode> { new() { BulletID = 10, ResID = 504, PosX = 30, PosY = 30, TargetID = -1 } });
            },
            s => string.Join(" ", SkillManager.explodeEffects.OrderBy(e => e.Key.Name).Select(e => e.Key.Name + ":" + string.Join(",", e.Value.Keys))),
            "Role_601:503"),
        ["45015 the player's own buff goes into the role record, the face and the body"] = (
            s =>
            {
                // The same buff is sent twice with other values. The record must hold one entry
                // with the later duration and properties, not two, while the HUD is told both
                // times.
                Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OwnID, 1102, res: 1, duration: 60_000, properties: "p1"));
                Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OwnID, 1102, res: 1, duration: 90_000, properties: "p2"));
            },
            s => $"{Records(s.Role.BufferDataList)} body {BodyBuffs(s.Leader)} hud [{Calls(s)}]",
            "1102:90000:p2 body 1:90000 hud [face + 1102|face + 1102]"),
        ["45015 an endless buff on a monster goes into its record without end"] = (
            s => Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(MonsterID, 1303, res: 4, duration: -1, properties: "hidden")),
            s => $"{Records(Global.Data!.SystemMonsters[MonsterID].ListBuffs)} body {BodyBuffs(s.Monster)}",
            "1303:-1: body 4:-1"),
        ["45015 a buff already over is kept in the record but not shown"] = (
            s => Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OtherID, 1102, res: 1, duration: 1000, startAgo: 1001)),
            s => $"{Records(Global.Data!.OtherRoles[OtherID].BufferDataList)} body [{BodyBuffs(s.Other)}]",
            "1102:1000: body []"),
        ["45015 a buff that goes leaves the record, the face and the body"] = (
            s =>
            {
                // The buff is first put on for real, so that the empty record and body at the end
                // show a removal and not a buff that never arrived.
                Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OwnID, 1102, res: 1, duration: -1));
                Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OwnID, 1102, res: 1, duration: -1, packetType: 0));
                // Packet type 7 is neither the 1 that adds nor the 0 that removes. Buff 1203 must
                // leave no trace, not even a HUD call.
                Send(QNTCPSkillManager.ReceiveSpriteBuff, Buff(OwnID, 1203, res: 2, duration: -1, packetType: 7));
            },
            s => $"[{Records(s.Role.BufferDataList)}] body [{BodyBuffs(s.Leader)}] hud [{Calls(s)}]",
            "[] body [] hud [face + 1102|face - 1102]"),
        ["45016 a blink dashes to the point facing the command's direction"] = (
            s =>
            {
                Send(QNTCPSkillManager.ReceiveTeleportToPosition, Blink(OtherID, 140, 50, Direction.UP));
                // The queued action is noted at once, before any frame runs, because the end state
                // read after the landing tells only where the object came down.
                s.Notes.Add(string.Join(",", s.Other.WaitingActions.Select(a => a.Action)));
                s.UntilLanded(s.Other);
            },
            s => $"{s.Notes[0]} then {At(s.Other)}",
            "do_runattack then (140, 50)"),
        ["45016 a blink to where the object stands does nothing"] = (
            s => Send(QNTCPSkillManager.ReceiveTeleportToPosition, Blink(OtherID, 60, 10, Direction.UP)),
            s => $"{At(s.Other)} flying {s.Other.FlyingCoroutine is not null} facing {s.Other.Direction}",
            "(60, 10) flying False facing DOWN"),
        ["45020 the player's leap lands where the record says"] = (
            s =>
            {
                Send(QNTCPSkillManager.ReceiveFlyToPosition, Fly(OwnID, 90, 50, Direction.RIGHT));
                // Noted before the frames run: it shows that the leap takes time and that the
                // player is not simply set down at (90, 50).
                s.Notes.Add($"flying {s.Leader.FlyingCoroutine is not null}");
                s.UntilLanded(s.Leader);
            },
            s => $"{s.Notes[0]}; lands at {At(s.Leader)}, record ({s.Role.PosX}, {s.Role.PosY})",
            "flying True; lands at (90, 50), record (90, 50)"),
        ["45020 a known monster does not leap"] = (
            s => Send(QNTCPSkillManager.ReceiveFlyToPosition, Fly(MonsterID, 90, 50, Direction.RIGHT)),
            s => $"{At(s.Monster)} flying {s.Monster.FlyingCoroutine is not null}",
            "(110, 10) flying False"),
        ["45019 and 45025 the speeds go into the records"] = (
            s =>
            {
                // The speeds land in three different stores: monsters in SystemMonsters, the
                // player in its own role record, other roles in OtherRoles. The monster starts
                // with a move speed of 10, so the 3 can only come from the command, and the
                // differing attack and cast speeds would show up a swap.
                Send(QNTCPSkillManager.ReceiveTargetMoveSpeedChanged, new G2C_MoveSpeedChanged { RoleID = MonsterID, MoveSpeed = 3 });
                Send(QNTCPSkillManager.ReceiveTargetMoveSpeedChanged, new G2C_MoveSpeedChanged { RoleID = OwnID, MoveSpeed = 21 });
                Send(QNTCPSkillManager.ReceiveTargetAttackSpeedChanged, new G2C_AttackSpeedChanged { RoleID = OtherID, AttackSpeed = 150, CastSpeed = 120 });
                Send(QNTCPSkillManager.ReceiveTargetAttackSpeedChanged, new G2C_AttackSpeedChanged { RoleID = MonsterID, AttackSpeed = 80, CastSpeed = 70 });
            },
            s => $"monster {Global.Data!.SystemMonsters[MonsterID].MoveSpeed}/{Global.Data.SystemMonsters[MonsterID].AttackSpeed} own {s.Role.MoveSpeed} other {Global.Data.OtherRoles[OtherID].AttackSpeed}/{Global.Data.OtherRoles[OtherID].CastSpeed}",
            "monster 3/80 own 21 other 150/120"),
        ["45021 a stun starts and ends; a dead object and a state above 25 are ignored"] = (
            s =>
            {
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(MonsterID, Stun, 1));
                // State 26 is the first one past the limit. Were it accepted it would stay in the
                // list, since the later commands for this role start and end only the stun.
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(OtherID, 26, 1));
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(OtherID, Stun, 1));
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(OtherID, Stun, 0));
                // The monster dies with its stun still on, so the end of the stun that follows
                // must be ignored. The stun left in the expected text is the proof of that.
                Global.Data!.SystemMonsters[MonsterID].HP = 0;
                s.Monster.DoDeath();
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(MonsterID, Stun, 0));
            },
            s => $"monster [{States(s.Monster)}] other [{States(s.Other)}]",
            "monster [emSTATE_STUN] other []"),
        ["45021 a knock-back hurts the object and pulls it to the drag point"] = (
            s =>
            {
                Send(QNTCPSkillManager.ReceiveSpriteSeriesState, Series(OtherID, Knock, 1, dragX: 100, dragY: 50));
                // The state and the queued hurt action are read before the pull is played out; the
                // frames that follow then carry the role from (60, 10) to (100, 50).
                s.Notes.Add($"[{States(s.Other)}] {string.Join(",", s.Other.WaitingActions.Select(a => a.Action))}");
                s.UntilLanded(s.Other);
            },
            s => $"{s.Notes[0]} then {At(s.Other)}",
            "[emSTATE_KNOCK] do_hurt then (100, 50)"),
        ["45023 an invisible object's body is half see-through, and back"] = (
            s =>
            {
                // The role is only made invisible, while the monster is made invisible and then
                // visible again, so one row shows both the halved alpha and its return to 1.
                Send(QNTCPSkillManager.ReceiveObjectInvisibleStateChanged, new G2C_SpriteInvisibleStateChanged { RoleID = OtherID, Type = 1 });
                Send(QNTCPSkillManager.ReceiveObjectInvisibleStateChanged, new G2C_SpriteInvisibleStateChanged { RoleID = MonsterID, Type = 1 });
                Send(QNTCPSkillManager.ReceiveObjectInvisibleStateChanged, new G2C_SpriteInvisibleStateChanged { RoleID = MonsterID, Type = 0 });
            },
            s => $"other {Body(s.Other).MaxAlpha} monster {Body(s.Monster).MaxAlpha}",
            "other 0.5 monster 1"),
        ["50007 a sit seats the other role 0.2 s later at the announced place, facing its way"] = (
            s =>
            {
                Send(QNTCPSkillManager.ReceiveSpriteChangeAction, Stance(OtherID, KE_NPC_DOING.do_sit, 70, 30, Direction.LEFT));
                s.F.Frame(); // 0.1 s: not yet
                s.Notes.Add($"{s.Other.CurrentAction} {At(s.Other)}");
                // Two more frames bring the time to 0.3 s, past the 0.2 s delay. Before that,
                // neither the action nor the place may have changed.
                s.Frames(2);
            },
            s => $"after 0.1 s {s.Notes[0]}; then {s.Other.CurrentAction} {At(s.Other)} {s.Other.Direction}",
            "after 0.1 s do_stand (60, 10); then do_sit (70, 30) LEFT"),
        ["50007 a walk for an object that is not moving changes nothing"] = (
            s => Send(QNTCPSkillManager.ReceiveSpriteChangeAction, Stance(OtherID, KE_NPC_DOING.do_walk, 70, 30, Direction.LEFT)),
            s => $"{s.Other.CurrentAction} {At(s.Other)} moving {s.Other.IsMoving}",
            "do_stand (60, 10) moving False"),
        ["50012 a trap stands until 50013 removes it"] = (
            s =>
            {
                // Traps are kept in the same SkillManager.bullets as projectiles, under their own
                // ID, which is why the projectile reader can list them. Caster 501 is in view and
                // is named; the next trap has caster -1 and prints "-".
                Send(QNTCPSkillManager.ReceiveNewTrap, new TrapRole { ID = 30, ResID = 504, PosX = 40, PosY = 20, LifeTime = 9f, CasterID = OtherID });
                Send(QNTCPSkillManager.ReceiveNewTrap, new TrapRole { ID = 31, ResID = 504, PosX = 40, PosY = 40, LifeTime = 9f, CasterID = -1 });
                // The list is noted while both traps stand, so the end state shows that the
                // removal took 30 and left 31 alone.
                s.Notes.Add(Bullets(s));
                QNTCPSkillManager.ReceiveDelTrap(30);
            },
            s => $"{s.Notes[0]}; then {Bullets(s)}",
            "30:trap Role_501 31:trap -; then 31:trap -"),
    };

    /// <summary>
    /// Only the names go to the theory, because xUnit can serialize strings but not the delegates
    /// of a row; this lets each row be listed and run as a test of its own.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Runs one row of the table, found again by its name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_skill_command_changes_what_the_scene_shows(string name)
    {
        var (act, observe, expected) = Cases[name];
        // Each row gets its own scene, so buffs, projectiles and cooldowns from one row cannot
        // reach the next. Its disposal at the end of the method puts the static state back.
        using var s = new SkillCommandScene();
        // Building the scene loads sprites and runs frames. Dropping whatever the HUD recorded
        // meanwhile leaves only the calls made by the row's own commands, which the rows compare
        // exactly.
        s.Hud.Calls.Clear();

        act(s);

        // The description is made here, while the scene is still alive, since disposing it clears
        // the state that the readers look at.
        Assert.Equal(expected, observe(s));
    }

    /// <summary>
    /// Checks that a body which cannot be decoded is dropped without an exception, and that the
    /// receivers still work when no HUD is set.
    /// </summary>
    [Fact]
    public void Bodies_that_do_not_decode_change_nothing_and_the_default_hud_only_logs()
    {
        using var s = new SkillCommandScene();
        // Setting null does not leave the property null: reading it then gives the shared
        // DetachedSkillCommandHud, as the last assertion checks. The mark after null only quiets
        // the compiler.
        QNTCPSkillManager.Hud = null!;
        byte[] bad = [0xFF, 0xFF, 0xFF];

        QNTCPSkillManager.ReceiveSkillCooldown(0, bad, bad.Length);
        QNTCPSkillManager.ReceiveRenewSkillList(0, bad, bad.Length);
        QNTCPSkillManager.ReceiveCreateBullet(0, bad, bad.Length);
        QNTCPSkillManager.ReceiveSpriteBuff(0, bad, bad.Length);
        // A good record after the bad ones shows that the receiver still works, and takes the path
        // that reports a cooldown to the HUD while only the default one is there.
        Send(QNTCPSkillManager.ReceiveSkillCooldown, new G2C_SkillCooldown { SkillID = 3, StartTick = 5, CooldownTick = 6 });

        // The three skills given by the scene are still there, so the bad list did not replace
        // them with an empty one.
        Assert.Equal(3, s.Role.SkillDataList!.Count);
        Assert.Empty(SkillManager.bullets);
        Assert.Equal(5, Skill(s, 3).LastUsedTick);
        Assert.Same(DetachedSkillCommandHud.Instance, QNTCPSkillManager.Hud);
    }

    /// <summary>
    /// Brackets surround the joined notices so that "no notice" reads as "[]" and not as nothing at
    /// all.
    /// </summary>
    private static string Notices(SkillCommandScene s) => "[" + string.Join("|", s.Cast.Notices) + "]";

    private static string Calls(SkillCommandScene s) => string.Join("|", s.Hud.Calls);

    /// <summary>
    /// Single makes a missing or doubled skill record fail the test here, instead of letting a
    /// wrong record be read.
    /// </summary>
    private static SkillData Skill(SkillCommandScene s, int id) => s.Role.SkillDataList!.Single(k => k.SkillID == id);

    /// <summary>
    /// Gives every skill the same last-used tick other than zero, so that a cleared cooldown can be
    /// told from one that was kept: after a reset keeping 3 and 7, Ticks reads "3:500 7:500 9:0".
    /// </summary>
    private static void StartAll(SkillCommandScene s)
    {
        foreach (var skill in s.Role.SkillDataList!)
        {
            skill.LastUsedTick = 500;
        }
    }

    private static string Ticks(SkillCommandScene s) => string.Join(" ", s.Role.SkillDataList!.Select(k => $"{k.SkillID}:{k.LastUsedTick}"));

    /// <summary>
    /// Lists the live projectiles sorted by ID, so that the text does not hang on the order of the
    /// dictionary.
    /// </summary>
    private static string Bullets(SkillCommandScene s) => string.Join(" ", SkillManager.bullets.OrderBy(b => b.Key).Select(entry =>
    {
        var bullet = entry.Value;
        // The first test that holds names the kind, so the order counts: a trap is called a trap
        // whatever its velocity, and a chasing projectile is never described by its end point.
        // Only one with no target and some velocity prints where it flies to.
        var kind = bullet.IsTrap ? $"trap {bullet.Caster?.Name ?? "-"}"
            : bullet.ChaseTarget is { } target ? $"chase {target.Name}"
            : bullet.Velocity == 0f ? $"stand {bullet.MaxLifeTime}s"
            : $"fly ({bullet.ToPos.X}, {bullet.ToPos.Y})";
        return $"{entry.Key}:{kind}";
    }));

    /// <summary>
    /// Prints id, duration and properties, with a null list read as an empty one. The id is the
    /// skill's, not the resource's. Properties appear for the player's own buff, while a monster's
    /// buff sent with "hidden" prints "1303:-1:" with nothing after the last colon.
    /// </summary>
    private static string Records(List<BufferData>? buffs) =>
        string.Join(",", (buffs ?? []).Select(b => $"{b.BufferID}:{b.BufferSecs}:{b.CustomProperty}"));

    /// <summary>
    /// Prints the resource ID and the duration rounded to the nearest second, so that a few
    /// milliseconds spent between building the record and showing the buff do not change the text:
    /// 89,997 gives 90,497 / 1000 = 90, and so 90000. The endless -1 is passed through, since
    /// rounding would turn it into 0.
    /// </summary>
    private static string BodyBuffs(GSprite sprite) =>
        string.Join(",", sprite.Buffs.Values.Select(b => $"{b.ID}:{(b.Duration == -1 ? -1 : (b.Duration + 500) / 1000 * 1000)}"));

    /// <summary>
    /// The keys are enum values and print as their names; an object with no state gives an empty
    /// string.
    /// </summary>
    private static string States(GSprite sprite) => string.Join(",", sprite.SeriesStates.Keys);

    /// <summary>
    /// Takes the character body if the sprite has one of this type, and otherwise the monster body,
    /// so one reader serves both roles and monsters. The last cast is a hard one: a body of another
    /// type stops the test.
    /// </summary>
    private static WorldBody Body(GSprite sprite) => (WorldBody?)(sprite.ComponentCharacter as WorldBody) ?? (WorldBody)sprite.ComponentMonster!;

    /// <summary>
    /// Each projectile starts at the player's place, (10, 10), with the player as caster. A target
    /// of -1 means none; passing 10 and 10 as the end point makes start and end the same.
    /// </summary>
    private static G2C_CreateBullet Bullet(int id, int target, int toX = 90, int toY = 40) => new()
    {
        BulletID = id, ResID = 503, FromX = 10, FromY = 10, ToX = toX, ToY = toY, TargetID = target, Velocity = 300, LifeTime = 1.5f, LoopAnimation = true, CasterID = OwnID,
    };

    /// <summary>
    /// The start is counted back from the server time of the moment, so startAgo sets how much of
    /// the buff has already passed: 1001 with a duration of 1000 makes one that ended a millisecond
    /// ago. Packet type 1, the default, adds the buff and 0 removes it.
    /// </summary>
    private static G2C_SpriteBuff Buff(int roleID, int skillID, int res, long duration, string? properties = null, int packetType = 1, long startAgo = 0) => new()
    {
        RoleID = roleID, SkillID = skillID, ResID = res, StartTick = QNGlobal.GetServerTime() - startAgo, Duration = duration, Level = 2, PacketType = packetType, Properties = properties,
    };

    /// <summary>
    /// The duration is short enough for the dash to end well within the 50 frames that UntilLanded
    /// allows.
    /// </summary>
    private static G2C_BlinkToPosition Blink(int roleID, int x, int y, Direction direction) =>
        new() { RoleID = roleID, PosX = x, PosY = y, Duration = 0.3f, Direction = (int)direction };

    /// <summary>
    /// Holds the same fields as the blink but is a record type of its own, read by the leap
    /// receiver.
    /// </summary>
    private static G2C_FlyToPosition Fly(int roleID, int x, int y, Direction direction) =>
        new() { RoleID = roleID, PosX = x, PosY = y, Duration = 0.3f, Direction = (int)direction };

    /// <summary>
    /// Type 1 starts the state and 0 ends it. The drag point is given only for the knock-back,
    /// which pulls the object there.
    /// </summary>
    private static G2C_SpriteSeriesState Series(int roleID, int state, int type, int dragX = 0, int dragY = 0) =>
        new() { RoleID = roleID, SeriesID = state, Time = 0.4f, Type = type, DragPosX = dragX, DragPosY = dragY };

    /// <summary>
    /// The place and direction are announced with every action, but whether they are used depends
    /// on it: a sit moves the object there, while a walk leaves an object that is standing still
    /// where it was.
    /// </summary>
    private static G2C_SpriteChangeAction Stance(int roleID, KE_NPC_DOING action, int x, int y, Direction direction) =>
        new() { RoleID = roleID, ActionID = (int)action, PosX = x, PosY = y, Direction = (int)direction };
}
