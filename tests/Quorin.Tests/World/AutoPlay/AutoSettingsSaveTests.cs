/*
 * Follows saved settings out to the wire through a logged-in connection fixture. InitializeAsync
 * installs the fixture's game, a fake play state and an own role without settings; each test then
 * loads or saves and looks at the commands the server side received. A command goes out only while
 * PlayGame is set and a role record is available, and it carries the role's text.
 */
using System.Text;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Network.Records;
using Xunit;
using static Quorin.Tests.World.AutoPlay.AutoSettingFixture;

namespace Quorin.Tests.World.AutoPlay;

/// <summary>What saving the automatic-play settings sends, as the sandbox game server reads it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AutoSettingsSaveTests : IAsyncLifetime
{
    private const int SaveAutoSettingsCmd = 50015;

    private readonly TCPGame previousGame = GameInstance.Game;
    private readonly FakePlayState play = new();
    private GameConnectionFixture fixture = null!;
    private RoleData role = null!;

    public Task InitializeAsync()
    {
        // Has to come first, since Reset puts a fresh TCPGame into GameInstance.Game and would
        // replace the fixture's.
        Reset();
        fixture = new GameConnectionFixture();
        GameInstance.Game = fixture.Game;
        CommandServices.PlayState = play;
        fixture.ConnectAndLogin();
        // SetOwnRole writes to the session of the current game, so the fixture's game must already
        // be installed. The play state then gets the same object.
        role = SetOwnRole(null);
        play.RoleData = role;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        CommandServices.PlayState = null!;
        await fixture.DisposeAsync();
        Reset();
        // Comes last because Reset installs yet another game.
        GameInstance.Game = previousGame;
    }

    [Fact]
    public void Saving_in_play_sends_the_role_records_new_text_as_ASCII()
    {
        QNAutoAttackSetting.SetAutoConfig();
        // The role has no settings yet, so SetAutoConfig has already sent the defaults. Taking
        // that command here leaves the next one to be the save under test.
        fixture.Take();
        QNAutoAttackSetting._AutoConfig._PickItemConfig!.StarWillSell = 2;
        QNAutoAttackSetting._AutoConfig._QickItemConfig!.QuickKeySlot2 = 777;

        QNAutoAttackSetting.SaveSettings();
        var command = fixture.Take();

        Assert.Equal(SaveAutoSettingsCmd, command.CmdID);
        Assert.Equal(Encoding.ASCII.GetBytes(role.AutoSettings!), command.Body);
        RecordSamples.AssertEquivalent(QNAutoAttackSetting._AutoConfig, Decode(Encoding.ASCII.GetString(command.Body)));
        fixture.AssertNothingSent();
    }

    [Fact]
    public void A_role_without_settings_sends_the_defaults_once_in_play()
    {
        QNAutoAttackSetting.SetAutoConfig();
        var command = fixture.Take();

        Assert.Equal(SaveAutoSettingsCmd, command.CmdID);
        var sent = Decode(Encoding.ASCII.GetString(command.Body));
        Assert.Equal(200, sent!._AutoTrainConfig!.Raidus);
        Assert.Equal([-1, -1, -1, -1, -1], sent._AutoPKConfig!.SkillPKSelect);
        fixture.AssertNothingSent();
    }

    [Fact]
    public void A_readable_text_is_taken_without_sending()
    {
        // One part is enough for a readable text; the parts it lacks do not cause a send.
        role.AutoSettings = Encode(new AutoSettingConfig { _PickItemConfig = new PickItemConfig { RadiusPick = 40 } });

        QNAutoAttackSetting.SetAutoConfig();

        Assert.Equal(40, QNAutoAttackSetting._AutoConfig._PickItemConfig!.RadiusPick);
        fixture.AssertNothingSent();
    }

    [Fact]
    public void Saving_outside_play_changes_the_role_record_but_sends_nothing()
    {
        play.PlayGame = false;
        QNAutoAttackSetting.SetAutoConfig();
        // Captured after SetAutoConfig has written the defaults into the role, so the later
        // inequality is due to the save alone.
        var defaults = role.AutoSettings;
        QNAutoAttackSetting._AutoConfig._AutoTrainConfig!.IsSkipBoss = true;

        QNAutoAttackSetting.SaveSettings();

        Assert.NotEqual(defaults, role.AutoSettings);
        Assert.True(Decode(role.AutoSettings)!._AutoTrainConfig!.IsSkipBoss);
        fixture.AssertNothingSent();
    }

    [Fact]
    public void Without_a_role_record_nothing_is_sent()
    {
        // The session still holds the role; clearing Global.Data alone is enough to make it
        // unavailable.
        Global.Data = null;

        QNAutoAttackSetting.SetAutoConfig();
        QNAutoAttackSetting.SaveSettings();

        fixture.AssertNothingSent();
    }
}
