namespace Quorin.Sandbox.GameServer.World;

/// <summary>A spawn of a map's monster list: the monster's template code and name, and where it lives.</summary>
public sealed record SandboxMonsterSpawn(int Code, string Name, int X, int Y);
