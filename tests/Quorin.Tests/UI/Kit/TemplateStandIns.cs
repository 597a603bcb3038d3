using Quorin.Client.UI.Kit;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// Window templates stood in for by test classes; disposing it puts back the templates they replaced
/// (a real window of another build keeps its template for the tests that run after).
/// </summary>
internal sealed class TemplateStandIns : IDisposable
{
    private readonly List<(string Path, UIPrefab? Replaced)> _registered = [];

    public void Add(string path, Func<UIElement> create)
    {
        var prefab = new UIPrefab(path.StartsWith(UIPrefabRegistry.Root, StringComparison.Ordinal) ? path[UIPrefabRegistry.Root.Length..] : path, create);
        _registered.Add((prefab.Path, UIPrefabRegistry.Register(prefab)));
    }

    public void Dispose()
    {
        for (var i = _registered.Count - 1; i >= 0; i--)
        {
            var (path, replaced) = _registered[i];
            if (replaced is null)
            {
                UIPrefabRegistry.Unregister(path);
            }
            else
            {
                UIPrefabRegistry.Register(replaced);
            }
        }

        _registered.Clear();
    }
}
