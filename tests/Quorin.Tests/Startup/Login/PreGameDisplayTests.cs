/*
 * Draws the pre-game windows one at a time in a window host and checks their pixels, layout and
 * state. The constructor starts the account and game servers, points a recording set of services
 * at them and gives the client's statics a fresh state, which Dispose clears again. Each test
 * hands Shoot a callback that opens one window and a condition that tells when it is ready, and
 * gets back the pixels of the saved frame. Tests of the screens behind the login call
 * LogInDirectly first, because those windows rely on the session it fills.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.ContentBuilder;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// The login, server and character windows in the window host against the in-process sandbox, set up
/// as the client sets up its canvas. Each test saves a screenshot under /tmp/quorin-login.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class PreGameDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-login");

    private static readonly Color World = new(24, 34, 52);

    private readonly TempFolder folder = new();
    private readonly RecordingPreGameServices services = new();
    private readonly SandboxAccountServer accounts;
    private readonly SandboxGameServer gameServer;

    /// <summary>
    /// Runs before each test. A constructor cannot await, so the start of the server is blocked on;
    /// the account server comes first because the game server is built on it.
    /// </summary>
    public PreGameDisplayTests()
    {
        accounts = SandboxAccountServer.StartAsync(new SandboxAccountOptions(), ProtocolSettings.Current.Account!).GetAwaiter().GetResult();
        gameServer = LoginFixture.StartGameServer(accounts, new SandboxGameServerOptions { Port = 0 });
        services.LoginUrl = accounts.LoginUrl;
        services.VerifyUrl = accounts.VerifyUrl;
        services.RegisterUrl = accounts.RegisterUrl;
        services.ServerListUrl = accounts.ServerListUrl;
        services.ServerListBackUpUrl = accounts.ServerListBackUpUrl;
        services.Folder = folder.Path;
        Global.Reset();
        MainGame.ClearInstance();
        ClientPlatform.Current = null;
        PreGameServices.Current = services;
        // A new game object brings an empty session, so no login of an earlier test carries over.
        GameInstance.Game = new TCPGame();
        CipherKeys.Apply(ProtocolSettings.Current);
        // The creation form offers its factions from this table; Dispose unloads it with a null
        // argument.
        LoginFixture.LoadShippedFactions();
    }

    /// <summary>
    /// The client side is closed before the servers it talks to, and the game server stops before
    /// the account server it was started with.
    /// </summary>
    public void Dispose()
    {
        PreGameTCPCmdHandler.Reset();
        GameInstance.Game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        PreGameServices.Current = new PreGameServices();
        Global.Reset();
        Loader.LoadFaction(null);
        InterfaceWindow.ResetStatics();
        QNResourceCrypto.ClearKeys();
        gameServer.StopAsync().GetAwaiter().GetResult();
        accounts.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Dispose();
    }

    [Fact]
    public void The_login_window()
    {
        // Stays null until the canvas callback has run; the ready condition tests for that, so no
        // frame is saved without the window.
        UILoginGame? window = null;
        var pixels = Shoot("login.png", canvas =>
        {
            window = canvas.LoadUIPrefab<UILoginGame>(UILoginGame.TemplatePath)!;
            canvas.AddUI(window);
            // As the saved account fills them.
            window.Input_LoginUserName.Text = "hoang_an";
            window.Input_LoginPassword.Text = "mat-khau-1";
            window.UIToggle_SaveAccountInfo.IsToggled = true;
            window.Input_RegisterUserName.Text = "nguoi_moi";
        }, () => window is not null);

        var login = window!.Button_Login;
        var at = login.ToGlobal(Point.Zero);
        // The count is a lower limit and not the button's full area, since its caption and edges
        // have other colours.
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, login.Bounds.Width, login.Bounds.Height), UISkin.ButtonFill) > 3000, "the login button is drawn");
        Assert.True(window.Button_FB.Visible && window.Button_Zalo.Visible);
    }

    [Fact]
    public void Enter_in_a_field_of_the_login_window_logs_in()
    {
        // This test goes through a real login, so the account has to exist on the service first.
        accounts.Service.Register("hoang_an", "mat-khau-1", "a@b.c", "0912345678");
        UILoginGame? window = null;
        var loggedIn = false;
        var pressed = false;
        var pixels = Shoot(
            "login-enter.png",
            canvas =>
            {
                window = canvas.LoadUIPrefab<UILoginGame>(UILoginGame.TemplatePath)!;
                canvas.AddUI(window);
                window.LoginSuccess = () => loggedIn = true;
            },
            () => loggedIn,
            beforeCanvas: host =>
            {
                // Runs on each frame but acts once. Waiting for three drawn frames gives the new
                // window time to be laid out before it takes the keyboard focus.
                if (pressed || window is null || host.FramesDrawn < 3)
                {
                    return;
                }

                // The player has typed the account and the password and presses Enter in the field.
                window.Input_LoginUserName.Text = "hoang_an";
                window.Input_LoginPassword.Text = "mat-khau-1";
                window.Input_LoginPassword.SetKeyboardFocus();
                // The key goes in as an SDL event instead of a direct call to the click handler,
                // so the path from the keyboard through the focused field is tested too.
                SdlEvents.Tap(SdlEvents.Return);
                pressed = true;
            });

        Assert.Equal("hoang_an", GameInstance.Game.CurrentSession.UserName);

        // The wait box hides the login button beneath it entirely: nothing shows through its frame.
        var box = CanvasManager.Instance!.UIMessageBox;
        Assert.True(box.IsShown);
        // The content text lies directly in the box's frame, so its parent gives the area that
        // must be opaque.
        var frame = box.UIText_Content.Parent!;
        var overlap = Rectangle.Intersect(GlobalBounds(frame), GlobalBounds(window!.Button_Login));
        // Shrinks the area by three pixels on each side to keep borders out of the count: 100 by
        // 40 becomes 94 by 34.
        overlap.Inflate(-3, -3);
        // Without this check an empty overlap would pass the next assertion as zero equals zero.
        Assert.True(overlap.Width > 20 && overlap.Height > 20, "the box covers the login button");
        // Each pixel must match the panel colour exactly, with no tolerance, because a button
        // shining through would only tint it slightly.
        Assert.Equal(overlap.Width * overlap.Height, Screenshots.Count(pixels, overlap, c => c == UISkin.PanelFill));
    }

    [Fact]
    public void The_server_list()
    {
        LogInDirectly();
        // Stored before the window opens, so that the window chooses this server by itself, as for
        // a returning player.
        services.StoredLastServerID = 1;
        UISelectServer? window = null;
        var pixels = Shoot("servers.png", canvas =>
        {
            window = canvas.LoadUIPrefab<UISelectServer>(UISelectServer.TemplatePath)!;
            canvas.AddUI(window);
        }, () => window is { IsLoading: false, Servers.Count: 3 });

        Assert.Equal(1, window!.SelectedServer!.ServerID);

        // The reload button is hidden: the enter button alone stands in the middle.
        var enter = GlobalBounds(window.Button_Enter);
        // One pixel of play on either side allows for rounding when a width is odd.
        Assert.InRange(enter.Center.X, (DesignResolution.Width / 2) - 1, (DesignResolution.Width / 2) + 1);
        var row = window.ServerRows[0];
        var at = row.ToGlobal(Point.Zero);
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, row.Bounds.Width, row.Bounds.Height), PreGameSkin.SelectedFill) > 10000, "the chosen server is highlighted");
    }

    [Fact]
    public void The_character_selection()
    {
        LogInDirectly();
        // Tells the window where to connect; the port was picked when the server started, so it
        // cannot be a constant.
        services.CurrentListData = new LineData { LineID = 1, GameServerIP = "127.0.0.1", GameServerPort = gameServer.Port };
        GameInstance.Game.CurrentSession.GameServerID = 1;
        // Both roles are created before the window opens, so the first list it receives is already
        // complete.
        AddRole("Kiếm Khách", 0, 1, 42);
        AddRole("Tiểu Long Nữ", 1, 2, 17);
        UIRoleManager? window = null;
        var pixels = Shoot("roles.png", canvas =>
        {
            window = canvas.LoadUIPrefab<UIRoleManager>(UIRoleManager.TemplatePath)!;
            canvas.AddUI(window);
        }, () => window is { Roles.Count: 2 });

        // The test selects nothing, so this shows that the window picks the first role on its own.
        Assert.Equal("Kiếm Khách", window!.SelectedRole!.RoleName);
        var row = window.RoleRows[0];
        var at = row.ToGlobal(Point.Zero);
        Assert.True(CountNear(pixels, new Rectangle(at.X, at.Y, row.Bounds.Width, row.Bounds.Height), PreGameSkin.SelectedFill) > 10000, "the chosen role is highlighted");
    }

    [Fact]
    public void The_character_creation_keeps_its_layout_whichever_sex_is_chosen_and_a_notice_leaves_its_heading_clear()
    {
        LogInDirectly();
        services.CurrentListData = new LineData { LineID = 1, GameServerIP = "127.0.0.1", GameServerPort = gameServer.Port };
        UIRoleManager? window = null;
        // Holds two measurements, taken before and after the change of sex; they must be equal.
        var places = new List<(Rectangle Name, Rectangle Create)>();
        void Measure()
        {
            // Forces the layout at once; without it the bounds read next could still be those from
            // before the change.
            InterfaceLayout.RebuildNow(window!.Root);
            places.Add((GlobalBounds(window.Input_RoleName), GlobalBounds(window.Button_ConfirmCreate)));
        }

        Shoot("role-create.png", canvas =>
        {
            window = canvas.LoadUIPrefab<UIRoleManager>(UIRoleManager.TemplatePath)!;
            canvas.AddUI(window);
        }, () => window is { IsCreating: true } && !CanvasManager.Instance!.UIMessageBox.IsShown, () =>
        {
            // The offer depends on the sex: factions 1 and 3 at first, only faction 2 after
            // SelectSex(1). The differing number of entries is what could shift the fields below.
            Assert.Equal([1, 3], window!.OfferedFactions.Select(f => f.ID));
            Measure();
            window.SelectSex(1);
            window.Input_RoleName.Text = "Hồng Nhan";
            Measure();
            QNGlobal.AddNotification(PreGameTexts.NoRoleChosen);
        });

        Assert.Equal([2], window!.OfferedFactions.Select(f => f.ID));
        Assert.Equal(places[0], places[1]);
        var notice = Assert.Single(CanvasManager.Instance!.UINotificationTip.Texts);
        // The window is centred, so its top lies half of the spare height below the root's: a
        // screen of 720 and a window of 600 would give 60.
        var frameTop = window.Root.ToGlobal(Point.Zero).Y + ((DesignResolution.Height - UIRoleManager.WindowHeight) / 2);
        Assert.True(GlobalBounds(notice.Root).Bottom < frameTop, "the notice sits above the window");
    }

    /// <summary>
    /// Joins the widget's position on the screen with its laid-out size, so it is meaningful only
    /// after a layout has run.
    /// </summary>
    private static Rectangle GlobalBounds(Myra.Graphics2D.UI.Widget widget)
    {
        var at = widget.ToGlobal(Point.Zero);
        return new Rectangle(at.X, at.Y, widget.Bounds.Width, widget.Bounds.Height);
    }

    /// <summary>The account logs in and is verified on the service directly; the session and parameters are filled as the login window fills them.</summary>
    private void LogInDirectly()
    {
        accounts.Service.Register("hoang_an", "mat-khau-1", "a@b.c", "0912345678");
        var login = accounts.Service.Login("hoang_an", "mat-khau-1", "127.0.0.1");
        // Verification takes the token that the login has just returned, so the order of the two
        // calls is fixed.
        var verified = accounts.Service.Verify(UILoginGame.BuildVerification(login.AccessToken, QNGlobal.GetTimeStamp()));
        var session = GameInstance.Game.CurrentSession;
        session.UserToken = login.AccessToken;
        session.UserID = verified.strPlatformUserID!;
        session.UserName = verified.strAccountName!;
        session.TokenGS = verified.strToken!;
    }

    /// <summary>
    /// The id is that of the first registered account, so LogInDirectly must run first. The result
    /// is dropped: a refused role would show up as a list that never reaches the awaited count.
    /// </summary>
    private void AddRole(string name, int sex, int faction, int level) =>
        gameServer.Accounts.TryCreateRole("100001", id => new SandboxRole { RoleID = id, RoleName = name, RoleSex = sex, FactionID = faction, Level = level, ZoneID = 1 }, name, out _);

    /// <summary>Runs the window host until <paramref name="ready"/> has held for a few frames, saves the frame and returns its pixels.</summary>
    private Color[] Shoot(string file, Action<CanvasManager> setUp, Func<bool> ready, Action? whenReady = null, Action<GameHost>? beforeCanvas = null) =>
        InterfaceWindow.ShootKitWhen(ShotFolder, file, World, setUp, ready, whenReady, beforeCanvas: host =>
        {
            // Work queued by the services runs on the host's own frame, ahead of the test's
            // callback, so that callback sees its effects.
            services.RunQueued();
            beforeCanvas?.Invoke(host);
        });

    /// <summary>
    /// For fills that blend with text or edges; the check of the wait box uses the exact count
    /// instead.
    /// </summary>
    private static int CountNear(Color[] pixels, Rectangle area, Color target) => Screenshots.CountNear(pixels, area, target, tolerance: 40);
}
