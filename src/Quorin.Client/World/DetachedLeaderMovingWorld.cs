using Microsoft.Xna.Framework;
using Quorin.Client.Animation;

namespace Quorin.Client.World;

/// <summary>
/// The surroundings of the player's movement before the in-game root binds its own: no joystick, no
/// assistants to stop but the walk across maps, notices go to the canvas's notice strip, and the
/// skill manager's targets are forgotten directly (there is no selection mark to remove).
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

    public void ClearLastWaitingTarget() => SkillManager.LastWaitingTarget = null;

    public void ClearSelectedTarget() => SkillManager.SelectedTarget = null;
}
