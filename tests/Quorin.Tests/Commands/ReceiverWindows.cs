using Quorin.Client.Commands;
using Quorin.Client.Screens;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Quorin.Tests.UI.Windows;

namespace Quorin.Tests.Commands;

/// <summary>
/// The windows the team and player receivers reach, as the in-game root would hold them: real views
/// opened in a <see cref="WindowScene"/> (or none), and a record of every opener called.
/// </summary>
internal sealed class ReceiverWindows : ITeamWindows, IPlayerWindows
{
    private readonly WindowScene scene;

    public ReceiverWindows(WindowScene scene)
    {
        this.scene = scene;
    }

    /// <summary>The openers called, in order ("ShowTeamFrame 2" with the number of members ...).</summary>
    public List<string> Opened { get; } = new();

    public UITeamFrame? TeamFrame { get; set; }

    public UIMiniTaskAndTeamFrame_MiniTeamFrame? MiniTeamFrame { get; set; }

    public UILocalMap? LocalMap { get; set; }

    public UIBrowsePlayer? BrowsePlayer { get; set; }

    public UIRanking? Ranking { get; set; }

    public UITopRanking? TopRanking { get; set; }

    public bool IsOtherRoleInfoOpen { get; set; }

    public UITeamFrame OpenTeamFrame() => TeamFrame = scene.Open<UITeamFrame>("MainGame/UITeamFrame");

    public UIMiniTaskAndTeamFrame_MiniTeamFrame OpenMiniTeamFrame() =>
        MiniTeamFrame = scene.Open<UIMiniTaskAndTeamFrame>("MainGame/MainUI/UIMiniTaskAndTeamFrame").UI_MiniTeamFrame;

    public void ShowTeamFrame(List<RoleDataMini> members) => Opened.Add("ShowTeamFrame " + members.Count);

    public void ShowUIBrowsePlayer()
    {
        Opened.Add("ShowUIBrowsePlayer");
        BrowsePlayer = scene.Open<UIBrowsePlayer>("MainGame/UIBrowsePlayer");
    }

    public void ShowUITopRanking(List<TopRankingConfig> races) => Opened.Add("ShowUITopRanking " + races.Count);

    public void OpenUIPlayerInfo(RoleDataMini player) => Opened.Add("OpenUIPlayerInfo " + player.RoleName);

    public void OpenUIOtherRoleInfo(RoleData role) => Opened.Add("OpenUIOtherRoleInfo " + role.RoleName);
}
