namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// A role the sandbox itself walks: its look, and a closed route on one map (from the first point
/// through the others and back to the first, over and over). Every leg must be a straight walkable
/// line; a route that is not is left out of the world.
/// </summary>
public sealed record SandboxWalkerRoute(int MapCode, string Name, int Sex, int FactionID, int Level, IReadOnlyList<(int X, int Y)> Points);
