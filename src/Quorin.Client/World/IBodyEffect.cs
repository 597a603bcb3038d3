using Quorin.Client.Animation;

namespace Quorin.Client.World;

/// <summary>One effect shown on a body (a buff aura or a cast flash), as the body's effect list handles it.</summary>
public interface IBodyEffect
{
    /// <summary>True for an effect that loops (an aura shown while it lasts).</summary>
    bool Loop { get; }

    EffectType Type { get; set; }

    /// <summary>Called once when the effect ends.</summary>
    Action? Destroyed { get; set; }

    /// <summary>Takes its look from its row again (offset, animation).</summary>
    void RefreshAction();

    void Play();

    /// <summary>Ends the effect; <see cref="Destroyed"/> runs.</summary>
    void Destroy();
}
