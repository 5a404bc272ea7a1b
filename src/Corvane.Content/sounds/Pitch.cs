namespace Corvane.Content.Sounds;

/// <summary>
/// Notes of the game's one key, C major pentatonic (C D E G A), as note numbers where 60 is middle C.
/// </summary>
public static class Pitch
{
    public const int C4 = 60;
    public const int D4 = 62;
    public const int E4 = 64;
    public const int G4 = 67;
    public const int A4 = 69;
    public const int C5 = 72;
    public const int D5 = 74;
    public const int E5 = 76;
    public const int G5 = 79;
    public const int A5 = 81;
    public const int C6 = 84;
    public const int D6 = 86;
    public const int E6 = 88;
    public const int G6 = 91;
    public const int A6 = 93;
    public const int C7 = 96;
    public const int D7 = 98;
    public const int E7 = 100;

    private static readonly int[] s_scaleSteps = [0, 2, 4, 7, 9];

    /// <summary>Frequency in hertz of a note number (A4 = 69 = 440 Hz).</summary>
    public static double Hertz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>True when a note belongs to the key.</summary>
    public static bool InKey(int note) => Array.IndexOf(s_scaleSteps, ((note % 12) + 12) % 12) >= 0;

    /// <summary>The note a number of scale steps above (or below) a note of the key.</summary>
    public static int Step(int from, int steps)
    {
        var octave = (int)Math.Floor((from - C4) / 12.0);
        var within = from - C4 - 12 * octave;
        var degree = Array.IndexOf(s_scaleSteps, within);
        if (degree < 0)
            throw new ArgumentException($"Note {from} is not in the key.", nameof(from));
        var target = degree + steps;
        var octaves = (int)Math.Floor(target / 5.0);
        return C4 + 12 * (octave + octaves) + s_scaleSteps[target - 5 * octaves];
    }
}
