using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// The server window ("SelectServer/UISelectServer"): fetches the server list (the back-up address
/// when the first fails), shows each server with its state and the recommended and last-login marks,
/// and enters the chosen one: the choice is written where the rest of the client reads it, the line
/// login runs through <see cref="PreGameTCPCmdHandler"/>, and <see cref="NextStep"/> is
/// raised once the server has accepted the session. See docs/login-flow.md.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed partial class UISelectServer : UIElement
{
    public const string TemplatePath = "SelectServer/UISelectServer";
    public const int WindowWidth = 760;
    public const int WindowHeight = 560;
    public const int RowWidth = 660;
    public const int RowHeight = 56;

    private readonly List<Button> rows = new();

    public UISelectServer()
        : base(UISkin.Overlay())
    {
        var title = UISkin.RichText(PreGameTexts.ServerWindowTitle, UISkin.TitleFontSize, UISkin.TitleText);
        title.Bold = true;
        UIList_Servers = new VerticalStackPanel { Spacing = 8, HorizontalAlignment = HorizontalAlignment.Center };
        // A host without a graphics device has no scroll bar style: the list then scrolls without bars.
        var scroll = new ScrollViewer(HasScrollStyle() ? Stylesheet.DefaultStyleName : null)
        {
            Content = UIList_Servers,
            Height = 340,
            Width = RowWidth + 24,
            HorizontalAlignment = HorizontalAlignment.Center,
            ShowHorizontalScrollBar = false,
        };
        UIText_Chosen = UISkin.RichText(string.Empty, UISkin.BodyFontSize, UISkin.HintText);
        UIText_Chosen.HorizontalAlignment = HorizontalAlignment.Center;
        Button_Reload = UISkin.Button(PreGameTexts.ReloadServers, 180);
        Button_Enter = UISkin.Button(PreGameTexts.EnterServer, 220);
        Button_Reload.Visible = false;
        var buttons = UISkin.ButtonRow(28, Button_Reload, Button_Enter);

        var body = new VerticalStackPanel { Spacing = 16 };
        body.Widgets.Add(UISkin.TitleBar(title));
        body.Widgets.Add(scroll);
        body.Widgets.Add(UIText_Chosen);
        body.Widgets.Add(buttons);
        var frame = UISkin.Frame(WindowWidth, WindowHeight);
        frame.Widgets.Add(body);
        ((Panel)Root).Widgets.Add(frame);

        Button_Reload.Click += (_, _) => ButtonReload_Click();
        Button_Enter.Click += (_, _) => ButtonEnter_Click();
    }

    /// <summary>The completion event: raised once the chosen server has accepted the session; the screen flow goes on to the characters.</summary>
    public Action? NextStep { get; set; }

    public VerticalStackPanel UIList_Servers { get; }

    public RichTextLabel UIText_Chosen { get; }

    /// <summary>Fetches the list again; shown after a failed fetch.</summary>
    public Button Button_Reload { get; }

    public Button Button_Enter { get; }

    /// <summary>The servers shown, in list order.</summary>
    public IReadOnlyList<ServerEntry> Servers { get; private set; } = [];

    /// <summary>One button per server, in the order of <see cref="Servers"/>.</summary>
    public IReadOnlyList<Button> ServerRows => rows;

    public ServerEntry? SelectedServer { get; private set; }

    /// <summary>True while the list is being fetched.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Seconds each server-list request waits for its reply.</summary>
    public float RequestTimeOut { get; set; } = 15f;

    private static PreGameServices Services => PreGameServices.Current;

    /// <summary>Chooses a server (the row is highlighted); nothing is entered yet.</summary>
    public void Select(ServerEntry? server)
    {
        SelectedServer = server;
        UIText_Chosen.Text = server is null
            ? string.Empty
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, PreGameTexts.ChosenServerFormat, RichTextParser.Escape(server.Info.strServerName));
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Background = new SolidBrush(ReferenceEquals(Servers[i], server) ? PreGameSkin.SelectedFill : PreGameSkin.RowFill);
        }
    }

    public void ButtonReload_Click()
    {
        if (!IsLoading)
        {
            Services.ShowNetWaiting(LoginTexts.LoadingServers);
            StartSafeRoutine(LoadServerList(), _ => OnListFailed());
        }
    }

    /// <summary>Shows the server list: one row per server, the chosen one highlighted.</summary>
    public void Refresh()
    {
        UIList_Servers.Widgets.Clear();
        rows.Clear();
        foreach (var server in Servers)
        {
            var row = Row(server);
            row.Click += (_, _) => Select(server);
            rows.Add(row);
            UIList_Servers.Widgets.Add(row);
        }

        Select(SelectedServer is { } chosen && Servers.Contains(chosen) ? chosen : null);
    }

    protected override void Start() => StartSafeRoutine(LoadServerList(), _ => OnListFailed());

    /// <summary>Lets go of the handler's actions that are still this window's (a later owner may have set its own meanwhile).</summary>
    protected override void OnRemove()
    {
        if (PreGameTCPCmdHandler.UserConnected?.Target == this)
        {
            PreGameTCPCmdHandler.UserConnected = null;
        }

        if (PreGameTCPCmdHandler.LoginFailed?.Target == this)
        {
            PreGameTCPCmdHandler.LoginFailed = null;
        }
    }

    private static bool HasScrollStyle() => Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) == true;

    private static Button Row(ServerEntry server)
    {
        var name = UISkin.RichText(RichTextParser.Escape(server.Info.strServerName), UISkin.TitleFontSize, UISkin.BodyText);
        name.VerticalAlignment = VerticalAlignment.Center;
        var marks = new HorizontalStackPanel { Spacing = 8, VerticalAlignment = VerticalAlignment.Center };
        if (server.Recommended)
        {
            marks.Widgets.Add(Mark(PreGameTexts.Recommended, UISkin.SuccessEdge));
        }

        if (server.LastLogin)
        {
            marks.Widgets.Add(Mark(PreGameTexts.LastLogin, UISkin.ButtonEdge));
        }

        var colour = server.Info.nStatus switch
        {
            0 => UISkin.FaultEdge,
            1 => UISkin.SuccessEdge,
            2 => UISkin.TitleText,
            _ => UISkin.FaultEdge,
        };
        var status = UISkin.Text(server.StatusText, UISkin.BodyFontSize, colour);
        status.HorizontalAlignment = HorizontalAlignment.Right;
        var left = new HorizontalStackPanel { Spacing = 16, VerticalAlignment = VerticalAlignment.Center };
        left.Widgets.Add(name);
        left.Widgets.Add(marks);
        var face = new Panel { Padding = new Thickness(18, 0) };
        face.Widgets.Add(left);
        face.Widgets.Add(status);
        return PreGameSkin.Row(RowWidth, RowHeight, face);
    }

    private static Panel Mark(string text, Color colour)
    {
        var mark = new Panel
        {
            Border = new SolidBrush(colour),
            BorderThickness = new Thickness(1),
            Padding = new Thickness(8, 2),
            VerticalAlignment = VerticalAlignment.Center,
        };
        mark.Widgets.Add(UISkin.Text(text, 16f, colour));
        return mark;
    }
}
