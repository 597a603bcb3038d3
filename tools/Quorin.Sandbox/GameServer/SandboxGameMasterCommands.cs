using Microsoft.Extensions.Logging;
using Quorin.Network;

namespace Quorin.Sandbox.GameServer;

/// <summary>
/// The game server's side of game-master commands (50000): the body is deciphered with the text
/// cipher of the protocol settings and the command is taken only from a session whose entered role
/// is a game master (<see cref="SandboxRole.GMAuth"/> 1); the client's own flag decides nothing.
/// The sandbox runs no game-master command: it reports each one through <see cref="Checked"/>.
/// </summary>
public sealed class SandboxGameMasterCommands
{
    private readonly TextCipherCore? cipher;
    private readonly SandboxAccounts accounts;
    private readonly ILogger logger;

    internal SandboxGameMasterCommands(TextCipherSettings? settings, SandboxAccounts accounts, ILogger logger)
    {
        cipher = settings == null ? null : new TextCipherCore(settings);
        this.accounts = accounts;
        this.logger = logger;
    }

    /// <summary>Raised on the session's read loop for every command 50000, with the deciphered text (empty when it did not decipher).</summary>
    public event Action<SandboxGameSession, SandboxGameMasterOutcome, string>? Checked;

    internal void Register(SandboxCommandTable commands) =>
        commands.Register((int)TCPGameServerCmds.CMD_QN_GM_COMMAND, Handle);

    private void Handle(SandboxGameSession session, SandboxClientCommand command)
    {
        if (cipher == null)
        {
            logger.LogWarning("Session {Id}: a game-master command came but the protocol settings have no textCipher section; dropped.", session.Id);
            return;
        }

        var (outcome, text) = Check(session, command.Body);
        switch (outcome)
        {
            case SandboxGameMasterOutcome.Accepted:
                logger.LogInformation("Session {Id}: game-master command of role {RoleID} accepted: {Command}", session.Id, session.RoleID, text);
                break;
            case SandboxGameMasterOutcome.NotGameMaster:
                logger.LogWarning("Session {Id}: game-master command refused: role {RoleID} is not a game master.", session.Id, session.RoleID);
                break;
            default:
                logger.LogWarning("Session {Id}: a game-master command does not decipher; dropped.", session.Id);
                break;
        }

        Checked?.Invoke(session, outcome, text);
    }

    private (SandboxGameMasterOutcome Outcome, string Text) Check(SandboxGameSession session, byte[] body)
    {
        if (!cipher!.TryDecipher(body, out string text) || text.Length == 0)
        {
            return (SandboxGameMasterOutcome.Undecipherable, string.Empty);
        }

        var role = session.RoleID == 0 ? null : accounts.Find(session.UserID, session.RoleID);
        return (role is { GMAuth: 1 } ? SandboxGameMasterOutcome.Accepted : SandboxGameMasterOutcome.NotGameMaster, text);
    }
}
