namespace Quorin.Sandbox.GameServer.World;

/// <summary>An NPC of a map's NPC list: its own identifier on the server, its template code, name and place.</summary>
public sealed record SandboxNpcSpawn(int NPCID, int Code, string Name, int X, int Y, bool VisibleOnMinimap);
