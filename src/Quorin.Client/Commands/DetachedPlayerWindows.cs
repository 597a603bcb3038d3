using Quorin.Client.Screens;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>The ranking and player windows before the in-game root binds its own: nothing is open, and an opener is said once in the log.</summary>
public sealed class DetachedPlayerWindows : IPlayerWindows
{
    public static readonly DetachedPlayerWindows Instance = new();

    private DetachedPlayerWindows()
    {
    }

    public UIBrowsePlayer? BrowsePlayer => null;

    public UIRanking? Ranking => null;

    public UITopRanking? TopRanking => null;

    public bool IsOtherRoleInfoOpen => false;

    public void ShowUIBrowsePlayer() => MissingWindows.Once(nameof(UIBrowsePlayer));

    public void ShowUITopRanking(List<TopRankingConfig> races) => MissingWindows.Once(nameof(UITopRanking));

    public void OpenUIPlayerInfo(RoleDataMini player) => MissingWindows.Once(nameof(UIPlayerInfo));

    public void OpenUIOtherRoleInfo(RoleData role) => MissingWindows.Once(nameof(UIOtherRoleInfo));
}
