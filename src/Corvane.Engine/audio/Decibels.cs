namespace Corvane.Engine.Audio;

/// <summary>Conversions between decibels and linear gain, with -80 dB and below as silence.</summary>
public static class Decibels
{
    /// <summary>The level that means silence; anything at or below it gives a gain of 0.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a group accepts.</summary>
    public const float Max = 20f;

    /// <summary>Linear gain of a level in decibels.</summary>
    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silence)
            return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);
    }
}
