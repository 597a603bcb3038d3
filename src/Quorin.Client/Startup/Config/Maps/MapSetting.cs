using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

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

    public HashSet<int> BanSkills { get; set; } = new();

    public bool AllowTeam { get; set; }

    public bool AllowCreateTeam { get; set; }

    public bool AllowInviteToTeam { get; set; }

    public bool AllowKickFromTeam { get; set; }

    public bool AllowLeaveTeam { get; set; }

    public bool AllowJoinTeam { get; set; }

    public bool AllowChangeTeamLeader { get; set; }

    public bool AllowUseItem { get; set; }

    public HashSet<int> BanItems { get; set; } = new();

    public bool AllowReviveAtPos { get; set; }

    public bool AllowUseReviveMedicine { get; set; }

    public static MapSetting Parse(XElement root)
    {
        var rate = RequiredChild(root, "RateConfig");
        var basic = RequiredChild(root, "Base");
        var pk = RequiredChild(root, "PK");
        var challenge = RequiredChild(root, "Challenge");
        var skill = RequiredChild(root, "Skill");
        var team = RequiredChild(root, "Team");
        var item = RequiredChild(root, "Item");
        var revive = RequiredChild(root, "Revive");

        var forced = ReadText(pk, "ForceChangePKStatusTo");
        return new MapSetting
        {
            DropRate = ReadInt(rate, "DropRate"),
            ExpRate = ReadInt(rate, "ExpRate"),
            MoneyRate = ReadInt(rate, "MoneyRate"),
            IsCopyScene = ReadBool(basic, "IsCopyScene"),
            FreePK = ReadBool(basic, "FreePK"),
            AllowPK = ReadBool(basic, "AllowPK"),
            AllowStall = ReadBool(basic, "AllowStall"),
            AllowTrade = ReadBool(basic, "AllowTrade"),
            PKAllSubStamina = ReadInt(basic, "PKAllSubStamina"),
            SitHealHP = ReadInt(basic, "SitHealHP"),
            SitHealMP = ReadInt(basic, "SitHealMP"),
            SitHealStamina = ReadInt(basic, "SitHealStamina"),
            SubPKValueTick = ReadLong(pk, "SubPKValueTick"),
            ForceChangePKStatusTo = forced.Length == 0 ? -1 : ReadInt(pk, "ForceChangePKStatusTo"),
            AllowChangePKStatus = ReadBool(pk, "AllowChangePKStatus"),
            AllowFightTarget = ReadBool(pk, "AllowFightTarget"),
            AllowChallenge = ReadBool(challenge, "AllowChallenge"),
            AllowUseSkill = ReadBool(skill, "AllowUseSkill"),
            AllowUseOffensiveSkill = ReadBool(skill, "AllowUseOffensiveSkill"),
            BanSkills = new HashSet<int>(ReadIntList(skill, "BanSkills", ';')),
            AllowTeam = ReadBool(team, "AllowTeam"),
            AllowCreateTeam = ReadBool(team, "AllowCreateTeam"),
            AllowInviteToTeam = ReadBool(team, "AllowInviteToTeam"),
            AllowKickFromTeam = ReadBool(team, "AllowKickFromTeam"),
            AllowLeaveTeam = ReadBool(team, "AllowLeaveTeam"),
            AllowJoinTeam = ReadBool(team, "AllowJoinTeam"),
            AllowChangeTeamLeader = ReadBool(team, "AllowChangeTeamLeader"),
            AllowUseItem = ReadBool(item, "AllowUseItem"),
            BanItems = new HashSet<int>(ReadIntList(item, "BanItems", ';')),
            AllowReviveAtPos = ReadBool(revive, "AllowReviveAtPos"),
            AllowUseReviveMedicine = ReadBool(revive, "AllowUseReviveMedicine"),
        };
    }

    /// <summary>Empties the banned skill and item sets (the map data calls it when the map is left).</summary>
    public void Dispose()
    {
        BanSkills.Clear();
        BanItems.Clear();
    }
}
