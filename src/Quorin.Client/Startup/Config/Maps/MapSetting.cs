/*
 * Turns the rules description of one map into typed settings. Parse first fetches the eight
 * section elements under the root, then reads each rule as an attribute of its section, so a rule
 * is found only when it sits in the section the code asks for. The two ban lists become sets for
 * quick lookup by ID. Dispose empties those sets and leaves the other values as they were, so the
 * rules should be consulted before it is called.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// The rules of one map, read from the rules description inside the map's own package when the map
/// is loaded. Every value sits on a child element of the description's root.
/// </summary>
public sealed class MapSetting : IDisposable
{
    public int DropRate { get; set; }

    public int ExpRate { get; set; }

    public int MoneyRate { get; set; }

    /// <summary>
    /// This flag and the Allow flags start as false, so an object made with new instead of Parse
    /// permits nothing until they are set.
    /// </summary>
    public bool IsCopyScene { get; set; }

    public bool FreePK { get; set; }

    public bool AllowPK { get; set; }

    public bool AllowStall { get; set; }

    public bool AllowTrade { get; set; }

    public int PKAllSubStamina { get; set; }

    public int SitHealHP { get; set; }

    public int SitHealMP { get; set; }

    public int SitHealStamina { get; set; }

    public long SubPKValueTick { get; set; }

    /// <summary>The PK status the map forces; −1 when it forces none.</summary>
    public int ForceChangePKStatusTo { get; set; } = -1;

    public bool AllowChangePKStatus { get; set; }

    public bool AllowFightTarget { get; set; }

    public bool AllowChallenge { get; set; }

    public bool AllowUseSkill { get; set; }

    public bool AllowUseOffensiveSkill { get; set; }

    /// <summary>
    /// Skill IDs from a list separated by semicolons; a repeated ID is kept once, so "12;15;12"
    /// gives a set of 12 and 15.
    /// </summary>
    public HashSet<int> BanSkills { get; set; } = new();

    public bool AllowTeam { get; set; }

    public bool AllowCreateTeam { get; set; }

    public bool AllowInviteToTeam { get; set; }

    public bool AllowKickFromTeam { get; set; }

    public bool AllowLeaveTeam { get; set; }

    public bool AllowJoinTeam { get; set; }

    public bool AllowChangeTeamLeader { get; set; }

    public bool AllowUseItem { get; set; }

    /// <summary>
    /// Item IDs, split and stored in the same way as BanSkills, but taken from the "Item" section.
    /// </summary>
    public HashSet<int> BanItems { get; set; } = new();

    public bool AllowReviveAtPos { get; set; }

    public bool AllowUseReviveMedicine { get; set; }

    public static MapSetting Parse(XElement root)
    {
        // The sections are looked up before any rule is read; a root that lacks one fails here, so
        // no partly filled settings are returned.
        var rate = XmlAttributes.Child(root, "RateConfig");
        var basic = XmlAttributes.Child(root, "Base");
        // FreePK, AllowPK and PKAllSubStamina are not read from this section but from "Base";
        // moving them here would make the lookup miss them.
        var pk = XmlAttributes.Child(root, "PK");
        var challenge = XmlAttributes.Child(root, "Challenge");
        var skill = XmlAttributes.Child(root, "Skill");
        var team = XmlAttributes.Child(root, "Team");
        var item = XmlAttributes.Child(root, "Item");
        var revive = XmlAttributes.Child(root, "Revive");

        // Read as text first, because an empty value must become −1 while a written "0" must stay
        // 0 as a status to force. With "2" the length is 1, so the number is parsed and the result
        // is 2.
        var forced = XmlAttributes.Text(pk, "ForceChangePKStatusTo");
        return new MapSetting
        {
            DropRate = XmlAttributes.Int(rate, "DropRate"),
            ExpRate = XmlAttributes.Int(rate, "ExpRate"),
            MoneyRate = XmlAttributes.Int(rate, "MoneyRate"),
            IsCopyScene = XmlAttributes.Boolean(basic, "IsCopyScene"),
            FreePK = XmlAttributes.Boolean(basic, "FreePK"),
            AllowPK = XmlAttributes.Boolean(basic, "AllowPK"),
            AllowStall = XmlAttributes.Boolean(basic, "AllowStall"),
            AllowTrade = XmlAttributes.Boolean(basic, "AllowTrade"),
            PKAllSubStamina = XmlAttributes.Int(basic, "PKAllSubStamina"),
            SitHealHP = XmlAttributes.Int(basic, "SitHealHP"),
            SitHealMP = XmlAttributes.Int(basic, "SitHealMP"),
            SitHealStamina = XmlAttributes.Int(basic, "SitHealStamina"),
            SubPKValueTick = XmlAttributes.Long(pk, "SubPKValueTick"),
            ForceChangePKStatusTo = forced.Length == 0 ? -1 : XmlAttributes.Int(pk, "ForceChangePKStatusTo"),
            AllowChangePKStatus = XmlAttributes.Boolean(pk, "AllowChangePKStatus"),
            AllowFightTarget = XmlAttributes.Boolean(pk, "AllowFightTarget"),
            AllowChallenge = XmlAttributes.Boolean(challenge, "AllowChallenge"),
            AllowUseSkill = XmlAttributes.Boolean(skill, "AllowUseSkill"),
            AllowUseOffensiveSkill = XmlAttributes.Boolean(skill, "AllowUseOffensiveSkill"),
            BanSkills = new HashSet<int>(XmlAttributes.IntList(skill, "BanSkills", ';')),
            AllowTeam = XmlAttributes.Boolean(team, "AllowTeam"),
            AllowCreateTeam = XmlAttributes.Boolean(team, "AllowCreateTeam"),
            AllowInviteToTeam = XmlAttributes.Boolean(team, "AllowInviteToTeam"),
            AllowKickFromTeam = XmlAttributes.Boolean(team, "AllowKickFromTeam"),
            AllowLeaveTeam = XmlAttributes.Boolean(team, "AllowLeaveTeam"),
            AllowJoinTeam = XmlAttributes.Boolean(team, "AllowJoinTeam"),
            AllowChangeTeamLeader = XmlAttributes.Boolean(team, "AllowChangeTeamLeader"),
            AllowUseItem = XmlAttributes.Boolean(item, "AllowUseItem"),
            BanItems = new HashSet<int>(XmlAttributes.IntList(item, "BanItems", ';')),
            AllowReviveAtPos = XmlAttributes.Boolean(revive, "AllowReviveAtPos"),
            AllowUseReviveMedicine = XmlAttributes.Boolean(revive, "AllowUseReviveMedicine"),
        };
    }

    /// <summary>Empties the banned skill and item sets (the map data calls it when the map is left).</summary>
    public void Dispose()
    {
        // Clears the set in place, so code that still holds a reference to it sees it empty too,
        // and a later Contains returns false for every ID. A second call does no harm.
        BanSkills.Clear();
        BanItems.Clear();
    }
}
