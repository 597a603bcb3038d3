namespace Quorin.Client.Startup;

/// <summary>The five elements; 0 is none.</summary>
public enum Elemental
{
    NONE = 0,
    METAL = 1,
    WOOD = 2,
    WATER = 3,
    FIRE = 4,
    EARTH = 5,
}
