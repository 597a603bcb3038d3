namespace Quorin.Client.World;

/// <summary>
/// What the walk across maps needs of the fight assistant and the HUD beyond what the player's
/// movement already asks of them (<see cref="ILeaderMovingWorld"/>: notices, hiding the path-finding
/// text). <see cref="AutoPathManager.World"/> holds the one in use; <see cref="DetachedAutoPathWorld"/>
/// stands in until the in-game root sets its own.
/// </summary>
public interface IAutoPathWorld
{
    /// <summary>Whether the fight assistant is on a selling run.</summary>
    bool DoingAutoSell { get; }

    /// <summary>Stops the fight assistant's automatic fighting.</summary>
    void StopAutoFight();

    /// <summary>Shows the HUD text that marks automatic path-finding.</summary>
    void ShowAutoFindRoadText();
}
