using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Testing.Game;

/// <summary>
/// One life of the game without a window: a world, its saved game in a data folder and a fixed frame time. It sets the
/// process-wide preference store, so use it inside <see cref="Lives.Life.Run(Action{string}, string)"/> or in a child
/// process, where no other test shares the statics.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Seconds of one frame at 60 frames a game second.</summary>
    public const float FrameSeconds = 1f / 60f;

    private bool _disposed;

    /// <summary>Opens the saved game in the folder (throws when another copy holds it) and starts a world over it.</summary>
    public HeadlessGame(
        string dataDir,
        WorldOptions? options = null,
        SaveFileOptions? saveOptions = null
    )
    {
        LogSink = new MemoryLogSink(new ConsoleLogSink());
        World = new World((options ?? new WorldOptions()) with { LogSink = LogSink });
        Save = SaveFile.Open(dataDir, saveOptions);
        Save.AttachTo(World);
    }

    public World World { get; }

    public SaveFile Save { get; }

    /// <summary>Every line logged in this life.</summary>
    public MemoryLogSink LogSink { get; }

    /// <summary>Advances the given number of frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>Ends the life as closing the window does (pause, quit, teardown, last commit) and lets go of the folder.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        World.Dispose();
        Save.Dispose();
        Prefs.Store = new PreferenceStore();
    }
}
