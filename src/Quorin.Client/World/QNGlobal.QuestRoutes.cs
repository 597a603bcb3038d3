using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>
/// The walks to a map and to a point of a map that quest lines, chat position links, the local map
/// and the player search take: on the right map the leader's road to the point, else the cross-map
/// walker (<see cref="AutoPathManager"/>) to the map first, then the road. Map codes: positive a
/// map, negative a map group of the ways table, 0 no map. Main thread only.
/// </summary>
public static partial class QNGlobal
{
    public const string ControlledCannotMoveText = "Bạn đang bị trạng thái khống chế, không thể di chuyển!";
    public const string NoRouteText = "Không tìm thấy đường đi tương ứng!";
    public const string RouteLinePrefix = "Tự tìm đường: ";
    public const string RouteMapFormat = "<color=yellow>[{0}]</color>";
    public const string RouteMapSeparator = " -> ";

    /// <summary>From this far (world units) a walk mounts the worn horse first.</summary>
    public const float MountDistance = 1000f;

    private static Action<string> routeLineWriter = static line => QNDebug.Log(line);

    /// <summary>
    /// Where the maps of a cross-map route are told (the HUD's mini chat box, once the in-game root
    /// sets it); the log until then. Setting null puts the log back.
    /// </summary>
    public static Action<string> RouteLineWriter
    {
        get => routeLineWriter;
        set => routeLineWriter = value ?? (static line => QNDebug.Log(line));
    }

    /// <summary>Puts the route line back into the log (tests).</summary>
    [ResetsStaticState]
    internal static void ResetRouteLineWriter() => RouteLineWriter = null!;

    /// <summary>Whether the player must change map to reach <paramref name="mapCode"/>.</summary>
    public static bool IsNeedFindPathToOtherMaps(int mapCode)
    {
        var current = Global.Data?.RoleData?.MapCode ?? 0;
        if (mapCode < 0)
        {
            return Loader.AutoPaths.MapGroups.TryGetValue(mapCode, out var group) && !group.Maps.Contains(current);
        }

        return mapCode != 0 && mapCode != current;
    }

    /// <summary>
    /// Walks to the map <paramref name="mapCode"/> (or the nearest of a group) through the cross-map
    /// walker with the first teleport item of the bag, and runs <paramref name="moveDone"/> on
    /// arrival; at once when the player is on it already.
    /// </summary>
    public static void QuestAutoFindPathToMap(int mapCode, Action? moveDone)
    {
        if (!IsNeedFindPathToOtherMaps(mapCode))
        {
            SafeInvoke.Run(moveDone);
            return;
        }

        if (!StopForRoute())
        {
            return;
        }

        if (AutoPathManager.Instance is not { } walker || Global.Data?.RoleData is not { } role)
        {
            QNDebug.LogWarning("No cross-map walker: the walk to map {0} does not start.", mapCode);
            return;
        }

        var item = TeleportItemInBag(role);
        List<int>? route;
        if (mapCode < 0)
        {
            if (!Loader.AutoPaths.MapGroups.TryGetValue(mapCode, out var group))
            {
                walker.StopAutoPath();
                return;
            }

            route = item is { } groupItem
                ? walker.FindPathWithTeleportItem(groupItem, role.MapCode, group.Maps)
                : walker.FindPathWithoutTeleportItem(role.MapCode, group.Maps);
        }
        else
        {
            route = item is { } mapItem
                ? walker.FindPathWithTeleportItem(mapItem, role.MapCode, mapCode)
                : walker.FindPathWithoutTeleportItem(role.MapCode, mapCode);
        }

        walker.FinishMoveByPaths = moveDone;
        if (route is not { Count: > 0 })
        {
            walker.StopAutoPath();
            QNLeaderMovingManager.World.AddNotification(NoRouteText);
            return;
        }

        SafeInvoke.Run(() => RouteLineWriter(RouteLine(route)));
    }

    /// <summary>
    /// Walks to the world point (<paramref name="posX"/>, <paramref name="posY"/>) of the map
    /// <paramref name="mapCode"/>, across maps when needed, and runs <paramref name="moveDone"/> when
    /// the leader arrives. A point that cannot be walked on is refused with a notice.
    /// </summary>
    public static void QuestAutoFindPath(int mapCode, int posX, int posY, Action? moveDone = null)
    {
        if (!StopForRoute())
        {
            return;
        }

        AutoPathManager.World.ShowAutoFindRoadText();
        if (IsNeedFindPathToOtherMaps(mapCode))
        {
            QuestAutoFindPathToMap(mapCode, () => QuestAutoFindPath(mapCode, posX, posY, () =>
            {
                QNLeaderMovingManager.World.HideAutoFindRoadText();
                moveDone?.Invoke();
            }));
            return;
        }

        if (Global.Data is not { GameScene: { } scene, Leader: { } leader, RoleData: { } role })
        {
            return;
        }

        var target = new Vector2(posX, posY);
        if (!scene.CanMoveByWorldPos(target))
        {
            QNLeaderMovingManager.World.HideAutoFindRoadText();
            QNLeaderMovingManager.World.AddNotification(QNLeaderMovingManager.UnreachableText);
            return;
        }

        if (Vector2.Distance(leader.PositionInVector2, target) >= MountDistance
            && GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_HORSE) is not null && leader.RoleData is not { IsRiding: true })
        {
            SafeInvoke.Run(Commands.QN_TCPHandler.SendChangeToggleHorseState);
        }

        QNLeaderMovingManager.AutoFindRoad(new World.Point(posX, posY), () =>
        {
            QNLeaderMovingManager.World.HideAutoFindRoadText();
            moveDone?.Invoke();
        });
    }

    /// <summary>Walks to the NPC of resource <paramref name="npcID"/> on the map <paramref name="mapCode"/> (its place in the map data).</summary>
    public static void QuestAutoFindPathToNPC(int mapCode, int npcID, Action? moveDone = null) =>
        QuestAutoFindPathToListed(mapCode, npcID, moveDone, static map => map.NpcListByID, QuestAutoFindPathToNPC);

    /// <summary>Walks to the monster area of resource <paramref name="monsterID"/> on the map <paramref name="mapCode"/>.</summary>
    public static void QuestAutoFindPathToMonster(int mapCode, int monsterID, Action? moveDone = null) =>
        QuestAutoFindPathToListed(mapCode, monsterID, moveDone, static map => map.MonsterListByID, QuestAutoFindPathToMonster);

    /// <summary>Walks to the grow point of resource <paramref name="growPointID"/> on the map <paramref name="mapCode"/>.</summary>
    public static void QuestAutoFindPathToGrowPoint(int mapCode, int growPointID, Action? moveDone = null) =>
        QuestAutoFindPathToListed(mapCode, growPointID, moveDone, static map => map.GrowPointListByID, QuestAutoFindPathToGrowPoint);

    /// <summary>"Tự tìm đường: " and the route's map names, each in brackets, joined by arrows.</summary>
    internal static string RouteLine(IEnumerable<int> route) =>
        RouteLinePrefix + string.Join(RouteMapSeparator, route.Select(code => string.Format(
            CultureInfo.InvariantCulture,
            RouteMapFormat,
            Engine.Text.RichTextParser.Escape(Loader.Maps.TryGetValue(code, out var map) ? map.Name : code.ToString(CultureInfo.InvariantCulture)))));

    // The walk to an object listed in the map data: across maps first (then the same walk again on
    // the new map), then to the listed place; an object the map does not list leads nowhere.
    private static void QuestAutoFindPathToListed(
        int mapCode,
        int resID,
        Action? moveDone,
        Func<GMapData, Dictionary<int, World.Point>> places,
        Action<int, int, Action?> again)
    {
        if (!StopForRoute())
        {
            return;
        }

        if (IsNeedFindPathToOtherMaps(mapCode))
        {
            QuestAutoFindPathToMap(mapCode, () => again(mapCode, resID, moveDone));
            return;
        }

        if (Global.Data?.GameScene?.CurrentMapData is { } map && places(map).TryGetValue(resID, out var place))
        {
            QuestAutoFindPath(mapCode, place.X, place.Y, moveDone);
        }
    }

    // A controlled leader cannot start a walk (notice, false); a walking one stops, its chase ends.
    private static bool StopForRoute()
    {
        if (Global.Data?.Leader is not { } leader)
        {
            return true;
        }

        if (!leader.CanPositiveMove)
        {
            QNLeaderMovingManager.World.AddNotification(ControlledCannotMoveText);
            return false;
        }

        if (leader.IsMoving)
        {
            QNLeaderMovingManager.StopMove(true, true);
            QNLeaderMovingManager.StopChasingTarget();
        }

        return true;
    }

    // The first bag item whose template has ways of its own in the ways table.
    private static int? TeleportItemInBag(Network.Records.RoleData role)
    {
        foreach (var item in role.GoodsDataList ?? [])
        {
            if (item is not null && item.Using < 0 && Loader.AutoPaths.TeleportItems.ContainsKey(item.GoodsID))
            {
                return item.GoodsID;
            }
        }

        return null;
    }
}
