using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The magic attribute definitions of the value formulas: their indexes and their factor lists.</summary>
public sealed class Magic_Combine
{
    public List<MagicSource> MagicSourceDef { get; } = new();

    public List<MagicDesc> MagicDescDef { get; } = new();

    /// <summary>Reads the element; a child that cannot be read is logged against <paramref name="document"/> and left out.</summary>
    public static Magic_Combine Parse(XElement element, string document)
    {
        var combine = new Magic_Combine();
        ConfigRecords.ForEach(document, element.Elements("MagicSourceDef"), child => combine.MagicSourceDef.Add(MagicSource.Parse(child)));
        ConfigRecords.ForEach(document, element.Elements("MagicDescDef"), child => combine.MagicDescDef.Add(MagicDesc.Parse(child)));
        return combine;
    }
}
