using Microsoft.Xna.Framework;
using Quorin.Engine.Hosting;
using StbImageSharp;

namespace Quorin.Tests.Display;

/// <summary>Where display tests save their screenshots, and the pixels read back from them.</summary>
internal static class Screenshots
{
    /// <summary>
    /// The folder <paramref name="name"/> under the test output's "screenshots" folder: each checkout
    /// has its own, so test runs of two checkouts at once never delete each other's shots.
    /// </summary>
    public static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>The path of <paramref name="file"/> under <paramref name="folder"/>, the folder made and an older shot of that name deleted.</summary>
    public static string Prepare(string folder, string file)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file);
        File.Delete(path);
        return path;
    }

    /// <summary>
    /// Each frame of <paramref name="host"/>: once <paramref name="ready"/> holds, runs
    /// <paramref name="whenReady"/> and waits <paramref name="settleFrames"/> drawn frames, then saves
    /// the screenshot to <paramref name="path"/> and quits with 0 (1 when it cannot be saved); quits
    /// with 3 after <paramref name="maxFrames"/> updates. Settling counts drawn frames: a busy machine
    /// runs several updates per draw, and the screenshot is the frame drawn last.
    /// </summary>
    public static Action<GameHost> SaveWhenSettled(string path, Func<bool> ready, int settleFrames, Action? whenReady = null, int maxFrames = 600) =>
        SaveSeriesWhenSettled([path], ready, settleFrames, [], whenReady, maxFrames);

    /// <summary>
    /// As <see cref="SaveWhenSettled"/>, saving one screenshot to each of <paramref name="paths"/>:
    /// the first once settled, each next one the next of <paramref name="gapFrames"/> drawn frames
    /// after the one before (moving things show how they move); quits with 0 after the last.
    /// </summary>
    public static Action<GameHost> SaveSeriesWhenSettled(
        IReadOnlyList<string> paths, Func<bool> ready, int settleFrames, IReadOnlyList<int> gapFrames, Action? whenReady = null, int maxFrames = 600)
    {
        int frame = 0, readyAtDraw = -1, saved = 0, due = settleFrames;
        return host =>
        {
            if (++frame > maxFrames)
            {
                host.Quit(3);
            }
            else if (readyAtDraw < 0 && ready())
            {
                whenReady?.Invoke();
                readyAtDraw = host.FramesDrawn;
            }
            else if (readyAtDraw >= 0 && host.FramesDrawn - readyAtDraw >= due && saved < paths.Count)
            {
                due += saved < gapFrames.Count ? gapFrames[saved] : 1;
                if (!host.SaveScreenshot(paths[saved++]))
                {
                    host.Quit(1);
                }
                else if (saved == paths.Count)
                {
                    host.Quit(0);
                }
            }
        };
    }

    /// <summary>The pixels of a saved PNG, row by row, opaque.</summary>
    public static Color[] ReadPixels(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var pixels = new Color[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color(image.Data[i * 4], image.Data[(i * 4) + 1], image.Data[(i * 4) + 2]);
        }

        return pixels;
    }

    /// <summary>How many pixels of a design-sized frame inside <paramref name="area"/> (clipped to the frame) are within <paramref name="tolerance"/> of <paramref name="target"/>, summed over red, green and blue.</summary>
    public static int CountNear(Color[] pixels, Rectangle area, Color target, int tolerance) =>
        Count(pixels, area, c => Math.Abs(c.R - target.R) + Math.Abs(c.G - target.G) + Math.Abs(c.B - target.B) < tolerance);

    /// <summary>How many pixels of a design-sized frame inside <paramref name="area"/> (clipped to the frame) match.</summary>
    public static int Count(Color[] pixels, Rectangle area, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = Math.Max(0, area.Top); y < Math.Min(DesignResolution.Height, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(DesignResolution.Width, area.Right); x++)
            {
                if (match(pixels[(y * DesignResolution.Width) + x]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
