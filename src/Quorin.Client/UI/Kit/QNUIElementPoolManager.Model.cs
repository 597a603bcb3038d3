namespace Quorin.Client.UI.Kit;

public sealed partial class QNUIElementPoolManager
{
    /// <summary>One pooled kind: its template, key, how many exist, and how it may grow.</summary>
    public sealed class Model
    {
        public Model(UIPrefab template, string? name = null, int spawnCount = 0, bool expandable = true, int maxSpawn = -1)
        {
            Object = template ?? throw new ArgumentNullException(nameof(template));
            Name = name ?? template.Name;
            SpawnCount = spawnCount;
            Expandable = expandable;
            MaxSpawn = maxSpawn;
        }

        /// <summary>The element template.</summary>
        public UIPrefab Object { get; }

        /// <summary>The key callers ask for.</summary>
        public string Name { get; }

        /// <summary>How many exist: the number made when the pool fills, raised as an expandable model grows.</summary>
        public int SpawnCount { get; set; }

        /// <summary>Whether elements made beyond the free list are pooled too (and counted).</summary>
        public bool Expandable { get; set; }

        /// <summary>Ceiling of <see cref="SpawnCount"/> for growth; -1 for none.</summary>
        public int MaxSpawn { get; set; }
    }

    /// <summary>One pooled element and the model it belongs to.</summary>
    public sealed class Spawn(string name, UIElement element)
    {
        public string Name { get; } = name;

        public UIElement Object { get; } = element;
    }
}
