using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>An item a pet may be fed, with the points it gives.</summary>
public sealed class FeedItem
{
    public int ItemID { get; set; }

    public int Point { get; set; }

    public static FeedItem Parse(XElement element) => new()
    {
        ItemID = ReadInt(element, "ItemID"),
        Point = ReadInt(element, "Point"),
    };
}
