/*
 * Drives the in-game root with one server command at a time and checks what changes in the static
 * game data, the scene and the boxes or notices on the canvas. Each entry of a table, found by its
 * name, holds an optional arrangement, a builder for the command and a check. The theory enters
 * play on a new fixture, arranges, sends the command, checks, and then looks through the log for
 * exceptions. Much of the state read here is static (Global, Super, TimeManager,
 * KuaFuLoginManager), so the class belongs to a shared xUnit collection, whose tests do not run in
 * parallel with one another.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Quorin.Tests.World.Maps;
using Xunit;
using static Quorin.Network.TCPGameServerCmds;
using static Quorin.Tests.UI.Root.PlayFixture;

namespace Quorin.Tests.Commands;

/// <summary>The cases the in-game root applies itself: one command in, the game data and the scene's state out.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class InlineCaseTests
{
    private const int Own = RoleID;
    /// <summary>
    /// Has to differ from Own, or the cases for another role would act on the player's own record.
    /// </summary>
    private const int Other = 301;
    /// <summary>
    /// Pets are keyed by this base plus their number, while the role record and the delete command
    /// use the bare number: PetBase + 5 against 5.
    /// </summary>
    private const int PetBase = (int)ObjectBaseID.Pet;

    /// <summary>
    /// Commands and checks are lambdas, so clocks, roles and scenes are read while a case runs and
    /// not when this static table is built. The index initialiser overwrites on a repeated key, so
    /// two cases with the same name would silently become one.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["104 with RoleID -40 changes nothing"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -40 }), p =>
        {
            // No box may open, and the session must still hold the map the fixture entered with;
            // the other negative IDs in the table either open a box or reload the game.
            Assert.False(p.Canvas.UIMessageBox.IsShown);
            Assert.Equal(MapFixtures.TinyMap, p.Game.CurrentSession.roleData!.MapCode);
        }),
        ["104 with RoleID -10 tells the account is banned"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -10 }), p => AssertBox(p, GameEntryTexts.AccountBanned)),
        ["104 with RoleID -30 asks for the second password"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -30 }), p => AssertBox(p, GameEntryTexts.SecondPasswordNotVerified)),
        ["104 with RoleID -70 tells the account is locked"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -70 }), p => AssertBox(p, GameEntryTexts.AccountLocked)),
        ["104 with another negative RoleID fails the entry"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -5 }), p => AssertBox(p, GameEntryTexts.EntryFailed)),
        ["104 without a record finds no role"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_INIT_GAME, bytesData = [] }, p => AssertBox(p, GameEntryTexts.NoRoleData)),
        ["104 with RoleID -60 reloads the game without a box"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = -60 }), p =>
        {
            // The reload shows in the data: the worn goods are gone and the other roles are
            // emptied. The null-conditional lets the goods check pass whether the whole role
            // record or just its list is null.
            Assert.False(p.Canvas.UIMessageBox.IsShown);
            Assert.Null(p.Game.CurrentSession.roleData?.GoodsDataList);
            Assert.Empty(Global.Data!.OtherRoles);
        }),
        ["104 for the same map takes the record and loads no map"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = Own, MapCode = MapFixtures.TinyMap, Level = 9 }), p =>
        {
            // Level 9 proves the new record was taken. The two checks after it prove that an
            // unchanged map code starts no map load and leaves the client not waiting for one.
            Assert.Equal(9, p.Game.CurrentSession.roleData!.Level);
            Assert.Null(Super.CurrentLoadingMap);
            Assert.False(Global.Data!.WaitingForMapChange);
        }),
        ["104 for another map loads it"] = new(_ => Command(CMD_INIT_GAME, new RoleData { RoleID = Own, MapCode = 1 }), p =>
        {
            // The record already names the new map while the load is still under way, so the old
            // scene's leader has to be gone by then.
            Assert.Equal(1, p.Game.CurrentSession.roleData!.MapCode);
            Assert.True(Global.Data!.WaitingForMapChange);
            Assert.NotNull(Super.CurrentLoadingMap);
            Assert.Null(p.Scene.Leader);
        }),
        ["105 sets the server offset from half the round trip and loads the map"] = new(_ => Command(CMD_SYNC_TIME, $"{Own}:{Now() - 2_000_000}:5000"), p =>
        {
            // The body carries the client's send time and the server's time. A send time 2,000,000
            // ticks ago gives a one-way trip of 1,000,000, so the server's clock now reads 5000 +
            // 1,000,000, and local minus server is Now() - 1,000,000 - 5000.
            Assert.Equal(Now() - 1_000_000 - 5000, TimeManager.LocalTimeSubServerTime);
            // A leader standing at X 30 on the tiny map shows that the time answer also went on to
            // load the map.
            Assert.Equal((MapFixtures.TinyMap, 30), (p.Scene.MapCode, p.Scene.Leader!.PosX));
        }),
        ["831 with a round trip at the limit is ignored"] = new(_ => Command(CMD_SYNC_TIME_BY_CLIENT, $"{Own}:{Now() - 6_000_000}:5000"), _ => Assert.Equal(0, TimeManager.LocalTimeSubServerTime)),
        ["831 with a round trip under the limit applies"] = new(_ => Command(CMD_SYNC_TIME_BY_CLIENT, $"{Own}:{Now() - 5_999_999}:5000"), _ =>
            Assert.Equal(Now() - (5_999_999 / 2) - 5000, TimeManager.LocalTimeSubServerTime)),
        ["831 with its own limit uses it"] = new(_ => Command(CMD_SYNC_TIME_BY_CLIENT, $"{Own}:{Now() - 6_000_000}:5000:7000000"), _ =>
            Assert.Equal(Now() - 3_000_000 - 5000, TimeManager.LocalTimeSubServerTime)),
        ["832 takes the server time as it is"] = new(_ => Command(CMD_SYNC_TIME_BY_SERVER, $"{Own}:0:4000"), _ => Assert.Equal(Now() - 4000, TimeManager.LocalTimeSubServerTime)),
        ["23 sets the offset to the server's clock"] = new(_ => Command(CMD_SPR_CLIENTHEART, new SCClientHeart { RoleID = Own, Ticks = QNGlobal.GetCurrentTimeMilis() + 1234 }), _ =>
            Assert.Equal(1234, QNGlobal.LastDiffTimeToServer)),
        ["675 with f0 1 asks to update the client"] = new(_ => Command(CMD_SPR_PUSH_VERSION, "1:2:3"), p => AssertBox(p, PlayZone.OutdatedClientText, PlayZone.OutdatedClientTitle)),
        ["675 with another f0 shows nothing"] = new(_ => Command(CMD_SPR_PUSH_VERSION, "0:2:3"), p => Assert.False(p.Canvas.UIMessageBox.IsShown)),
        ["14000 without a cross-server role goes back to the original server"] = new(_ => Command(CMD_SPR_KF_SWITCH_SERVER, new KuaFuServerLoginData { ServerId = 2 }), _ =>
        {
            // A record with just a ServerId names no cross-server role, so the client is set to
            // reconnect and change server, and no login data may be left behind.
            Assert.True(Global.g_bReconnRoleManager);
            Assert.True(KuaFuLoginManager.IsChangingServer);
            Assert.Null(KuaFuLoginManager.LoginData);
        }),
        ["107 for the player walks the leader"] = new(_ => Command(CMD_SPR_MOVE, new SpriteNotifyOtherMoveData { RoleID = Own, FromX = 30, FromY = 30, ToX = 70, ToY = 30, PathString = "30_30|50_30|70_30", Action = (int)KE_NPC_DOING.do_walk }), p =>
            Assert.True(p.Scene.Leader!.IsMoving)),
        ["413 settles the leader where the server stopped it"] = new(_ => Command(CMD_SPR_STOPMOVE, new SpriteStopMove { RoleID = Own, PosX = 40, PosY = 35, MoveSpeed = 12, Direction = 2 }), p =>
            Assert.Equal((40, 35, 12), (p.Scene.Leader!.PosX, p.Scene.Leader.PosY, p.Role.MoveSpeed))),
        ["161 puts the player at the new place"] = new(_ => Command(CMD_SPR_CHANGEPOS, $"{Own}:50:40:3"), p => Assert.Equal((50, 40), (p.Scene.Leader!.PosX, p.Scene.Leader.PosY))),
        ["127 takes a monster out of view"] = new(Monster(601), _ => Command(CMD_SPR_LEAVE, "601:0"), p =>
        {
            // The arrangement put the monster into both the scene and the dictionary, so each of
            // these checks starts from something present and fails if just one of the two is
            // cleaned up.
            Assert.Null(p.Scene.FindSprite(601));
            Assert.False(Global.Data!.SystemMonsters.ContainsKey(601));
        }),
        ["123 accepted for the player changes the map"] = new(_ => Command(CMD_SPR_MAPCHANGE, new SCMapChange { RoleID = Own, MapCode = 1, PosX = 500, PosY = 600, Direction = 4, ErrorCode = -1 }), p =>
        {
            // ErrorCode -1 is the accepted answer here, while 1 and 7 lead to notices in the next
            // cases. The role record takes the new map, place and direction at once, before the
            // map has finished loading.
            Assert.Equal((1, 500, 600, 4), (p.Role.MapCode, p.Role.PosX, p.Role.PosY, p.Role.RoleDirection));
            Assert.True(Global.Data!.WaitingForMapChange);
            Assert.NotNull(Super.CurrentLoadingMap);
        }),
        ["123 with error 1 says the way is blocked"] = new(_ => Command(CMD_SPR_MAPCHANGE, new SCMapChange { RoleID = Own, ErrorCode = 1 }), p => AssertNotice(p, PlayZone.MapChangeBlockedText)),
        ["123 with error 7 says the error is unknown"] = new(_ => Command(CMD_SPR_MAPCHANGE, new SCMapChange { RoleID = Own, ErrorCode = 7 }), p => AssertNotice(p, PlayZone.MapChangeUnknownText)),
        ["110 keeps the role with its worn items and queues its object"] = new(Items(3001, 3002, 3003), _ => Command(CMD_OTHER_ROLE, new RoleDataMini
        {
            RoleID = Other, RoleName = "Tô Tần", Level = 12, PosX = 60, PosY = 40, CurrentDir = 3, HP = 80, MaxHP = 90, AvartaID = 7,
            WeaponID = 3001, WeaponEnhanceLevel = 5, WeaponSeries = 2, ArmorID = 3002, SwingID = 3003, HelmID = 4999,
        }), p =>
        {
            var role = Global.Data!.OtherRoles[Other];
            // Both indexes must hold the same object, or a later change made through the ID would
            // be missed by a lookup through the name.
            Assert.Same(role, Global.Data.OtherRolesByName["Tô Tần"]);
            Assert.Equal((12, 60, 40, 3, 80, 90, 7), (role.Level, role.PosX, role.PosY, role.RoleDirection, role.CurrentHP, role.MaxHP, role.RolePic));
            // Each worn ID becomes a goods entry with its slot in Using: weapon 3, armour 1, swing
            // 17. The weapon alone was sent an enhance level and a series, 5 and 2, so the others
            // stay at 0. Helm 4999 was not registered with the loader and is left out of the list.
            Assert.Equal([(3001, 3, 5, 2), (3002, 1, 0, 0), (3003, 17, 0, 0)], role.GoodsDataList!.Select(g => (g.GoodsID, g.Using, g.Forge_level, g.Series)));
            // The command only queues the object, so frames have to run before the sprite can be
            // looked up.
            p.Frames(6);
            Assert.Equal(GSpriteTypes.Other, p.Scene.FindSprite(Other)!.SpriteType);
        }),
        ["50073 keeps the bot"] = new(_ => Command(CMD_QN_G2C_NEW_BOT, new RoleDataMini { RoleID = Other, RoleName = "Bot", IsShowMask = true }), _ =>
            Assert.False(Global.Data!.Bots[Other].IsShowMask)),
        ["50134 refills another role's worn items"] = new(OtherRole(), _ => Command(CMD_QN_G2C_UPDATE_OTHERROLE_EQUIP, new RoleDataMini { RoleID = Other, ArmorID = 3002, OutArmorID = 3001 }), _ =>
            Assert.Equal([3002], Global.Data!.OtherRoles[Other].GoodsDataList!.Select(g => g.GoodsID))),
        ["122 keeps a monster and a dead one is not made"] = new(_ => Command(CMD_SYSTEM_MONSTER, new MonsterData { RoleID = 602, HP = 0, MaxHP = 10 }), p =>
        {
            // With HP 0 the record is still kept; what must not happen is the making of a sprite.
            Assert.True(Global.Data!.SystemMonsters.ContainsKey(602));
            // Gives a queued object the same six frames in which another role's sprite appears;
            // without them the null check would prove nothing.
            p.Frames(6);
            Assert.Null(p.Scene.FindSprite(602));
        }),
        ["408 makes the NPC at once and 409 takes it away"] = new(_ => Command(CMD_SPR_NEWNPC, new NPCRole { NPCID = 12, ResID = 12, Name = "Lão Trương", PosX = 40, PosY = 30, MapCode = MapFixtures.TinyMap }), p =>
        {
            // Looked up without running a frame, which is what tells an NPC from the queued
            // objects. The scene knows it as the NPC base plus 12, while the delete command names
            // the bare 12 with its map.
            Assert.NotNull(p.Scene.FindSprite((int)ObjectBaseID.NPC + 12));
            p.Send(Command(CMD_SPR_DELNPC, $"12:{MapFixtures.TinyMap}"));
            Assert.Null(p.Scene.FindSprite((int)ObjectBaseID.NPC + 12));
        }),
        ["90 keeps a carriage and 91 forgets it"] = new(_ => Command(CMD_QN_NEW_TRADER_CARRIAGE, new TraderCarriageData { RoleID = 700, OwnerID = Own }), p =>
        {
            // The carriage is keyed by its own RoleID, 700, and not by its owner, and the delete
            // command uses that same key.
            Assert.True(Global.Data!.TraderCarriages.ContainsKey(700));
            p.Send(Command(CMD_QN_DEL_TRADER_CARRIAGE, "700"));
            Assert.False(Global.Data.TraderCarriages.ContainsKey(700));
        }),
        ["64 and 65 follow the player's own pet"] = new(_ => Command(CMD_QN_NEW_PET, new PetDataMini { ID = PetBase + 5, RoleID = Own, Name = "Tiểu Hổ" }), p =>
        {
            // The record came with ID PetBase + 5. The role and LastPetID keep 5, with the base
            // taken off, while the dictionary keeps the full ID.
            Assert.Equal((5, 5), (p.Role.CurrentPetID, Global.Data!.LastPetID));
            Assert.True(Global.Data.SystemPets.ContainsKey(PetBase + 5));
            p.Send(Command(CMD_QN_DEL_PET, "5"));
            // The delete body holds the bare 5, yet the entry under PetBase + 5 must go, and -1
            // stands for having no pet.
            Assert.Equal(-1, p.Role.CurrentPetID);
            Assert.False(Global.Data.SystemPets.ContainsKey(PetBase + 5));
        }),
        ["153 writes an NPC's quest state into the role record"] = new(p => p.Role.NPCTaskStateList = [new NPCTaskState { NPCID = 12, TaskState = 0 }], _ => Command(CMD_SPR_UPDATENPCSTATE, "12:2"), p =>
            Assert.Equal(2, p.Role.NPCTaskStateList![0].TaskState)),
        ["154 replaces the NPCs' quest states"] = new(_ => Command(CMD_SPR_NPCSTATELIST, new List<NPCTaskState> { new() { NPCID = 4, TaskState = 1 } }), p =>
            Assert.Equal([(4, 1)], p.Role.NPCTaskStateList!.Select(s => (s.NPCID, s.TaskState)))),
        ["50181 keeps the labels that read as bytes"] = new(_ => Command(CMD_SPR_UPDATE_DYNAMIC_OBJECT_LABELS, "3:x:300:5"), p =>
            Assert.Equal([3, 5], p.Scene.CurrentMapData!.OpenedDynamicObsLabels.Order().Select(b => (int)b))),
        ["166 gives the player new maxima and values"] = new(_ => Command(CMD_SPR_UPDATE_ROLEDATA, new SpriteLifeChangeData { RoleID = Own, MaxHP = 200, HP = 150, MaxMP = 60, MP = 40, MaxStamina = 90, Stamina = 80 }), p =>
            Assert.Equal((200, 150, 60, 40), (p.Role.MaxHP, p.Role.CurrentHP, p.Role.MaxMP, p.Role.CurrentMP))),
        ["183 for the player empties its life and it dies"] = new(_ => Command(CMD_SPR_DEAD, $"{Own}"), p =>
        {
            // The body holds nothing but the role ID, so the zero life comes from the handler
            // itself. The leader's death is checked apart from the record, as the two are separate
            // state.
            Assert.Equal(0, p.Role.CurrentHP);
            Assert.True(p.Scene.Leader!.IsDeath);
        }),
        ["141 for the player at a new level takes the level and shows the gain"] = new(p => (p.Role.Level, p.Role.Experience) = (4, 100), _ => Command(CMD_SPR_EXPCHANGE, $"{Own}:5:350:900"), p =>
        {
            // The fields after the role ID are level, experience and maximum experience. The
            // arranged 4 and 100 differ from the sent 5 and 350, so the check can't pass on old
            // values.
            Assert.Equal((5, 350L, 900L), (p.Role.Level, p.Role.Experience, p.Role.MaxExperience));
            Assert.Equal(1, Quorin.Client.UI.Kit.UIBottomTextManager.Instance!.WaitingCount);
        }),
        ["141 for another role leaves the player's record alone"] = new(p => (p.Role.Level, p.Role.Experience) = (4, 100), _ => Command(CMD_SPR_EXPCHANGE, $"{Other}:9:99999:100000"), p =>
        {
            // The command carries a higher level and far more experience, so a handler that
            // skipped the ID check would show up here both in the record and as a waiting line of
            // text.
            Assert.Equal((4, 100L), (p.Role.Level, p.Role.Experience));
            Assert.Equal(0, Quorin.Client.UI.Kit.UIBottomTextManager.Instance!.WaitingCount);
        }),
        ["151 changes the player's PK mode and camp"] = new(_ => Command(CMD_SPR_CHGPKMODE, $"{Own}:2:3"), p => Assert.Equal((2, 3), (p.Role.PKMode, p.Role.Camp))),
        ["152 changes the player's PK value"] = new(_ => Command(CMD_SPR_CHGPKVAL, $"{Own}:44"), p => Assert.Equal(44, p.Role.PKValue)),
        ["177 names the player's stall"] = new(_ => Command(CMD_SPR_STALLNAME, $"{Own}:Đồ cũ"), p => Assert.Equal("Đồ cũ", p.Role.StallName)),
        ["213 sets the game-master right"] = new(_ => Command(CMD_SPR_GMAUTH, "0:1"), p => Assert.Equal(1, p.Role.GMAuth)),
        ["516 refused says the points were not added"] = new(_ => Command(CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, "-1:0"), p => AssertNotice(p, PlayZone.AddPointFailedText)),
        ["50178 sets the player's reincarnation"] = new(_ => Command(CMD_SPR_EXPCHANGE_REINCARNATION, $"{Own}:3"), p => Assert.Equal(3, p.Role.Reincarnation)),
        ["159 stamps the line and runs a system line along the strip"] = new(_ => Command(CMD_SPR_CHAT, new SpriteChat { Channel = 1, Content = "Bảo trì lúc 12 giờ", FromRoleName = "Hệ thống" }), p =>
        {
            // The command sets no TickTime, so the value has to be stamped on arrival from the
            // client's clock.
            Assert.Equal(QNGlobal.GetCurrentTimeMilis(), p.Root.LastChat!.TickTime);
            // The strip may already have taken the line from its queue to play it, so waiting and
            // playing are added up: exactly one line, in either state.
            Assert.Equal(1, p.Canvas.UISystemNotification.WaitingCount + (p.Canvas.UISystemNotification.IsPlaying ? 1 : 0));
        }),
        ["50158 shows the action notice"] = new(_ => Command(CMD_SPR_CHAT_SHOW_ACTION, new EventShowTip { ActionName = "Đánh boss", IDMap = 1, WaitTime = 30 }), p =>
            Assert.Equal("Đánh boss", p.Canvas.UINotificationAction.EventShowTip!.ActionName)),
        ["50085 without a list says the query failed"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_FAMILY_GETLISTFAMILY, bytesData = [] }, p => AssertNotice(p, PlayZone.FamilyListFailedText)),
        ["50092 without a record says the query failed"] = new(_ => new SocketConnectEventArgs { CmdID = (int)CMD_QN_FAMILY_OPEN, bytesData = [] }, p => AssertNotice(p, PlayZone.FamilyInfoFailedText)),
    };

    /// <summary>
    /// Hands xUnit only the names, since strings can be serialised and listed as separate tests
    /// while the delegates in a Case can't. The test looks the case up again by its name.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_applies_its_change(string name)
    {
        using var play = new PlayFixture();
        // Has to come before the arrangement, which reaches into the role record and the scene of
        // a game in play.
        play.Enter();
        var (arrange, command, check) = Cases[name];
        arrange?.Invoke(play);

        // The command is built after the arrangement, just before it is sent.
        play.Send(command(play));

        check(play);
        // An exception that is caught and logged would not reach the test, so the log is searched
        // too. This matters most for the cases that expect no change, which a failing handler
        // could otherwise satisfy.
        Assert.DoesNotContain(play.Log, l => l.Level == QNDebugLevel.Exception);
    }

    /// <summary>
    /// The time cases call this once for the body and again for the check and compare exact ticks,
    /// so the clock must not move in between. For 831, a round trip of 6,000,000 is ignored unless
    /// a fourth field raises the limit, and 5,999,999 applies with a half of 2,999,999, rounded
    /// down by integer division.
    /// </summary>
    private static long Now() => MyDateTime.Now().Ticks;

    /// <summary>
    /// Sets up a living monster in the dictionary and in the scene. Loading it directly avoids the
    /// queue, so no frames are needed before the command.
    /// </summary>
    private static Action<PlayFixture> Monster(int id) => p =>
    {
        var monster = new MonsterData { RoleID = id, HP = 10, MaxHP = 10, PosX = 50, PosY = 30 };
        Global.Data!.SystemMonsters[id] = monster;
        p.Scene.LoadMonster(monster, 50, 30, 0);
    };

    /// <summary>
    /// Sets up a role wearing 3001, with 3002 known to the loader as well. The refill sends 3002 as
    /// ArmorID and 3001 as OutArmorID and expects 3002 alone: the old list is replaced, and 3001
    /// stays out even though the loader knows it.
    /// </summary>
    private static Action<PlayFixture> OtherRole() => p =>
    {
        Items(3001, 3002)(p);
        Global.Data!.OtherRoles[Other] = new RoleData { RoleID = Other, RoleName = "Tô Tần", GoodsDataList = [new GoodsData { GoodsID = 3001, Using = 3 }] };
    };

    /// <summary>
    /// Registers bare item records, because a worn ID the loader doesn't know yields no goods
    /// entry. An entry already under the same ID is overwritten.
    /// </summary>
    private static Action<PlayFixture> Items(params int[] ids) => _ =>
    {
        foreach (var id in ids)
        {
            Loader.Items[id] = new Quorin.Client.Startup.ItemData { ItemID = id, Name = "Vật " + id };
        }
    };

    /// <summary>
    /// Compares title and text exactly and wants the OK button shown. The default title suits the
    /// entry errors; the outdated-client case passes its own.
    /// </summary>
    private static void AssertBox(PlayFixture play, string content, string title = GameEntryTexts.Title)
    {
        var box = play.Canvas.UIMessageBox;
        Assert.True(box.IsShown);
        Assert.Equal((title, content), (box.Title, box.Content));
        Assert.True(box.ShowButtonOK);
    }

    /// <summary>
    /// Looks for the text among the notices on show, so other notices beside it do not fail the
    /// case.
    /// </summary>
    private static void AssertNotice(PlayFixture play, string text) =>
        Assert.Contains(text, play.Canvas.UINotificationTip.Texts.Select(t => t.Text));

    private sealed record Case(Action<PlayFixture>? Arrange, Func<PlayFixture, SocketConnectEventArgs> Command, Action<PlayFixture> Check)
    {
        /// <summary>
        /// Lets a case leave out its arrangement; Arrange is then null and the test skips that
        /// step.
        /// </summary>
        public Case(Func<PlayFixture, SocketConnectEventArgs> command, Action<PlayFixture> check)
            : this(null, command, check)
        {
        }
    }
}
