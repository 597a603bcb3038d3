using Quorin.Engine.Diagnostics;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The one frame loop of the engine, shared by the window host and the headless host. One
/// <see cref="Step"/> is one frame:
/// <list type="number">
/// <item>(the host has already updated <c>InputState</c>)</item>
/// <item>the clock advances;</item>
/// <item><see cref="Updating"/> handlers run;</item>
/// <item>Start of new components, then Update of every active component;</item>
/// <item>routines resume;</item>
/// <item>LateUpdate of every active component;</item>
/// <item>objects destroyed during the frame are torn down.</item>
/// </list>
/// Drawing is the host's business and comes after the step. The loop is single-threaded: it
/// becomes the current loop of the thread that steps it (<see cref="Current"/>), which is where
/// <c>new SceneObject(name)</c> and <see cref="EngineTime"/> look.
/// </summary>
public sealed class EngineLoop
{
    [ThreadStatic]
    private static EngineLoop? t_current;

    // Copied on change so that raising it each frame allocates nothing and handlers may come and go.
    private Action<float>[] _updating = [];

    public EngineLoop(FrameClock? clock = null)
    {
        Clock = clock ?? new FrameClock();
        Scene = new SceneManager(Clock);
        MakeCurrent();
    }

    /// <summary>The loop last made current on this thread (by its creation or by a step).</summary>
    public static EngineLoop? Current => t_current;

    public FrameClock Clock { get; }

    public SceneManager Scene { get; }

    /// <summary>
    /// Raised every frame after the clock advanced and before the components' Update, with the
    /// scaled frame time in seconds. Layers that are not scene objects (the interface canvas, the
    /// main-thread queue) hook in here. A failing handler is logged; the others still run.
    /// </summary>
    public event Action<float>? Updating
    {
        add
        {
            if (value is not null)
            {
                _updating = [.. _updating, value];
            }
        }

        remove
        {
            int at = Array.LastIndexOf(_updating, value);
            if (at >= 0)
            {
                _updating = [.. _updating[..at], .. _updating[(at + 1)..]];
            }
        }
    }

    public void MakeCurrent() => t_current = this;

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void Step(double unscaledSeconds)
    {
        MakeCurrent();
        Clock.Advance(unscaledSeconds);
        RaiseUpdating();
        Scene.RunUpdate();
        Scene.RunRoutines();
        Scene.RunLateUpdate();
        Scene.RunEndOfFrame();
    }

    private void RaiseUpdating()
    {
        float delta = Clock.DeltaTime;
        foreach (Action<float> handler in _updating)
        {
            try
            {
                handler(delta);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"An Updating handler failed: {exception.Message}");
            }
        }
    }
}
