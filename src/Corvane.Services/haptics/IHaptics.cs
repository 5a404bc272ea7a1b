namespace Corvane.Services.Haptics;

/// <summary>The vibration motor. A desktop has none, so the stand-in only records what was asked.</summary>
public interface IHaptics
{
    /// <summary>A short pulse; intensity and sharpness are clamped to 0..1.</summary>
    void Transient(float intensity, float sharpness);

    /// <summary>A named pulse.</summary>
    void Play(HapticPreset preset);
}
