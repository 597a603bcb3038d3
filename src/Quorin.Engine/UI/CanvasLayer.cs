using Myra.Graphics2D.UI;

namespace Quorin.Engine.UI;

/// <summary>
/// One layer of the canvas: a transparent container filling the design resolution. Empty parts
/// of a layer let the pointer through to the layers below and to the world.
/// </summary>
public sealed class CanvasLayer
{
    internal CanvasLayer(string name, int order, Panel root)
    {
        Name = name;
        Order = order;
        Root = root;
    }

    public string Name { get; }

    public int Order { get; }

    /// <summary>The container widgets of this layer are added to.</summary>
    public Panel Root { get; }

    public void Add(Widget widget) => Root.Widgets.Add(widget);

    public void Remove(Widget widget) => Root.Widgets.Remove(widget);

    /// <summary>Removes every widget of the layer.</summary>
    public void Clear() => Root.Widgets.Clear();
}
