using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// The team views the team receivers reach: the team window and the world navigation window while
/// open, the HUD's mini team list while it exists, and the opener of the team window. The in-game
/// root provides it (<see cref="QN_TCPHandler.TeamWindows"/>); until then <see cref="DetachedTeamWindows"/>
/// reports nothing open and says once in the log what it was asked to open.
/// </summary>
public interface ITeamWindows
{
    /// <summary>The team window; null while it is closed.</summary>
    UITeamFrame? TeamFrame { get; }

    /// <summary>The mini team list of the HUD's mini task and team panel; null while there is none.</summary>
    UIMiniTaskAndTeamFrame_MiniTeamFrame? MiniTeamFrame { get; }

    /// <summary>The world navigation window; null while it is closed.</summary>
    UILocalMap? LocalMap { get; }

    /// <summary>Opens the team window showing <paramref name="members"/> (the registry's <c>ShowTeamFrame</c>).</summary>
    void ShowTeamFrame(List<RoleDataMini> members);
}
