using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string WeaponEnhanceConfigDocument = "Assets/Config/WeaponEnhanceConfig.xml";

    /// <summary>The highest enhancement level the glow is looked up for; levels 0 to this are required.</summary>
    public const int WeaponEnhanceMaxLevel = 16;

    /// <summary>Weapon category → its glow table; −1 is the default entry.</summary>
    public static Dictionary<int, WeaponEnhanceConfigXML> WeaponEnhanceConfigXMLs { get; } = new();

    /// <summary>
    /// "WeaponEnhanceConfig.xml": every "Weapon" stored by its category (a later one replaces an
    /// earlier one), then every "WeaponDiv" of "ConfigDiv", in file order, stores a copy of the
    /// default entry under its category with its additions to every level's brightness and alphas.
    /// A bad record is logged and left out. What the glow needs and the table lacks (the default
    /// entry, its series NONE, levels 0 to 16 of a series) is logged; the glow then stays off there.
    /// </summary>
    public static void LoadWeaponEnhanceEffectConfig(XElement? root)
    {
        WeaponEnhanceConfigXMLs.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(WeaponEnhanceConfigDocument, root.Elements("Weapon"), element =>
        {
            var entry = WeaponEnhanceConfigXML.Parse(element);
            WeaponEnhanceConfigXMLs[entry.Category] = entry;
        });

        if (root.Element("ConfigDiv") is { } divisions)
        {
            ConfigRecords.ForEach(WeaponEnhanceConfigDocument, divisions.Elements("WeaponDiv"), ApplyWeaponDiv);
        }

        ReportMissingGlows();
    }

    private static void ApplyWeaponDiv(XElement element)
    {
        var category = XmlAttributes.Int(element, "Category");
        var thresholdAdd = XmlAttributes.Int(element, "BodyGlowThresholdAdd", 0);
        var bodyAlphaAdd = XmlAttributes.Int(element, "BodyAlphaAdd", 0) / 100f;
        var starAlphaAdd = XmlAttributes.Int(element, "StarAlphaAdd", 0) / 100f;
        if (!WeaponEnhanceConfigXMLs.TryGetValue(WeaponEnhanceConfigXML.DefaultCategory, out var defaults))
        {
            throw new ConfigFormatException("there is no default entry (Category -1) to copy");
        }

        var copy = defaults.Copy(category);
        foreach (var details in copy.EffectsBySeries.Values.SelectMany(effect => effect.EffectsByLevel.Values))
        {
            details.BodyGlowThreshold += thresholdAdd;
            details.BodyAlpha += bodyAlphaAdd;
            details.StarAlpha += starAlphaAdd;
        }

        WeaponEnhanceConfigXMLs[category] = copy;
    }

    private static void ReportMissingGlows()
    {
        if (!WeaponEnhanceConfigXMLs.TryGetValue(WeaponEnhanceConfigXML.DefaultCategory, out var defaults))
        {
            ConfigRecords.DocumentError(WeaponEnhanceConfigDocument, "the default entry (Category -1) is missing");
        }
        else if (!defaults.EffectsBySeries.ContainsKey(Elemental.NONE))
        {
            ConfigRecords.DocumentError(WeaponEnhanceConfigDocument, "the default entry has no series 0 (NONE)");
        }

        foreach (var entry in WeaponEnhanceConfigXMLs.Values)
        {
            foreach (var effect in entry.EffectsBySeries.Values)
            {
                var missing = Enumerable.Range(0, WeaponEnhanceMaxLevel + 1).Where(level => !effect.EffectsByLevel.ContainsKey(level)).ToList();
                if (missing.Count > 0)
                {
                    ConfigRecords.DocumentError(WeaponEnhanceConfigDocument,
                        $"Category {entry.Category} series {(int)effect.Series} lacks the levels {string.Join(", ", missing)}");
                }
            }
        }
    }
}
