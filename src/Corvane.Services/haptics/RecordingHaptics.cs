using Corvane.Engine.Scenes;

namespace Corvane.Services.Haptics;

/// <summary>Keeps the last pulses asked for (at most <see cref="Capacity"/>), for tests and the developer tools.</summary>
public sealed class RecordingHaptics : IHaptics
{
    /// <summary>How many pulses are kept; older ones are dropped.</summary>
    public const int Capacity = 256;

    private readonly Queue<HapticPulse> _pulses = new();

    /// <summary>The one motor of the process.</summary>
    public static RecordingHaptics Shared { get; } = new();

    /// <summary>Pulses asked for since the start, dropped ones included.</summary>
    public int Total { get; private set; }

    public IReadOnlyCollection<HapticPulse> Pulses => _pulses;

    public void Transient(float intensity, float sharpness) =>
        Record(
            new HapticPulse(
                Math.Clamp(intensity, 0f, 1f),
                Math.Clamp(sharpness, 0f, 1f),
                null,
                GameTime.RealTime
            )
        );

    public void Play(HapticPreset preset) =>
        Record(new HapticPulse(0f, 0f, preset, GameTime.RealTime));

    private void Record(HapticPulse pulse)
    {
        Total++;
        _pulses.Enqueue(pulse);
        while (_pulses.Count > Capacity)
            _pulses.Dequeue();
    }
}
