using Quorin.Client.Screens;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// The windows the ranking and player-query receivers fill: the player search, the two ranking
/// windows, the player information and the other player's equipment, each while open, and their
/// openers. The in-game root provides it (<see cref="QN_TCPHandler.PlayerWindows"/>); until then
/// <see cref="DetachedPlayerWindows"/> reports nothing open and says once in the log what it was asked to open.
/// </summary>
public interface IPlayerWindows
{
    /// <summary>The player search window; null while it is closed.</summary>
    UIBrowsePlayer? BrowsePlayer { get; }

    /// <summary>The player ranking window; null while it is closed.</summary>
    UIRanking? Ranking { get; }

    /// <summary>The top-ranking window; null while it is closed.</summary>
    UITopRanking? TopRanking { get; }

    /// <summary>Whether the other player's equipment window is open.</summary>
    bool IsOtherRoleInfoOpen { get; }

    /// <summary>Opens the player search window (the registry's <c>ShowUIBrowsePlayer</c>); <see cref="BrowsePlayer"/> holds it afterwards.</summary>
    void ShowUIBrowsePlayer();

    /// <summary>Opens the top-ranking window with <paramref name="races"/> (<c>ShowUITopRanking</c>).</summary>
    void ShowUITopRanking(List<TopRankingConfig> races);

    /// <summary>Opens the player information window for <paramref name="player"/> (<c>OpenUIPlayerInfo</c>).</summary>
    void OpenUIPlayerInfo(RoleDataMini player);

    /// <summary>Opens the other player's equipment window for <paramref name="role"/> (<c>OpenUIOtherRoleInfo</c>).</summary>
    void OpenUIOtherRoleInfo(RoleData role);
}
