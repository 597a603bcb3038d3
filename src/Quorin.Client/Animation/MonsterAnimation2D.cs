using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// Draws a monster, or a role in a monster's shape, as one animated body sprite: one action of one
/// appearance (<see cref="ResID"/>) in a direction, once or repeating, with the action sound. The
/// owner gives it <see cref="Body"/> and asks for actions with <see cref="DoActionAsync"/>; the
/// request that finishes loading last shows. Main thread only.
/// </summary>
public sealed class MonsterAnimation2D : GameBehaviour
{
    /// <summary>The owner's depth units: <see cref="AdditionSortingOrder"/> is divided by this.</summary>
    public const float SortingOrderScale = 10_000f;

    /// <summary>Keeps the body just in front of what shares its depth bias.</summary>
    public const float BodyDepthBias = 0.000009f;

    private string? _resID;
    private Routine? _frameLoop;
    private HeldSheet? _lastSheet;

    /// <summary>The body's renderer, given by the owner.</summary>
    public SpriteRenderer? Body { get; set; }

    /// <summary>The appearance code; setting it clears the body (<see cref="RemoveAllAnimationSprites"/>).</summary>
    public string? ResID
    {
        get => _resID;
        set
        {
            _resID = value;
            RemoveAllAnimationSprites();
        }
    }

    /// <summary>A depth bias of the whole body, in the owner's units.</summary>
    public int AdditionSortingOrder { get; set; }

    /// <summary>The action of the last accepted request.</summary>
    public MonsterActionType LastAction { get; private set; } = MonsterActionType.NormalStand;

    /// <summary>The appearance of the last accepted request.</summary>
    public string? LastResID { get; private set; }

    /// <summary>The direction of the last accepted request.</summary>
    public Direction Dir { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>While set the frame loop holds its frame; a request waits one display frame, then goes on.</summary>
    public bool IsPausing { get; private set; }

    /// <summary>The frame on screen; −1 before the first frame of a cycle.</summary>
    public int CurrentFrameID { get; private set; }

    /// <summary>Raised when a frame loop starts.</summary>
    public Action? OnStart { get; set; }

    public Action? OnPause { get; set; }

    public Action? OnResume { get; set; }

    /// <summary>Raised after every drawn frame.</summary>
    public Action? OnFrameChanging { get; set; }

    /// <summary>Raised after the last frame of every cycle.</summary>
    public Action? OnCycleCompleted { get; set; }

    /// <summary>The sprite manager; <see cref="MonsterAnimationManager.Instance"/> when not set.</summary>
    public MonsterAnimationManager? Manager { get; set; }

    private MonsterAnimationManager? Sprites => Manager ?? MonsterAnimationManager.Instance;

    private QNResourceManager? Cache => Sprites?.ResourceManager ?? QNResourceManager.Instance;

    /// <summary>
    /// A routine for the caller to run on its own object: it gives back the previous request's sheet,
    /// loads the action's sheet and sound (on the asset cache's object, so the loads end whatever
    /// happens to the caller), then starts the frame loop on this body in place of the running one.
    /// A direction NONE plays facing DOWN; a request made while paused goes on one display frame later.
    /// </summary>
    public IEnumerator DoActionAsync(
        MonsterActionType actionType, Direction dir, float duration, bool isRepeat, float repeatAfter, bool isContinueFromCurrentFrame, Action? Callback)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            yield break;
        }

        if (IsPausing)
        {
            yield return null;
        }

        if (Sprites is not { } manager)
        {
            QNDebug.LogWarning("Monster {0} cannot play {1}: there is no monster sprite manager.", Name, actionType);
            yield break;
        }

        if (dir == Direction.NONE)
        {
            dir = Direction.DOWN;
        }

        ReleaseLastSheet();
        LastAction = actionType;
        LastResID = ResID;
        Dir = dir;
        var sheet = new HeldSheet(manager, ResID, actionType, dir);
        _lastSheet = sheet;

        var host = Cache?.SceneObject ?? manager.SceneObject;
        var loads = new[]
        {
            host.StartRoutine(sheet.Load(RemoveAllAnimationSprites)),
            host.StartRoutine(manager.LoadSounds(ResID, actionType)),
        };
        while (Array.Exists(loads, load => load.IsRunning))
        {
            yield return null;
        }

        Stop();
        _frameLoop = StartSafeRoutine(FrameLoop(new Request(ResID, actionType, dir, duration, isRepeat, repeatAfter, isContinueFromCurrentFrame, Callback)));
    }

    public void Pause()
    {
        IsPausing = true;
        SafeInvoke.Run(OnPause);
    }

    public void Resume()
    {
        IsPausing = false;
        SafeInvoke.Run(OnResume);
    }

    /// <summary>Stops the running frame loop; the sprite on screen stays.</summary>
    public void Stop()
    {
        StopRoutine(_frameLoop);
        _frameLoop = null;
    }

    /// <summary>Stops the frame loop and clears the body.</summary>
    public void RemoveAllAnimationSprites()
    {
        Stop();
        if (Body is not null)
        {
            Body.Sprite = null;
        }
    }

    public void Reload() => RemoveAllAnimationSprites();

    public void OnDataChanged() => RemoveAllAnimationSprites();

    /// <summary>Gives back the last sheet and resets the body for its next use (pooled objects come back as other monsters).</summary>
    protected override void OnDisable()
    {
        ReleaseLastSheet();
        LastResID = null;
        _resID = null;
        AdditionSortingOrder = 0;
        LastAction = MonsterActionType.NormalStand;
        IsPlaying = false;
        IsPausing = false;
        CurrentFrameID = 0;
        OnStart = OnPause = OnResume = OnFrameChanging = OnCycleCompleted = null;
        if (Body is not null)
        {
            Body.Sprite = null;
        }

        StopAllRoutines();
        _frameLoop = null;
    }

    private void ReleaseLastSheet()
    {
        _lastSheet?.Release();
        _lastSheet = null;
    }

    private IEnumerator FrameLoop(Request request)
    {
        var sheet = Sprites?.GetSprites(request.ResID, request.Action, request.Dir);
        if (sheet is null)
        {
            SafeInvoke.Run(request.Callback);
            yield break;
        }

        var frames = sheet.Values.Select(frame => frame as Sprite).ToList();
        if (!request.IsContinueFromCurrentFrame)
        {
            CurrentFrameID = -1;
        }

        IsPlaying = true;
        SafeInvoke.Run(OnStart);
        var frameTime = new WaitSeconds(request.Duration / frames.Count);
        while (true)
        {
            while (IsPausing)
            {
                yield return null;
            }

            CurrentFrameID++;
            if (CurrentFrameID >= frames.Count)
            {
                SafeInvoke.Run(OnCycleCompleted);
                if (!request.IsRepeat)
                {
                    IsPlaying = false;
                    SafeInvoke.Run(request.Callback);
                    yield break;
                }

                CurrentFrameID = -1;
                if (request.RepeatAfter > 0f)
                {
                    yield return new WaitSeconds(request.RepeatAfter);
                }

                yield return null;
                continue;
            }

            if (CurrentFrameID == 0)
            {
                PlayActionSound(request);
            }

            DrawFrame(frames[CurrentFrameID]);
            SafeInvoke.Run(OnFrameChanging);
            yield return frameTime;
        }
    }

    private void DrawFrame(Sprite? sprite)
    {
        if (Body is not { } body)
        {
            return;
        }

        if (sprite is null)
        {
            body.Sprite = null;
            return;
        }

        body.Sprite = sprite;
        body.DrawSize = new Vector2(sprite.Width, sprite.Height);
        var local = body.Transform.LocalPosition;
        body.Transform.LocalPosition = new Vector3(local.X, local.Y, -((AdditionSortingOrder / SortingOrderScale) + BodyDepthBias));
    }

    /// <summary>On frame 0 of every cycle: the action's sound, once, over the cycle's length.</summary>
    private void PlayActionSound(Request request)
    {
        if (GetComponent<AudioPlayer>() is not { } player)
        {
            return;
        }

        player.Stop();
        var soundName = MonsterAnimationManager.GetSoundNameByActionType(request.ResID, request.Action);
        if (soundName.Length == 0 || Cache?.GetAsset<AudioClip>(Loader.MonsterActionSetSoundBundleDir, soundName) is not { } clip)
        {
            return;
        }

        player.Sound = clip;
        player.IsRepeat = false;
        player.RepeatTimer = request.Duration - clip.Length;
        player.Play();
    }

    private sealed record Request(
        string? ResID, MonsterActionType Action, Direction Dir, float Duration, bool IsRepeat, float RepeatAfter, bool IsContinueFromCurrentFrame, Action? Callback);

    /// <summary>
    /// The sheet one request loads and gives back. A load that has ended is released at once; one
    /// still running is released when it ends, so a request replaced while its package is fetched
    /// keeps no hand-out, and no release comes before the load took its hand-out.
    /// </summary>
    private sealed class HeldSheet(MonsterAnimationManager manager, string? resID, MonsterActionType action, Direction dir)
    {
        private bool _loaded;
        private bool _released;

        public IEnumerator Load(Action? callbackIfNeedToLoad)
        {
            yield return manager.LoadSprites(resID, action, dir, callbackIfNeedToLoad);
            _loaded = true;
            if (_released)
            {
                manager.UnloadSprites(resID, action, dir);
            }
        }

        public void Release()
        {
            if (_released)
            {
                return;
            }

            _released = true;
            if (_loaded)
            {
                manager.UnloadSprites(resID, action, dir);
            }
        }
    }
}
