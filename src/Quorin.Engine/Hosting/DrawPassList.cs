using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The ordered draw passes of the window host. Each frame the host binds the design frame and runs
/// the passes by ascending order (equal orders in the order they were added). A pass draws in
/// design coordinates into <see cref="DrawContext.Target"/>; if it binds another target it need not
/// restore it, the host binds the design frame again before the next pass. A failing pass is
/// logged and the frame goes on with the next one.
/// </summary>
public sealed class DrawPassList
{
    private readonly List<Entry> _passes = new();
    private Entry[] _snapshot = [];
    private long _added;

    /// <summary>Pass names in run order.</summary>
    public IReadOnlyList<string> Names => _passes.Select(static p => p.Name).ToArray();

    /// <summary>Adds a pass. Names are unique; see <see cref="DrawPassOrder"/> for the customary orders.</summary>
    public void Add(string name, int order, Action<DrawContext> draw)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(draw);
        if (_passes.Any(p => p.Name == name))
        {
            throw new InvalidOperationException($"A draw pass named '{name}' already exists.");
        }

        _passes.Add(new Entry(name, order, _added++, draw));
        _passes.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Added.CompareTo(b.Added));
        _snapshot = _passes.ToArray();
    }

    public bool Remove(string name)
    {
        bool removed = _passes.RemoveAll(p => p.Name == name) > 0;
        _snapshot = _passes.ToArray();
        return removed;
    }

    internal void Run(DrawContext context)
    {
        foreach (Entry pass in _snapshot)
        {
            context.GraphicsDevice.SetRenderTarget(context.Target);
            try
            {
                pass.Draw(context);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"The draw pass '{pass.Name}' failed: {exception.Message}");
                EndBatchLeftOpen(context);
            }
        }

        context.GraphicsDevice.SetRenderTarget(context.Target);
    }

    private static void EndBatchLeftOpen(DrawContext context)
    {
        try
        {
            context.SpriteBatch.End();
        }
        catch (InvalidOperationException)
        {
            // It was not begun.
        }
    }

    private sealed record Entry(string Name, int Order, long Added, Action<DrawContext> Draw);
}
