using Quorin.App.Demo;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.App;

/// <summary>
/// Puts the client into the window host: the fonts, the interface canvas as the interface draw
/// pass, and the first scene.
/// </summary>
public sealed class ClientWindow : IDisposable
{
    private readonly GameHost _host;
    private readonly DataFolders _folders;
    private readonly AppOptions _options;
    private Canvas? _canvas;
    private FontLibrary? _fonts;

    public ClientWindow(GameHost host, DataFolders folders, AppOptions options)
    {
        _host = host;
        _folders = folders;
        _options = options;
        host.GraphicsReady += OnGraphicsReady;
        host.Updating += _ => _canvas?.Update();
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _fonts?.Dispose();
    }

    private void OnGraphicsReady(GameHost host)
    {
        _fonts = FontLibrary.LoadFromFolder(Path.Combine(_folders.ContentPath, "fonts"));
        FontLibrary.Default = _fonts;
        // Myra's stock styles need the game before the fonts can go into them.
        Myra.MyraEnvironment.Game = host;
        InterfaceFonts.Apply(_fonts.GetFont(18));
        _canvas = new Canvas(host);
        _canvas.AttachTextInput(host.Window);
        host.DrawPasses.Add("interface", DrawPassOrder.Interface, _ => _canvas.Draw());
        DemoScene.Build(host, _canvas, _fonts);
    }
}
