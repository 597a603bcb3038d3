using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Friends;

/// <summary>
/// The friend lists of roles in play (142 list, 143 add or move, 144 remove, 145 turn a request down,
/// 146 ask to be friends), kept in the store. A relation is the role's own; asking and turning down
/// reach the other role's client when it is in play.
/// </summary>
public sealed class SandboxFriends
{
    /// <summary>Relations one list may hold.</summary>
    public const int MaxPerList = 100;

    /// <summary>Answers of 143 in place of a relation: the list is full, the player does not exist.</summary>
    public const int ListFull = -10001;
    public const int NoSuchPlayer = -10000;

    public const string NotOnlineText = "Người chơi hiện không trực tuyến.";

    private readonly SandboxFriendStore friends;
    private readonly SandboxAccounts accounts;
    private readonly SandboxWorld world;

    internal SandboxFriends(SandboxFriendStore friends, SandboxAccounts accounts, SandboxWorld world)
    {
        this.friends = friends;
        this.accounts = accounts;
        this.world = world;
    }

    internal void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETFRIENDS, List);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, Add);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, Remove);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_REJECTFRIEND, Reject);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_ASKFRIEND, Ask);
    }

    private static int? Int(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private FriendData Record(SandboxFriendStore.Relation relation, SandboxRole? other)
    {
        var place = world.PositionOf(relation.OtherRoleID);
        return new FriendData
        {
            DbID = relation.DbID,
            OtherRoleID = relation.OtherRoleID,
            OtherRoleName = other?.RoleName ?? string.Empty,
            OtherLevel = other?.Level ?? 0,
            FactionID = other?.FactionID ?? 0,
            OnlineState = world.SessionOf(relation.OtherRoleID) is null ? 0 : 1,
            MapCode = place?.MapCode ?? -1,
            PosX = place?.X ?? 0,
            PosY = place?.Y ?? 0,
            FriendType = relation.FriendType,
        };
    }

    // "role": every relation of the role, with the other role's name, level, faction and whether it plays.
    private void List(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role)
        {
            return;
        }

        var list = friends.RelationsOf(role.RoleID).Select(r => Record(r, accounts.FindByID(r.OtherRoleID))).ToList();
        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_GETFRIENDS, list);
    }

    // "dbID:role:name:kind": the other role by identifier, else by name; not oneself.
    private void Add(SandboxGameSession session, SandboxClientCommand command)
    {
        var fields = command.Fields;
        if (world.RoleOf(session) is not { } role || fields.Length != 4 || Int(fields, 1) is not { } otherID || Int(fields, 3) is not { } kind || kind is < 0 or > 2)
        {
            return;
        }

        var other = (otherID > 0 ? accounts.FindByID(otherID) : null) ?? accounts.FindByName(fields[2]);
        if (other is null || other.RoleID == role.RoleID)
        {
            session.SendRecord((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, new FriendData { DbID = NoSuchPlayer, FriendType = kind });
            return;
        }

        if (friends.CountOf(role.RoleID, kind, other.RoleID) >= MaxPerList)
        {
            session.SendRecord((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, new FriendData { DbID = ListFull, FriendType = kind });
            return;
        }

        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_ADDFRIEND, Record(friends.Keep(role.RoleID, other.RoleID, kind), other));
    }

    // "role:dbID" answered "dbID:name:kind".
    private void Remove(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || Int(command.Fields, 1) is not { } dbID || friends.Find(role.RoleID, dbID) is not { } relation)
        {
            return;
        }

        friends.Remove(role.RoleID, dbID);
        var name = accounts.FindByID(relation.OtherRoleID)?.RoleName ?? string.Empty;
        session.SendText((int)TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, string.Join(':', WorldText.Fields(dbID), name, WorldText.Fields(relation.FriendType)));
    }

    // "asker": the request leaves the role's list; the asker, when in play, hears who turned it down.
    private void Reject(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || Int(command.Fields, 0) is not { } askerID)
        {
            return;
        }

        session.SendText((int)TCPGameServerCmds.CMD_SPR_REJECTFRIEND, WorldText.Fields(role.RoleID, askerID));
        world.SessionOf(askerID)?.SendText((int)TCPGameServerCmds.CMD_SPR_REJECTFRIEND, WorldText.Fields(role.RoleID) + ":" + role.RoleName);
    }

    // "role": the other role's client, when in play, is asked by this one.
    private void Ask(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is not { } role || Int(command.Fields, 0) is not { } otherID || otherID == role.RoleID)
        {
            return;
        }

        if (world.SessionOf(otherID) is not { } other)
        {
            SandboxChat.Notice(session, NotOnlineText);
            return;
        }

        other.SendRecord((int)TCPGameServerCmds.CMD_SPR_ASKFRIEND, new RoleDataMini { RoleID = role.RoleID, RoleName = role.RoleName, Level = role.Level, FactionID = role.FactionID, RoleSex = role.RoleSex });
    }
}
