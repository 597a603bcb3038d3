using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The drawing of a sample map ("maps/{Code}/layout.xml", docs/map-packages.md): grass everywhere,
/// then the shapes in document order, a later one over an earlier one.
/// <code>
/// &lt;MapLayout&gt;
///   &lt;Line Kind="road" X1="0" Y1="1170" X2="3072" Y2="1170" Width="100" /&gt;
///   &lt;Rect Kind="wall" X="400" Y="300" Width="1100" Height="40" /&gt;
///   &lt;Rect Kind="gate" Label="1" X="2660" Y="1120" Width="40" Height="100" /&gt;
///   &lt;Ellipse Kind="water" X="800" Y="1650" RadiusX="200" RadiusY="130" /&gt;
///   &lt;Rect Kind="safe" X="440" Y="340" Width="2220" Height="1620" /&gt;
/// &lt;/MapLayout&gt;
/// </code>
/// A kind is a surface name (lower case) or "safe"; a gate needs a label from 1 to 255.
/// </summary>
public sealed class MapLayout
{
    public const string FileName = "layout.xml";

    private static readonly Dictionary<string, MapSurface> Surfaces =
        Enum.GetValues<MapSurface>().ToDictionary(s => s.ToString().ToLowerInvariant(), StringComparer.Ordinal);

    public MapLayout(IReadOnlyList<MapShape> shapes)
    {
        Shapes = shapes ?? throw new ArgumentNullException(nameof(shapes));
    }

    public IReadOnlyList<MapShape> Shapes { get; }

    public static MapLayout Load(string path)
    {
        var root = XDocument.Load(path, LoadOptions.SetLineInfo).Root
            ?? throw new InvalidDataException($"'{path}' has no root element.");
        return new MapLayout(root.Elements().Select(Parse).ToList());
    }

    public static MapShape Parse(XElement element)
    {
        var kind = XmlAttributes.Text(element, "Kind");
        var isSafe = kind == "safe";
        if (!isSafe && !Surfaces.ContainsKey(kind))
        {
            throw XmlAttributes.Bad(element, "Kind", kind, "a surface name or \"safe\"");
        }

        var surface = isSafe ? MapSurface.Grass : Surfaces[kind];
        var label = surface == MapSurface.Gate ? XmlAttributes.Byte(element, "Label") : (byte)0;
        if (surface == MapSurface.Gate && label == 0)
        {
            throw XmlAttributes.Bad(element, "Label", "0", "a label from 1 to 255");
        }

        int Int(string name) => XmlAttributes.Int(element, name);
        return element.Name.LocalName switch
        {
            "Rect" => new MapShape(MapShapeForm.Rect, surface, isSafe, label, Int("X"), Int("Y"), Int("Width"), Int("Height")),
            "Ellipse" => new MapShape(MapShapeForm.Ellipse, surface, isSafe, label, Int("X"), Int("Y"), Int("RadiusX"), Int("RadiusY")),
            "Line" => new MapShape(MapShapeForm.Line, surface, isSafe, label, Int("X1"), Int("Y1"), Int("X2"), Int("Y2"), Int("Width")),
            var other => throw new InvalidDataException($"Unknown map shape <{other}>: Rect, Ellipse or Line."),
        };
    }
}
