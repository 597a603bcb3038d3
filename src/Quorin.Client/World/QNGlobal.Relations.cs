using System.Diagnostics.CodeAnalysis;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// How the player stands towards another world object: teammate, family member, guild mate, enemy,
/// dangerous player or a target that may be attacked. They choose colours and targets only; the
/// server decides every real outcome. They read the game data (<see cref="Global.Data"/>): the own
/// role record, the other roles in view and the team list, and the current map's
/// <see cref="Startup.MapSetting.AllowPK"/>. Without game data or an own role record every answer
/// is false. Main thread only.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>No duel is running.</summary>
    public const int NoChallengePartner = -1;

    private static HashSet<int> activeFightWith = new();

    /// <summary>The role identifier of the running duel's partner; <see cref="NoChallengePartner"/> outside a duel.</summary>
    public static int ChallengePartnerID { get; set; } = NoChallengePartner;

    /// <summary>The roles the player has an open fight with; setting null empties it.</summary>
    public static HashSet<int> ActiveFightWith
    {
        get => activeFightWith;
        set => activeFightWith = value ?? new HashSet<int>();
    }

    /// <summary>True when an entry of the team list has the object's role identifier. A carriage stands for its escort.</summary>
    public static bool IsTeammate(GSprite? sprite)
    {
        if (sprite is null || Global.Data is not { RoleData: { } own } data)
        {
            return false;
        }

        if (SettledByEscort(ref sprite, own, outOfView: true, ownEscort: true, out var settled))
        {
            return settled;
        }

        // Asked for every role in view five times a second: a loop, not a capturing lambda.
        var roleID = sprite.RoleID;
        foreach (var member in data.Teammates)
        {
            if (member is not null && member.RoleID == roleID)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the object is another role in view of the player's family (identifiers equal and at least 1).</summary>
    public static bool IsSameFamily(GSprite? sprite) =>
        OtherRoleOf(sprite, out var own, out var other) && SameGroup(other.FamilyID, own.FamilyID);

    /// <summary>True when the object is another role in view of the player's guild (identifiers equal and at least 1). A carriage stands for its escort.</summary>
    public static bool IsGuildMate(GSprite? sprite)
    {
        if (sprite is null || Global.Data is not { RoleData: { } own })
        {
            return false;
        }

        if (SettledByEscort(ref sprite, own, outOfView: true, ownEscort: true, out var settled))
        {
            return settled;
        }

        return OtherRoleOf(sprite, out own, out var other) && SameGroup(other.GuildID, own.GuildID);
    }

    /// <summary>
    /// True when the object is hostile to the player. Nothing in a safe area is. A carriage stands for
    /// its escort (an escort out of view: hostile; the player's own carriage: not). Objects other than
    /// other roles are hostile by camp. Other roles are hostile only on maps that allow player fights:
    /// the duel partner and open-fight roles always, two roles in mode Custom by camp, else never a
    /// teammate, family member or guild mate, and else by the two modes (All, then Server by home
    /// server, Team and Guild against each other, then Moral against a role that has killed).
    /// </summary>
    public static bool IsEnemy(GSprite? sprite)
    {
        if (!OwnSide(sprite, out var own, out var data) || InSafeArea(sprite.PositionInVector2))
        {
            return false;
        }

        if (SettledByEscort(ref sprite, own, outOfView: true, ownEscort: false, out var settled))
        {
            return settled;
        }

        if (!data.OtherRoles.TryGetValue(sprite.RoleID, out var other) || other is null)
        {
            return IsHostileByCamp(sprite) && sprite.Camp != own.Camp;
        }

        if (!MapAllowsPK())
        {
            return false;
        }

        if (IsFightPartner(other.RoleID))
        {
            return true;
        }

        if (BothCustom(own, other))
        {
            return CampsOpposed(own.Camp, other.Camp);
        }

        if (IsMember(sprite))
        {
            return false;
        }

        var mine = (PKMode)own.PKMode;
        var theirs = (PKMode)other.PKMode;
        if (mine == PKMode.All || theirs == PKMode.All)
        {
            return true;
        }

        if (mine == PKMode.Server || theirs == PKMode.Server)
        {
            return own.ZoneID != other.ZoneID;
        }

        if (IsTeamOrGuild(mine) && IsTeamOrGuild(theirs))
        {
            return true;
        }

        return (mine == PKMode.Moral && other.PKValue > 0) || (theirs == PKMode.Moral && own.PKValue > 0);
    }

    /// <summary>
    /// True when the player may attack the object now: it is an enemy (so outside a safe area) and, for
    /// another role, the map allows player fights and it is the duel partner, an open-fight role, a
    /// role of another camp when both are in mode Custom, or (not a teammate, family member or guild
    /// mate) the player is not in mode Peace. Other objects are attacked by camp.
    /// </summary>
    public static bool CanAttack(GSprite? sprite)
    {
        if (!OwnSide(sprite, out var own, out var data) || !IsEnemy(sprite))
        {
            return false;
        }

        if (SettledByEscort(ref sprite, own, outOfView: true, ownEscort: false, out var settled))
        {
            return settled;
        }

        if (!data.OtherRoles.TryGetValue(sprite.RoleID, out var other) || other is null)
        {
            return IsHostileByCamp(sprite);
        }

        if (!MapAllowsPK())
        {
            return false;
        }

        if (IsFightPartner(other.RoleID))
        {
            return true;
        }

        if (BothCustom(own, other))
        {
            return CampsOpposed(own.Camp, other.Camp);
        }

        return !IsMember(sprite) && (PKMode)own.PKMode != PKMode.Peace;
    }

    /// <summary>
    /// True when another role threatens the player by his own mode (the duel partner and open-fight
    /// roles are enemies but not shown as dangerous): only on maps that allow player fights and
    /// outside safe areas; in mode Custom on both sides by camp; never a teammate, family member or
    /// guild mate; else when he is in mode All, in mode Server from another home server, in Team or
    /// Guild while the player is too, or in mode Moral while the player has killed. A carriage stands
    /// for its escort (out of view: dangerous; the player's own: not).
    /// </summary>
    public static bool IsDangerous(GSprite? sprite)
    {
        if (!OwnSide(sprite, out var own, out var data) || InSafeArea(sprite.PositionInVector2))
        {
            return false;
        }

        if (SettledByEscort(ref sprite, own, outOfView: true, ownEscort: false, out var settled))
        {
            return settled;
        }

        if (!data.OtherRoles.TryGetValue(sprite.RoleID, out var other) || other is null || !MapAllowsPK()
            || IsFightPartner(other.RoleID))
        {
            return false;
        }

        if (BothCustom(own, other))
        {
            return CampsOpposed(own.Camp, other.Camp);
        }

        if (IsMember(sprite))
        {
            return false;
        }

        var mine = (PKMode)own.PKMode;
        var theirs = (PKMode)other.PKMode;
        return theirs switch
        {
            PKMode.All => true,
            PKMode.Server => own.ZoneID != other.ZoneID,
            _ when IsTeamOrGuild(mine) && IsTeamOrGuild(theirs) => true,
            PKMode.Moral => own.PKValue > 0,
            _ => false,
        };
    }

    /// <summary>Copies a team member's map, position, life, avatar and faction into the first team-list entry of that role; nothing when none has it.</summary>
    public static void UpdateTeammateAttributes(TeamMemberAttributes? attributes)
    {
        if (attributes is null || Global.Data is not { } data)
        {
            return;
        }

        var member = data.Teammates.Find(entry => entry is not null && entry.RoleID == attributes.RoleID);
        if (member is null)
        {
            return;
        }

        member.MapCode = attributes.MapCode;
        member.PosX = attributes.PosX;
        member.PosY = attributes.PosY;
        member.HP = attributes.HP;
        member.MaxHP = attributes.MaxHP;
        member.AvartaID = attributes.AvartaID;
        member.FactionID = attributes.FactionID;
    }

    /// <summary>Puts the duel and open-fight state back to its start; for tests.</summary>
    internal static void ResetRelations()
    {
        ChallengePartnerID = NoChallengePartner;
        activeFightWith = new HashSet<int>();
    }

    // The player's own side; the player's own object is never judged against himself, whatever
    // his records say.
    private static bool OwnSide(
        [NotNullWhen(true)] GSprite? sprite,
        [NotNullWhen(true)] out RoleData? own,
        [NotNullWhen(true)] out GData? data)
    {
        data = Global.Data;
        own = data?.RoleData;
        return sprite is not null && own is not null && data is not null
            && !sprite.IsLeader && !ReferenceEquals(sprite, data.Leader);
    }

    /// <summary>
    /// A trader carriage stands for its escort. True (with <paramref name="result"/>) when that
    /// settles the question: the escort is the player (<paramref name="ownEscort"/>) or is not in
    /// view (<paramref name="outOfView"/>). Otherwise <paramref name="sprite"/> becomes the escort's
    /// object, or stays as it is when it is no carriage.
    /// </summary>
    private static bool SettledByEscort(ref GSprite sprite, RoleData own, bool outOfView, bool ownEscort, out bool result)
    {
        result = false;
        if (sprite.TraderCarriageData is not { } carriage)
        {
            return false;
        }

        if (carriage.OwnerID == own.RoleID)
        {
            result = ownEscort;
            return true;
        }

        // Another carriage under the escort's number is no escort: one step only, never a chain.
        if (QNObjectsManager.Instance?.FindObject(carriage.OwnerID) is not GSprite owner || owner.TraderCarriageData is not null)
        {
            result = outOfView;
            return true;
        }

        sprite = owner;
        return false;
    }

    private static bool OtherRoleOf(
        GSprite? sprite,
        [NotNullWhen(true)] out RoleData? own,
        [NotNullWhen(true)] out RoleData? other)
    {
        other = null;
        own = Global.Data?.RoleData;
        return sprite is not null && own is not null
            && Global.Data!.OtherRoles.TryGetValue(sprite.RoleID, out other) && other is not null;
    }

    // Two identifiers below 1 are no family or guild.
    private static bool SameGroup(int theirs, int mine) => !(theirs < 1 && mine < 1) && theirs == mine;

    private static bool IsMember(GSprite sprite) => IsTeammate(sprite) || IsSameFamily(sprite) || IsGuildMate(sprite);

    private static bool IsHostileByCamp(GSprite sprite) =>
        sprite.Camp != GSprite.NoCamp && sprite.MonsterData?.MonsterType != (int)MonsterTypes.DynamicNPC;

    private static bool MapAllowsPK() => Global.CurrentMapData?.Setting?.AllowPK == true;

    private static bool IsFightPartner(int roleID) =>
        (ChallengePartnerID != NoChallengePartner && ChallengePartnerID == roleID) || ActiveFightWith.Contains(roleID);

    private static bool BothCustom(RoleData own, RoleData other) =>
        (PKMode)own.PKMode == PKMode.Custom && (PKMode)other.PKMode == PKMode.Custom;

    private static bool CampsOpposed(int mine, int theirs) =>
        mine != GSprite.NoCamp && theirs != GSprite.NoCamp && mine != theirs;

    private static bool IsTeamOrGuild(PKMode mode) => mode is PKMode.Team or PKMode.Guild;
}
