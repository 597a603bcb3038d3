/*
 * Holds one eraser recipe as five integers: Parse copies the attributes of a single element, each
 * stored under the property of the same name, and leaves the meaning of the IDs and fees to its
 * callers.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A seal eraser recipe of "EraserEquip.xml".</summary>
public sealed class EquipEraserXML
{
    public int RefineLineId { get; set; }
    public int RefinePropId { get; set; }
    public int SourceItem { get; set; }
    public int FeeLine { get; set; }
    public int FeeProp { get; set; }

    public static EquipEraserXML Parse(XElement element) => new()
    {
        RefineLineId = XmlAttributes.Int(element, "RefineLineId"),
        RefinePropId = XmlAttributes.Int(element, "RefinePropId"),
        SourceItem = XmlAttributes.Int(element, "SourceItem"),
        FeeLine = XmlAttributes.Int(element, "FeeLine"),
        FeeProp = XmlAttributes.Int(element, "FeeProp"),
    };
}
