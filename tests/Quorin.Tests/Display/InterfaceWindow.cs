using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Xunit;

namespace Quorin.Tests.Display;

/// <summary>
/// The window host with the interface set up as the client sets up its canvas: the shipped fonts as the
/// default library and Myra's interface font, the engine canvas as the interface pass, updated every
/// frame. Tests using it belong to the static-state collection and call <see cref="ResetStatics"/>.
/// </summary>
internal static class InterfaceWindow
{
    /// <summary>
    /// Runs the host until it quits and returns its exit code. <paramref name="setUp"/> runs once the
    /// device and the canvas exist; <paramref name="beforeCanvas"/> and <paramref name="afterCanvas"/>
    /// run every frame around the canvas update.
    /// </summary>
    public static int Run(
        GameHostOptions options,
        Action<GameHost, Canvas> setUp,
        Action<GameHost>? beforeCanvas = null,
        Action<GameHost>? afterCanvas = null)
    {
        Canvas? canvas = null;
        FontLibrary? fonts = null;
        try
        {
            using var host = new GameHost(options);
            host.GraphicsReady += h =>
            {
                fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder, h.GraphicsDevice);
                FontLibrary.Default = fonts;
                MyraEnvironment.Game = h;
                InterfaceFonts.Apply(fonts.GetFont(18));
                InterfaceFonts.UseFontWhiteTexel(fonts);
                canvas = new Canvas(h);
                h.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => canvas.Draw());
                setUp(h, canvas);
            };
            host.Updating += _ =>
            {
                beforeCanvas?.Invoke(host);
                canvas?.Update();
                afterCanvas?.Invoke(host);
            };
            return host.RunUntilExit();
        }
        finally
        {
            canvas?.Dispose();
            fonts?.Dispose();
        }
    }

    /// <summary>A main camera clearing the world to <paramref name="clear"/>, under the interface.</summary>
    public static void AddCamera(GameHost host, Color clear) =>
        new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>().ClearColor = clear;

    /// <summary>A camera clearing to <paramref name="clear"/> and the kit's canvas over the engine canvas.</summary>
    public static CanvasManager AddKit(GameHost host, Canvas canvas, Color clear)
    {
        AddCamera(host, clear);
        return CanvasManager.Create(host.Scene, canvas);
    }

    /// <summary>
    /// Runs the kit over a world of <paramref name="clear"/> for <paramref name="frames"/> frames, saves
    /// the last under <paramref name="folder"/> as <paramref name="file"/> and returns its pixels.
    /// </summary>
    public static Color[] ShootKit(string folder, string file, Color clear, int frames, Action<CanvasManager> setUp, Action<GameHost>? beforeCanvas = null)
    {
        var path = Screenshots.Prepare(folder, file);
        var exitCode = Run(
            new GameHostOptions { ScreenshotPath = path, ScreenshotFrames = frames },
            (h, canvas) => setUp(AddKit(h, canvas, clear)),
            beforeCanvas);

        Assert.Equal(0, exitCode);
        return Screenshots.ReadPixels(path);
    }

    /// <summary>
    /// Runs the kit over a world of <paramref name="clear"/> until <paramref name="ready"/> holds, then
    /// <paramref name="whenReady"/> runs and, <paramref name="settleFrames"/> frames later, the frame is
    /// saved under <paramref name="folder"/> as <paramref name="file"/> and its pixels returned. A run
    /// past <paramref name="maxFrames"/> frames fails.
    /// </summary>
    public static Color[] ShootKitWhen(
        string folder,
        string file,
        Color clear,
        Action<CanvasManager> setUp,
        Func<bool> ready,
        Action? whenReady = null,
        Action<GameHost>? beforeCanvas = null,
        int settleFrames = 6,
        int maxFrames = 900) =>
        ShootKitSeriesWhen(folder, [file], [], clear, setUp, ready, whenReady, beforeCanvas, settleFrames, maxFrames)[0];

    /// <summary>
    /// As <see cref="ShootKitWhen"/>, saving one frame to each of <paramref name="files"/>, each the
    /// next of <paramref name="gapFrames"/> drawn frames after the one before; returns their pixels in order.
    /// </summary>
    public static Color[][] ShootKitSeriesWhen(
        string folder,
        IReadOnlyList<string> files,
        IReadOnlyList<int> gapFrames,
        Color clear,
        Action<CanvasManager> setUp,
        Func<bool> ready,
        Action? whenReady = null,
        Action<GameHost>? beforeCanvas = null,
        int settleFrames = 6,
        int maxFrames = 900)
    {
        var paths = files.Select(file => Screenshots.Prepare(folder, file)).ToList();
        var exitCode = Run(
            new GameHostOptions(),
            (h, canvas) => setUp(AddKit(h, canvas, clear)),
            beforeCanvas,
            Screenshots.SaveSeriesWhenSettled(paths, ready, settleFrames, gapFrames, whenReady, maxFrames));

        Assert.Equal(0, exitCode);
        return paths.Select(Screenshots.ReadPixels).ToArray();
    }

    /// <summary>Puts back the statics a run of the interface sets: the kit's canvas and pool, its seams, Myra's environment and sheet, the default fonts and the input state.</summary>
    public static void ResetStatics()
    {
        CanvasManager.ClearInstance();
        QNUIElementPoolManager.ClearInstance();
        UIKitSeams.Reset();
        MyraEnvironment.Reset();
        Stylesheet.Current = null;
        FontLibrary.Default = null;
        InputState.Reset();
    }
}
