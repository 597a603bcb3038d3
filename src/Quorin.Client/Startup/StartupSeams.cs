using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// What the start-up object and the screen flow ask of parts of the client that fill these in when
/// they exist: the pre-game command handler's socket, the cross-server login, the preview managers.
/// Each default does nothing (or answers no) and logs, so the flow runs without them.
/// </summary>
public static class StartupSeams
{
    /// <summary>Closes the socket of the command handler of the screens before play.</summary>
    public static Action ClosePreGameSocket { get; set; } = PreGameTCPCmdHandler.CloseSocket;

    /// <summary>Whether a cross-server entry lets the role screen log straight in.</summary>
    public static Func<bool> KuaFuDirectLogin { get; set; } = KuaFuLoginManager.DirectLogin;

    /// <summary>Makes the role and monster preview managers when the game starts.</summary>
    public static Action CreatePreviewManagers { get; set; } = static () => QNDebug.Log("No preview managers to make yet.");

    /// <summary>Puts every default back; for tests.</summary>
    [ResetsStaticState]
    public static void Reset()
    {
        ClosePreGameSocket = PreGameTCPCmdHandler.CloseSocket;
        KuaFuDirectLogin = KuaFuLoginManager.DirectLogin;
        CreatePreviewManagers = static () => QNDebug.Log("No preview managers to make yet.");
    }

    private static void Nothing()
    {
    }
}
