using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// What the command senders read of the game in play: whether play has started, the own role
/// record, the player's world object and the selected target. The world code provides it (see
/// <see cref="CommandServices.PlayState"/>); until then nothing is in play.
/// </summary>
public interface IPlayState
{
    /// <summary>True while a role is in play.</summary>
    bool PlayGame { get; }

    /// <summary>The own role record; null before the server sent it.</summary>
    RoleData? RoleData { get; }

    /// <summary>The player's world object as a skill cast needs it; null while there is none.</summary>
    LeaderCastState? Leader { get; }

    /// <summary>Object ID of the skill manager's selected target; -1 when none is selected.</summary>
    int SelectedTargetID { get; }
}
