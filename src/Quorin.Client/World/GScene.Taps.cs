using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Commands;
using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// Taps on objects: the target is selected; a target to act on (an NPC, a stall, a grow point, a
/// goods pack) is walked to when it is out of reach and acted on at arrival. Also the selection
/// and the map change requests.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Shown when the player taps an object while selling from his stall.</summary>
    public const string StallActText = "Trong trạng thái bán hàng không thể thao tác!";

    /// <summary>Shown when the player taps an object while a state controls him.</summary>
    public const string ControlledActText = "Đang trong trạng thái bị khống chế, không thể thao tác!";

    /// <summary>Shown when no walkable point leads to a tapped target.</summary>
    public const string UnreachableTargetText = "Vị trí này không đến được!";

    /// <summary>How near (world pixels) the leader must be to act on a tapped target.</summary>
    public const float TapReachDistance = 60f;

    /// <summary>The step (world pixels) of the search for a walkable point on the line to a target.</summary>
    public const float ReachableSearchStep = 10f;

    public void NPCClick(GSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.NPCData is not { } npc)
        {
            return;
        }

        ActOnTarget(sprite, sprite.PositionInVector2, () => QN_TCPHandler.NPCClick(npc.NPCID));
    }

    public void PlayerShopClick(GSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ActOnTarget(sprite, sprite.PositionInVector2, () => World.OpenPlayerStall(sprite));
    }

    /// <summary>Walks to the grow point when needed, asks to gather it, then runs <paramref name="callback"/>.</summary>
    public void GrowPointClick(GSprite sprite, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.GPData is not { } gp)
        {
            return;
        }

        ActOnTarget(sprite, sprite.PositionInVector2, () =>
        {
            QN_TCPHandler.GrowPointClick(gp.ID);
            callback?.Invoke();
        });
    }

    /// <summary>Walks to the goods pack when needed and picks it up.</summary>
    public void DropItemClick(GGoodsPack goodsPack)
    {
        ArgumentNullException.ThrowIfNull(goodsPack);
        if (goodsPack.GoodsPackData is not { } data)
        {
            return;
        }

        ActOnTarget(null, goodsPack.PositionInVector2, () =>
        {
            SafeInvoke.Send(game => game.SpriteGetThing(data.AutoID, data.GoodsID));
            World.GoodsPackPicked(data);
        });
    }

    public void MonsterClick(GSprite sprite) => SelectAndShow(sprite);

    public void PetClick(GSprite sprite) => SelectAndShow(sprite);

    /// <summary>Selects the role and shows its portrait; a role selling from a stall opens the stall.</summary>
    public void OtherRoleClick(GSprite sprite)
    {
        if (!SelectAndShow(sprite))
        {
            return;
        }

        if (!string.IsNullOrEmpty(sprite.RoleData?.StallName))
        {
            PlayerShopClick(sprite);
        }
    }

    /// <summary>Selects the object (null clears the selection); the target mark stands under it.</summary>
    public void SetSelectTarget(GSprite? sprite)
    {
        World.SetSelectedTarget(sprite);
        ShowSelectTargetDeco(sprite);
    }

    public void RemoveSelectTarget() => SetSelectTarget(null);

    public bool IsSpriteSelected(GSprite? sprite) => sprite is not null && World.IsSelectedTarget(sprite);

    /// <summary>Asks to go through the map's teleport "Teleport{code}"; a missing one is logged.</summary>
    public void ToMapConversionByTeleportCode(int code)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"Teleport{code}");
        if (listTeleport.Find(teleport => teleport.Name == name) is not { } found)
        {
            QNDebug.Log("Not found Teleport" + code.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        Leader?.DoStand(true);
        SafeInvoke.Send(game => game.SpriteMapConversion(found.BaseID - TeleportBaseID, found.To, found.ToX, found.ToY));
    }

    /// <summary>Asks to go to map <paramref name="mapCode"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void ToMapConversionByMapCode(int mapCode, int x, int y, int direction, int relife)
    {
        Leader?.DoStand(true);
        SafeInvoke.Send(game => game.SpriteMapConversion(-1, mapCode, x, y));
    }

    private bool SelectAndShow(GSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!MayAct(out _))
        {
            return false;
        }

        SetSelectTarget(sprite);
        World.ShowTargetPortrait(sprite);
        return true;
    }

    // Stops the leader, selects the target, then acts now when it is in reach, else walks to a
    // walkable point on the line to it and acts on arrival.
    private void ActOnTarget(GSprite? target, Vector2 position, Action act)
    {
        if (!MayAct(out var leader))
        {
            return;
        }

        QNLeaderMovingManager.StopMove(true, true);
        QNLeaderMovingManager.StopChasingTarget();
        if (target is not null)
        {
            SetSelectTarget(target);
        }

        if (Vector2.Distance(leader.PositionInVector2, position) <= TapReachDistance)
        {
            act();
            return;
        }

        if (FindReachablePointTowards(leader.PositionInVector2, position) is not { } stop)
        {
            QNLeaderMovingManager.World.AddNotification(UnreachableTargetText);
            return;
        }

        QNLeaderMovingManager.AutoFindRoad(new Point((int)stop.X, (int)stop.Y), act);
    }

    /// <summary>
    /// The walkable point nearest the target on the line from <paramref name="from"/> to
    /// <paramref name="target"/> and within reach of it, searched from the target back in steps of
    /// <see cref="ReachableSearchStep"/>; null when there is none.
    /// </summary>
    public Vector2? FindReachablePointTowards(Vector2 from, Vector2 target)
    {
        var back = from - target;
        var length = back.Length();
        if (length < ZeroLengthSquared)
        {
            return CanMoveByWorldPos(target) ? target : null;
        }

        back /= length;
        var limit = Math.Min(length, TapReachDistance);
        for (var d = 0f; d <= limit; d += ReachableSearchStep)
        {
            var point = target + (back * d);
            if (CanMoveByWorldPos(point))
            {
                return point;
            }
        }

        return null;
    }

    // The checks every tap on an object makes first: a stall or a controlling state tells the
    // player why; a dead, busy or not yet ready leader just waits.
    private bool MayAct(out GSprite leader)
    {
        leader = Leader!;
        if (Leader is not { } candidate || candidate.IsDeath || candidate.HP < 1)
        {
            return false;
        }

        var world = QNLeaderMovingManager.World;
        if (Global.Data?.StallDataItem is not null)
        {
            world.AddNotification(StallActText);
            return false;
        }

        if (!candidate.CanPositiveMove)
        {
            world.AddNotification(ControlledActText);
            return false;
        }

        return candidate.IsReadyToMove && QNGlobal.FinishedUseSkillAction();
    }
}
