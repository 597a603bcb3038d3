using System.Text.RegularExpressions;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Network;

namespace Quorin.Client.Startup;

/// <summary>
/// The login window ("LoginGame/UILoginGame"): logs an account in through the account web service,
/// verifies its session with a signed request, fills the session values, registers new accounts and
/// remembers the last account through the saved account. <see cref="LoginSuccess"/> is called when
/// the whole login has succeeded; the screen flow then opens the server selection.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed partial class UILoginGame : UIElement, IUIKeyTarget
{
    public const string TemplatePath = "LoginGame/UILoginGame";
    public const int WindowWidth = 960;
    public const int WindowHeight = 440;

    public UILoginGame()
        : base(UISkin.Overlay())
    {
        Input_LoginUserName = PreGameSkin.Field(LoginTexts.AccountHint);
        Input_LoginPassword = PreGameSkin.PasswordField();
        UIToggle_SaveAccountInfo = PreGameSkin.Check(LoginTexts.RememberAccount);
        Button_Login = UISkin.Button(LoginTexts.LoginButton, 220);
        Input_RegisterUserName = PreGameSkin.Field(LoginTexts.AccountHint);
        Input_RegisterPassword = PreGameSkin.PasswordField();
        Input_RegisterRepassword = PreGameSkin.Field(LoginTexts.PhoneHint);
        Button_Register = UISkin.Button(LoginTexts.RegisterButton, 220);
        Button_FB = UISkin.Button(LoginTexts.FanPageButton, 220);
        Button_Zalo = UISkin.Button(LoginTexts.ChatGroupButton, 220);

        var login = Column(LoginTexts.LoginHeader);
        login.Widgets.Add(PreGameSkin.LabelledField(LoginTexts.AccountLabel, Input_LoginUserName));
        login.Widgets.Add(PreGameSkin.LabelledField(LoginTexts.PasswordLabel, Input_LoginPassword));
        UIToggle_SaveAccountInfo.Margin = new Thickness(PreGameSkin.LabelWidth + 8, 0, 0, 0);
        login.Widgets.Add(UIToggle_SaveAccountInfo);
        Button_Login.HorizontalAlignment = HorizontalAlignment.Center;
        login.Widgets.Add(Button_Login);

        var register = Column(LoginTexts.RegisterHeader);
        register.Widgets.Add(PreGameSkin.LabelledField(LoginTexts.AccountLabel, Input_RegisterUserName));
        register.Widgets.Add(PreGameSkin.LabelledField(LoginTexts.PasswordLabel, Input_RegisterPassword));
        register.Widgets.Add(PreGameSkin.LabelledField(LoginTexts.PhoneLabel, Input_RegisterRepassword));
        Button_Register.HorizontalAlignment = HorizontalAlignment.Center;
        register.Widgets.Add(Button_Register);

        var columns = new HorizontalStackPanel { Spacing = 28, HorizontalAlignment = HorizontalAlignment.Center, Margin = new Thickness(0, 24, 0, 0) };
        columns.Widgets.Add(login);
        columns.Widgets.Add(PreGameSkin.Divider(250));
        columns.Widgets.Add(register);

        var community = UISkin.ButtonRow(24, Button_FB, Button_Zalo);
        community.Margin = new Thickness(0, 26, 0, 0);

        var title = UISkin.RichText(LoginTexts.WindowTitle, UISkin.TitleFontSize, UISkin.TitleText);
        title.Bold = true;
        var body = new VerticalStackPanel();
        body.Widgets.Add(UISkin.TitleBar(title));
        body.Widgets.Add(columns);
        body.Widgets.Add(community);
        var frame = UISkin.Frame(WindowWidth, WindowHeight);
        frame.Widgets.Add(body);
        ((Panel)Root).Widgets.Add(frame);
    }

    /// <summary>Set by the screen flow; called once the whole login has succeeded.</summary>
    public Action? LoginSuccess { get; set; }

    public TextBox Input_LoginUserName { get; }

    public TextBox Input_LoginPassword { get; }

    /// <summary>Remember the account after the login.</summary>
    public ToggleButton UIToggle_SaveAccountInfo { get; }

    public Button Button_Login { get; }

    /// <summary>Enter logs in (D24); the window has no close action.</summary>
    Button? IUIKeyTarget.DefaultButton => Button_Login;

    Button? IUIKeyTarget.CancelButton => null;

    /// <summary>Opens the fan page.</summary>
    public Button Button_FB { get; }

    /// <summary>Opens the community chat-group page.</summary>
    public Button Button_Zalo { get; }

    public TextBox Input_RegisterUserName { get; }

    public TextBox Input_RegisterPassword { get; }

    /// <summary>The third registration input, read as the phone number.</summary>
    public TextBox Input_RegisterRepassword { get; }

    public Button Button_Register { get; }

    /// <summary>The saved-account component, added to the window's own object at creation.</summary>
    public LoadSavedAccountInfo accountInfoManager { get; private set; } = null!;

    /// <summary>What runs after a successful registration.</summary>
    public Action? RegisterCallBack { get; set; }

    /// <summary>What runs after a successful verification.</summary>
    public Action? LoginCallBack { get; set; }

    /// <summary>Seconds the login and the registration posts wait for their reply.</summary>
    public float RequestTimeOut { get; set; } = 15f;

    /// <summary>Seconds the session verification waits for its reply.</summary>
    public float VerifyTimeOut { get; set; } = 10f;

    private static PreGameServices Services => PreGameServices.Current;

    /// <summary>True when the whole text is 10 to 15 ASCII digits.</summary>
    public static bool IsPhoneNumber(string? number) => number is not null && PhoneNumberPattern().IsMatch(number);

    public void ButtonLogin_Click()
    {
        Services.ShowNetWaiting(LoginTexts.CheckingAccount);
        LoginCallBack = () => LoginSuccess?.Invoke();
        StartSafeRoutine(DoLogin(Input_LoginUserName.Text ?? string.Empty, Input_LoginPassword.Text ?? string.Empty, 0), OnRoutineFailed);
    }

    /// <summary>Logs in without a wait box and without a new <see cref="LoginCallBack"/>.</summary>
    public void RequestLogin(string username, string password) =>
        StartSafeRoutine(DoLogin(username, password, 0), OnRoutineFailed);

    public void ButtonRegister_Click()
    {
        Services.ShowNetWaiting(LoginTexts.Registering);
        var phoneNumber = Input_RegisterRepassword.Text ?? string.Empty;
        if (!IsPhoneNumber(phoneNumber))
        {
            Services.ShowMessageBox(LoginTexts.RegisterErrorTitle, LoginTexts.BadPhoneNumber, null);
            return;
        }

        RegisterCallBack = () => Services.ShowMessageBox(LoginTexts.RegisterSuccessTitle, LoginTexts.RegisterSuccess, null);
        StartSafeRoutine(
            AccountRegister(Input_RegisterUserName.Text ?? string.Empty, Input_RegisterPassword.Text ?? string.Empty, PlaceholderEmail(), phoneNumber),
            OnRoutineFailed);
    }

    /// <summary>Registers without a wait box and without a new <see cref="RegisterCallBack"/>.</summary>
    public void RequestRegister(string username, string password, string email, string phoneNumber) =>
        StartSafeRoutine(AccountRegister(username, password, email, phoneNumber), OnRoutineFailed);

    /// <summary>Opens the community chat-group page in the browser.</summary>
    public void ButtonZalo_Click() => OpenPage(ProtocolSettings.Current.Account?.ChatGroupUrl);

    /// <summary>Opens the fan page in the browser.</summary>
    public void ButtonFB_Click() => OpenPage(ProtocolSettings.Current.Account?.FanPageUrl);

    protected override void Awake()
    {
        accountInfoManager = SceneObject.AddComponent<LoadSavedAccountInfo>();
        accountInfoManager.DataFolder = Services.DataFolder;
        accountInfoManager.Done = (account, password, server) =>
        {
            Input_LoginUserName.Text = account;
            Input_LoginPassword.Text = password;
            UIToggle_SaveAccountInfo.IsToggled = true;
            Services.IDServer = server;
            Services.Account = account;
            Services.Password = password;
        };
    }

    protected override void Start()
    {
        Button_Login.Click += (_, _) => ButtonLogin_Click();
        Button_Register.Click += (_, _) => ButtonRegister_Click();
        Button_FB.Click += (_, _) => ButtonFB_Click();
        Button_Zalo.Click += (_, _) => ButtonZalo_Click();
        var settings = ProtocolSettings.Current.Account;
        Button_FB.Visible = !string.IsNullOrEmpty(settings?.FanPageUrl);
        Button_Zalo.Visible = !string.IsNullOrEmpty(settings?.ChatGroupUrl);
        accountInfoManager.StartSafeRoutine(accountInfoManager.ReadData());
    }

    [GeneratedRegex(@"\A[0-9]{10,15}\z")]
    private static partial Regex PhoneNumberPattern();

    private static VerticalStackPanel Column(string header)
    {
        var column = new VerticalStackPanel { Spacing = 14, Width = PreGameSkin.LabelWidth + 8 + PreGameSkin.FieldWidth };
        column.Widgets.Add(PreGameSkin.Header(header));
        return column;
    }

    private static string PlaceholderEmail() => ProtocolSettings.Current.Account?.PlaceholderEmail ?? string.Empty;

    /// <summary>
    /// Opens the page (without a shell, http and https only); when the desktop has no way to open
    /// it, a box shows the address for the player to open by hand.
    /// </summary>
    private static void OpenPage(string? url)
    {
        if (!string.IsNullOrEmpty(url) && !Services.OpenWebPage(url))
        {
            Services.ShowMessageBox(
                LoginTexts.PageNotOpenedTitle,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, LoginTexts.PageNotOpenedFormat, Engine.Text.RichTextParser.Escape(url)),
                null);
        }
    }

    /// <summary>A request routine that failed unexpectedly still ends on a box, never on the wait box.</summary>
    private static void OnRoutineFailed(Exception exception) =>
        Services.ShowMessageBox(LoginTexts.ConnectionErrorTitle, LoginTexts.ConnectionError, null);
}
