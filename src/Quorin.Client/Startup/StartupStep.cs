using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The base of the start-up chain's step objects: a scene object created for one step, whose
/// component starts one timed routine when it first runs, reports once through its callbacks and
/// then destroys its object. A routine that throws is reported as a failure with the exception's
/// message. Web requests run on the thread pool; the routine looks at them on the main thread.
/// </summary>
public abstract class StartupStep : GameBehaviour
{
    private bool _reported;

    /// <summary>The folders and web client to use; <see cref="ContentEnvironment.Current"/> when not set.</summary>
    public ContentEnvironment? Environment { get; set; }

    protected ContentEnvironment Content => ContentEnvironment.Require(Environment);

    protected override void Start() =>
        StartSafeRoutine(Steps(), exception =>
        {
            ReportFailure(exception.Message);
            Finish();
        });

    /// <summary>The step's work; it reports through <see cref="Report"/> and ends.</summary>
    protected abstract IEnumerator Run();

    /// <summary>Calls the failure callback with <paramref name="error"/> (once, if nothing was reported yet).</summary>
    protected abstract void ReportFailure(string error);

    /// <summary>Runs <paramref name="callback"/> when nothing has been reported yet; a step reports once.</summary>
    protected void Report(Action? callback)
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        callback?.Invoke();
    }

    /// <summary>A wait that ends in the first frame after the task has ended.</summary>
    protected static WaitUntil Completion(Task task) => new(() => task.IsCompleted);

    private IEnumerator Steps()
    {
        yield return Run();
        Finish();
    }

    private void Finish()
    {
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }
}
