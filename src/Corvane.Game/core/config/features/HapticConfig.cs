namespace Corvane;

/// <summary>Tuning of haptic pulses.</summary>
public sealed class HapticConfig
{
    public float Sharpness = 0.2f;

    public float Intensity = 0.2f;

    public float Delay = 0.05f;
}
