using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.World;

/// <summary>
/// What a world object needs of the scene, the player's movement manager and the in-game
/// interface, which are built around it: <see cref="GSprite.World"/> holds the one in use, and
/// <see cref="DetachedSpriteWorld"/> stands in until the scene sets its own.
/// </summary>
public interface IGSpriteWorld
{
    /// <summary>The scene object that runs the objects' walks, named timers and turns; none while there is no scene.</summary>
    GameBehaviour? RoutineHost { get; }

    /// <summary>Whether the player's revive window is open.</summary>
    bool IsReviveWindowOpen { get; }

    /// <summary>Stops the player's walk at once through the movement manager, which stops the object itself.</summary>
    void StopLeaderMoveImmediately(GSprite leader);

    /// <summary>Told when the player's object stopped and dropped its road: the ground marker goes and the movement manager stops.</summary>
    void LeaderMoveStopped(GSprite leader);

    /// <summary>Clears the scene's selection when it points at <paramref name="sprite"/>.</summary>
    void ClearSelectionOf(GSprite sprite);

    /// <summary>Opens the player's revive window with its text.</summary>
    void OpenReviveWindow(string text);

    void CloseReviveWindow();

    /// <summary>Shows one flying head text over <paramref name="sprite"/>, in <paramref name="color"/> or the kind's own colour.</summary>
    void ShowHeadText(GSprite sprite, DamageType type, string content, Color? color);
}
