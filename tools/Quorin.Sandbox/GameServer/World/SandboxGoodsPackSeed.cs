namespace Quorin.Sandbox.GameServer.World;

/// <summary>A goods pack that lies on a map when the world starts: the item template, how many, and where.</summary>
public sealed record SandboxGoodsPackSeed(int MapCode, int GoodsID, int Count, int X, int Y);
