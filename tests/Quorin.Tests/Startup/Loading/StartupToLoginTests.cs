using System.Diagnostics;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Tests.Startup.Flow;
using Quorin.Tests.Startup.Updates;
using Xunit;
using Xunit.Abstractions;

namespace Quorin.Tests.Startup.Loading;

/// <summary>
/// The client's first scene on a headless host, with the built sample content shipped beside it and
/// the sandbox's content server answering the version check: from the first frame through the
/// start-up chain and the configuration tables to the login window. Frames are stepped at once, so
/// what the output reports as the frames' work is the start-up's work without the frame pacing
/// (one frame per loading step, the one-second wait) that a window adds.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StartupToLoginTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_first_scene_reaches_the_login_window_over_the_sample_content_without_a_logged_problem()
    {
        await using var content = await ContentServerFixture.StartAsync();
        foreach (var file in Directory.EnumerateFiles(BuiltSampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content.Folders.ContentPath, Path.GetRelativePath(BuiltSampleContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var loadingScreen = ContentServerFixture.Bytes(300, seed: 7);
        var info = content.MakeGameInfo(loadingScreenMD5: ContentChecksum.MD5Hex(loadingScreen));
        info.CheckIp = "False";
        content.WriteShipped(info);
        content.WriteServer(info);
        File.WriteAllBytes(Path.Combine(content.Folders.DataPath, ContentServerFixture.LoadingScreenName), loadingScreen);
        content.WriteServerList(new UpdateFiles());
        content.WriteLocalList(new UpdateFiles());

        using var startup = new StartupHarness(folders: content.Folders);
        ContentEnvironment.Current = content.Environment;
        var clock = Stopwatch.StartNew();
        var work = new Stopwatch();
        var frames = 0;
        var tablesDoneAt = TimeSpan.Zero;
        var startedAt = TimeSpan.Zero;
        var startedFrame = 0;
        while (startup.Live<UILoginGame>().Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            work.Start();
            startup.Host.Step();
            work.Stop();
            frames++;
            if (tablesDoneAt == TimeSpan.Zero && Loader.Elements.Count > 0)
            {
                tablesDoneAt = clock.Elapsed;
            }

            if (startedAt == TimeSpan.Zero && startup.Main.InitOK)
            {
                (startedAt, startedFrame) = (clock.Elapsed, frames);
            }

            if (!startup.Main.InitOK)
            {
                // The version check and the lists come from the content server on the thread pool.
                Thread.Sleep(1);
            }
        }

        var problems = startup.DebugLines.Where(line => line.Level != QNDebugLevel.Log).Select(line => line.Text).ToList();
        Assert.True(startup.Live<UILoginGame>().Count == 1, string.Join(Environment.NewLine, problems));
        Assert.Empty(problems);
        Assert.Empty(startup.Live<UILoadingGame>());
        Assert.Equal(2, Loader.Maps.Count);
        Assert.True(Loader.Items.Count > 80);
        Assert.Empty(startup.QuitCodes);
        output.WriteLine(
            $"login window after {frames} frames, {clock.Elapsed.TotalMilliseconds:F0} ms, of which {work.Elapsed.TotalMilliseconds:F0} ms in the frames' work " +
            $"(the rest waits for the content server); the start-up chain ended after {startedFrame} frames, " +
            $"{startedAt.TotalMilliseconds:F0} ms; the tables and packages were read {(tablesDoneAt - startedAt).TotalMilliseconds:F0} ms later");
        LoaderTables.Reset();
    }
}
