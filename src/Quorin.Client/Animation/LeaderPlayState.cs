using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>
/// The game in play as the command senders read it: the play flag and own role record of the game
/// data (<see cref="Global.Data"/>), the scene's leader object and the cast path's
/// <see cref="SkillManager.SelectedTarget"/>. The in-game root makes it
/// <see cref="CommandServices.PlayState"/> when play starts.
/// </summary>
public sealed class LeaderPlayState : IPlayState
{
    public static LeaderPlayState Instance { get; } = new();

    private LeaderPlayState()
    {
    }

    public bool PlayGame => Global.Data?.PlayGame == true;

    public RoleData? RoleData => Global.Data?.RoleData;

    public LeaderCastState? Leader => Global.Data?.Leader is { } leader
        ? new LeaderCastState((int)leader.Direction, leader.PosX, leader.PosY, leader.CurrentAction == KE_NPC_DOING.do_jump, leader.CanDoLogic, leader.CurrentAction == KE_NPC_DOING.do_sit)
        : null;

    /// <summary>The object ID of the selected target; -1 when none.</summary>
    public int SelectedTargetID => SkillManager.SelectedTarget?.BaseID ?? -1;
}
