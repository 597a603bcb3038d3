namespace Quorin.Client.World.Grid;

/// <summary>The estimate of the remaining cost to the end cell used by <see cref="PathFinderFast"/>.</summary>
public enum HeuristicFormula
{
    /// <summary>Estimate × (|dx| + |dy|).</summary>
    Manhattan = 1,

    /// <summary>Estimate × max(|dx|, |dy|).</summary>
    MaxDXDY = 2,

    /// <summary>Diagonal steps at twice the estimate, the rest straight.</summary>
    DiagonalShortCut = 3,

    /// <summary>Estimate × √(dx² + dy²).</summary>
    Euclidean = 4,

    /// <summary>Estimate × (dx² + dy²).</summary>
    EuclideanNoSQR = 5,

    /// <summary>Estimate × (diagonal + orthogonal + |dx| + |dy|).</summary>
    Custom1 = 6,
}
