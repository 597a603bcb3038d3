using System.Globalization;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Network;

namespace Quorin.Client.Startup;

public sealed partial class UIRoleManager
{
    /// <summary>Longest role name, in characters.</summary>
    public const int MaxRoleNameLength = 16;

    /// <summary>Village a new role starts in when the player is not asked (the server's default).</summary>
    public const int DefaultVillageID = 0;

    private static readonly char[] NameSeparators = [':', '|', ','];

    private bool entering;

    private static PreGameServices Services => PreGameServices.Current;

    private static TCPGame Game => GameInstance.Game;

    /// <summary>Enters the game with the chosen role.</summary>
    public void ButtonStartGame_Click()
    {
        if (SelectedRole is not { } role)
        {
            QNGlobal.AddNotification(PreGameTexts.NoRoleChosen);
            return;
        }

        EnterGame(role);
    }

    public void ButtonGoBack_Click() => GoBack?.Invoke();

    /// <summary>
    /// Creates a role with the chosen sex, faction and typed name. A name that is empty, too long or
    /// holds a separator of the role bodies (':', '|', ',') is refused with a notice before sending.
    /// </summary>
    public void ButtonCreateRole_Click()
    {
        var name = (Input_RoleName.Text ?? string.Empty).Trim();
        string? refusal = name.Length == 0 ? PreGameTexts.NameEmpty
            : name.Length > MaxRoleNameLength ? PreGameTexts.NameTooLong
            : name.IndexOfAny(NameSeparators) >= 0 ? PreGameTexts.NameBadCharacters
            : NewRoleFaction == 0 ? PreGameTexts.NoFaction
            : null;
        if (refusal is not null)
        {
            QNGlobal.AddNotification(refusal);
            return;
        }

        Services.ShowNetWaiting(PreGameTexts.CreatingRole);
        Game.CreateRole(NewRoleSex, NewRoleFaction, name, Game.CurrentSession.GameServerID, DefaultVillageID);
    }

    /// <summary>The text for a refused role creation.</summary>
    public static string CreateRefusalText(int result) => result switch
    {
        -2 => PreGameTexts.RoleNameTaken,
        -3 => PreGameTexts.RoleNameInvalid,
        -4 => PreGameTexts.RolesFull,
        _ => string.Format(CultureInfo.InvariantCulture, PreGameTexts.CreateRoleFailedFormat, result),
    };

    protected override void Start()
    {
        PreGameTCPCmdHandler.SocketSuccess = OnGameLogin;
        PreGameTCPCmdHandler.GameFailed = OnGameFailed;
        PreGameTCPCmdHandler.GameCommand = OnGameCommand;
        PreGameTCPCmdHandler.SynsTimeEnterGame = OnEntered;
        Services.ShowNetWaiting(PreGameTexts.LoadingRoles);
        if (Game.GameState == GameStates.CLIENT_LOGON)
        {
            // Already logged in on this server (back from a later screen): ask again.
            PreGameTCPCmdHandler.HandleGameConnection();
            OnGameLogin();
        }
        else
        {
            PreGameTCPCmdHandler.ConnectGame();
        }
    }

    /// <summary>Lets go of the handler's actions that are still this window's (a later owner may have set its own meanwhile).</summary>
    protected override void OnRemove()
    {
        if (PreGameTCPCmdHandler.SocketSuccess?.Target == this)
        {
            PreGameTCPCmdHandler.SocketSuccess = null;
        }

        if (PreGameTCPCmdHandler.GameFailed?.Target == this)
        {
            PreGameTCPCmdHandler.GameFailed = null;
        }

        if (PreGameTCPCmdHandler.GameCommand?.Target == this)
        {
            PreGameTCPCmdHandler.GameCommand = null;
        }

        if (PreGameTCPCmdHandler.SynsTimeEnterGame?.Target == this)
        {
            PreGameTCPCmdHandler.SynsTimeEnterGame = null;
        }
    }

    private void EnterGame(RoleEntry role)
    {
        if (entering)
        {
            return;
        }

        entering = true;
        var session = Game.CurrentSession;
        session.RoleID = role.RoleID;
        session.RoleSex = role.RoleSex;
        session.RoleName = role.RoleName;
        Services.ShowNetWaiting(PreGameTexts.EnteringGame);
        Game.InitPlayGame();
    }

    private void OnGameLogin() => Game.GetRoleList(Game.CurrentSession.GameServerID);

    private void OnGameCommand(SocketConnectEventArgs e)
    {
        switch (e.CmdID)
        {
            case (int)TCPGameServerCmds.CMD_ROLE_LIST:
                OnRoleList(e.fields);
                break;
            case (int)TCPGameServerCmds.CMD_CREATE_ROLE:
                OnRoleCreated(e.fields);
                break;
        }
    }

    private void OnRoleList(string[]? fields)
    {
        Services.HideNetWaiting();
        Roles = RoleEntry.ParseList(fields);
        int current = Game.CurrentSession.RoleID;
        SelectedRole = Roles.FirstOrDefault(r => r.RoleID == current) ?? Roles.FirstOrDefault();
        Refresh();
        if (DirectLogin && current != 0 && Roles.FirstOrDefault(r => r.RoleID == current) is { } role)
        {
            EnterGame(role);
        }
        else if (Roles.Count == 0)
        {
            ShowCreate(true);
        }
    }

    private void OnRoleCreated(string[]? fields)
    {
        Services.HideNetWaiting();
        int result = fields is { Length: > 0 } && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : -1;
        var role = result == 1 && fields!.Length >= 2 ? RoleEntry.Parse(string.Join(':', fields.Skip(1))) : null;
        if (role is null)
        {
            Services.ShowMessageBox(UIAnswerBox.DefaultTitle, CreateRefusalText(result == 1 ? -1 : result), null);
            return;
        }

        Roles = [.. Roles.Where(r => r.RoleID != role.RoleID), role];
        SelectedRole = role;
        Refresh();
        ShowCreate(false);
    }

    private void OnEntered()
    {
        Services.HideNetWaiting();
        StartGameByRole?.Invoke();
    }

    /// <summary>
    /// A lost connection ends on a box whose OK goes back; a refused game entry on a connection that
    /// still runs only tells the player, who may choose again.
    /// </summary>
    private void OnGameFailed(SocketConnectEventArgs e)
    {
        entering = false;
        var text = string.IsNullOrEmpty(e.ErrorMsg) ? PreGameTexts.ConnectionLost : RichTextParser.Escape(e.ErrorMsg);
        bool lost = Game.ActiveDisconnect || Game.GameState != GameStates.CLIENT_LOGON;
        Services.ShowMessageBox(UIAnswerBox.DefaultTitle, text, lost ? () => GoBack?.Invoke() : null);
    }
}
