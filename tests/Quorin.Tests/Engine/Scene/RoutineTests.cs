/*
 * Pins the timing and lifetime of routines on a HeadlessHost, whose frames advance only when a
 * test steps it. The enumerators at the end write the frame count into a shared journal, and the
 * tests compare it with the expected sequence. A routine runs to its first yield inside
 * StartRoutine, then continues once in a frame between Update and LateUpdate. It ends when its
 * body finishes, when it is stopped, or when its owner is destroyed or deactivated, and its
 * finally blocks still run.
 */
using System.Collections;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Scene;

public class RoutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// A scaled wait adds up frame seconds times time scale: 0.25 at scale 0.5 is 0.125 a frame, so
    /// one second takes 8 frames. The unscaled wait still ends at frame 4 with the scale at 0.
    /// Waits of zero, or on a condition already true, cost one frame. In the 1/60 row, rounding in
    /// the sum must not move the result off frame 60.
    /// </summary>
    public static TheoryData<string, double, float, int> Waits => new()
    {
        // wait, seconds per frame, time scale, frame at which the routine goes on
        { "null", 0.25, 1f, 1 },
        { "frames 3", 0.25, 1f, 3 },
        { "frames 0", 0.25, 1f, 1 },
        { "seconds 1", 0.25, 1f, 4 },
        { "seconds 1", 1.0 / 60, 1f, 60 },
        { "seconds 1", 0.25, 0.5f, 8 },
        { "seconds 0", 0.25, 1f, 1 },
        { "unscaled 1", 0.25, 0f, 4 },
        { "until frame 5", 0.25, 1f, 5 },
        { "while before frame 5", 0.25, 1f, 5 },
        { "until already true", 0.25, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_on_the_expected_frame(string wait, double frameSeconds, float timeScale, int expectedFrame)
    {
        FrameClock clock = _host.Clock;
        clock.TimeScale = timeScale;
        // The theory data carries only a text key, because the conditions must close over the
        // clock of this test's own host.
        object? instruction = wait switch
        {
            "null" => null,
            "frames 3" => new WaitFrames(3),
            "frames 0" => new WaitFrames(0),
            "seconds 1" => new WaitSeconds(1f),
            "seconds 0" => new WaitSeconds(0f),
            "unscaled 1" => new WaitSecondsUnscaled(1f),
            "until frame 5" => new WaitUntil(() => clock.FrameCount >= 5),
            "while before frame 5" => new WaitWhile(() => clock.FrameCount < 5),
            "until already true" => new WaitUntil(() => true),
            _ => throw new ArgumentOutOfRangeException(nameof(wait)),
        };
        // Stays -1 if the routine never goes on, which no expected frame can match.
        int resumedAt = -1;
        var owner = new SceneObject(_host.Scene, "Owner");

        Routine routine = owner.StartRoutine(Once(instruction, () => resumedAt = clock.FrameCount));

        Assert.True(routine.IsRunning);
        // 80 frames leave room for the longest row, which needs 60, so a late resume is reported
        // with its frame number.
        _host.StepFrames(80, frameSeconds);
        Assert.Equal(expectedFrame, resumedAt);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_then_between_update_and_late_update_in_start_order()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        owner.AddComponent(new Probe { Journal = _journal, Label = "c" });

        // With a count of 2, A0 is written at once, A1 in frame 1 and "A end" in frame 2; frame 3
        // then holds only the component's own callbacks.
        owner.StartRoutine(Steps("A", 2));
        owner.StartRoutine(Steps("B", 2));
        _journal.Add("started");
        _host.StepFrames(3);

        Assert.Equal(
            new[]
            {
                "c.Awake@0", "c.OnEnable@0", "A0@0", "B0@0", "started",
                "c.Start@1", "c.Update@1", "A1@1", "B1@1", "c.LateUpdate@1",
                "c.Update@2", "A end@2", "B end@2", "c.LateUpdate@2",
                "c.Update@3", "c.LateUpdate@3",
            },
            _journal);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_routine_is_waited_for()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        // Writes in frames 0, 1 and 2 and ends in frame 3, one frame after Inner is done, so Outer
        // really has to wait for it.
        Routine other = owner.StartRoutine(Steps("other", 3));

        owner.StartRoutine(Outer(other));
        _host.StepFrames(8);

        Assert.Equal(
            new[]
            {
                "other0@0", "outer start@0", "inner start@0",
                "other1@1", "other2@2",
                "inner end@2", "outer after inner@2", // the outer goes on in the step where the inner ends
                "other end@3",
                "outer after other@3", // the awaited routine was started first, so it ends earlier in the same phase
            },
            _journal);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_and_runs_its_finally_block()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        Routine a = owner.StartRoutine(Forever("A"));
        Routine b = owner.StartRoutine(Forever("B"));

        _host.Step();
        // Called between frames, so the finally block runs inside StopRoutine with the clock still
        // at 1, before B reaches frame 2.
        owner.StopRoutine(a);
        _host.StepFrames(2);

        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.Equal(new[] { "A@0", "B@0", "A@1", "B@1", "A finally@1", "B@2", "B@3" }, _journal);
    }

    [Fact]
    public void Stopping_all_routines_of_a_component_spares_those_of_the_object_and_of_other_components()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        var first = owner.AddComponent<Probe>();
        var second = owner.AddComponent<Probe>();
        Routine ofFirst = first.StartRoutine(Forever("first"));
        Routine ofSecond = second.StartRoutine(Forever("second"));
        Routine ofObject = owner.StartRoutine(Forever("object"));

        // A component stops only the routines started through it, whereas the call on the object
        // below also ends those started through its components.
        first.StopAllRoutines();
        Assert.False(ofFirst.IsRunning);
        Assert.True(ofSecond.IsRunning && ofObject.IsRunning);

        owner.StopAllRoutines();
        Assert.False(ofSecond.IsRunning || ofObject.IsRunning);
        // The count is read after one more step, so the test does not demand that stopped routines
        // leave the scene's count at once.
        _host.Step();
        Assert.Equal(0, _host.Scene.RoutineCount);
    }

    [Fact]
    public void Destroying_the_owner_or_a_parent_ends_its_routines_at_once()
    {
        var parent = new SceneObject(_host.Scene, "Parent");
        var child = new SceneObject("Child", parent);
        Routine own = parent.StartRoutine(Forever("parent"));
        Routine ofChild = child.StartRoutine(Forever("child"));
        var component = child.AddComponent<Probe>();
        Routine ofComponent = component.StartRoutine(Forever("component"));

        _host.Step();
        // The IsRunning checks follow without a step: routines end inside Destroy, even though the
        // objects themselves go at the end of a frame.
        parent.Destroy();

        Assert.False(own.IsRunning || ofChild.IsRunning || ofComponent.IsRunning);
        _host.StepFrames(2);
        // Destruction came after frame 1, so an entry for frame 2 would mean that a body was
        // resumed afterwards.
        Assert.DoesNotContain(_journal, line => line.EndsWith("@2"));
        Assert.Contains("child finally@1", _journal);
    }

    [Fact]
    public void Destroying_a_component_ends_the_routines_it_started()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        var component = owner.AddComponent<Probe>();
        Routine ofComponent = component.StartRoutine(Forever("component"));
        Routine ofObject = owner.StartRoutine(Forever("object"));

        // The routine started through the object itself must outlive the component.
        component.Destroy();

        Assert.False(ofComponent.IsRunning);
        Assert.True(ofObject.IsRunning);
    }

    [Fact]
    public void Deactivating_the_owner_or_a_parent_ends_its_routines_and_reactivating_does_not_resume_them()
    {
        var parent = new SceneObject(_host.Scene, "Parent");
        var child = new SceneObject("Child", parent);
        Routine routine = child.StartRoutine(Forever("child"));
        Routine ofSibling = new SceneObject(_host.Scene, "Other").StartRoutine(Forever("other"));

        _host.Step();
        // The child is not switched off itself; losing its active parent is enough to end its
        // routine, with the finally block still in frame 1.
        parent.SetActive(false);
        _host.Step();
        // No child entry may follow: reactivation does not bring the routine back, and its owner
        // would have to start it again.
        parent.SetActive(true);
        _host.Step();

        Assert.False(routine.IsRunning);
        Assert.True(ofSibling.IsRunning);
        Assert.Equal(new[] { "child@0", "other@0", "child@1", "other@1", "child finally@1", "other@2", "other@3" }, _journal);
    }

    [Fact]
    public void A_routine_that_destroys_its_own_owner_ends_cleanly()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        Routine routine = owner.StartRoutine(DestroyOwner(owner));

        _host.StepFrames(3);

        Assert.False(routine.IsRunning);
        // "after" is missing because the body is not resumed past the yield that follows Destroy,
        // and the finally block runs exactly once.
        Assert.Equal(new[] { "before@1", "finally@1" }, _journal);
        Assert.Empty(_host.Scene.RootObjects);
    }

    /// <summary>
    /// The callback runs in the very step in which the wait is over, so it can record the resume
    /// frame.
    /// </summary>
    private IEnumerator Once(object? instruction, Action resumed)
    {
        yield return instruction;
        resumed();
    }

    /// <summary>
    /// Writes count entries in successive frames and the end entry one frame later, so count 3
    /// started at frame 0 ends at frame 3.
    /// </summary>
    private IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _journal.Add($"{name}{i}@{_host.Clock.FrameCount}");
            yield return null;
        }

        _journal.Add($"{name} end@{_host.Clock.FrameCount}");
    }

    /// <summary>
    /// Covers two kinds of waiting: a bare enumerator is started and run as part of this routine,
    /// while a Routine already runs by itself and is only waited for.
    /// </summary>
    private IEnumerator Outer(Routine other)
    {
        _journal.Add($"outer start@{_host.Clock.FrameCount}");
        yield return Inner();
        _journal.Add($"outer after inner@{_host.Clock.FrameCount}");
        yield return other;
        _journal.Add($"outer after other@{_host.Clock.FrameCount}");
    }

    private IEnumerator Inner()
    {
        _journal.Add($"inner start@{_host.Clock.FrameCount}");
        yield return new WaitFrames(2);
        _journal.Add($"inner end@{_host.Clock.FrameCount}");
    }

    /// <summary>
    /// The loop has no exit, so the finally entry can appear only when the engine ends the routine
    /// from outside, which makes it the mark of a proper clean-up.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        try
        {
            while (true)
            {
                _journal.Add($"{name}@{_host.Clock.FrameCount}");
                yield return null;
            }
        }
        finally
        {
            _journal.Add($"{name} finally@{_host.Clock.FrameCount}");
        }
    }

    private IEnumerator DestroyOwner(SceneObject owner)
    {
        try
        {
            yield return null;
            _journal.Add($"before@{_host.Clock.FrameCount}");
            // Runs inside the body being destroyed: control returns here and goes on to the next
            // yield before the routine can be wound up.
            owner.Destroy();
            yield return null;
            _journal.Add("after");
        }
        finally
        {
            _journal.Add($"finally@{_host.Clock.FrameCount}");
        }
    }
}
