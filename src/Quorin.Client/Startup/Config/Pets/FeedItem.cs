using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>An item a pet may be fed, with the points it gives.</summary>
public sealed class FeedItem
{
    public int ItemID { get; set; }

    public int Point { get; set; }

    public static FeedItem Parse(XElement element) => new()
    {
        ItemID = XmlAttributes.Int(element, "ItemID"),
        Point = XmlAttributes.Int(element, "Point"),
    };
}
