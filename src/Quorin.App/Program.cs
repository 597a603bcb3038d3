/*
 * Starts the client and turns the outcome into an exit code: 2 for a bad command line, 1 when an
 * exception ends the run, otherwise what the window host returns. Folders, start-up parameters and
 * the platform are set before the host is created, and both quit handlers lead to host.Quit.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;

namespace Quorin.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("usage: Quorin [--screenshot FILE [--frames N]] [--data DIR] [--content DIR] [--param name=value]...");
            return 2;
        }

        var folders = DataFolders.Resolve(options.DataFolder, options.ContentFolder);
        folders.EnsureDataFolder();
        QNDebug.AttachLayers();
        Global.SetRootParams(options.Parameters);
        var platform = ClientPlatform.Open(folders);
        ClientPlatform.Current = platform;

        try
        {
            using var host = new GameHost(new GameHostOptions
            {
                Title = "Quorin",
                ScreenshotPath = options.ScreenshotFile,
                ScreenshotFrames = options.Frames,
            });
            AppLifetime.SetQuitHandler(host.Quit);
            platform.Quit = host.Quit;
            // Made before the loop runs, because its constructor subscribes to the host's
            // GraphicsReady, whose handler builds the canvas and the first scene. It is disposed
            // before the host, since using variables unwind in reverse order.
            using var client = new ClientWindow(host, folders);
            return host.RunUntilExit();
        }
        catch (Exception exception)
        {
            // Nothing is left to show a box in: the window could not be made or the loop died.
            EngineLog.Exception(exception, "The client stopped");
            Console.Error.WriteLine("Quorin could not run: " + exception.Message);
            return 1;
        }
    }
}
