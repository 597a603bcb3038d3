/*
 * Runs the client against a running sandbox server, with a fresh pair for each case. The test
 * enters the forest map, waits until the client has registered what the server says the role sees,
 * lets the case act, runs frames until the case's condition holds, and then checks the state. The
 * condition has to be false until the answer arrives, or the check would run too early; this is
 * why some acts first set a value that the answer will replace.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.GameServer.World;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>
/// The in-game root's cases as the sandbox sends them by its own rules, from a client that entered
/// from its first frame (the forest road, map 2): something the client asks or the sandbox does, the
/// command the sandbox answers with, the client's state after it. The cases the entry, the walk, the
/// teleport and the fight already drive from the sandbox (104, 105, 106, 107, 110, 122, 123
/// accepted, 127 and 183 of a monster, 147, 408) are theirs; the rest of the root's cases are driven
/// through the router by <see cref="InlineCaseTests"/>.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SandboxDrivenCaseTests
{
    private const int Forest = 2;
    /// <summary>
    /// The place where the role enters, and also where the server must put it back in the
    /// correction and the revival.
    /// </summary>
    private const int StartX = 400;
    private const int StartY = 1800;
    // The old hunter by the road (NPC 9: the town's seven come first).
    private const int HunterNpc = 0x7F000000 + 9;
    private static readonly TimeSpan ServerAhead = TimeSpan.FromMilliseconds(Ahead);

    // The server's lead in ms, and what the frames between the question and the answer may add to it.
    private const long Ahead = 90_000;
    private const long Slack = 500;

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["161: a place far from where the server has the leader is put back"] = new(
            f => f.Scene.Leader!.Coordinate = new Quorin.Client.World.Point(StartX + 500, StartY),
            f => f.Scene.Leader!.PosX == StartX,
            f =>
            {
                Assert.Equal((StartX, StartY), (f.Scene.Leader!.PosX, f.Scene.Leader.PosY));
                Assert.Equal((Forest, StartX, StartY), Place(f));
            }),
        ["413: a stop the server takes comes back with the role's speed"] = new(
            f =>
            {
                // Differs from the speed the server gives this role, so the change to 15 marks the
                // arrival of the answer.
                Global.Data!.RoleData!.MoveSpeed = 9;
                GameInstance.Game.SpriteStopMove();
            },
            f => Global.Data!.RoleData!.MoveSpeed != 9,
            f => Assert.Equal((15, StartX, StartY), (Global.Data!.RoleData!.MoveSpeed, f.Scene.Leader!.PosX, f.Scene.Leader.PosY))),
        ["151: the PK mode the map allows becomes the role's"] = new(
            _ => GameInstance.Game.SpriteUpdatePKMode(2),
            _ => Global.Data!.RoleData!.PKMode == 2,
            _ => Assert.Equal((2, -1), (Global.Data!.RoleData!.PKMode, Global.Data.RoleData.Camp))),
        ["159: a line said near comes back under the role's name, stamped on arrival"] = new(
            _ => GameInstance.Game.SpriteSendChat("Kẻ Khác", string.Empty, "  Chào cả rừng  ", 5),
            f => f.Root.LastChat is not null,
            f =>
            {
                var line = f.Root.LastChat!;
                // The request carried another name and spaces around the text; the line must bear
                // the role's own name and the trimmed text, so neither is a plain echo of what was
                // sent.
                Assert.Equal((FirstFrameFlow.RoleName, "Chào cả rừng", 5), (line.FromRoleName, line.Content, line.Channel));
                Assert.InRange(QNGlobal.GetCurrentTimeMilis() - line.TickTime, 0, 1000);
            }),
        ["183 then 119 and 120: the role falls, and revives whole at the start place"] = new(
            f =>
            {
                f.GameServer.World.Fell(Global.Data!.RoleData!.RoleID);
                // The revival is asked for only once the client has seen the fall; before that
                // IsDeath is false and the waiting condition would hold at once.
                f.RunUntil(() => f.Scene.Leader!.IsDeath, "the fall");
                Assert.Equal(0, Global.Data!.RoleData!.CurrentHP);
                QN_TCPHandler.ClientRevive(1);
            },
            f => !f.Scene.Leader!.IsDeath,
            f =>
            {
                var role = Global.Data!.RoleData!;
                Assert.Equal((role.MaxHP, role.MaxMP), (role.CurrentHP, role.CurrentMP));
                Assert.Equal(role.MaxHP, f.Scene.Leader!.HP);
                Assert.Equal((StartX, StartY), (f.Scene.Leader.PosX, f.Scene.Leader.PosY));
            }),
        ["147 and 148: a pack the server lays lies by the leader, and goes when it is taken away"] = new(
            f =>
            {
                var autoID = f.GameServer.World.DropGoodsPack(Forest, 7003, 2, StartX + 60, StartY)!.Value;
                f.RunUntil(() => Pack(autoID) is { Role2D: not null }, "the pack on the ground");
                Assert.Equal((7003, 2), (Pack(autoID)!.GoodsPackData!.GoodsID, Pack(autoID)!.GoodsPackData!.GoodCount));
                f.GameServer.World.RemoveGoodsPack(autoID);
                // The condition needs autoID, which is known only inside the act, so this case
                // uses the constructor that lets the act return it. Client and server must both
                // have let go of the pack, which leaves nothing for the check.
                return () => Pack(autoID) is null && !f.GameServer.World.SeenBy(f.Session()).Contains((int)ObjectBaseID.GoodsPack + autoID);
            },
            _ => { }),
        ["127 and 409: what the leader walks away from leaves the view"] = new(
            f =>
            {
                Assert.NotNull(Registered(HunterNpc));
                // Lies 1350 to the right of the start at the same height, far enough for the
                // hunter to drop out of view.
                var target = new Vector2(1750, StartY);
                f.Root.TapAt(Global.MainCamera!.WorldToScreen(target));
            },
            f => Registered(HunterNpc) is null && !f.Scene.Leader!.IsMoving,
            f =>
            {
                var seen = f.GameServer.World.SeenBy(f.Session());
                Assert.DoesNotContain(HunterNpc, seen);
                // The comparison goes both ways: what the server says is seen must be registered,
                // and each registered sprite but the leader must be seen by the server.
                Assert.All(seen, id => Assert.NotNull(Registered(id)));
                Assert.All(
                    QNObjectsManager.Instance!.GetObjects().OfType<GSprite>().Where(s => !s.IsLeader),
                    sprite => Assert.Contains(sprite.RoleID, seen));
            }),
        ["123 refused: a teleport asked for from afar is refused with the server's code"] = new(
            _ => GameInstance.Game.SpriteMapConversion(2, 1, 2800, 1150),
            f => f.Startup.Canvas.UINotificationTip.Texts.Any(t => t.Text == PlayZone.MapChangeBlockedText),
            f => Assert.Equal((Forest, false), (f.Scene.MapCode, Global.Data!.WaitingForMapChange))),
        ["23: the heartbeat's answer gives the server clock's lead"] = new(
            _ => GameInstance.Game.SpriteHeart(),
            _ => QNGlobal.LastDiffTimeToServer != 0,
            _ => Assert.InRange(QNGlobal.LastDiffTimeToServer, Ahead - Slack, Ahead + Slack)),
        ["831: the client's time synchronisation takes the server's time"] = new(
            _ =>
            {
                // Cleared so that a non-zero value marks the answer as taken. The value is local
                // minus server time in ticks, about -900,000,000 here, hence the sign change and
                // the division by 10,000 ticks per millisecond in the check.
                TimeManager.LocalTimeSubServerTime = 0;
                GameInstance.Game.TimeSynchronizationByClient();
            },
            _ => TimeManager.LocalTimeSubServerTime != 0,
            _ => Assert.InRange(-TimeManager.LocalTimeSubServerTime / TimeSpan.TicksPerMillisecond, Ahead - Slack, Ahead + Slack)),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task The_sandbox_answers_and_the_client_takes_the_change(string name)
    {
        await using var flow = await FirstFrameFlow.StartAsync(options =>
        {
            (options.StartMapCode, options.StartPosX, options.StartPosY) = (Forest, StartX, StartY);
            options.ClockOffset = ServerAhead;
            options.World.TickInterval = null;
            options.World.Walkers = [];
        });
        flow.RegisterAndEnterWorld();
        // Without this wait a case could act while objects are still on their way, and the hunter,
        // for one, might not be there to walk away from.
        flow.RunUntil(() => flow.GameServer.World.SeenBy(flow.Session()).All(id => Registered(id) is not null), "the announced objects in the scene");
        var (act, check) = Cases[name];

        var done = act(flow);
        flow.RunUntil(done, name, seconds: 0.05);

        check(flow);
        // A case also fails if the flow collected an error on the way, even with the right end
        // state.
        Assert.Empty(flow.Errors);
    }

    /// <summary>
    /// Asks the server, not the client. A role without a position gives (0, 0, 0), which fails the
    /// comparison with the start place.
    /// </summary>
    private static (int Map, int X, int Y) Place(FirstFrameFlow flow) =>
        flow.GameServer.World.PositionOf(Global.Data!.RoleData!.RoleID) is { } at ? (at.MapCode, at.X, at.Y) : default;

    private static IObject? Registered(int id) => QNObjectsManager.Instance?.FindObject(id);

    /// <summary>
    /// Adds the base because the server hands out autoID without it, while the client registers
    /// packs under the full ID.
    /// </summary>
    private static GGoodsPack? Pack(int autoID) => QNObjectsManager.Instance?.FindObject<GGoodsPack>((int)ObjectBaseID.GoodsPack + autoID);

    /// <summary>What the client or the sandbox does, the client's state that says the answer has been taken, and the checks of that state.</summary>
    private sealed record Case(Func<FirstFrameFlow, Func<bool>> Act, Action<FirstFrameFlow> Check)
    {
        /// <summary>
        /// For cases whose condition needs only the flow: the act runs first, and the condition is
        /// handed back, bound to that flow, for polling.
        /// </summary>
        public Case(Action<FirstFrameFlow> act, Func<FirstFrameFlow, bool> done, Action<FirstFrameFlow> check)
            : this(f => { act(f); return () => done(f); }, check)
        {
        }
    }
}
