using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>The team views before the in-game root binds its own: nothing is open, and an opener is said once in the log.</summary>
public sealed class DetachedTeamWindows : ITeamWindows
{
    public static readonly DetachedTeamWindows Instance = new();

    private DetachedTeamWindows()
    {
    }

    public UITeamFrame? TeamFrame => null;

    public UIMiniTaskAndTeamFrame_MiniTeamFrame? MiniTeamFrame => null;

    public UILocalMap? LocalMap => null;

    public void ShowTeamFrame(List<RoleDataMini> members) => MissingWindows.Once(nameof(UITeamFrame));
}
