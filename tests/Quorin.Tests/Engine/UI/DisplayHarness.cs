using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Tests.Display;

namespace Quorin.Tests.Engine.UI;

/// <summary>
/// A minimal MonoGame game that only provides a graphics device, for tests that draw into a
/// design-resolution render target and read the pixels back.
/// </summary>
public sealed class DisplayHarness : IDisposable
{
    public DisplayHarness()
    {
        FrameworkThread.AdoptCurrentThread();
        Game = new HarnessGame();
        Game.RunOneFrame();
        Target = new RenderTarget2D(Device, DesignResolution.Width, DesignResolution.Height);
    }

    public Game Game { get; }

    public GraphicsDevice Device => Game.GraphicsDevice;

    public RenderTarget2D Target { get; }

    /// <summary>Clears the target, runs <paramref name="draw"/> into it and returns its pixels.</summary>
    public Color[] Render(Action draw, Color clear)
    {
        Device.SetRenderTarget(Target);
        Device.Clear(clear);
        draw();
        Device.SetRenderTarget(null);
        var pixels = new Color[Target.Width * Target.Height];
        Target.GetData(pixels);
        return pixels;
    }

    public string SavePng(string name)
    {
        var path = Screenshots.Prepare(Path.Combine(Path.GetTempPath(), "quorin-display-tests"), name);
        using var stream = File.Create(path);
        Target.SaveAsPng(stream, Target.Width, Target.Height);
        return path;
    }

    public void Dispose()
    {
        Target.Dispose();
        // As the window host does: the device's GL context goes now, while SDL still runs, so a
        // later game in the same test process does not crash deleting it.
        ((HarnessGame)Game).DisposeGraphics();
        GlContextRelease.DeleteQueuedContexts();
        Game.Dispose();

        // As the window host does: delete the queued GL context while SDL still runs, so that the
        // next game of the process does not delete it after SDL started again (which crashes).
        GlContextRelease.DeleteQueuedContexts();
    }

    private sealed class HarnessGame : Game
    {
        private readonly GraphicsDeviceManager _graphics;

        public HarnessGame()
        {
            _graphics = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = DesignResolution.Width,
                PreferredBackBufferHeight = DesignResolution.Height,
            };
        }

        public void DisposeGraphics() => ((IDisposable)_graphics).Dispose();
    }
}
