namespace Quorin.Sandbox.GameServer.World;

/// <summary>A teleport of a map's list: its code, where it stands, how near a role must come, and where it leads.</summary>
public sealed record SandboxTeleport(int Code, int X, int Y, int Radius, int ToMapCode, int ToX, int ToY);
