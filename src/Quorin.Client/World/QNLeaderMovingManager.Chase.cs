using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

public static partial class QNLeaderMovingManager
{
    /// <summary>Seconds between two steps of a chase.</summary>
    public const float ChaseStepSeconds = 0.2f;

    /// <summary>
    /// Follows <paramref name="target"/> until the leader is within <paramref name="distance"/> world
    /// pixels of it, then runs <paramref name="done"/>. A running chase ends first. The chase runs on
    /// the timer manager; a target already in range runs <paramref name="done"/> at once, before any road.
    /// </summary>
    public static void ChaseTarget(GSprite? target, float distance, Action? done)
    {
        StopChasingTarget();
        if (target is null)
        {
            return;
        }

        if (QNTimerManager.Instance is not { } host)
        {
            QNDebug.LogWarning("No timer manager: the chase does not start.");
            return;
        }

        var chase = new ChaseRun();
        chase.Routine = host.StartSafeRoutine(Chase(chase, target, distance, done), _ => Forget(chase));

        // A chase that ended in its first pass is not kept; one started meanwhile (by a completion
        // that ran in that pass) is the later request and wins.
        if (!chase.Routine.IsRunning)
        {
            return;
        }

        if (ChaseTargetCoroutine is null)
        {
            ChaseTargetCoroutine = chase.Routine;
        }
        else
        {
            chase.Routine.Stop();
        }
    }

    /// <summary>Ends the chase routine if one runs.</summary>
    public static void StopChasingTarget()
    {
        var routine = ChaseTargetCoroutine;
        ChaseTargetCoroutine = null;
        routine?.Stop();
    }

    private static IEnumerator Chase(ChaseRun chase, GSprite target, float distance, Action? done)
    {
        var leader = Leader();
        if (leader is null)
        {
            Forget(chase);
            yield break;
        }

        while (true)
        {
            var toTarget = target.PositionInVector2 - leader.PositionInVector2;
            var remaining = toTarget.Length();
            if (remaining <= distance)
            {
                Forget(chase);
                SafeInvoke.Run(done);
                yield break;
            }

            // A step never goes past the target, so a small range is reached instead of circled.
            var speed = QNGlobal.MoveSpeedToPixel(Math.Max(1, leader.MoveSpeed)) / (leader.CurrentAction == KE_NPC_DOING.do_walk ? 2 : 1);
            var step = Math.Min(ChaseStepSeconds * speed, remaining);
            var point = QNMath.FindPointInVectorWithDistance(leader.PositionInVector2, toTarget, step);
            AutoFindRoad(new Point((int)point.X, (int)point.Y), ChaseStepDone);
            yield return new WaitSeconds(ChaseStepSeconds);
        }
    }

    // The completion of each chase road: the chase's own next pass decides what follows.
    private static void ChaseStepDone()
    {
    }

    private static void Forget(ChaseRun chase)
    {
        if (chase.Routine is not null && ReferenceEquals(ChaseTargetCoroutine, chase.Routine))
        {
            ChaseTargetCoroutine = null;
        }
    }

    private sealed class ChaseRun
    {
        public Routine? Routine { get; set; }
    }
}
