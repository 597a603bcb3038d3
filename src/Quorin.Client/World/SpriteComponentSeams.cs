using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.World;

/// <summary>
/// The points where the character and monster bodies meet code built around them: tap handling,
/// the body effects and the mini-map. The effects are the skill manager's from the start; the others
/// are empty until their owner sets them, and while empty the bodies do without them. Main thread only.
/// </summary>
public static class SpriteComponentSeams
{
    public static ISpriteTapHandler? Taps { get; set; }

    /// <summary>Where bodies get their effects: the skill manager's pooled effects unless a test sets its own (null: no effects).</summary>
    public static IBodyEffectSource? Effects { get; set; } = SkillEffectSource.Instance;

    /// <summary>The mini-map layer the markers go under; without one a marker stays under the element pool (not drawn).</summary>
    public static UIElement? MinimapLayer { get; set; }

    /// <summary>Puts every seam back as it starts: the skill manager's effects, the others empty (tests).</summary>
    [ResetsStaticState]
    public static void Reset()
    {
        Taps = null;
        Effects = SkillEffectSource.Instance;
        MinimapLayer = null;
    }
}
