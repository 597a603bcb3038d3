using Microsoft.Xna.Framework;

namespace Quorin.Client.Animation;

/// <summary>
/// What the character animation asks of a weapon glow: it arms the glow when the role's data
/// changes and starts an armed glow with the next action, together with the new weapon sprites.
/// </summary>
public interface IWeaponEnhanceEffect
{
    /// <summary>The glow's colours, from and to.</summary>
    (Color From, Color To) GlowColorRange { get; set; }

    float GlowAlpha { get; set; }

    /// <summary>The glow's brightness.</summary>
    float BodyGlowThreshold { get; set; }

    /// <summary>Marks the glow as waiting to play.</summary>
    void PlayLater();

    bool IsWaitingToPlay();

    /// <summary>Starts the glow; nothing while it plays.</summary>
    void Play();

    /// <summary>Switches the glow off and clears its values and marks.</summary>
    void Clear();
}
