using System.Xml.Linq;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>The ways from one map to another that the cross-map walk searches over.</summary>
public sealed class AutoPathXML
{
    /// <summary>Named lists of maps by group ID; a negative map code in a way or a quest names one of these.</summary>
    public Dictionary<int, MapGroup> MapGroups { get; set; } = new();

    /// <summary>Ways served by transfer NPCs.</summary>
    public List<Node> TransferNPCs { get; set; } = new();

    /// <summary>Ways opened by a teleport item, by item ID.</summary>
    public Dictionary<int, List<Node>> TeleportItems { get; set; } = new();

    /// <summary>Ways through teleports on the maps.</summary>
    public List<Node> Teleports { get; set; } = new();

    /// <summary>
    /// Reads the document. <paramref name="mapCodes"/> are the codes of the maps table: a teleport
    /// item way whose "FromMapCode" is 0 is copied once for each of them.
    /// </summary>
    public static AutoPathXML Parse(XElement root, IEnumerable<int> mapCodes)
    {
        var result = new AutoPathXML();
        foreach (var group in XmlAttributes.Child(root, "MapGroup").Elements("Group"))
        {
            var parsed = MapGroup.Parse(group);
            result.MapGroups[parsed.ID] = parsed;
        }

        var allMaps = mapCodes.ToList();
        foreach (var item in XmlAttributes.Child(root, "TeleportItem").Elements("Item"))
        {
            var itemIds = XmlAttributes.IntList(item, "IDList", ';');
            var nodes = new List<Node>();
            foreach (var element in item.Elements("Node"))
            {
                nodes.AddRange(Expand(Node.Parse(element, PathFindingPriority.TeleportItems), result.MapGroups, allMaps));
            }

            foreach (var itemId in itemIds)
            {
                if (!result.TeleportItems.TryGetValue(itemId, out var list))
                {
                    list = new List<Node>();
                    result.TeleportItems[itemId] = list;
                }

                list.AddRange(nodes);
            }
        }

        result.TransferNPCs = XmlAttributes.Child(root, "TransferNPC").Elements("Node")
            .Select(element => Node.Parse(element, PathFindingPriority.TransferNPC)).ToList();
        result.Teleports = XmlAttributes.Child(root, "Teleport").Elements("Node")
            .Select(element => Node.Parse(element, PathFindingPriority.Teleport)).ToList();
        return result;
    }

    private static IEnumerable<Node> Expand(Node node, Dictionary<int, MapGroup> groups, List<int> allMaps)
    {
        if (node.FromMapCode > 0)
        {
            return [node];
        }

        IEnumerable<int> sources;
        if (node.FromMapCode == 0)
        {
            sources = allMaps;
        }
        else if (groups.TryGetValue(node.FromMapCode, out var group))
        {
            sources = group.Maps;
        }
        else
        {
            QNDebug.LogWarning("AutoPath: a teleport item way leaves from the map group {0}, which is not listed; the way is skipped.", node.FromMapCode);
            return [];
        }

        return sources.Select(node.CopyFrom).ToList();
    }

    /// <summary>One way from a map to another.</summary>
    public sealed class Node
    {
        public int FromMapCode { get; set; }

        public int ToMapCode { get; set; }

        /// <summary>World point on the source map where the way is taken; −1, −1 for an item way usable anywhere.</summary>
        public int PosX { get; set; }

        public int PosY { get; set; }

        /// <summary>Arrival point on the target map.</summary>
        public int ToX { get; set; }

        public int ToY { get; set; }

        public int Weight { get; set; }

        public static Node Parse(XElement element, PathFindingPriority weight) => new()
        {
            FromMapCode = XmlAttributes.Int(element, "FromMapCode"),
            ToMapCode = XmlAttributes.Int(element, "ToMapCode"),
            PosX = XmlAttributes.Int(element, "PosX"),
            PosY = XmlAttributes.Int(element, "PosY"),
            ToX = XmlAttributes.Int(element, "ToX"),
            ToY = XmlAttributes.Int(element, "ToY"),
            Weight = (int)weight,
        };

        /// <summary>The same way, leaving from another map.</summary>
        public Node CopyFrom(int fromMapCode) => new()
        {
            FromMapCode = fromMapCode,
            ToMapCode = ToMapCode,
            PosX = PosX,
            PosY = PosY,
            ToX = ToX,
            ToY = ToY,
            Weight = Weight,
        };
    }

    /// <summary>A named list of maps.</summary>
    public sealed class MapGroup
    {
        public int ID { get; set; }

        public string Name { get; set; } = string.Empty;

        public List<int> Maps { get; set; } = new();

        public static MapGroup Parse(XElement element) => new()
        {
            ID = XmlAttributes.Int(element, "ID"),
            Name = XmlAttributes.Text(element, "Name"),
            Maps = XmlAttributes.IntList(element, "MapList", ';'),
        };
    }
}
