/*
 * Holds a mutable X and Y pair compared by reference, so two nodes with equal coordinates are not
 * equal.
 */
namespace Quorin.Client.World.Grid;

/// <summary>One grid cell of a straight line.</summary>
public sealed class ANode
{
    public ANode(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>
    /// The invariant culture keeps the minus sign independent of user settings, as in (3, -4).
    /// </summary>
    public override string ToString() => "(" + X.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + Y.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
}
