namespace Quorin.Sandbox.GameServer.Combat;

/// <summary>How a skill's projectile flies: straight to the target's place, chasing the target, or standing at the target's place and hitting around it.</summary>
public enum SandboxProjectileKind
{
    Straight,
    Chasing,
    Standing,
}

/// <summary>The projectile a skill fires: its resource (a row of the projectile tables) and how it flies.</summary>
public sealed record SandboxProjectile(int ResID, SandboxProjectileKind Kind);
