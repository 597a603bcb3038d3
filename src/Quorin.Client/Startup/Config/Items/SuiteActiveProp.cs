/*
 * Builds one equipment set from an XML element: its id and piece names come from attributes, its
 * bonuses from child elements that SuiteActive.Parse reads. Pieces are held as text, one string
 * per slot, and are not resolved to item templates here.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>An equipment set: the names of its pieces and its bonuses.</summary>
public sealed class SuiteActiveProp
{
    /// <summary>
    /// An sbyte, so ids can only run from -128 to 127.
    /// </summary>
    public sbyte SuiteID { get; set; }
    public string Name { get; set; } = "";
    public string Head { get; set; } = "";
    public string Body { get; set; } = "";
    public string Belt { get; set; } = "";
    public string Weapon { get; set; } = "";
    public string Foot { get; set; } = "";
    public string Cuff { get; set; } = "";
    public string Amulet { get; set; } = "";
    public string Ring { get; set; } = "";
    public string Necklace { get; set; } = "";
    public string Pendant { get; set; } = "";
    public List<SuiteActive> ListActive { get; set; } = new();

    /// <summary>
    /// Bonuses are direct children named ListActive with no wrapper around them: two such children
    /// give two entries, in document order, and none gives an empty list. ToList reads them at
    /// once, so an exception from a child leaves through this call.
    /// </summary>
    public static SuiteActiveProp Parse(XElement element) => new()
    {
        SuiteID = XmlAttributes.SmallInt(element, "SuiteID"),
        Name = XmlAttributes.Text(element, "Name"),
        Head = XmlAttributes.Text(element, "Head"),
        Body = XmlAttributes.Text(element, "Body"),
        Belt = XmlAttributes.Text(element, "Belt"),
        Weapon = XmlAttributes.Text(element, "Weapon"),
        Foot = XmlAttributes.Text(element, "Foot"),
        Cuff = XmlAttributes.Text(element, "Cuff"),
        Amulet = XmlAttributes.Text(element, "Amulet"),
        Ring = XmlAttributes.Text(element, "Ring"),
        Necklace = XmlAttributes.Text(element, "Necklace"),
        Pendant = XmlAttributes.Text(element, "Pendant"),
        ListActive = element.Elements("ListActive").Select(SuiteActive.Parse).ToList(),
    };
}
