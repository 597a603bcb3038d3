using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The glow levels of one element (series) of a weapon category.</summary>
public sealed class EffectBySeries
{
    public Elemental Series { get; set; }

    /// <summary>Enhancement level → its glow.</summary>
    public Dictionary<int, EffectDetails> EffectsByLevel { get; } = new();

    /// <summary>An "Effect" element: "Series" (0 to 5) and its "Detail" children; a bad detail is logged and left out, a later level replaces an earlier one.</summary>
    public static EffectBySeries Parse(XElement element)
    {
        var series = XmlAttributes.Int(element, "Series");
        if (!Enum.IsDefined((Elemental)series))
        {
            throw XmlAttributes.Bad(element, "Series", element.Attribute("Series")!.Value, "an element from 0 to 5");
        }

        var effect = new EffectBySeries { Series = (Elemental)series };
        ConfigRecords.ForEach(Loader.WeaponEnhanceConfigDocument, element.Elements("Detail"), detail =>
        {
            var details = EffectDetails.Parse(detail);
            effect.EffectsByLevel[details.Level] = details;
        });
        return effect;
    }

    public EffectBySeries Clone()
    {
        var copy = new EffectBySeries { Series = Series };
        foreach (var (level, details) in EffectsByLevel)
        {
            copy.EffectsByLevel[level] = details.Clone();
        }

        return copy;
    }
}
