using Quorin.Client.Commands;
using Quorin.Client.Screens;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The root's side of the receivers' window seams: the team views, the player query and ranking
/// windows, the HUD parts the skill receivers refresh, and the small chat box for route lines. Each answers the open window or part of
/// this root (null while it is closed or missing) and opens windows through the root's registry.
/// </summary>
internal sealed partial class PlayZoneWorld : ITeamWindows, IPlayerWindows, ISkillCommandHud
{
    public UITeamFrame? TeamFrame => Root.UITeamFrame as UITeamFrame;

    public UIMiniTaskAndTeamFrame_MiniTeamFrame? MiniTeamFrame => Root.UIMiniTaskAndTeamFrame?.UI_MiniTeamFrame;

    public UILocalMap? LocalMap => Root.UILocalMap as UILocalMap;

    public UIBrowsePlayer? BrowsePlayer => Root.UIBrowsePlayer as UIBrowsePlayer;

    public UIRanking? Ranking => Root.UIRanking as UIRanking;

    public UITopRanking? TopRanking => Root.UITopRanking as UITopRanking;

    public bool IsOtherRoleInfoOpen => Root.UIOtherRoleInfo is not null;

    public void ShowTeamFrame(List<RoleDataMini> members) => Root.ShowTeamFrame(members);

    public void ShowUIBrowsePlayer() => Root.ShowUIBrowsePlayer();

    public void ShowUITopRanking(List<TopRankingConfig> races) => Root.ShowUITopRanking(races);

    public void OpenUIPlayerInfo(RoleDataMini player) => Root.OpenUIPlayerInfo(player);

    public void OpenUIOtherRoleInfo(RoleData role) => Root.OpenUIOtherRoleInfo(role);

    public void AddLeaderBuff(BufferData buff) => Root.UIRolePart?.UIRolePart_BuffList.AddBuff(buff);

    public void RemoveLeaderBuff(int skillID) => Root.UIRolePart?.UIRolePart_BuffList.RemoveBuff(skillID);

    public void RefreshSkillTree() => Root.UISkillTree?.RefreshSkillData();

    public void RefreshSkillBarCooldowns() => Root.UISkillBar?.RefreshCooldowns();

    public void RefreshSkillBarIcons() => Root.UISkillBar?.RefreshSkillIcon();

    public void UpdateSkillBarCooldown(int skillID) => Root.UISkillBar?.UpdateSkillCooldown(skillID);

    public void ChangeAutoFightTarget() => PlayZone.LogMissing("QNAutoFightManager");

    private Action<string>? routeLines;

    private void InstallWindowSeams()
    {
        routeLines = Root.WriteRouteLine;
        QNGlobal.RouteLineWriter = routeLines;
        QN_TCPHandler.TeamWindows = this;
        QN_TCPHandler.PlayerWindows = this;
        QNTCPSkillManager.Hud = this;
    }

    private void UninstallWindowSeams()
    {
        if (routeLines is not null && ReferenceEquals(QNGlobal.RouteLineWriter, routeLines))
        {
            QNGlobal.RouteLineWriter = null!;
        }

        if (ReferenceEquals(QN_TCPHandler.TeamWindows, this))
        {
            QN_TCPHandler.TeamWindows = null!;
        }

        if (ReferenceEquals(QN_TCPHandler.PlayerWindows, this))
        {
            QN_TCPHandler.PlayerWindows = null!;
        }

        if (ReferenceEquals(QNTCPSkillManager.Hud, this))
        {
            QNTCPSkillManager.Hud = null!;
        }
    }
}
