using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Guild requests (ASCII unless marked); none waits for play. Own values (role, guild) are read
// from the own role record when the request is sent.
public static partial class QN_TCPHandler
{
    /// <summary>Founds a guild (UTF-8); a name holding ':' is refused with a notice.</summary>
    public static void SendCreateGuild(string guildName)
    {
        if (!Refused(guildName, RequestTexts.InvalidGuildName))
        {
            SendText(TCPGameServerCmds.CMD_QN_GUILD_CREATE, guildName ?? string.Empty);
        }
    }

    /// <summary>Asks for the own guild: the own role, the own guild.</summary>
    public static void SendGetGuildInfo() =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_GETINFO, role => TextFields.Join(role.RoleID, role.GuildID));

    /// <summary>Asks for a page of the members: the own role, the own guild, the page.</summary>
    public static void SendGetGuildMembers(int pageID) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_GETMEMBERLIST, role => TextFields.Join(role.RoleID, role.GuildID, pageID));

    public static void SendChangeGuildMemberRank(int roleID, int rank) =>
        SendAscii(TCPGameServerCmds.CMD_QN_GUILD_CHANGERANK, TextFields.Join(roleID, rank));

    /// <summary>Removes a family from the own guild: the own guild, the family.</summary>
    public static void SendGuildKickoutFamily(int familyID) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_KICKFAMILY, role => TextFields.Join(role.GuildID, familyID));

    /// <summary>Asks for a page of the excellent members: the own role, the own guild, the page.</summary>
    public static void SendGetGuildExcellenceMembers(int pageID) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_GETGIFTED, role => TextFields.Join(role.RoleID, role.GuildID, pageID));

    /// <summary>Asks for the office ranks: the own role, the own guild.</summary>
    public static void SendGetGuildOfficialRankInfo() =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_OFFICE_RANK, role => TextFields.Join(role.RoleID, role.GuildID));

    /// <summary>Votes for a member: the own role, the own guild, the member.</summary>
    public static void SendVoteExcellenceMember(int memberRoleID) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_VOTEGIFTED, role => TextFields.Join(role.RoleID, role.GuildID, memberRoleID));

    /// <summary>Gives money to the guild: the own role, the own guild, the amount.</summary>
    public static void SendDedicateMoneyToGuild(int amount) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_DONATE, role => TextFields.Join(role.RoleID, role.GuildID, amount));

    /// <summary>Sets the share members may withdraw: the own guild, the rate.</summary>
    public static void SendChangeGuildProfit(int rate) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_CHANGE_MAXWITHDRAW, role => TextFields.Join(role.GuildID, rate));

    /// <summary>Writes the guild's notice (a record with the own guild).</summary>
    public static void SendChangeGuildSlogan(string slogan)
    {
        if (OwnRole(TCPGameServerCmds.CMD_QN_GUILD_CHANGE_NOTIFY) is { } role)
        {
            SendRecord(TCPGameServerCmds.CMD_QN_GUILD_CHANGE_NOTIFY, new GuildChangeSlogan { GuildID = role.GuildID, Slogan = slogan });
        }
    }

    /// <summary>Asks for a page of the shares: the own guild, the page.</summary>
    public static void SendGetGuildShareList(int pageID) =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_GETSHARE, role => TextFields.Join(role.GuildID, pageID));

    /// <summary>Asks to bring the own family into the browsed player's guild: that guild, that player.</summary>
    public static void SendAskToJoinGuild(int guildID, int roleID) =>
        SendAscii(TCPGameServerCmds.CMD_QN_GUILD_ASKJOIN, TextFields.Join(guildID, roleID));

    /// <summary>Invites a family leader's family into the own guild.</summary>
    public static void SendInviteToGuild(int partnerRoleID) => SendAscii(TCPGameServerCmds.CMD_QN_GUILD_INVITE, Decimal(partnerRoleID));

    /// <summary>Withdraws own guild money.</summary>
    public static void SendWithdrawSelfGuildMoney(int amount) => SendAscii(TCPGameServerCmds.CMD_QN_GUILD_DOWTIHDRAW, Decimal(amount));

    /// <summary>Takes the own family out of the guild: the own guild.</summary>
    public static void SendFamilyQuitGuild() =>
        SendGuildText(TCPGameServerCmds.CMD_QN_GUILD_FAMILYQUIT, role => TextFields.Join(role.GuildID));

    /// <summary>Registers members for the guild war: the own guild, a ':', then the members joined by ':' (none: the guild and one ':').</summary>
    public static void SendRegisterGuildWar(int[] roleIDs)
    {
        ArgumentNullException.ThrowIfNull(roleIDs);
        SendGuildText(
            TCPGameServerCmds.CMD_QN_GUILD_WAR_REGISTER,
            role => Decimal(role.GuildID) + ":" + string.Join(':', roleIDs.Select(Decimal)));
    }

    private static void SendGuildText(TCPGameServerCmds cmd, Func<RoleData, string> body)
    {
        if (OwnRole(cmd) is { } role)
        {
            SendAscii(cmd, body(role));
        }
    }
}
