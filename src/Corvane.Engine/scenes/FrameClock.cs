namespace Corvane.Engine.Scenes;

/// <summary>The world's frame clock, advanced only by the host.</summary>
public sealed class FrameClock
{
    /// <summary>The longest frame the game is told about; a stall beyond it is dropped.</summary>
    public const float MaxDelta = 0.25f;

    internal static readonly FrameClock Idle = new();

    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1f;
    public long Frame { get; private set; }
    public float FixedDelta { get; set; } = 0.02f;
    public bool InFixedStep { get; internal set; }

    internal void Advance(float seconds)
    {
        var unscaled = Math.Clamp(float.IsFinite(seconds) ? seconds : 0f, 0f, MaxDelta);
        UnscaledDelta = unscaled;
        Delta = unscaled * Scale;
        Time += Delta;
        RealTime += unscaled;
        Frame++;
    }
}
