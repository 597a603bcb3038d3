using Microsoft.Xna.Framework;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Critically damped spring smoothing, for cameras and other things that ease toward a moving goal
/// without overshooting it. The caller keeps the velocity from frame to frame.
/// </summary>
public static class Smoothing
{
    /// <summary>Shorter smoothing times are taken as this one, so that a zero time still divides.</summary>
    public const float MinimumSmoothTime = 1e-4f;

    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> over about
    /// <paramref name="smoothTime"/> seconds, one step of <paramref name="deltaTime"/> seconds, at most
    /// <paramref name="maxSpeed"/> units a second. The result never passes the target; a zero step
    /// leaves the value and the velocity as they are.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(MinimumSmoothTime, smoothTime);
        if (!(deltaTime > 0f))
        {
            return current;
        }

        // The spring's exact decay e^-x, by its usual polynomial approximation.
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

        Vector3 goal = target;
        Vector3 change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange)
        {
            change *= maxChange / length;
        }

        target = current - change;
        Vector3 temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        Vector3 output = target + ((change + temp) * decay);

        // Arriving is never followed by passing the goal.
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            velocity = Vector3.Zero;
        }

        return output;
    }
}
