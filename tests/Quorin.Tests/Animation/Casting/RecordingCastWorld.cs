/*
 * Appends each call the cast path makes on its surroundings to one of three lists, in call order
 * and unfiltered, so a test can check what was reported or, by an empty list, that nothing was.
 */
using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Tests.Animation.Casting;

/// <summary>The interface and scene around the cast path, recording notices, selections and portraits.</summary>
internal sealed class RecordingCastWorld : ISkillCastWorld
{
    public List<string> Notices { get; } = new();

    public List<GSprite> Selections { get; } = new();

    public List<(int Injured, int Attacker, bool Force)> Faces { get; } = new();

    public void AddNotification(string text) => Notices.Add(text);

    public void SetSelectTarget(GSprite target) => Selections.Add(target);

    public void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow) => Faces.Add((injuredRoleID, attackerRoleID, forceShow));
}
