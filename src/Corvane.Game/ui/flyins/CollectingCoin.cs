using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Particles;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The coin burst of one currency bar: five coins spring out around a point, then fly one after another into the bar,
/// which punches as each lands. The coins are made on the first fly-in and reused; overlapping fly-ins share them.
/// </summary>
public sealed class CollectingCoin : Component
{
    private const float PunchScale = 1.2f;
    private const float PunchLeg = 0.1f;

    private readonly Func<Transform, Entity> _createCoin;
    private readonly List<Transform> coins = [];
    private float _durationCoin = 0.5f;
    private float _durationMoveEnd = 1f;

    /// <summary>
    /// Coins made by <paramref name="createCoin"/> (the coin object that is copied) under <paramref name="coinParent"/>.
    /// </summary>
    public CollectingCoin(Func<Transform, Entity> createCoin, Transform coinParent)
    {
        _createCoin = createCoin;
        this.coinParent = coinParent;
    }

    /// <summary>The transform coins are created under.</summary>
    public readonly Transform coinParent;

    /// <summary>The range of the random spread around the start point, in world units.</summary>
    public float minX = -1f;

    public float maxX = 1f;
    public float minY = -1f;
    public float maxY = 1f;

    /// <summary>Coins of each fly-in.</summary>
    public readonly int coinAmount = 5;

    /// <summary>Seconds of the spread, and of the pause before the completion.</summary>
    public float DurationCoin
    {
        get => _durationCoin;
        init => _durationCoin = value;
    }

    /// <summary>Seconds of each coin's flight to the bar.</summary>
    public float DurationMoveEnd
    {
        get => _durationMoveEnd;
        init => _durationMoveEnd = value;
    }

    /// <summary>The component's own landing effect, used by <see cref="ShowFX"/>.</summary>
    public ParticleEmitter? Effect { get; init; }

    /// <summary>The coin pool, empty before the first fly-in.</summary>
    public IReadOnlyList<Transform> Coins => coins;

    /// <summary>
    /// Plays a fly-in from one world point to another. <paramref name="completion"/> runs once, after the last coin has
    /// set off and the spread time again (1.5 s with the defaults), before the last coin lands.
    /// </summary>
    public void CollectCoins(
        Vector3 startPosition,
        Vector3 endPosition,
        ParticleEmitter? fxHit,
        bool isAds,
        int goldStart,
        int goldEnd,
        CurrencyBar? goldBar,
        Action? completion
    ) => StartRoutine(FlyIn(startPosition, endPosition, fxHit, goldBar, completion));

    /// <summary>The same fly-in between two transforms, landing with the component's own effect.</summary>
    public void ShowFX(
        Transform startTransform,
        Transform endTransform,
        bool isAds,
        int goldStart,
        int goldEnd,
        CurrencyBar? goldBar
    ) =>
        CollectCoins(
            startTransform.Position,
            endTransform.Position,
            Effect,
            isAds,
            goldStart,
            goldEnd,
            goldBar,
            null
        );

    private IEnumerator FlyIn(
        Vector3 start,
        Vector3 end,
        ParticleEmitter? fxHit,
        CurrencyBar? bar,
        Action? completion
    )
    {
        var step = _durationCoin / coinAmount;
        // Steps are timed from the start, so that waits ending on frame boundaries do not add up.
        var began = GameTime.Time;
        var at = 0f;
        for (var i = 0; i < coinAmount; i++)
        {
            var coin = CoinAt(i);
            coin.Entity.Name = string.Format(CultureInfo.InvariantCulture, "Coin_{0}", i);
            coin.Position = start;
            coin.Entity.SetActive(true);
            var spread = new Vector3(
                GameRandom.Range(minX, maxX),
                GameRandom.Range(minY, maxY),
                0f
            );
            Tween.Move(coin, start + spread, _durationCoin);
            at += step;
            yield return Wait.Seconds(MathF.Max(0f, began + at - GameTime.Time));
        }

        foreach (var coin in coins.ToArray())
        {
            Tween
                .Move(coin, end, _durationMoveEnd)
                .Ease(Ease.InBack)
                .OnComplete(() => Land(coin, fxHit, bar));
            at += step;
            yield return Wait.Seconds(MathF.Max(0f, began + at - GameTime.Time));
        }

        at += _durationCoin;
        yield return Wait.Seconds(MathF.Max(0f, began + at - GameTime.Time));
        completion?.Invoke();
    }

    /// <summary>The pooled coin at an index, made when the pool lacks it (or it was destroyed with its parent).</summary>
    private Transform CoinAt(int index)
    {
        if (index < coins.Count && coins[index].Entity.IsAlive())
            return coins[index];
        var coin = _createCoin(coinParent).Transform;
        if (index < coins.Count)
            coins[index] = coin;
        else
            coins.Add(coin);
        return coin;
    }

    private static void Land(Transform coin, ParticleEmitter? fxHit, CurrencyBar? bar)
    {
        if (bar.IsAlive())
        {
            var punch = bar.Transform;
            new Sequence()
                .Append(Tween.Scale(punch, PunchScale, PunchLeg))
                .Append(Tween.Scale(punch, 1f, PunchLeg))
                .SetTarget(punch);
        }

        coin.Entity.SetActive(false);
        if (!fxHit.IsAlive())
            return;
        fxHit.Stop();
        fxHit.Play();
    }
}
