using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A stone merge recipe of "StoneRefine.xml": a number of stones make one product for a fee.</summary>
public sealed class StoneEquipRefineXML
{
    public int RefineId { get; set; }
    public int Num { get; set; }
    public int ProduceItem { get; set; }
    public int Fee { get; set; }

    public static StoneEquipRefineXML Parse(XElement element) => new()
    {
        RefineId = XmlAttributes.Int(element, "RefineId"),
        Num = XmlAttributes.Int(element, "Num"),
        ProduceItem = XmlAttributes.Int(element, "ProduceItem"),
        Fee = XmlAttributes.Int(element, "Fee"),
    };
}
