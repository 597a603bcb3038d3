/*
 * Turns a symbolic enchantment definition into property sets that can be looked up by level.
 * EnchantSkillAttribute.Parse reads the element and fills the gaps between levels; Parse here then
 * regroups the result from symbol, value index and level to level and property. EnchantSkill.Parse
 * keeps each record under its ID.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>What an enchantment does to one skill: a property set for every enchant level 1 to 50.</summary>
public sealed class RelatedSkill
{
    /// <summary>The skill the enchantment acts on.</summary>
    public int ID { get; set; }

    /// <summary>Enchant level → property set.</summary>
    public Dictionary<int, PropertyDictionary> Properties { get; } = new();

    public static RelatedSkill Parse(XElement element)
    {
        var definition = EnchantSkillAttribute.Parse(element);
        var related = new RelatedSkill { ID = definition.ID };
        for (var level = 1; level <= SkillDataEx.SystemMaxLevel; level++)
        {
            related.Properties[level] = new PropertyDictionary();
        }

        foreach (var symbol in definition.Symbols.Values)
        {
            // A symbol that PropertyDefine doesn't know is passed over without a log entry; the
            // remaining symbols still count.
            if (!PropertyDefine.PropertiesBySymbolName.TryGetValue(symbol.Name, out var property))
            {
                continue;
            }

            for (var level = 1; level <= SkillDataEx.SystemMaxLevel; level++)
            {
                var attrib = new KMagicAttrib { nAttribType = property.ID };
                for (var k = 1; k <= KMagicAttrib.ValueCount; k++)
                {
                    // Value indexes start at 1 and slots at 0, so index 2 fills nValue[1] and
                    // nType[1].
                    if (symbol.Values.TryGetValue(k, out var byLevel) && byLevel.TryGetValue((short)level, out var entry))
                    {
                        attrib.nValue[k - 1] = entry.Value;
                        attrib.nType[k - 1] = entry.Type;
                    }
                }

                related.Properties[level].Set(property.ID, attrib);
            }
        }

        return related;
    }
}
