using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.World;

/// <summary>
/// The world of objects before a scene binds its own: routines run on the timer manager, the
/// player's object stops itself, and there is no selection, revive window or head-text layer.
/// </summary>
public sealed class DetachedSpriteWorld : IGSpriteWorld
{
    public static DetachedSpriteWorld Instance { get; } = new();

    public GameBehaviour? RoutineHost => QNTimerManager.Instance;

    public bool IsReviveWindowOpen => false;

    public void StopLeaderMoveImmediately(GSprite leader) => leader?.StopMove(true);

    public void LeaderMoveStopped(GSprite leader)
    {
    }

    public void ClearSelectionOf(GSprite sprite)
    {
    }

    public void OpenReviveWindow(string text)
    {
    }

    public void CloseReviveWindow()
    {
    }

    public void ShowHeadText(GSprite sprite, DamageType type, string content, Color? color)
    {
    }
}
