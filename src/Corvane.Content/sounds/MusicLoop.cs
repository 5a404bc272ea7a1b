using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>
/// The background music: 16 bars at 120 beats a minute (32 s) in C major pentatonic, for bells over a mallet arpeggio,
/// a soft pad and a round bass. It is drawn into a looping sketch, so the tails of the last bar ring on into the first
/// and the loop has no seam.
/// </summary>
public static class MusicLoop
{
    /// <summary>The name the scenes know the music by.</summary>
    public const string Name = "bgm_background_1";

    /// <summary>Seconds per beat.</summary>
    public const double Beat = 0.5;

    /// <summary>Bars in one pass of the loop.</summary>
    public const int Bars = 16;

    private const int BeatsPerBar = 4;

    // Half the mixer's rate is plenty for soft music whose brightest overtone is far below its limit, and halves the
    // work of building it at start-up; the mixer resamples as it plays.
    private const int SampleRate = AudioMixer.SampleRate / 2;
    private const double Peak = 0.35;

    // The chord of each bar of an eight-bar phrase, lowest note first: C, A minor, D (no third), G with a sixth.
    private static readonly int[][] s_chords =
    [
        [Pitch.C4, Pitch.E4, Pitch.G4],
        [Pitch.A4 - 12, Pitch.C4, Pitch.E4],
        [Pitch.D4, Pitch.G4, Pitch.A4],
        [Pitch.G4 - 12, Pitch.D4, Pitch.E4],
        [Pitch.C4, Pitch.E4, Pitch.G4],
        [Pitch.A4 - 12, Pitch.C4, Pitch.E4],
        [Pitch.D4, Pitch.G4, Pitch.A4],
        [Pitch.G4 - 12, Pitch.D4, Pitch.E4],
    ];

    // The tune of the first eight bars as (beat, note, beats); the second eight repeat it and end on the tonic.
    private static readonly (double At, int Note, double Length)[] s_tune =
    [
        (0, Pitch.E5, 1),
        (1, Pitch.G5, 1),
        (2, Pitch.A5, 1.5),
        (3.5, Pitch.G5, 0.5),
        (4, Pitch.E5, 1),
        (5, Pitch.C5, 1),
        (6, Pitch.D5, 2),
        (8, Pitch.D5, 1),
        (9, Pitch.E5, 1),
        (10, Pitch.G5, 1.5),
        (11.5, Pitch.A5, 0.5),
        (12, Pitch.G5, 3),
        (16, Pitch.C6, 1),
        (17, Pitch.A5, 1),
        (18, Pitch.G5, 1.5),
        (19.5, Pitch.E5, 0.5),
        (20, Pitch.G5, 1),
        (21, Pitch.A5, 1),
        (22, Pitch.C6, 2),
        (24, Pitch.D6, 1),
        (25, Pitch.C6, 1),
        (26, Pitch.A5, 1),
        (27, Pitch.G5, 1),
        (28, Pitch.E5, 2),
        (30, Pitch.D5, 2),
    ];

    private static readonly (double At, int Note, double Length)[] s_ending = [(60, Pitch.C5, 4)];

    /// <summary>Length of one pass in seconds.</summary>
    public static double Seconds => Bars * BeatsPerBar * Beat;

    /// <summary>Synthesises the loop (a few tenths of a second of work; <see cref="SoundBank"/> keeps the result).</summary>
    public static AudioClip Compose()
    {
        // The accompaniment repeats every eight bars: draw it once, as a loop of its own, and lay it in twice.
        var phrase = new SoundSketch(Seconds / 2, loop: true, SampleRate);
        for (var bar = 0; bar < s_chords.Length; bar++)
            Accompany(phrase, bar, s_chords[bar]);
        var sketch = new SoundSketch(Seconds, loop: true, SampleRate).Layer(phrase);
        var phraseBeats = s_chords.Length * BeatsPerBar;
        foreach (var (at, note, length) in s_tune)
            Melody(sketch, at, note, length);
        foreach (var (at, note, length) in s_tune)
        {
            if (at + phraseBeats < s_ending[0].At)
                Melody(sketch, at + phraseBeats, note, length);
        }

        foreach (var (at, note, length) in s_ending)
            Melody(sketch, at, note, length);
        return sketch.Finish(Name, Peak);
    }

    private static void Melody(SoundSketch sketch, double beat, int note, double beats) =>
        sketch.Note(
            beat * Beat,
            note,
            beats * Beat + 0.35,
            0.34,
            Timbre.Bell,
            new Envelope(0.006, 0.45, 0.3)
        );

    private static void Accompany(SoundSketch sketch, int bar, int[] chord)
    {
        var start = bar * BeatsPerBar * Beat;
        var barSeconds = BeatsPerBar * Beat;
        foreach (var note in chord)
            sketch.Note(
                start,
                note,
                barSeconds + 0.3,
                0.07,
                Timbre.Pad,
                new Envelope(0.25, double.PositiveInfinity, 0.4)
            );

        var root = chord[0] - 12;
        sketch.Note(start, root, 0.9 * Beat * 2, 0.3, Timbre.Soft, new Envelope(0.01, 0.6, 0.15));
        sketch.Note(
            start + 2 * Beat,
            root + 7,
            0.9 * Beat * 2,
            0.26,
            Timbre.Soft,
            new Envelope(0.01, 0.6, 0.15)
        );

        for (var eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
        {
            var note =
                chord[eighth % chord.Length] + 12 * (eighth / chord.Length % 2 == 0 ? 1 : 0) + 12;
            sketch.Note(
                start + eighth * Beat / 2,
                note,
                0.4,
                0.09,
                Timbre.Mallet,
                new Envelope(0.004, 0.12, 0.08)
            );
            if (eighth % 2 == 1)
                sketch.Noise(
                    start + eighth * Beat / 2,
                    0.06,
                    0.05,
                    8000,
                    5000,
                    new Envelope(0.004, 0.015, 0.02),
                    (uint)(bar * 8 + eighth + 1)
                );
        }
    }
}
