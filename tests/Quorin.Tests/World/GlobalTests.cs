/*
 * Covers the static helpers of Global: ports and parameters read from the root parameters, the two
 * bit readers, and the hand-over of the held role record, together with the game server number
 * that GData reads from the platform's settings. The values live in static state, so Dispose
 * resets Global, the platform and the game after each test.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class GlobalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-global-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Global.Reset();
        // The static platform is let go before the folder its settings used is deleted.
        ClientPlatform.Current = null;
        GameInstance.Game = new TCPGame();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(null, 4503)]
    [InlineData("4600", 4600)]
    [InlineData(" 4600\t", 4600)]
    [InlineData("cổng", 0)]
    [InlineData("", 0)]
    [InlineData("45.03", 0)]
    public void The_game_port_is_the_trimmed_decimal_parameter_or_4503(string? param, int expected)
    {
        // A missing parameter gives 4503, but one that is present and not a whole number gives 0,
        // not the default.
        Global.SetRootParams(param is null ? [] : [new("gameport", param)]);

        Assert.Equal(expected, Global.GetGameServerPort());
    }

    [Fact]
    public void The_other_ports_and_parameters_have_their_defaults()
    {
        Global.SetRootParams([new("serverip", "10.1.2.3")]);

        Assert.Equal((4502, 4504), (Global.GetUserLoginPort(), Global.GetLineServerPort()));
        Assert.Equal("10.1.2.3", Global.GetXapParamByName("serverip", "127.0.0.1"));
        // Parameter names are matched by case, so ServerIP does not find serverip and the default
        // comes back.
        Assert.Equal("mặc định", Global.GetXapParamByName("ServerIP", "mặc định"));
        Assert.Equal("null", Global.IDServer);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_game_server_is_the_last_chosen_one_or_1(int? stored, int expected)
    {
        var platform = ClientPlatform.Open(new DataFolders(_folder, _folder));
        if (stored is { } id)
        {
            platform.Settings.SetInt(GData.LastServerSettingKey, id);
        }

        // GData reads the setting through the current platform, so this must be set before
        // GameServerID is asked. A stored 0 counts as no choice.
        ClientPlatform.Current = platform;

        Assert.Equal(expected, new GData().GameServerID);
    }

    /// <summary>
    /// Bits are counted from 1 here: number 8 gives 1 &lt;&lt; 7, which is 128.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(8, 128)]
    [InlineData(31, 1 << 30)]
    public void A_bit_value_is_two_to_the_bit_number_less_one(int whichOne, int expected) =>
        Assert.Equal(expected, Global.GetBitValue(whichOne));

    /// <summary>
    /// This overload counts from 0 and runs on over the elements, 32 bits each. The first element
    /// has bits 0 and 3 set and the second bits 0 and 31, which are numbers 32 and 63. Number 64 is
    /// past the array and -1 before it, and both read as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(32, 1)]
    [InlineData(33, 0)]
    [InlineData(63, 1)]
    [InlineData(64, 0)]
    [InlineData(-1, 0)]
    public void A_claimed_bit_is_read_from_its_element(int whichOne, int expected) =>
        Assert.Equal(expected, Global.GetBitValue([0b1001, 1 | int.MinValue], whichOne));

    [Fact]
    public void The_held_role_record_goes_to_the_game_connection_once()
    {
        var role = new RoleData { RoleID = 4 };
        Global.RoleDataBackUp = role;

        Global.SetGameRoleData();

        Assert.Same(role, GameInstance.Game.CurrentSession.roleData);
        Assert.Null(Global.RoleDataBackUp);
    }
}
