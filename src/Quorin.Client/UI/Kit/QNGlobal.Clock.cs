using Quorin.Client.UI.Kit;
using Quorin.Engine.Platform;
using Quorin.Network;

namespace Quorin.Client;

/// <summary>The client's millisecond clock, the offset to the server's, the device texts and the world-object look-up.</summary>
public static partial class QNGlobal
{
    private static long _lastDiffTimeToServer;

    /// <summary>The server's clock minus the local clock in milliseconds, set by the heartbeat; 0 before the first.</summary>
    public static long LastDiffTimeToServer
    {
        get => Interlocked.Read(ref _lastDiffTimeToServer);
        set => Interlocked.Exchange(ref _lastDiffTimeToServer, value);
    }

    /// <summary>The device's unique identifier, stored by the start-up object.</summary>
    public static string DeviceInfo { get; set; } = string.Empty;

    /// <summary>The device model text sent to the server; the start-up object sets it from the settings.</summary>
    public static string DeviceModel { get; set; } = Quorin.Engine.Platform.DeviceInfo.DefaultDeviceModel;

    /// <summary>
    /// The local clock in whole milliseconds since 1 January of year 1 (local time). It reads the
    /// transport's local clock (<see cref="MyDateTime"/>), which moves with the device's monotonic
    /// counter, so the offset to the server stays right when the wall clock is changed.
    /// </summary>
    public static long GetCurrentTimeMilis() => MyDateTime.Now().Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The server's clock in milliseconds: the local clock plus <see cref="LastDiffTimeToServer"/>.</summary>
    public static long GetServerTime() => GetCurrentTimeMilis() + LastDiffTimeToServer;

    /// <summary>The transport's time stamp (server milliseconds since 2000-01-01), unchanged.</summary>
    public static long GetTimeStamp() => TimeManager.GetTimeStamp();

    public static string GetDeviceInfo() => DeviceInfo;

    public static string GetDeviceModel() => DeviceModel;

    public static string GetDeviceGeneration() => DeviceModel;

    /// <summary>The world object with this identifier, or null (through <see cref="UIKitSeams.FindSprite"/>).</summary>
    public static IUISprite? FindSpriteByID(int id) => UIKitSeams.FindSprite(id);
}
