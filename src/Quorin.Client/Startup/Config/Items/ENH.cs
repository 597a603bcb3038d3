/*
 * Holds one ListEnhance child of an item template, filled one attribute at a time through Take. A
 * template may carry several, even with the same EnhTimes; ItemChildReading keeps them all in
 * document order and merges none.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A property an item gains at an enhancement count, with three value ranges.</summary>
public sealed class ENH : IConfigAttributes
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastEnhMAName;

    public string EnhMAName { get; set; } = "";
    /// <summary>
    /// A byte, so 0 to 255 fits; a malformed value fails the whole template, not just this record.
    /// </summary>
    public byte EnhTimes { get; set; }
    public short EnhMAPA1Min { get; set; }
    public short EnhMAPA1Max { get; set; }
    public short EnhMAPA2Min { get; set; }
    public short EnhMAPA2Max { get; set; }
    public short EnhMAPA3Min { get; set; }
    public short EnhMAPA3Max { get; set; }

    public static ENH Parse(XElement element) => ConfigAttributeReader.FromElement<ENH>(element);

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            // Passes the characters and the last result by reference, so that records repeating a
            // name can share one string instead of each holding a copy.
            case "EnhMAName": EnhMAName = SharedText.Share(value.Chars, ref lastEnhMAName); break;
            case "EnhTimes": EnhTimes = XmlAttributes.ParseByte(value.Chars, name); break;
            case "EnhMAPA1Min": EnhMAPA1Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EnhMAPA1Max": EnhMAPA1Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EnhMAPA2Min": EnhMAPA2Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EnhMAPA2Max": EnhMAPA2Max = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EnhMAPA3Min": EnhMAPA3Min = XmlAttributes.ParseShort(value.Chars, name); break;
            case "EnhMAPA3Max": EnhMAPA3Max = XmlAttributes.ParseShort(value.Chars, name); break;
        }
    }
}
