using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The walker: every <see cref="AutoPathSleepTime"/> seconds, while a route runs and the player
/// stands on a loaded map, it walks the leader to the way out of the current map towards the next
/// map of the route (the one of least weight, the nearest among equals) and asks the server for the
/// change of map; once the player stands on the last map it runs the route's completion. A change
/// of map in progress (<see cref="GData.WaitingForMapChange"/>) holds it.
/// </summary>
public sealed partial class AutoPathManager
{
    /// <summary>Shown when the teleport item of the route is gone; the route is searched again without items.</summary>
    public const string TeleportItemGoneText = "Không có truyền tống phù hoặc đã hết hạn sử dụng, chuyển qua tìm đường thường!";

    /// <summary>Shown when no way leads from the current map to the next map of the route; the route ends.</summary>
    public const string NoWayText = "Không tìm thấy đường đi, hãy thử lại!";

    /// <summary>How near (world pixels) the leader must stand to a way's point to take it.</summary>
    public const float ExitReachDistance = 10f;

    private const int UsableAnywhere = -1;

    // One pass, then the wait; a pass that throws is logged and the walk goes on, since the
    // walker must last as long as its object.
    private IEnumerator Walk()
    {
        while (true)
        {
            try
            {
                WalkPass();
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }

            yield return new WaitSeconds(AutoPathSleepTime);
        }
    }

    private void WalkPass()
    {
        if (Global.Data is not { } data || data.GameScene is null || data.Leader is not { } leader || data.RoleData is not { } role
            || data.WaitingForMapChange || currentPaths is not { } route || leader.IsMoving)
        {
            return;
        }

        if (QNGlobal.GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_HORSE) is not null && leader.RoleData is not { IsRiding: true })
        {
            SafeInvoke.Run(QN_TCPHandler.SendChangeToggleHorseState);
        }

        if (!World.DoingAutoSell)
        {
            World.StopAutoFight();
        }

        ShowTextAutoFightPath();
        if (NextMap(route, role.MapCode) is not { } nextMap)
        {
            // The route ends before its completion runs, so a completion that starts the next route keeps it.
            var finish = FinishMoveByPaths;
            StopAutoPath();
            SafeInvoke.Run(finish);
            return;
        }

        var itemID = teleportItemUsing;
        if (itemID != NoTeleportItem && !QNGlobal.HaveItem(itemID))
        {
            QNLeaderMovingManager.World.AddNotification(TeleportItemGoneText);
            if (FindPathWithoutTeleportItem(role.MapCode, route[^1]) is null)
            {
                NoWay();
            }

            return;
        }

        var ways = itemID != NoTeleportItem ? teleportItemEdges.GetValueOrDefault(itemID) : commonEdges;
        if (Nearest(ways, role.MapCode, nextMap, leader.PositionInVector2) is not { } way)
        {
            NoWay();
            return;
        }

        if (way.PosX == UsableAnywhere && way.PosY == UsableAnywhere)
        {
            SafeInvoke.Run(() => QN_TCPHandler.SendAutoPathChangeMap(way.ToMapCode, itemID, false));
            return;
        }

        if (Vector2.Distance(leader.PositionInVector2, PointOf(way)) > ExitReachDistance)
        {
            QNLeaderMovingManager.AutoFindRoad(new Point(way.PosX, way.PosY), () => ArriveAtExit(way, itemID));
        }
    }

    // The completion of a road to a way's point. Stepping onto a teleport changes the map by itself;
    // otherwise the server is asked, while the way still serves the route that runs now (a route
    // stopped or replaced during the road asks nothing).
    private void ArriveAtExit(AutoPathXML.Node way, int itemID)
    {
        if (way.Weight == (int)PathFindingPriority.Teleport)
        {
            return;
        }

        if (currentPaths is not { } route || teleportItemUsing != itemID || Global.Data is not { RoleData: { } role, Leader: { } leader }
            || NextMap(route, role.MapCode) != way.ToMapCode)
        {
            return;
        }

        if (Vector2.Distance(leader.PositionInVector2, PointOf(way)) <= ExitReachDistance)
        {
            SafeInvoke.Run(() => QN_TCPHandler.SendAutoPathChangeMap(way.ToMapCode, itemID, way.Weight == (int)PathFindingPriority.TransferNPC));
        }
    }

    // The map after the player's in the route (the first when his map is not in it); null when he
    // stands on the last map or the route is empty.
    private static int? NextMap(List<int> route, int mapCode)
    {
        var index = route.IndexOf(mapCode);
        if (index >= route.Count - 1)
        {
            return null;
        }

        return index < 0 ? route[0] : route[index + 1];
    }

    // Of the ways from the map to the next map, those of least weight, and of them the one whose
    // point is nearest to the leader (the first listed among equals).
    private static AutoPathXML.Node? Nearest(Dictionary<int, List<AutoPathXML.Node>>? ways, int fromMap, int toMap, Vector2 leader)
    {
        if (ways is null || !ways.TryGetValue(fromMap, out var leaving))
        {
            return null;
        }

        AutoPathXML.Node? best = null;
        var bestDistance = float.MaxValue;
        foreach (var way in leaving)
        {
            if (way.ToMapCode != toMap)
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(leader, PointOf(way));
            if (best is null || way.Weight < best.Weight || (way.Weight == best.Weight && distance < bestDistance))
            {
                best = way;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static Vector2 PointOf(AutoPathXML.Node way) => new(way.PosX, way.PosY);

    private void NoWay()
    {
        HideTextAutoFindPath();
        QNLeaderMovingManager.World.AddNotification(NoWayText);
        StopAutoPath();
    }
}
