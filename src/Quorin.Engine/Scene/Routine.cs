using System.Collections;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Scene;

/// <summary>
/// A timed routine: an iterator run by the scene, owned by a scene object. What it yields decides
/// when it goes on:
/// <list type="bullet">
/// <item><c>null</c> (or any unknown value): the next frame;</item>
/// <item><see cref="WaitFrames"/>, <see cref="WaitSeconds"/> (scaled time),
/// <see cref="WaitSecondsUnscaled"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>;</item>
/// <item>another <see cref="IEnumerator"/>: runs it at once as a nested routine and goes on, in the
/// same step, when it ends;</item>
/// <item>a <see cref="Routine"/> started elsewhere: resumes once that one has ended (tested once per
/// frame from the next frame on, so in the same frame when the awaited one was started earlier).</item>
/// </list>
/// Routines resume in the frame's routine phase (after Update, before LateUpdate), in the order
/// they were started. A routine ends when its iterator ends, when it is stopped, when its owner is
/// destroyed or deactivated (or its owning component destroyed), or when it throws; the exception
/// is logged, handed to the failure callback given at start (if any), and other routines go on. Ending disposes the iterators, so their finally blocks run.
/// </summary>
public sealed class Routine
{
    // Lets a wait of n seconds end on the frame where n seconds passed despite rounding in the sum.
    private const double TimeTolerance = 1e-6;

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private int _armedFrame;
    private int _resumeFrame;
    private double _resumeAt;
    private Func<bool>? _condition;
    private Routine? _awaited;
    private bool _executing;
    private readonly Action<Exception>? _onFailed;

    internal Routine(SceneObject owner, Component? ownerComponent, IEnumerator body, Action<Exception>? onFailed = null)
    {
        Owner = owner;
        OwnerComponent = ownerComponent;
        _onFailed = onFailed;
        _stack.Push(body);
        IsRunning = true;
    }

    private enum WaitKind
    {
        NextFrame,
        Frames,
        ScaledTime,
        UnscaledTime,
        Until,
        While,
        OtherRoutine,
    }

    public SceneObject Owner { get; }

    /// <summary>The component that started it through <see cref="Component.StartRoutine"/>, if any.</summary>
    public Component? OwnerComponent { get; }

    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine; it never resumes. Stopping an ended routine does nothing.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.ForgetRoutine(this);
        if (!_executing)
        {
            DisposeStack();
        }
    }

    internal void EndWithoutRunning()
    {
        IsRunning = false;
        DisposeStack();
    }

    /// <summary>Runs the routine up to its first yield; called when it starts.</summary>
    internal void Begin(FrameClock clock) => Advance(clock);

    /// <summary>Resumes the routine when its wait is over; called once per frame.</summary>
    internal void TryResume(FrameClock clock)
    {
        if (!IsRunning || clock.FrameCount <= _armedFrame)
        {
            return;
        }

        bool ready;
        try
        {
            ready = _wait switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Frames => clock.FrameCount >= _resumeFrame,
                WaitKind.ScaledTime => clock.TimeAsDouble + TimeTolerance >= _resumeAt,
                WaitKind.UnscaledTime => clock.UnscaledTimeAsDouble + TimeTolerance >= _resumeAt,
                WaitKind.Until => _condition!(),
                WaitKind.While => !_condition!(),
                WaitKind.OtherRoutine => !_awaited!.IsRunning,
                _ => true,
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }

        if (ready)
        {
            Advance(clock);
        }
    }

    private void Advance(FrameClock clock)
    {
        _executing = true;
        try
        {
            while (IsRunning)
            {
                IEnumerator top = _stack.Peek();
                bool moved = top.MoveNext();
                if (!IsRunning)
                {
                    break;
                }

                if (!moved)
                {
                    _stack.Pop();
                    Dispose(top);
                    if (_stack.Count == 0)
                    {
                        IsRunning = false;
                        Owner.ForgetRoutine(this);
                        break;
                    }

                    continue;
                }

                object? yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }

                Arm(yielded, clock);
                break;
            }
        }
        catch (Exception exception)
        {
            _executing = false;
            Fail(exception);
            return;
        }

        _executing = false;
        if (!IsRunning)
        {
            DisposeStack();
        }
    }

    private void Arm(object? yielded, FrameClock clock)
    {
        _armedFrame = clock.FrameCount;
        _condition = null;
        _awaited = null;
        switch (yielded)
        {
            case WaitFrames frames:
                _wait = WaitKind.Frames;
                _resumeFrame = clock.FrameCount + frames.Frames;
                break;
            case WaitSeconds seconds:
                _wait = WaitKind.ScaledTime;
                _resumeAt = clock.TimeAsDouble + seconds.Seconds;
                break;
            case WaitSecondsUnscaled seconds:
                _wait = WaitKind.UnscaledTime;
                _resumeAt = clock.UnscaledTimeAsDouble + seconds.Seconds;
                break;
            case WaitUntil until:
                _wait = WaitKind.Until;
                _condition = until.Condition;
                break;
            case WaitWhile @while:
                _wait = WaitKind.While;
                _condition = @while.Condition;
                break;
            case Routine other:
                _wait = WaitKind.OtherRoutine;
                _awaited = other;
                break;
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private void Fail(Exception exception)
    {
        EngineLog.Exception(exception, $"A routine of '{Owner.Name}' failed and ends: {exception.Message}");
        if (IsRunning)
        {
            IsRunning = false;
            Owner.ForgetRoutine(this);
        }

        DisposeStack();
        if (_onFailed is not null)
        {
            try
            {
                _onFailed(exception);
            }
            catch (Exception callbackFailure)
            {
                EngineLog.Exception(callbackFailure, $"The failure handler of a routine of '{Owner.Name}' failed: {callbackFailure.Message}");
            }
        }
    }

    private void DisposeStack()
    {
        while (_stack.Count > 0)
        {
            Dispose(_stack.Pop());
        }

        _condition = null;
        _awaited = null;
    }

    private void Dispose(IEnumerator enumerator)
    {
        if (enumerator is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"A routine of '{Owner.Name}' failed while ending: {exception.Message}");
        }
    }
}
