namespace Corvane.Engine.Scenes;

/// <summary>Frame time of the running world. Inside a fixed step, the delta is the step.</summary>
public static class GameTime
{
    private static FrameClock Clock => World.Current?.Clock ?? FrameClock.Idle;

    /// <summary>Scaled seconds since the world started; does not restart with a scene.</summary>
    public static float Time => (float)Clock.Time;

    /// <summary>Scaled seconds of this frame (the step inside a fixed step).</summary>
    public static float Delta => Clock.InFixedStep ? Clock.FixedDelta : Clock.Delta;

    /// <summary>Unscaled seconds of this frame.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Unscaled seconds since the world started.</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>The time scale; 0 stops game time, physics and scaled waits.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0f, value);
    }

    /// <summary>Frames stepped since the world started.</summary>
    public static long Frame => Clock.Frame;

    /// <summary>The physics step in seconds.</summary>
    public static float FixedDelta => Clock.FixedDelta;
}
