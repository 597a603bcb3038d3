/*
 * Checks that an exception in game code stays where it was thrown: a routine, a wait condition, a
 * component callback or a loop handler may fail, but the rest of the frame goes on and the failure
 * reaches the log. Each test first installs a LogCapture, then sets a failing part beside a
 * healthy one, steps the host and compares the journal with the captured entries.
 */
using System.Collections;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Scene;

/// <summary>
/// LogCapture replaces the static EngineLog.Sink, and xunit does not run tests of one collection in
/// parallel with each other, so captures cannot mix.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class FailureIsolationTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    [Fact]
    public void A_throwing_routine_ends_and_is_logged_while_the_others_go_on()
    {
        using var log = new LogCapture();
        var owner = new SceneObject(_host.Scene, "Owner");
        Routine failing = owner.StartRoutine(ThrowOnSecondFrame());
        // The same failure one level down: the exception is thrown by the inner enumerator while
        // the outer one waits for it.
        Routine nestedFailing = owner.StartRoutine(Wrap(ThrowOnSecondFrame()));
        Routine healthy = owner.StartRoutine(Count("healthy"));

        _host.StepFrames(4);

        Assert.False(failing.IsRunning);
        Assert.False(nestedFailing.IsRunning);
        Assert.True(healthy.IsRunning);
        // Five entries for four steps, because a routine runs to its first yield when started, at
        // frame 0.
        Assert.Equal(new[] { "healthy@0", "healthy@1", "healthy@2", "healthy@3", "healthy@4" }, _journal.Where(l => l.StartsWith("healthy")));
        // The exception ends the whole nest; the outer body must not go on as if the inner one had
        // finished.
        Assert.DoesNotContain("after wrap", _journal);
        // One entry for each failing routine: the nested failure is not logged again for the outer
        // level.
        Assert.Equal(2, log.Exceptions.Count(e => e.Message == "routine broke"));
        Assert.Contains(log.Entries, e => e.Level == EngineLogLevel.Exception && e.Message.Contains("'Owner'"));
    }

    [Fact]
    public void A_throwing_wait_condition_ends_only_its_routine()
    {
        using var log = new LogCapture();
        var owner = new SceneObject(_host.Scene, "Owner");
        Routine failing = owner.StartRoutine(WaitOn(() => throw new InvalidOperationException("condition broke")));
        Routine healthy = owner.StartRoutine(Count("healthy"));

        _host.StepFrames(2);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        // A single entry after two frames shows that a condition that threw is not polled again.
        Assert.Single(log.Exceptions, e => e.Message == "condition broke");
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_components_still_run()
    {
        using var log = new LogCapture();
        var broken = new SceneObject(_host.Scene, "Broken");
        // Added before the healthy probe, so its exception comes first in the update order and
        // would cut off the other if it escaped.
        broken.AddComponent(new Probe { Journal = _journal, Label = "broken", OnUpdate = _ => throw new InvalidOperationException("update broke") });
        var healthy = new SceneObject(_host.Scene, "Healthy");
        healthy.AddComponent(new Probe { Journal = _journal, Label = "healthy" });
        broken.AddComponent<ThrowsInStart>();

        _host.StepFrames(2);

        Assert.Contains("healthy.Update@1", _journal);
        Assert.Contains("healthy.Update@2", _journal);
        Assert.Contains("broken.LateUpdate@2", _journal); // the failing component itself is not dropped
        // Update is called again after it fails, giving one entry in each of the two frames, while
        // the failed Start below is not retried.
        Assert.Equal(2, log.Exceptions.Count(e => e.Message == "update broke"));
        Assert.Single(log.Exceptions, e => e.Message == "start broke");
    }

    [Fact]
    public void A_throwing_updating_handler_does_not_stop_the_frame()
    {
        using var log = new LogCapture();
        var updated = new List<float>();
        // Subscribed first on purpose: a plain multicast call would stop at this exception and
        // never reach updated.Add.
        _host.Loop.Updating += _ => throw new InvalidOperationException("handler broke");
        _host.Loop.Updating += updated.Add;
        new SceneObject(_host.Scene, "Healthy").AddComponent(new Probe { Journal = _journal, Label = "healthy" });

        _host.Step(0.25);

        Assert.Equal(new[] { 0.25f }, updated);
        Assert.Contains("healthy.Update@1", _journal);
        Assert.Single(log.Exceptions, e => e.Message == "handler broke");
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_logs_a_warning_and_runs_nothing()
    {
        using var log = new LogCapture();
        var owner = new SceneObject(_host.Scene, "Sleeping");
        owner.SetActive(false);

        Routine routine = owner.StartRoutine(Count("never"));

        // The journal can be checked without a step, since on an active owner the body would have
        // written its first entry during StartRoutine.
        Assert.False(routine.IsRunning);
        Assert.Empty(_journal);
        Assert.Contains(log.Entries, e => e.Level == EngineLogLevel.Warning && e.Message.Contains("'Sleeping'"));
    }

    /// <summary>
    /// Despite the two yields it throws in frame 2: the first yield is reached at start, the second
    /// in frame 1.
    /// </summary>
    private IEnumerator ThrowOnSecondFrame()
    {
        yield return null;
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    /// <summary>
    /// Yields a bare enumerator, which the engine runs as part of this routine; the entry is
    /// written only if the inner one finishes normally.
    /// </summary>
    private IEnumerator Wrap(IEnumerator inner)
    {
        yield return inner;
        _journal.Add("after wrap");
    }

    private IEnumerator WaitOn(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        _journal.Add("after condition");
    }

    /// <summary>
    /// Never finishes by itself, so IsRunning stays true until something stops it.
    /// </summary>
    private IEnumerator Count(string name)
    {
        while (true)
        {
            _journal.Add($"{name}@{_host.Clock.FrameCount}");
            yield return null;
        }
    }

    private sealed class ThrowsInStart : Component
    {
        protected override void Start() => throw new InvalidOperationException("start broke");
    }
}
