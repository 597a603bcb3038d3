using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// What the client needs of the machine: the data folders, the stored settings, the network check,
/// opening a web page, the microphone and quitting. The app sets <see cref="Current"/> once before the start-up
/// object is made; tests set their own, with fakes in place of the machine.
/// </summary>
public sealed class ClientPlatform
{
    /// <summary>The start-up parameter that forces the network check ("true" or "false"); it wins over the setting of the same name.</summary>
    public const string ForceNetworkReachableParam = NetworkReachability.ForceSettingKey;

    /// <summary>The stored setting (bool) that switches the debug log on, into <see cref="LogFolderName"/> of the data folder.</summary>
    public const string EnableDebugLogKey = "EnableDebugLog";

    public const string LogFolderName = "Logs";

    public ClientPlatform(DataFolders folders, SettingsStore settings)
    {
        Folders = folders ?? throw new ArgumentNullException(nameof(folders));
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ConfiguredAddresses = DefaultConfiguredAddresses;
        var reachability = new NetworkReachability(configuredAddresses: () => ConfiguredAddresses(), forced: ForcedReachability);
        Reachability = () => reachability.IsReachable ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;
        var opener = new WebPageOpener();
        OpenWebPage = opener.Open;
    }

    /// <summary>The platform of this run; null until the app (or a test) sets it.</summary>
    public static ClientPlatform? Current { get; set; }

    public DataFolders Folders { get; }

    public SettingsStore Settings { get; }

    /// <summary>
    /// The kind of network the device has now. A desktop knows no carrier network: the machine's
    /// answer (see <see cref="NetworkReachability"/>) is a local network or none.
    /// </summary>
    public Func<InternetReachability> Reachability { get; set; }

    /// <summary>
    /// The server addresses the network check may treat as "all loopback": the "serverip" parameter
    /// and the addresses of the client configuration on this machine (the saved copy, else the shipped one).
    /// </summary>
    public Func<IEnumerable<string>> ConfiguredAddresses { get; set; }

    /// <summary>Opens an http or https address in the browser; false when refused.</summary>
    public Func<string?, bool> OpenWebPage { get; set; }

    /// <summary>The default microphone voice messages are recorded from (one that reports itself missing where the machine has none).</summary>
    public IMicrophone Microphone { get; set; } = new MonoGameMicrophone();

    /// <summary>Quits the application with an exit code.</summary>
    public Action<int> Quit { get; set; } = AppLifetime.Quit;

    public static ClientPlatform Open(DataFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        return new ClientPlatform(folders, SettingsStore.Open(folders));
    }

    private IEnumerable<string> DefaultConfiguredAddresses()
    {
        var addresses = new List<string> { Global.GetXapParamByName("serverip", string.Empty) };
        var path = new ResourcePaths(Folders).Resolve(LoadVersion.VersionFile);
        if (path is null || !File.Exists(path))
        {
            return addresses;
        }

        try
        {
            var configuration = GameInfo.Parse(File.ReadAllBytes(path));
            addresses.AddRange([configuration.URL, configuration.CdnUrl, configuration.CdnUrlWorld]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            QNDebug.LogWarning("The client configuration cannot be read for the network check: {0}", exception.Message);
        }

        return addresses;
    }

    /// <summary>The forced answer: the start-up parameter when it reads as a boolean, else the stored setting, else none.</summary>
    private bool? ForcedReachability()
    {
        var param = Global.GetXapParamByName(ForceNetworkReachableParam, string.Empty).Trim();
        if (bool.TryParse(param, out var forced))
        {
            return forced;
        }

        return NetworkReachability.ForcedBy(Settings)();
    }
}
