using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// The server's commands that move world objects: walks along paths, stops with a settling
/// position, teleports in place, the pets' walks and roles coming into view in motion. Each runs
/// under a catch-all: a failure is logged and the command dropped.
/// </summary>
public sealed partial class GScene
{
    /// <summary>From this distance (world units) to a walk's start the object is put on the start first.</summary>
    public const int LinearMoveSnapDistance = 500;

    /// <summary>Farther than this (world units) from a stop's position a role or carriage runs there; nearer it is placed.</summary>
    public const int StopMoveSettleDistance = 20;

    /// <summary>From this distance (world units) to its new position a pet is put there before walking.</summary>
    public const int PetSnapDistance = 700;

    /// <summary>
    /// The object walks (<paramref name="action"/>) from (<paramref name="fromX"/>, <paramref name="fromY"/>):
    /// straight to (<paramref name="toX"/>, <paramref name="toY"/>) by the grid when
    /// <paramref name="pathString"/> is empty, else along that path without its first point. An
    /// object <see cref="LinearMoveSnapDistance"/> or more from the start is put there first. No
    /// object, or a dead one, changes nothing.
    /// </summary>
    public void ServerLinearMove(int roleID, int fromX, int fromY, int toX, int toY, string? pathString, int action) => SafeInvoke.Run(() =>
    {
        if (FindByRoleID(roleID) is not { IsDeath: false } sprite)
        {
            return;
        }

        var from = new Vector2(fromX, fromY);
        if (Vector2.Distance(sprite.PositionInVector2, from) >= LinearMoveSnapDistance)
        {
            sprite.Coordinate = new Point(fromX, fromY);
        }

        sprite.StopMove(true);
        if (QNStoryBoard.Instance is not { } storyBoard)
        {
            return;
        }

        if (string.IsNullOrEmpty(pathString))
        {
            storyBoard.Add(sprite, from, new Vector2(toX, toY), null, (KE_NPC_DOING)action);
        }
        else
        {
            storyBoard.Add(sprite, pathString, null, (KE_NPC_DOING)action, true);
        }
    });

    /// <summary>
    /// The object stops and settles at (<paramref name="posX"/>, <paramref name="posY"/>): the move
    /// speed goes into the first record holding the ID; a role or carriage farther than
    /// <see cref="StopMoveSettleDistance"/> runs there and then faces <paramref name="direction"/>,
    /// nearer it is placed there facing it; any other kind only stands where it is.
    /// </summary>
    public void ServerStopMove(int roleID, int posX, int posY, int moveSpeed, int direction) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap)
        {
            return;
        }

        StoreMoveSpeed(roleID, moveSpeed);
        if (FindByRoleID(roleID) is not { } sprite)
        {
            return;
        }

        sprite.StopMove(true);
        var settles = IsRoleKind(sprite) || sprite.SpriteType == GSpriteTypes.TraderCarriage;
        var to = new Vector2(posX, posY);
        if (Vector2.Distance(sprite.PositionInVector2, to) > StopMoveSettleDistance)
        {
            if (!settles)
            {
                sprite.DoStand(-1f, null);
                return;
            }

            sprite.DoRun();
            QNStoryBoard.Instance?.Add(sprite, sprite.PositionInVector2, to, () => sprite.Direction = (Direction)direction, KE_NPC_DOING.do_run);
            return;
        }

        if (settles)
        {
            sprite.Coordinate = new Point(posX, posY);
            sprite.Direction = (Direction)direction;
        }

        sprite.DoStand(-1f, null);
    });

    /// <summary>
    /// The object is put at (<paramref name="x"/>, <paramref name="y"/>) facing
    /// <paramref name="direction"/>: its flight and walk end first; for the player also the chase and
    /// the skill manager's waiting target.
    /// </summary>
    public void ServerChangePos(int roleID, int x, int y, int direction) => SafeInvoke.Run(() =>
    {
        if (FindByRoleID(roleID) is not { } sprite)
        {
            return;
        }

        if (sprite.FlyingCoroutine is { } flight)
        {
            flight.Stop();
            sprite.FlyingCoroutine = null;
        }

        sprite.StopMove(true);
        if (IsOwn(roleID))
        {
            QNLeaderMovingManager.StopChasingTarget();
            QNLeaderMovingManager.World.ClearLastWaitingTarget();
        }

        sprite.Coordinate = new Point(x, y);
        sprite.Direction = (Direction)direction;
    });

    /// <summary>
    /// The pet runs by the grid to (<paramref name="posX"/>, <paramref name="posY"/>), put there first
    /// when it is <see cref="PetSnapDistance"/> or more away. No pet object changes nothing.
    /// </summary>
    public void ServerPetChangePos(int petID, int posX, int posY) => SafeInvoke.Run(() =>
    {
        if (FindSprite(petID) is not { SpriteType: GSpriteTypes.Pet } pet)
        {
            return;
        }

        var to = new Vector2(posX, posY);
        if (Vector2.Distance(pet.PositionInVector2, to) >= PetSnapDistance)
        {
            pet.Coordinate = new Point(posX, posY);
        }

        pet.StopMove(true);
        var from = pet.PositionInVector2;
        if (FindPath(pet.Coordinate, ref from, ref to) is { Count: > 0 } path)
        {
            QNStoryBoard.Instance?.AddOrUpdate(pet, QNStoryBoard.ToPathString(path), null, KE_NPC_DOING.do_run, true);
        }
    });

    /// <summary>
    /// A role comes into view in motion: it faces <paramref name="currentDirection"/>; another
    /// player's role selling from a stall sits at (<paramref name="currentX"/>, <paramref name="currentY"/>)
    /// under its stall title and nothing more happens, any other takes <paramref name="camp"/>. Then it
    /// stands, sits or lies dead as <paramref name="action"/> says, and walks or runs along the path,
    /// or straight to (<paramref name="toX"/>, <paramref name="toY"/>), or is placed at its position.
    /// </summary>
    public void ServerLoadAlready(int otherRoleID, int currentX, int currentY, int toX, int toY, int currentDirection, int action, string? pathString, int camp) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || FindByRoleID(otherRoleID) is not { } sprite)
        {
            return;
        }

        sprite.Direction = (Direction)currentDirection;
        if (Global.Data?.OtherRoles.TryGetValue(otherRoleID, out var role) == true)
        {
            if (!string.IsNullOrEmpty(role.StallName))
            {
                sprite.Coordinate = new Point(currentX, currentY);
                (sprite.ComponentCharacter as Character)?.ShowMyselfShopName(role.StallName);
                sprite.DoSit();
                return;
            }

            role.Camp = camp;
        }

        var doing = (KE_NPC_DOING)action;
        switch (doing)
        {
            case KE_NPC_DOING.do_stand: sprite.DoStand(true); break;
            case KE_NPC_DOING.do_sit: sprite.DoSit(); break;
            case KE_NPC_DOING.do_death: sprite.DoDeath(); break;
        }

        var moves = doing is KE_NPC_DOING.do_walk or KE_NPC_DOING.do_run;
        if (moves && !string.IsNullOrEmpty(pathString))
        {
            WalkOrRun(sprite, doing);
            ServerLinearMove(otherRoleID, currentX, currentY, -1, -1, pathString, action);
        }
        else if (moves && (toX, toY) != (-1, -1) && (toX, toY) != (currentX, currentY))
        {
            WalkOrRun(sprite, doing);
            ServerLinearMove(otherRoleID, currentX, currentY, toX, toY, string.Empty, action);
        }
        else
        {
            sprite.Coordinate = new Point(currentX, currentY);
        }
    });

    private static void WalkOrRun(GSprite sprite, KE_NPC_DOING action)
    {
        if (action == KE_NPC_DOING.do_walk)
        {
            sprite.DoWalk();
        }
        else
        {
            sprite.DoRun();
        }
    }

    private static bool IsRoleKind(GSprite sprite) =>
        sprite.SpriteType is GSpriteTypes.Leader or GSpriteTypes.Other or GSpriteTypes.Bot;

    private static void StoreMoveSpeed(int roleID, int moveSpeed)
    {
        if (Global.Data is not { } data)
        {
            return;
        }

        if (IsOwn(roleID) && data.RoleData is { } own)
        {
            own.MoveSpeed = moveSpeed;
        }
        else if (data.OtherRoles.TryGetValue(roleID, out var role))
        {
            role.MoveSpeed = moveSpeed;
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            monster.MoveSpeed = moveSpeed;
        }
        else if (data.TraderCarriages.TryGetValue(roleID, out var carriage))
        {
            carriage.MoveSpeed = moveSpeed;
        }
    }
}
