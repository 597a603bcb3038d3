using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

// Changes of map: through a teleport of the role's map, when the role steps onto it or asks (123), on
// a carriage driver's ride, with a teleport item (50038) or on an NPC's ride that a script gives. The server decides where the role arrives from its own tables, never from
// what the request names. The answer is 123: error code -1 with the new map and place, after which
// the client loads the map and starts play again (106); any other code refuses.
public sealed partial class SandboxWorld
{
    /// <summary>The error codes of the map change answer.</summary>
    public const int MapChangeAccepted = -1;
    public const int MapChangeBadMap = 0;
    public const int MapChangeBlocked = 1;
    public const int MapChangeNoTeleport = 3;
    public const int MapChangeRefused = 4;

    /// <summary>A request to pass through a teleport: <see cref="SCMapChange.TeleportID"/> is the teleport's code on the role's map.</summary>
    internal void ChangeMapByTeleport(SandboxGameSession session, SCMapChange request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (player.Dead || request.RoleID != player.Role.RoleID || !maps.ContainsKey(player.Role.MapCode))
            {
                Refuse(player, request.TeleportID, MapChangeBadMap);
                return;
            }

            var state = StateOf(player.Role.MapCode);
            // A request without a teleport names a map of its own choosing: only the server may move a role so.
            var teleport = state.Map.Teleports.FirstOrDefault(t => t.Code == request.TeleportID);
            if (request.TeleportID < 0 || teleport is null)
            {
                Refuse(player, request.TeleportID, request.TeleportID < 0 ? MapChangeRefused : MapChangeNoTeleport);
                return;
            }

            if (!Within(player, teleport.X, teleport.Y, teleport.Radius + rules.TeleportReach))
            {
                Refuse(player, teleport.Code, MapChangeBlocked);
                return;
            }

            ChangeMap(player, teleport.Code, teleport.ToMapCode, teleport.ToX, teleport.ToY);
        }
    }

    /// <summary>A request of the automatic path finder: a ride from a carriage driver the role stands by, or a teleport item.</summary>
    internal void ChangeMapByRoute(SandboxGameSession session, C2G_AutoPathChangeMap request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            if (player.Dead || !maps.ContainsKey(player.Role.MapCode))
            {
                Refuse(player, -1, MapChangeBadMap);
                return;
            }

            if (!request.UseNPC)
            {
                // Items are not kept yet, so no teleport item can be checked.
                Refuse(player, -1, MapChangeRefused);
                return;
            }

            var ride = Catalog.Transfers.FirstOrDefault(t => t.FromMapCode == player.Role.MapCode && t.ToMapCode == request.ToMapCode);
            if (ride is null)
            {
                Refuse(player, -1, MapChangeNoTeleport);
                return;
            }

            if (!Within(player, ride.X, ride.Y, rules.TransferReach))
            {
                Refuse(player, -1, MapChangeBlocked);
                return;
            }

            ChangeMap(player, -1, ride.ToMapCode, ride.ToX, ride.ToY);
        }
    }

    /// <summary>
    /// A role that has come onto a teleport of its map (within its radius) goes through it; true when
    /// it did. Only coming onto it counts: a role that stands on a teleport already (it started play
    /// there, or the change was refused) must step off and on again.
    /// </summary>
    private bool StepOntoTeleport(WorldMapState state, WorldPlayer player)
    {
        var teleport = player.Dead ? null : state.Map.Teleports.FirstOrDefault(t => Within(player, t.X, t.Y, t.Radius));
        var before = player.OnTeleport;
        player.OnTeleport = teleport?.Code;
        if (teleport is null || before == teleport.Code)
        {
            return false;
        }

        ChangeMap(player, teleport.Code, teleport.ToMapCode, teleport.ToX, teleport.ToY);
        return !player.Placed;
    }

    /// <summary>The server moves the session's role to a place of its own choosing (an NPC's ride); a role not in play stays.</summary>
    internal void Ride(SandboxGameSession session, int mapCode, int x, int y)
    {
        lock (gate)
        {
            if (PlayerOf(session) is { Placed: true, Dead: false } player)
            {
                ChangeMap(player, -1, mapCode, x, y);
            }
        }
    }

    // The role leaves its map's views, is kept on the new map (the nearest walkable place to the
    // target) and is told; it is put on the new map when its client starts play there.
    private void ChangeMap(WorldPlayer player, int teleportID, int mapCode, int x, int y)
    {
        if (!maps.TryGetValue(mapCode, out var target) || target.Map.Grid.NearestWalkable(x, y) is not { } place)
        {
            Refuse(player, teleportID, MapChangeRefused);
            return;
        }

        Unplace(player);
        player.Role.MapCode = mapCode;
        player.Mover.Place(place.X, place.Y);
        Save(player);
        logger.LogInformation("Role {RoleID} goes to map {Map} at ({X}, {Y}).", player.Role.RoleID, mapCode, place.X, place.Y);
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_MAPCHANGE, new SCMapChange
        {
            RoleID = player.Role.RoleID,
            TeleportID = teleportID,
            MapCode = mapCode,
            PosX = place.X,
            PosY = place.Y,
            Direction = player.Mover.Direction,
            ErrorCode = MapChangeAccepted,
        });
    }

    private void Refuse(WorldPlayer player, int teleportID, int errorCode)
    {
        logger.LogInformation("Role {RoleID}: map change refused with {Code}.", player.Role.RoleID, errorCode);
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_MAPCHANGE, new SCMapChange
        {
            RoleID = player.Role.RoleID,
            TeleportID = teleportID,
            MapCode = player.Role.MapCode,
            PosX = player.Mover.X,
            PosY = player.Mover.Y,
            Direction = player.Mover.Direction,
            ErrorCode = errorCode,
        });
    }

    private static bool Within(WorldPlayer player, int x, int y, int distance)
    {
        double dx = x - player.Mover.X, dy = y - player.Mover.Y;
        return (dx * dx) + (dy * dy) <= (double)distance * distance;
    }
}
