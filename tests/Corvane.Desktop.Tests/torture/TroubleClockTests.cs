using Corvane.Desktop.Hosting;
using Corvane.Desktop.Preview;
using Corvane.Dev.Torture;
using Corvane.Engine.Storage;
using Corvane.Services;

namespace Corvane.Desktop.Tests.Torture;

/// <summary>
/// The clock of a life whose services are in trouble. The headless game runs far faster than the machine, so its
/// waits must be counted in the frames the host steps, or a slow answer outlasts every patience of the checks.
/// </summary>
[Collection("statics")]
public sealed class TroubleClockTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-clock-").FullName;

    [Fact]
    public void AServiceAnswerFiveSecondsLateComesAfterFiveSecondsOfFramesThoughTheClockIsSetBackAndTheGamePaused()
    {
        Prefs.Store = new PreferenceStore();
        var start = new DateTime(2028, 2, 29, 23, 59, 0);
        var clock = new MovableClock(start);
        using var life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = _data,
                StartScene = WindowTestScene.Address,
                WallClock = clock,
            }
        );
        var host = new HeadlessHost(life, 540, 960);
        clock.Follow(host);
        host.Frame();
        long? answeredAt = null;
        ServiceDelivery
            .Of(life.World)
            .Later(() => answeredAt = host.Frames, TimeSpan.FromSeconds(5));
        // A full-screen advert pauses the game while the services' time runs on.
        life.World.Pause(true);
        clock.Move(TimeSpan.FromHours(-3));
        for (var i = 0; i < 6 * HeadlessHost.FramesPerSecond && answeredAt is null; i++)
            host.Frame();

        var frames = answeredAt ?? -1;
        Assert.InRange(frames, 301, 303);
        // The clock reads its start, moved back, and the frames played.
        Assert.Equal(
            start.AddHours(-3).AddSeconds(frames / (double)HeadlessHost.FramesPerSecond),
            clock.Local,
            TimeSpan.FromSeconds(0.05)
        );
        life.Shutdown();
    }

    public void Dispose() => Directory.Delete(_data, true);
}
