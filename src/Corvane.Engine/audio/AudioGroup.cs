namespace Corvane.Engine.Audio;

/// <summary>
/// A bus of the mixer with its own level in decibels. A source routed to it is heard at the product of its own volume
/// and the gains of this group and its parents. Silence does not stop the sources: they play on unheard.
/// </summary>
public sealed class AudioGroup
{
    // Read by the mixer on the sound device's thread.
    private volatile float _volumeDb;

    internal AudioGroup(string name, AudioGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>The group's name ("Master", "Music", "SFX").</summary>
    public string Name { get; }

    /// <summary>The group this one feeds, or null for the master.</summary>
    public AudioGroup? Parent { get; }

    /// <summary>Level in decibels, from -80 (silence) to +20; 0 leaves the sound as it is.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set =>
            _volumeDb = float.IsNaN(value)
                ? Decibels.Silence
                : Math.Clamp(value, Decibels.Silence, Decibels.Max);
    }

    /// <summary>Linear gain of this group and all above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = Decibels.ToGain(_volumeDb);
            for (var group = Parent; group is not null && gain > 0f; group = group.Parent)
                gain *= Decibels.ToGain(group._volumeDb);
            return gain;
        }
    }

    public override string ToString() => $"{Name} ({_volumeDb:0.#} dB)";
}
