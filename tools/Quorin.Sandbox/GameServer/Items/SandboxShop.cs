namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// An NPC's shop: its identifier, name, the money it takes (the kinds of <c>MoneyType</c>: 0 bound
/// silver, 1 silver, 2 coins, 3 bound coins), the NPC template that keeps it, and its articles.
/// </summary>
public sealed record SandboxShop(int ShopID, string Name, int MoneyType, int NpcCode, IReadOnlyList<SandboxShopArticle> Articles);

/// <summary>
/// One article of a shop: its identifier in the shop, the item template, whether it is sold bound,
/// and its price in coins (the coin kinds; silver kinds take the template's price).
/// </summary>
public sealed record SandboxShopArticle(int ID, int ItemID, int Bind = 0, int GoodsPrice = 0);
