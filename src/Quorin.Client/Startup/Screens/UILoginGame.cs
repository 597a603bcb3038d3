using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>
/// The login window ("LoginGame/UILoginGame"): logs an account in through the account service and
/// then calls <see cref="LoginSuccess"/>, on which the screen flow opens the server selection.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoginGame : UIElement
{
    public const string TemplatePath = "LoginGame/UILoginGame";

    public UILoginGame()
        : base(UISkin.Overlay())
    {
    }

    /// <summary>Set by the screen flow; called when the whole login has succeeded.</summary>
    public Action? LoginSuccess { get; set; }
}
