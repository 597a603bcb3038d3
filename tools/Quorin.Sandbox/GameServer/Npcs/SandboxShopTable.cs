using System.Collections.Concurrent;
using System.Xml.Linq;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Npcs;

/// <summary>
/// The sample NPCs' shops ("config/Assets/Config/NpcShop.xml": each shop with its NPC template code,
/// name, currency and goods) priced from the item tables (<see cref="SandboxItemTable"/>). A shop whose goods the item tables lack leaves those goods out; what does not
/// read is named in <see cref="Problems"/>. Tables are read once per content folder.
/// </summary>
public sealed class SandboxShopTable
{
    public const string ShopDocument = "NpcShop.xml";

    private static readonly ConcurrentDictionary<string, Lazy<SandboxShopTable>> Cache = new(StringComparer.Ordinal);

    private readonly Dictionary<int, Shop> byNpcCode;

    private SandboxShopTable(Dictionary<int, Shop> byNpcCode, IReadOnlyDictionary<int, int> prices, IReadOnlyList<string> problems)
    {
        this.byNpcCode = byNpcCode;
        Prices = prices;
        Problems = problems;
    }

    /// <summary>The shop of that number, or null.</summary>
    public Shop? ByID(int shopID) => byNpcCode.Values.FirstOrDefault(shop => shop.ID == shopID);

    /// <summary>The good an article number of a shop names (articles are numbered from 1 in the shop's order), or null.</summary>
    public static (int ItemID, int Bind)? Article(Shop shop, int articleID) =>
        shop is not null && articleID >= 1 && articleID <= shop.Goods.Count ? shop.Goods[articleID - 1] : null;

    public static SandboxShopTable Empty { get; } = new([], new Dictionary<int, int>(), []);

    /// <summary>Item template to its price in the item tables.</summary>
    public IReadOnlyDictionary<int, int> Prices { get; }

    public IReadOnlyList<string> Problems { get; }

    /// <summary>One shop: its number, name, currency and its goods (template, bound).</summary>
    public sealed record Shop(int ID, int NpcCode, string Name, int MoneyType, IReadOnlyList<(int ItemID, int Bind)> Goods);

    public static SandboxShopTable Load(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        return Cache.GetOrAdd(Path.GetFullPath(contentFolder), path => new Lazy<SandboxShopTable>(() => Read(path))).Value;
    }

    /// <summary>The shop of the NPC template <paramref name="npcCode"/>, or null when that NPC sells nothing.</summary>
    public Shop? ShopOf(int npcCode) => byNpcCode.GetValueOrDefault(npcCode);

    /// <summary>A shop as the client's shop window takes it: one article per good, its price from the item tables.</summary>
    public ShopTab Tab(Shop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var tab = new ShopTab { ShopID = shop.ID, ShopName = shop.Name, MoneyType = shop.MoneyType, Items = [] };
        var article = 0;
        foreach (var (itemID, bind) in shop.Goods)
        {
            tab.Items.Add(new ShopItem { ID = ++article, ItemID = itemID, Bind = bind, GoodsPrice = Prices[itemID], ShopTab = tab });
        }

        return tab;
    }

    private static SandboxShopTable Read(string content)
    {
        var problems = new List<string>();
        var config = Path.Combine(content, SandboxMapCatalog.ConfigFolder);
        var prices = SandboxItemTable.Load(content).Items.Values.ToDictionary(item => item.ItemID, item => item.Price);
        var shops = new Dictionary<int, Shop>();
        try
        {
            foreach (var element in SandboxContentXml.Load(Path.Combine(config, ShopDocument)).Elements("Shop"))
            {
                var goods = new List<(int, int)>();
                foreach (var good in element.Elements("Goods"))
                {
                    var itemID = SandboxContentXml.Int(good, "ItemID");
                    if (prices.ContainsKey(itemID))
                    {
                        goods.Add((itemID, SandboxContentXml.Int(good, "Bind", 0)));
                    }
                    else
                    {
                        problems.Add($"Shop {SandboxContentXml.Text(element, "ID")}: item {itemID} is not in the item tables.");
                    }
                }

                var shop = new Shop(SandboxContentXml.Int(element, "ID"), SandboxContentXml.Int(element, "NPC"), SandboxContentXml.Text(element, "Name"), SandboxContentXml.Int(element, "MoneyType", 1), goods);
                shops[shop.NpcCode] = shop;
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            problems.Add($"{ShopDocument}: {exception.Message}");
        }

        return new SandboxShopTable(shops, prices, problems);
    }
}
