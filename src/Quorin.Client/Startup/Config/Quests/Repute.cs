using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The reputation table: the camps in document order.</summary>
public sealed class Repute
{
    public List<ReputeCamp> Camp { get; set; } = new();

    public static Repute Parse(XElement root) => new()
    {
        Camp = root.Elements("camp").Select(ReputeCamp.Parse).ToList(),
    };
}
