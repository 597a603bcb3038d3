using Myra.Graphics2D.UI.Styles;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Text;

namespace Quorin.Tests.UI.Kit;

/// <summary>
/// A headless scene with the interface canvas, the kit's device-free stylesheet and the shipped fonts,
/// recording what the debug log writes. Disposing it puts back every static it touched; tests using it
/// belong to the static-state collection.
/// </summary>
internal sealed class KitScene : IDisposable
{
    private readonly FontLibrary? _previousFonts = FontLibrary.Default;

    public KitScene(bool withCanvas = true)
    {
        Fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
        FontLibrary.Default = Fonts;
        Stylesheet.Current = UISkin.CreateStylesheet(Fonts.GetFont(18));
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
        Host = new HeadlessHost();
        if (withCanvas)
        {
            Canvas = CanvasManager.Create(Host.Scene, null, []);
        }
    }

    public HeadlessHost Host { get; }

    public FontLibrary Fonts { get; }

    public CanvasManager Canvas { get; } = null!;

    public List<(QNDebugLevel Level, string Text)> Log { get; } = new();

    public IEnumerable<string> Errors => Log.Where(l => l.Level >= QNDebugLevel.Error).Select(l => l.Text);

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Steps frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds) => Host.StepFrames((int)Math.Ceiling(seconds * 60) + 1);

    public void Dispose()
    {
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        CanvasManager.ClearInstance();
        QNUIElementPoolManager.ClearInstance();
        UIBottomTextManager.ClearInstance();
        UIHintItemManager.ClearInstance();
        UIRoleAvartaManager.ClearInstance();
        UIBagManager.ClearInstance();
        UIMoneyManager.ClearInstance();
        UIKitSeams.Reset();
        Stylesheet.Current = null;
        FontLibrary.Default = _previousFonts;
        Fonts.Dispose();
    }

    private void Record(QNDebugLevel level, string text) => Log.Add((level, text));
}
