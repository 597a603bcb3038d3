namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>One entry of a monster's drop list: an item template, how many, and the chance in percent that it drops.</summary>
public sealed record SandboxDrop(int GoodsID, int Count, int Percent);
