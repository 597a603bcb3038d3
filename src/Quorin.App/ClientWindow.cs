using Quorin.Client.Startup;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.App;

/// <summary>
/// Puts the client into the window host: the fonts, the engine canvas as the interface draw pass,
/// then the first scene (the kit's canvas and the start-up object, which walks the start-up chain).
/// At exit the start-up object lets go of the game socket and the loaded packages.
/// </summary>
public sealed class ClientWindow : IDisposable
{
    private readonly GameHost _host;
    private readonly DataFolders _folders;
    private Canvas? _canvas;
    private FontLibrary? _fonts;

    public ClientWindow(GameHost host, DataFolders folders)
    {
        _host = host;
        _folders = folders;
        host.GraphicsReady += OnGraphicsReady;
        host.Updating += _ => _canvas?.Update();
        host.Exiting += OnExiting;
    }

    public void Dispose()
    {
        _host.Exiting -= OnExiting;
        _canvas?.Dispose();
        _fonts?.Dispose();
    }

    private static void OnExiting(object? sender, EventArgs e) => MainGame.Instance?.OnApplicationQuit();

    private void OnGraphicsReady(GameHost host)
    {
        _fonts = FontLibrary.LoadFromFolder(Path.Combine(_folders.ContentPath, "fonts"), host.GraphicsDevice);
        FontLibrary.Default = _fonts;
        // Myra's stock styles need the game before the fonts can go into them.
        Myra.MyraEnvironment.Game = host;
        InterfaceFonts.Apply(_fonts.GetFont(18));
        InterfaceFonts.UseFontWhiteTexel(_fonts);
        _canvas = new Canvas(host);
        host.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => _canvas.Draw());
        StartupScene.Build(host.Scene, _canvas);
    }
}
