using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Screens;

/// <summary>
/// The character selection window ("RoleManager/UIRoleManager"): lists the account's roles, creates
/// one, enters the game with one (<see cref="StartGameByRole"/>) or goes back (<see cref="GoBack"/>).
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UIRoleManager : UIElement
{
    public const string TemplatePath = "RoleManager/UIRoleManager";

    public UIRoleManager()
        : base(UISkin.Overlay())
    {
    }

    /// <summary>Enter the game at once with the session's role (a reconnect or a cross-server entry).</summary>
    public bool DirectLogin { get; set; }

    public Action? StartGameByRole { get; set; }

    public Action? GoBack { get; set; }
}
