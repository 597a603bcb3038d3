/*
 * Builds the sample content, splits it between a running content server and the client's shipped
 * folder, and then steps the whole start-up until the login window is live. RunUntil advances the
 * client and CopyFolder lays out the files. The start-up writes to static state such as
 * ContentEnvironment.Current and the Loader tables, so the class runs in the static-state
 * collection and resets the tables at the end.
 */
using Quorin.Client.Startup;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Steps;
using Quorin.Network;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Loading;
using Quorin.Tests.Startup.Updates;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The sample content as the sandbox serves it when a newcomer plays: the client ships only the
/// fonts and its version record, the first start downloads the data archive from the content server,
/// unpacks it, loads the configuration tables from it and opens the login window.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SampleContentPlayTests
{
    [Fact]
    public async Task A_first_start_downloads_the_data_archive_and_reaches_the_login_window()
    {
        // The server has to be running before the build, because its address is written into the
        // build context as BaseUrl.
        await using var content = await ContentServerFixture.StartAsync();
        var built = Directory.CreateTempSubdirectory("quorin-served-content-").FullName;
        try
        {
            var context = new ContentBuildContext(BuiltSampleContent.SourceFolder, built, TextWriter.Null, () => ProtocolSettings.Load(ProtocolSettings.ShippedPath))
            {
                BaseUrl = content.Server.BaseUrl,
            };
            ContentPipeline.Default().Run(context);
            CopyFolder(Path.Combine(built, ContentServerStep.ServerFolder), Path.GetDirectoryName(content.ServerDeviceFolder)!);
            // Only the fonts, the version record and the update list are shipped. The archive is
            // left out, so the client can get it only by downloading.
            CopyFolder(Path.Combine(built, "fonts"), Path.Combine(content.Folders.ContentPath, "fonts"));
            File.Copy(Path.Combine(built, LoadVersion.VersionFile), Path.Combine(content.Folders.ContentPath, LoadVersion.VersionFile));
            File.Copy(Path.Combine(built, ContentServerStep.UpdateListName), Path.Combine(content.Folders.ContentPath, ContentServerStep.UpdateListName));

            using var startup = new StartupHarness(folders: content.Folders);
            ContentEnvironment.Current = content.Environment;
            RunUntil(startup, () => startup.Box.IsShown, "the download question");
            // The start-up stops at the question until it is answered; OK lets the download go on.
            startup.Box.PressOK();
            RunUntil(startup, () => startup.Live<UILoginGame>().Count == 1, "the login window");

            // Together these checks show that the archive was unpacked, that its tables were
            // loaded, and that the server was really asked for it.
            Assert.True(File.Exists(Path.Combine(content.Folders.DataPath, "Data", "Config.respak")));
            Assert.NotEmpty(Loader.Factions);
            Assert.Contains(content.Server.Content.Requests, path => path.EndsWith(ContentServerStep.ArchiveName, StringComparison.Ordinal));
            Assert.Equal(ContentServerStep.ServedResourceVersion, MainGame.GameInfo!.ResourceVersion);
            Assert.Empty(startup.QuitCodes);
        }
        finally
        {
            // Runs even when an assertion fails, so tables loaded here don't reach later tests.
            LoaderTables.Reset();
            Directory.Delete(built, recursive: true);
        }
    }

    /// <summary>
    /// Each turn advances the client by 0.05 seconds of its own time, while the 20-second limit is
    /// measured in real time. On timeout the message includes the client's debug lines, which tell
    /// where the start-up got stuck.
    /// </summary>
    private static void RunUntil(StartupHarness startup, Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting for " + what + ": " + string.Join(Environment.NewLine, startup.DebugLines.Select(l => l.Text)));
            startup.Host.Step(0.05);
            // The short sleep gives network and file work on other threads real time to progress
            // between steps.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Keeps the tree below the source folder: from/a/b.bin becomes to/a/b.bin. Missing folders are
    /// created and existing files overwritten, so it can be laid over a folder that already has
    /// content.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
