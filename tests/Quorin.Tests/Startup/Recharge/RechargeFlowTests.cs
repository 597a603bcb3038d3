/*
 * Drives a purchase from IAPManager over HTTP to the in-process sandbox service and back to the
 * waiting frame and the message box. A purchase call returns before its answer is there; the
 * answer is handled while frames are stepped, so tests wait through the fixture before they look
 * at the box. Options set before the call decide how the service replies, and its order list and
 * request count show what reached it. Session, settings and configuration are static, which is why
 * the class belongs to the static-state collection.
 */
using System.Text.RegularExpressions;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.Recharge;
using Quorin.Tests.Startup.Login;
using Xunit;

namespace Quorin.Tests.Startup.Recharge;

[Collection(StaticStateCollection.Name)]
public sealed partial class RechargeFlowTests : IAsyncLifetime
{
    private RechargeFixture fixture = null!;

    /// <summary>
    /// The sandbox server starts asynchronously, which a constructor could not await. xUnit awaits
    /// this before each test case and DisposeAsync after it, so orders and options do not carry
    /// over.
    /// </summary>
    public async Task InitializeAsync() => fixture = await RechargeFixture.StartAsync();

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    [Fact]
    public void A_bought_package_sends_the_whole_order_under_the_waiting_frame_then_shows_the_success_box()
    {
        new IAPManager().BuyProductID(RechargeFixture.Package("goi_100k", 100_000));

        // No frame has been stepped yet, so the waiting frame must come up within the call itself,
        // before any answer can arrive.
        Assert.True(fixture.WaitingFrame.IsShown);
        Assert.Equal(RechargeTexts.Preparing, fixture.WaitingFrame.Hint);
        Assert.False(fixture.Box.IsShown);
        fixture.WaitForAnswer();

        var order = Assert.Single(fixture.Server.Service.Orders);
        // The service keeps a hash of the token and not the token, so the expected value is hashed
        // the same way before comparing.
        Assert.Equal(
            (RechargeFixture.RoleID, SandboxAccountStore.HashToken(RechargeFixture.AccessToken), "goi_100k", RechargeFixture.LastServer,
                RechargeFixture.DeviceID, "ANDROID", 100_000, RechargeFixture.RoleName, SandboxRechargeService.Bought),
            (order.RoleID, order.TokenHash, order.PackageName, order.ServerID, order.DeviceID, order.PlatForm, order.Price, order.RoleName, order.Status));
        Assert.Matches(OrderCode(), order.TransID);
        Assert.True(fixture.Box.IsShown);
        Assert.Equal(RechargeTexts.SuccessTitle, fixture.Box.Title);
        Assert.Equal(string.Format(SandboxRechargeService.BoughtFormat, "goi_100k", order.TransID), fixture.Box.Content);
        Assert.True(fixture.Box.ShowButtonOK);
        Assert.False(fixture.Box.ShowButtonCancel);
        // On success OK only closes the box. The empty page list below sets this apart from a
        // refusal, where OK opens the account page.
        fixture.Box.PressOK();
        Assert.False(fixture.Box.IsShown);
        Assert.Empty(fixture.OpenedPages);
        Assert.Contains(fixture.Scene.Log, line => line.Text.Contains(order.TransID, StringComparison.Ordinal));
        // The log must carry the order code, so that a purchase can be traced, but never the
        // session token, in upper or lower case.
        Assert.DoesNotContain(fixture.Scene.Log, line => line.Text.Contains(RechargeFixture.AccessToken, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Two_quick_taps_send_two_orders_with_different_codes()
    {
        var product = RechargeFixture.Package();
        new IAPManager().BuyProductID(product);
        new IAPManager().BuyProductID(product);

        // The order count is part of the condition because a lowered waiting frame alone does not
        // say that both orders have reached the service.
        fixture.StepUntil(() => fixture.Server.Service.Orders.Count == 2 && !fixture.WaitingFrame.IsShown, "both answers");

        var orders = fixture.Server.Service.Orders;
        Assert.All(orders, order => Assert.Matches(OrderCode(), order.TransID));
        Assert.NotEqual(orders[0].TransID, orders[1].TransID);
        Assert.All(orders, order => Assert.Equal(SandboxRechargeService.Bought, order.Status));
    }

    /// <summary>
    /// Status 0 gives the success title and a negative status the notice title, both with the
    /// service's own text. In the second row each "&lt;" becomes "&lt;lt&gt;", so
    /// "&lt;color=#ff0000&gt;" is shown as written and does not colour the box; "&gt;" stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0, "Đã cộng 500 kim nguyên bảo.", RechargeTexts.SuccessTitle, "Đã cộng 500 kim nguyên bảo.")]
    [InlineData(0, "<color=#ff0000>Đỏ</color>", RechargeTexts.SuccessTitle, "<lt>color=#ff0000>Đỏ<lt>/color>")]
    [InlineData(-1, "Tài khoản chưa xác thực số điện thoại.", "Thông báo", "Tài khoản chưa xác thực số điện thoại.")]
    [InlineData(-7, "Hết hạn mức nạp trong ngày.", "Thông báo", "Hết hạn mức nạp trong ngày.")]
    public void A_status_of_0_or_below_shows_the_services_text(int status, string msg, string title, string shown)
    {
        fixture.Options.ForcedStatus = status;
        fixture.Options.ForcedMsg = msg;

        new IAPManager().BuyProductID(RechargeFixture.Package());
        fixture.WaitForAnswer();

        Assert.True(fixture.Box.IsShown);
        Assert.Equal((title, shown), (fixture.Box.Title, fixture.Box.Content));
        Assert.True(fixture.Box.ShowButtonOK);
        // Cancel is offered only for a negative status, where OK does more than close the box.
        Assert.Equal(status < 0, fixture.Box.ShowButtonCancel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_refusal_OK_opens_the_account_page_and_Cancel_only_closes(bool ok)
    {
        fixture.Options.ForcedStatus = -1;
        fixture.Options.ForcedMsg = "Tài khoản chưa xác thực.";
        new IAPManager().BuyProductID(RechargeFixture.Package());
        fixture.WaitForAnswer();

        if (ok)
        {
            fixture.Box.PressOK();
        }
        else
        {
            fixture.Box.PressCancel();
        }

        Assert.False(fixture.Box.IsShown);
        // Comparing the whole list also catches a page opened twice, or one opened by Cancel.
        Assert.Equal(ok ? [RechargeFixture.AccountPage] : [], fixture.OpenedPages);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_status_above_0_closes_the_waiting_frame_and_shows_nothing(int status)
    {
        fixture.Options.ForcedStatus = status;

        new IAPManager().BuyProductID(RechargeFixture.Package());
        fixture.WaitForAnswer();
        // Three more frames give a box that came late, after the waiting frame closed, the chance
        // to show and fail the test.
        fixture.Scene.Step(3);

        // The recorded status proves that the service answered with this value and that the
        // silence is the client's reaction to it.
        Assert.Equal(status, Assert.Single(fixture.Server.Service.Orders).Status);
        Assert.False(fixture.Box.IsShown);
        Assert.False(fixture.WaitingFrame.IsShown);
    }

    /// <summary>
    /// An empty reply is told to the player as maintenance and a server error as a connection
    /// failure. Neither offers Cancel, unlike a refusal by the service.
    /// </summary>
    [Theory]
    [InlineData(SandboxRechargeFault.Empty, RechargeTexts.MaintenanceTitle, RechargeTexts.Maintenance)]
    [InlineData(SandboxRechargeFault.ServerError, RechargeTexts.PaymentErrorTitle, RechargeTexts.ConnectionError)]
    public void An_empty_or_failed_reply_shows_its_box(SandboxRechargeFault fault, string title, string text)
    {
        fixture.Options.Fault = fault;

        new IAPManager().BuyProductID(RechargeFixture.Package());
        fixture.WaitForAnswer();

        // Exactly one request means that a failed reply is not sent again, which for a payment
        // could place a second order.
        Assert.Equal(1, fixture.Server.Service.RequestCount);
        Assert.True(fixture.Box.IsShown);
        Assert.Equal((title, text), (fixture.Box.Title, fixture.Box.Content));
        Assert.True(fixture.Box.ShowButtonOK);
        Assert.False(fixture.Box.ShowButtonCancel);
    }

    [Fact]
    public void A_reply_that_is_no_answer_record_tells_the_player_with_the_order_code()
    {
        fixture.Options.Fault = SandboxRechargeFault.Garbage;
        // The order is built here and passed to RequestPayment, so the test knows its code
        // beforehand; BuyProductID gives the caller no order to read it from.
        var order = IAPManager.BuildOrder(RechargeFixture.Package())!;

        new IAPManager().RequestPayment(order);
        fixture.StepUntil(() => fixture.Box.IsShown, "the answer box");

        Assert.Equal(RechargeTexts.PaymentErrorTitle, fixture.Box.Title);
        Assert.Equal(RechargeTexts.UnreadableReply + " Mã đơn hàng: " + order.TransID, fixture.Box.Content);
        Assert.True(fixture.Box.ShowButtonOK);
    }

    [Fact]
    public void No_answer_within_10_seconds_closes_the_waiting_frame_and_shows_the_connection_box()
    {
        fixture.Options.Fault = SandboxRechargeFault.Stall;
        new IAPManager().BuyProductID(RechargeFixture.Package());
        // This waits in real time and steps no frames, so the headless clock that drives the
        // time-out stands still until the order has arrived.
        Assert.True(SpinWait.SpinUntil(() => fixture.Server.Service.RequestCount == 1, FrameStepper.WaitLimit), "the order never arrived");

        // Frames of a quarter second on the headless clock: the time-out strikes once 10 s have passed.
        for (int i = 0; i < 39; i++)
        {
            // 39 steps of 0.25 s make 9.75 s, just short of the limit. The single step after the
            // checks reaches 10 s.
            fixture.Scene.Host.Step(0.25);
        }

        Assert.True(fixture.WaitingFrame.IsShown);
        Assert.False(fixture.Box.IsShown);
        fixture.Scene.Host.Step(0.25);

        Assert.False(fixture.WaitingFrame.IsShown);
        Assert.True(fixture.Box.IsShown);
        Assert.Equal((RechargeTexts.PaymentErrorTitle, RechargeTexts.ConnectionError), (fixture.Box.Title, fixture.Box.Content));
        // The scene object that carried the request must be gone as well, or each time-out would
        // leave one behind.
        Assert.Null(fixture.Scene.Host.Scene.Find(SimpleHttpTask.ObjectName));
        Assert.DoesNotContain(fixture.Scene.Log, line => line.Text.Contains(RechargeFixture.AccessToken, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_sandbox_refuses_an_order_it_cannot_take_and_the_player_reads_why()
    {
        // The check turns down just this player's token, as if the session had expired.
        fixture.Options.TokenCheck = token => token != RechargeFixture.AccessToken;
        new IAPManager().BuyProductID(RechargeFixture.Package());
        fixture.WaitForAnswer();
        Assert.Equal(SandboxRechargeService.SessionExpiredText, fixture.Box.Content);
        // Closing the first box keeps its text from being mistaken for the second answer.
        fixture.Box.PressCancel();

        fixture.Options.TokenCheck = null;
        // The package name is the usual one but the price is 5 instead of 50,000, so the service
        // must compare the price too and not trust the one sent.
        new IAPManager().BuyProductID(RechargeFixture.Package("goi_50k", 5));
        fixture.WaitForAnswer();

        Assert.Equal(SandboxRechargeService.UnknownPackageText, fixture.Box.Content);
        Assert.True(fixture.Box.ShowButtonCancel);
        Assert.All(fixture.Server.Service.Orders, order => Assert.Equal(SandboxRechargeService.Refused, order.Status));
    }

    [Fact]
    public void An_unusable_recharge_address_ends_on_the_connection_box_without_a_request()
    {
        MainGame.GameInfo!.RechargeUserURL = string.Empty;

        new IAPManager().BuyProductID(RechargeFixture.Package());
        // The waiting frame must come down on this path too, although no reply will ever arrive to
        // close it.
        fixture.WaitForAnswer();

        Assert.Equal(0, fixture.Server.Service.RequestCount);
        Assert.Equal((RechargeTexts.PaymentErrorTitle, RechargeTexts.ConnectionError), (fixture.Box.Title, fixture.Box.Content));
    }

    [Fact]
    public void Without_a_product_or_a_role_record_nothing_is_sent_and_no_waiting_frame_is_left_up()
    {
        // Three missing inputs are tried in turn: no product, no role record and no order. Each
        // call must return without an exception.
        new IAPManager().BuyProductID(null);
        GameInstance.Game.CurrentSession.roleData = null;
        new IAPManager().BuyProductID(RechargeFixture.Package());
        new IAPManager().RequestPayment(null);
        fixture.Scene.Step(5);

        Assert.False(fixture.WaitingFrame.IsShown);
        Assert.False(fixture.Box.IsShown);
        // Looking for the request's scene object shows that no request was even started, which the
        // service's count of 0 alone could not tell.
        Assert.Null(fixture.Scene.Host.Scene.Find(SimpleHttpTask.ObjectName));
        Assert.Equal(0, fixture.Server.Service.RequestCount);
    }

    [Fact]
    public void Out_of_play_the_order_names_the_stored_last_server()
    {
        // With the in-play data gone, the number can still come from the client settings, where
        // the fixture stored server 2.
        Global.Data = null;

        Assert.Equal(RechargeFixture.LastServer, IAPManager.BuildOrder(RechargeFixture.Package())!.ServerID);
    }

    /// <summary>
    /// Matches a GUID in lower-case hexadecimal with hyphens, in groups of 8, 4, 4, 4 and 12
    /// digits. The anchors refuse braces or other text around it, and upper-case digits fail as
    /// well.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex OrderCode();
}
