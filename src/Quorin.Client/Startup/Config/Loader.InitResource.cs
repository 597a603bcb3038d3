using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>The folder and file of the element pictures' package, opened through the resource path rule as "Data/{folder}/{file}".</summary>
    public const string ElementalPackageFolder = "Resources/UI";

    public const string ElementalPackageFile = "Elemental.respak";

    /// <summary>Element → its name and pictures; filled by <see cref="LoadInitResource"/>.</summary>
    public static Dictionary<Elemental, ElementData> Elements { get; } = new();

    /// <summary>
    /// Fills <see cref="Elements"/> from <see cref="ElementXML"/>, in the order metal, wood, earth,
    /// water, fire, and gives each element the sprites of <paramref name="package"/> named by its
    /// entry: the sprites of every atlas, and every texture as one sprite named after it. An element
    /// missing from <see cref="ElementXML"/> is left out; a picture the package lacks is logged and
    /// stays none. The caller closes the package: the sprites keep their picture bytes.
    /// </summary>
    public static void LoadInitResource(ResPakReader? package)
    {
        Elements.Clear();
        var sprites = package is null ? new Dictionary<string, Sprite>() : SpritesOf(package);
        Add(Elemental.METAL, ElementXML.Metal);
        Add(Elemental.WOOD, ElementXML.Wood);
        Add(Elemental.EARTH, ElementXML.Earth);
        Add(Elemental.WATER, ElementXML.Water);
        Add(Elemental.FIRE, ElementXML.Fire);

        void Add(Elemental type, ElementDataXML? entry)
        {
            if (entry is null)
            {
                return;
            }

            Elements[type] = new ElementData
            {
                ElementType = type,
                Name = entry.Name,
                SmallSprite = Picture(entry.SmallImage),
                NormalSprite = Picture(entry.NormalImage),
                BigSprite = Picture(entry.BigImage),
            };
        }

        Sprite? Picture(string name)
        {
            if (sprites.TryGetValue(name, out var sprite))
            {
                return sprite;
            }

            ConfigRecords.DocumentError(ElementXML.Document, $"the picture \"{name}\" is not in {ElementalPackageFile}");
            return null;
        }
    }

    private static Dictionary<string, Sprite> SpritesOf(ResPakReader package)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var asset in package.Assets)
        {
            switch (asset.Kind)
            {
                case ResPakAssetKind.SpriteAtlas:
                    var atlas = new SpriteAtlas(new LazyTexture(package.ReadBytes(asset), asset.Name), asset.SubAssets, asset.Name);
                    foreach (var sprite in atlas.Sprites)
                    {
                        sprites.TryAdd(sprite.Name, sprite);
                    }

                    break;
                case ResPakAssetKind.Texture:
                    sprites.TryAdd(asset.Name, Sprite.Whole(new LazyTexture(package.ReadBytes(asset), asset.Name), name: asset.Name));
                    break;
            }
        }

        return sprites;
    }
}
