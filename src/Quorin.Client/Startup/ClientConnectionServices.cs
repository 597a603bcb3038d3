using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.Startup;

/// <summary>
/// The client's answers to what the game connection asks of it: the device texts, the in-game root's
/// ping-watchdog values, the versions of the client configuration the version check chose, and the
/// player's notices (put on the main thread, as the connection may ask from a socket thread), the
/// device generation, the cross-server login text and the ping panel. "Play stopped" keeps the
/// connection's default, which is the scene's rule: the session leaves play.
/// </summary>
public sealed class ClientConnectionServices : GameConnectionServices
{
    public override bool IsSpeedCheck
    {
        get => BasePlayZone.IsSpeedCheck;
        set => BasePlayZone.IsSpeedCheck = value;
    }

    public override int InWaitPingCount
    {
        get => BasePlayZone.InWaitPingCount;
        set => BasePlayZone.InWaitPingCount = value;
    }

    public override string GetDeviceInfo() => QNGlobal.GetDeviceInfo();

    /// <summary>The player's object for the position and stop reports (main thread, where the senders run).</summary>
    public override LeaderPosition? GetLeaderPosition() => QNLeaderMovingManager.GetLeaderPosition();

    public override string GetDeviceModel() => QNGlobal.GetDeviceModel();

    public override string GetDeviceGeneration() => QNGlobal.GetDeviceGeneration();

    public override string GetKuaFuLoginString(string loginText) => KuaFuLoginManager.GetKuaFuLoginString(loginText);

    /// <summary>The ping panel of the own-role part, when play has one (the sender runs on the main thread).</summary>
    public override void SendPing() => PlayZone.GlobalPlayZone?.PingInfo?.SendPing();

    public override string GetClientVersion() => VersionOr(MainGame.GameInfo?.Version);

    public override string GetResourceVersion() => VersionOr(MainGame.GameInfo?.ResourceVersion);

    public override void AddNotification(string text)
    {
        if (MainGame.Instance is { } main)
        {
            main.QueueOnMainThread(() => QNGlobal.AddNotification(text));
        }
        else
        {
            QNDebug.LogWarning("A notice came before the start-up object: {0}", text);
        }
    }

    private static string VersionOr(string? version) => string.IsNullOrEmpty(version) ? "0" : version;
}
