namespace Quorin.Engine.Resources;

/// <summary>
/// One asset listed by a package's manifest. Immutable; the payload is read on demand through
/// <see cref="ResPakReader.ReadBytes(ResPakAsset)"/> or <see cref="ResPakReader.ReadText(ResPakAsset)"/>.
/// </summary>
public sealed class ResPakAsset
{
    private readonly Dictionary<string, SpriteRect> _subAssetsByName;

    internal ResPakAsset(string name, ResPakAssetKind kind, string entryName, long length, IReadOnlyList<SpriteRect> subAssets)
    {
        Name = name;
        Kind = kind;
        EntryName = entryName;
        Length = length;
        SubAssets = subAssets;
        _subAssetsByName = new Dictionary<string, SpriteRect>(subAssets.Count, StringComparer.Ordinal);
        foreach (var sprite in subAssets)
        {
            _subAssetsByName[sprite.Name] = sprite;
        }
    }

    /// <summary>The asset's name: case-sensitive, '/'-separated.</summary>
    public string Name { get; }

    public ResPakAssetKind Kind { get; }

    /// <summary>Unpacked payload size in bytes.</summary>
    public long Length { get; }

    /// <summary>The sprite rectangles of an atlas, in package order; empty for other kinds.</summary>
    public IReadOnlyList<SpriteRect> SubAssets { get; }

    internal string EntryName { get; }

    public bool TryGetSubAsset(string name, out SpriteRect sprite) => _subAssetsByName.TryGetValue(name, out sprite);
}
