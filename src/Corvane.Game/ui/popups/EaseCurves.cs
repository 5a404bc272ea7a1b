namespace Corvane;

/// <summary>Progress along an ease curve: exactly 0 at the start and exactly 1 at the end.</summary>
public static class EaseCurves
{
    /// <summary>The curve used when none is named.</summary>
    public const EaseCurve Default = EaseCurve.OutQuad;

    private const float BackOvershoot = 1.70158f;

    /// <summary>Progress at t in 0..1 (clamped).</summary>
    public static float Evaluate(EaseCurve curve, float t)
    {
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        return curve switch
        {
            EaseCurve.Linear => t,
            EaseCurve.OutQuad => t * (2f - t),
            EaseCurve.InQuint => t * t * t * t * t,
            EaseCurve.OutBack => 1f
                + (BackOvershoot + 1f) * Cube(t - 1f)
                + BackOvershoot * Square(t - 1f),
            EaseCurve.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * Square(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d)
            return n * Square(t - 2.25f / d) + 0.9375f;
        return n * Square(t - 2.625f / d) + 0.984375f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
