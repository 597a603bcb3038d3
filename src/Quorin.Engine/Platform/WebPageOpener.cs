using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// Opens a web page in the user's browser without a shell. Only absolute http and https addresses
/// are accepted; anything else is refused and logged (the address itself is not logged, since
/// addresses may carry tokens). The browser is started through the desktop's opener ("xdg-open" on
/// Linux, "open" on macOS, "explorer.exe" on Windows) with the address as its single argument.
/// </summary>
public sealed class WebPageOpener
{
    private readonly Action<ProcessStartInfo> _launch;

    /// <param name="launch">Starts the process; a seam for tests. By default the process is started and left to run.</param>
    public WebPageOpener(Action<ProcessStartInfo>? launch = null)
    {
        _launch = launch ?? (info => Process.Start(info)?.Dispose());
    }

    /// <returns>True when the opener was started; false when the address was refused or the start failed (both logged).</returns>
    public bool Open(string? address)
    {
        if (!TryParse(address, out var uri))
        {
            EngineLog.Warning("A web address was refused: only absolute http and https addresses are opened.");
            return false;
        }

        try
        {
            _launch(CreateStartInfo(uri));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            EngineLog.Exception(e, "The web browser could not be started.");
            return false;
        }
    }

    /// <summary>
    /// Accepts an address that starts with "http://" or "https://", names a host, and holds no
    /// white space, control characters, quotes or backslashes.
    /// </summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address)
            || !(address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\\'))
        {
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    internal static ProcessStartInfo CreateStartInfo(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
