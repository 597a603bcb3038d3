using Quorin.Engine.Scene;

namespace Quorin.Client.World;

public sealed partial class QNObjectPoolManager
{
    /// <summary>One pool: its template, its name, how many objects it has made and how it may grow.</summary>
    public sealed class Model
    {
        public Model(ObjectPrefab template, string? name = null, int spawnCount = 0, bool expandable = true, int maxSpawn = -1)
        {
            Object = template ?? throw new ArgumentNullException(nameof(template));
            Name = name ?? template.Name;
            SpawnCount = spawnCount;
            Expandable = expandable;
            MaxSpawn = maxSpawn;
        }

        /// <summary>The template its objects are copied from.</summary>
        public ObjectPrefab Object { get; }

        /// <summary>The pool name callers take objects by.</summary>
        public string Name { get; }

        /// <summary>How many objects the pool makes when it starts; raised each time an expandable model makes one more.</summary>
        public int SpawnCount { get; set; }

        /// <summary>Whether objects made beyond the free list join the pool (and are counted).</summary>
        public bool Expandable { get; set; }

        /// <summary>The ceiling of <see cref="SpawnCount"/>; -1 for none.</summary>
        public int MaxSpawn { get; set; }
    }

    /// <summary>One pooled object and the name of its pool.</summary>
    public sealed class Spawn(string name, SceneObject sceneObject)
    {
        public string Name { get; } = name;

        public SceneObject Object { get; } = sceneObject;
    }
}
