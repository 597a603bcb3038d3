using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>The world objects' surroundings: the routine host of their walks, the player's stops, the selection, the revive window and the head texts.</summary>
internal sealed partial class PlayZoneWorld
{
    /// <summary>The head texts by kind: misses, the player's hits, critical hits and hits taken.</summary>
    public static string HeadTextPoolName(DamageType type) => type switch
    {
        DamageType.DAMAGE_DEALT => "UITextLeaderDamage",
        DamageType.CRIT_DAMAGE_DEALT => "UITextLeaderDamageCrit",
        DamageType.DAMAGE_TAKEN => "UITextLeaderDamageTaken",
        _ => "UITextMiss",
    };

    /// <summary>The story board runs the walks, so ending every story board ends every walk.</summary>
    public GameBehaviour? RoutineHost => (GameBehaviour?)QNStoryBoard.Instance ?? (GameBehaviour?)Scene ?? Root;

    public bool IsReviveWindowOpen => Root.IsReviveFrameOpen;

    public void StopLeaderMoveImmediately(GSprite leader) => QNLeaderMovingManager.StopMoveImmediately(true, true);

    /// <summary>The player stopped and dropped the road: the ground marker and the road's end go.</summary>
    public void LeaderMoveStopped(GSprite leader)
    {
        QNLeaderMovingManager.LeaderMoveToPos = Vector2.Zero;
        QNLeaderMovingManager.LeaderPositiveMoveToPos = Vector2.Zero;
        Scene?.RemoveClickMovePos();
    }

    public void ClearSelectionOf(GSprite sprite)
    {
        if (ReferenceEquals(Animation.SkillManager.SelectedTarget, sprite))
        {
            ClearSelectedTarget();
        }
    }

    public void OpenReviveWindow(string text) => Root.ShowReviveFrame(text, false);

    public void CloseReviveWindow() => Root.CloseReviveFrame();

    /// <summary>One flying text of the kind's pool over the object's body, following it.</summary>
    public void ShowHeadText(GSprite sprite, DamageType type, string content, Color? color)
    {
        if (sprite?.Role2D is not { } body || QNUIElementPoolManager.Instance is not { } pool || CanvasManager.Instance is not { } canvas)
        {
            return;
        }

        if (pool.Instantiate<UIFlyingText>(HeadTextPoolName(type), canvas.UnderLayUIRoot) is not { } text)
        {
            return;
        }

        text.SetActive(true);
        text.ReferenceObject = body;
        text.Text = content ?? string.Empty;
        if (color is { } tint)
        {
            text.Color = tint;
        }

        text.Play();
    }
}
