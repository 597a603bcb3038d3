using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>
/// The server selection window ("SelectServer/UISelectServer"): presents the server list, logs in to
/// the chosen line and then calls <see cref="NextStep"/>, on which the screen flow opens the role
/// selection.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UISelectServer : UIElement
{
    public const string TemplatePath = "SelectServer/UISelectServer";

    public UISelectServer()
        : base(UISkin.Overlay())
    {
    }

    /// <summary>The completion event: a server was chosen and its line answered.</summary>
    public Action? NextStep { get; set; }
}
