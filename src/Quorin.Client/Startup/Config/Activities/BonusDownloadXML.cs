/*
 * Builds the download bonus from the document root: a flag attribute, and one BonusItem per direct
 * child named "BonusItems", so the plural element name stands for a single item.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The bonus given for downloading the full game.</summary>
public sealed class BonusDownloadXML
{
    public bool CanRevice { get; set; }

    public List<BonusItem> BonusItems { get; set; } = new();

    public static BonusDownloadXML Parse(XElement root) => new()
    {
        CanRevice = XmlAttributes.Boolean(root, "CanRevice"),
        BonusItems = root.Elements("BonusItems").Select(item => new BonusItem
        {
            ItemID = XmlAttributes.Int(item, "ItemID"),
            Number = XmlAttributes.Int(item, "Number"),
        }).ToList(),
    };
}
