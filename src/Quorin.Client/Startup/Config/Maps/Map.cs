using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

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
        ID = ReadInt(element, "ID"),
        Code = ReadText(element, "MapCode"),
        Name = ReadText(element, "Name"),
        Width = ReadInt(element, "Width"),
        Height = ReadInt(element, "Height"),
        MusicBundle = ReadText(element, "MusicBundle"),
        ImageFolder = ReadText(element, "ImageFolder"),
        PartWidth = ReadInt(element, "PartWidth"),
        PartHeight = ReadInt(element, "PartHeight"),
        HorizontalCount = ReadInt(element, "HorizontalCount"),
        VerticalCount = ReadInt(element, "VerticalCount"),
        Obstruction = ReadText(element, "Obstruction"),
        Teleport = ReadText(element, "teleports"),
        Zone = ReadText(element, "zones"),
        NPCList = ReadText(element, "npcs"),
        MonsterList = ReadText(element, "Monsters"),
        GrowPointList = ReadText(element, "GrowPoints"),
        MapSetting = ReadText(element, "Setting"),
        Level = ReadInt(element, "MapLevel"),
        MapType = ReadText(element, "MapType"),
        ShowMiniMap = ReadBool(element, "ShowMiniMap"),
    };
}
