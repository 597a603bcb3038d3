using System.Globalization;
using System.Text;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Events;

namespace Quorin.Sandbox.GameServer.World;

// What the server does on its own, once a second of world time: the system messages along every
// player's strip, the timed event's board, button and action notice, and the escort carriages.
public sealed partial class SandboxWorld
{
    /// <summary>How often the server's own doings are looked at (world time).</summary>
    internal const int EventTickMilliseconds = 1000;

    public const string CarriageNameFormat = "Tiêu xa của {0}";
    public const string ArrivedText = "Tiêu xa đã đến nơi, hãy gặp {0} để giao hàng.";
    public const string TimeOutText = "Quá thời gian, nhiệm vụ áp tiêu thất bại!";
    public const string DeliveredText = "Giao tiêu thành công! Phần thưởng đã được gửi đến hiệp khách.";

    /// <summary>The chat channel whose lines run along the client's system strip.</summary>
    internal const int SystemChannel = 1;

    // The escort task states the client reads (93): closed, completed, time left.
    private const int EscortClosed = 0;
    private const int EscortCompleted = 1;
    private const int EscortTimeLeft = 2;

    private SandboxEventsOptions events = new();
    private readonly Dictionary<int, int> eventToldOnMap = [];
    private bool eventRunning;
    private int systemMessageIndex;
    private long nextSystemMessageAt = long.MaxValue;
    private int carriageNumber;

    /// <summary>Whether the timed event runs now (as the last look saw it).</summary>
    public bool EventRunning
    {
        get
        {
            lock (gate)
            {
                return eventRunning;
            }
        }
    }

    /// <summary>Where the escort carriage of the role <paramref name="roleID"/> is, and whether it arrived; null without one.</summary>
    public (int ID, int X, int Y, bool Arrived)? CarriageOf(int roleID)
    {
        lock (gate)
        {
            return Carriages().FirstOrDefault(c => c.Owner.Role.RoleID == roleID) is { } carriage
                ? (carriage.ObjectID, carriage.Mover.X, carriage.Mover.Y, carriage.Arrived)
                : null;
        }
    }

    /// <summary>Puts the escort chief and his receiver on their map and starts looking at the server's doings.</summary>
    internal void StartEvents(SandboxEventsOptions options)
    {
        lock (gate)
        {
            events = options;
            var state = StateOf(options.Escort.MapCode);
            state.Npcs.Add(new WorldNpc(options.Escort.Chief));
            state.Npcs.Add(new WorldNpc(options.Escort.Receiver));

            if (options.SystemMessageInterval is { } interval && interval > TimeSpan.Zero && options.SystemMessages.Count > 0)
            {
                nextSystemMessageAt = Now + (long)interval.TotalMilliseconds;
            }

            Later(EventTickMilliseconds, EventTick);
        }
    }

    /// <summary>The escort NPC <paramref name="npcID"/> when the session's role stands within reach of it on its map; null otherwise.</summary>
    internal SandboxNpcSpawn? EscortNpcInReach(SandboxGameSession session, int npcID)
    {
        lock (gate)
        {
            var escort = events.Escort;
            var npc = npcID == escort.Chief.NPCID ? escort.Chief : npcID == escort.Receiver.NPCID ? escort.Receiver : null;
            return npc is not null && PlayerOf(session) is { Placed: true, Dead: false } player && player.Role.MapCode == escort.MapCode
                && Math.Abs(player.Mover.X - npc.X) <= escort.TalkReach && Math.Abs(player.Mover.Y - npc.Y) <= escort.TalkReach
                ? npc
                : null;
        }
    }

    /// <summary>Starts the session's escort task: the task (92), its time (93) and the carriage on the road; false when one runs already.</summary>
    internal bool StartEscort(SandboxGameSession session)
    {
        lock (gate)
        {
            var escort = events.Escort;
            if (PlayerOf(session) is not { Placed: true } player || Carriages().Any(c => c.Owner == player) || escort.Route.Count == 0)
            {
                return false;
            }

            var state = StateOf(escort.MapCode);

            var name = string.Format(CultureInfo.InvariantCulture, CarriageNameFormat, player.Role.RoleName);
            var carriage = new WorldCarriage(++carriageNumber, player, name, escort.CarriageResID, escort.CarriageHP, escort.CarriageMoveSpeed, escort.Route[0]) { StartedAt = Now };
            carriage.Mover.Walk(escort.Route[0].X, escort.Route[0].Y, escort.Route.Skip(1));
            state.Carriages.Add(carriage);
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_NEW_CARGO_CARRIAGE_TASK, EscortTask(escort));
            session.SendText((int)TCPGameServerCmds.CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, WorldText.Fields(EscortTimeLeft, (long)escort.TimeLimit.TotalSeconds));
            UpdateViews(state);
            ShowWalk(state, carriage);
            return true;
        }
    }

    /// <summary>
    /// The session's role hands the goods over: with its carriage arrived, the task closes (93) and the
    /// carriage goes; true then. False while none arrived.
    /// </summary>
    internal bool DeliverEscort(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player || Carriages().FirstOrDefault(c => c.Owner == player && c.Arrived) is not { } carriage)
            {
                return false;
            }

            EndEscort(carriage);
            Notify(session, DeliveredText);
            return true;
        }
    }

    /// <summary>Whether the session's role has an escort task under way.</summary>
    internal bool HasEscort(SandboxGameSession session)
    {
        lock (gate)
        {
            return PlayerOf(session) is { } player && Carriages().Any(c => c.Owner == player);
        }
    }

    /// <summary>A floating notice (50002) on the session's screen.</summary>
    internal static void Notify(SandboxGameSession session, string text) =>
        session.Send((int)TCPGameServerCmds.CMD_QN_SHOW_NOTIFICATIONTIP, Encoding.UTF8.GetBytes(text));

    private static G2C_CargoCarriageTaskData EscortTask(SandboxEscortOptions escort) => new()
    {
        SourceNPCName = escort.Chief.Name,
        SourceMapCode = escort.MapCode,
        SourceNPCPosX = escort.Chief.X,
        SourceNPCPosY = escort.Chief.Y,
        DestinationNPCName = escort.Receiver.Name,
        DestinationMapCode = escort.MapCode,
        DestinationNPCPosX = escort.Receiver.X,
        DestinationNPCPosY = escort.Receiver.Y,
        Type = escort.CarriageType,
        RequireBoundMoney = escort.RequireBoundMoney,
        AwardMoney = escort.AwardMoney,
        AwardBoundToken = escort.AwardBoundToken,
        AwardItems = escort.AwardItems.Select(a => new CargoCarriageAwardItemData { ItemID = a.ItemID, Quantity = a.Quantity }).ToList(),
    };

    private IEnumerable<WorldCarriage> Carriages() => maps.Values.SelectMany(m => m.Carriages);

    private void EventTick()
    {
        Later(EventTickMilliseconds, EventTick);
        SystemMessageTick();
        EventWindowTick();
        EscortTick();
    }

    private void SystemMessageTick()
    {
        if (Now < nextSystemMessageAt || events.SystemMessageInterval is not { } interval)
        {
            return;
        }

        nextSystemMessageAt = Now + (long)interval.TotalMilliseconds;
        var text = events.SystemMessages[systemMessageIndex++ % events.SystemMessages.Count];
        var chat = DataHelper.ObjectToBytes(new SpriteChat { FromRoleName = string.Empty, ToRoleName = string.Empty, Content = text, Channel = SystemChannel });
        foreach (var player in players.Values.Where(p => p.Placed))
        {
            player.Session.Send((int)TCPGameServerCmds.CMD_SPR_CHAT, chat);
        }
    }

    private void EventWindowTick()
    {
        if (events.Event is not { } window)
        {
            return;
        }

        var serverTime = new DateTime(options.ServerTicks());
        var running = window.RunsAt(serverTime);
        var placed = players.Values.Where(p => p.Placed).ToList();
        if (running != eventRunning)
        {
            eventRunning = running;
            eventToldOnMap.Clear();
            if (!running)
            {
                foreach (var player in placed)
                {
                    player.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_EVENT_STATE, new G2C_EventState { EventID = window.EventID, State = 0 });
                }
            }
        }

        foreach (var id in eventToldOnMap.Keys.Where(id => !players.TryGetValue(id, out var p) || !p.Placed).ToList())
        {
            eventToldOnMap.Remove(id);
        }

        if (!running)
        {
            return;
        }

        // Every player in play learns of the event once per map it is placed on (the client hides the board at each entry).
        foreach (var player in placed.Where(p => !eventToldOnMap.TryGetValue(p.Session.Id, out var map) || map != p.Role.MapCode))
        {
            eventToldOnMap[player.Session.Id] = player.Role.MapCode;
            var left = (long)window.Remaining(serverTime).TotalSeconds;
            var session = player.Session;
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_EVENT_STATE, new G2C_EventState { EventID = window.EventID, State = 1 });
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_EVENT_NOTIFICATION, new G2C_EventNotification
            {
                EventName = window.Name,
                ShortDetail = "TIME|" + left.ToString(CultureInfo.InvariantCulture),
                TotalInfo = window.Lines.ToList(),
            });
            session.SendRecord((int)TCPGameServerCmds.CMD_SPR_CHAT_SHOW_ACTION, new EventShowTip
            {
                IDMap = window.NpcMapCode,
                IDNPCs = [window.NpcCode],
                ActionName = window.ActionName,
                WaitTime = window.ActionWaitTime,
            });
        }
    }

    private void EscortTick()
    {
        var escort = events.Escort;
        foreach (var carriage in Carriages().ToList())
        {
            var owner = carriage.Owner;
            if (!owner.Session.IsOpen || !players.ContainsKey(owner.Session.Id))
            {
                EndEscort(carriage, tell: false);
                continue;
            }

            if (!carriage.Arrived && carriage.Mover.Advance(EventTickMilliseconds, carriage.MoveSpeed))
            {
                carriage.Arrived = true;
                owner.Session.SendText((int)TCPGameServerCmds.CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, WorldText.Fields(EscortCompleted, 0));
                Notify(owner.Session, string.Format(CultureInfo.InvariantCulture, ArrivedText, escort.Receiver.Name));
            }

            if (Now - carriage.StartedAt >= (long)escort.TimeLimit.TotalMilliseconds)
            {
                EndEscort(carriage);
                Notify(owner.Session, TimeOutText);
            }
        }
    }

    // The task panel closes (93) and the carriage leaves every view and the map.
    private void EndEscort(WorldCarriage carriage, bool tell = true)
    {
        if (tell)
        {
            carriage.Owner.Session.SendText((int)TCPGameServerCmds.CMD_QN_UPDATE_CARGO_CARRIAGE_TASK_STATE, WorldText.Fields(EscortClosed, 0));
        }

        foreach (var state in maps.Values.Where(m => m.Carriages.Remove(carriage)))
        {
            RemoveFromViews(state, carriage);
        }
    }
}
