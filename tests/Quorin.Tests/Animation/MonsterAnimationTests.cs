/*
 * Plays monster actions on a real animation component, with sprite sheets and sounds shipped as
 * packages to the asset cache and time advanced by hand. A request starts a routine that obtains
 * the sheet through the manager, draws its frames over the given duration, plays the sound and
 * finally calls back. The manager's sheet hand-outs are counted in the cache, so the tests can
 * check that a new request or a disabled body gives back what it held. The action and sound tables
 * live in the static loader and are cleared on disposal.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Startup;
using Quorin.Tests.Startup.Loading;
using Xunit;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation;

/// <summary>Monster bodies through the real asset cache over 1/64 s frames: sheet names, frame timing, sounds, pauses, and the hand-outs each request holds and gives back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MonsterAnimationTests : IDisposable
{
    /// <summary>
    /// A power of two, so sums of frames are exact in binary floating point and the tests can
    /// compare event times for equality.
    /// </summary>
    private const double Frame = 1.0 / 64;
    private const string Sounds = "s/monster.respak";

    private readonly AssetCacheFixture _fixture = new();
    private readonly MonsterAnimationManager _manager;
    /// <summary>
    /// Runs on the host's clock, so the start time of a voice can be compared directly with the
    /// times of frames.
    /// </summary>
    private readonly ClockedAudioOutput _output;
    private readonly AudioService _audio;
    private readonly SceneObject _object;
    private readonly MonsterAnimation2D _animation;
    private readonly SpriteRenderer _body;
    private readonly List<double> _callbacks = [];
    /// <summary>
    /// The routine of the latest request, kept so that the next one can stop it.
    /// </summary>
    private Routine? _request;

    public MonsterAnimationTests()
    {
        _manager = new SceneObject(Host.Scene, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
        _manager.ResourceManager = _fixture.Cache;
        // The wolf has sheets per direction, named with a direction number such as "Attack1_0".
        // The snake has a single sheet per action without that number and uses the reduced action
        // names. "bear" has no entry, which the tests use for an unknown appearance.
        Loader.LoadMonsterActionSetXML(Xml("""
            <MonsterActionSet>
              <Set ID="wolf" Use8Dir="True" BundleDir="m/wolf" />
              <Set ID="snake" Use8Dir="False" BundleDir="m/snake" AutoFlip="True" />
            </MonsterActionSet>
            """));
        // Tab-separated rows: the appearance, then its sounds for the two stands, run, wound,
        // death, normal attack and critical attack. The snake's first five columns are empty, so
        // only its attacks have a sound.
        Loader.LoadMonsterActionSetSound(MonsterActionSetSoundSource.Encode(
            $"bundle\t{Sounds}\nwolf\twolf_stand\twolf_stand\twolf_run\twolf_wound\twolf_die\twolf_bite\twolf_crit\nsnake\t\t\t\t\t\tsnake_bite\tsnake_crit\n"));
        // Only three of the named clips are packed. The wound test therefore asks for a sound that
        // the package does not hold, and its action still has to complete.
        var sounds = new ResPakWriter();
        foreach (var name in new[] { "wolf_run", "wolf_bite", "snake_crit" })
        {
            sounds.AddSound(name, WavCodec.Encode16(new AudioClip(name, 6400, 1, 8000))); // 0.8 s
        }

        _fixture.Ship(Sounds, sounds);
        // The package is shipped first and then loaded permanently, so the clips are already in
        // the cache when a request starts and a sound can begin on frame 0.
        _fixture.Cache.LoadAssetBundle(Sounds, false, QNResourceCacheType.CachedPermenently);

        _output = new ClockedAudioOutput(Host.Clock);
        _audio = new AudioService(() => _output);
        _object = new SceneObject(Host.Scene, "Monster");
        // The source is given this test's own audio service, so its voices end up in the output
        // that the tests inspect.
        _object.AddComponent<AudioSource>().Service = _audio;
        _object.AddComponent<AudioPlayer>();
        _animation = _object.AddComponent<MonsterAnimation2D>();
        _body = new SceneObject("Body", _object).AddComponent<SpriteRenderer>();
        _animation.Body = _body;
        _animation.Manager = _manager;
        _animation.ResID = "wolf";
    }

    private Quorin.Engine.Hosting.HeadlessHost Host => _fixture.Host;

    public void Dispose()
    {
        // The scene objects go first, while the host and cache they work with still exist. Then
        // come the fixture and the audio service, and last the static tables, which would
        // otherwise reach later tests.
        _object.Destroy();
        _manager.SceneObject.Destroy();
        _fixture.Dispose();
        _audio.Dispose();
        Loader.LoadMonsterActionSetXML(null);
        Loader.LoadMonsterActionSetSound(null);
    }

    /// <summary>
    /// With the reduced set both stands share "NormalStand1", a run becomes a walk and the critical
    /// attack uses the first attack's sheet. A running attack keeps "NormalRun" even there. None
    /// gives an empty name, not null.
    /// </summary>
    [Theory]
    [InlineData(MonsterActionType.FightStand, false, "FightStand")]
    [InlineData(MonsterActionType.FightStand, true, "NormalStand1")]
    [InlineData(MonsterActionType.NormalStand, true, "NormalStand1")]
    [InlineData(MonsterActionType.Wound, false, "Wound")]
    [InlineData(MonsterActionType.Run, false, "NormalRun")]
    [InlineData(MonsterActionType.Run, true, "NormalWalk")]
    [InlineData(MonsterActionType.NormalAttack, true, "Attack1")]
    [InlineData(MonsterActionType.CritAttack, false, "Attack2")]
    [InlineData(MonsterActionType.CritAttack, true, "Attack1")]
    [InlineData(MonsterActionType.Die, false, "Die")]
    [InlineData(MonsterActionType.RunAttack, true, "NormalRun")]
    [InlineData(MonsterActionType.None, false, "")]
    public void Each_action_has_its_sheet_base_name_and_the_reduced_set_has_its_own(MonsterActionType action, bool autoFlip, string name) =>
        Assert.Equal(name, MonsterAnimationManager.GetActionName(action, autoFlip));

    /// <summary>
    /// Only the table decides the name: "wolf_crit" is returned although no such clip is packed. An
    /// empty column, an appearance without a row and an empty ID give an empty string alike.
    /// </summary>
    [Theory]
    [InlineData("wolf", MonsterActionType.RunAttack, "wolf_run")]
    [InlineData("wolf", MonsterActionType.CritAttack, "wolf_crit")]
    [InlineData("wolf", MonsterActionType.None, "")]
    [InlineData("snake", MonsterActionType.Run, "")]
    [InlineData("bear", MonsterActionType.Run, "")]
    [InlineData("", MonsterActionType.Run, "")]
    public void Sound_names_come_from_the_appearance_s_sound_record(string resID, MonsterActionType action, string sound) =>
        Assert.Equal(sound, MonsterAnimationManager.GetSoundNameByActionType(resID, action));

    /// <summary>
    /// Four frames share 0.5 s, so each lasts 0.125 s, or 8 steps. The last frame gets its full
    /// share as well, which puts the end of the cycle and the callback at 0.5 and not at 0.375,
    /// when that frame is drawn.
    /// </summary>
    [Fact]
    public void Each_frame_shows_for_its_share_of_the_cycle_with_the_sound_on_frame_0_and_the_callback_once_after_the_last_wait()
    {
        ShipSheet("m/wolf", "Attack1_0", 4);
        var timeline = RecordEvents();

        var start = Host.Clock.TimeAsDouble;
        Request(MonsterActionType.NormalAttack, Direction.DOWN, 0.5f);
        // Runs a full second past the end, so a second cycle or a repeated callback would show up
        // in the lists.
        Step(1.5);

        Assert.Equal(["start", "0@0", "1@0.125", "2@0.25", "3@0.375", "cycle@0.5"], timeline.Select(entry => Relative(entry, start)));
        Assert.Equal([start + 0.5], _callbacks);
        Assert.False(_animation.IsPlaying);
        Assert.Equal("F3", _body.Sprite?.Name); // the last frame stays
        Assert.Equal(-0.000009f, _body.Transform.LocalPosition.Z, 1e-9);

        var voice = Assert.Single(_output.Voices);
        Assert.Equal(start, voice.StartedAt);
        // The timer holds the action's duration less the clip's length, here -0.3 because the
        // sound outlasts the action; the tolerance covers float rounding.
        Assert.Equal(0.5f - 0.8f, _object.GetComponent<AudioPlayer>()!.RepeatTimer, 1e-6);
    }

    [Fact]
    public void A_repeating_action_holds_its_last_frame_for_the_pause_and_one_display_frame_then_starts_over_with_its_sound()
    {
        ShipSheet("m/wolf", "NormalRun_4", 4);
        var timeline = RecordEvents();

        var start = Host.Clock.TimeAsDouble;
        Request(MonsterActionType.Run, Direction.UP, 0.25f, isRepeat: true, repeatAfter: 1f);
        Step(2);

        // The cycle of 0.25 s, the pause of 1 s and one display frame make 1.265625 s from one
        // start to the next.
        var again = 0.25 + 1 + Frame;
        // The first seven events reach the start of the second cycle, whose later events are left
        // out of the comparison. "start" comes once for the request and is not raised again
        // between the cycles.
        Assert.Equal(["start", "0@0", "1@0.0625", "2@0.125", "3@0.1875", "cycle@0.25", $"0@{again}"], timeline.Take(7).Select(entry => Relative(entry, start)));
        // Two seconds hold exactly two starts, as the third would come at 2.53125 s. The sound
        // therefore follows the action's cycle and not its own length of 0.8 s.
        Assert.Equal([start, start + again], _output.StartTimes);
        // A repeating action does not call back at the end of a cycle.
        Assert.Empty(_callbacks);
    }

    [Fact]
    public void An_appearance_without_eight_directions_shows_its_one_sheet_facing_every_way_and_the_reduced_set_plays_its_crit_as_attack_1()
    {
        ShipSheet("m/snake", "Attack1", 2);
        _animation.ResID = "snake";
        foreach (var dir in new[] { Direction.DOWN, Direction.LEFT, Direction.UP_RIGHT })
        {
            Request(MonsterActionType.CritAttack, dir, 0.25f);
            // The direction and the playing state are checked together with the callback, so the
            // wait ends only when this request has finished.
            StepUntil(() => _callbacks.Count > 0 && _animation.Dir == dir && !_animation.IsPlaying);
            Assert.Equal("F1", _body.Sprite?.Name);
            // Without clearing, the callback of this direction would already satisfy part of the
            // next wait.
            _callbacks.Clear();
        }

        // The sheet is that of the first attack, but the sound is still looked up by the requested
        // action: "snake_crit" is packed and "snake_bite" is not.
        Assert.Equal(3, _output.Voices.Count); // the crit's own sound, each time
        // Three requests for one sheet leave a single hand-out, because each new request gives
        // back the one before.
        Assert.Equal(1, _fixture.CountOf(CharacterAnimationManager.PackageName("m/snake", "Attack1")));
    }

    /// <summary>
    /// NONE has no sheet of its own, so the package for DOWN is the one shipped. The pause delays
    /// the request by one display frame and then holds the drawing, but it does not drop the
    /// request.
    /// </summary>
    [Fact]
    public void A_request_facing_NONE_plays_facing_DOWN_and_one_made_while_paused_is_taken_a_display_frame_later()
    {
        ShipSheet("m/wolf", "Wound_0", 2);
        _animation.Pause();
        Request(MonsterActionType.Wound, Direction.NONE, 0.25f);
        Assert.Equal(MonsterActionType.NormalStand, _animation.LastAction); // waiting its display frame
        Host.Step(Frame);
        Assert.Equal(MonsterActionType.Wound, _animation.LastAction);
        StepUntil(() => _animation.IsPlaying);
        // Twice the action's duration passes while paused, and still no frame is drawn: the frame
        // ID is -1 and the sprite null until Resume.
        Step(0.5);
        Assert.Equal((-1, null), (_animation.CurrentFrameID, _body.Sprite)); // held while paused

        _animation.Resume();
        StepUntil(() => _callbacks.Count > 0);
        Assert.Equal((Direction.DOWN, "F1"), (_animation.Dir, _body.Sprite?.Name));
    }

    /// <summary>
    /// A caller waiting for the action to end must not hang on a missing sheet. The limit of 3
    /// steps is far below the 16 steps that 0.25 s would take, so the callback cannot come from a
    /// cycle that was played out.
    /// </summary>
    [Fact]
    public void A_missing_sheet_calls_the_callback_at_once_and_leaves_the_body_as_it_was()
    {
        ShipSheet("m/wolf", "Attack1_0", 2);
        Request(MonsterActionType.NormalAttack, Direction.DOWN, 0.25f);
        StepUntil(() => _callbacks.Count > 0);

        ShipSheet("m/wolf", "Die_0", 0, atlas: "other"); // the package is open, its sheet is not in it
        // Opening the package beforehand separates two failures: the load succeeds here, and only
        // the lookup of the sheet in it finds nothing.
        _fixture.Cache.LoadAssetBundle(CharacterAnimationManager.PackageName("m/wolf", "Die_0"), false, QNResourceCacheType.CachedUntilChangeScene);
        Request(MonsterActionType.Die, Direction.DOWN, 0.25f);
        StepUntil(() => _callbacks.Count > 1, maxFrames: 3);
        Assert.Equal("F1", _body.Sprite?.Name);

        _animation.ResID = "bear"; // not in the table: nothing to load either
        // A new sprite takes the place of the attack's "F1", so the check can tell that this
        // second failure left the body alone.
        _body.Sprite = Sprite.Whole(new LazyTexture(PngEncoder.FromPixels(1, 1, (_, _) => 0xFFFFFFFF)), name: "kept");
        Request(MonsterActionType.Die, Direction.DOWN, 0.25f);
        StepUntil(() => _callbacks.Count > 2, maxFrames: 3);
        Assert.Equal("kept", _body.Sprite?.Name);
    }

    /// <summary>
    /// Both bodies share one manager and one cached package, so the count must follow each body's
    /// own hand-out. Giving back too much would unload a sheet that the other body is still
    /// drawing.
    /// </summary>
    [Fact]
    public void Each_request_gives_back_the_sheet_of_the_one_before_and_never_one_another_body_holds()
    {
        string down = CharacterAnimationManager.PackageName("m/wolf", "NormalRun_0"), left = CharacterAnimationManager.PackageName("m/wolf", "NormalRun_2");
        ShipSheet("m/wolf", "NormalRun_0", 2);
        ShipSheet("m/wolf", "NormalRun_2", 2);
        var other = new SceneObject(Host.Scene, "Other monster").AddComponent<MonsterAnimation2D>();
        other.Body = new SceneObject("Body", other.SceneObject).AddComponent<SpriteRenderer>();
        other.Manager = _manager;
        other.ResID = "wolf";

        Request(MonsterActionType.Run, Direction.DOWN, 0.25f, isRepeat: true);
        // Started directly, since the Request helper serves the main body only and would stop its
        // routine.
        other.SceneObject.StartRoutine(other.DoActionAsync(MonsterActionType.Run, Direction.DOWN, 0.25f, true, 0f, false, null));
        StepUntil(() => _animation.IsPlaying && other.IsPlaying);
        Assert.Equal(2, _fixture.CountOf(down)); // the second found the sheet cached and still took its hand-out

        Request(MonsterActionType.Run, Direction.LEFT, 0.25f, isRepeat: true);
        StepUntil(() => _animation.Dir == Direction.LEFT && _animation.IsPlaying);
        // The turn to LEFT returned one hand-out of the DOWN sheet; the one that remains belongs
        // to the other body, which is still running.
        Assert.Equal((1, 1), (_fixture.CountOf(down), _fixture.CountOf(left)));

        // Set to something other than zero so that the reset by disabling can be seen.
        _animation.AdditionSortingOrder = 7;
        // Deactivating the object gives back the sheet and also clears the appearance, the sprite
        // and the playing state, so the object can be used again only after its appearance is set
        // anew.
        _object.SetActive(false);
        Assert.Equal((1, 0), (_fixture.CountOf(down), _fixture.CountOf(left)));
        Assert.Equal((null, null, 0, MonsterActionType.NormalStand, false, 0, null), (_animation.ResID, _animation.LastResID, _animation.AdditionSortingOrder, _animation.LastAction, _animation.IsPlaying, _animation.CurrentFrameID, _body.Sprite));

        other.SceneObject.SetActive(false);
        Assert.Equal(0, _fixture.CountOf(down));
        // Both bodies have returned their hand-outs by now, so this extra return must not reach
        // the cache as a release.
        _manager.UnloadSprites("wolf", MonsterActionType.Run, Direction.DOWN); // more than it took: releases nothing
        Assert.DoesNotContain(_fixture.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
        // A count of zero does not unload a package at once. The cache keeps it for its keep time,
        // and the four extra collection ticks leave room for the pass that removes it.
        Step(_fixture.Cache.BundleKeepTick + (4 * _fixture.Cache.GCTick));
        Assert.False(_fixture.Cache.HasBundle(down) || _fixture.Cache.HasBundle(left));
    }

    /// <summary>A sheet package of "{bundleDir}/{sheet}.respak" whose atlas (the sheet, unless named) has the frames "F0", "F1", ... in that order.</summary>
    private void ShipSheet(string bundleDir, string sheet, int frames, string? atlas = null)
    {
        // The image is one row of 4 by 4 frames: four frames make it 16 wide, with "F3" at x = 12.
        // A count of 0 still writes "F0", so the image never has zero width.
        var writer = new ResPakWriter();
        var count = Math.Max(frames, 1);
        writer.AddSpriteAtlas(atlas ?? sheet, PngEncoder.FromPixels(4 * count, 4, (_, _) => 0xFFFFFFFF),
            Enumerable.Range(0, count).Select(index => new SpriteRect("F" + index, 4 * index, 0, 4, 4, 0.5f, 0.5f)).ToList());
        _fixture.Ship(CharacterAnimationManager.PackageName(bundleDir, sheet), writer);
    }

    /// <summary>Stops the previous request's routine and starts a new one on the monster's object, as the monster component does.</summary>
    private void Request(MonsterActionType action, Direction dir, float duration, bool isRepeat = false, float repeatAfter = 0f)
    {
        // The old routine is stopped before the new one starts, as two of them would draw on the
        // same body. The callback notes the clock, which lets a test check both how often and when
        // it came.
        _request?.Stop();
        _request = _object.StartRoutine(_animation.DoActionAsync(action, dir, duration, isRepeat, repeatAfter, false, () => _callbacks.Add(Host.Clock.TimeAsDouble)));
    }

    /// <summary>The body's events as they come: "start", "{frame}@{time}" for each drawn frame, "cycle@{time}".</summary>
    private List<string> RecordEvents()
    {
        // Has to be called before the request, because "start" and frame 0 come at the very time
        // of the request. Numbers are written in the invariant culture so that Relative can read
        // them back.
        var timeline = new List<string>();
        _animation.OnStart = () => timeline.Add("start");
        _animation.OnFrameChanging = () => timeline.Add(FormattableString.Invariant($"{_animation.CurrentFrameID}@{Host.Clock.TimeAsDouble}"));
        _animation.OnCycleCompleted = () => timeline.Add(FormattableString.Invariant($"cycle@{Host.Clock.TimeAsDouble}"));
        return timeline;
    }

    /// <summary>An event with its time made relative to <paramref name="start"/>.</summary>
    private static string Relative(string entry, double start) =>
        entry.Split('@') is [var what, var at] ? FormattableString.Invariant($"{what}@{double.Parse(at, System.Globalization.CultureInfo.InvariantCulture) - start}") : entry;

    /// <summary>
    /// Turns seconds into whole frames, rounding to the nearest: 1.5 s is 96 steps.
    /// </summary>
    private void Step(double seconds)
    {
        for (var step = 0; step < Math.Round(seconds / Frame); step++)
        {
            Host.Step(Frame);
        }
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no time. At
    /// most maxFrames steps are taken, by default 300 or about 4.7 s of simulated time; after that
    /// the test fails instead of looping for ever.
    /// </summary>
    private void StepUntil(Func<bool> done, int maxFrames = 300)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < maxFrames, "Not done in time.");
            Host.Step(Frame);
        }
    }
}
