using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Maps by map code.</summary>
    public static Dictionary<int, Map> Maps { get; } = new();

    public static WorldMapXML WorldMap { get; private set; } = new();

    public static CrossServerMapXML CrossServerMap { get; private set; } = new();

    /// <summary>Colony map nodes by map ID.</summary>
    public static Dictionary<int, ColonyMapXML> ColonyMaps { get; } = new();

    public static AutoPathXML AutoPaths { get; private set; } = new();

    /// <summary>
    /// Empties <see cref="Maps"/> and stores every "Map" element under its ID, a later one replacing
    /// an earlier one. A broken element ends the read with the maps before it kept.
    /// A missing document (null) leaves the table empty.
    /// </summary>
    public static void LoadMapConfig(XElement? root)
    {
        Maps.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Map"))
        {
            var map = Map.Parse(element);
            Maps[map.ID] = map;
        }
    }

    public static void LoadWorldMap(XElement? root) => WorldMap = root is null ? new WorldMapXML() : WorldMapXML.Parse(root);

    public static void LoadCrossServerMap(XElement? root) =>
        CrossServerMap = root is null ? new CrossServerMapXML() : CrossServerMapXML.Parse(root);

    public static void LoadColonyMaps(XElement? root)
    {
        ColonyMaps.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Node"))
        {
            var node = ColonyMapXML.Parse(element);
            ColonyMaps[node.MapID] = node;
        }
    }

    /// <summary>Reads the ways between maps; runs after <see cref="LoadMapConfig"/>, whose map codes it expands ways over.</summary>
    public static void LoadAutoPaths(XElement? root) =>
        AutoPaths = root is null ? new AutoPathXML() : AutoPathXML.Parse(root, Maps.Keys);
}
