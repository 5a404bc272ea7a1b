namespace Corvane.Content.Sounds;

/// <summary>The few instrument colours the game's sounds are made of.</summary>
public enum Timbre
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A small bell or glockenspiel: a tone with a quickly fading bright overtone.</summary>
    Bell,

    /// <summary>A wooden mallet: tone plus a short fourth partial, like a marimba bar.</summary>
    Mallet,

    /// <summary>A rounded, hollow tone (few odd harmonics), for brass-like fanfares and deny sounds.</summary>
    Soft,

    /// <summary>Two slightly detuned tones that beat slowly, for held chords.</summary>
    Pad,
}
