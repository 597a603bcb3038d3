/*
 * These numbers name attribute kinds within the 16-bit range that GetAttributeDescription accepts:
 * it rejects an nAttribType outside short, then casts it to short as the key into
 * PropertyDefine.PropertiesByID. That method picks the text form by the property's symbol name,
 * not by these members, so a member added here gives no description by itself.
 */
namespace Quorin.Client.Items;

/// <summary>
/// The attribute kinds that the skill descriptions and skill queries handle by number. The symbol
/// table gives every kind its symbol and text; these keep the same numbers in every table.
/// </summary>
public enum MAGIC_ATTRIB : short
{
    magic_autoskill = 168,
    magic_addenchant = 221,
    magic_addedwithenemycount = 229,
    magic_trice_eff_seriesdamage_r = 1040,
    magic_skill_cost_v = 1281,
    magic_skill_mintimepercast_v = 1283,
    magic_skill_param1_v = 1286,
    magic_skill_statetime = 1290,
    magic_skill_mintimepercastonhorse_v = 1291,
    magic_skill_attackradius = 1301,
    magic_skill_startevent = 1302,
    magic_skill_flyevent = 1303,
    magic_skill_collideevent = 1304,
    magic_skill_vanishedevent = 1305,
    magic_skill_maxmissile = 1308,
    magic_missile_speed_v = 1538,
    magic_missile_lifetime_v = 1539,
    magic_missile_hitcount = 1544,
    magic_missile_range = 1545,
    magic_missile_ablility = 1548,
    /// <summary>
    /// The six damage-percent kinds run without a gap, the nth being 1792 + n: the first, which has
    /// no digit in its name, is 1793 and the fourth 1796.
    /// </summary>
    magic_skilladdition_adddamagepercent = 1793,
    magic_skilladdition_adddamagepercent2 = 1794,
    magic_skilladdition_adddamagepercent3 = 1795,
    magic_skilladdition_adddamagepercent4 = 1796,
    magic_skilladdition_adddamagepercent5 = 1797,
    magic_skilladdition_adddamagepercent6 = 1798,
    magic_skilladdition_addmissilethroughrate = 1804,
    magic_skilladdition_addpowerwhencol = 1805,
    magic_skilladdition_addrangewhencol = 1806,
    magic_skilladdition_addstartskill = 1807,
    magic_skilladdition_decautoskillcdtime = 1808,
    magic_skilladdition_addmissilenum = 1809,
    magic_skilladdition_addflyskill = 1810,
    magic_skilladdition_addvanishskill = 1811,
    /// <summary>
    /// Numbered like the damage-percent run, with the nth range kind at 2128 + n, so the sixth is
    /// 2134.
    /// </summary>
    magic_missileaaddition_addrange = 2129,
    magic_missileaaddition_addrange2 = 2130,
    magic_missileaaddition_addrange3 = 2131,
    magic_missileaaddition_addrange4 = 2132,
    magic_missileaaddition_addrange5 = 2133,
    magic_missileaaddition_addrange6 = 2134,
}
