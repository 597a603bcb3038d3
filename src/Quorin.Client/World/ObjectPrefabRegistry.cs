namespace Quorin.Client.World;

/// <summary>
/// The built-in world object templates, by path ("Quorin/Prefabs/Object/DebugObject"). The debug
/// marker and the role preview are built in; the parts that own other templates register them. Main thread only.
/// </summary>
public static class ObjectPrefabRegistry
{
    /// <summary>The folder the built-in object templates hang under.</summary>
    public const string Root = "Quorin/Prefabs/Object/";

    private static Dictionary<string, ObjectPrefab>? _byPath;

    /// <summary>Registers (or replaces) the template at <paramref name="path"/>.</summary>
    public static ObjectPrefab Register(string path, ObjectPrefab prefab)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(prefab);
        Table()[path] = prefab;
        return prefab;
    }

    public static bool Unregister(string path) => path is not null && Table().Remove(path);

    /// <summary>The template at <paramref name="path"/>, or null.</summary>
    public static ObjectPrefab? Find(string? path) =>
        string.IsNullOrWhiteSpace(path) ? null : Table().GetValueOrDefault(path);

    /// <summary>Puts the built-in templates back and drops every registered one; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset() => _byPath = null;

    private static Dictionary<string, ObjectPrefab> Table() => _byPath ??= new(StringComparer.Ordinal)
    {
        [Object2DFactory.DebugObjectPath] = DebugObject.Prefab(),
        [Object2DFactory.RolePreviewPath] = Animation.CharacterPreview.Prefab(),
    };
}
