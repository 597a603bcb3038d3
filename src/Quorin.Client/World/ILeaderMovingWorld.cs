using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// What the player's movement needs of the in-game interface, the automatic-play assistants and the
/// skill manager, which are built around it: <see cref="QNLeaderMovingManager.World"/> holds the one
/// in use, and <see cref="DetachedLeaderMovingWorld"/> stands in until the in-game root sets its own.
/// </summary>
public interface ILeaderMovingWorld
{
    /// <summary>The HUD joystick's direction, the zero vector while released; null when the HUD has no joystick.</summary>
    Vector2? JoyStickDirection { get; }

    /// <summary>Whether the fight assistant is fighting on its own.</summary>
    bool IsAutoFighting { get; }

    /// <summary>The fight assistant's mark of a road it asked for and could not get.</summary>
    int BugPostion { get; set; }

    /// <summary>Shows a short notice to the player.</summary>
    void AddNotification(string text);

    /// <summary>Closes the HUD progress bar.</summary>
    void CloseProgressBar();

    /// <summary>Hides the HUD text that marks automatic path-finding.</summary>
    void HideAutoFindRoadText();

    /// <summary>Hides the portraits of the selected target.</summary>
    void HideTargetPortraits();

    /// <summary>Stops the walk across maps.</summary>
    void StopAutoPath();

    /// <summary>Stops automatic questing.</summary>
    void StopAutoQuest();

    /// <summary>Stops the fight assistant's fire-camp and selling runs.</summary>
    void StopFireCampAndSelling();

    /// <summary>Forgets the skill manager's target waiting for a cast.</summary>
    void ClearLastWaitingTarget();

    /// <summary>Clears the skill manager's selected target and removes the selection mark.</summary>
    void ClearSelectedTarget();
}
