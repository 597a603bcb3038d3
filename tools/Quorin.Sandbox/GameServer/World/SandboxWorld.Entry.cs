using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

// Game entry: the role is taken into the world at 104, put on its map at the start of play (106,
// also after every change of map) and taken out when its session ends.
public sealed partial class SandboxWorld
{
    /// <summary>What the revive frame says to a role that has fallen.</summary>
    public const string FallenText = "Bạn đã bị trọng thương. Hãy chọn cách hồi sinh.";

    /// <summary>Raised when a session's role enters the world (before it is on its map), under the world's lock.</summary>
    internal event Action<SandboxGameSession, SandboxRole>? Admitted;

    /// <summary>
    /// Takes the session's entered role into the world (not on its map yet). A role on a map the
    /// content does not have goes to the start map, and one standing on a blocked cell to the nearest
    /// free one; the changed place is kept. The same role still in play on another session is taken
    /// out and that session closed, as a second login would. Returns the role as it enters, or null
    /// when the account has no role of that identifier.
    /// </summary>
    internal SandboxRole? Admit(SandboxGameSession session, string userID, int roleID)
    {
        lock (gate)
        {
            if (accounts.Find(userID, roleID) is null)
            {
                return null;
            }

            foreach (var other in players.Values.Where(p => p.Role.RoleID == roleID && p.Session != session).ToList())
            {
                logger.LogInformation("Role {RoleID} entered again on session {Id}; session {Other} is closed.", roleID, session.Id, other.Session.Id);
                players.Remove(other.Session.Id);
                Remove(other);
                other.Session.Close();
            }

            if (players.Remove(session.Id, out var previous))
            {
                Remove(previous);
            }

            // Read again: a session taken out above has just kept the role's latest state.
            if (accounts.Find(userID, roleID) is not { } role)
            {
                return null;
            }

            Settle(role);
            var player = new WorldPlayer(session, role)
            {
                Goods = goodsStore.GoodsOf(roleID),
                Tasks = taskStore.TasksOf(roleID),
                QuestLines = taskStore.LinesOf(roleID),
            };
            players[session.Id] = player;
            Admitted?.Invoke(session, role);
            return role;
        }
    }

    /// <summary>Puts the session's role on its map: everything in its view is announced to it, and it to everyone who sees it.</summary>
    internal void Place(SandboxGameSession session)
    {
        lock (gate)
        {
            if (!players.TryGetValue(session.Id, out var player))
            {
                return;
            }

            var state = StateOf(player.Role.MapCode);
            if (player.Placed)
            {
                // The client loaded its map again: it holds nothing of the old view any more.
                Unplace(player);
            }

            player.Mover.Place(player.Role.PosX, player.Role.PosY);
            player.Mover.Direction = player.Role.Direction;
            player.Placed = true;
            player.OnTeleport = state.Map.Teleports.FirstOrDefault(t => Within(player, t.X, t.Y, t.Radius))?.Code;
            state.Players.Add(player);
            var forced = state.Map.Rules.ForcePKMode;
            if (forced is { } mode && mode != player.Role.PKMode)
            {
                player.Role.PKMode = mode;
                Save(player);
            }

            TeamOnPlace(player);
            UpdateViews(state);
            GiveFirstTasks(player);
            if (forced is not null)
            {
                TellAround(state, player, TCPGameServerCmds.CMD_SPR_CHGPKMODE, WorldText.Fields(player.Role.RoleID, player.Role.PKMode, player.Role.Camp));
            }

            if (player.Dead)
            {
                ShowReviveFrame(state, player);
            }
        }
    }

    /// <summary>Takes the session's role out of the world and keeps its state; nothing when it has none.</summary>
    internal void Leave(SandboxGameSession session)
    {
        lock (gate)
        {
            if (players.Remove(session.Id, out var player))
            {
                Remove(player);
            }
        }
    }

    /// <summary>The role of the session, when it has entered one.</summary>
    private WorldPlayer? PlayerOf(SandboxGameSession session) => players.GetValueOrDefault(session.Id);

    private void Remove(WorldPlayer player)
    {
        FightsOnLeave(player);
        TeamOnLeave(player);
        Unplace(player);
        Save(player);
    }

    // Off its map: out of every view, its own view forgotten (its client clears the scene).
    private void Unplace(WorldPlayer player)
    {
        if (!player.Placed)
        {
            return;
        }

        var state = StateOf(player.Role.MapCode);
        player.KeepPosition();
        RemoveFromViews(state, player);
        state.Players.Remove(player);
        player.Placed = false;
        player.Seen.Clear();
    }

    // A role whose map or place the content cannot hold is moved where it can stand.
    private void Settle(SandboxRole role)
    {
        if (Catalog.Maps.Count == 0)
        {
            return;
        }

        var changed = false;
        if (Catalog.Find(role.MapCode) is not { } map)
        {
            map = Catalog.Find(options.StartMapCode) ?? Catalog.Maps.Values.First();
            (role.MapCode, role.PosX, role.PosY) = (map.ID, options.StartPosX, options.StartPosY);
            changed = true;
        }

        if (!map.Grid.IsWalkable(role.PosX, role.PosY))
        {
            var (x, y) = map.Grid.NearestWalkable(role.PosX, role.PosY, int.MaxValue / 4) ?? (role.PosX, role.PosY);
            (role.PosX, role.PosY) = (x, y);
            changed = true;
        }

        if (changed)
        {
            logger.LogInformation("Role {RoleID} is moved to map {Map} at ({X}, {Y}).", role.RoleID, role.MapCode, role.PosX, role.PosY);
            accounts.SaveState(role);
        }
    }

    private static void ShowReviveFrame(WorldMapState state, WorldPlayer player) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_SHOWREVIVEFRAME, new G2C_ShowReviveFrame
        {
            Message = FallenText,
            AllowReviveAtPos = state.Map.Rules.AllowReviveAtPos,
        });
}
