using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Point = Quorin.Client.World.Point;

namespace Quorin.Client.Commands;

// Blinks (45016), flights (45020), move and attack speeds (45019, 45025) and stance changes (50007).
public static partial class QNTCPSkillManager
{
    /// <summary>Seconds between a sit command and the object sitting down.</summary>
    public const float SitDelaySeconds = 0.2f;

    /// <summary>45016: the object dashes to the point over the command's time, facing its direction; a running dash or leap ends first.</summary>
    public static void ReceiveTeleportToPosition(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_BlinkToPosition>(data, length) is not { } blink
            || Resolve(blink.RoleID) is not { } sprite
            || !BeginMove(sprite, blink.PosX, blink.PosY))
        {
            return;
        }

        sprite.Direction = (Direction)blink.Direction;
        sprite.StopMove(true);
        SkillManager.SpriteBlinkToPosition(sprite, At(blink.PosX, blink.PosY), blink.Duration, isDragged: false);
    });

    /// <summary>
    /// 45020: the role leaps to the point; its record (the player's own, or the other role's) takes the
    /// new position first. A monster the game data knows does not leap.
    /// </summary>
    public static void ReceiveFlyToPosition(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_FlyToPosition>(data, length) is not { } flight
            || Resolve(flight.RoleID) is not { } sprite
            || !BeginMove(sprite, flight.PosX, flight.PosY))
        {
            return;
        }

        if (IsOwn(flight.RoleID) && OwnRole is { } role)
        {
            (role.PosX, role.PosY) = (flight.PosX, flight.PosY);
        }
        else if (Global.Data?.OtherRoles.TryGetValue(flight.RoleID, out var other) == true)
        {
            (other.PosX, other.PosY) = (flight.PosX, flight.PosY);
        }
        else if (Global.Data?.SystemMonsters.ContainsKey(flight.RoleID) == true)
        {
            return;
        }

        sprite.Direction = (Direction)flight.Direction;
        sprite.StopMove(true);
        SkillManager.SpriteFlyToPosition(sprite, At(flight.PosX, flight.PosY), flight.Duration);
    });

    /// <summary>45019: the object's record takes the new move speed and a walk under way goes on at it.</summary>
    public static void ReceiveTargetMoveSpeedChanged(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_MoveSpeedChanged>(data, length) is not { } change || Resolve(change.RoleID) is not { } sprite)
        {
            return;
        }

        if (RoleRecord(change.RoleID) is { } role)
        {
            role.MoveSpeed = change.MoveSpeed;
        }
        else if (Global.Data?.SystemMonsters.TryGetValue(change.RoleID, out var monster) == true)
        {
            monster.MoveSpeed = change.MoveSpeed;
        }

        sprite.RefreshMove(sprite.CurrentAction);
    });

    /// <summary>45025: the object's record takes the new attack and cast speeds (a monster's record only the attack speed).</summary>
    public static void ReceiveTargetAttackSpeedChanged(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_AttackSpeedChanged>(data, length) is not { } change || Resolve(change.RoleID) is null)
        {
            return;
        }

        if (RoleRecord(change.RoleID) is { } role)
        {
            (role.AttackSpeed, role.CastSpeed) = (change.AttackSpeed, change.CastSpeed);
        }
        else if (Global.Data?.SystemMonsters.TryGetValue(change.RoleID, out var monster) == true)
        {
            monster.AttackSpeed = change.AttackSpeed;
        }
    });

    /// <summary>
    /// 50007: a walk or run under way takes the announced action; a sit stops the object and, 0.2 s
    /// later, turns it, seats it and puts it at the announced place. Other actions change nothing.
    /// </summary>
    public static void ReceiveSpriteChangeAction(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_SpriteChangeAction>(data, length) is not { } change || Resolve(change.RoleID) is not { } sprite)
        {
            return;
        }

        var action = (KE_NPC_DOING)change.ActionID;
        switch (action)
        {
            case KE_NPC_DOING.do_walk or KE_NPC_DOING.do_run:
                if (sprite.IsMoving && sprite.CurrentAction != action)
                {
                    sprite.RefreshMove(action);
                }

                break;
            case KE_NPC_DOING.do_sit:
                sprite.StopMove(true);
                if (SkillManager.RoutineOwner is { IsDestroyed: false } owner)
                {
                    owner.StartSafeRoutine(SitLater(sprite, change));
                }
                else
                {
                    QNDebug.LogWarning("No routine owner: object {0} sits at once.", sprite.BaseID);
                    Sit(sprite, change);
                }

                break;
        }
    });

    // A running dash or leap ends and the object stands; false when it stands at the point already.
    private static bool BeginMove(GSprite sprite, int x, int y)
    {
        if (sprite.CurrentAction is KE_NPC_DOING.do_runattack or KE_NPC_DOING.do_jump)
        {
            sprite.FlyingCoroutine?.Stop();
            sprite.FlyingCoroutine = null;
            sprite.DoStand();
        }

        return Vector2.DistanceSquared(sprite.PositionInVector2, At(x, y)) >= SkillManager.SamePositionSquaredDistance;
    }

    // The player's own record or the other role's.
    private static RoleData? RoleRecord(int roleID) =>
        IsOwn(roleID) ? OwnRole : Global.Data?.OtherRoles.GetValueOrDefault(roleID);

    private static IEnumerator SitLater(GSprite sprite, G2C_SpriteChangeAction change)
    {
        yield return new WaitSeconds(SitDelaySeconds);
        Sit(sprite, change);
    }

    private static void Sit(GSprite sprite, G2C_SpriteChangeAction change)
    {
        if (sprite.Role2D is null)
        {
            return; // gone from view meanwhile
        }

        sprite.Direction = (Direction)change.Direction;
        if (sprite.CurrentAction != KE_NPC_DOING.do_sit)
        {
            sprite.DoSit();
        }

        sprite.Coordinate = new Point(change.PosX, change.PosY);
    }
}
