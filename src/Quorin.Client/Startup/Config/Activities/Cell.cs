/*
 * Reads one wheel cell for QNSeashellCircle.Parse, whose ReadLenientList it borrows for the
 * semicolon-separated lists.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A cell of the seashell wheel: what it gives by stage and where it sits.</summary>
public sealed class Cell
{
    /// <summary>
    /// Cast from an integer attribute, so a number outside the enum is kept as it is.
    /// </summary>
    public SeashellCircleCellType Type { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>
    /// A malformed item becomes 0 here but -1 in the position lists: "5;x;7" reads as 5, 0, 7.
    /// </summary>
    public List<int> ValuesByStage { get; set; } = new();

    public List<int> Position_1 { get; set; } = new();

    public List<int> Position_2 { get; set; } = new();

    public List<int> Position_3 { get; set; } = new();

    public static Cell Parse(XElement element) => new()
    {
        Type = (SeashellCircleCellType)XmlAttributes.Int(element, "Type"),
        Name = XmlAttributes.Text(element, "Name"),
        ValuesByStage = QNSeashellCircle.ReadLenientList(element, "StageValues", 0),
        Position_1 = QNSeashellCircle.ReadLenientList(element, "Position_1", -1),
        Position_2 = QNSeashellCircle.ReadLenientList(element, "Position_2", -1),
        Position_3 = QNSeashellCircle.ReadLenientList(element, "Position_3", -1),
    };
}
