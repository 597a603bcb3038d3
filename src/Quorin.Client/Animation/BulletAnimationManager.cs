namespace Quorin.Client.Animation;

/// <summary>The projectile animations' shared state; for now only the sound table the configuration loader fills.</summary>
public static class BulletAnimationManager
{
    /// <summary>Projectile resource ID → its sounds.</summary>
    public static Dictionary<int, SoundInfo> Sounds { get; } = new();
}
