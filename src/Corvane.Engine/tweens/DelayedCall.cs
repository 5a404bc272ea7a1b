namespace Corvane.Engine.Tweens;

/// <summary>An action run once after a delay; made by <see cref="Delay.Call"/> and by sequence callbacks.</summary>
public sealed class DelayedCall : Tween
{
    internal DelayedCall(float seconds, Action action)
    {
        StartDelay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        CompleteAction = action;
    }

    public override float Span => StartDelay;

    protected override bool Render(float time) => true;
}
