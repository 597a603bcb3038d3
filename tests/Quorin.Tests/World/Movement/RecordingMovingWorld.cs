/*
 * Stands in for the interface and assistants that the movement code calls. Notices keep their text
 * and the other calls keep their method names in order, while the settable properties let a test
 * choose what the movement code reads.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Tests.World.Movement;

/// <summary>The interface and assistants around the player's movement, recording what is asked of them.</summary>
internal sealed class RecordingMovingWorld : ILeaderMovingWorld
{
    /// <summary>
    /// Starts as zero, a released stick; null stands for an interface without one.
    /// </summary>
    public Vector2? JoyStickDirection { get; set; } = Vector2.Zero;

    public bool IsAutoFighting { get; set; }

    public int BugPostion { get; set; }

    public List<string> Notices { get; } = new();

    /// <summary>
    /// Names come from nameof, so tests comparing with nameof follow a rename while those using
    /// plain strings do not.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void AddNotification(string text) => Notices.Add(text);

    public void CloseProgressBar() => Calls.Add(nameof(CloseProgressBar));

    public void HideAutoFindRoadText() => Calls.Add(nameof(HideAutoFindRoadText));

    public void HideTargetPortraits() => Calls.Add(nameof(HideTargetPortraits));

    public void StopAutoPath() => Calls.Add(nameof(StopAutoPath));

    public void StopAutoQuest() => Calls.Add(nameof(StopAutoQuest));

    public void StopFireCampAndSelling() => Calls.Add(nameof(StopFireCampAndSelling));

    public void ClearLastWaitingTarget() => Calls.Add(nameof(ClearLastWaitingTarget));

    public void ClearSelectedTarget() => Calls.Add(nameof(ClearSelectedTarget));
}
