/*
 * Registers accounts through the login window against the sandbox account service and checks the
 * answer box, the request count and the stored account. Register fills the fields and presses the
 * button, then WaitForAnswerBox waits for the outcome. The fixture is started without a game
 * server, since registration only talks to the account service, and is replaced for every test.
 */
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Xunit;

namespace Quorin.Tests.Startup.Login;

[Collection(StaticStateCollection.Name)]
public sealed class RegistrationTests : IAsyncLifetime
{
    private LoginFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await LoginFixture.StartAsync();

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    /// <summary>
    /// The phone number goes into Input_RegisterRepassword: despite its name, that field is read as
    /// the phone number, not as a repeated password.
    /// </summary>
    private UILoginGame Register(string user, string password, string phone)
    {
        var window = fixture.OpenLogin();
        window.Input_RegisterUserName.Text = user;
        window.Input_RegisterPassword.Text = password;
        window.Input_RegisterRepassword.Text = phone;
        window.ButtonRegister_Click();
        return window;
    }

    /// <summary>
    /// The lengths sit on both sides of the limits: 9 digits fail, 10 and 15 pass, 16 fail. The
    /// trailing line break and the full-width digits guard against looser checks, since in .NET "$"
    /// matches before a final newline and "\d" accepts other scripts' digits.
    /// </summary>
    [Theory]
    [InlineData("012345678", false)]
    [InlineData("0123456789", true)]
    [InlineData("012345678901234", true)]
    [InlineData("0123456789012345", false)]
    [InlineData("+84912345678", false)]
    [InlineData("0912 345678", false)]
    [InlineData("0912345678\n", false)]
    [InlineData("０９１２３４５６７８", false)]
    [InlineData("", false)]
    public void Only_10_to_15_plain_digits_pass_as_a_phone_number_and_others_are_refused_before_any_request(string phone, bool passes)
    {
        Assert.Equal(passes, UILoginGame.IsPhoneNumber(phone));

        Register("nguoi_moi", "mat-khau-1", phone);
        var box = fixture.WaitForAnswerBox();

        if (passes)
        {
            Assert.Equal((LoginTexts.RegisterDoneTitle, LoginTexts.RegisterDone), (box.Title, box.Content));
            Assert.Equal(1, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.Register));
        }
        else
        {
            Assert.Equal((LoginTexts.RegisterErrorTitle, LoginTexts.BadPhoneNumber), (box.Title, box.Content));
            // Zero requests proves that the refusal happened in the client and not in the
            // service's answer.
            Assert.Equal(0, fixture.Accounts.Service.RequestCount(SandboxAccountEndpoint.Register));
        }
    }

    [Fact]
    public void A_registration_creates_the_account_with_the_placeholder_email_and_ends_on_the_done_box()
    {
        var window = Register("nguoi_moi", "mat-khau-1", "0912345678");
        var called = 0;
        // Subscribing after the click relies on the click not raising the callback itself; the
        // result has to come while waiting for the box.
        window.RegisterCallBack += () => called++;

        var box = fixture.WaitForAnswerBox();

        Assert.Equal(1, called);
        Assert.Equal((LoginTexts.RegisterDoneTitle, LoginTexts.RegisterDone), (box.Title, box.Content));
        var account = fixture.Accounts.Service.Accounts.Check("nguoi_moi", "mat-khau-1");
        Assert.NotNull(account);
        Assert.Equal(ProtocolSettings.Current.Account!.PlaceholderEmail, account!.Email);
        Assert.Equal("0912345678", account.PhoneNumber);
    }

    /// <summary>
    /// With no fault the service itself refuses, because AddAccount has already taken the name. An
    /// error answer and a stalled one share the network text, while an unreadable answer gets the
    /// general one.
    /// </summary>
    [Theory]
    [InlineData(SandboxAccountFault.None, SandboxAccountService.RegisterNameTakenText)]
    [InlineData(SandboxAccountFault.ServerError, LoginTexts.RegisterNetworkFailed)]
    [InlineData(SandboxAccountFault.Garbage, LoginTexts.RegisterFailed)]
    [InlineData(SandboxAccountFault.Stall, LoginTexts.RegisterNetworkFailed)]
    public void A_refused_or_failed_registration_ends_on_the_error_box(SandboxAccountFault fault, string content)
    {
        fixture.AddAccount();
        fixture.Options.Faults[SandboxAccountEndpoint.Register] = fault;
        var window = fixture.OpenLogin();
        // A short limit lets the stalled request end by timeout without holding up the test.
        window.RequestTimeOut = 1f;
        window.Input_RegisterUserName.Text = LoginFixture.UserName;
        window.Input_RegisterPassword.Text = "mat-khau-2";
        window.Input_RegisterRepassword.Text = "0912345678";
        window.ButtonRegister_Click();

        var box = fixture.WaitForAnswerBox();

        Assert.Equal((LoginTexts.RegisterErrorTitle, content), (box.Title, box.Content));
    }
}
