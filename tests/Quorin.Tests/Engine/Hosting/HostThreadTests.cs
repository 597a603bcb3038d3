/*
 * Runs one game on the test's thread and a second on a thread of its own, which must end normally
 * with exit code 0.
 */
using Quorin.Engine.Hosting;
using Quorin.Tests.Engine.UI;
using Xunit;

namespace Quorin.Tests.Engine.Hosting;

/// <summary>The framework fixes its UI thread once per process; a host made later on another thread still runs.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public class HostThreadTests
{
    [Fact]
    public void A_host_runs_on_another_thread_than_the_game_before_it()
    {
        // Only making and disposing the harness matters: it has to come first, so that the later
        // host is not the process's first.
        using (new DisplayHarness())
        {
        }

        // Starts at -1 so that a run that never finished cannot pass for exit code 0.
        var exitCode = -1;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var host = new GameHost();
                var quitter = new Quorin.Engine.Scene.SceneObject(host.Scene, "Quitter");
                quitter.StartRoutine(QuitAfterTwoFrames(host));
                exitCode = host.RunUntilExit();
            }
            catch (Exception exception)
            {
                // An exception escaping a thread would end the test process, so it is handed over
                // and asserted after Join.
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();

        Assert.Null(failure);
        Assert.Equal(0, exitCode);
    }

    private static System.Collections.IEnumerator QuitAfterTwoFrames(GameHost host)
    {
        yield return null;
        yield return null;
        host.Quit();
    }
}
