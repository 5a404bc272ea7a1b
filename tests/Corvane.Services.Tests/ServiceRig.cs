using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Services.Tests;

/// <summary>A world on a manual clock over a fresh data folder, with the fault knob, for one test.</summary>
public sealed class ServiceRig : IDisposable
{
    public ServiceRig()
    {
        Folder = Path.Combine(
            Path.GetTempPath(),
            "corvane-services-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Folder);
        World = new World(new WorldOptions { WallClock = Clock, LogSink = Log });
    }

    public ManualClock Clock { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public ServiceFaults Faults { get; } = new();
    public string Folder { get; }
    public World World { get; }

    /// <summary>Steps frames of a sixtieth of a second, moving the wall clock along with them.</summary>
    public void Run(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * 60));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    public void Frame()
    {
        Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
        World.Step(1 / 60f);
    }

    public void Dispose()
    {
        World.Dispose();
        if (World.Faults.Count > 0)
            throw new InvalidOperationException(
                $"{World.Faults.Count} handler faults: {Log.Lines[^1].Message}"
            );
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
