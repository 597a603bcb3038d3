using System.Globalization;
using Quorin.Network;
using Quorin.Sandbox.GameServer;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The line server's login (command 20) on the sandbox game server's port: the client's pre-game
/// connection sends the session values of its verification, and the answer tells whether the
/// chosen server takes that session. Body "uid:name:time:cm:token:version:serverID"; answer
/// "{result}:{serverID}", result 0 accepted, -1 session not valid, -3 other protocol version,
/// -4 server not open (docs/login-flow.md).
/// </summary>
public sealed class SandboxLineLogin
{
    public const int FieldCount = 7;

    private readonly SandboxAccountService accounts;
    private readonly ILogger logger;

    public SandboxLineLogin(SandboxAccountService accounts, ILogger? logger = null)
    {
        this.accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        this.logger = logger ?? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
    }

    /// <summary>Answers command 20 on <paramref name="commands"/>.</summary>
    public void Register(SandboxCommandTable commands) =>
        commands.Register((int)TCPLoginServerCmds.CMD_LOGIN_ON2, Login);

    private static int Int(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void Login(SandboxGameSession session, SandboxClientCommand command)
    {
        var fields = command.Fields;
        int serverID = Int(fields, 6);
        int result = fields.Length == FieldCount
            ? accounts.CheckLineLogin(fields[0], fields[1], fields[4], Int(fields, 5), serverID)
            : SandboxAccountService.LineSessionInvalid;
        logger.LogInformation("Session {Id}: line login of {UserID} to server {ServerID} answered {Result}.", session.Id, fields.Length > 0 ? fields[0] : "?", serverID, result);
        session.SendText((int)TCPLoginServerCmds.CMD_LOGIN_ON2, result.ToString(CultureInfo.InvariantCulture) + ":" + serverID.ToString(CultureInfo.InvariantCulture));
    }
}
