/*
 * Measures the game's sounds as sample data instead of listening to them. Effects and the music go
 * through `Rendered`, which writes a clip to a temporary wave file and reads it back, and the
 * ends, lengths and loop seam are judged on that copy, while peak limits are judged on the clip
 * straight from `SoundBank`. The music is also played by a mixer in a live world. The remaining
 * tests cover what the sounds are built from, note wrapping in `SoundSketch` and scale steps in
 * `Pitch`, and the names the bank knows.
 */
using Corvane.Content.Sounds;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Sounds;

public sealed class SoundBankTests
{
    // "Near zero" at the first and last sample: below a 16-bit step or two.
    private const float EdgeLevel = 1e-4f;

    // A sound that fades in and out is still quiet one millisecond from either end; one that starts or stops at full
    // level (a click) is not.
    private const int EdgeWindow = AudioMixer.SampleRate / 1000;
    private const float EdgeWindowLevel = 0.1f;

    /// <summary>
    /// The music is left out because it must last at least 30 s and ring on at its end, which the
    /// effect limits forbid. Sorting keeps the order of the cases stable.
    /// </summary>
    public static TheoryData<string> Effects =>
        [.. SoundBank.Names.Where(name => name != MusicLoop.Name).Order()];

    /// <summary>The clip as it comes back from a rendered wave file, which is what a player's device gets.</summary>
    private static AudioClip Rendered(string name)
    {
        // The process id keeps two test runs on one machine from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"corvane-{name}-{Environment.ProcessId}.wav");
        try
        {
            // The writer has to be closed before the file is opened for reading: `File.Create`
            // shares the file with nobody, and closing flushes the last bytes.
            using (var file = File.Create(path))
                WaveFile.Write(SoundBank.Named(name), file);
            using var read = File.OpenRead(path);
            return WaveFile.Read(name, read);
        }
        finally
        {
            // Runs after the reader is disposed, since an open file cannot be deleted on Windows.
            File.Delete(path);
        }
    }

    /// <summary>
    /// The second difference at a sample: 0 on a straight line, and 0.1 for the samples 0, 0.1,
    /// 0.3. `at` needs a neighbour on both sides.
    /// </summary>
    private static float Bend(float[] samples, int at) =>
        MathF.Abs(samples[at + 1] - 2 * samples[at] + samples[at - 1]);

    /// <summary>
    /// The root of the mean square, so 0.3 and -0.4 give about 0.35. An empty span gives NaN, which
    /// fails a range check.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortSoftAndFreeOfClicksAndClipping(string name)
    {
        var exact = SoundBank.Named(name).Samples;
        var rendered = Rendered(name);
        var samples = rendered.Samples;
        Assert.InRange(rendered.Duration, 0.04, 1.5);
        // Effects may peak at half of full scale; the extra 1e-6 only absorbs float rounding.
        Assert.All(exact.ToArray(), s => Assert.InRange(MathF.Abs(s), 0f, 0.5f + 1e-6f));
        Assert.InRange(MathF.Abs(samples[0]), 0f, EdgeLevel);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, EdgeLevel);
        Assert.InRange(Loudest(samples[..EdgeWindow]), 0f, EdgeWindowLevel);
        Assert.InRange(Loudest(samples[^EdgeWindow..]), 0f, EdgeWindowLevel);
    }

    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }

    [Fact]
    public void MusicIsAtLeastHalfAMinuteAndLoopsWithoutASeam()
    {
        var music = Rendered(MusicLoop.Name);
        var samples = music.Samples;
        Assert.True(music.Duration >= 30, $"The music is {music.Duration:0.0} s long.");
        Assert.All(SoundBank.Music.Samples.ToArray(), s => Assert.InRange(MathF.Abs(s), 0f, 1f));

        // Across the seam the wave goes on as it does everywhere else: it bends no more sharply there than in the
        // ten milliseconds on either side, and what rings at the end rings on into the start.
        const int window = AudioMixer.SampleRate / 100;
        // The end of the clip followed by its start, so index `window` is the clip's first sample
        // and `window - 1` its last.
        float[] joined = [.. samples[^window..], .. samples[..window]];
        var seamBend = Bend(joined, window);
        var bendNearby = 0f;
        for (var i = 1; i < joined.Length - 1; i++)
        {
            // Points next to the seam are skipped, or a click there would raise the very level it
            // is compared with.
            if (Math.Abs(i - window) > 2)
                bendNearby = MathF.Max(bendNearby, Bend(joined, i));
        }

        Assert.InRange(seamBend, 0f, bendNearby * 2);
        // A fade to silence would pass the seam check as well, so the last ten milliseconds must
        // still sound.
        Assert.True(Rms(samples[^window..]) > 0.002f, "The music falls silent before its end.");
    }

    [Fact]
    public void MusicPlaysAsALoopThroughTheMixerWithoutStopping()
    {
        using var world = new World();
        var source = new Entity("music").Add(new AudioSource());
        source.Clip = SoundBank.Music;
        source.Loop = true;
        source.Output = AudioMixer.Of(world).Music;
        source.Play();
        // Two and a half lengths: two full rounds are used up and the source stands half way
        // through the third.
        AudioMixer.Of(world).Advance(MusicLoop.Seconds * 2.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(MusicLoop.Seconds * 0.5, source.Time, 2);
    }

    [Theory]
    [InlineData(true, 0.5, 1)]
    [InlineData(false, 0, 1e-6)]
    public void LoopingSketchWrapsTheTailOfItsLastNoteIntoItsStart(
        bool loop,
        float least,
        float most
    )
    {
        // The note starts at 0.4 s and lasts 0.3 s in a sketch of 0.5 s, so it runs past the end.
        // Looped, that rest lands in the first 50 ms measured below; otherwise those stay silent.
        var clip = new SoundSketch(0.5, loop)
            .Note(
                0.4,
                Pitch.A4,
                0.3,
                1,
                Timbre.Sine,
                new Envelope(0.01, double.PositiveInfinity, 0.05)
            )
            .Finish("wrap", 1);
        var samples = clip.Samples;
        var start = Rms(samples[..(AudioMixer.SampleRate / 20)]);
        Assert.InRange(start, least, most);
        // Only in a loop does the first sample follow the last, so only there must the step
        // between them be small.
        if (loop)
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, 0.06f);
    }

    /// <summary>
    /// The key has five notes to the octave, C D E G A, so five steps up from C4 reach C5. Seven
    /// down from E5 pass D5, C5, A4, G4, E4 and D4 and end on C4. Subtracting 12 semitones gives
    /// the A an octave lower.
    /// </summary>
    [Theory]
    [InlineData(Pitch.C4, 5, Pitch.C5)]
    [InlineData(Pitch.A4, 1, Pitch.C5)]
    [InlineData(Pitch.C4, -1, Pitch.A4 - 12)]
    [InlineData(Pitch.E5, -7, Pitch.C4)]
    [InlineData(Pitch.E5, -8, Pitch.A4 - 12)]
    [InlineData(Pitch.G6, 3, Pitch.D7)]
    public void ScaleStepsStayInTheKeyAcrossOctaves(int from, int steps, int expected)
    {
        Assert.Equal(expected, Pitch.Step(from, steps));
        Assert.True(Pitch.InKey(expected));
    }

    [Fact]
    public void EverySoundTheScenesNameIsThere()
    {
        string[] named =
        [
            "bgm_background_1",
            "sfx_ui_select",
            "sfx_ui_cash",
            "sfx_cash_pay",
            "sfx_food_taking",
            "sfx_unlock",
            "sfx_vip_appear",
            "sfx_ui_open_popup",
            "sfx_ui_booster",
            "sfx_ui_level_up",
            "sfx_car_park",
            "sfx_claim_package",
            "sfx_timer",
            "sfx_ui_coin",
        ];
        Assert.Empty(named.Except(SoundBank.Names));

        // Preparing builds whatever is left, so that nothing is built later in play.
        foreach (var clip in SoundBank.Prepare())
            Assert.True(clip.FrameCount > 0);
        // The loop above has gone through the whole sequence, so a second call finds nothing left
        // to build.
        Assert.Empty(SoundBank.Prepare());
    }

    [Fact]
    public void UnknownSoundIsRefusedWithItsName() =>
        Assert.Contains(
            "sfx_nothing",
            Assert.Throws<KeyNotFoundException>(() => SoundBank.Named("sfx_nothing")).Message
        );
}
