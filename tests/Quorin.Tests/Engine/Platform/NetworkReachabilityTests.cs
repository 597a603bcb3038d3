/*
 * Pins the rules by which NetworkReachability decides whether the game can reach its servers. The
 * constructor takes delegates for the interfaces, the server addresses and the forced answer, so
 * the tests feed it made-up machines. A forced answer comes first, then a non-loopback interface
 * that is up, then a check that the configured addresses are all loopback.
 */
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

public class NetworkReachabilityTests
{
    private static readonly NetworkInterfaceState LoopbackUp = new("lo", IsUp: true, IsLoopback: true);
    private static readonly NetworkInterfaceState EthernetUp = new("eth0", IsUp: true, IsLoopback: false);
    private static readonly NetworkInterfaceState EthernetDown = new("eth0", IsUp: false, IsLoopback: false);

    /// <summary>
    /// Columns are the rule's name, the forced answer, the interfaces, the server addresses and the
    /// expected result. With only "lo" up, three local addresses give true, but adding
    /// game.example.net to a local one gives false. Blank addresses are ignored, and a list left
    /// with none counts as offline.
    /// </summary>
    public static TheoryData<string, bool?, NetworkInterfaceState[], string[], bool> Rules() => new()
    {
        { "a real interface is up", null, [LoopbackUp, EthernetUp], [], true },
        { "only loopback is up, nothing configured", null, [LoopbackUp, EthernetDown], [], false },
        { "only loopback is up, all servers local", null, [LoopbackUp, EthernetDown], ["127.0.0.1", "http://localhost:5080/version", "[::1]:7000"], true },
        { "only loopback is up, one server remote", null, [LoopbackUp], ["127.0.0.1", "game.example.net"], false },
        { "no interfaces at all, servers local", null, [], ["127.0.0.1:4402"], true },
        { "blank addresses do not count", null, [LoopbackUp], ["", "  "], false },
        { "forced on while offline", true, [EthernetDown], ["game.example.net"], true },
        { "forced off while online", false, [EthernetUp], ["127.0.0.1"], false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Reachability_follows_the_rules(string rule, bool? forced, NetworkInterfaceState[] interfaces, string[] addresses, bool expected)
    {
        var reachability = new NetworkReachability(() => interfaces, () => addresses, () => forced);

        // Assert.True is used instead of Assert.Equal because it can show the rule's name on
        // failure.
        Assert.True(expected == reachability.IsReachable, rule);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.8.9.10", true)]
    [InlineData("127.0.0.1:4402", true)]
    [InlineData("::1", true)]
    [InlineData("[::1]:8080", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("localhost", true)]
    [InlineData("LOCALHOST:5000", true)]
    [InlineData("https://127.0.0.1:5443/api", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("10.0.0.1", false)]
    [InlineData("game.example.net", false)]
    [InlineData("localhost.example.net", false)]
    [InlineData("http://192.168.1.2:80/", false)]
    public void Loopback_addresses_are_recognised(string address, bool expected)
    {
        // Covers the whole 127.x.x.x range, IPv6 and IPv4-mapped forms, ports and full URLs. The
        // host must match as a whole: localhost.example.net is remote although it begins with
        // localhost.
        Assert.Equal(expected, NetworkReachability.IsLoopbackAddress(address));
    }

    [Fact]
    public void The_force_setting_counts_only_when_it_is_a_boolean()
    {
        using var temp = new TempFolder();
        var settings = new SettingsStore(temp.File(SettingsStore.FileName));
        // The delegate is made once and called after each change below, so it must read the
        // settings at call time.
        var forced = NetworkReachability.ForcedBy(settings);

        Assert.Null(forced());
        settings.SetBool(NetworkReachability.ForceSettingKey, false);
        Assert.False(forced());
        settings.SetBool(NetworkReachability.ForceSettingKey, true);
        Assert.True(forced());
        settings.SetString(NetworkReachability.ForceSettingKey, "on");
        // A text value such as "on" gives null, meaning not forced, so the normal rules apply
        // again.
        Assert.Null(forced());
    }

    [Fact]
    public void A_forced_answer_does_not_look_at_the_machine()
    {
        // The interface reader throws, so the test fails if it is called before the forced answer
        // is used.
        var reachability = new NetworkReachability(() => throw new InvalidOperationException("must not be read"), forced: () => true);

        Assert.True(reachability.IsReachable);
    }
}
