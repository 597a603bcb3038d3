namespace Quorin.ContentBuilder.Art;

/// <summary>What the ground of a sample map is made of: it decides the cell's grid bytes and the picture's look.</summary>
public enum MapSurface : byte
{
    Grass,
    Road,
    Plaza,
    Bridge,
    Gate,
    Canopy,
    Bamboo,
    Wall,
    House,
    Water,
    Rock,
    Tree,
}
