namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// A role the sandbox keeps standing on a map as a trading partner: its look and place, what it puts
/// up when a player trades with it (goods and silver), and the stall it keeps, when it has a name:
/// the goods on it with their prices in silver.
/// </summary>
public sealed record SandboxTraderSeed(
    int MapCode,
    string Name,
    int Sex,
    int FactionID,
    int Level,
    int X,
    int Y,
    IReadOnlyList<SandboxGoodsSeed> Offer,
    int OfferMoney,
    string? StallName = null,
    string? StallMessage = null,
    IReadOnlyList<(SandboxGoodsSeed Goods, int Price)>? Stall = null);
