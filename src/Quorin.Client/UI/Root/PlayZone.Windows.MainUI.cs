using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The window of "MainGame/MainUI/" that the registry opens: the top ranking, a new one on every call.</summary>
public sealed partial class PlayZone
{
    private const string MainUIFolder = WindowsFolder + "MainUI/";

    public UIElement? UITopRanking => Window<UIElement>(MainUIFolder + nameof(UITopRanking));

    /// <summary>A new top ranking window on every call, with the server's list.</summary>
    public void ShowUITopRanking(List<TopRankingConfig>? list) =>
        NewWindow<UIElement>(MainUIFolder + nameof(UITopRanking), w => WindowActions.Set(w, "Data", list));

    public void CloseUITopRanking() => CloseWindow(MainUIFolder + nameof(UITopRanking));
}
