namespace Corvane.Engine.Tweens;

/// <summary>
/// The common core of every value tween: a duration, an ease and loops. Each leg runs from the start value (read after
/// the delay) to the end value, and the last step writes the final value exactly.
/// </summary>
public abstract class PropertyTween : Tween
{
    /// <summary>Frame times are summed in single precision; a leg this close to its end is at its end.</summary>
    internal const float EndTolerance = 1e-5f;

    /// <summary>Sets the duration of one leg.</summary>
    protected PropertyTween(float duration) =>
        Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;

    /// <summary>Seconds of one leg.</summary>
    public float Duration { get; }

    /// <summary>The shape of each leg; out-quad unless set.</summary>
    public Ease Ease { get; internal set; } = Eases.Default;

    /// <summary>Number of legs; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopStyle LoopStyle { get; internal set; } = LoopStyle.Restart;

    public override float Span => StartDelay + Duration * Math.Max(1, Loops);

    protected sealed override bool Render(float time)
    {
        if (Duration <= 0f || (Loops > 0 && time >= Duration * Loops - EndTolerance))
        {
            var lastLegBackwards = LoopStyle == LoopStyle.Yoyo && Loops > 0 && (Loops - 1) % 2 == 1;
            WriteExact(atEnd: !lastLegBackwards);
            return true;
        }

        var leg = (int)MathF.Floor(time / Duration);
        var progress = (time - leg * Duration) / Duration;
        if (LoopStyle == LoopStyle.Yoyo && leg % 2 == 1)
            progress = 1f - progress;
        Write(Eases.Evaluate(Ease, progress), progress);
        return false;
    }

    /// <summary>Writes the value at an eased fraction, given also the plain fraction of time.</summary>
    protected abstract void Write(float eased, float linear);

    /// <summary>Writes exactly the start or the end value.</summary>
    protected abstract void WriteExact(bool atEnd);
}
