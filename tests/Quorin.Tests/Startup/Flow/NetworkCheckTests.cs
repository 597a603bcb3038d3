/*
 * Checks what the start-up chain does with the kind of network the harness reports, and how a
 * start-up parameter and a saved setting override that answer. The harness is created without its
 * scene, so a flow test first sets Reachability, then calls Build, and the first Step carries the
 * chain through the check. The parameter cases need no scene: they only ask a platform for its
 * answer.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class NetworkCheckTests : IDisposable
{
    private readonly StartupHarness _startup = new(build: false);

    public void Dispose() => _startup.Dispose();

    [Fact]
    public void Without_a_network_the_first_screen_shows_the_connection_error_and_OK_quits_with_zero()
    {
        _startup.Reachability = InternetReachability.NotReachable;
        _startup.Build();

        _startup.Step();

        Assert.Single(_startup.Live<UIFirstScreen>());
        var box = _startup.Box;
        Assert.True(box.IsShown);
        Assert.Equal(("Lỗi kết nối", "Trò chơi yêu cầu có kết nối mạng, vui lòng kiểm tra và khởi động lại trò chơi.", true, false),
            (box.Title, box.Content, box.ShowButtonOK, box.ShowButtonCancel));
        // Showing the box must not quit by itself; the exit code is recorded only after the click
        // below.
        Assert.Empty(_startup.QuitCodes);

        box.UIButton_OK.DoClick();

        Assert.Equal([0], _startup.QuitCodes);
    }

    [Fact]
    public void A_mobile_data_network_warns_and_OK_goes_on_to_the_version_check()
    {
        _startup.Reachability = InternetReachability.ReachableViaCarrierDataNetwork;
        _startup.Build();

        _startup.Step();

        var box = _startup.Box;
        Assert.Equal(("Chú ý", true, false), (box.Title, box.ShowButtonOK, box.ShowButtonCancel));
        Assert.StartsWith("Bạn đang sử dụng kết nốt trực tiếp từ các thiết bị di động.", box.Content, StringComparison.Ordinal);
        // No LoadVersion step exists yet, so the chain is waiting for the player's answer.
        Assert.Empty(VersionChecks());

        box.PressOK();

        Assert.Single(VersionChecks());
        Assert.Empty(_startup.QuitCodes);
    }

    [Fact]
    public void A_local_network_goes_to_the_version_check_without_a_box()
    {
        _startup.Build();

        _startup.Step();

        Assert.False(_startup.Box.IsShown);
        Assert.Single(VersionChecks());
    }

    [Theory]
    [InlineData("false", null, InternetReachability.NotReachable)]
    [InlineData("False", true, InternetReachability.NotReachable)]
    [InlineData("true", false, InternetReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(null, false, InternetReachability.NotReachable)]
    [InlineData("không", false, InternetReachability.NotReachable)]
    [InlineData(null, true, InternetReachability.ReachableViaLocalAreaNetwork)]
    public void The_start_up_parameter_forces_the_check_before_the_setting(string? param, bool? setting, InternetReachability expected)
    {
        // A second platform is opened because the harness has replaced Reachability on its own
        // one, which would consult neither the parameter nor the setting.
        var platform = ClientPlatform.Open(new DataFolders(_startup.DataFolder, _startup.DataFolder));
        if (setting is { } forced)
        {
            platform.Settings.SetBool(NetworkReachability.ForceSettingKey, forced);
        }

        // A null parameter becomes an empty list, leaving the decision to the setting. With
        // "False" and a setting of true the answer is NotReachable, so the parameter wins and its
        // letter case does not matter.
        Global.SetRootParams(param is null ? [] : [new("ForceNetworkReachable", param)]);

        Assert.Equal(expected, platform.Reachability());
    }

    // The version check's step object, once the chain has reached it.
    private List<LoadVersion> VersionChecks() => _startup.Live<LoadVersion>();
}
