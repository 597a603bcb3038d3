using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>
/// The line of a use-item quest (target kind 4): use the quest's items at a point of a map. The
/// point of <c>TargetPos</c> ("x|y") is a grid cell; -1 in either part stands for the return NPC's
/// position, taken from the map data once the player stands on that NPC's map.
/// </summary>
public static partial class QNGlobal
{
    internal const string UseItemAtCellText = "Sử dụng <color=#f2e33a>{0}</color> tại <color=#3af23e>[({1}, {2})]</color>.";
    internal const string UseItemAtMapText = "Sử dụng <color=#f2e33a>{0}</color> ở <color=#3af23e>{1}</color>.";
    internal const string UseItemAtMapCellText = "Sử dụng <color=#f2e33a>{0}</color> tại <color=#3af23e>[{1} ({2}, {3})]</color>.";

    /// <summary>The part of <c>TargetPos</c> that stands for the return NPC's position.</summary>
    private const int UseItemAtNpc = -1;

    private static string UseItemTaskDetail(QuestLine line)
    {
        var template = line.Template;
        if (line.Completed)
        {
            line.TalkToDest();
            return line.DestMap.Length == 0
                ? QuestText(ReportText, line.DestName ?? string.Empty)
                : QuestText(ReportAtMapEndText, line.DestName ?? string.Empty, line.DestMap);
        }

        var (px, py) = ParseTargetPos(template.TargetPos);
        var playerMap = QuestRole?.MapCode ?? 0;
        var destMap = template.DestMapCode;
        if (Loader.ListMonsters.ContainsKey(template.DestNPC))
        {
            destMap = ResolveQuestMapGroup(destMap, playerMap);
            if (playerMap == destMap)
            {
                (px, py) = CellOrDestNpc(px, py, template.DestNPC);
            }
        }

        var onDestMap = playerMap == destMap;
        var walkTo = CellToWorld(px, py);
        var targetMapCode = template.TargetMapCode;
        if (line.TargetMap.Length == 0)
        {
            line.Click = () => QuestWorld.PositionRoute(playerMap, walkTo.X, walkTo.Y, () => QuestWorld.StopQuestWalk());
            return onDestMap ? QuestText(UseItemAtCellText, line.Items, px, py) : QuestText(UseItemAtMapText, line.Items, line.TargetMap);
        }

        if (onDestMap)
        {
            line.Click = () => QuestWorld.MapRoute(targetMapCode, () => QuestWorld.PositionRoute(targetMapCode, walkTo.X, walkTo.Y, null));
            return QuestText(UseItemAtMapCellText, line.Items, line.TargetMap, px, py);
        }

        var targetPos = template.TargetPos;
        var destNpc = template.DestNPC;
        line.Click = () => QuestWorld.MapRoute(targetMapCode, () =>
        {
            // Read again on the map reached: the NPC's position is only known there.
            var (x, y) = ParseTargetPos(targetPos);
            var cell = CellOrDestNpc(x, y, destNpc);
            var point = CellToWorld(cell.X, cell.Y);
            QuestWorld.PositionRoute(targetMapCode, point.X, point.Y, null);
        });
        return QuestText(UseItemAtMapText, line.Items, line.TargetMap);
    }

    /// <summary>The two integers of "x|y"; a part that is missing or not a number counts as -1 (the NPC's position).</summary>
    private static (int X, int Y) ParseTargetPos(string? targetPos)
    {
        var parts = (targetPos ?? string.Empty).Split('|');
        return (PosPart(parts, 0), PosPart(parts, 1));

        static int PosPart(string[] parts, int index) =>
            index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : UseItemAtNpc;
    }

    /// <summary>The cell (px, py), or the grid cell of the NPC on the current map when either part is -1 and the map lists it.</summary>
    private static (int X, int Y) CellOrDestNpc(int px, int py, int npcID)
    {
        if ((px == UseItemAtNpc || py == UseItemAtNpc) && Global.CurrentMapData?.NpcListByID.TryGetValue(npcID, out var npc) == true)
        {
            var cell = WorldPositionToGridPosition(npc);
            return ((int)cell.X, (int)cell.Y);
        }

        return (px, py);
    }

    private static (int X, int Y) CellToWorld(int x, int y)
    {
        var world = GridPositionToWorldPosition(new Vector2(x, y));
        return ((int)world.X, (int)world.Y);
    }

    /// <summary>
    /// A map group as one of its maps: the player's when the group holds it, else the last map of
    /// the route there (searched without teleport items, nothing walks), else the group's first map.
    /// A positive code, an unknown group and an empty group stay as they are.
    /// </summary>
    private static int ResolveQuestMapGroup(int mapCode, int playerMap)
    {
        if (mapCode >= 0 || !Loader.AutoPaths.MapGroups.TryGetValue(mapCode, out var group) || group.Maps.Count == 0)
        {
            return mapCode;
        }

        if (group.Maps.Contains(playerMap))
        {
            return playerMap;
        }

        var route = AutoPathManager.Instance?.FindPathWithoutTeleportItem(playerMap, group.Maps);
        return route is { Count: > 0 } ? route[^1] : group.Maps[0];
    }
}
