using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A magic attribute and its list of factors.</summary>
public sealed class MagicDesc
{
    public string MagicName { get; set; } = "";

    public List<int> ListValue { get; set; } = new();

    /// <summary>Reads the element; "ListValue" holds integers separated by single blanks (an empty text is an empty list).</summary>
    public static MagicDesc Parse(XElement element)
    {
        var text = XmlAttributes.Text(element, "ListValue");
        return new MagicDesc
        {
            MagicName = XmlAttributes.Text(element, "MagicName"),
            ListValue = text.Length == 0 ? new List<int>() : text.Split(' ').Select(item => XmlAttributes.ParseInt(item, "ListValue")).ToList(),
        };
    }
}
