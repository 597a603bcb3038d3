/*
 * Takes a client connection from login to play through handlers that a session's dispatch looks up
 * by command number. Progress is kept on the session itself: Login sets UserID, InitGame needs it
 * and sets RoleID, and PlayGame needs RoleID before it sets InPlay and places the role in the
 * world. Roles are listed and created through the accounts, while admission, team, skills and
 * position come from the world. Time synchronisation and heartbeat have no login check, so they
 * are answered at any stage.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer;

/// <summary>
/// The game server's side of logging in and entering play: login (100), role list (101), role
/// creation (102), game entry (104), time synchronisation (105 and 831), start of play (106, which
/// puts the role on its map in the world), log-out (22) and heartbeat (23). Bodies are described in
/// docs/game-server-conversation.md. Commands of a session that has not logged in are answered with
/// a refusal or ignored; the account is always the session's own, never the one a body names.
/// </summary>
internal sealed class SandboxLoginConversation
{
    /// <summary>
    /// Fewest fields a login body may have; a longer body is accepted too, unlike role creation,
    /// which wants an exact count.
    /// </summary>
    private const int LoginFieldCount = 7;

    private readonly SandboxGameServerOptions options;
    private readonly SandboxAccounts accounts;
    private readonly SandboxWorld world;
    private readonly ILogger logger;
    /// <summary>
    /// Optional: without it, InitGame sends an empty string for the main quick bar's keys.
    /// </summary>
    private readonly QuickKeys.SandboxQuickKeys? quickKeys;

    public SandboxLoginConversation(SandboxGameServerOptions options, SandboxAccounts accounts, SandboxWorld world, ILogger logger, QuickKeys.SandboxQuickKeys? quickKeys = null)
    {
        this.quickKeys = quickKeys;
        this.options = options;
        this.accounts = accounts;
        this.world = world;
        this.logger = logger;
    }

    /// <summary>
    /// SyncTime is registered under two numbers and answers with the number it was called by, so
    /// one method serves both commands.
    /// </summary>
    public void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_LOGIN_ON, Login);
        commands.Register((int)TCPGameServerCmds.CMD_ROLE_LIST, RoleList);
        commands.Register((int)TCPGameServerCmds.CMD_CREATE_ROLE, CreateRole);
        commands.Register((int)TCPGameServerCmds.CMD_INIT_GAME, InitGame);
        commands.Register((int)TCPGameServerCmds.CMD_SYNC_TIME, SyncTime);
        commands.Register((int)TCPGameServerCmds.CMD_SYNC_TIME_BY_CLIENT, SyncTime);
        commands.Register((int)TCPGameServerCmds.CMD_PLAY_GAME, PlayGame);
        commands.Register((int)TCPGameServerCmds.CMD_LOG_OUT, LogOut);
        commands.Register((int)TCPGameServerCmds.CMD_SPR_CLIENTHEART, Heart);
    }

    /// <summary>Role entry of the role list and of the creation answer: ID, sex, faction, level, name.</summary>
    public static string RoleEntry(SandboxRole role) => string.Join(
        ',',
        Number(role.RoleID),
        Number(role.RoleSex),
        Number(role.FactionID),
        Number(role.Level),
        role.RoleName);

    /// <summary>
    /// Invariant culture keeps digits and the minus sign the same on every machine, as the client
    /// parses these texts.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives 0 for a field that is missing, not a number or outside the int range, so a malformed
    /// body does not throw here. Callers therefore cannot tell a sent 0 from a bad field: "12"
    /// gives 12, while "abc" and "3000000000" both give 0.
    /// </summary>
    private static int Int(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void Login(SandboxGameSession session, SandboxClientCommand command)
    {
        // UserID, UserName, UserToken, RoleRandToken, protocol version, adult flag, device information.
        var fields = command.Fields;
        int result;
        // A forced result is taken before the body is looked at, so even a short body or a wrong
        // protocol version gets it.
        if (options.LoginResult is int forced)
        {
            result = forced;
        }
        else if (fields.Length < LoginFieldCount || fields[0].Length == 0 || fields[2].Length == 0)
        {
            result = -1;
        }
        else if (Int(fields, 4) != TCPCmdProtocolVer.VerSign)
        {
            result = -3;
        }
        else
        {
            // The options' generator may be a seeded one, which is not safe across session threads.
            lock (options.Random)
            {
                // Draws from 1 to int.MaxValue - 1, so a token is never 0 and never negative,
                // which the client would read as a refusal code.
                result = options.Random.Next(1, int.MaxValue);
            }
        }

        // The length check matters for a forced result, which may come with a body too short to
        // hold the ID and name read below. A refused login leaves the session's earlier values
        // untouched.
        if (result >= 0 && fields.Length >= 2)
        {
            session.UserID = fields[0];
            session.UserName = fields[1];
            session.RandToken = result;
            logger.LogInformation("Session {Id}: account {UserID} logged in.", session.Id, session.UserID);
        }

        session.SendText((int)TCPGameServerCmds.CMD_LOGIN_ON, Number(result));
    }

    private void RoleList(SandboxGameSession session, SandboxClientCommand command)
    {
        if (!session.LoggedIn)
        {
            // Keeps the "count:entries" shape of the normal answer, so -1 means refused, while an
            // account without roles gets "0:".
            session.SendText((int)TCPGameServerCmds.CMD_ROLE_LIST, "-1:");
            return;
        }

        var roles = accounts.RolesOf(session.UserID);
        // Entries are joined by '|' and their fields by ',': two roles give something like
        // "2:7,0,3,1,An|8,1,2,5,Binh".
        session.SendText((int)TCPGameServerCmds.CMD_ROLE_LIST, Number(roles.Count) + ":" + string.Join('|', roles.Select(RoleEntry)));
    }

    private void CreateRole(SandboxGameSession session, SandboxClientCommand command)
    {
        // UserID, UserName, sex, faction, name, server (zone), village.
        var fields = command.Fields;
        if (!session.LoggedIn || fields.Length != 7)
        {
            session.SendText((int)TCPGameServerCmds.CMD_CREATE_ROLE, "-1:");
            return;
        }

        // The account passed is the session's, and the factory builds the role around the ID it is
        // handed. The start position, purse and bag size come from the options as they stand at
        // this call.
        var result = accounts.TryCreateRole(
            session.UserID,
            id => new SandboxRole
            {
                RoleID = id,
                RoleName = fields[4],
                RoleSex = Int(fields, 2),
                FactionID = Int(fields, 3),
                ZoneID = Int(fields, 5),
                VillageID = Int(fields, 6),
                GMAuth = options.NewRoleGMAuth,
                MapCode = options.StartMapCode,
                PosX = options.StartPosX,
                PosY = options.StartPosY,
                Money = options.World.Items.StartMoney,
                BoundMoney = options.World.Items.StartBoundMoney,
                Token = options.World.Items.StartToken,
                BoundToken = options.World.Items.StartBoundToken,
                BagNum = options.World.Items.BagNum,
            },
            fields[4],
            out var role);
        // The role is null when none was created; the answer then carries only the result number
        // and an empty entry. Outfitting comes before the answer is sent.
        if (role is not null)
        {
            world.Outfit(role);
        }

        session.SendText((int)TCPGameServerCmds.CMD_CREATE_ROLE, Number((int)result) + ":" + (role == null ? string.Empty : RoleEntry(role)));
    }

    private void InitGame(SandboxGameSession session, SandboxClientCommand command)
    {
        // UserID, RoleID, device information, device model.
        var role = session.LoggedIn ? world.Admit(session, session.UserID, Int(command.Fields, 1)) : null;
        // Null covers both a session without login and a role the world did not admit; the client
        // gets a record with RoleID -1 in either case.
        if (role == null)
        {
            session.Send((int)TCPGameServerCmds.CMD_INIT_GAME, DataHelper.ObjectToBytes(new RoleData { RoleID = -1 }));
            return;
        }

        // Entering a role clears InPlay, so another command 106 is needed to set it again.
        session.RoleID = role.RoleID;
        session.InPlay = false;
        var (teamID, leaderID) = world.TeamOf(role.RoleID);
        var record = new RoleData
        {
            RoleID = role.RoleID,
            RoleName = role.RoleName,
            RoleSex = role.RoleSex,
            FactionID = role.FactionID,
            Level = role.Level,
            ZoneID = role.ZoneID,
            MapCode = role.MapCode,
            PosX = role.PosX,
            PosY = role.PosY,
            RoleDirection = role.Direction,
            CurrentHP = role.CurrentHP,
            MaxHP = role.MaxHP,
            CurrentMP = role.CurrentMP,
            MaxMP = role.MaxMP,
            CurrentStamina = role.CurrentStamina,
            MaxStamina = role.MaxStamina,
            PKMode = role.PKMode,
            PKValue = role.PKValue,
            Camp = role.Camp,
            MoveSpeed = role.MoveSpeed,
            AttackSpeed = 100,
            CastSpeed = 100,
            CurrentPetID = -1,
            TeamID = teamID,
            TeamLeaderRoleID = leaderID,
            GMAuth = role.GMAuth,
            SubID = world.RoleBranch,
            SkillDataList = world.KnownSkills(role),
            MainQuickBarKeys = quickKeys?.MainKeysOf(role.RoleID) ?? string.Empty,
        };
        // Both calls complete the record built above, so they must run before it is encoded;
        // anything they set later would not reach the client.
        world.FillSheet(session, record);
        world.FillRecord(session, record);
        session.Send((int)TCPGameServerCmds.CMD_INIT_GAME, DataHelper.ObjectToBytes(record));
    }

    private void SyncTime(SandboxGameSession session, SandboxClientCommand command)
    {
        // RoleID, client send time; answered with RoleID, the send time echoed and the server's time.
        var fields = command.Fields;
        // A missing or unreadable send time is echoed as 0 and the request is still answered.
        long sent = fields.Length > 1 && long.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
        session.SendText(command.CmdID, Number(session.RoleID) + ":" + Number(sent) + ":" + Number(options.ServerTicks()));
    }

    private void PlayGame(SandboxGameSession session, SandboxClientCommand command)
    {
        // The zero check is needed on its own: before a role is entered RoleID is 0, and a body
        // with no readable ID also parses to 0, so the comparison alone would let it through. A
        // mismatch is ignored without an answer.
        if (session.RoleID == 0 || Int(command.Fields, 0) != session.RoleID)
        {
            return;
        }

        session.InPlay = true;
        // Sent before Place, so the client has its answer to 106 ahead of whatever placing the
        // role sends to this session.
        session.SendText((int)TCPGameServerCmds.CMD_PLAY_GAME, Number(session.RoleID));
        world.Place(session);
    }

    private void LogOut(SandboxGameSession session, SandboxClientCommand command)
    {
        logger.LogInformation("Session {Id}: logged out.", session.Id);
        // The server calls Leave again when the session's loop ends, which Close brings about, so
        // Leave must tolerate a second call for the same session.
        world.Leave(session);
        session.Close();
    }

    private void Heart(SandboxGameSession session, SandboxClientCommand command)
    {
        var heart = DataHelper.BytesToObject<SCClientHeart>(command.Body, 0, command.Body.Length);
        // Ticks is in milliseconds here, unlike the 100-nanosecond ticks of SyncTime: 50,000,000
        // ticks become 5,000. Before login and role entry the token and role ID go out as 0, and a
        // body that decodes to null gives ClientTicks 0.
        session.Send((int)TCPGameServerCmds.CMD_SPR_CLIENTHEART, DataHelper.ObjectToBytes(new SCClientHeart
        {
            RoleID = session.RoleID,
            RandToken = session.RandToken,
            Ticks = options.ServerTicks() / TimeSpan.TicksPerMillisecond,
            ClientTicks = heart?.ClientTicks ?? 0,
        }));
    }
}
