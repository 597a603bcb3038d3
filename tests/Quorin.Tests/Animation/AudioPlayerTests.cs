/*
 * Plays clips on a headless clock that moves only when a test steps it, and compares start times
 * and events with exact expected values. A test builds a player, usually with Player, calls Play,
 * advances the clock with RunUntil and then reads two records: the output's voices with their
 * start times, and the list of events that Record fills. The pool tests build their players
 * through a prefab instead and check what is left after Destroy. The constructor wires clock,
 * output and service together for each test, and Dispose also clears the pool manager's static
 * instance.
 */
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;
using static Quorin.Client.World.QNObjectPoolManager;

namespace Quorin.Tests.Animation;

/// <summary>The sound player's play modes, start delay, gaps, pause and events, on 0.1 s frames of a headless clock.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudioPlayerTests : IDisposable
{
    private const double Frame = 0.1;

    private readonly HeadlessHost _host = new();
    private readonly ClockedAudioOutput _output;
    private readonly AudioService _audio;
    /// <summary>
    /// Handlers append here in the order they run, so the asserts check both the order and the
    /// clock time of events.
    /// </summary>
    private readonly List<(string Event, double At)> _events = [];

    public AudioPlayerTests()
    {
        _output = new ClockedAudioOutput(_host.Clock);
        _audio = new AudioService(() => _output);
    }

    /// <summary>
    /// The pool manager's instance is static and would outlive the test's scene, so it is cleared
    /// even after tests that made no pool.
    /// </summary>
    public void Dispose()
    {
        _audio.Dispose();
        QNObjectPoolManager.ClearInstance();
    }

    [Fact]
    public void Without_a_sound_the_player_raises_OnPlay_and_nothing_else()
    {
        var player = Player();

        player.Play();
        RunUntil(3);

        Assert.Equal([("play", 0.0)], _events);
        Assert.Empty(_output.Voices);
    }

    /// <summary>
    /// Built by hand because Player would add an audio source. The later Pause, Resume and Stop
    /// leave no event either.
    /// </summary>
    [Fact]
    public void Without_an_audio_source_only_Play_is_raised_and_Pause_changes_nothing()
    {
        var player = new SceneObject(_host.Scene, "silent").AddComponent<AudioPlayer>();
        Record(player);
        player.Sound = Clip(0.8);

        player.Play();
        player.Pause();
        player.Resume();
        RunUntil(2);
        player.Stop();

        Assert.Equal([("play", 0.0)], _events);
        Assert.False(player.IsPause);
    }

    /// <summary>
    /// A negative delay counts as none. With 0.5 the sound runs from 0.5 to 1.3, yet "play" is
    /// still recorded at 0.0: the event marks the call, not the start of the sound.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(-1.0, 0.0)]
    [InlineData(0.5, 0.5)]
    public void A_one_shot_clip_stops_its_length_after_it_started(double activateAfter, double startsAt)
    {
        var player = Player(Clip(0.8));
        player.ActivateAfter = (float)activateAfter;

        player.Play();
        RunUntil(3);

        Assert.Equal([startsAt], Rounded(_output.StartTimes));
        Assert.False(_output.Voices[0].Looped);
        Assert.Equal([("play", 0.0), ("stop", Math.Round(startsAt + 0.8, 3))], _events);
    }

    /// <summary>
    /// Five seconds hold many lengths of a 0.3 s clip, so a single start shows that the voice loops
    /// by itself instead of being started again.
    /// </summary>
    [Fact]
    public void A_loop_without_a_gap_plays_once_until_stopped()
    {
        var player = Player(Clip(0.3));
        player.IsRepeat = true;

        player.Play();
        RunUntil(5);

        Assert.Equal([0.0], Rounded(_output.StartTimes));
        Assert.True(_output.Voices[0].Looped);
        Assert.Equal([("play", 0.0)], _events);

        player.Stop();

        Assert.Equal(Microsoft.Xna.Framework.Audio.SoundState.Stopped, _output.Voices[0].State);
        Assert.Equal(("stop", 5.0), _events[^1]);
    }

    // Checks come every min(gap, 1 s); the silence counter grows only at checks that find the clip ended.
    [Theory]
    [InlineData(3.0, 0.5, new[] { 2.0, 5.0, 8.0 })]
    [InlineData(0.5, 0.8, new[] { 0.0, 1.0, 2.0, 3.0, 4.0, 5.0, 6.0, 7.0, 8.0 })]
    [InlineData(0.5, 0.3, new[] { 0.0, 0.5, 1.0, 1.5, 2.0, 2.5, 3.0, 3.5, 4.0, 4.5, 5.0, 5.5, 6.0, 6.5, 7.0, 7.5, 8.0, 8.5 })]
    [InlineData(2.5, 1.2, new[] { 2.0, 6.0 })]
    public void A_repeat_with_a_gap_plays_at_the_check_where_the_silence_reaches_the_gap(double gap, double clipLength, double[] startTimes)
    {
        // The first check falls at 0 and already counts. Gap 2.5 with a 1.2 s clip is checked each
        // second: silence is 1, 2, 3 at 0, 1, 2, so it starts at 2.0. The check at 3 finds it
        // playing, those at 4, 5, 6 count 1, 2, 3, and it starts again at 6.0.
        var player = Player(Clip(clipLength));
        player.IsRepeat = true;
        player.RepeatTimer = (float)gap;

        player.Play();
        // Ends before 9.0, when the two rows with a 0.5 s gap would start once more.
        RunUntil(8.9);

        Assert.Equal(startTimes, Rounded(_output.StartTimes));
        Assert.All(_output.Voices, v => Assert.False(v.Looped));
        Assert.DoesNotContain(_events, e => e.Event == "stop");
    }

    /// <summary>
    /// The clip is over when the pause comes at 0.4, and the check due at 0.5 would restart it.
    /// After the resume at 3.0 a full check interval passes first, hence 3.5.
    /// </summary>
    [Fact]
    public void While_paused_the_repeat_neither_counts_nor_restarts()
    {
        var player = Player(Clip(0.3));
        player.IsRepeat = true;
        player.RepeatTimer = 0.5f;
        player.Play();
        RunUntil(0.4);

        player.Pause();
        RunUntil(3);

        Assert.True(player.IsPause);
        Assert.Equal([0.0], Rounded(_output.StartTimes));

        player.Resume();
        RunUntil(3.6);

        Assert.False(player.IsPause);
        Assert.Equal([0.0, 3.5], Rounded(_output.StartTimes));
        Assert.Equal([("play", 0.0), ("pause", 0.4), ("resume", 3.0)], _events);
    }

    /// <summary>
    /// The pause at 0.2 leaves 0.1 s of the clip, which runs out at about 2.1 after the resume, so
    /// the check at 2.5 finds it ended. No start at 2.0 is recorded, so resuming continues the held
    /// voice.
    /// </summary>
    [Fact]
    public void A_pause_in_the_middle_of_the_clip_holds_it_there()
    {
        var player = Player(Clip(0.3));
        player.IsRepeat = true;
        player.RepeatTimer = 0.5f;
        player.Play();
        RunUntil(0.2);

        player.Pause();
        RunUntil(2);
        player.Resume();
        RunUntil(2.55);

        Assert.Equal([0.0, 2.5], Rounded(_output.StartTimes));
    }

    [Fact]
    public void A_volume_written_during_play_reaches_the_sound_in_the_next_frame()
    {
        var player = Player(Clip(5));
        player.Volume = 0.8f;
        player.Play();
        RunUntil(1);
        var voice = _output.Voices.Single();
        Assert.Equal(0.8f, voice.LastVolume, 3);

        player.Volume = 0.25f;
        // Must be read before the step: the new volume is only stored until the next frame passes
        // it on.
        Assert.Equal(0.8f, voice.LastVolume, 3);
        _host.Step(Frame);

        Assert.Equal(0.25f, voice.LastVolume, 3);
    }

    /// <summary>
    /// The first play would have ended at 0.8. Only the second one's end, 0.5 + 0.8 = 1.3, may
    /// raise "stop".
    /// </summary>
    [Fact]
    public void Playing_again_starts_over_and_only_the_last_play_stops()
    {
        var player = Player(Clip(0.8));
        player.Play();
        RunUntil(0.5);

        player.Play();
        RunUntil(3);

        Assert.Equal([0.0, 0.5], Rounded(_output.StartTimes));
        Assert.Equal([("play", 0.0), ("play", 0.5), ("stop", 1.3)], _events);
    }

    [Fact]
    public void A_pooled_player_that_ends_from_OnStop_is_cleared_and_back_in_its_pool()
    {
        var pool = new SceneObject(_host.Scene, "Pool").AddComponent<QNObjectPoolManager>();
        pool.Models = [new Model(new ObjectPrefab("StandaloneAudioPlayer", PooledPlayer), spawnCount: 1)];
        _host.Step(Frame);
        var player = pool.Instantiate<AudioPlayer>("StandaloneAudioPlayer")!;
        var destroyed = 0;
        player.Sound = Clip(0.4);
        player.Volume = 0.7f;
        // The player gives itself back from inside its own stop event, so Destroy clears OnStop
        // while that handler is still running.
        player.OnStop = player.Destroy;
        player.Destroyed = () => destroyed++;

        player.Play();
        RunUntil(2);

        Assert.Equal(1, destroyed);
        Assert.Null(player.Destroyed);
        Assert.Null(player.OnStop);
        Assert.Null(player.Sound);
        Assert.Equal(0f, player.Volume);
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.Same(player.SceneObject, pool.listSpawns["StandaloneAudioPlayer"].Single().Object);
        // Comes last because it takes the object out of the pool again; the checks above need it
        // at rest. With one spawned object, getting the same player proves reuse.
        Assert.Same(player, pool.Instantiate<AudioPlayer>("StandaloneAudioPlayer"));
    }

    /// <summary>
    /// A looping voice has no end of its own, so it would sound on after the return if Destroy did
    /// not stop it.
    /// </summary>
    [Fact]
    public void Giving_the_player_back_to_the_pool_silences_a_loop()
    {
        var pool = new SceneObject(_host.Scene, "Pool").AddComponent<QNObjectPoolManager>();
        pool.Models = [new Model(new ObjectPrefab("StandaloneAudioPlayer", PooledPlayer), spawnCount: 1)];
        _host.Step(Frame);
        var player = pool.Instantiate<AudioPlayer>("StandaloneAudioPlayer")!;
        player.Sound = Clip(0.4);
        player.IsRepeat = true;
        player.Play();
        RunUntil(1);

        player.Destroy();

        Assert.Equal(Microsoft.Xna.Framework.Audio.SoundState.Stopped, _output.Voices.Single().State);
    }

    /// <summary>
    /// The sound starts at 0.3 and would end at 1.1, after the object is active again at 1.0. A
    /// play that survived the switch-off would therefore show up as a "stop" event.
    /// </summary>
    [Fact]
    public void A_play_ends_with_its_object_and_does_not_come_back_with_it()
    {
        var player = Player(Clip(0.8));
        player.ActivateAfter = 0.3f;
        player.Play();
        RunUntil(0.5);

        player.SceneObject.SetActive(false);
        RunUntil(1);
        player.SceneObject.SetActive(true);
        RunUntil(3);

        Assert.Equal([0.3], Rounded(_output.StartTimes));
        Assert.Equal([("play", 0.0)], _events); // the clip's end never comes
    }

    [Fact]
    public void A_stop_handler_that_plays_again_starts_a_whole_new_play()
    {
        var player = Player(Clip(0.8));
        // Replaces the handler set by Record, so it has to log "stop" itself, and does so before
        // Play to keep the order of events. The third play would end at 2.4, after the run.
        player.OnStop = () =>
        {
            _events.Add(("stop", Now()));
            player.Play();
        };

        player.Play();
        RunUntil(2);

        Assert.Equal([0.0, 0.8, 1.6], Rounded(_output.StartTimes));
        Assert.Equal([("play", 0.0), ("stop", 0.8), ("play", 0.8), ("stop", 1.6), ("play", 1.6)], _events);
    }

    /// <summary>
    /// Gives a pooled object the same audio source and player as Player does, but attaches no event
    /// recording; the pool tests set their own handlers.
    /// </summary>
    private void PooledPlayer(SceneObject sceneObject)
    {
        sceneObject.AddComponent<AudioSource>().Service = _audio;
        sceneObject.AddComponent<AudioPlayer>();
    }

    private AudioPlayer Player(AudioClip? sound = null)
    {
        var sceneObject = new SceneObject(_host.Scene, "sound");
        sceneObject.AddComponent<AudioSource>().Service = _audio;
        var player = sceneObject.AddComponent<AudioPlayer>();
        player.Sound = sound;
        Record(player);
        return player;
    }

    private void Record(AudioPlayer player)
    {
        player.OnPlay = () => _events.Add(("play", Now()));
        player.OnStop = () => _events.Add(("stop", Now()));
        player.OnPause = () => _events.Add(("pause", Now()));
        player.OnResume = () => _events.Add(("resume", Now()));
    }

    /// <summary>
    /// Takes an absolute clock time, not a duration, and stops at the first frame that reaches it:
    /// 2.55 ends at 2.6. The small tolerance absorbs floating-point drift, since adding 0.1 ten
    /// times gives slightly less than 1 and would otherwise cost an extra frame.
    /// </summary>
    private void RunUntil(double seconds)
    {
        while (_host.Clock.TimeAsDouble < seconds - 1e-6)
        {
            _host.Step(Frame);
        }
    }

    /// <summary>
    /// Rounded to milliseconds because the asserts compare for equality and summed frames drift
    /// from literals such as 0.8.
    /// </summary>
    private double Now() => Math.Round(_host.Clock.TimeAsDouble, 3);

    private static double[] Rounded(IEnumerable<double> times) => times.Select(t => Math.Round(t, 3)).ToArray();

    /// <summary>
    /// The length becomes a whole number of samples at 8000 per second: 0.8 s gives 6400. Rounding
    /// before the cast keeps a product just below a whole number from losing a sample.
    /// </summary>
    private static AudioClip Clip(double seconds) => new("clip", (int)Math.Round(seconds * 8000), 1, 8000);
}
