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
        Paths = new ResourcePaths(folders);
    }

    /// <summary>The environment of this run; null until the start-up object sets it.</summary>
    public static ContentEnvironment? Current { get; set; }

    public DataFolders Folders { get; }

    /// <summary>The resource path rule over <see cref="Folders"/>.</summary>
    public ResourcePaths Paths { get; }

    public ContentWeb Web { get; }

    public ContentLimits Limits => Web.Limits;

    /// <summary>The folder of the content server that holds this device's files ("android" or "ios").</summary>
    public string DeviceFolder { get; }

    /// <summary>The device folder named by the settings, or the default.</summary>
    public static string ReadDeviceFolder(SettingsStore settings) =>
        CheckDeviceFolder(settings.GetString(DeviceFolderKey, DefaultDeviceFolder));

    /// <summary>The file a downloaded or configured name stands for in the writable data folder (D12).</summary>
    /// <exception cref="UnsafePathException">The name would leave the folder or names one of the client's own files (logged).</exception>
    public string DataFile(string name) =>
        ResourcePaths.CombineContent(Folders.DataPath, name) ?? throw new UnsafePathException(name);

    /// <summary>The local copy to read a name from: the written one when it exists, else the shipped one.</summary>
    /// <exception cref="UnsafePathException">The name would leave its folder (logged).</exception>
    public string LocalFile(string name) => Paths.Resolve(name) ?? throw new UnsafePathException(name);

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
