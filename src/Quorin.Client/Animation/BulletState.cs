namespace Quorin.Client.Animation;

/// <summary>Where a projectile is in its life.</summary>
public enum BulletState
{
    None = -1,
    Flying = 0,
    FadingOut = 1,
}
