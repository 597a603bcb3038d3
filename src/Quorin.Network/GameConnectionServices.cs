namespace Quorin.Network;

/// <summary>
/// What the game connection needs of the client around it: device texts, versions, the
/// cross-server login text, the scene's "play stopped", the in-game root's speed-check and
/// ping statics, the ping panel and the player's notices. The network layer knows nothing of
/// the world or the interface, so the client sets <see cref="Current"/> to its own subclass at
/// start-up; until then the defaults below keep the connection working without a window.
/// </summary>
public class GameConnectionServices
{
    private static volatile GameConnectionServices current = new();

    /// <summary>The services in force; setting null puts the defaults back.</summary>
    public static GameConnectionServices Current
    {
        get => current;
        set => current = value ?? new GameConnectionServices();
    }

    /// <summary>The in-game root's speed check switch (switched on by a successful login).</summary>
    public virtual bool IsSpeedCheck { get; set; }

    /// <summary>The in-game root's count of unanswered pings (0 after login and on ping time-out).</summary>
    public virtual int InWaitPingCount { get; set; }

    /// <summary>Device information text sent in the login (100) and the game entry (104). Default: empty.</summary>
    public virtual string GetDeviceInfo() => string.Empty;

    /// <summary>Device model text sent in the game entry (104). Default: empty.</summary>
    public virtual string GetDeviceModel() => string.Empty;

    /// <summary>Device generation text sent in command 688 (the device's model name). Default: empty.</summary>
    public virtual string GetDeviceGeneration() => string.Empty;

    /// <summary>Application version code of the client configuration (decimal text). Default: "0".</summary>
    public virtual string GetClientVersion() => "0";

    /// <summary>Resource version code of the client configuration (decimal text). Default: "0".</summary>
    public virtual string GetResourceVersion() => "0";

    /// <summary>The login text as sent: unchanged, or extended for a cross-server entry. Default: unchanged.</summary>
    public virtual string GetKuaFuLoginString(string loginText) => loginText;

    /// <summary>
    /// Tells the scene that play has stopped. The scene clears the session's in-play flag; the
    /// default does only that.
    /// </summary>
    public virtual void ServerStopGame(TCPGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.CurrentSession.PlayGame = false;
    }

    /// <summary>Asks the ping panel to send its ping, after a ping request left. Default: nothing.</summary>
    public virtual void SendPing()
    {
    }

    /// <summary>
    /// The player's world object for the position and stop reports; null while there is none
    /// (nothing is then reported). Default: null.
    /// </summary>
    public virtual LeaderPosition? GetLeaderPosition() => null;

    /// <summary>Shows a short notice to the player. Default: logged only.</summary>
    public virtual void AddNotification(string text) => NetworkLog.Info("Notice: " + text);
}
