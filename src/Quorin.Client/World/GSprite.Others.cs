using System.Collections;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

public sealed partial class GSprite
{
    private const string TempChangeDirTimer = "TempChangeDir";

    private readonly Queue<OthersAction> othersAction = new();
    private OthersAction? currentOthersAction;
    private readonly Queue<Action> queueFlyingText = new();
    private long lastProcessHeadTextTick;

    /// <summary>The running named timers.</summary>
    public Dictionary<string, SpriteTimer> SpriteTimers { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Queues a piece of work: once the ones before it are done, <paramref name="process"/> runs every
    /// frame until <paramref name="isDone"/> holds (after one step when there is none), then <paramref name="finish"/> runs.
    /// </summary>
    public void QueueOthersAction(Action? process, Func<bool>? isDone, Action? finish) =>
        othersAction.Enqueue(new OthersAction { Process = process, IsDone = isDone, Finish = finish });

    /// <summary>Runs <paramref name="work"/> once after <paramref name="delay"/> seconds, in place of a running timer of that name.</summary>
    public void SetTimer(string name, float delay, Action? work) => StartTimer(name, Delayed(name, delay, work));

    /// <summary>
    /// Runs <paramref name="periodTick"/> every <paramref name="period"/> seconds for <paramref name="duration"/>
    /// seconds, then <paramref name="done"/>, in place of a running timer of that name.
    /// </summary>
    public void SetTimer(string name, float duration, Action? periodTick, float period, Action? done) =>
        StartTimer(name, Periodic(name, duration, periodTick, period, done));

    /// <summary>Stops and forgets the timer of that name, when there is one.</summary>
    public void StopTimer(string name)
    {
        if (name is not null && SpriteTimers.Remove(name, out var timer))
        {
            timer.Routine?.Stop();
        }
    }

    /// <summary>Faces <paramref name="dir"/> for <paramref name="seconds"/>, then the facing it had before.</summary>
    public void TempChangeDir(Direction dir, float seconds)
    {
        var before = Direction;
        Direction = dir;
        SetTimer(TempChangeDirTimer, seconds, () => Direction = before);
    }

    /// <summary>Keeps facing <paramref name="target"/> for <paramref name="seconds"/>, then the facing it had before.</summary>
    public void TempChangeDirFollowTarget(GSprite? target, float seconds)
    {
        if (target is null)
        {
            return;
        }

        var before = Direction;
        FaceTowards(target);
        SetTimer(TempChangeDirTimer, seconds, () => FaceTowards(target), 0f, () => Direction = before);
    }

    private void FaceTowards(GSprite target)
    {
        var toTarget = target.PositionInVector2 - PositionInVector2;
        if (toTarget.LengthSquared() > 0f)
        {
            Direction = QNMath.GetDirectionByAngle360(QNMath.GetAngle360WithXAxis(toTarget));
        }
    }

    private void StopAllTimers()
    {
        foreach (var timer in SpriteTimers.Values.ToList())
        {
            timer.Routine?.Stop();
        }

        SpriteTimers.Clear();
    }

    private void StartTimer(string name, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(name);
        StopTimer(name);
        if (World.RoutineHost is not { } host)
        {
            QNDebug.LogWarning("No routine host: timer {0} of object {1} does not run.", name, BaseID);
            return;
        }

        var timer = new SpriteTimer { Name = name };
        SpriteTimers[name] = timer;
        timer.Routine = host.StartSafeRoutine(body, _ => Forget(timer));
    }

    private IEnumerator Delayed(string name, float delay, Action? work)
    {
        yield return new WaitSeconds(delay);
        ForgetByName(name);
        work?.Invoke();
    }

    // A period of 0 or less steps every frame.
    private IEnumerator Periodic(string name, float duration, Action? periodTick, float period, Action? done)
    {
        var end = Now() + (long)(duration * 1000f);
        while (Now() < end)
        {
            periodTick?.Invoke();
            yield return period > 0f ? new WaitSeconds(period) : null;
        }

        ForgetByName(name);
        done?.Invoke();
    }

    // Only the timer's own routine reaches its end: a replaced one was stopped.
    private void ForgetByName(string name) => SpriteTimers.Remove(name);

    private void Forget(SpriteTimer timer)
    {
        if (SpriteTimers.TryGetValue(timer.Name, out var stored) && ReferenceEquals(stored, timer))
        {
            SpriteTimers.Remove(timer.Name);
        }
    }

    /// <summary>One piece of work a frame: the current one steps, and once done it finishes and the next one follows.</summary>
    private void ProcessOthersAction()
    {
        if (currentOthersAction is null && !othersAction.TryDequeue(out currentOthersAction))
        {
            return;
        }

        var current = currentOthersAction;
        current.Process?.Invoke();
        if (current.IsDone is null || current.IsDone())
        {
            currentOthersAction = null;
            current.Finish?.Invoke();
        }
    }

    /// <summary>Sends off the next queued head text once <see cref="TextFlyAddTime"/> has passed since the last.</summary>
    private void ProcessHeadText()
    {
        if (queueFlyingText.Count == 0)
        {
            return;
        }

        var now = Now();
        if (now - lastProcessHeadTextTick < (long)(TextFlyAddTime * 1000f))
        {
            return;
        }

        lastProcessHeadTextTick = now;
        queueFlyingText.Dequeue()();
    }
}
