namespace Quorin.Engine.Hosting;

/// <summary>Customary orders of the draw passes; passes with lower orders draw first (underneath).</summary>
public static class DrawPassOrder
{
    /// <summary>The scene's sprites through its cameras (added by the host as "world").</summary>
    public const int World = 0;

    /// <summary>The interface canvas, over the world.</summary>
    public const int Interface = 100;

    /// <summary>Debug overlays, over everything.</summary>
    public const int Overlay = 200;
}
