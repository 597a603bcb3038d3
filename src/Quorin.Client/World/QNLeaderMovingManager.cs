using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;
using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// Moves the player's own object (the scene's leader): turns a target point or a direction into a
/// grid path, tells the game server the path, hands it to the leader's walk through the story board,
/// runs the road's completion once when the walk ends, and stops the walk on request. Main thread only.
/// </summary>
public static partial class QNLeaderMovingManager
{
    /// <summary>The text shown when no road leads to the destination.</summary>
    public const string UnreachableText = "Vị trí đích không thể đến được!";

    /// <summary>What the fight assistant's <see cref="ILeaderMovingWorld.BugPostion"/> becomes when a road it asked for fails.</summary>
    public const int UnreachableBugPostion = 1000;

    /// <summary>Above this share of stamina (in percent) the leader runs; at or below it, it walks.</summary>
    public const int RunStaminaPercent = 5;

    private const float ZeroLengthSquared = 1e-10f;

    private static ILeaderMovingWorld world = DetachedLeaderMovingWorld.Instance;

    /// <summary>The interface and assistants around the movement; <see cref="DetachedLeaderMovingWorld"/> until the in-game root sets its own (null puts it back).</summary>
    public static ILeaderMovingWorld World
    {
        get => world;
        set => world = value ?? DetachedLeaderMovingWorld.Instance;
    }

    /// <summary>The completion of the current road; run once by <see cref="MoveDone"/>, then cleared.</summary>
    public static Action? Done { get; set; }

    /// <summary>The world destination of the current road; zero while the leader has no road (the local map draws the path line while it is not).</summary>
    public static Vector2 LeaderMoveToPos { get; set; }

    /// <summary>The destination the player chose himself (tapped point or joystick target); zero when none.</summary>
    public static Vector2 LeaderPositiveMoveToPos { get; set; }

    /// <summary>The client clock (ms) of the leader's last path step, written by its walk.</summary>
    public static long LastMoveTick { get; set; }

    /// <summary>The running chase, or null.</summary>
    public static Routine? ChaseTargetCoroutine { get; private set; }

    /// <summary>Walks the leader to <paramref name="toPos"/> with no completion.</summary>
    public static void AutoFindRoad(Point toPos) => AutoFindRoad(toPos, null);

    /// <summary>
    /// Walks the leader to the world point <paramref name="toPos"/> by a grid path; <paramref name="moveDone"/>
    /// runs when the walk ends. Nothing happens without a leader or while it jumps; a destination that
    /// cannot be reached shows <see cref="UnreachableText"/> and leaves the leader as it was.
    /// </summary>
    public static void AutoFindRoad(Point toPos, Action? moveDone)
    {
        if (Leader() is not { } leader || leader.CurrentAction == KE_NPC_DOING.do_jump)
        {
            return;
        }

        World.CloseProgressBar();
        FreeFromObstacle(leader);
        var from = leader.PositionInVector2;
        Vector2 to = toPos;
        if (!QNGlobal.HasPath(from, to) || FindPath(leader, ref from, ref to) is not { Count: > 0 } path)
        {
            Unreachable();
            return;
        }

        StartRoad(leader, from, to, path);
        LeaderMoveToPos = to;
        Done = moveDone;
    }

    /// <summary>
    /// Walks the leader <paramref name="distance"/> world pixels along <paramref name="dirVector"/>, or
    /// as far on that line as the ground allows. A zero vector, no leader or a jump do nothing.
    /// </summary>
    public static void MoveByDirVector(Vector2 dirVector, float distance)
    {
        if (dirVector.LengthSquared() < ZeroLengthSquared || Leader() is not { } leader || leader.CurrentAction == KE_NPC_DOING.do_jump)
        {
            return;
        }

        World.CloseProgressBar();
        FreeFromObstacle(leader);
        var from = leader.PositionInVector2;
        var to = from + (Vector2.Normalize(dirVector) * distance);
        if (!QNGlobal.HasPath(from, to))
        {
            to = QNGlobal.FindLinearNoObsPoint(from, to);
            if (!QNGlobal.HasPath(from, to))
            {
                World.AddNotification(UnreachableText);
                return;
            }
        }

        if (FindPath(leader, ref from, ref to) is not { Count: > 0 } path)
        {
            return;
        }

        StartRoad(leader, from, to, path);
        LeaderMoveToPos = to;
        LeaderPositiveMoveToPos = to;
    }

    /// <summary>
    /// The completion of every road: clears the road's marks, then runs and clears <see cref="Done"/>.
    /// The marks go first so that a completion which starts the next road keeps that road's marks.
    /// </summary>
    public static void MoveDone()
    {
        var done = Done;
        Done = null;
        LeaderMoveToPos = Vector2.Zero;
        World.HideAutoFindRoadText();
        Global.Data?.GameScene?.RemoveClickMovePos();
        SafeInvoke.Run(done);
    }

    /// <summary>
    /// Stops the leader's walk: with <paramref name="stopStoryBoard"/> the walk ends and drops its
    /// points (its completion runs once), with <paramref name="notifyServer"/> the server is told
    /// where the leader stopped. Nothing happens while the leader does not walk.
    /// </summary>
    public static void StopMove(bool stopStoryBoard, bool notifyServer)
    {
        if (Leader() is not { IsMoving: true } leader)
        {
            return;
        }

        LeaderMoveToPos = Vector2.Zero;
        LeaderPositiveMoveToPos = Vector2.Zero;
        if (stopStoryBoard)
        {
            leader.StopMove(true);
        }

        World.HideAutoFindRoadText();
        Global.Data?.GameScene?.RemoveClickMovePos();
        if (notifyServer)
        {
            SafeInvoke.Send(game => game.SpriteStopMove());
        }
    }

    /// <summary>Forgets the seam, the road and the chase; for tests.</summary>
    [ResetsStaticState]
    internal static void ResetStatics()
    {
        StopChasingTarget();
        World = null!;
        Done = null;
        LeaderMoveToPos = Microsoft.Xna.Framework.Vector2.Zero;
        LeaderPositiveMoveToPos = Microsoft.Xna.Framework.Vector2.Zero;
        LastMoveTick = 0;
    }

    /// <summary>The same as <see cref="StopMove"/>.</summary>
    public static void StopMoveImmediately(bool stopStoryBoard, bool notifyServer) => StopMove(stopStoryBoard, notifyServer);

    /// <summary>
    /// What the position and stop reports tell of the leader: role, position, facing, the roles in view
    /// and the dynamic obstacles opened on the current map; null without a leader.
    /// </summary>
    public static LeaderPosition? GetLeaderPosition()
    {
        var data = Global.Data;
        if (data?.Leader is not { } leader)
        {
            return null;
        }

        return new LeaderPosition(
            leader.RoleID,
            leader.PosX,
            leader.PosY,
            (int)leader.Direction,
            data.OtherRoles.Keys.ToArray(),
            Global.CurrentMapData?.OpenedDynamicObsLabels.ToArray() ?? []);
    }

    private static GSprite? Leader() => Global.Data?.Leader;

    // A leader standing on a blocked cell is first put on the nearest free one.
    private static void FreeFromObstacle(GSprite leader)
    {
        if (Global.Data?.GameScene is { } scene && !scene.CanMoveByWorldPos(leader.PositionInVector2))
        {
            var cell = QNGlobal.GetRandomNoObsPointAroundPos(QNGlobal.WorldToCell(leader.PositionInVector2));
            var position = QNGlobal.GridPositionToWorldPosition(cell);
            leader.Coordinate = new Point((int)position.X, (int)position.Y);
        }
    }

    private static List<Vector2>? FindPath(GSprite leader, ref Vector2 from, ref Vector2 to) =>
        Global.Data?.GameScene?.FindPath(leader.Coordinate, ref from, ref to);

    private static void StartRoad(GSprite leader, Vector2 from, Vector2 to, List<Vector2> path)
    {
        var pathString = QNStoryBoard.ToPathString(path);
        var action = HasRunStamina() ? KE_NPC_DOING.do_run : KE_NPC_DOING.do_walk;
        if (action == KE_NPC_DOING.do_run)
        {
            leader.DoRun();
        }
        else
        {
            leader.DoWalk();
        }

        SafeInvoke.Send(game => game.QNLeaderMoveTo(from.ToNumerics(), to.ToNumerics(), pathString));

        // The walk keeps the action chosen above: handing it the run action would undo a walk.
        if (QNStoryBoard.Instance is { } storyBoard)
        {
            storyBoard.AddOrUpdate(leader, pathString, MoveDone, action, true);
        }
        else
        {
            QNDebug.LogWarning("No story board: the leader's road is not walked.");
        }
    }

    // A role record without a maximum counts as out of stamina.
    private static bool HasRunStamina() =>
        Global.Data?.RoleData is { MaxStamina: > 0 } role && (long)role.CurrentStamina * 100 / role.MaxStamina > RunStaminaPercent;

    private static void Unreachable()
    {
        if (World.IsAutoFighting)
        {
            World.BugPostion = UnreachableBugPostion;
        }

        World.AddNotification(UnreachableText);
    }
}
