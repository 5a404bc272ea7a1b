/*
 * Checks how AudioManager hands out sources: finished sounds return to the AudioPooler pool for
 * their key and are used again, music keeps one source, and random pitch stays in its range.
 * Generated silent clips of a chosen length stand in for assets, and stepping the world lets them
 * finish.
 */
using Core.Audios;
using Core.Audios.Pooler;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core;

public sealed class AudioPoolTests
{
    private static AudioClip Beep(float seconds) =>
        new("beep", new float[(int)(AudioMixer.SampleRate * seconds)], 1, AudioMixer.SampleRate);

    [Fact]
    public void FinishedOneShotsGoBackToTheirPoolAndAreReused()
    {
        using var world = new World();
        var clip = Beep(0.05f);
        for (var i = 0; i < 10; i++)
            AudioManager.Instance.PlaySound(clip, 1f);
        world.Step(0.016f);
        Assert.Equal(10, AudioManager.Holder.Components.Count);

        // Ten steps of 0.02 make 0.2 seconds, well past the 0.05-second clip, so all ten sources
        // must be back.
        for (var i = 0; i < 10; i++)
            world.Step(0.02f);
        Assert.Equal(10, AudioPooler.pools[AudioKey.SOUND_FX].inactive.Count);

        for (var i = 0; i < 10; i++)
            AudioManager.Instance.PlaySound(clip, 1f);
        Assert.Equal(10, AudioManager.Holder.Components.Count);
    }

    [Fact]
    public void FirstMusicPlaysAtHalfVolumeAndALaterOneReusesTheSourceAtFull()
    {
        using var world = new World();
        var first = AudioManager.Instance.PlayMusic(Beep(1f));
        Assert.Equal(0.5f, first.audioSource!.Volume);
        var second = AudioManager.Instance.PlayMusic(Beep(2f));
        Assert.Same(first, second);
        Assert.Equal(1f, second.audioSource!.Volume);
        Assert.True(second.audioSource.Loop);
    }

    [Fact]
    public void PitchRangeStepsByHundredthsAndNeverReachesTheTop()
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        var seen = new HashSet<float>();
        for (var i = 0; i < 400; i++)
            seen.Add(
                AudioManager.Instance.PlaySound(Beep(0.01f), 1f, 0.9f, 1.1f).audioSource!.Pitch
            );
        // The top of 1.1 is excluded, so hundredths from 0.9 end at 1.09; the extra 0.0001 allows
        // for float rounding. The fixed seed makes the 400 draws repeatable.
        Assert.All(seen, p => Assert.InRange(p, 0.9f, 1.0901f));
        Assert.Contains(0.9f, seen);
        Assert.Contains(1.09f, seen);
    }
}
