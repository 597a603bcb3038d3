using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// The character window ("RoleManager/UIRoleManager"): the roles of the account on the chosen
/// server, creating a role (sex, faction, name), entering the game with the chosen role and going
/// back. It connects the game connection through <see cref="PreGameTCPCmdHandler"/>, asks for the
/// role list (101), creates roles (102) and enters play (104, then the time synchronisation);
/// <see cref="StartGameByRole"/> is called once the role may load its map. See docs/login-flow.md.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed partial class UIRoleManager : UIElement, IUIKeyTarget
{
    public const string TemplatePath = "RoleManager/UIRoleManager";
    public const int WindowWidth = 980;
    public const int WindowHeight = 560;
    public const int RoleRowWidth = 500;
    public const int RoleRowHeight = 70;
    public const int SideWidth = 360;
    public const int FactionButtonHeight = 36;
    public const int FactionSpacing = 6;

    private readonly List<Button> roleRows = new();
    private readonly List<(FactionXML Faction, Button Button)> factionButtons = new();

    public UIRoleManager()
        : base(UISkin.Overlay())
    {
        var title = UISkin.RichText(PreGameTexts.RoleWindowTitle, UISkin.TitleFontSize, UISkin.TitleText);
        title.Bold = true;

        UIList_Roles = new VerticalStackPanel { Spacing = 10, Width = RoleRowWidth };
        UIText_NoRoles = UISkin.RichText(PreGameTexts.NoRoles, UISkin.BodyFontSize, UISkin.HintText, wrap: true);
        UIText_NoRoles.Width = RoleRowWidth;

        UIPanel_Details = new VerticalStackPanel { Spacing = 12, Width = SideWidth };
        UIText_RoleName = UISkin.RichText(string.Empty, 30f, UISkin.TitleText);
        UIText_RoleInfo = UISkin.RichText(string.Empty, UISkin.BodyFontSize, UISkin.BodyText, wrap: true);
        UIText_RoleInfo.Width = SideWidth;
        UIPanel_Details.Widgets.Add(UIText_RoleName);
        UIPanel_Details.Widgets.Add(UIText_RoleInfo);

        Button_Male = UISkin.Button(PreGameTexts.Male, 120);
        Button_Female = UISkin.Button(PreGameTexts.Female, 120);
        UIList_Factions = new VerticalStackPanel { Spacing = FactionSpacing };
        Input_RoleName = PreGameSkin.Field(PreGameTexts.NameHint);
        Input_RoleName.Width = SideWidth - 20;
        Button_CancelCreate = UISkin.Button(PreGameTexts.Cancel, 150);
        Button_ConfirmCreate = UISkin.Button(PreGameTexts.CreateRole, 180);
        UIPanel_Create = BuildCreatePanel();
        UIPanel_Create.Visible = false;

        var side = new Panel { Width = SideWidth, Height = 400 };
        side.Widgets.Add(UIPanel_Details);
        side.Widgets.Add(UIPanel_Create);
        var columns = new HorizontalStackPanel { Spacing = 28, HorizontalAlignment = HorizontalAlignment.Center, Margin = new Thickness(0, 20, 0, 0) };
        var rolesColumn = new VerticalStackPanel { Spacing = 10, Height = 400 };
        rolesColumn.Widgets.Add(UIList_Roles);
        rolesColumn.Widgets.Add(UIText_NoRoles);
        columns.Widgets.Add(rolesColumn);
        columns.Widgets.Add(PreGameSkin.Divider(380));
        columns.Widgets.Add(side);

        Button_GoBack = UISkin.Button(PreGameTexts.GoBack, 180);
        Button_Create = UISkin.Button(PreGameTexts.CreateRole, 200);
        Button_StartGame = UISkin.Button(PreGameTexts.StartGame, 220);
        var buttons = UISkin.ButtonRow(28, Button_GoBack, Button_Create, Button_StartGame);
        buttons.Margin = new Thickness(0, 14, 0, 0);

        var body = new VerticalStackPanel();
        body.Widgets.Add(UISkin.TitleBar(title));
        body.Widgets.Add(columns);
        body.Widgets.Add(buttons);
        var frame = UISkin.Frame(WindowWidth, WindowHeight);
        frame.Widgets.Add(body);
        ((Panel)Root).Widgets.Add(frame);

        Button_GoBack.Click += (_, _) => ButtonGoBack_Click();
        Button_Create.Click += (_, _) => ShowCreate(true);
        Button_StartGame.Click += (_, _) => ButtonStartGame_Click();
        Button_Male.Click += (_, _) => SelectSex(0);
        Button_Female.Click += (_, _) => SelectSex(1);
        Button_CancelCreate.Click += (_, _) => ShowCreate(false);
        Button_ConfirmCreate.Click += (_, _) => ButtonCreateRole_Click();
    }

    /// <summary>Enter the game at once with the role the session already holds (a reconnection).</summary>
    public bool DirectLogin { get; set; }

    /// <summary>Called once the chosen role has entered and the clock is synchronised: the screen flow loads its map.</summary>
    public Action? StartGameByRole { get; set; }

    /// <summary>Called by the back button and after a lost connection: the screen flow closes the connections.</summary>
    public Action? GoBack { get; set; }

    public VerticalStackPanel UIList_Roles { get; }

    public RichTextLabel UIText_NoRoles { get; }

    public VerticalStackPanel UIPanel_Details { get; }

    public RichTextLabel UIText_RoleName { get; }

    public RichTextLabel UIText_RoleInfo { get; }

    public VerticalStackPanel UIPanel_Create { get; }

    public Button Button_Male { get; }

    public Button Button_Female { get; }

    public VerticalStackPanel UIList_Factions { get; }

    public TextBox Input_RoleName { get; }

    public Button Button_CancelCreate { get; }

    public Button Button_ConfirmCreate { get; }

    public Button Button_GoBack { get; }

    public Button Button_Create { get; }

    public Button Button_StartGame { get; }

    /// <summary>The account's roles on this server, in the server's order.</summary>
    public IReadOnlyList<RoleEntry> Roles { get; private set; } = [];

    /// <summary>One button per role, in the order of <see cref="Roles"/>.</summary>
    public IReadOnlyList<Button> RoleRows => roleRows;

    public RoleEntry? SelectedRole { get; private set; }

    /// <summary>The sex of the role being created: 0 male, 1 female.</summary>
    public int NewRoleSex { get; private set; }

    /// <summary>The faction of the role being created; 0 for none chosen.</summary>
    public int NewRoleFaction { get; private set; }

    /// <summary>The factions offered to <see cref="NewRoleSex"/>, in table order.</summary>
    public IReadOnlyList<FactionXML> OfferedFactions => factionButtons.Select(f => f.Faction).ToList();

    public bool IsCreating => UIPanel_Create.Visible;

    /// <summary>Enter is for boxes and the login window (D24); this window presses nothing on it.</summary>
    Button? IUIKeyTarget.DefaultButton => null;

    /// <summary>Escape cancels the creation of a role, or goes back from the list.</summary>
    Button? IUIKeyTarget.CancelButton => IsCreating ? Button_CancelCreate : Button_GoBack;

    /// <summary>Factions a role of <paramref name="sex"/> may join: those of its gender, and those open to both (another gender value).</summary>
    public static IEnumerable<FactionXML> FactionsFor(int sex) =>
        Loader.Factions.Values.Where(f => f.Gender == sex || f.Gender is not (0 or 1)).OrderBy(f => f.ID);

    public static string FactionName(int factionID) => Loader.Factions.TryGetValue(factionID, out var faction) ? faction.Name : string.Empty;

    /// <summary>Chooses a role (its row is highlighted and its details shown).</summary>
    public void Select(RoleEntry? role)
    {
        SelectedRole = role;
        for (int i = 0; i < roleRows.Count; i++)
        {
            roleRows[i].Background = new SolidBrush(ReferenceEquals(Roles[i], role) ? PreGameSkin.SelectedFill : PreGameSkin.RowFill);
        }

        UIText_RoleName.Text = role is null ? string.Empty : RichTextParser.Escape(role.RoleName);
        UIText_RoleInfo.Text = role is null ? string.Empty : string.Join("\n", RoleFacts(role));
    }

    /// <summary>Shows the roles: one row per role, the chosen one highlighted; the empty text when there are none.</summary>
    public void Refresh()
    {
        UIList_Roles.Widgets.Clear();
        roleRows.Clear();
        foreach (var role in Roles)
        {
            var row = RoleRow(role);
            row.Click += (_, _) => Select(role);
            roleRows.Add(row);
            UIList_Roles.Widgets.Add(row);
        }

        UIText_NoRoles.Visible = Roles.Count == 0;
        Select(SelectedRole is { } chosen ? Roles.FirstOrDefault(r => r.RoleID == chosen.RoleID) : null);
    }

    /// <summary>Opens or closes the creation panel (in place of the role's details).</summary>
    public void ShowCreate(bool show)
    {
        UIPanel_Create.Visible = show;
        UIPanel_Details.Visible = !show;
        Button_Create.Visible = !show;
        if (show)
        {
            Input_RoleName.Text = string.Empty;
            SelectSex(NewRoleSex);
        }
    }

    /// <summary>
    /// Chooses the new role's sex; the factions offered follow it. The list keeps the height of the
    /// longest one either sex is offered, so the name field and the buttons below it stay where they
    /// are (under the pointer) whichever sex is chosen.
    /// </summary>
    public void SelectSex(int sex)
    {
        NewRoleSex = sex == 1 ? 1 : 0;
        Button_Male.Background = new SolidBrush(NewRoleSex == 0 ? PreGameSkin.SelectedFill : UISkin.ButtonFill);
        Button_Female.Background = new SolidBrush(NewRoleSex == 1 ? PreGameSkin.SelectedFill : UISkin.ButtonFill);
        UIList_Factions.Widgets.Clear();
        factionButtons.Clear();
        foreach (var faction in FactionsFor(NewRoleSex))
        {
            var button = UISkin.Button(faction.Name, SideWidth - 20, FactionButtonHeight);
            button.Click += (_, _) => SelectFaction(faction.ID);
            factionButtons.Add((faction, button));
            UIList_Factions.Widgets.Add(button);
        }

        var most = Math.Max(FactionsFor(0).Count(), FactionsFor(1).Count());
        UIList_Factions.Height = most == 0 ? null : (most * FactionButtonHeight) + ((most - 1) * FactionSpacing);

        SelectFaction(factionButtons.Any(f => f.Faction.ID == NewRoleFaction) ? NewRoleFaction : factionButtons.FirstOrDefault().Faction?.ID ?? 0);
    }

    public void SelectFaction(int factionID)
    {
        NewRoleFaction = factionID;
        foreach (var (faction, button) in factionButtons)
        {
            button.Background = new SolidBrush(faction.ID == factionID ? PreGameSkin.SelectedFill : UISkin.ButtonFill);
        }
    }

    private static IEnumerable<string> RoleFacts(RoleEntry role)
    {
        yield return string.Format(CultureInfo.InvariantCulture, PreGameTexts.RoleLevelFormat, role.Level);
        if (FactionName(role.FactionID) is { Length: > 0 } faction)
        {
            yield return faction;
        }

        yield return role.RoleSex == 1 ? PreGameTexts.Female : PreGameTexts.Male;
    }

    private static Button RoleRow(RoleEntry role)
    {
        var name = UISkin.RichText(RichTextParser.Escape(role.RoleName), UISkin.TitleFontSize, UISkin.BodyText);
        var facts = UISkin.RichText(string.Join("  ·  ", RoleFacts(role)), 17f, UISkin.HintText);
        var text = new VerticalStackPanel { Spacing = 2, VerticalAlignment = VerticalAlignment.Center, Margin = new Thickness(18, 0) };
        text.Widgets.Add(name);
        text.Widgets.Add(facts);
        return PreGameSkin.Row(RoleRowWidth, RoleRowHeight, text);
    }

    private VerticalStackPanel BuildCreatePanel()
    {
        var panel = new VerticalStackPanel { Spacing = 12, Width = SideWidth };
        panel.Widgets.Add(PreGameSkin.Header(PreGameTexts.NewRoleTitle));
        panel.Widgets.Add(Caption(PreGameTexts.SexLabel));
        var sexes = new HorizontalStackPanel { Spacing = 12 };
        sexes.Widgets.Add(Button_Male);
        sexes.Widgets.Add(Button_Female);
        panel.Widgets.Add(sexes);
        panel.Widgets.Add(Caption(PreGameTexts.FactionLabel));
        panel.Widgets.Add(UIList_Factions);
        panel.Widgets.Add(Caption(PreGameTexts.NameLabel));
        panel.Widgets.Add(Input_RoleName);
        var buttons = new HorizontalStackPanel { Spacing = 16 };
        buttons.Widgets.Add(Button_CancelCreate);
        buttons.Widgets.Add(Button_ConfirmCreate);
        panel.Widgets.Add(buttons);
        return panel;
    }

    private static Label Caption(string text)
    {
        var label = UISkin.Text(text, 18f, UISkin.HintText);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }
}
