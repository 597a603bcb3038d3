using Microsoft.Xna.Framework;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Where the design frame sits in a window of any size: scaled as large as fits while keeping its
/// shape, centred, with black bars on the remaining sides.
/// </summary>
public readonly record struct LetterboxViewport(int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels per design pixel; 0 for a window with no area (minimised).</summary>
    public float Scale => WindowWidth <= 0 || WindowHeight <= 0
        ? 0f
        : Math.Min((float)WindowWidth / DesignResolution.Width, (float)WindowHeight / DesignResolution.Height);

    /// <summary>The window rectangle the design frame is drawn into.</summary>
    public Rectangle Destination
    {
        get
        {
            float scale = Scale;
            int width = (int)MathF.Round(DesignResolution.Width * scale);
            int height = (int)MathF.Round(DesignResolution.Height * scale);
            return new Rectangle((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>
    /// Maps a window point into design coordinates. Points on the bars map outside 0..1280 × 0..720;
    /// they are not clamped, so the interface can tell that nothing was hit.
    /// </summary>
    public Point WindowToDesign(Point window)
    {
        Rectangle destination = Destination;
        if (destination.Width <= 0 || destination.Height <= 0)
        {
            return window;
        }

        float x = (window.X - destination.X) * (float)DesignResolution.Width / destination.Width;
        float y = (window.Y - destination.Y) * (float)DesignResolution.Height / destination.Height;
        return new Point((int)MathF.Floor(x), (int)MathF.Floor(y));
    }
}
