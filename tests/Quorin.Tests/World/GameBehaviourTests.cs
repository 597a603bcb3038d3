/*
 * Checks that an exception thrown inside a routine started with StartSafeRoutine goes to the given
 * handler and stops the routine, on a host that steps frames without a window.
 */
using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public class GameBehaviourTests
{
    private sealed class Behaviour : GameBehaviour
    {
    }

    [Fact]
    public void A_failing_safe_routine_reaches_its_handler_once_and_ends()
    {
        var host = new HeadlessHost();
        var behaviour = new SceneObject(host.Scene, "B").AddComponent<Behaviour>();
        var failures = new List<Exception>();

        var routine = behaviour.StartSafeRoutine(FailOnSecondStep(), failures.Add);
        // Three frames run past the throw on the second step, so a repeated report would show up
        // as a second failure.
        host.StepFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal("broken", Assert.Single(failures).Message);
    }

    private static IEnumerator FailOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("broken");
    }
}
