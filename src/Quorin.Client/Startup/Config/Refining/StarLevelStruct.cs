using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A star rating: the worth it starts at, its stars and the colour of the item name.</summary>
public sealed class StarLevelStruct
{
    public long Value { get; set; }
    public int StarLevel { get; set; }
    public int EmptyStar { get; set; }
    public int FillStar { get; set; }
    public string NameColor { get; set; } = "";

    public static StarLevelStruct Parse(XElement element) => new()
    {
        Value = XmlAttributes.Long(element, "Value"),
        StarLevel = XmlAttributes.Int(element, "StarLevel"),
        EmptyStar = XmlAttributes.Int(element, "EmptyStar"),
        FillStar = XmlAttributes.Int(element, "FillStar"),
        NameColor = XmlAttributes.Text(element, "NameColor"),
    };
}
