namespace Quorin.Sandbox.GameServer.World;

// What the NPC, mail, friend and welfare features ask of the world: the session's role, the
// session of a role in play, and an NPC the role stands close enough to talk to.
public sealed partial class SandboxWorld
{
    /// <summary>The role the session entered, on its map or not; null before the game entry.</summary>
    internal SandboxRole? RoleOf(SandboxGameSession session)
    {
        lock (gate)
        {
            return PlayerOf(session)?.Role;
        }
    }

    /// <summary>The session that plays <paramref name="roleID"/> now; null when the role is not in the world.</summary>
    internal SandboxGameSession? SessionOf(int roleID)
    {
        lock (gate)
        {
            return players.Values.FirstOrDefault(p => p.Role.RoleID == roleID)?.Session;
        }
    }

    /// <summary>
    /// The NPC <paramref name="npcID"/> when the session's role stands on its map, alive, within
    /// <paramref name="reach"/> of it; null otherwise.
    /// </summary>
    internal SandboxNpcSpawn? NpcInReach(SandboxGameSession session, int npcID, int reach)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: false } player)
            {
                return null;
            }

            var npc = StateOf(player.Role.MapCode).Npcs.FirstOrDefault(n => n.Spawn.NPCID == npcID);
            return npc is not null && Math.Abs(npc.Mover.X - player.Mover.X) <= reach && Math.Abs(npc.Mover.Y - player.Mover.Y) <= reach ? npc.Spawn : null;
        }
    }
}
