using System.Text;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer.World;

// What each player's client holds: objects come in when they enter the view rectangle around the
// role and go when they are a margin past it, or when they leave the map.
public sealed partial class SandboxWorld
{
    /// <summary>Whether (x, y) lies within the view around (viewerX, viewerY), widened by <paramref name="margin"/>.</summary>
    internal bool InView(int viewerX, int viewerY, int x, int y, int margin = 0) =>
        Math.Abs(x - viewerX) <= rules.ViewRangeX + margin && Math.Abs(y - viewerY) <= rules.ViewRangeY + margin;

    /// <summary>The roles on their maps now, as the chat sees them.</summary>
    internal IReadOnlyList<WorldListener> Listeners()
    {
        lock (gate)
        {
            return players.Values.Where(p => p.Placed).Select(Listener).ToList();
        }
    }

    /// <summary>The session's role when it is on its map; null otherwise.</summary>
    internal WorldListener? Speaker(SandboxGameSession session)
    {
        lock (gate)
        {
            return PlayerOf(session) is { Placed: true } player ? Listener(player) : null;
        }
    }

    /// <summary>Whether <paramref name="listener"/> stands on the speaker's map within the speaker's view.</summary>
    internal bool Near(WorldListener speaker, WorldListener listener) =>
        speaker.MapCode == listener.MapCode && InView(speaker.X, speaker.Y, listener.X, listener.Y);

    private static WorldListener Listener(WorldPlayer player) =>
        new(player.Session, player.Role.RoleID, player.Role.RoleName, player.Role.FactionID, player.Role.MapCode, player.Mover.X, player.Mover.Y);

    /// <summary>Tells the player's client of what came into its view and what left it.</summary>
    private void UpdateView(WorldPlayer viewer)
    {
        if (!viewer.Placed)
        {
            return;
        }

        var state = StateOf(viewer.Role.MapCode);
        foreach (var item in state.Objects())
        {
            if (ReferenceEquals(item, viewer))
            {
                continue;
            }

            var seen = viewer.Seen.Contains(item.ObjectID);
            var inside = item.Visible && InView(viewer.Mover.X, viewer.Mover.Y, item.Mover.X, item.Mover.Y, seen ? rules.LeaveMargin : 0);
            if (inside && !seen)
            {
                viewer.Seen.Add(item.ObjectID);
                item.Appear(viewer.Session, state.Map.ID);
            }
            else if (!inside && seen)
            {
                viewer.Seen.Remove(item.ObjectID);
                item.Vanish(viewer.Session, state.Map.ID);
            }
        }
    }

    private void UpdateViews(WorldMapState state)
    {
        foreach (var player in state.Players)
        {
            UpdateView(player);
        }
    }

    /// <summary>The players of the map whose clients hold <paramref name="item"/>.</summary>
    private IEnumerable<WorldPlayer> Viewers(WorldMapState state, WorldObject item) =>
        state.Players.Where(p => !ReferenceEquals(p, item) && p.Seen.Contains(item.ObjectID)).ToList();

    /// <summary>Takes <paramref name="item"/> out of every view that holds it.</summary>
    private void RemoveFromViews(WorldMapState state, WorldObject item)
    {
        foreach (var viewer in Viewers(state, item))
        {
            viewer.Seen.Remove(item.ObjectID);
            item.Vanish(viewer.Session, state.Map.ID);
        }
    }

    /// <summary>Shows the walk <paramref name="item"/> has just started to everyone who sees it.</summary>
    private void ShowWalk(WorldMapState state, WorldWalkingObject item)
    {
        var body = DataHelper.ObjectToBytes(item.MoveRecord());
        foreach (var viewer in Viewers(state, item))
        {
            viewer.Session.Send((int)TCPGameServerCmds.CMD_SPR_MOVE, body);
        }
    }

    /// <summary>Sends a text command to the player and everyone who sees it.</summary>
    private void TellAround(WorldMapState state, WorldPlayer player, TCPGameServerCmds cmd, string text) =>
        TellAround(state, player, cmd, Encoding.UTF8.GetBytes(text));

    /// <summary>Sends a record command to the player and everyone who sees it.</summary>
    private void TellAround<T>(WorldMapState state, WorldPlayer player, TCPGameServerCmds cmd, T record)
        where T : class => TellAround(state, player, cmd, DataHelper.ObjectToBytes(record));

    private void TellAround(WorldMapState state, WorldPlayer player, TCPGameServerCmds cmd, byte[] body)
    {
        player.Session.Send((int)cmd, body);
        foreach (var viewer in Viewers(state, player))
        {
            viewer.Session.Send((int)cmd, body);
        }
    }
}
