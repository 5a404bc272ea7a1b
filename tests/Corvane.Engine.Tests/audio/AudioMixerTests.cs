/*
 * Checks the mixer's timing, levels and voice counts, and the clips and wave files it works with.
 * Sound time moves in different ways here: world.Step moves it while no device pulls, Render both
 * fills a buffer and moves it once PulledByDevice is set, and Advance moves it without samples.
 * Clips of a constant level make an expected sample a plain product of gains.
 */
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>A clip of a steady level, so that what the mixer does to it is plain to see.</summary>
    private static AudioClip Steady(double seconds, float level = 0.1f, int channels = 1)
    {
        // The frame count is cut to a whole number before it is multiplied by the channels, so a
        // clip never ends in the middle of a frame.
        var samples = new float[(int)(seconds * Rate) * channels];
        Array.Fill(samples, level);
        return new AudioClip("steady", samples, channels, Rate);
    }

    /// <summary>
    /// The caller must dispose the world. The mixer is the one that belongs to this world, so it is
    /// the one the source plays through.
    /// </summary>
    private static (World World, AudioSource Source, AudioMixer Mixer) Rig()
    {
        var world = new World();
        var source = new Entity("speaker").Add(new AudioSource());
        return (world, source, AudioMixer.Of(world));
    }

    private static float[] Render(AudioMixer mixer, double seconds)
    {
        // The buffer holds interleaved channels, so index 0 is the first channel of the first
        // frame and index 1 the second.
        var buffer = new float[(int)(seconds * Rate) * AudioMixer.Channels];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void OneShotFinishesOnTheSilentTwinByRealTimeEvenWithGameTimeStopped()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        // A scale of 0 stops game time. The two steps add up to 0.25 seconds of real time, which
        // is past the clip's 0.2.
        GameTime.Scale = 0f;
        source.PlayOneShot(Steady(0.2));
        world.Step(0.1f);
        Assert.True(source.IsPlaying);
        world.Step(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Fact]
    public void PausedAppHoldsEverySoundWhereItIs()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        source.Clip = Steady(1);
        source.Play();
        world.Step(0.2f);
        world.Pause(true);
        // Ten paused steps are 2 seconds, longer than the clip, so a sound that ran on would have
        // ended. Instead it stays at 0.2 and reaches 0.4 after one more step.
        for (var i = 0; i < 10; i++)
            world.Step(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2, source.Time, 3);
        Assert.All(Render(mixer, 0.01), s => Assert.Equal(0f, s));
        world.Pause(false);
        world.Step(0.2f);
        Assert.Equal(0.4, source.Time, 3);
    }

    /// <summary>
    /// The rows silence the sound at the -80 limit, below it, and by mute alone with the group at
    /// full level.
    /// </summary>
    [Theory]
    [InlineData(-80f, false)]
    [InlineData(-200f, false)]
    [InlineData(0f, true)]
    public void SilencedSourceKeepsPlayingAndKeepsItsPosition(float groupDb, bool mute)
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        source.Clip = Steady(1);
        source.Output = mixer.SoundEffects;
        source.Mute = mute;
        mixer.SoundEffects.VolumeDb = groupDb;
        source.Play();
        // From here the rendered samples move the position: 0.25 seconds of silence must still
        // take the clip to 0.25.
        mixer.PulledByDevice = true;
        var heard = Render(mixer, 0.25);
        Assert.All(heard, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25, source.Time, 3);

        // Raising the level again picks the sound up where it has got to, not from the top.
        mixer.SoundEffects.VolumeDb = 0f;
        source.Mute = false;
        Assert.NotEqual(0f, Render(mixer, 0.01)[0]);
        Assert.Equal(0.26, source.Time, 3);
    }

    [Fact]
    public void OneClipOverlapsItselfAndEachPlayingFinishesOnItsOwn()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        mixer.PulledByDevice = true;
        var clip = Steady(0.1);
        source.PlayOneShot(clip);
        // One voice is measured first, so the next check needs no knowledge of what the mixer does
        // to a single sound.
        var single = Render(mixer, 0.05)[10];
        source.PlayOneShot(clip);
        Assert.Equal(2, mixer.PlayingVoices);
        Assert.Equal(2 * single, Render(mixer, 0.04)[10], 4);
        // The first voice has now had 0.05 + 0.04 + 0.02 = 0.11 seconds and is over; the second
        // has had 0.06 and goes on until the last render takes it to 0.11.
        Render(mixer, 0.02);
        Assert.Equal(1, mixer.PlayingVoices);
        Assert.True(source.IsPlaying);
        Render(mixer, 0.05);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A clip of 1 second lasts 1 / pitch seconds: at pitch 2 it is over by 0.55, and at 0.5 it
    /// still plays at 1.5. The looped row never ends, and after 2.5 seconds it stands at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5, true)]
    [InlineData(1f, false, 1.05, false)]
    [InlineData(2f, false, 0.55, false)]
    [InlineData(0.5f, false, 1.5, true)]
    [InlineData(1f, true, 2.5, true)]
    public void PitchAndLoopDecideWhenTheMainSoundEnds(
        float pitch,
        bool loop,
        double after,
        bool playing
    )
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        source.Clip = Steady(1);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        mixer.Advance(after);
        Assert.Equal(playing, source.IsPlaying);
        if (loop)
            Assert.Equal(after % 1.0, source.Time, 3);
    }

    [Fact]
    public void GroupLevelsMultiplyDownFromTheMaster()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        mixer.PulledByDevice = true;
        source.Clip = Steady(1, 0.2f, channels: 2);
        source.Output = mixer.Music;
        source.Volume = 0.5f;
        mixer.Music.VolumeDb = -6f;
        mixer.Master.VolumeDb = -6f;
        source.Play();
        // Decibels add where gains multiply: -6 on the group and -6 on the master make -12, a gain
        // of about 0.25, so each channel gets about 0.2 * 0.5 * 0.25 = 0.025.
        var expected = 0.2f * 0.5f * Decibels.ToGain(-12f);
        var buffer = Render(mixer, 0.01);
        Assert.Equal(expected, buffer[0], 4);
        Assert.Equal(expected, buffer[1], 4);
    }

    [Fact]
    public void ManyLoudSoundsAreBentBelowFullScaleNeverCut()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        mixer.PulledByDevice = true;
        // Twelve voices at 0.9 add up to far more than full scale. The result must stay loud, at
        // 0.8 or more, without passing 1.
        for (var i = 0; i < 12; i++)
            source.PlayOneShot(Steady(0.1, 0.9f));
        var buffer = Render(mixer, 0.05);
        Assert.All(buffer, s => Assert.InRange(s, 0.8f, 1f));
    }

    /// <summary>
    /// Render loops on another thread while this one starts sounds, changes the volume and stops
    /// them. The clip is only 0.01 seconds long, so voices can also run out while that happens.
    /// </summary>
    [Fact]
    public async Task DeviceThreadCanRenderWhileTheGameStartsAndStopsSounds()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        mixer.PulledByDevice = true;
        var clip = Steady(0.01);
        using var stop = new CancellationTokenSource();
        var device = Task.Run(() =>
        {
            var buffer = new float[256];
            while (!stop.IsCancellationRequested)
                mixer.Render(buffer);
        });
        for (var i = 0; i < 20_000; i++)
        {
            source.PlayOneShot(clip);
            source.Volume = i % 2;
            if (i % 3 == 0)
                source.Stop();
        }

        stop.Cancel();
        // Awaiting the task rethrows whatever Render threw on the other thread, which is how a
        // clash between the threads fails the test.
        await device;
        Assert.True(device.IsCompletedSuccessfully);
    }

    [Fact]
    public void DisablingTheSourceStopsItsSounds()
    {
        var (world, source, mixer) = Rig();
        using var _ = world;
        source.Clip = Steady(1);
        source.Play();
        source.PlayOneShot(Steady(1));
        // Disabling must end the main sound and the one-shot alike, and Play on a disabled source
        // must not start a voice.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.PlayingVoices);
        source.Play();
        Assert.Equal(0, mixer.PlayingVoices);
    }

    /// <summary>
    /// A null group marks a name that is not exposed: SetVolume must return false and leave the
    /// three levels at 0.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", "Master")]
    [InlineData("MusicVolume", "Music")]
    [InlineData("SFXVolume", "SFX")]
    [InlineData("VoiceVolume", null)]
    public void ExposedParameterSetsItsOwnGroupOnly(string parameter, string? group)
    {
        var mixer = new AudioMixer();
        Assert.Equal(group is not null, mixer.SetVolume(parameter, Decibels.Silence));
        AudioGroup[] all = [mixer.Master, mixer.Music, mixer.SoundEffects];
        Assert.Equal(
            all.Select(g => g.Name == group ? Decibels.Silence : 0f),
            all.Select(g => g.VolumeDb)
        );
    }

    /// <summary>
    /// The gain is 10 to the power of decibels / 20, so -6.0206 gives 0.5 and 20 gives 10. At -80
    /// the formula would give 0.0001, but the result is cut to 0; 60 is held at 10, and NaN becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-79.9f, 0.0001f)]
    [InlineData(20f, 10f)]
    [InlineData(60f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void DecibelsBecomeGainWithMinusEightyAsSilence(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);

    /// <summary>
    /// Each row breaks one rule: too many channels, a rate of 0, or a sample that is not finite.
    /// ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(3, 48_000, 1f)]
    [InlineData(1, 0, 1f)]
    [InlineData(2, 48_000, float.NaN)]
    [InlineData(1, 48_000, float.PositiveInfinity)]
    public void ClipThatCannotPlayIsRefusedWhenMade(int channels, int rate, float sample) =>
        Assert.ThrowsAny<ArgumentException>(() =>
            new AudioClip("bad", [0f, sample], channels, rate)
        );

    [Fact]
    public void WaveFileKeepsTheSoundToSixteenBits()
    {
        // 960 interleaved samples in two channels are the 480 frames expected below.
        var samples = Enumerable.Range(0, 960).Select(i => MathF.Sin(i * 0.05f) * 0.7f).ToArray();
        var clip = new AudioClip("tone", samples, 2, 44_100);
        using var file = new MemoryStream();
        WaveFile.Write(clip, file);
        // Writing leaves the stream at its end, so it is rewound before reading.
        file.Position = 0;
        var back = WaveFile.Read("tone", file);
        Assert.Equal((2, 44_100, 480), (back.Channels, back.SampleRate, back.FrameCount));
        // Sixteen bits cannot hold the floats exactly, so each sample may be off by one step, 1 /
        // 32767.
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], back.Samples[i], 1f / 32767f);
    }
}
