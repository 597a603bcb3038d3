/*
 * Checks three static helpers that play relies on: name validation and white-space clean-up, the
 * login text for a cross-server move, and the coloured ping line. The first two are called
 * directly with text in and text out, while the ping line needs a kit scene and a hand-driven
 * clock. The login manager, the clock and the last ping tick are static, so the tests that change
 * them restore them in a finally block.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>The services around the in-game root: typed names, the cross-server login and the ping line.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayServicesTests
{
    /// <summary>
    /// The four flags allow, in order, empty text, digits, spaces and characters such as brackets.
    /// Accented letters count as letters, and '#' is refused even with each flag on.
    /// </summary>
    [Theory]
    [InlineData("Thiên Long", false, false, true, false, true)]
    [InlineData("Thiên Long", false, false, false, false, false)]
    [InlineData("", true, false, false, false, true)]
    [InlineData("", false, false, false, false, false)]
    [InlineData("Bang9", false, false, false, false, false)]
    [InlineData("Bang9", false, true, false, false, true)]
    [InlineData("Bang.Hội", false, false, false, false, false)]
    [InlineData("Bang(Hội)", false, false, false, true, true)]
    [InlineData("Bang#Hội", true, true, true, true, false)]
    public void A_typed_name_is_valid_when_every_character_is_a_letter_or_one_it_allows(string text, bool empty, bool number, bool space, bool interruptor, bool valid) =>
        Assert.Equal(valid, QNFormValidation.IsValidString(text, empty, number, space, interruptor));

    /// <summary>
    /// Standardizing turns a run of spaces and tabs into one space but does not trim, so a single
    /// space stays at both ends. With neither flag set, the text comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(" Bang   Hội ", true, false, "BangHội")]
    [InlineData(" Bang \t  Hội ", false, true, " Bang Hội ")]
    [InlineData("Bang  Hội", false, false, "Bang  Hội")]
    public void White_space_is_taken_out_or_made_single(string text, bool remove, bool standardize, string result) =>
        Assert.Equal(result, QNFormValidation.StandardizeString(text, remove, standardize));

    [Fact]
    public void A_pending_cross_server_entry_names_its_address_and_extends_the_login_text_until_the_way_back()
    {
        try
        {
            Assert.Equal("a:b", KuaFuLoginManager.GetKuaFuLoginString("a:b"));
            Assert.Null(KuaFuLoginManager.LoginKuaFuServer());

            KuaFuLoginManager.ChangeToKuaFuServer(new KuaFuServerLoginData { RoleId = 7, GameId = 8, GameType = 2, FuBenSeqId = 9, ServerIp = "10.0.0.2", ServerPort = 4600 });
            Assert.True(KuaFuLoginManager.DirectLogin());
            Assert.Equal(("10.0.0.2", 4600), KuaFuLoginManager.LoginKuaFuServer());
            // The pending entry appends role, game, game type and sequence to the login text, in
            // that order.
            Assert.Equal("a:b:7:8:2:9", KuaFuLoginManager.GetKuaFuLoginString("a:b"));

            // Completing the change ends the direct login; after the return to the original
            // server, the address and the longer login text are gone too.
            KuaFuLoginManager.OnChangeServerComplete();
            Assert.False(KuaFuLoginManager.DirectLogin());
            KuaFuLoginManager.ChangeToOriginalServer();
            Assert.Null(KuaFuLoginManager.LoginKuaFuServer());
            Assert.Equal("a:b", KuaFuLoginManager.GetKuaFuLoginString("a:b"));
        }
        finally
        {
            KuaFuLoginManager.ClearLoginInfo();
        }
    }

    /// <summary>
    /// The colour limits are inclusive: 800 is still yellow and 801 is red. A stamp equal to the
    /// send time shows 20, not 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 1240, 240, "#44bd10")]
    [InlineData(1000, 1800, 800, "#fac60d")]
    [InlineData(1000, 1801, 801, "#ff0000")]
    [InlineData(1000, 1000, 20, "#44bd10")]
    public void The_ping_line_shows_the_stamp_less_the_send_time(long sent, long stamp, long ping, string colour)
    {
        using var kit = new KitScene();
        var clock = new Quorin.Tests.Network.Clock.ManualDeviceClock { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = sent };
        Quorin.Network.MyDateTime.Clock = clock;
        try
        {
            Quorin.Network.MyDateTime.Init();
            var line = new SceneObject(kit.Host.Scene, "Ping").AddComponent<UIRolePart_PingInfo>();
            kit.Step();
            line.SendPing();
            // The reply time is set by hand as now plus the wanted delay, for example 1240 - 1000
            // = 240, so no real time has to pass.
            UIRolePart_PingInfo.LastReceivePingTick = QNGlobal.GetCurrentTimeMilis() + (stamp - sent);
            line.ReceivePing();

            Assert.Equal(ping, line.Ping);
            Assert.StartsWith($"Ping: {ping}ms | FPS: 0.0 | ", ((Myra.Graphics2D.UI.Label)line.Root).Text, StringComparison.Ordinal);
            var expected = Convert.FromHexString(colour[1..]);
            Assert.Equal(new Microsoft.Xna.Framework.Color(expected[0], expected[1], expected[2]), ((Myra.Graphics2D.UI.Label)line.Root).TextColor);
        }
        finally
        {
            Quorin.Network.MyDateTime.Clock = Quorin.Network.SystemDeviceClock.Instance;
            UIRolePart_PingInfo.LastReceivePingTick = 0;
        }
    }
}
