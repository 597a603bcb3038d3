/*
 * Pins when component callbacks run and when objects come and go, by stepping a HeadlessHost and
 * comparing the entries Probe components write to a shared journal. Awake and OnEnable run at once
 * on an active object, Start waits for the next frame, and destroyed objects leave at the end of a
 * frame. Calls made between steps carry the number of the last frame, which is how the journals
 * tell immediate effects from deferred ones. Lookup, scene changes and the per-thread clock are
 * covered as well.
 */
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Scene;

public class SceneObjectLifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    [Fact]
    public void Callbacks_come_in_order_and_pair_up_through_deactivation_and_destruction()
    {
        var parent = new SceneObject(_host.Scene, "Parent");
        var child = new SceneObject("Child", parent);
        parent.AddComponent(new Probe { Journal = _journal, Label = "p" });
        child.AddComponent(new Probe { Journal = _journal, Label = "c" });

        _host.Step();
        // Takes effect at once, so OnDisable is written with frame 1, and the following frame
        // leaves no entry at all.
        parent.SetActive(false);
        _host.Step();
        // Brings only OnEnable: Awake and Start run once in a component's life and are absent from
        // the rest of the journal.
        parent.SetActive(true);
        _host.Step();
        parent.Destroy();
        // A second Destroy before the frame must change nothing; the journal holds one OnDisable
        // and one OnDestroy for each probe.
        parent.Destroy();
        // Frame 4 carries out the destruction, parent before child and without an Update; the
        // extra frame shows that nothing follows.
        _host.StepFrames(2);

        Assert.Equal(
            new[]
            {
                "p.Awake@0", "p.OnEnable@0", "c.Awake@0", "c.OnEnable@0",
                "p.Start@1", "c.Start@1", "p.Update@1", "c.Update@1", "p.LateUpdate@1", "c.LateUpdate@1",
                "p.OnDisable@1", "c.OnDisable@1",
                "p.OnEnable@2", "c.OnEnable@2",
                "p.Update@3", "c.Update@3", "p.LateUpdate@3", "c.LateUpdate@3",
                "p.OnDisable@4", "p.OnDestroy@4", "c.OnDisable@4", "c.OnDestroy@4",
            },
            _journal);
        Assert.Empty(_host.Scene.RootObjects);
    }

    [Fact]
    public void A_component_on_an_inactive_object_awakes_when_the_object_first_becomes_active()
    {
        var parent = new SceneObject(_host.Scene, "Parent");
        // Done before the child exists, so the child is never active in the hierarchy until the
        // parent is switched on.
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);
        var probe = child.AddComponent(new Probe { Journal = _journal, Label = "c" });

        _host.Step();
        Assert.Empty(_journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true; only the state combined with its parents is false.
        Assert.True(child.ActiveSelf);

        // Awake and OnEnable, held back since AddComponent, run inside this call at frame 1; Start
        // follows in frame 2.
        parent.SetActive(true);
        _host.Step();

        Assert.Equal(new[] { "c.Awake@1", "c.OnEnable@1", "c.Start@2", "c.Update@2", "c.LateUpdate@2" }, _journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_pairs_enable_with_disable()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        var probe = owner.AddComponent(new Probe { Journal = _journal, Label = "c" });
        _host.Step();
        // Drops the entries from start-up, so only the effects of the Enabled changes are
        // compared.
        _journal.Clear();

        probe.Enabled = false;
        // Setting the same value again must not produce a second OnDisable.
        probe.Enabled = false;
        _host.Step();
        probe.Enabled = true;

        // Frame 2 adds no Update while disabled, and enabling again does not repeat Start.
        Assert.Equal(new[] { "c.OnDisable@1", "c.OnEnable@2" }, _journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_a_destroyed_object_gets_no_more_calls()
    {
        var victim = new SceneObject(_host.Scene, "Victim");
        var child = new SceneObject("Child", victim);
        var killer = new SceneObject(_host.Scene, "Killer");
        // The killer updates after the victim in the first frame and before it could in the second.
        victim.AddComponent(new Probe { Journal = _journal, Label = "v" });
        child.AddComponent(new Probe { Journal = _journal, Label = "c" });
        bool foundDuringFrame = true;
        bool rootListedDuringFrame = false;
        killer.AddComponent(new Probe
        {
            Journal = new List<string>(),
            OnUpdate = p =>
            {
                if (p.Clock.FrameCount == 1)
                {
                    victim.Destroy();
                    // Within the frame the two views differ: Find no longer returns the object,
                    // while RootObjects still lists it until the frame ends.
                    foundDuringFrame = _host.Scene.Find("Victim") is not null;
                    rootListedDuringFrame = _host.Scene.RootObjects.Contains(victim);
                }
            },
        });

        _host.Step();

        Assert.False(foundDuringFrame);
        Assert.True(rootListedDuringFrame);
        Assert.True(victim.IsDestroyed && child.IsDestroyed);
        // The victim had its Update before the killer ran, but Destroy already cuts it off from
        // LateUpdate in the same frame.
        Assert.DoesNotContain("v.LateUpdate@1", _journal);
        Assert.Equal(1, _journal.Count(l => l == "v.OnDestroy@1"));
        Assert.Equal(1, _journal.Count(l => l == "c.OnDestroy@1"));
        Assert.DoesNotContain(victim, _host.Scene.RootObjects);
        // Destruction also detaches the child, so a reference kept to it no longer leads to the
        // dead parent.
        Assert.Null(child.Transform.Parent);
    }

    [Fact]
    public void Objects_destroyed_from_OnDestroy_go_in_the_same_frame()
    {
        var second = new SceneObject(_host.Scene, "Second");
        second.AddComponent(new Probe { Journal = _journal, Label = "second" });
        var first = new SceneObject(_host.Scene, "First");
        // The second Destroy is asked for while destruction is already under way, so objects added
        // to that work must still be handled before the frame ends.
        first.AddComponent(new Probe { Journal = _journal, Label = "first", OnDestroyed = _ => second.Destroy() });

        first.Destroy();
        _host.Step();

        Assert.Contains("second.OnDestroy@1", _journal);
        Assert.Empty(_host.Scene.RootObjects);
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object_and_its_other_components()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        var doomed = owner.AddComponent(new Probe { Journal = _journal, Label = "doomed" });
        owner.AddComponent(new Probe { Journal = _journal, Label = "kept" });

        doomed.Destroy();
        // Checked before the step: a component marked for destruction is already hidden from
        // GetComponent, though its OnDestroy comes only in frame 1.
        Assert.NotSame(doomed, owner.GetComponent<Probe>());
        _host.Step();

        Assert.Contains("doomed.OnDestroy@1", _journal);
        Assert.DoesNotContain("doomed.Update@1", _journal);
        Assert.Contains("kept.Update@1", _journal);
        Assert.Single(owner.Components);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_one()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        owner.AddComponent(new Probe
        {
            Journal = new List<string>(),
            OnUpdate = p =>
            {
                // The condition limits this to one added probe; without it frame 2 would add
                // another and lengthen the journal.
                if (p.Clock.FrameCount == 1)
                {
                    p.SceneObject.AddComponent(new Probe { Journal = _journal, Label = "late" });
                }
            },
        });

        _host.StepFrames(2);

        // Awake and OnEnable run inside AddComponent in frame 1, but the newcomer gets no
        // LateUpdate there, as its Start has not run yet.
        Assert.Equal(new[] { "late.Awake@1", "late.OnEnable@1", "late.Start@2", "late.Update@2", "late.LateUpdate@2" }, _journal);
    }

    [Fact]
    public void Find_looks_up_active_objects_by_name_or_path()
    {
        var root = new SceneObject(_host.Scene, "Scene 2D Root");
        var leader = new SceneObject("Leader", root);
        var body = new SceneObject("Body", leader);
        var hidden = new SceneObject(_host.Scene, "Hidden");
        hidden.SetActive(false);
        var underHidden = new SceneObject("UnderHidden", hidden);

        Assert.Same(body, _host.Scene.Find("Body"));
        // Slashes separate the levels, while spaces belong to the name.
        Assert.Same(body, _host.Scene.Find("Scene 2D Root/Leader/Body"));
        Assert.Same(leader, SceneObject.Find("Scene 2D Root/Leader")); // through the thread's current loop
        Assert.Same(body, leader.Transform.Find("Body")?.SceneObject);
        Assert.Null(_host.Scene.Find("Leader/Body")); // a path starts at a root
        Assert.Null(_host.Scene.Find("Hidden"));
        // Active itself but below an inactive parent, which is enough for the scene search to skip
        // it.
        Assert.Null(_host.Scene.Find("UnderHidden"));
        // Transform.Find works relative to its own object and, unlike the scene search, also
        // returns inactive ones.
        Assert.Same(underHidden, hidden.Transform.Find("UnderHidden")?.SceneObject);
    }

    [Fact]
    public void Components_are_found_by_class_or_interface_on_the_object_and_below()
    {
        var owner = new SceneObject(_host.Scene, "Owner");
        var child = new SceneObject("Child", owner);
        var marked = child.AddComponent<Marked>();

        // GetComponent looks at the object itself only; the component sits on the child.
        Assert.Null(owner.GetComponent<Marked>());
        Assert.Same(marked, owner.GetComponentInChildren<IMarker>());
        Assert.True(child.TryGetComponent(out Marked found) && found == marked);
        child.SetActive(false);
        // Inactive objects are skipped unless the caller asks for them, as the next line does.
        Assert.Null(owner.GetComponentInChildren<IMarker>());
        Assert.Same(marked, owner.GetComponentInChildren<IMarker>(includeInactive: true));
    }

    [Fact]
    public void A_scene_change_destroys_all_but_the_surviving_roots_and_their_children()
    {
        var keeper = new SceneObject(_host.Scene, "HttpServiceObject");
        keeper.DontDestroyOnLoad();
        var keptChild = new SceneObject("KeptChild", keeper);
        keptChild.AddComponent(new Probe { Journal = _journal, Label = "keptChild" });
        var map = new SceneObject(_host.Scene, "Map");
        map.AddComponent(new Probe { Journal = _journal, Label = "map" });
        var flaggedChild = new SceneObject("FlaggedChild", map);
        flaggedChild.SurvivesSceneChange = true; // read on roots only: goes with its root
        string? changedTo = null;
        _host.Scene.SceneChanged += name => changedTo = name;

        _host.Scene.ChangeScene("Game");
        // Created after ChangeScene but before the step that removes the old objects: it must
        // count as part of the new scene and survive.
        var created = new SceneObject(_host.Scene, "NewMap");
        _host.Step();

        Assert.Equal("Game", changedTo);
        Assert.Equal("Game", _host.Scene.ActiveSceneName);
        // Order counts too: the surviving root comes before the one made later.
        Assert.Equal(new[] { keeper, created }, _host.Scene.RootObjects);
        Assert.Same(keptChild, _host.Scene.Find("HttpServiceObject/KeptChild"));
        Assert.True(flaggedChild.IsDestroyed);
        Assert.Contains("map.OnDestroy@1", _journal);
        // The prefix matches both OnDisable and OnDestroy, so the kept child may not even be
        // switched off for a moment.
        Assert.DoesNotContain(_journal, l => l.StartsWith("keptChild.OnD"));
    }

    [Fact]
    public void EngineTime_reads_the_clock_of_the_loop_current_on_this_thread()
    {
        // Two loops on one thread: stepping a host makes its loop the current one, so EngineTime
        // follows whichever was stepped last.
        var other = new HeadlessHost();
        other.StepFrames(5, 0.1);
        _host.Step(0.25);
        Assert.Equal(1, EngineTime.FrameCount);
        Assert.Equal(0.25f, EngineTime.DeltaTime);

        // Goes to _host, the host stepped last; the checks at the end show that the other clock
        // keeps its scale of 1.
        EngineTime.TimeScale = 2f;
        other.Step(0.1);

        Assert.Equal(6, EngineTime.FrameCount);
        Assert.Equal(1f, other.Clock.TimeScale);
        Assert.Equal(2f, _host.Clock.TimeScale);
    }

    /// <summary>
    /// Empty on purpose of the lookup: it lets a component be searched for by an interface that is
    /// not itself a Component.
    /// </summary>
    private interface IMarker
    {
    }

    private sealed class Marked : Component, IMarker
    {
    }
}
