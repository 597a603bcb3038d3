using System.Xml.Linq;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>
/// One shape of a map's "layout.xml", read the way the content builder draws the map's grid: a
/// rectangle (left, bottom, width, height), an ellipse (centre, radii) or a thick line with round ends
/// (two ends, width), all in world units with y upward, laying a surface or marking a safe area.
/// Points are tested in doubled units in whole numbers, so the sandbox's grid is the client's.
/// </summary>
public sealed class SandboxLayoutShape
{
    /// <summary>The surfaces a role can stand on; the others (wall, house, water, rock, tree) are blocked.</summary>
    private static readonly HashSet<string> WalkableKinds = new(StringComparer.Ordinal) { "grass", "road", "plaza", "bridge", "gate", "canopy", "bamboo" };

    private static readonly HashSet<string> BlockedKinds = new(StringComparer.Ordinal) { "wall", "house", "water", "rock", "tree" };

    private readonly string form;
    private readonly long a;
    private readonly long b;
    private readonly long c;
    private readonly long d;
    private readonly long e;

    private SandboxLayoutShape(string form, bool isSafeArea, bool walkable, long a, long b, long c, long d, long e)
    {
        this.form = form;
        IsSafeArea = isSafeArea;
        Walkable = walkable;
        (this.a, this.b, this.c, this.d, this.e) = (a, b, c, d, e);
    }

    /// <summary>True for a "safe" shape, which leaves the ground as it is.</summary>
    public bool IsSafeArea { get; }

    /// <summary>Whether the surface it lays can be walked on.</summary>
    public bool Walkable { get; }

    /// <summary>Reads one element of the layout; an unknown form or kind is refused.</summary>
    public static SandboxLayoutShape Parse(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var kind = SandboxContentXml.Text(element, "Kind");
        var isSafe = kind == "safe";
        if (!isSafe && !WalkableKinds.Contains(kind) && !BlockedKinds.Contains(kind))
        {
            throw new InvalidDataException($"Unknown map surface '{kind}'.");
        }

        long Int(string name) => SandboxContentXml.Int(element, name);
        var walkable = isSafe || WalkableKinds.Contains(kind);
        return element.Name.LocalName switch
        {
            "Rect" => new SandboxLayoutShape("Rect", isSafe, walkable, Int("X"), Int("Y"), Int("Width"), Int("Height"), 0),
            "Ellipse" => new SandboxLayoutShape("Ellipse", isSafe, walkable, Int("X"), Int("Y"), Int("RadiusX"), Int("RadiusY"), 0),
            "Line" => new SandboxLayoutShape("Line", isSafe, walkable, Int("X1"), Int("Y1"), Int("X2"), Int("Y2"), Int("Width")),
            var other => throw new InvalidDataException($"Unknown map shape <{other}>."),
        };
    }

    /// <summary>Whether the point (x2 / 2, y2 / 2) lies inside.</summary>
    public bool Contains(long x2, long y2) => form switch
    {
        "Rect" => x2 >= 2 * a && x2 < 2 * (a + c) && y2 >= 2 * b && y2 < 2 * (b + d),
        "Ellipse" => InEllipse(x2, y2),
        _ => OnLine(x2, y2),
    };

    private bool InEllipse(long x2, long y2)
    {
        long rx = 2 * c, ry = 2 * d;
        long dx = x2 - (2 * a), dy = y2 - (2 * b);
        return rx > 0 && ry > 0 && (dx * dx * ry * ry) + (dy * dy * rx * rx) <= rx * rx * ry * ry;
    }

    private bool OnLine(long x2, long y2)
    {
        long ax = 2 * a, ay = 2 * b, bx = 2 * c, by = 2 * d;
        long half = e;
        long vx = bx - ax, vy = by - ay;
        long wx = x2 - ax, wy = y2 - ay;
        var length2 = (vx * vx) + (vy * vy);
        var dot = (wx * vx) + (wy * vy);
        if (length2 == 0 || dot <= 0)
        {
            return (wx * wx) + (wy * wy) <= half * half;
        }

        if (dot >= length2)
        {
            long ux = x2 - bx, uy = y2 - by;
            return (ux * ux) + (uy * uy) <= half * half;
        }

        var cross = (wx * vy) - (wy * vx);
        return cross * cross <= half * half * length2;
    }
}
