using Quorin.Client.UI.Kit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Window templates a test puts in place for a while: each stand-in replaces whatever the template
/// held, and disposing puts the window class that registered the template back (or leaves the
/// template empty when none had), so later tests open the real windows again.
/// </summary>
internal sealed class TemplateStandIns : IDisposable
{
    private readonly Dictionary<string, UIPrefab?> previous = new(StringComparer.Ordinal);

    public void Register(string template, Func<UIElement> make)
    {
        previous.TryAdd(template, UIPrefabRegistry.Find(template));
        UIPrefabRegistry.Register(template, make);
    }

    public void Dispose()
    {
        foreach (var (template, prefab) in previous)
        {
            if (prefab is null)
            {
                UIPrefabRegistry.Unregister(template);
            }
            else
            {
                UIPrefabRegistry.Register(prefab);
            }
        }

        previous.Clear();
    }
}
