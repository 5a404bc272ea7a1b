namespace Corvane.Services.Haptics;

/// <summary>One pulse that was asked for: a transient one with intensity and sharpness in 0..1, or a preset.</summary>
public readonly record struct HapticPulse(
    float Intensity,
    float Sharpness,
    HapticPreset? Preset,
    double AtSeconds
);
