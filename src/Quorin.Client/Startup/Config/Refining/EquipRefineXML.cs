using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A refining recipe of "Refine.xml": the recipe item turns one equipment into another for a fee.</summary>
public sealed class EquipRefineXML
{
    public int RecipeItemID { get; set; }
    public int SourceEquipID { get; set; }
    public int ProductEquipID { get; set; }
    public int Fee { get; set; }

    public static EquipRefineXML Parse(XElement element) => new()
    {
        RecipeItemID = XmlAttributes.Int(element, "RefineId"),
        SourceEquipID = XmlAttributes.Int(element, "SourceItem"),
        ProductEquipID = XmlAttributes.Int(element, "ProduceItem"),
        Fee = XmlAttributes.Int(element, "Fee"),
    };
}
