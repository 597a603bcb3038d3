using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>The bonus given for downloading the full game.</summary>
public sealed class BonusDownloadXML
{
    public bool CanRevice { get; set; }

    public List<BonusItem> BonusItems { get; set; } = new();

    public static BonusDownloadXML Parse(XElement root) => new()
    {
        CanRevice = ReadBool(root, "CanRevice"),
        BonusItems = root.Elements("BonusItems").Select(item => new BonusItem
        {
            ItemID = ReadInt(item, "ItemID"),
            Number = ReadInt(item, "Number"),
        }).ToList(),
    };
}
