using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// The surroundings of the player's movement before the in-game root binds its own: no joystick, no
/// assistants or targets to stop but the walk across maps, and notices go to the canvas's notice strip.
/// </summary>
public sealed class DetachedLeaderMovingWorld : ILeaderMovingWorld
{
    public static DetachedLeaderMovingWorld Instance { get; } = new();

    public Vector2? JoyStickDirection => null;

    public bool IsAutoFighting => false;

    public int BugPostion { get; set; }

    public void AddNotification(string text) => QNGlobal.AddNotification(text);

    public void CloseProgressBar()
    {
    }

    public void HideAutoFindRoadText()
    {
    }

    public void HideTargetPortraits()
    {
    }

    public void StopAutoPath() => AutoPathManager.Instance?.StopAutoPath();

    public void StopAutoQuest()
    {
    }

    public void StopFireCampAndSelling()
    {
    }

    public void ClearLastWaitingTarget()
    {
    }

    public void ClearSelectedTarget()
    {
    }
}
