/*
 * Builds the tooltip text of a property set in two stages. Describe walks the properties, where
 * Walk writes some lines at once and keeps in fields the values that belong further down or depend
 * on other properties; the Add methods then write the kept values in a fixed order. Nothing resets
 * those fields or the text, so an instance serves one Describe call. Text for a nested description
 * comes from a new instance made through QNGlobal.AnalysisPropertyInfo, whose depth counter ends a
 * cycle with an empty text. The child and support flags decide which parts are written, and
 * lookups that miss a skill or a symbol mostly leave the line out.
 */
using System.Text;
using Quorin.Client.Startup;
using Quorin.Engine.Text;

namespace Quorin.Client.Items;

/// <summary>
/// One run of <see cref="QNGlobal.AnalysisPropertyInfo"/>: walks a skill's property set at one level
/// and collects the rich-text lines with the walk's working state (cast intervals, the sub-skills it
/// casts, the damage additions, the automatic skill, the enchantment and the support groups).
/// Descriptions of other skills are made by <see cref="QNGlobal.AnalysisPropertyInfo"/> again.
/// </summary>
internal sealed class SkillPropertyDescriber
{
    /// <summary>
    /// A sub-skill whose RawPropertiesConfig equals this gets no section at all, not even its
    /// header; see AddSubSkill.
    /// </summary>
    public const string EmptyPropertiesConfig = "empty";
    /// <summary>
    /// Only a skill with this RawPropertiesConfig has its param1 value shown, as a maximum move
    /// distance; for other skills Walk drops that value.
    /// </summary>
    public const string MaxMoveConfig = "miyingzong";

    public const string MaxMoveFormat = "Cự ly di chuyển tối đa: <color=#ffff1a>{0}</color>";
    /// <summary>
    /// The last placeholder takes a whole description, which may run over several lines.
    /// </summary>
    public const string CastTogetherFormat = "Khi thi triển <color=yellow>[{0}]</color> đồng thời thi triển <color=yellow>[{1}]</color>\n{2}";
    public const string SupportDamageFormat = "Sát thương cộng thêm từ các kỹ năng hỗ trợ: <color=#ffff1a>{0}%</color>";
    public const string SupportHeaderFormat = "<color=#f868f1>Hỗ trợ:</color> <color=#0dff00>[{0}]</color>";
    public const string StartSkillHeaderFormat = "<color=#ffadfa>Đồng thời thi triển:</color> <color=#0dff00>[{0} (Cấp {1})]</color>";
    public const string VanishSkillHeaderFormat = "<color=#ffadfa>Kết thúc thi triển:</color> <color=#0dff00>[{0} (Cấp {1})]</color>";
    public const string FinishSkillHeaderFormat = "<color=#ffadfa>Đánh trúng thi triển:</color> <color=#0dff00>[{0} (Cấp {1})]</color>";
    public const string RangeHeaderOpen = "<color=#3d9eff>";
    public const string RangeHeaderClose = "</color>";

    /// <summary>
    /// Serves as both array size and loop bound for the damage additions, so it must cover the id
    /// range that Walk accepts for them.
    /// </summary>
    private const int DamageAdditionCount = 6;

    private readonly SkillDataEx _skill;
    private readonly int _level;
    private readonly bool _child;
    private readonly bool _support;
    private readonly StringBuilder _text = new();

    /// <summary>
    /// Both intervals are in seconds, and 0 means there is nothing to show. They wait for AddTotals
    /// because the mounted one is compared with the normal one, and either may come first in the
    /// walk.
    /// </summary>
    private float _castInterval;
    private float _mountedCastInterval;
    private SkillDataEx? _startSkill;
    private SkillDataEx? _flySkill;
    private SkillDataEx? _vanishSkill;
    private SkillDataEx? _finishSkill;
    /// <summary>
    /// One slot per damage addition id; a slot stays null when the property is absent or its target
    /// skill is unknown.
    /// </summary>
    private readonly (SkillDataEx Skill, KMagicAttrib Attrib)?[] _damageAdditions = new (SkillDataEx, KMagicAttrib)?[DamageAdditionCount];
    /// <summary>
    /// -1 in either field means that no automatic skill was found, and AddAutoSkill then writes
    /// nothing.
    /// </summary>
    private int _autoSkillID = -1;
    private int _autoSkillLevel = -1;
    private EnchantSkill? _enchant;
    private int _enchantLevel;

    // Host skill → texts, in the order the hosts first appear.
    private readonly OrderedDictionary<int, List<string>> _supportGroups = new();

    public SkillPropertyDescriber(SkillDataEx skill, int level, bool child, bool support)
    {
        _skill = skill;
        _level = level;
        _child = child;
        _support = support;
    }

    public string Describe(PropertyDictionary? properties)
    {
        // The enchant properties are merged into a clone because the set passed in can be the very
        // object held in the skill's level table. A null set becomes an empty one, so the range
        // from the skill's own fields and its sub-skills can still be described.
        var set = properties?.Clone() ?? new PropertyDictionary();
        if (!_support)
        {
            // This must come before the header and the walk, as both read the merged values.
            set.AddProperties(QNGlobal.GetEnchantProperties(_skill));
        }

        if (!_child)
        {
            AddHeader(set);
        }

        // The skill's own fields give the starting values, and the event properties met in the
        // walk may replace them, so these lines must stay ahead of the loop. The fly skill has no
        // such field here and comes from its property alone.
        _startSkill = KnownSkill(_skill.StartSkillID);
        _vanishSkill = KnownSkill(_skill.VanishSkillID);
        _finishSkill = KnownSkill(_skill.FinishSkillID);

        foreach (var (id, value) in set.GetDictionary())
        {
            if (value is KMagicAttrib attrib)
            {
                Walk(id, attrib);
            }
        }

        // The steps from here on read what the walk stored, so they can only run after it; their
        // order is the order of the tooltip's lower sections.
        AddTotals();
        AddSupportGroups();
        if (!_child)
        {
            AddEnchant();
            AddSubSkills();
        }

        AddAutoSkill();
        // Trimming removes the newline that Line puts after the last text, and also blank
        // separator lines that ended up with nothing after them.
        return _text.ToString().Trim();
    }

    private void AddHeader(PropertyDictionary set)
    {
        if (set.GetMagicAttrib((short)MAGIC_ATTRIB.magic_skill_cost_v) is { } cost)
        {
            LineIfAny(Describe(MAGIC_ATTRIB.magic_skill_cost_v, cost.nValue[0]));
        }

        var radius = set.GetMagicAttrib((short)MAGIC_ATTRIB.magic_skill_attackradius);
        var range = radius is not null ? radius.nValue[0] : _skill.AttackRadius;
        // A radius property takes precedence over the skill's AttackRadius even when it is 0: with
        // a property of 0 and an AttackRadius of 400, no range line is written.
        if ((radius is not null && range >= 1) || (radius is null && range > 0))
        {
            var description = DescriptionOf((short)MAGIC_ATTRIB.magic_skill_attackradius);
            // The check is needed before the colour tags are added, since tags around a missing
            // description would still count as text and LineIfAny would write them.
            if (!string.IsNullOrEmpty(description))
            {
                LineIfAny(ItemTextFormat.Format(RangeHeaderOpen + description + RangeHeaderClose, range));
            }
        }
    }

    private void Walk(short id, KMagicAttrib attrib)
    {
        // Three values are read for every property, including kinds that use only the first, so
        // nValue must hold at least three entries.
        int a = attrib.nValue[0], b = attrib.nValue[1], c = attrib.nValue[2];
        switch ((MAGIC_ATTRIB)id)
        {
            case MAGIC_ATTRIB.magic_autoskill:
                _autoSkillID = a;
                _autoSkillLevel = b;
                break;
            case MAGIC_ATTRIB.magic_addenchant:
                _enchant = Loader.EnchantSkills.GetValueOrDefault(a);
                _enchantLevel = b;
                break;
            case MAGIC_ATTRIB.magic_addedwithenemycount:
                // The values go in as third, then second: the first placeholder shows c and the
                // next one b, while a is the id of the added skill.
                LineIfAny(Describe(MAGIC_ATTRIB.magic_addedwithenemycount, c, b));
                if (KnownSkill(a) is { } added)
                {
                    // The added skill's set, described as a part of this skill.
                    var properties = SkillLevels.PropertiesAt(added, _level, out var level);
                    // Passing this skill with the added skill's set means that the element and the
                    // merged enchant properties are this skill's, while the level is the one found
                    // for the added skill.
                    Line(QNGlobal.AnalysisPropertyInfo(_skill, properties, level, true, false));
                }

                break;
            case MAGIC_ATTRIB.magic_trice_eff_seriesdamage_r:
                LineIfAny(Describe(MAGIC_ATTRIB.magic_trice_eff_seriesdamage_r, a, SkillTextSeams.GetSeriesText(_skill.ElementalSeries)));
                break;
            case MAGIC_ATTRIB.magic_skill_mintimepercast_v:
                _castInterval = ItemTextFormat.Seconds(a);
                break;
            case MAGIC_ATTRIB.magic_skill_param1_v:
                if (_skill.RawPropertiesConfig == MaxMoveConfig)
                {
                    Line(ItemTextFormat.Format(MaxMoveFormat, a));
                }

                break;
            case MAGIC_ATTRIB.magic_skill_statetime:
                if (!_child && a >= 1)
                {
                    LineIfAny(Describe(MAGIC_ATTRIB.magic_skill_statetime, ItemTextFormat.Seconds(a)));
                }

                break;
            case MAGIC_ATTRIB.magic_skill_mintimepercastonhorse_v:
                _mountedCastInterval = ItemTextFormat.Seconds(a);
                break;
            case MAGIC_ATTRIB.magic_skill_attackradius:
                // A description that is not a child gets its range from AddHeader, so only the
                // support form writes it here; a plain child shows none.
                if (_support)
                {
                    LineIfAny(Describe(MAGIC_ATTRIB.magic_skill_attackradius, a));
                }

                break;
            case MAGIC_ATTRIB.magic_skill_startevent:
                // An unknown id keeps the skill already chosen, so a bad event value does not
                // remove the one from the skill's fields. The three events below work the same
                // way.
                _startSkill = KnownSkill(a) ?? _startSkill;
                break;
            case MAGIC_ATTRIB.magic_skill_flyevent:
                _flySkill = KnownSkill(a) ?? _flySkill;
                break;
            case MAGIC_ATTRIB.magic_skill_collideevent:
                _finishSkill = KnownSkill(a) ?? _finishSkill;
                break;
            case MAGIC_ATTRIB.magic_skill_vanishedevent:
                _vanishSkill = KnownSkill(a) ?? _vanishSkill;
                break;
            case MAGIC_ATTRIB.magic_skill_maxmissile:
            case MAGIC_ATTRIB.magic_missile_hitcount:
                LineIfAny(Describe((MAGIC_ATTRIB)id, a));
                break;
            case MAGIC_ATTRIB.magic_missile_lifetime_v:
                LineIfAny(Describe(MAGIC_ATTRIB.magic_missile_lifetime_v, ItemTextFormat.Seconds(a)));
                break;
            case MAGIC_ATTRIB.magic_missile_speed_v:
            case MAGIC_ATTRIB.magic_missile_ablility:
                // Missile speed, ability and range appear only where an enchantment's effect on
                // another skill is described, which AddEnchant asks for with both flags set.
                if (_child && _support)
                {
                    LineIfAny(Describe((MAGIC_ATTRIB)id, a));
                }

                break;
            case MAGIC_ATTRIB.magic_missile_range:
                if (_child && _support)
                {
                    LineIfAny(Describe(MAGIC_ATTRIB.magic_missile_range, c));
                }

                break;
            case >= MAGIC_ATTRIB.magic_skilladdition_adddamagepercent and <= MAGIC_ATTRIB.magic_skilladdition_adddamagepercent6:
                if (KnownSkill(a) is { } target)
                {
                    // The distance from the first id is the slot: the first id gives 0, and an id
                    // 5 above it gives 5, the last slot. AddTotals turns the slot back into the
                    // id.
                    _damageAdditions[id - (short)MAGIC_ATTRIB.magic_skilladdition_adddamagepercent] = (target, attrib);
                }

                break;
            case MAGIC_ATTRIB.magic_skilladdition_addmissilethroughrate:
            case MAGIC_ATTRIB.magic_skilladdition_addpowerwhencol:
            case MAGIC_ATTRIB.magic_skilladdition_addrangewhencol:
            case MAGIC_ATTRIB.magic_skilladdition_addmissilenum:
                // For this and the other grouped kinds, a is the host skill's id and only picks
                // the group; the text is built from b and c.
                Support(a, Describe((MAGIC_ATTRIB)id, b, c));
                break;
            case MAGIC_ATTRIB.magic_skilladdition_addstartskill:
            case MAGIC_ATTRIB.magic_skilladdition_addflyskill:
            case MAGIC_ATTRIB.magic_skilladdition_addvanishskill:
                Support(a, CastTogether(a, b, c));
                break;
            case MAGIC_ATTRIB.magic_skilladdition_decautoskillcdtime:
                Support(a, Describe(MAGIC_ATTRIB.magic_skilladdition_decautoskillcdtime, ItemTextFormat.Seconds(c)));
                break;
            case >= MAGIC_ATTRIB.magic_missileaaddition_addrange and <= MAGIC_ATTRIB.magic_missileaaddition_addrange6:
                Support(a, Describe((MAGIC_ATTRIB)id, b));
                break;
            default:
                // Any kind without a case of its own gets the general attribute text, so a new
                // kind needs a case only if it must be shown differently, delayed or hidden.
                LineIfAny(QNGlobal.GetAttributeDescription(attrib));
                break;
        }
    }

    /// <summary>The line of a skill that casts another one with a host skill, or "" when either is unknown.</summary>
    private string CastTogether(int hostID, int addedID, int addedLevel)
    {
        if (KnownSkill(hostID) is not { } host || KnownSkill(addedID) is not { } added)
        {
            return string.Empty;
        }

        // When the added skill has no set for addedLevel, its highest level is used: a request for
        // 12 where the table ends at 10 describes level 10.
        var properties = SkillLevels.PropertiesAt(added, addedLevel, out var level);
        return ItemTextFormat.Format(
            CastTogetherFormat,
            RichTextParser.Escape(host.Name),
            RichTextParser.Escape(added.Name),
            QNGlobal.AnalysisPropertyInfo(added, properties, level, true, false));
    }

    private void AddTotals()
    {
        if (!_child && QNGlobal.GetTotalAppendDamageByOtherSkills(_skill) is var total and > 0)
        {
            Line(ItemTextFormat.Format(SupportDamageFormat, total));
        }

        if (_castInterval != 0f)
        {
            LineIfAny(Describe(MAGIC_ATTRIB.magic_skill_mintimepercast_v, _castInterval));
        }

        // Equal intervals give one line: 0.5 and 0.5 show only the normal one, while 0.5 and 1
        // show both. The exact float comparison holds because both values come from the same
        // conversion, so equal raw numbers give equal seconds.
        if (_mountedCastInterval != 0f && _mountedCastInterval != _castInterval)
        {
            LineIfAny(Describe(MAGIC_ATTRIB.magic_skill_mintimepercastonhorse_v, _mountedCastInterval));
        }

        // Children still get the interval lines above; only the damage additions below are left
        // out for them.
        if (_child)
        {
            return;
        }

        for (var i = 0; i < DamageAdditionCount; i++)
        {
            if (_damageAdditions[i] is { } addition)
            {
                var id = (MAGIC_ATTRIB)((short)MAGIC_ATTRIB.magic_skilladdition_adddamagepercent + i);
                LineIfAny(Describe(id, RichTextParser.Escape(addition.Skill.Name), addition.Attrib.nValue[1], addition.Attrib.nValue[2]));
            }
        }
    }

    private void AddSupportGroups()
    {
        foreach (var (hostID, texts) in _supportGroups)
        {
            // The host is checked only here, so texts collected for an unknown host are dropped
            // together with their header.
            if (KnownSkill(hostID) is not { } host)
            {
                continue;
            }

            Line(ItemTextFormat.Format(SupportHeaderFormat, RichTextParser.Escape(host.Name)));
            foreach (var text in texts)
            {
                Line(text);
            }
        }
    }

    private void AddEnchant()
    {
        if (_enchant is null || _enchantLevel <= 0)
        {
            return;
        }

        Line(string.Empty);
        foreach (var related in _enchant.RelatedSkills.Values)
        {
            if (KnownSkill(related.ID) is not { } target)
            {
                continue;
            }

            Line(ItemTextFormat.Format(SupportHeaderFormat, RichTextParser.Escape(target.Name)));
            // The set comes from the enchantment's own table, not from the target skill. The
            // support flag keeps the target's enchant properties from being merged into it, and
            // the child flag keeps out the target's header, enchantment and sub-skills.
            Line(QNGlobal.AnalysisPropertyInfo(target, SkillLevels.PropertiesAt(related, _enchantLevel), _enchantLevel, true, true));
        }
    }

    private void AddSubSkills()
    {
        // Start and fly skills share one header text, so a skill with both shows two sections that
        // look alike.
        AddSubSkill(_startSkill, StartSkillHeaderFormat);
        AddSubSkill(_flySkill, StartSkillHeaderFormat);
        AddSubSkill(_vanishSkill, VanishSkillHeaderFormat);
        AddSubSkill(_finishSkill, FinishSkillHeaderFormat);
    }

    private void AddSubSkill(SkillDataEx? subSkill, string headerFormat)
    {
        if (subSkill is null || subSkill.RawPropertiesConfig == EmptyPropertiesConfig)
        {
            return;
        }

        Line(string.Empty);
        var properties = SkillLevels.PropertiesAt(subSkill, _level, out var level);
        // The header names the level whose set was taken, which differs from this skill's level
        // when the sub-skill's table lacks it.
        Line(ItemTextFormat.Format(headerFormat, RichTextParser.Escape(subSkill.Name), level));
        Line(QNGlobal.AnalysisPropertyInfo(subSkill, properties, level, true, false));
    }

    private void AddAutoSkill()
    {
        if (_autoSkillID == -1 || _autoSkillLevel == -1)
        {
            return;
        }

        // The text is appended without a newline, which works because this is the last step before
        // the final trim.
        _text.Append(QNGlobal.GetAutoSkillDesc(_autoSkillID, _autoSkillLevel));
    }

    /// <summary>Adds a text to the group of a host skill; the group exists from the first mention, even without a text.</summary>
    private void Support(int hostID, string text)
    {
        if (!_supportGroups.TryGetValue(hostID, out var texts))
        {
            texts = new List<string>();
            _supportGroups.Add(hostID, texts);
        }

        // An empty text adds no line, but the group made above stays, so a known host still gets
        // its header.
        if (text.Length > 0)
        {
            texts.Add(text);
        }
    }

    /// <summary>
    /// Ids of 0 or below mean no skill and are not looked up; a null entry in the table also counts
    /// as unknown.
    /// </summary>
    private static SkillDataEx? KnownSkill(int id) => id > 0 && Loader.Skills.TryGetValue(id, out var skill) ? skill : null;

    private static string? DescriptionOf(short id) => PropertyDefine.PropertiesByID.TryGetValue(id, out var property) ? property.Description : null;

    /// <summary>The symbol table's text of a kind with the given values; "" when the table lacks the kind.</summary>
    private static string Describe(MAGIC_ATTRIB id, params object?[] args) => ItemTextFormat.Format(DescriptionOf((short)id), args);

    /// <summary>
    /// An empty text still adds a newline, which is how the callers make blank separator lines; use
    /// LineIfAny where an empty text should leave no trace.
    /// </summary>
    private void Line(string text) => _text.Append(text).Append('\n');

    // Lines built from the symbol table are left out when the table has no text for them.
    private void LineIfAny(string text)
    {
        if (text.Length > 0)
        {
            Line(text);
        }
    }
}
