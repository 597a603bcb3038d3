using System.Reflection;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Window templates by their relative paths ("MainGame/UIMessageBox", "MainGame/InputBox/UIInputNumber").
/// A window registers itself by carrying <see cref="UIPrefabAttribute"/>: the client assembly is
/// scanned once, on the first look-up, so adding a window needs no list to edit. Templates that need
/// set-up beyond a constructor (tests, tools) use <see cref="Register"/>.
/// Full paths under <see cref="Root"/> are accepted as well as relative ones.
/// </summary>
public static class UIPrefabRegistry
{
    /// <summary>The root the relative template paths hang under.</summary>
    public const string Root = "Quorin/Prefabs/UINew/";

    private static readonly object Gate = new();
    private static Dictionary<string, UIPrefab>? _byPath;

    /// <summary>Every registered relative path, for diagnostics.</summary>
    public static IReadOnlyCollection<string> Paths
    {
        get
        {
            lock (Gate)
            {
                return Table().Keys.ToArray();
            }
        }
    }

    /// <summary>Registers (or replaces) the template at <paramref name="path"/>.</summary>
    public static UIPrefab Register(string path, Func<UIElement> create)
    {
        var prefab = new UIPrefab(Relative(path), create);
        Register(prefab);
        return prefab;
    }

    /// <summary>Registers <paramref name="prefab"/> at its path and gives back the template it replaced, if any.</summary>
    public static UIPrefab? Register(UIPrefab prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        lock (Gate)
        {
            var table = Table();
            table.TryGetValue(prefab.Path, out var replaced);
            table[prefab.Path] = prefab;
            return replaced;
        }
    }

    public static bool Unregister(string path)
    {
        lock (Gate)
        {
            return Table().Remove(Relative(path));
        }
    }

    /// <summary>The template at a relative or full path, or null.</summary>
    public static UIPrefab? Find(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        lock (Gate)
        {
            return Table().GetValueOrDefault(Relative(path));
        }
    }

    private static string Relative(string path) =>
        path.StartsWith(Root, StringComparison.Ordinal) ? path[Root.Length..] : path;

    private static Dictionary<string, UIPrefab> Table() => _byPath ??= Scan(typeof(UIPrefabRegistry).Assembly);

    private static Dictionary<string, UIPrefab> Scan(Assembly assembly)
    {
        var table = new Dictionary<string, UIPrefab>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            foreach (var attribute in type.GetCustomAttributes<UIPrefabAttribute>(inherit: false))
            {
                if (!typeof(UIElement).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
                {
                    QNDebug.LogError("The window template '{0}' names {1}, which is no element with a parameterless constructor.", attribute.Path, type.FullName);
                    continue;
                }

                var path = Relative(attribute.Path);
                if (!table.TryAdd(path, new UIPrefab(path, () => (UIElement)Activator.CreateInstance(type)!)))
                {
                    QNDebug.LogError("Two windows claim the template '{0}'; {1} is ignored.", path, type.FullName);
                }
            }
        }

        return table;
    }
}
