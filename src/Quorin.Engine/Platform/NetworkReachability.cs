using System.Net;
using System.Net.NetworkInformation;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// Whether the client may try the network. In order: a setting that forces it on or off wins;
/// otherwise reachable when any interface other than loopback is up, or when at least one server
/// address is configured and every configured address is loopback (a game run against local
/// stand-ins needs no network). Each input is injectable for tests.
/// </summary>
public sealed class NetworkReachability
{
    /// <summary>The setting (true or false) that forces reachability; absent means "decide from the machine".</summary>
    public const string ForceSettingKey = "ForceNetworkReachable";

    private readonly Func<IReadOnlyList<NetworkInterfaceState>> _interfaces;
    private readonly Func<IEnumerable<string>> _configuredAddresses;
    private readonly Func<bool?> _forced;

    /// <param name="interfaces">The machine's interfaces; the system's by default.</param>
    /// <param name="configuredAddresses">The server addresses the client will use (host names, IP addresses, "host:port" or URLs).</param>
    /// <param name="forced">True or false forces the answer; null leaves it to the rules.</param>
    public NetworkReachability(
        Func<IReadOnlyList<NetworkInterfaceState>>? interfaces = null,
        Func<IEnumerable<string>>? configuredAddresses = null,
        Func<bool?>? forced = null)
    {
        _interfaces = interfaces ?? ReadSystemInterfaces;
        _configuredAddresses = configuredAddresses ?? (() => []);
        _forced = forced ?? (() => null);
    }

    public bool IsReachable => Evaluate(_forced(), _interfaces, _configuredAddresses());

    /// <summary>Reads the force setting from the stored settings each time it is asked.</summary>
    public static Func<bool?> ForcedBy(SettingsStore settings) =>
        () => settings.TryGetValue(ForceSettingKey, out var value) && value is bool forced ? forced : null;

    public static bool Evaluate(bool? forced, Func<IReadOnlyList<NetworkInterfaceState>> interfaces, IEnumerable<string> configuredAddresses)
    {
        if (forced is { } answer)
        {
            return answer;
        }

        if (interfaces().Any(i => i.IsUp && !i.IsLoopback))
        {
            return true;
        }

        var addresses = configuredAddresses.Where(a => !string.IsNullOrWhiteSpace(a)).ToList();
        return addresses.Count > 0 && addresses.All(IsLoopbackAddress);
    }

    /// <summary>True for "localhost", 127.0.0.0/8, ::1 and IPv4-mapped loopback, alone, with a port or in a URL.</summary>
    public static bool IsLoopbackAddress(string address)
    {
        var host = address.Trim();
        if (host.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(host, UriKind.Absolute, out var uri))
            {
                return false;
            }

            host = uri.Host;
        }

        if (host.StartsWith('[') && host.EndsWith(']'))
        {
            host = host[1..^1];
        }

        if (IPAddress.TryParse(host, out var ip) || (IPEndPoint.TryParse(host, out var endPoint) && (ip = endPoint.Address) != null))
        {
            return IPAddress.IsLoopback(ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip);
        }

        var colon = host.LastIndexOf(':');
        if (colon > 0 && host.IndexOf(':') == colon)
        {
            host = host[..colon];
        }

        return host.Equals("localhost", StringComparison.OrdinalIgnoreCase);
    }

    private static IReadOnlyList<NetworkInterfaceState> ReadSystemInterfaces()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Select(n => new NetworkInterfaceState(
                    n.Name,
                    n.OperationalStatus == OperationalStatus.Up,
                    n.NetworkInterfaceType == NetworkInterfaceType.Loopback))
                .ToList();
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            EngineLog.Exception(e, "The network interfaces could not be read; treating the machine as offline.");
            return [];
        }
    }
}
