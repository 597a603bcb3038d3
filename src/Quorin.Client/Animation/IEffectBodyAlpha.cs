namespace Quorin.Client.Animation;

/// <summary>
/// The transparency of a character's or monster's body, as a body effect on it reads it: an effect
/// fades with the body it is attached to. The display components put it on their object.
/// </summary>
public interface IEffectBodyAlpha
{
    /// <summary>The body's current transparency, 0 to 1.</summary>
    float Alpha { get; }
}
