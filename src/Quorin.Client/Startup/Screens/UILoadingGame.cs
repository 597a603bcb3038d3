using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>
/// The game loading window ("LoadingGame/UILoadingGame"), opened after the start-up chain: it loads
/// the configuration tables and then calls <see cref="NextStep"/>, on which the screen flow removes
/// it and opens the login.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingGame : UIElement
{
    public const string TemplatePath = "LoadingGame/UILoadingGame";

    public UILoadingGame()
        : base(UISkin.Overlay())
    {
    }

    public Action? NextStep { get; set; }
}
