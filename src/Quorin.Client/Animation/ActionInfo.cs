using System.Globalization;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// The part orders of one action: by direction, and by frame number for frames whose order is the
/// same in every direction. Each order lists part codes from the back to the front. A map is null
/// when the document gives it no entry.
/// </summary>
public sealed class ActionInfo
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Direction → part codes; null when the action has no direction order.</summary>
    public Dictionary<byte, byte[]>? Dirs { get; set; }

    /// <summary>Frame number → part codes, in place of the direction order on that frame; null when there is none.</summary>
    public Dictionary<byte, byte[]>? Layers { get; set; }

    /// <summary>
    /// Reads an "Action": its "Name", and the entries of its first "Dirs" ("Dir") and first "Layers"
    /// ("Layer") children, which must both be there; an entry's "ID" is a byte and its "Values" part
    /// codes (0 to 255) separated by ",". A later entry with the same ID replaces an earlier one.
    /// </summary>
    /// <exception cref="ConfigFormatException">A child is missing or a value is malformed.</exception>
    public static ActionInfo Parse(XElement element)
    {
        var name = XmlAttributes.Text(element, "Name");
        var dirs = XmlAttributes.Child(element, "Dirs");
        var layers = XmlAttributes.Child(element, "Layers");
        var info = new ActionInfo
        {
            Name = name,
            Dirs = Orders(dirs.Elements("Dir")),
            Layers = Orders(layers.Elements("Layer")),
        };

        foreach (var dir in info.Dirs?.Keys.Where(dir => dir >= (byte)Direction.Count) ?? [])
        {
            ConfigRecords.Warning(CharacterActionSetLayerSort.Document, element, $"the direction {dir} does not exist; its order is never used");
        }

        return info;
    }

    private static Dictionary<byte, byte[]>? Orders(IEnumerable<XElement> entries)
    {
        Dictionary<byte, byte[]>? orders = null;
        foreach (var entry in entries)
        {
            orders ??= new Dictionary<byte, byte[]>();
            orders[XmlAttributes.Byte(entry, "ID")] = PartCodes(entry);
        }

        return orders;
    }

    /// <summary>The "Values" of an entry: bytes separated by ","; blanks around an item are allowed, an empty item is not.</summary>
    private static byte[] PartCodes(XElement entry)
    {
        var text = XmlAttributes.Text(entry, "Values");
        var items = text.Split(',');
        var codes = new byte[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            codes[i] = byte.TryParse(items[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var code)
                ? code
                : throw XmlAttributes.Bad(entry, "Values", text, "part codes from 0 to 255 separated by \",\"");
        }

        return codes;
    }
}
