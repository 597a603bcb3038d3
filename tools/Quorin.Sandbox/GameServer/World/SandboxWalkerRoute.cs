namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A role the sandbox itself walks: its look, and a route on one map that it walks from the first
/// point to the last and back again, over and over. Every leg must be a straight walkable line; a
/// route that is not is left out of the world.
/// </summary>
public sealed record SandboxWalkerRoute(int MapCode, string Name, int Sex, int FactionID, int Level, IReadOnlyList<(int X, int Y)> Points);
