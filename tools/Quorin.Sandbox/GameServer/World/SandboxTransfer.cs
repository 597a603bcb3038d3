namespace Quorin.Sandbox.GameServer.World;

/// <summary>A carriage ride of the route table: from a map, at the NPC standing at (X, Y), to a place on another map.</summary>
public sealed record SandboxTransfer(int FromMapCode, int X, int Y, int ToMapCode, int ToX, int ToY);
