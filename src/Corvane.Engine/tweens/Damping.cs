using System.Numerics;

namespace Corvane.Engine.Tweens;

/// <summary>Critically damped smoothing towards a moving target, for followers and cameras.</summary>
public static class Damping
{
    /// <summary>
    /// One frame of a critically damped spring of rate 2 / <paramref name="smoothTime"/> towards a target. The caller
    /// keeps <paramref name="velocity"/> between frames. It never overshoots, and a zero frame changes nothing.
    /// </summary>
    public static Vector3 SmoothTowards(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime
    )
    {
        if (!(deltaTime > 0f))
            return current;
        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }

        return output;
    }
}
