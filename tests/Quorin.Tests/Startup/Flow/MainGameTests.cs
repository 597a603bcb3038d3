/*
 * Checks what building the start-up scene sets up and how the resulting MainGame handles its log,
 * camera and connection notices. The harness is created without building, so a test can change
 * platform settings first and then build the scene itself. The build fills static holders such as
 * MainGame.Instance, Global and GameConnectionServices.Current, which is why the class belongs to
 * the static-state collection and disposes its harness after each test.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Startup.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class MainGameTests : IDisposable
{
    private readonly StartupHarness _startup = new(build: false);

    public void Dispose() => _startup.Dispose();

    [Fact]
    public void Creation_switches_the_log_off_fills_the_holders_names_the_device_and_hands_over_the_cipher_keys()
    {
        // Switched on beforehand so that the later check proves the build turned it off, and not
        // merely that it was off by default.
        QNDebug.EnableDebug = true;
        // The model is read from the settings during the build, so it has to be stored first; the
        // same text must then come back from both QNGlobal and the connection services.
        _startup.Platform.Settings.SetString(DeviceInfo.DeviceModelKey, "Máy thử");

        var main = StartupScene.Build(_startup.Host.Scene, null, []);

        Assert.False(QNDebug.EnableDebug);
        Assert.Same(main, MainGame.Instance);
        Assert.Same(main.MainCanvas, Global.MainCanvas);
        Assert.Same(main.MainCamera, Global.MainCamera);
        Assert.Equal(360, main.InitCameraFieldOfView);
        var keys = ProtocolSettings.Current.ResourceCipher!;
        // The resource cipher keys come from the current protocol settings and must be in place
        // after the build, before any enciphered package is opened.
        Assert.Equal((keys.Key, keys.Key2), (QNResourceCrypto.Key, QNResourceCrypto.Key2));
        Assert.NotNull(QNResourceManager.Instance);
        Assert.Equal(File.ReadAllText(Path.Combine(_startup.DataFolder, DeviceInfo.DeviceIdFileName)), QNGlobal.DeviceInfo);
        Assert.Equal("Máy thử", QNGlobal.GetDeviceModel());
        Assert.False(main.InitOK);
        Assert.Equal(RenderQuality.None, main.GetRenderQuality());

        var services = GameConnectionServices.Current;
        Assert.IsType<ClientConnectionServices>(services);
        Assert.Equal((QNGlobal.DeviceInfo, "Máy thử"), (services.GetDeviceInfo(), services.GetDeviceModel()));
        Assert.StartsWith("<color=#61d7ff>", Quorin.Client.Items.SkillTextSeams.GetSeriesText(3));
    }

    [Fact]
    public void The_debug_log_setting_switches_the_log_on_into_a_file_of_the_data_folder()
    {
        // The setting must precede the build, because creation otherwise leaves the log switched
        // off.
        _startup.Platform.Settings.SetBool(ClientPlatform.EnableDebugLogKey, true);

        _startup.Build();
        QNDebug.Log("bắt đầu {0}", 1);
        // Closing the log file releases it and completes its contents before the test reads it
        // back.
        QNDebug.CloseLogFile();

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_startup.DataFolder, ClientPlatform.LogFolderName)));
        Assert.Contains("bắt đầu 1", File.ReadAllText(file));
    }

    [Fact]
    public void The_camera_size_goes_back_to_the_size_at_creation()
    {
        var main = _startup.Build();
        // The creation size is 360. Changing it to 500.7 gives the reset something to undo, so the
        // final 360 cannot be the untouched value.
        main.MainCamera!.OrthographicSize = 500.7f;

        main.ResetCameraFieldOfView();

        Assert.Equal(360f, main.MainCamera.OrthographicSize);
    }

    [Fact]
    public async Task A_connection_notice_from_a_socket_thread_reaches_the_notice_strip_on_the_main_thread()
    {
        var harness = _startup;
        harness.Build();
        harness.StartPlay();

        // Task.Run stands in for the socket thread. The strip stays empty until the next frame,
        // which shows that the notice is queued and the interface is not touched from the other
        // thread.
        await Task.Run(() => GameConnectionServices.Current.AddNotification("Mất kết nối"));
        Assert.Empty(harness.Canvas.UINotificationTip.Texts);
        harness.Step();

        Assert.Equal(["Mất kết nối"], harness.Canvas.UINotificationTip.Texts.Select(t => t.Text));
    }
}
