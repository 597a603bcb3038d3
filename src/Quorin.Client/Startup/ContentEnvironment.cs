using Quorin.Client.World;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// What the start-up steps need from the machine: the data and shipped folders, the web client
/// with its limits, and the device folder of content addresses (D18: "android" unless the setting
/// <see cref="DeviceFolderKey"/> names another). The start-up object sets <see cref="Current"/>
/// once; a step object uses its own <c>Environment</c> when one was given, else the current one.
/// </summary>
public sealed class ContentEnvironment
{
    public const string DeviceFolderKey = "ContentDeviceFolder";
    public const string DefaultDeviceFolder = "android";

    public ContentEnvironment(DataFolders folders, ContentWeb web, string? deviceFolder = null)
    {
        Folders = folders ?? throw new ArgumentNullException(nameof(folders));
        Web = web ?? throw new ArgumentNullException(nameof(web));
        DeviceFolder = CheckDeviceFolder(deviceFolder);
    }

    /// <summary>The environment of this run; null until the start-up object sets it.</summary>
    public static ContentEnvironment? Current { get; set; }

    public DataFolders Folders { get; }

    public ContentWeb Web { get; }

    public ContentLimits Limits => Web.Limits;

    /// <summary>The folder of the content server that holds this device's files ("android" or "ios").</summary>
    public string DeviceFolder { get; }

    /// <summary>The device folder named by the settings, or the default.</summary>
    public static string ReadDeviceFolder(SettingsStore settings) =>
        CheckDeviceFolder(settings.GetString(DeviceFolderKey, DefaultDeviceFolder));

    internal static ContentEnvironment Require(ContentEnvironment? given) =>
        given ?? Current ?? throw new InvalidOperationException("The start-up steps have no content environment.");

    /// <summary>The device folder goes into web addresses: one plain path segment, else the default.</summary>
    private static string CheckDeviceFolder(string? folder)
    {
        var text = folder?.Trim() ?? string.Empty;
        if (text.Length == 0)
        {
            return DefaultDeviceFolder;
        }

        if (!text.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_'))
        {
            QNDebug.LogWarning("The device folder setting \"{0}\" is not a plain name; \"{1}\" is used.", text, DefaultDeviceFolder);
            return DefaultDeviceFolder;
        }

        return text;
    }
}
