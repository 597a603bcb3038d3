/*
 * Checks where QNSystemSetting.SaveSettings puts changed values: in play a command with the joined
 * line reaches the server side, outside play the line goes into the role record and nothing is
 * sent. The game, the play state and the settings are static, so InitializeAsync installs the test
 * ones before logging in, and DisposeAsync puts them back or resets them.
 */
using System.Text;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Network.GameConnection;
using Xunit;

namespace Quorin.Tests.World;

/// <summary>Saving the settings, checked by what the sandbox game server reads on the game connection.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QNSystemSettingSaveTests : IAsyncLifetime
{
    /// <summary>
    /// Read at construction, before InitializeAsync replaces the static, so DisposeAsync can
    /// restore it.
    /// </summary>
    private readonly TCPGame _previousGame = GameInstance.Game;
    private readonly FakePlayState _play = new() { RoleData = new RoleData { SystemSettings = "100|100|300|0|0|0|0|0|0|0|0|0|0|0|1" } };
    private GameConnectionFixture _fixture = null!;

    public Task InitializeAsync()
    {
        QNSystemSetting.Reset();
        _fixture = new GameConnectionFixture();
        GameInstance.Game = _fixture.Game;
        CommandServices.PlayState = _play;
        _fixture.ConnectAndLogin();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        CommandServices.PlayState = null!;
        GameInstance.Game = _previousGame;
        QNSystemSetting.Reset();
        await _fixture.DisposeAsync();
    }

    [Fact]
    public void Saving_in_play_sends_the_line_as_ASCII()
    {
        QNSystemSetting.SkillVolume = 45;
        QNSystemSetting.HideOtherName = true;
        QNSystemSetting.EffectQualitySetting = 2;

        QNSystemSetting.SaveSettings();
        var command = _fixture.Take();

        Assert.Equal((int)TCPGameServerCmds.CMD_QN_C2G_SAVESYSTEMSETTINGS, command.CmdID);
        // The values stand in index order: 45 at index 1, true as 1 at index 3, quality 2 at index
        // 14.
        Assert.Equal(Encoding.ASCII.GetBytes("100|45|300|1|0|0|0|0|0|0|0|0|0|0|2"), command.Body);
    }

    [Fact]
    public void Saving_outside_play_changes_the_role_record_and_sends_nothing()
    {
        _play.PlayGame = false;
        QNSystemSetting.MusicVolume = 0;

        QNSystemSetting.SaveSettings();

        Assert.Equal("0|100|300|0|0|0|0|0|0|0|0|0|0|0|1", _play.RoleData!.SystemSettings);
        _fixture.AssertNothingSent();
    }
}
