/*
 * Covers the per-install device id, kept in a file in the data folder, and the device model, read
 * from settings with a platform default. The id tests go through GetOrCreateDeviceId on fresh
 * temporary folders, so no id carries over between tests. The log is captured because replacing a
 * damaged id must leave a line.
 */
using System.Runtime.InteropServices;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void The_device_id_is_made_once_and_then_kept()
    {
        var first = DeviceInfo.GetOrCreateDeviceId(_temp.Path);
        var second = DeviceInfo.GetOrCreateDeviceId(_temp.Path);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
        // The file holds the bare id: a trailing newline would fail this comparison.
        Assert.Equal(first, File.ReadAllText(_temp.File(DeviceInfo.DeviceIdFileName)));
    }

    [Fact]
    public void Each_install_gets_its_own_id()
    {
        using var other = new TempFolder();

        Assert.NotEqual(DeviceInfo.GetOrCreateDeviceId(_temp.Path), DeviceInfo.GetOrCreateDeviceId(other.Path));
    }

    [Fact]
    public void A_damaged_id_file_is_replaced()
    {
        File.WriteAllText(_temp.File(DeviceInfo.DeviceIdFileName), "not an id");

        var id = DeviceInfo.GetOrCreateDeviceId(_temp.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second read returns the same id, so the replacement was written back and not merely
        // returned.
        Assert.Equal(id, DeviceInfo.GetOrCreateDeviceId(_temp.Path));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void The_device_model_is_a_setting_with_a_platform_default()
    {
        var settings = new SettingsStore(_temp.File(SettingsStore.FileName));

        Assert.Equal(DeviceInfo.DefaultDeviceModel, DeviceInfo.GetDeviceModel(settings));
        // A blank model counts as unset, so clearing the setting to spaces brings the default
        // back.
        settings.SetString(DeviceInfo.DeviceModelKey, "   ");
        Assert.Equal(DeviceInfo.DefaultDeviceModel, DeviceInfo.GetDeviceModel(settings));
        settings.SetString(DeviceInfo.DeviceModelKey, "Test Bench 3");
        Assert.Equal("Test Bench 3", DeviceInfo.GetDeviceModel(settings));

        // BuildModel takes the system and architecture as arguments, which lets one machine check
        // the text for others.
        Assert.Equal("Desktop Linux x64", DeviceInfo.BuildModel("Linux", Architecture.X64));
        Assert.Equal("Desktop macOS arm64", DeviceInfo.BuildModel("macOS", Architecture.Arm64));
    }
}
