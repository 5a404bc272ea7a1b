/*
 * Turns a tween's linear progress into eased progress by pure arithmetic, with no state kept
 * between calls. Evaluate settles both ends itself, then picks a formula by ease; the out forms
 * mostly mirror an in form as 1 - f(1 - t), while InBounce mirrors OutBounce. Back and elastic
 * results leave 0..1 on the way, so setters must accept that.
 */
namespace Corvane.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Eases
{
    /// <summary>The ease a tween gets when it is given none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>
    /// Makes InBack dip to about -0.1 before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves its curve, so the larger factor keeps the dip near 0.1.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Must stay odd: an even count would end the cosine on 0 and jump to 1 at the end.
    /// </summary>
    private const int FlashCount = 3;

    /// <summary>Progress at t in 0..1 (clamped); exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Negated so that NaN also gives 0.
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, BackInOutOvershoot) / 2f
                : 1f - InBack(2f - 2f * t, BackInOutOvershoot) / 2f,
            Ease.OutElastic => OutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.Flash => Flash(t),
            Ease.OutFlash => Flash(t * (2f - t)),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>An odd number of half waves of a cosine: 0, 1, 0, 1, ending on 1.</summary>
    private static float Flash(float t) => (1f - MathF.Cos(MathF.PI * FlashCount * t)) / 2f;

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    /// <summary>
    /// At t = 1 the formula gives about 1.0005, so the exact end relies on Evaluate's check.
    /// </summary>
    private static float OutElastic(float t) =>
        MathF.Pow(2f, -10f * t)
            * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod)
        + 1f;

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Centres t on this arc: at either edge it is 0.5/d away, giving 0.25 + 0.75 = 1, so
            // the pieces join.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
