using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>The player's movement and the walk across maps: the joystick of the keys, the HUD's texts and bar, the stops of the assistants and the skill manager's targets.</summary>
internal sealed partial class PlayZoneWorld
{
    /// <summary>The keys' joystick (D19); the HUD joystick of a later build takes its place.</summary>
    public Vector2? JoyStickDirection => Root.JoyStickKeyDirection;

    /// <summary>No fight assistant fights in this build.</summary>
    public bool IsAutoFighting => false;

    public int BugPostion { get; set; }

    /// <summary>No fight assistant sells in this build.</summary>
    public bool DoingAutoSell => false;

    public void AddNotification(string text) => QNGlobal.AddNotification(text);

    public void CloseProgressBar() => Root.HideProgressBar();

    public void HideAutoFindRoadText() => Root.HideTextAutoFindPath();

    public void ShowAutoFindRoadText() => Root.ShowTextAutoFindPath();

    public void HideTargetPortraits() => Root.HideAllFace();

    public void StopAutoPath() => AutoPathManager.Instance?.StopAutoPath();

    public void StopAutoQuest() => PlayZone.LogMissing("AutoQuest");

    public void StopFireCampAndSelling() => PlayZone.LogMissing("QNAutoFightManager");

    public void StopAutoFight() => PlayZone.LogMissing("QNAutoFightManager");

    public void ClearLastWaitingTarget() => SkillManager.LastWaitingTarget = null;

    public void ClearSelectedTarget()
    {
        if (Scene is { } scene)
        {
            scene.RemoveSelectTarget();
        }
        else
        {
            SkillManager.SelectedTarget = null;
        }
    }
}
