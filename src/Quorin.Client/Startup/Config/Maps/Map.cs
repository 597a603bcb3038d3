using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One map of the world: its size, its package and the names of the descriptions inside it.</summary>
public sealed class Map
{
    /// <summary>Map code, the key of <see cref="Loader.Maps"/>.</summary>
    public int ID { get; set; }

    /// <summary>Name of the map's asset package. Taken as the document gives it: whoever builds a path from it checks it.</summary>
    public string Code { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public int Width { get; set; }

    public int Height { get; set; }

    public string MusicBundle { get; set; } = string.Empty;

    public string ImageFolder { get; set; } = string.Empty;

    public int PartWidth { get; set; }

    public int PartHeight { get; set; }

    public int HorizontalCount { get; set; }

    public int VerticalCount { get; set; }

    public string Obstruction { get; set; } = string.Empty;

    public string Teleport { get; set; } = string.Empty;

    public string Zone { get; set; } = string.Empty;

    public string NPCList { get; set; } = string.Empty;

    public string MonsterList { get; set; } = string.Empty;

    /// <summary>Name of the grow-point list; empty when the map has no grow points.</summary>
    public string GrowPointList { get; set; } = string.Empty;

    public string MapSetting { get; set; } = string.Empty;

    public int Level { get; set; }

    /// <summary>"city", "village", "faction" or "fight".</summary>
    public string MapType { get; set; } = string.Empty;

    /// <summary>The world navigation marker is placed on this map.</summary>
    public bool ShowMiniMap { get; set; }

    public static Map Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Code = XmlAttributes.Text(element, "MapCode"),
        Name = XmlAttributes.Text(element, "Name"),
        Width = XmlAttributes.Int(element, "Width"),
        Height = XmlAttributes.Int(element, "Height"),
        MusicBundle = XmlAttributes.Text(element, "MusicBundle"),
        ImageFolder = XmlAttributes.Text(element, "ImageFolder"),
        PartWidth = XmlAttributes.Int(element, "PartWidth"),
        PartHeight = XmlAttributes.Int(element, "PartHeight"),
        HorizontalCount = XmlAttributes.Int(element, "HorizontalCount"),
        VerticalCount = XmlAttributes.Int(element, "VerticalCount"),
        Obstruction = XmlAttributes.Text(element, "Obstruction"),
        Teleport = XmlAttributes.Text(element, "teleports"),
        Zone = XmlAttributes.Text(element, "zones"),
        NPCList = XmlAttributes.Text(element, "npcs"),
        MonsterList = XmlAttributes.Text(element, "Monsters"),
        GrowPointList = XmlAttributes.Text(element, "GrowPoints"),
        MapSetting = XmlAttributes.Text(element, "Setting"),
        Level = XmlAttributes.Int(element, "MapLevel"),
        MapType = XmlAttributes.Text(element, "MapType"),
        ShowMiniMap = XmlAttributes.Boolean(element, "ShowMiniMap"),
    };
}
