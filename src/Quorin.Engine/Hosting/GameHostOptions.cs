namespace Quorin.Engine.Hosting;

/// <summary>How a <see cref="GameHost"/> starts.</summary>
public sealed class GameHostOptions
{
    public string Title { get; init; } = "Quorin";

    /// <summary>Initial size of the window's drawing area; the window can be resized afterwards.</summary>
    public int WindowWidth { get; init; } = DesignResolution.Width;

    public int WindowHeight { get; init; } = DesignResolution.Height;

    /// <summary>
    /// The smallest drawing area the window can be resized to: three quarters of the design frame,
    /// where the smallest interface text (16 px) still shows at 12 px. A smaller size asked for at
    /// start is raised to it.
    /// </summary>
    public int MinimumWindowWidth { get; init; } = DesignResolution.Width * 3 / 4;

    public int MinimumWindowHeight { get; init; } = DesignResolution.Height * 3 / 4;

    /// <summary>
    /// When set, the host draws <see cref="ScreenshotFrames"/> frames, saves the last design frame
    /// (1280 × 720) as a PNG file here and quits with exit code 0 (1 when the file cannot be written).
    /// </summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = 1;

    /// <summary>The frame clock to use; a new one by default.</summary>
    public FrameClock? Clock { get; init; }
}
