/*
 * Loads skill templates and resolves their symbolic attributes into property sets ready for lookup
 * by level. Parse copies the XML attributes, then takes the definition named by
 * RawPropertiesConfig from Loader.SkillAttributeLists and hands it to BuildProperties, which
 * regroups it from symbol, value index and level to level and property. The definitions must be
 * loaded before a skill is parsed, because the lookup happens once, inside Parse.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A skill template of "SkillData.xml" with its property set for every level 1 to <see cref="SystemMaxLevel"/>.</summary>
public sealed class SkillDataEx
{
    /// <summary>
    /// Bounds the property sets here and in RelatedSkill as well as the interpolation in
    /// SkillConfigAttribute and LevelInterpolation. Levels are cast to byte, so it must not exceed
    /// 255: level 256 would wrap to 0.
    /// </summary>
    public const int SystemMaxLevel = 50;
    public const float BulletSpawnPeriod = 0.2f;
    public const int InitBulletVelocity = 500;

    public int ID { get; set; }
    public string Name { get; set; } = "";
    public string ShortDesc { get; set; } = "";
    public string FullDesc { get; set; } = "";
    public int Type { get; set; }
    public int FactionID { get; set; }
    public int SubID { get; set; }
    public string IconBundleDir { get; set; } = "";
    public string IconAtlasName { get; set; } = "";
    public string Icon { get; set; } = "";
    public int CastEffectID { get; set; }
    public string MaleCastSound { get; set; } = "";
    public string FemaleCastSound { get; set; } = "";
    public int StateEffectID { get; set; }
    public bool IsArua { get; set; }
    public int AttackRadius { get; set; }
    public int CastActionID { get; set; }
    public bool IsPhysical { get; set; }
    public string TargetType { get; set; } = "";
    public int StartSkillID { get; set; }
    public int FinishSkillID { get; set; }
    public int VanishSkillID { get; set; }
    public int RequireLevel { get; set; }
    /// <summary>
    /// Does not limit Properties, which is built up to SystemMaxLevel whatever the document gives
    /// here.
    /// </summary>
    public int MaxSkillLevel { get; set; }
    public int WeaponLimit { get; set; }
    public bool HorseLimit { get; set; }

    /// <summary>The <see cref="SkillConfigAttribute.PropertyName"/> of the skill's attribute definition.</summary>
    public string RawPropertiesConfig { get; set; } = "";

    public int FixedAttackActionCount { get; set; }
    public bool IsSkillNoTarget { get; set; }
    public int SkillCostType { get; set; }
    public bool IsSkillNoAddAttackSpeedCooldown { get; set; }

    /// <summary>Level (1 to 50) → property set.</summary>
    public Dictionary<byte, PropertyDictionary> Properties { get; } = new();

    /// <summary>
    /// Parse reads no attribute for this or for AutoIndex, so both are 0 when it returns.
    /// </summary>
    public int ElementalSeries { get; set; }
    public int AutoIndex { get; set; }

    /// <summary>
    /// Reads a "Skill" element and builds its per-level property sets from the attribute definition
    /// it names in <see cref="Loader.SkillAttributeLists"/> (empty sets when the definition is missing).
    /// </summary>
    public static SkillDataEx Parse(XElement element)
    {
        var skill = new SkillDataEx
        {
            ID = XmlAttributes.Int(element, "ID"),
            Name = XmlAttributes.Text(element, "Name"),
            ShortDesc = XmlAttributes.Text(element, "ShortDesc"),
            FullDesc = XmlAttributes.Text(element, "FullDesc"),
            Type = XmlAttributes.Int(element, "Type"),
            FactionID = XmlAttributes.Int(element, "FactionID"),
            SubID = XmlAttributes.Int(element, "SubID"),
            IconBundleDir = XmlAttributes.Text(element, "IconBundleDir"),
            IconAtlasName = XmlAttributes.Text(element, "IconAtlasName"),
            Icon = XmlAttributes.Text(element, "Icon"),
            CastEffectID = XmlAttributes.Int(element, "CastEffectID"),
            MaleCastSound = XmlAttributes.Text(element, "MaleCastSound"),
            FemaleCastSound = XmlAttributes.Text(element, "FemaleCastSound"),
            StateEffectID = XmlAttributes.Int(element, "StateEffectID"),
            IsArua = XmlAttributes.Boolean(element, "IsArua"),
            AttackRadius = XmlAttributes.Int(element, "AttackRadius"),
            CastActionID = XmlAttributes.Int(element, "CastActionID"),
            IsPhysical = XmlAttributes.Boolean(element, "IsPhysical"),
            TargetType = XmlAttributes.Text(element, "TargetType"),
            StartSkillID = XmlAttributes.Int(element, "StartSkillID"),
            FinishSkillID = XmlAttributes.Int(element, "FinishSkillID"),
            VanishSkillID = XmlAttributes.Int(element, "VanishSkillID"),
            RequireLevel = XmlAttributes.Int(element, "RequireLevel"),
            MaxSkillLevel = XmlAttributes.Int(element, "MaxSkillLevel"),
            WeaponLimit = XmlAttributes.Int(element, "WeaponLimit"),
            HorseLimit = XmlAttributes.Boolean(element, "HorseLimit"),
            RawPropertiesConfig = XmlAttributes.Text(element, "Properties"),
            FixedAttackActionCount = XmlAttributes.Int(element, "FixedAttackActionCount"),
            IsSkillNoTarget = XmlAttributes.Boolean(element, "IsSkillNoTarget"),
            SkillCostType = XmlAttributes.Int(element, "SkillCostType"),
            IsSkillNoAddAttackSpeedCooldown = XmlAttributes.Boolean(element, "IsSkillNoAddAttackSpeedCooldown"),
        };

        // Runs after the initializer because it needs RawPropertiesConfig; a name that isn't in
        // the list yields null, which BuildProperties accepts.
        skill.BuildProperties(Loader.SkillAttributeLists.GetValueOrDefault(skill.RawPropertiesConfig));
        return skill;
    }

    /// <summary>
    /// Works in two passes: first an empty set for each level, then the attributes, symbol by
    /// symbol. The second pass indexes Properties directly and relies on the first having created
    /// every key.
    /// </summary>
    private void BuildProperties(SkillConfigAttribute? definition)
    {
        for (var level = 1; level <= SystemMaxLevel; level++)
        {
            Properties[(byte)level] = new PropertyDictionary();
        }

        if (definition is null)
        {
            return;
        }

        foreach (var symbol in definition.Symbols.Values)
        {
            // A symbol without a known property is skipped silently, so a misspelt name in the
            // definition shows up only as a missing attribute.
            if (!PropertyDefine.PropertiesBySymbolName.TryGetValue(symbol.Name, out var property))
            {
                continue;
            }

            for (var level = 1; level <= SystemMaxLevel; level++)
            {
                // Made anew for each level, so a slot left unfilled can't carry over the value of
                // the level before. Only nValue is filled from the table, since these definitions
                // hold no value kind, unlike the enchantment ones in RelatedSkill.
                var attrib = new KMagicAttrib { nAttribType = property.ID };
                for (var k = 1; k <= KMagicAttrib.ValueCount; k++)
                {
                    // Either lookup may fail: the symbol may lack value k, or the level may lie
                    // below the first one given. The slot is then left as it was created.
                    if (symbol.Values.TryGetValue((byte)k, out var byLevel) && byLevel.TryGetValue((byte)level, out var entry))
                    {
                        // Interpolated values are fractional and are cut toward zero, not rounded.
                        // With level 1 = 10 and level 4 = 20 the slope is about 3.33, so level 3
                        // holds about 16.67 and is stored as 16.
                        attrib.nValue[k - 1] = (int)Math.Clamp(MathF.Truncate(entry.Value), int.MinValue, int.MaxValue);
                    }
                }

                // Reached for all 50 levels of a known symbol, even where no value was found.
                Properties[(byte)level].Set(property.ID, attrib);
            }
        }
    }
}
