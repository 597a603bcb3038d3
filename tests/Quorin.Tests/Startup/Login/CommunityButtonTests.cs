/*
 * Checks the two community buttons of the login window against the page addresses in the protocol
 * settings. Each test opens the window through the login fixture, calls the click handlers
 * directly and reads which pages the recording services were asked to open.
 */
using Quorin.Client.Startup;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class CommunityButtonTests : IAsyncLifetime
{
    /// <summary>
    /// Taken when the test object is built, before a test can replace the static settings, so that
    /// disposal can put the same object back.
    /// </summary>
    private readonly ProtocolSettings shipped = ProtocolSettings.Current;
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync();

    public async Task DisposeAsync()
    {
        ProtocolSettings.Current = shipped;
        await fixture.DisposeAsync();
    }

    [Fact]
    public void Each_button_opens_its_configured_page()
    {
        var window = fixture.OpenLogin();
        Assert.True(window.Button_FB.Visible && window.Button_Zalo.Visible);

        window.ButtonFB_Click();
        window.ButtonZalo_Click();

        var account = shipped.Account!;
        Assert.Equal([account.FanPageUrl, account.ChatGroupUrl], fixture.Services.OpenedPages);
    }

    [Fact]
    public void When_the_desktop_cannot_open_the_page_a_box_shows_its_address()
    {
        var window = fixture.OpenLogin();
        fixture.Services.PagesOpen = false;

        window.ButtonZalo_Click();

        var box = fixture.Box;
        Assert.True(box.IsShown && box.ShowButtonOK);
        Assert.Equal(LoginTexts.PageNotOpenedTitle, box.Title);
        Assert.Contains(shipped.Account!.ChatGroupUrl, box.Content, StringComparison.Ordinal);
        // The attempt is recorded even though opening failed, so the box comes in addition to the
        // try.
        Assert.Equal([shipped.Account.ChatGroupUrl], fixture.Services.OpenedPages);
    }

    [Fact]
    public void A_button_without_a_page_is_hidden_and_opens_nothing()
    {
        // Set before the window opens, with a fan page but no chat group address; the other values
        // are carried over from the shipped settings.
        ProtocolSettings.Current = new ProtocolSettings
        {
            Transport = shipped.Transport,
            ResourceCipher = shipped.ResourceCipher,
            Account = new AccountSettings { VerificationSalt = shipped.Account!.VerificationSalt, PlaceholderEmail = "a@b.c", FanPageUrl = "https://fans.example/" },
        };
        var window = fixture.OpenLogin();

        Assert.True(window.Button_FB.Visible);
        Assert.False(window.Button_Zalo.Visible);
        // The direct call bypasses the hidden state, which shows that the handler itself opens
        // nothing without an address.
        window.ButtonZalo_Click();
        Assert.Empty(fixture.Services.OpenedPages);
    }
}
