using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

public sealed partial class GSprite
{
    private Routine? movingCoroutine;
    private Action? moveDone;

    // The float position of a walk, so that steps smaller than a pixel add up.
    private Vector2 movePosition;

    /// <summary>The points still to walk to, nearest first.</summary>
    public Queue<Vector2> MovePaths { get; private set; } = new();

    /// <summary>The move speed of the object's kind: role, monster, pet or carriage record; 0 for the others.</summary>
    public int MoveSpeed =>
        RoleData?.MoveSpeed ?? MonsterData?.MoveSpeed ?? PetData?.MoveSpeed ?? TraderCarriageData?.MoveSpeed ?? 0;

    /// <summary>
    /// Walks along <paramref name="paths"/> with <paramref name="action"/> (walk or run; other actions
    /// leave the current one), then <paramref name="moveDone"/> runs. A walk already under way is
    /// stopped first, and its completion runs. The object moves <see cref="QNGlobal.MoveSpeedToPixel"/>
    /// of its move speed in world pixels a second (a speed below 1 counts as 1), turned towards the
    /// next point; the steps run on <see cref="IGSpriteWorld.RoutineHost"/>.
    /// </summary>
    public void StartMove(Queue<Vector2> paths, KE_NPC_DOING action, Action? moveDone)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (IsMoving || movingCoroutine is not null)
        {
            StopMove(true);
        }

        // A completion that ran above and started a walk of its own is replaced by this one.
        movingCoroutine?.Stop();
        MovePaths = paths;
        this.moveDone = moveDone;
        IsMoving = true;
        PlayMoveAction(action);
        StartMoveRoutine();
    }

    /// <summary>
    /// Stops walking: the step routine ends, <see cref="IsMoving"/> clears and the object stands
    /// (<c>DoStand(-1, null)</c>); with <paramref name="removePathsAndCallBack"/> the remaining points
    /// are dropped and, for the player, the movement manager is told (without it a later
    /// <see cref="RefreshMove"/> walks on). Last the completion runs, once: it is dropped as it runs,
    /// so it may start a new walk.
    /// </summary>
    public void StopMove(bool removePathsAndCallBack)
    {
        movingCoroutine?.Stop();
        movingCoroutine = null;
        IsMoving = false;
        var done = moveDone;
        moveDone = null;
        DoStand(-1f, null);
        if (removePathsAndCallBack)
        {
            MovePaths.Clear();
            if (IsLeader)
            {
                World.LeaderMoveStopped(this);
            }
        }

        done?.Invoke();
    }

    /// <summary>Goes on with the walk with <paramref name="action"/>: a stopped walk with points left starts again, at the current speed.</summary>
    public void RefreshMove(KE_NPC_DOING action)
    {
        if (MovePaths.Count == 0)
        {
            return;
        }

        IsMoving = true;
        PlayMoveAction(action);
        if (movingCoroutine is null)
        {
            StartMoveRoutine();
        }
    }

    private void PlayMoveAction(KE_NPC_DOING action)
    {
        if (action == KE_NPC_DOING.do_walk)
        {
            DoWalk();
        }
        else if (action == KE_NPC_DOING.do_run)
        {
            DoRun();
        }
    }

    private void StartMoveRoutine()
    {
        movePosition = PositionInVector2;
        if (World.RoutineHost is not { } host)
        {
            QNDebug.LogWarning("No routine host: object {0} keeps its place.", BaseID);
            return;
        }

        movingCoroutine = host.StartSafeRoutine(MoveSteps(), _ => movingCoroutine = null);
    }

    private IEnumerator MoveSteps()
    {
        var last = Now();
        while (MovePaths.Count > 0)
        {
            yield return null;
            var now = Now();
            var budget = QNGlobal.MoveSpeedToPixel(Math.Max(1, MoveSpeed)) * (now - last) / 1000f;
            last = now;
            if (!CanMove)
            {
                continue;
            }

            while (budget > 0f && MovePaths.Count > 0)
            {
                var target = MovePaths.Peek();
                var toTarget = target - movePosition;
                var distance = toTarget.Length();
                if (distance > 0f)
                {
                    Direction = QNMath.GetDirectionByAngle360(QNMath.GetAngle360WithXAxis(toTarget));
                }

                if (distance <= budget)
                {
                    movePosition = target;
                    MovePaths.Dequeue();
                    budget -= distance;
                }
                else
                {
                    movePosition += toTarget / distance * budget;
                    budget = 0f;
                }
            }

            Coordinate = new Point((int)MathF.Round(movePosition.X), (int)MathF.Round(movePosition.Y));
            if (IsLeader)
            {
                QNLeaderMovingManager.LastMoveTick = now;
            }
        }

        movingCoroutine = null;
        IsMoving = false;
        var done = moveDone;
        moveDone = null;
        DoStand(-1f, null);
        done?.Invoke();
    }
}
