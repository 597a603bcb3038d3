using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The weapon glow of one weapon category, by element; category −1 is the default entry.</summary>
public sealed class WeaponEnhanceConfigXML
{
    public const int DefaultCategory = -1;

    public int Category { get; set; }

    public Dictionary<Elemental, EffectBySeries> EffectsBySeries { get; } = new();

    /// <summary>A "Weapon" element: "Category" and its "Effect" children; a bad effect is logged and left out, a later series replaces an earlier one.</summary>
    public static WeaponEnhanceConfigXML Parse(XElement element)
    {
        var entry = new WeaponEnhanceConfigXML { Category = XmlAttributes.Int(element, "Category") };
        ConfigRecords.ForEach(Loader.WeaponEnhanceConfigDocument, element.Elements("Effect"), child =>
        {
            var effect = EffectBySeries.Parse(child);
            entry.EffectsBySeries[effect.Series] = effect;
        });
        return entry;
    }

    /// <summary>A deep copy, with all its series and levels, under another category.</summary>
    public WeaponEnhanceConfigXML Copy(int category)
    {
        var copy = new WeaponEnhanceConfigXML { Category = category };
        foreach (var (series, effect) in EffectsBySeries)
        {
            copy.EffectsBySeries[series] = effect.Clone();
        }

        return copy;
    }
}
