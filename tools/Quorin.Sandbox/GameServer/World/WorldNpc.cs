using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>An NPC of a map's list: it stands where the list puts it, facing down.</summary>
internal sealed class WorldNpc : WorldObject
{
    /// <summary>The base of NPC identifiers on the client.</summary>
    public const int ObjectBase = 0x7F000000;

    public WorldNpc(SandboxNpcSpawn spawn)
        : base(ObjectBase + spawn.NPCID, new WorldMover(spawn.X, spawn.Y, 0))
    {
        Spawn = spawn;
    }

    public SandboxNpcSpawn Spawn { get; }

    public override void Appear(SandboxGameSession viewer, int mapCode) =>
        viewer.SendRecord((int)TCPGameServerCmds.CMD_SPR_NEWNPC, new NPCRole
        {
            NPCID = Spawn.NPCID,
            ResID = Spawn.Code,
            Name = Spawn.Name,
            Title = string.Empty,
            PosX = Spawn.X,
            PosY = Spawn.Y,
            MapCode = mapCode,
            Dir = 0,
            VisibleOnMinimap = Spawn.VisibleOnMinimap,
        });

    public override void Vanish(SandboxGameSession viewer, int mapCode) =>
        viewer.SendText((int)TCPGameServerCmds.CMD_SPR_DELNPC, WorldText.Fields(Spawn.NPCID, mapCode));
}
