using System.Globalization;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>
/// The cross-server login: the server moves a role to a cross server (command 14000 with the cross
/// server's login data) and back. While a switch is under way the role screen logs straight in, the
/// login text names the cross-server entry, and the pre-game handler connects to the cross server's
/// address. See docs/game-connection.md. Main thread only.
/// </summary>
public static class KuaFuLoginManager
{
    /// <summary>The cross server's login data while the role plays (or is about to play) there; none on the original server.</summary>
    public static KuaFuServerLoginData? LoginData { get; private set; }

    /// <summary>A switch of server was asked for and the game entry of the new server has not arrived yet.</summary>
    public static bool IsChangingServer { get; private set; }

    /// <summary>Forgets the cross-server login data.</summary>
    public static void ClearLoginInfo()
    {
        LoginData = null;
        IsChangingServer = false;
    }

    /// <summary>The cross server's address and port while a cross-server login is pending; none otherwise.</summary>
    public static (string Ip, int Port)? LoginKuaFuServer() =>
        LoginData is { ServerIp.Length: > 0, ServerPort: > 0 } data ? (data.ServerIp, data.ServerPort) : null;

    /// <summary>The role goes to the cross server of <paramref name="data"/>.</summary>
    public static void ChangeToKuaFuServer(KuaFuServerLoginData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LoginData = data;
        IsChangingServer = true;
    }

    /// <summary>The role goes back to its own server.</summary>
    public static void ChangeToOriginalServer()
    {
        LoginData = null;
        IsChangingServer = true;
    }

    /// <summary>The game entry of the new server arrived: the switch is over.</summary>
    public static void OnChangeServerComplete() => IsChangingServer = false;

    /// <summary>Whether the role screen should log straight in (a switch of server is under way).</summary>
    public static bool DirectLogin() => IsChangingServer;

    /// <summary>
    /// The login text as sent (command 100): unchanged on the original server; on a cross server the
    /// entry's role, game, game type and copy sequence follow it as four more fields.
    /// </summary>
    public static string GetKuaFuLoginString(string loginText)
    {
        if (LoginData is not { RoleId: > 0 } data)
        {
            return loginText;
        }

        return string.Join(
            ':',
            loginText,
            data.RoleId.ToString(CultureInfo.InvariantCulture),
            data.GameId.ToString(CultureInfo.InvariantCulture),
            data.GameType.ToString(CultureInfo.InvariantCulture),
            data.FuBenSeqId.ToString(CultureInfo.InvariantCulture));
    }

    [ResetsStaticState]
    internal static void Reset() => ClearLoginInfo();
}
