using System.Runtime.InteropServices;
using System.Text;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// The device identity sent to the servers: a random identifier made once per install and kept in
/// the data folder, and a model text that is a setting with a default built from the platform.
/// </summary>
public static class DeviceInfo
{
    /// <summary>The file in the data folder that holds the device identifier.</summary>
    public const string DeviceIdFileName = "device-id";

    /// <summary>The setting that replaces the device model text.</summary>
    public const string DeviceModelKey = "DeviceModel";

    /// <summary>"Desktop {system} {architecture}", for example "Desktop Linux x64".</summary>
    public static string DefaultDeviceModel { get; } = BuildModel(SystemName(), RuntimeInformation.OSArchitecture);

    /// <summary>The device model: the setting when it holds a text, otherwise <see cref="DefaultDeviceModel"/>.</summary>
    public static string GetDeviceModel(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var model = settings.GetString(DeviceModelKey, string.Empty).Trim();
        return model.Length > 0 ? model : DefaultDeviceModel;
    }

    /// <summary>
    /// The install's identifier (32 lower-case hexadecimal digits): read from the data folder, or made
    /// from 128 random bits and stored there the first time. When it cannot be stored it is logged
    /// and the new identifier serves this session only.
    /// </summary>
    public static string GetOrCreateDeviceId(string dataFolder)
    {
        var path = Path.Combine(dataFolder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path, Encoding.ASCII).Trim();
                if (IsDeviceId(stored))
                {
                    return stored;
                }

                EngineLog.Warning($"The device identifier in '{path}' is damaged; a new one is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(e, $"The device identifier could not be read from '{path}'; a new one is made.");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.ASCII.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(e, $"The device identifier could not be stored in '{path}'; it lasts for this session only.");
        }

        return id;
    }

    internal static string BuildModel(string system, Architecture architecture) =>
        $"Desktop {system} {architecture.ToString().ToLowerInvariant()}";

    private static bool IsDeviceId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    private static string SystemName() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsFreeBSD() ? "FreeBSD"
        : "Unknown";
}
