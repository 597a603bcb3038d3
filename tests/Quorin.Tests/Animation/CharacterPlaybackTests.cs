/*
 * Drives a character's animation component through whole action requests and checks what an
 * observer could see: sprite names, the frame index, sound voices, callback times and package
 * reference counts. A test ships sheets into the asset cache, starts a routine through Request,
 * then advances the headless host's clock in fixed steps until a condition holds. Nothing loads or
 * plays between steps, so the results are repeatable. The configuration lives in static Loader
 * tables that the constructor fills and Dispose empties, which is why the class belongs to the
 * static-state collection. Sheets must be shipped before the request that needs them.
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
using static Quorin.Client.Animation.CharacterPart;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation;

/// <summary>Action requests through the real asset cache over 1/64 s frames: timing, repeats, pauses, sounds, riding, and the packages each request holds and gives back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterPlaybackTests : IDisposable
{
    /// <summary>
    /// A power of two, so times added up from it are exact in a double and the tests can compare
    /// them without a tolerance. An animation frame of 0.0625 s lasts four such steps.
    /// </summary>
    private const double Frame = 1.0 / 64;
    private const string Sounds = "s/char.respak";
    private const PlayerActionType Run = PlayerActionType.Run;
    private const PlayerActionType Attack = PlayerActionType.NormalAttack;

    /// <summary>
    /// Owns the host, its clock and the asset cache. Being a field initializer, it exists before
    /// the constructor body, which reaches the scene through Host.
    /// </summary>
    private readonly AssetCacheFixture _fixture = new();
    private readonly CharacterAnimationManager _manager;
    private readonly ClockedAudioOutput _output;
    private readonly AudioService _audio;
    private readonly CharacterRig _rig;
    /// <summary>
    /// The clock time of each completion callback, so a test can check both how many came and when.
    /// </summary>
    private readonly List<double> _callbacks = [];
    /// <summary>
    /// The routine of the latest request, which the next Request stops; null until the first one.
    /// </summary>
    private Routine? _request;

    public CharacterPlaybackTests()
    {
        // The tables are static and may hold entries from another test, so they are emptied before
        // this class adds its own.
        LoaderTables.ResetCharacterActionTables();
        Loader.Items.Clear();
        CharacterRig.AddItems();
        _manager = new SceneObject(Host.Scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        _manager.ResourceManager = _fixture.Cache;
        // Code 1 is the resource code AddItems gives its items, so the role's armour, helm and
        // weapon resolve to A, H and W. The folders here are the ones the tests pass to Package.
        Loader.LoadCharacterActionSetXML(Xml("""
            <CharacterActionSet>
              <Male>
                <Armor><Set Code="1" ID="A" BundleDir="c/armor/A" /></Armor>
                <Head><Set Code="1" ID="H" BundleDir="c/head/H" /></Head>
                <Weapon><Set Code="1" ID="W" BundleDir="c/weapon/W" /></Weapon>
              </Male>
              <Female />
              <Rider><Set Code="1" ID="R" BundleDir="c/horse/R" PosX="0" PosY="-20" /></Rider>
            </CharacterActionSet>
            """));
        // The columns are weapon, action, name on foot and name when riding. Run with weapon W
        // therefore reads the Run_W sheets on foot and the Ride_W sheets on a horse.
        Loader.LoadActionConfig(Loader.WriteCodedDocument("W\tRun\tRun_W\tRide_W\nW\tNormalAttack\tAttack_W\tRideAttack_W\n"));
        // The first line names the sound package and the rows map an action name to a clip.
        // Attack_W has no row.
        Loader.LoadCharacterActionSetSound(Loader.EncodeCodedDocument(Loader.CharacterActionSetSoundDocument, $"{Sounds}\n0\tRun_W\tm_run\n0\tRide_W\tm_run\n"));
        var sounds = new ResPakWriter();
        sounds.AddSound("m_run", WavCodec.Encode16(new AudioClip("m_run", 6400, 1, 8000))); // 0.8 s
        _fixture.Ship(Sounds, sounds);
        // Loaded ahead of the requests, so the clip is already in the cache when an action reaches
        // its frame 0.
        _fixture.Cache.LoadAssetBundle(Sounds, false, QNResourceCacheType.CachedPermenently);

        // The output reads the host's clock, so a voice's start time can be compared directly with
        // the recorded frame times.
        _output = new ClockedAudioOutput(Host.Clock);
        _audio = new AudioService(() => _output);
        // With an audio service the rig also adds an AudioPlayer; without one Sound would be null
        // and the volume line below would throw.
        _rig = new CharacterRig(Host.Scene, audio: _audio);
        _rig.Animation.Manager = _manager;
        _rig.Animation.Data = Role();
        QNSystemSetting.SkillVolume = 35;
        _rig.Sound!.Volume = QNSystemSetting.SkillVolume / 100f; // as the world-role component writes it
    }

    private Quorin.Engine.Hosting.HeadlessHost Host => _fixture.Host;

    public void Dispose()
    {
        // The character and the manager go while the host and cache they use still exist. The
        // static tables are emptied last, so the next test in the collection doesn't see this
        // one's entries.
        _rig.Object.Destroy();
        _manager.SceneObject.Destroy();
        _fixture.Dispose();
        _audio.Dispose();
        LoaderTables.ResetCharacterActionTables();
        Loader.LoadCharacterActionSetSound(null);
        Loader.Items.Clear();
        Loader.WeaponEnhanceConfigXMLs.Clear();
        QNSystemSetting.Reset();
    }

    [Fact]
    public void Each_body_frame_shows_for_its_share_of_the_cycle_with_the_sound_on_frame_0_and_the_callback_after_the_last_wait()
    {
        // The number after the action name is the direction: 0 for DOWN, 2 for LEFT. Eight frames
        // over 0.5 s give 0.0625 s each.
        Ship("Run_W_0", frames: 8);
        var timeline = new List<(int Frame, double At)>();

        Request(Run, Direction.DOWN, duration: 0.5f);
        Record(timeline, seconds: 1.5);

        // Measured from the first frame shown rather than from the request, because the packages
        // have to load in between.
        var start = timeline[0].At;
        // Expects (0, start), (1, start + 0.0625) and so on to (7, start + 0.4375), then (8, start
        // + 0.5): the index ends one past the last frame, equal to the frame count.
        Assert.Equal(Enumerable.Range(0, 8).Select(frame => (frame, start + (frame * 0.0625))).Append((8, start + 0.5)), timeline);
        Assert.Equal([start + 0.5], _callbacks);
        Assert.False(_rig.Animation.IsPlaying);
        Assert.Equal("BODY_7", _rig.Shown(Armor)); // the last frame stays

        var voice = Assert.Single(_output.Voices);
        // The sound starts in the same step as frame 0, at the volume the constructor set from the
        // setting of 35.
        Assert.Equal((start, 0.35f), (voice.StartedAt, voice.LastVolume));
        Assert.Equal(0.5f - 0.8f, _rig.Sound!.RepeatTimer, 1e-6); // the clip is longer than the cycle
        Assert.False(_rig.Sound.IsRepeat);
    }

    [Fact]
    public void A_repeating_action_holds_its_last_frame_for_the_pause_and_one_display_frame_then_starts_over_with_its_sound()
    {
        Ship("Run_W_0", frames: 4);
        var timeline = new List<(int Frame, double At)>();

        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true, repeatAfter: 1f);
        Record(timeline, seconds: 2);

        var start = timeline[0].At;
        // The cycle of 0.25 s, the pause of 1 s and one display step add up to 1.265625 s after
        // the start.
        var again = start + 0.25 + 1 + Frame;
        // The index is -1 during the pause. Only six entries are compared because the recording
        // runs on into the second cycle.
        Assert.Equal([(0, start), (1, start + 0.0625), (2, start + 0.125), (3, start + 0.1875), (-1, start + 0.25), (0, again)], timeline.Take(6));
        // Two seconds cover two cycle starts; a third would come at 2.53125 s.
        Assert.Equal([start, again], _output.StartTimes);
        Assert.Empty(_callbacks);
        Assert.True(_rig.Animation.IsPlaying);
    }

    [Fact]
    public void A_request_may_go_on_from_the_frame_after_the_current_one_without_a_sound_until_frame_0()
    {
        Ship("Run_W_0", frames: 8);
        Ship("Attack_W_0", frames: 8);
        Request(Run, Direction.DOWN, duration: 0.5f, isRepeat: true);
        // Leaves the run at index 5, so that the continuing attack is expected to begin at 6.
        StepUntil(() => _rig.Animation.CurrentFrameID == 5);

        Request(Attack, Direction.DOWN, duration: 0.5f, isContinueFromCurrentFrame: true);
        // The attack's sheets must be fetched first, so the wait needs both a body sprite on show
        // and an index that has moved on from the run's 5.
        StepUntil(() => _rig.Shown(Armor)?.StartsWith("BODY_", StringComparison.Ordinal) == true && _rig.Animation.CurrentFrameID != 5);

        Assert.Equal((6, Attack), (_rig.Animation.CurrentFrameID, _rig.Animation.LastAction));
        StepUntil(() => _callbacks.Count > 0);
        Assert.Single(_output.Voices); // only the run's frame 0 made a sound

        // The attack ended with its frame index at its count: going on from there ends at once.
        Request(Attack, Direction.DOWN, duration: 0.5f, isContinueFromCurrentFrame: true);
        // The sheets are cached by now, so a few steps are enough; the small limit would catch a
        // request that played the whole action again, which takes 32 steps.
        StepUntil(() => _callbacks.Count > 1, maxFrames: 4);
        Assert.Equal((9, "BODY_7"), (_rig.Animation.CurrentFrameID, _rig.Shown(Armor))); // past the count at the first step: nothing drawn
    }

    [Fact]
    public void A_pause_holds_the_frame_and_refuses_requests_and_refused_requests_change_nothing()
    {
        Ship("Run_W_0", frames: 8);
        Ship("Run_W_2", frames: 8);
        Request(Run, Direction.DOWN, duration: 0.5f, isRepeat: true);
        StepUntil(() => _rig.Animation.CurrentFrameID == 2);

        _rig.Animation.Pause();
        Request(Run, Direction.LEFT, duration: 0.5f, isRepeat: true);
        // 64 steps, enough for two full cycles if the pause did not hold.
        Step(1);
        // The count of 1 is still that of the first request: the refused one neither took another
        // reference nor gave this one back.
        Assert.Equal((2, "BODY_2", 1), (_rig.Animation.CurrentFrameID, _rig.Shown(Armor), _fixture.CountOf(Package("c/armor/A", "Run_W_0"))));
        Assert.False(_fixture.Cache.HasBundle(Package("c/armor/A", "Run_W_2")));

        _rig.Animation.Resume();
        // One step brings frame 3, though a frame lasts four, so resuming does not restart the
        // wait of frame 2. Playback also goes on although Request stopped the run's routine before
        // the refused request.
        Step(Frame);
        Assert.Equal(3, _rig.Animation.CurrentFrameID);

        // An action of None and a direction of NONE are each refused, even though the character is
        // active and not paused.
        foreach (var (action, dir) in new[] { (PlayerActionType.None, Direction.DOWN), (Attack, Direction.NONE) })
        {
            Request(action, dir, duration: 0.5f);
        }

        // Disabling resets the character and clears its Data, so the role has to be assigned again
        // before the next request can be accepted.
        _rig.Object.SetActive(false);
        _rig.Object.SetActive(true);
        _rig.Animation.Data = Role();
        Request(Attack, Direction.DOWN, duration: 0.5f); // inactive a moment ago, active again: accepted
        _rig.Object.SetActive(false);
        // Refused because the character is inactive. LastAction outlives disabling, so it still
        // shows the attack, the last request that was accepted.
        Request(Run, Direction.DOWN, duration: 0.5f);
        Assert.Equal(Attack, _rig.Animation.LastAction);
    }

    [Fact]
    public void Each_request_gives_back_the_packages_of_the_one_before_and_disabling_gives_back_the_last_and_resets_the_character()
    {
        Ship("Run_W_0", frames: 4);
        Ship("Run_W_2", frames: 4);
        string[] down = [Package("c/armor/A", "Run_W_0"), Package("c/head/H", "Run_W_0"), Package("c/weapon/W", "Run_W_0")];
        string[] left = [Package("c/armor/A", "Run_W_2"), Package("c/head/H", "Run_W_2"), Package("c/weapon/W", "Run_W_2")];
        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true);
        StepUntil(() => _rig.Animation.IsPlaying);
        // One reference per package, although a sheet holds the frames of several body parts.
        Assert.All(down, package => Assert.Equal(1, _fixture.CountOf(package)));

        Request(Run, Direction.LEFT, duration: 0.25f, isRepeat: true);
        // Checked before any step: a started routine runs at once up to its first wait, and the
        // blanking happens in that stretch.
        Assert.Null(_rig.Shown(Armor)); // a package to fetch blanks the character while it loads
        StepUntil(() => _rig.Shown(Armor) is not null);
        // The old packages are given back by the time the new sprites show, so a character holds
        // the packages of one request, not of both.
        Assert.All(down, package => Assert.Equal(0, _fixture.CountOf(package)));
        Assert.All(left, package => Assert.Equal(1, _fixture.CountOf(package)));

        Request(Run, Direction.LEFT, duration: 0.25f, isRepeat: true);
        Assert.NotNull(_rig.Shown(Armor)); // all cached: no blanking
        StepUntil(() => _rig.Animation.CurrentFrameID == 0);
        // Asking for the same packages again takes a reference and gives one back, so the count
        // stays at 1 instead of growing with every request.
        Assert.All(left, package => Assert.Equal(1, _fixture.CountOf(package)));

        // A value other than 0, so that the reset checked below can be seen.
        _rig.Animation.AdditionSortingOrder = 4;
        _rig.Object.SetActive(false);

        // No step is needed: the packages go back while SetActive runs.
        Assert.All(left, package => Assert.Equal(0, _fixture.CountOf(package)));
        Assert.All(Enum.GetValues<CharacterPart>(), part => Assert.Null(_rig.Shown(part)));
        var animation = _rig.Animation;
        // Everything returns to its starting value except LastAction, which keeps the run.
        Assert.Equal((null, 0, false, false, 0, Run), (animation.Data, animation.AdditionSortingOrder, animation.IsPlaying, animation.IsPausing, animation.CurrentFrameID, animation.LastAction));
        // Giving a package back lowers its count to 0 but does not log a bundle release.
        Assert.DoesNotContain(_fixture.Log, line => line.StartsWith("Release Bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_replaced_while_its_packages_are_fetched_gives_them_back_when_they_arrive()
    {
        Ship("Run_W_0", frames: 4);
        Ship("Run_W_2", frames: 4);
        var reads = new Queue<Action>();
        // Work the cache would hand to another thread waits in this queue, so the test decides
        // when a fetch finishes and can replace the request before that.
        _fixture.Cache.RunOffMainThread = reads.Enqueue;

        var first = Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true);
        Step(Frame);
        first.Stop(); // the owner stops its earlier request before the next, as the world-role component does
        // Both requests now have fetches outstanding, the first without a running routine to
        // receive them.
        Request(Run, Direction.LEFT, duration: 0.25f, isRepeat: true);
        for (var frame = 0; frame < 200 && !_rig.Animation.IsPlaying; frame++)
        {
            // Empties the queue before each step, including reads that are added while others run.
            while (reads.TryDequeue(out var read))
            {
                read();
            }

            Step(Frame);
        }

        Assert.Equal("BODY_0", _rig.Shown(Armor));
        foreach (var part in new[] { "c/armor/A", "c/head/H", "c/weapon/W" })
        {
            // The first request's packages end at 0 although its routine was stopped before they
            // arrived; the second request holds 1 of each.
            Assert.Equal((0, 1), (_fixture.CountOf(Package(part, "Run_W_0")), _fixture.CountOf(Package(part, "Run_W_2"))));
        }
    }

    [Fact]
    public void A_rider_s_horse_is_loaded_by_its_riding_name_drawn_at_its_offset_and_given_back_when_the_rider_gets_off()
    {
        Ship("Ride_W_0", frames: 4);
        Ship("Run_W_0", frames: 4);
        // The prefixes must be spelled as the animation looks them up, HORSEFONT_ included. One
        // frame is enough, as the checks look at frame 0.
        ShipSheet(Package("c/horse/R", "Ride_W_0"), "Ride_W_0", ["HORSEFONT_0", "HORSEMID_0", "HORSEBACK_0", "HORSE_0"]);
        var rider = Role();
        // Role leaves the horse out, so it is put back here for the riding request.
        rider.HorseID = CharacterRig.HorseItem;
        _rig.Animation.Data = rider;
        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true); // on foot first, so that getting off later finds its sheets cached
        StepUntil(() => _rig.Animation.IsPlaying);
        // Owning a horse is not enough to fetch its sheet; the request has to be a riding one.
        Assert.False(_fixture.Cache.HasBundle(Package("c/horse/R", "Ride_W_0")));
        // Drops the voice of the run on foot, so the single voice counted below belongs to the
        // ride.
        _output.Voices.Clear();

        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true, isRiding: true);
        StepUntil(() => _rig.Shown(HorseBody) is not null);

        Assert.Equal(("HORSE_0", "HORSEMID_0", "BODY_0"), (_rig.Shown(HorseFull), _rig.Shown(HorseBody), _rig.Shown(Armor)));
        // The offset is the PosX and PosY of the Rider entry in the constructor's XML.
        Assert.Equal((0f, -20f), (_rig[HorseBody].Transform.LocalPosition.X, _rig[HorseBody].Transform.LocalPosition.Y));
        Assert.Equal(1, _fixture.CountOf(Package("c/horse/R", "Ride_W_0")));
        Assert.Single(_output.Voices); // the riding name's sound

        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true);
        StepUntil(() => _rig.Shown(HorseBody) is null);
        Assert.Equal("BODY_0", _rig.Shown(Armor));
        Assert.Equal(0, _fixture.CountOf(Package("c/horse/R", "Ride_W_0")));
        Assert.Equal(("HORSE_0", null), (_rig.Shown(HorseFull), _rig.Shown(HorseHead))); // the full horse keeps its sprite on foot until the data change
        _rig.Animation.Data = rider;
        // Assigning the same role again is enough to clear the sprite.
        Assert.Null(_rig.Shown(HorseFull));
    }

    [Fact]
    public void Without_a_body_or_with_unreadable_frame_names_an_action_draws_nothing_and_ends()
    {
        // BODY_x has no number after its prefix, which makes the sheet unusable as a whole: BODY_0
        // is not drawn either.
        ShipSheet(Package("c/armor/A", "Run_W_0"), "Run_W_0", ["BODY_0", "BODY_x"]);

        Request(Run, Direction.DOWN, duration: 0.5f);
        StepUntil(() => _callbacks.Count == 1);
        Request(Attack, Direction.DOWN, duration: 0.5f, isRepeat: true); // no packages at all
        // Even a repeating action must finish its routine when there is nothing to draw, instead
        // of looping over no frames.
        StepUntil(() => !_rig.Animation.IsPlaying && _request?.IsRunning == false);

        Assert.Single(_callbacks); // a repeating action calls back never
        Assert.All(Enum.GetValues<CharacterPart>(), part => Assert.Null(_rig.Shown(part)));
        // Run_W does have a sound, but with no frame 0 shown it is not played.
        Assert.Empty(_output.Voices);
        Assert.Contains(_fixture.Log, line => line.Contains("no frame number after 'BODY_'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(12, 5, true, false)] // a sword lights the right hand only
    [InlineData(16, 20, true, true)] // a hammer lights both; level 20 reads level 16
    [InlineData(16, 3, false, false)] // a level without glow
    public void A_data_change_arms_the_weapon_glows_that_the_next_action_starts(int category, int level, bool right, bool left)
    {
        Ship("Run_W_0", frames: 4);
        // AddItems gives the weapon category 12; the category decides which hands can glow.
        Loader.Items[CharacterRig.WeaponItem].Category = (sbyte)category;
        var glows = new EffectBySeries { Series = Elemental.NONE };
        for (var l = 0; l <= Loader.WeaponEnhanceMaxLevel; l++)
        {
            // BodyAlpha encodes the level, so the alpha a glow receives tells which level was
            // read: 0.05 for level 5. Level 3 has a StarAlpha of 0 and stands for a level without
            // glow.
            glows.EffectsByLevel[l] = new EffectDetails { Level = l, BodyAlpha = l / 100f, StarAlpha = l == 3 ? 0 : 1 };
        }

        var table = new WeaponEnhanceConfigXML { Category = WeaponEnhanceConfigXML.DefaultCategory };
        table.EffectsBySeries[Elemental.NONE] = glows;
        // Stored under the default category alone, so the sword and the hammer both read this
        // table.
        Loader.WeaponEnhanceConfigXMLs[WeaponEnhanceConfigXML.DefaultCategory] = table;
        var (rightGlow, leftGlow) = (new RecordingGlow(), new RecordingGlow());
        _rig.Animation.RightWeaponEnhanceEffects = rightGlow;
        _rig.Animation.LeftWeaponEnhanceEffects = leftGlow;
        var role = Role();
        role.WeaponEnhanceLevel = level;

        // The glows must be attached before this line, because it is the change of data that arms
        // them.
        _rig.Animation.Data = role;
        Assert.Equal((right, left), (rightGlow.IsWaitingToPlay(), leftGlow.IsWaitingToPlay()));
        // Level 5 gives 0.05, level 20 is capped to 16 and gives 0.16, and an unarmed glow stays
        // at 0.
        Assert.Equal(right ? Math.Min(level, 16) / 100f : 0f, rightGlow.GlowAlpha);
        Request(Run, Direction.DOWN, duration: 0.25f, isRepeat: true);
        StepUntil(() => _rig.Animation.IsPlaying);

        Assert.Equal((right, left), (rightGlow.Played, leftGlow.Played));
    }

    /// <summary>
    /// Takes off the mantle, swing and horse, as the constructor's XML defines no mantle or swing
    /// and most tests run on foot.
    /// </summary>
    private static Quorin.Network.Records.RoleDataMini Role()
    {
        var role = CharacterRig.Role();
        (role.MantleID, role.SwingID, role.HorseID) = (0, 0, 0);
        return role;
    }

    private static string Package(string folder, string sheet) => CharacterAnimationManager.PackageName(folder, sheet);

    /// <summary>The armour, helm and weapon sheets of an action name facing one way, with that many frames per prefix.</summary>
    private void Ship(string sheet, int frames)
    {
        // With 2 frames, BODY_ and HEAD_ would give BODY_0, BODY_1, HEAD_0, HEAD_1.
        string[] Frames(params string[] prefixes) => prefixes.SelectMany(prefix => Enumerable.Range(0, frames).Select(frame => prefix + frame)).ToArray();
        ShipSheet(Package("c/armor/A", sheet), sheet, Frames("BODY_", "LEFTHAND_", "RIGHTHAND_"));
        ShipSheet(Package("c/head/H", sheet), sheet, Frames("HEAD_", "HAIR_"));
        ShipSheet(Package("c/weapon/W", sheet), sheet, Frames("WEPRIGHT_"));
    }

    private void ShipSheet(string package, string sheet, string[] frames)
    {
        // Lays the sprites side by side as 4 by 4 white squares: 24 names make an atlas 96 wide,
        // with the sprite at index 5 starting at x = 20. The tests tell sprites apart by name, not
        // by pixels.
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas(sheet, PngEncoder.FromPixels(4 * frames.Length, 4, (_, _) => 0xFFFFFFFF),
            frames.Select((name, index) => new SpriteRect(name, 4 * index, 0, 4, 4, 0.5f, 0.5f)).ToList());
        _fixture.Ship(package, writer);
    }

    /// <summary>Stops the previous request's routine and starts a new one on the character's object, as the world-role component does.</summary>
    private Routine Request(
        PlayerActionType action, Direction dir, float duration, bool isRepeat = false, float repeatAfter = 0f, bool isContinueFromCurrentFrame = false, bool isRiding = false)
    {
        _request?.Stop();
        // For an inactive character the routine starts on a separate active object, so the request
        // still reaches DoActionAsync and it is that method which refuses it.
        var requester = _rig.Object.ActiveInHierarchy ? _rig.Object : new SceneObject(Host.Scene, "Requester");
        _request = requester.StartRoutine(_rig.Animation.DoActionAsync(
            isRiding, action, dir, duration, isRepeat, repeatAfter, isContinueFromCurrentFrame, () => _callbacks.Add(Host.Clock.TimeAsDouble)));
        return _request;
    }

    /// <summary>Each change of the frame index over that many seconds, with its time.</summary>
    private void Record(List<(int Frame, double At)> timeline, double seconds)
    {
        // Steps on which nothing plays and the index stands still are skipped, which leaves out
        // the loading time. The first playing step is recorded even if the index was already 0,
        // and the final index is recorded even though playing has stopped by then.
        var last = _rig.Animation.CurrentFrameID;
        for (var step = 0; step < seconds / Frame; step++)
        {
            Host.Step(Frame);
            if (_rig.Animation.IsPlaying || _rig.Animation.CurrentFrameID != last)
            {
                if (_rig.Animation.CurrentFrameID != last || timeline.Count == 0)
                {
                    timeline.Add((_rig.Animation.CurrentFrameID, Host.Clock.TimeAsDouble));
                }

                last = _rig.Animation.CurrentFrameID;
            }
        }
    }

    private void Step(double seconds)
    {
        // Rounds to whole steps: 1 s is 64 steps and Frame is one.
        for (var step = 0; step < Math.Round(seconds / Frame); step++)
        {
            Host.Step(Frame);
        }
    }

    private void StepUntil(Func<bool> done, int maxFrames = 300)
    {
        // The condition is tested before stepping, so one that already holds costs no time. The
        // test fails once maxFrames steps have passed without it.
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < maxFrames, "Not done in time.");
            Host.Step(Frame);
        }
    }

    /// <summary>A glow that records what the animation asks of it.</summary>
    private sealed class RecordingGlow : IWeaponEnhanceEffect
    {
        /// <summary>
        /// Set by PlayLater and cleared by Play, so a glow is armed between a data change and the
        /// next action.
        /// </summary>
        private bool _waiting;

        public (Microsoft.Xna.Framework.Color From, Microsoft.Xna.Framework.Color To) GlowColorRange { get; set; }

        public float GlowAlpha { get; set; }

        public float BodyGlowThreshold { get; set; }

        public bool Played { get; private set; }

        public void PlayLater() => _waiting = true;

        public bool IsWaitingToPlay() => _waiting;

        /// <summary>
        /// Played stays true until Clear, so a test can still see it after the glow has started.
        /// </summary>
        public void Play() => (Played, _waiting) = (true, false);

        public void Clear() => (_waiting, GlowAlpha, Played) = (false, 0f, false);
    }
}
