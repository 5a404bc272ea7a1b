/*
 * Checks that rapid repeats of a vibration or a cash sound are held back. The haptic test counts
 * pulses through a recording motor, and the sound test counts playing voices in the world's mixer.
 * Both first step the world once, then move game time in small steps between triggers.
 */
using Core.Audios;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Services.Haptics;

namespace Corvane.Game.Tests.Core;

public sealed class HapticAndSoundTests
{
    [Fact]
    public void PulsesRespectTheSwitchAndTheCoolDown()
    {
        using var world = new World();
        var motor = new RecordingHaptics();
        var haptics = new Entity("haptics").Add(new HapticManager { Motor = motor });
        world.Step(0.016f);

        UserSettings.VibrationSettings = false;
        haptics.TriggerHaptic();
        Assert.Equal(0, motor.Total);

        UserSettings.VibrationSettings = true;
        haptics.TriggerHaptic();
        world.Step(0.03f);
        haptics.TriggerHaptic();
        Assert.Equal(1, motor.Total);
        // The two 0.03 s steps add up to 0.06 s, which clears the cool-down that 0.03 s alone did
        // not.
        world.Step(0.03f);
        haptics.TriggerHaptic();
        Assert.Equal(2, motor.Total);
    }

    [Fact]
    public void MoneySoundPlaysAtMostOncePerDelay()
    {
        using var world = new World();
        var clip = new AudioClip("cash", new float[4800], 1, AudioMixer.SampleRate);
        var sounds = new Entity("sounds").Add(new SoundManager { sfx_ui_cash = clip });
        world.Step(0.016f);
        var before = AudioMixer.Of(world).PlayingVoices;

        sounds.PlayMoneySound();
        world.Step(0.05f);
        sounds.PlayMoneySound();
        Assert.Equal(before + 1, AudioMixer.Of(world).PlayingVoices);

        // Ten steps of 0.02 s outlast both the delay and the first voice, so the count is 1 and
        // not `before + 2`.
        for (var i = 0; i < 10; i++)
            world.Step(0.02f);
        sounds.PlayMoneySound();
        Assert.Equal(1, AudioMixer.Of(world).PlayingVoices);
        Assert.NotNull(AudioManager.Instance.MusicTheme is null ? sounds : null);
    }
}
