using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

// The players' own moves, kept to the walkable grid: a move (107) whose start lies far from where
// the server has the role, or whose path crosses a blocked cell, a position (112) or a stop (413)
// on a blocked cell or too far away, is corrected: the role is put back where the server has it
// (161) and its viewers see it there.
public sealed partial class SandboxWorld
{
    /// <summary>Takes a move of the session's role, or corrects it; the viewers are shown the accepted walk.</summary>
    internal void Move(SandboxGameSession session, SpriteMoveData move)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player || move.RoleID != player.Role.RoleID)
            {
                return;
            }

            var state = StateOf(player.Role.MapCode);
            var points = PathPoints(move);
            if (points is null || !Near(player, points[0].X, points[0].Y) || !PathIsWalkable(state.Map.Grid, points))
            {
                Correct(state, player, "a move that leaves the walkable ground or starts too far away");
                return;
            }

            player.Mover.Walk(points[0].X, points[0].Y, points.Skip(1));
            ShowWalk(state, player);
        }
    }

    /// <summary>
    /// Takes the position the session's role reports, or corrects it. Returns the position the server
    /// now has for the role (map, x, y), which the report is answered with; null when the session has no
    /// role in the world.
    /// </summary>
    internal (int MapCode, int X, int Y)? Report(SandboxGameSession session, SpritePositionData position)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return null;
            }

            var state = StateOf(player.Role.MapCode);
            if (position.RoleID == player.Role.RoleID && position.MapCode == player.Role.MapCode && !player.Dead)
            {
                if (Near(player, position.PosX, position.PosY) && state.Map.Grid.IsWalkable(position.PosX, position.PosY))
                {
                    player.Mover.Report(position.PosX, position.PosY);
                    Save(player);
                    if (!StepOntoTeleport(state, player))
                    {
                        UpdateView(player);
                    }
                }
                else
                {
                    Correct(state, player, "a position on blocked ground or too far away");
                }
            }

            return (player.Role.MapCode, player.Mover.X, player.Mover.Y);
        }
    }

    /// <summary>Takes where the session's role stopped, or corrects it; the role and its viewers are told where it stands.</summary>
    internal void Stop(SandboxGameSession session, SpriteStopMove stop)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player || stop.RoleID != player.Role.RoleID)
            {
                return;
            }

            var state = StateOf(player.Role.MapCode);
            if (!Near(player, stop.PosX, stop.PosY) || !state.Map.Grid.IsWalkable(stop.PosX, stop.PosY))
            {
                Correct(state, player, "a stop on blocked ground or too far away");
                return;
            }

            player.Mover.Place(stop.PosX, stop.PosY);
            if (stop.Direction is >= 0 and < 8)
            {
                player.Mover.Direction = stop.Direction;
            }

            Save(player);
            if (StepOntoTeleport(state, player))
            {
                return;
            }

            TellAround(state, player, TCPGameServerCmds.CMD_SPR_STOPMOVE, new SpriteStopMove
            {
                RoleID = player.Role.RoleID,
                PosX = player.Mover.X,
                PosY = player.Mover.Y,
                StopTick = stop.StopTick,
                MoveSpeed = player.MoveSpeed,
                Direction = player.Mover.Direction,
            });
            UpdateView(player);
        }
    }

    /// <summary>Answers the client's question about a role that came into its view: where it is and where it walks.</summary>
    internal void LoadAlready(SandboxGameSession session, int otherRoleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player || !player.Seen.Contains(otherRoleID))
            {
                return;
            }

            var other = StateOf(player.Role.MapCode).Objects().OfType<WorldRoleObject>().FirstOrDefault(r => r.ObjectID == otherRoleID);
            if (other is null)
            {
                return;
            }

            var (toX, toY) = other.Mover.IsMoving ? other.Mover.Destination : (-1, -1);
            session.SendRecord((int)TCPGameServerCmds.CMD_SPR_LOADALREADY, new LoadAlreadyData
            {
                RoleID = other.ObjectID,
                PosX = other.Mover.X,
                PosY = other.Mover.Y,
                Direction = other.Mover.Direction,
                Action = other.Mover.IsMoving ? other.MoveAction : 1,
                PathString = other.Mover.PathText(),
                ToX = toX,
                ToY = toY,
                Camp = other.Role.Camp,
            });
        }
    }

    // The role goes back to where the server has it, standing; it and its viewers are told.
    private void Correct(WorldMapState state, WorldPlayer player, string why)
    {
        logger.LogInformation("Role {RoleID}: {Why} is corrected to ({X}, {Y}).", player.Role.RoleID, why, player.Mover.X, player.Mover.Y);
        player.Mover.Place(player.Mover.X, player.Mover.Y);
        ShowPlace(state, player);
    }

    // The role is put where the mover has it, standing: its client and its viewers place it there.
    private void ShowPlace(WorldMapState state, WorldPlayer player) =>
        TellAround(state, player, TCPGameServerCmds.CMD_SPR_CHANGEPOS, WorldText.Fields(player.Role.RoleID, player.Mover.X, player.Mover.Y, player.Mover.Direction));

    private bool Near(WorldPlayer player, int x, int y) => Within(player, x, y, rules.MaxMoveDrift);

    // The walk's points: the path's "x_y|x_y" points when it has any, else its start and end; null when malformed or too long.
    private List<(int X, int Y)>? PathPoints(SpriteMoveData move)
    {
        if (string.IsNullOrEmpty(move.PathString))
        {
            return [(move.FromX, move.FromY), (move.ToX, move.ToY)];
        }

        var parts = move.PathString.Split('|');
        if (parts.Length < 2 || parts.Length > rules.MaxPathPoints)
        {
            return null;
        }

        var points = new List<(int X, int Y)>(parts.Length);
        foreach (var part in parts)
        {
            var xy = part.Split('_');
            if (xy.Length != 2
                || !int.TryParse(xy[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(xy[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y))
            {
                return null;
            }

            points.Add((x, y));
        }

        return points;
    }

    private static bool PathIsWalkable(SandboxWalkGrid grid, List<(int X, int Y)> points)
    {
        for (var i = 1; i < points.Count; i++)
        {
            if (!grid.IsLineWalkable(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y))
            {
                return false;
            }
        }

        return true;
    }
}
