using Quorin.Engine.Graphics;

namespace Quorin.Client.Startup;

/// <summary>An element as the interface shows it: its name and its three pictures (none where the picture package lacks one).</summary>
public sealed class ElementData
{
    public Elemental ElementType { get; set; }
    public string Name { get; set; } = "";
    public Sprite? SmallSprite { get; set; }
    public Sprite? NormalSprite { get; set; }
    public Sprite? BigSprite { get; set; }
}
