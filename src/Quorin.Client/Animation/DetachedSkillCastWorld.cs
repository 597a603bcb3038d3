using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// The surroundings of the cast path before the in-game root binds its own: notices go to the
/// canvas's notice strip; there is no selection mark and no target portrait to refresh.
/// </summary>
public sealed class DetachedSkillCastWorld : ISkillCastWorld
{
    public static DetachedSkillCastWorld Instance { get; } = new();

    public void AddNotification(string text) => QNGlobal.AddNotification(text);

    public void SetSelectTarget(GSprite target)
    {
    }

    public void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow)
    {
    }
}
