namespace Corvane.Engine.Tweens;

/// <summary>The fluent set-up of a tween. Set a tween up before placing it in a sequence.</summary>
public static class TweenSettings
{
    /// <summary>The shape of each leg (out-quad unless set).</summary>
    public static T Ease<T>(this T tween, Ease ease)
        where T : PropertyTween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> legs (-1 for ever); with yoyo every other leg runs backwards.</summary>
    public static T Loops<T>(this T tween, int count, LoopStyle style = LoopStyle.Restart)
        where T : PropertyTween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopStyle = style;
        return tween;
    }

    /// <summary>Waits before starting; start values are read when the wait is over.</summary>
    public static T Delay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.StartDelay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Runs on unscaled time (true) or game time (false, the default).</summary>
    public static T RealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Sets what the tween belongs to, for <see cref="Tween.Kill(object?)"/> and its quiet end.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs once after the delay, when start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StartAction = action;
        return tween;
    }

    /// <summary>Runs after every step that wrote a value, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }

    /// <summary>Runs when it has played to its end; never when killed or when its target is destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }
}
