using Quorin.Client.UI.Kit;

namespace Quorin.Client.World;

/// <summary>
/// The points where the character and monster bodies meet code built around them: tap handling,
/// the body effects and the mini-map. Each is empty until its owner sets it;
/// while empty the bodies do without it. Main thread only.
/// </summary>
public static class SpriteComponentSeams
{
    public static ISpriteTapHandler? Taps { get; set; }

    public static IBodyEffectSource? Effects { get; set; }

    /// <summary>The mini-map layer the markers go under; without one a marker stays under the element pool (not drawn).</summary>
    public static UIElement? MinimapLayer { get; set; }

    /// <summary>Empties every seam (tests).</summary>
    public static void Reset()
    {
        Taps = null;
        Effects = null;
        MinimapLayer = null;
    }
}
