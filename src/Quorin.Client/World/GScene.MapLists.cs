using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.Client.World;

/// <summary>
/// The lists of a map's package: its teleports, and the NPCs, monsters, grow points and zones of
/// the minimap. Names missing from a description come from the monster templates of the
/// configuration tables. A number that is missing or malformed throws a <see cref="ConfigFormatException"/>.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Identifier base of the teleports read from a map: the code is added to it.</summary>
    public const int TeleportBaseID = 0x7F440000;

    /// <summary>
    /// The teleports: the scene's teleport list is emptied, then each "Teleport" adds its tip and
    /// position to <see cref="GMapData.Teleport"/> and becomes a <see cref="GTeleport"/> with the
    /// identifier <see cref="TeleportBaseID"/> + "Code" and the level and kind of the map it leads
    /// to; it is registered, listed and started. A teleport to a map not in the map table is logged
    /// and skipped.
    /// </summary>
    public void LoadTeleportList(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        listTeleport.Clear();
        if (CurrentMapData is not { } map || package.ReadDescription(package.Record.Teleport) is not { } root)
        {
            return;
        }

        foreach (var element in root.Elements("Teleport"))
        {
            var code = XmlAttributes.Int(element, "Code");
            var position = Position(element, "X", "Y");
            map.Teleport.Add((XmlAttributes.Text(element, "Tip"), position));
            var teleport = Global.GetTeleport(element);
            teleport.SpriteType = GSpriteTypes.Teleport;
            teleport.BaseID = unchecked(TeleportBaseID + code);
            if (!Loader.Maps.TryGetValue(teleport.To, out var target))
            {
                // The format form: the one-argument error log writes nothing.
                QNDebug.LogError("TOANG TELEPORT ~~~ Code = {0}", code);
                continue;
            }

            teleport.ToLevel = target.Level;
            teleport.ToType = ToMapType(target.MapType);
            Add(teleport);
            listTeleport.Add(teleport);
            teleport.Start();
        }
    }

    /// <summary>The minimap monsters: each "Monster" under its template's name (empty when the code is unknown).</summary>
    public void LoadMinimapMonsterList(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (CurrentMapData is not { } map || package.ReadDescription(package.Record.MonsterList) is not { } root)
        {
            return;
        }

        foreach (var element in root.Elements("Monster"))
        {
            var code = XmlAttributes.Int(element, "Code");
            var position = Position(element, "X", "Y");
            map.MonsterList.Add((TemplateName(code), position));
            map.MonsterListByID[code] = position;
        }
    }

    /// <summary>
    /// The minimap NPCs: only those with "VisibleOnMinimap" 1. The name shown is "MinimapName" when
    /// it is given and not empty, else "Name" when given, else the template's name (empty when the
    /// code is unknown). A later NPC of the same code replaces the earlier position.
    /// </summary>
    public void LoadMinimapNPCList(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (CurrentMapData is not { } map || package.ReadDescription(package.Record.NPCList) is not { } root)
        {
            return;
        }

        foreach (var element in root.Elements("NPC"))
        {
            if (XmlAttributes.Int(element, "VisibleOnMinimap") != 1)
            {
                continue;
            }

            var code = XmlAttributes.Int(element, "Code");
            var name = element.Attribute("MinimapName")?.Value is { Length: > 0 } minimapName
                ? minimapName
                : element.Attribute("Name")?.Value ?? TemplateName(code);
            var position = Position(element, "X", "Y");
            map.NpcList.Add((name, position));
            map.NpcListByID[code] = position;
        }
    }

    /// <summary>
    /// The minimap grow points, when the record names a grow-point list: each under its "Name", or
    /// the template's name when that is empty, at ("PosX", "PosY").
    /// </summary>
    public void LoadMinimapGrowPointList(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (string.IsNullOrEmpty(package.Record.GrowPointList)
            || CurrentMapData is not { } map
            || package.ReadDescription(package.Record.GrowPointList) is not { } root)
        {
            return;
        }

        foreach (var element in root.Elements("GrowPoint"))
        {
            var code = XmlAttributes.Int(element, "Code");
            var name = XmlAttributes.Text(element, "Name");
            var position = Position(element, "PosX", "PosY");
            map.GrowPointList.Add((name.Length > 0 ? name : TemplateName(code), position));
            map.GrowPointListByID[code] = position;
        }
    }

    /// <summary>The zones: each "Zone" with its "Name" at ("X", "Y").</summary>
    public void LoadMinimapZone(MapBundle package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (CurrentMapData is not { } map || package.ReadDescription(package.Record.Zone) is not { } root)
        {
            return;
        }

        foreach (var element in root.Elements("Zone"))
        {
            map.Zone.Add((XmlAttributes.Text(element, "Name"), Position(element, "X", "Y")));
        }
    }

    /// <summary>The kind of a map from its record's "MapType" text; a text other than the four is a city (logged).</summary>
    public static MapType ToMapType(string? mapType)
    {
        switch (mapType)
        {
            case "city":
                return MapType.City;
            case "village":
                return MapType.Village;
            case "faction":
                return MapType.Faction;
            case "fight":
                return MapType.Fight;
            default:
                QNDebug.LogWarning("Unknown map type '{0}': taken as a city.", ResourcePaths.Printable(mapType));
                return MapType.City;
        }
    }

    private static Point Position(XElement element, string x, string y) =>
        new(XmlAttributes.Int(element, x), XmlAttributes.Int(element, y));

    private static string TemplateName(int code) =>
        Loader.ListMonsters.TryGetValue(code, out var template) ? template.Name : string.Empty;
}
