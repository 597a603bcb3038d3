namespace Quorin.Sandbox.GameServer.Items;

/// <summary>Items of one template the sandbox hands out or offers: the template, how many, and whether they come bound.</summary>
public sealed record SandboxGoodsSeed(int GoodsID, int Count, int Binding = 0);
