using Corvane.Engine.Scenes;
using Corvane.Services.Haptics;

namespace Corvane;

/// <summary>
/// The floor's vibration pulses: allowed only while the player's vibration switch is on, and never closer together than
/// the configured delay.
/// </summary>
public sealed class HapticManager : Component
{
    private static HapticManager? s_instance;
    private float _currentDelay;

    /// <summary>The scene's manager; the first one created wins.</summary>
    public static HapticManager? Instance => s_instance.OrNone();

    /// <summary>The motor pulses go to; the recording stand-in unless a host gives another.</summary>
    public IHaptics Motor { get; init; } = RecordingHaptics.Shared;

    private static HapticConfig Config => RemoteConfig.Current.HapticConfig;

    protected override void OnCreate()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
    }

    protected override void OnUpdate()
    {
        if (_currentDelay >= 0f)
            _currentDelay -= GameTime.Delta;
    }

    /// <summary>True when vibration is on and the cool-down has run out.</summary>
    public bool CanHaptic() => UserSettings.VibrationSettings && _currentDelay <= 0f;

    /// <summary>The pulse used by all game code.</summary>
    public void TriggerHaptic()
    {
        if (!CanHaptic())
            return;
        _currentDelay = Config.Delay;
        Motor.Transient(Config.Intensity, Config.Sharpness);
    }

    /// <summary>A named preset pulse.</summary>
    public void TriggerImpactByType(HapticPreset preset)
    {
        if (!CanHaptic())
            return;
        _currentDelay = Config.Delay;
        Motor.Play(preset);
    }

    /// <summary>The medium-impact preset.</summary>
    public void TriggerMediumImpact() => TriggerImpactByType(HapticPreset.MediumImpact);
}
