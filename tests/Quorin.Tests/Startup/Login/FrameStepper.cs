using Quorin.Engine.Hosting;
using Xunit;

namespace Quorin.Tests.Startup.Login;

/// <summary>Steps a headless host until something that depends on another thread (a socket, a web reply) has happened.</summary>
internal static class FrameStepper
{
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(15);

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="condition"/> holds, failing after <see cref="WaitLimit"/> of real time.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, string what, double frameSeconds = HeadlessHost.DefaultFrameSeconds)
    {
        var deadline = DateTime.UtcNow + WaitLimit;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            host.Step(frameSeconds);
            Thread.Sleep(1);
        }
    }
}
