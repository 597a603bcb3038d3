using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// The two inputs that walk the player (a tap on the ground and the joystick), the ground marker of
/// a tap and the periodic report of the player's position.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Shown when the player tries to move while selling from his stall.</summary>
    public const string StallMoveText = "Trong trạng thái bán hàng không thể di chuyển!";

    /// <summary>Shown when the player tries to move while a state controls him.</summary>
    public const string ControlledMoveText = "Đang trong trạng thái bị khống chế, không thể di chuyển!";

    /// <summary>Milliseconds between two position reports.</summary>
    public const int LeaderMovingTimerMilis = 800;

    private const float ZeroLengthSquared = 1e-10f;

    private Vector2? clickMovePos;

    /// <summary>Least time in ms between two joystick moves.</summary>
    public int JoyStickCheckDirectionChangePeriodMilis { get; set; } = 200;

    /// <summary>Least time in ms between two joystick moves in the same 16-direction.</summary>
    public int JoyStickChangePosEveryMilis { get; set; } = 1000;

    /// <summary>Least time in ms between two ground taps that start a road.</summary>
    public int ClickCheckPeriodMilis { get; set; } = 100;

    /// <summary>The ms clock of the last joystick move or turn.</summary>
    public long LastJoyStickTick { get; set; }

    /// <summary>The 16-direction of the last joystick move; none after a turn-only step.</summary>
    public Direction16 LastJoyStickDir { get; set; } = Direction16.None;

    /// <summary>The joystick vector of the previous frame.</summary>
    public Vector2 LastJoyPosition { get; set; }

    /// <summary>The ms clock of the last ground tap that started a road.</summary>
    public long LastClickTick { get; set; }

    /// <summary>True once a map is loaded: the player may play on it.</summary>
    public bool EnableChangMap { get; set; }

    /// <summary>The timer of the position report; none until <see cref="StartLeaderMovingTimer"/>.</summary>
    public DispatcherTimer? LeaderMovingTimer { get; private set; }

    /// <summary>
    /// A tap on the map at <paramref name="screenPosition"/>: walks the leader to the tapped ground
    /// point unless the leader cannot move now, the tap hit an object, or it comes within
    /// <see cref="ClickCheckPeriodMilis"/> of the last road-starting tap (the selection still clears).
    /// </summary>
    public void HandleClickMove(Vector2 screenPosition)
    {
        if (!EnableChangMap || !MayMove(Leader, true, out _))
        {
            return;
        }

        var world = QNLeaderMovingManager.World;
        QNLeaderMovingManager.StopChasingTarget();
        world.HideAutoFindRoadText();
        StopAutomaticRuns(world);
        if (Global.MainCamera is not { } camera)
        {
            QNDebug.LogWarning("No main camera: the tap is not placed on the map.");
            return;
        }

        var point = camera.ScreenToWorld(screenPosition);
        if (QNGlobal.IsClickOnTarget)
        {
            return;
        }

        world.HideTargetPortraits();
        world.ClearLastWaitingTarget();
        QNLeaderMovingManager.Done = null;
        var now = QNGlobal.GetCurrentTimeMilis();
        if (now - LastClickTick >= ClickCheckPeriodMilis)
        {
            QNLeaderMovingManager.LeaderPositiveMoveToPos = point;
            QNLeaderMovingManager.AutoFindRoad(new Point((int)point.X, (int)point.Y));
            SetClickMovePos(point);
            LastClickTick = now;
        }

        world.ClearSelectedTarget();
    }

    /// <summary>
    /// The joystick's frame step: releasing it stops the leader; holding it walks the leader
    /// 1.5 seconds of its speed in the held 16-direction, at most every
    /// <see cref="JoyStickCheckDirectionChangePeriodMilis"/>, and in the same direction only every
    /// <see cref="JoyStickChangePosEveryMilis"/>. With the joystick locked it only turns the leader.
    /// </summary>
    public void UpdateJoyStickDirection()
    {
        var world = QNLeaderMovingManager.World;
        if (world.JoyStickDirection is not { } direction)
        {
            return;
        }

        var held = direction.LengthSquared() >= ZeroLengthSquared;
        if (!MayMove(Leader, held, out var leader))
        {
            return;
        }

        if (LastJoyPosition.LengthSquared() >= ZeroLengthSquared && !held)
        {
            QNLeaderMovingManager.StopMove(true, true);
            QNLeaderMovingManager.StopChasingTarget();
        }

        LastJoyPosition = direction;
        if (!held)
        {
            return;
        }

        world.HideAutoFindRoadText();
        StopAutomaticRuns(world);
        RemoveClickMovePos();
        world.ClearLastWaitingTarget();
        var now = QNGlobal.GetCurrentTimeMilis();
        if (now - LastJoyStickTick < JoyStickCheckDirectionChangePeriodMilis)
        {
            return;
        }

        QNLeaderMovingManager.Done = null;
        var angle = QNMath.GetAngle360WithXAxis(direction);
        if (Global.Data?.LockJoyStickMove == true)
        {
            var facing = QNMath.GetDirectionByAngle360(angle);
            if (leader.Direction != facing)
            {
                leader.Direction = facing;
            }

            LastJoyStickTick = now;
            LastJoyStickDir = Direction16.None;
            return;
        }

        var direction16 = QNMath.GetDirection16ByAngle360(angle);
        if (direction16 == LastJoyStickDir && now - LastJoyStickTick < JoyStickChangePosEveryMilis)
        {
            return;
        }

        LastJoyStickDir = direction16;
        LastJoyStickTick = now;
        QNLeaderMovingManager.MoveByDirVector(QNMath.Dir16ToDirVector(direction16), 1.5f * QNGlobal.MoveSpeedToPixel(leader.MoveSpeed));
    }

    /// <summary>Places the ground marker of a tap at <paramref name="position"/> and shows it.</summary>
    public void SetClickMovePos(Vector2 position)
    {
        clickMovePos = position;
        ShowClickMoveDeco(position);
    }

    /// <summary>Takes the ground marker away and hides it.</summary>
    public void RemoveClickMovePos()
    {
        clickMovePos = null;
        HideClickMoveDeco();
    }

    /// <summary>Where the ground marker stands; null while there is none.</summary>
    public Vector2? GetClickMovePos() => clickMovePos;

    /// <summary>Starts the position report every <see cref="LeaderMovingTimerMilis"/> ms; a running one is replaced.</summary>
    public void StartLeaderMovingTimer()
    {
        LeaderMovingTimer?.Dispose();
        LeaderMovingTimer = NewTimer("LeaderMovingTimer", LeaderMovingTimerMilis, LeaderMovingTick);
    }

    /// <summary>Ends the position report.</summary>
    public void StopLeaderMovingTimer()
    {
        LeaderMovingTimer?.Dispose();
        LeaderMovingTimer = null;
    }

    /// <summary>Reports the leader's position to the server while a map is loaded, the game is in play and a leader exists.</summary>
    public void LeaderMovingTick()
    {
        if (!EnableChangMap || Global.Data is not { PlayGame: true } || Leader is null)
        {
            return;
        }

        SafeInvoke.Send(game => game.SpritePosition());
    }

    // The checks every move input makes first: the leader can move on its own now. A stall or a
    // controlling state tells the player why, when he asked for a move.
    private bool MayMove(GSprite? candidate, bool asked, out GSprite leader)
    {
        leader = candidate!;
        if (candidate is null || candidate.CurrentAction == KE_NPC_DOING.do_jump || candidate.IsDeath || candidate.HP < 1)
        {
            return false;
        }

        var world = QNLeaderMovingManager.World;
        if (Global.Data?.StallDataItem is not null)
        {
            if (asked)
            {
                world.AddNotification(StallMoveText);
            }

            return false;
        }

        if (!candidate.CanPositiveMove)
        {
            if (asked)
            {
                world.AddNotification(ControlledMoveText);
            }

            return false;
        }

        return candidate.IsReadyToMove
            && QNGlobal.FinishedUseSkillAction()
            && !SkillManager.IsWaitingToUseSkill
            && candidate.FlyingCoroutine is null;
    }

    private static void StopAutomaticRuns(ILeaderMovingWorld world)
    {
        world.StopAutoPath();
        world.StopAutoQuest();
        world.StopFireCampAndSelling();
    }
}
