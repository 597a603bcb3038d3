using Quorin.Engine.Diagnostics;
using Quorin.Engine.Resources;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Named sub-sprites of one texture, kept in the order they were added (a sheet's frames come in
/// that order, and readers rely on it).
/// </summary>
public sealed class SpriteAtlas
{
    private readonly List<Sprite> _sprites = new();
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    public SpriteAtlas(TextureSource texture, string name = "")
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Name = name ?? string.Empty;
    }

    public SpriteAtlas(TextureSource texture, IEnumerable<SpriteRect> rects, string name = "")
        : this(texture, name)
    {
        ArgumentNullException.ThrowIfNull(rects);
        foreach (SpriteRect rect in rects)
        {
            Add(rect);
        }
    }

    public TextureSource Texture { get; }

    public string Name { get; }

    public int Count => _sprites.Count;

    /// <summary>The sub-sprites in the order they were added.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    public Sprite? this[string name] => _byName.GetValueOrDefault(name);

    /// <summary>
    /// Adds a sub-sprite. A name already present keeps its first sprite and the duplicate is logged
    /// and skipped; a rectangle outside the texture is logged and skipped. Returns the sprite added, or null.
    /// </summary>
    public Sprite? Add(SpriteRect rect)
    {
        if (_byName.ContainsKey(rect.Name))
        {
            EngineLog.Warning($"Atlas '{Name}' has the sub-sprite '{rect.Name}' twice; the first is kept.");
            return null;
        }

        Sprite sprite;
        try
        {
            sprite = Sprite.FromRect(Texture, rect);
        }
        catch (ArgumentException exception)
        {
            EngineLog.Warning($"Atlas '{Name}': {exception.Message}");
            return null;
        }

        _sprites.Add(sprite);
        _byName.Add(rect.Name, sprite);
        return sprite;
    }

    public bool TryGet(string name, out Sprite sprite) => _byName.TryGetValue(name, out sprite!);

    public bool Contains(string name) => _byName.ContainsKey(name);
}
