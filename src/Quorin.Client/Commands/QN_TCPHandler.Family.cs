using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Family requests, UTF-8 so that Vietnamese names pass unchanged. In play, except the two notice
// records. Own values (role, family) are read from the own role record when the request is sent.
public static partial class QN_TCPHandler
{
    /// <summary>Founds a family: the own role, then the name; a name holding ':' is refused with a notice. In play.</summary>
    public static void SpriteCreateFamily(string NameFamily)
    {
        if (!Refused(NameFamily, RequestTexts.InvalidFamilyName))
        {
            SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_CREATE, role => TextFields.Join(role.RoleID, NameFamily));
        }
    }

    /// <summary>Asks to join a family: the own role, the family. In play.</summary>
    public static void SendToSeverFamilyAskToJoin(int familyID) =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_REQUESTJOIN, role => TextFields.Join(role.RoleID, familyID));

    /// <summary>Removes a member from the own family: the member, the own family. In play.</summary>
    public static void SendToSeverKickMemberOutFamily(int roleID) =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_KICKMEMBER, role => TextFields.Join(roleID, role.FamilyID));

    /// <summary>Asks for the list of families: the own role. In play.</summary>
    public static void SendToSeverFamilyList() =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_GETLISTFAMILY, role => TextFields.Join(role.RoleID));

    /// <summary>Writes the notice for members (a record; sent in any state).</summary>
    public static void SendToSeverChangeSlogsn(string Slogen) => SendFamilySlogan(TCPGameServerCmds.CMD_QN_FAMILY_CHANGENOTIFY, Slogen);

    /// <summary>Writes the notice shown to players who ask to join (a record; sent in any state).</summary>
    public static void SendToSeverChangeRequestFamily(string Slogen) => SendFamilySlogan(TCPGameServerCmds.CMD_QN_FAMILY_CHANGE_REQUESTJOIN_NOTIFY, Slogen);

    /// <summary>Sets a member's family rank. In play.</summary>
    public static void SendToSeverChangeRank(int roleID, int rank)
    {
        if (InPlay)
        {
            SendText(TCPGameServerCmds.CMD_QN_FAMILY_CHANGE_RANK, TextFields.Join(roleID, rank));
        }
    }

    /// <summary>Answers a join request: the asking player, 1 accept or 0 refuse, the own family. In play.</summary>
    public static void SendToSeverFamilyResponseRequest(int RoleID, int Accpect) =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_RESPONSE_REQUEST, role => TextFields.Join(RoleID, Accpect, role.FamilyID));

    /// <summary>Leaves the own family: the own role, the own family. In play.</summary>
    public static void SendToSeverOutFamily() =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_QUIT, role => TextFields.Join(role.RoleID, role.FamilyID));

    /// <summary>Asks for the own family's window: the own family. In play.</summary>
    public static void SendToSeverOpenFamily() =>
        SendFamilyText(TCPGameServerCmds.CMD_QN_FAMILY_OPEN, role => TextFields.Join(role.FamilyID));

    private static void SendFamilyText(TCPGameServerCmds cmd, Func<RoleData, string> body)
    {
        if (InPlay && OwnRole(cmd) is { } role)
        {
            SendText(cmd, body(role));
        }
    }

    private static void SendFamilySlogan(TCPGameServerCmds cmd, string slogan)
    {
        if (OwnRole(cmd) is { } role)
        {
            SendRecord(cmd, new ChangeSlogenFamily { FamilyID = role.FamilyID, Slogen = slogan });
        }
    }
}
