/*
 * Tests QNSystemSetting.Apply, which sets the effect switches, sizes the main camera and then has
 * world objects adopt the settings one per frame. Registry, Manager and Add prepare that last
 * part: the objects to visit, the background manager that carries the run from frame to frame, and
 * objects that write each ExecuteSetting call to _calls with its frame. The settings, Global and
 * CommandServices.PlayState are static, so the constructor and Dispose reset them around each
 * test.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Startup.Config;
using Xunit;

namespace Quorin.Tests.World;

/// <summary>Putting the settings in force: the effect switches, the camera's size and the run over the objects in view.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QNSystemSettingApplyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly FakePlayState _play = new() { RoleData = new RoleData { SystemSettings = "100|100|300|0|0|0|0|0|0|0|0|0|0|0|1" } };
    /// <summary>
    /// Calls in the order they happened, so one list shows the sequence, the frame of each call and
    /// any repeats.
    /// </summary>
    private readonly List<(string Name, int Frame)> _calls = [];

    public QNSystemSettingApplyTests()
    {
        QNSystemSetting.Reset();
        CommandServices.PlayState = _play;
    }

    public void Dispose()
    {
        _log.Dispose();
        CommandServices.PlayState = null!;
        QNSystemSetting.Reset();
        Global.Reset();
        QNObjectsManager.ClearInstance();
        QNBackgroundWorkManager.ClearInstance();
    }

    /// <summary>
    /// Qualities 2, 3 and -1 turn on the pipeline and the full layer, and only 2 adds the bloom
    /// override. Quality 1 uses the light mobile effect alone, and 0 uses nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, false, false, true)]
    [InlineData(2, true, true, true, false)]
    [InlineData(3, true, true, false, false)]
    [InlineData(-1, true, true, false, false)]
    public void The_effect_quality_sets_the_pipeline_and_the_camera_effects(int quality, bool pipeline, bool fullLayer, bool bloomOverride, bool mobile)
    {
        var pipelineObject = new SceneObject(_host.Scene, "RenderPipeline2D");
        // Starts in the opposite state, so the final check passes only if Apply really switched
        // the object.
        pipelineObject.SetActive(!pipeline);
        Global.RenderPipeline2D = pipelineObject;
        QNSystemSetting.EffectQualitySetting = quality;

        QNSystemSetting.Apply();

        var switches = QNSystemSetting.PostProcessing;
        Assert.Equal((pipeline, fullLayer, bloomOverride, mobile), (switches.RenderPipeline, switches.FullLayer, switches.BloomDiffusionOverride, switches.LightMobileEffect));
        Assert.Equal(pipeline, pipelineObject.ActiveSelf);
    }

    /// <summary>
    /// Going from quality 2 to 0 keeps the override on. The rows above that expect it off therefore
    /// depend on the reset before each test.
    /// </summary>
    [Fact]
    public void The_lower_qualities_leave_the_bloom_override_as_it_was()
    {
        QNSystemSetting.EffectQualitySetting = 2;
        QNSystemSetting.Apply();

        QNSystemSetting.EffectQualitySetting = 0;
        QNSystemSetting.Apply();

        Assert.True(QNSystemSetting.PostProcessing.BloomDiffusionOverride);
    }

    [Fact]
    public void The_camera_shows_the_field_of_view()
    {
        var camera = Global.MainCamera = new SceneObject(_host.Scene, "Main Camera").AddComponent<Camera2D>();
        QNSystemSetting.FieldOfView = 420;

        QNSystemSetting.Apply();

        Assert.Equal(420f, camera.OrthographicSize);
    }

    /// <summary>
    /// The rejected value leaves the size at 350 and logs one problem.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-300)]
    public void A_field_of_view_that_is_not_positive_leaves_the_camera_as_it_is(int fieldOfView)
    {
        var camera = Global.MainCamera = new SceneObject(_host.Scene, "Main Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 350;
        QNSystemSetting.FieldOfView = fieldOfView;

        QNSystemSetting.Apply();

        Assert.Equal(350f, camera.OrthographicSize);
        Assert.Single(_log.Problems);
    }

    /// <summary>
    /// The objects are added out of order to show that the run sorts by kind. The goods pack is
    /// left out although it can take settings. The plain object 11 cannot, and it costs no frame:
    /// the bot follows at frame + 2, right after the other role at frame + 1.
    /// </summary>
    [Fact]
    public void The_objects_in_view_follow_the_settings_one_a_frame_the_player_first()
    {
        var registry = Registry();
        Add(registry, GSpriteTypes.Monster, 30, "monster");
        Add(registry, GSpriteTypes.Other, 10, "other");
        Add(registry, GSpriteTypes.NPC, 40, "npc");
        Add(registry, GSpriteTypes.Bot, 20, "bot");
        Add(registry, GSpriteTypes.Leader, 1, "leader");
        Add(registry, GSpriteTypes.GoodsPack, 50, "goods");
        registry.AddObject(new FakeWorldObject(GSpriteTypes.Other, 11));
        Manager();
        // Read before Apply because the first object is handled inside that call, before any step.
        var frame = _host.Clock.FrameCount;

        QNSystemSetting.Apply();
        _host.StepFrames(6);

        Assert.Equal(
            [("leader", frame), ("other", frame + 1), ("bot", frame + 2), ("monster", frame + 3), ("npc", frame + 4)],
            _calls);
    }

    /// <summary>
    /// The first run reaches the leader and a. The second Apply starts again at the leader, and b
    /// and c appear once each, so the old run did not continue beside the new one.
    /// </summary>
    [Fact]
    public void Applying_again_ends_the_run_in_progress_and_starts_over()
    {
        var registry = Registry();
        Add(registry, GSpriteTypes.Leader, 1, "leader");
        Add(registry, GSpriteTypes.Other, 10, "a");
        Add(registry, GSpriteTypes.Other, 11, "b");
        Add(registry, GSpriteTypes.Other, 12, "c");
        Manager();

        QNSystemSetting.Apply();
        _host.Step();
        QNSystemSetting.Apply();
        _host.StepFrames(5);

        Assert.Equal(["leader", "a", "leader", "a", "b", "c"], _calls.Select(c => c.Name));
    }

    [Fact]
    public void A_failing_object_is_logged_and_the_run_goes_on()
    {
        var registry = Registry();
        Add(registry, GSpriteTypes.Other, 10, "broken").Fail = true;
        Add(registry, GSpriteTypes.Other, 11, "next");
        Manager();

        QNSystemSetting.Apply();
        _host.StepFrames(3);

        Assert.Equal(["broken", "next"], _calls.Select(c => c.Name));
        Assert.Single(_log.Problems);
    }

    /// <summary>
    /// The test adds no camera, manager or registry, so getting past Apply shows that a missing one
    /// does not make it throw.
    /// </summary>
    [Fact]
    public void Without_the_manager_or_the_camera_Apply_still_sets_the_switches()
    {
        QNSystemSetting.EffectQualitySetting = 0;

        QNSystemSetting.Apply();

        Assert.False(QNSystemSetting.PostProcessing.LightMobileEffect);
    }

    /// <summary>
    /// Uses the standard kinds, so each object these tests add has a table.
    /// </summary>
    private QNObjectsManager Registry()
    {
        var registry = new SceneObject(_host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        registry.Renders = QNObjectsManager.StandardRenders();
        return registry;
    }

    private void Manager() => new SceneObject(_host.Scene, "Root").AddComponent<QNBackgroundWorkManager>();

    private SettingObject Add(QNObjectsManager registry, GSpriteTypes type, int id, string name)
    {
        var obj = new SettingObject(type, id, name, () => _calls.Add((name, _host.Clock.FrameCount)));
        registry.AddObject(obj);
        return obj;
    }

    private sealed class SettingObject(GSpriteTypes type, int id, string name, Action record) : FakeWorldObject(type, id, name), ISystemSettingTarget
    {
        /// <summary>
        /// Read when the setting is executed, so a test can set it after the object is registered.
        /// </summary>
        public bool Fail { get; set; }

        public void ExecuteSetting()
        {
            // Recorded before the failure, so a broken object still shows up in _calls.
            record();
            if (Fail)
            {
                throw new InvalidOperationException("broken body");
            }
        }
    }
}
