namespace Quorin.Client.World;

/// <summary>The eight facings of characters, clockwise from down (world y points up).</summary>
public enum Direction
{
    NONE = -1,
    DOWN = 0,
    DOWN_LEFT = 1,
    LEFT = 2,
    UP_LEFT = 3,
    UP = 4,
    UP_RIGHT = 5,
    RIGHT = 6,
    DOWN_RIGHT = 7,
    Count = 8,
}
