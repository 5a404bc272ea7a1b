using Corvane.Engine.Diagnostics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// One life of the game as both hosts run it: the world with every scene registered, its log in the data folder, and
/// the frame step. The window feeds it real input and draws it; the developer commands feed it a bot and may not draw at all.
/// </summary>
public sealed class GameLife : IDisposable
{
    private readonly FileLogSink _log;
    private bool _shutDown;

    /// <summary>Starts a life: opens the log, makes the world and asks for the first scene.</summary>
    public GameLife(GameLifeOptions options)
    {
        Options = options;
        var problem = DataFolder.Prepare(options.DataFolder);
        _log = FileLogSink.Open(
            Path.Combine(options.DataFolder, DataFolder.LogFileName),
            options.Console,
            out var logProblem
        );
        World = new World(
            new WorldOptions
            {
                Seed = options.Seed,
                WallClock = options.WallClock,
                LogSink = _log,
            }
        );
        if ((problem ?? logProblem) is { } reason)
            Engine.Scenes.Log.Warning(
                $"The data folder '{options.DataFolder}' cannot be written ({reason}); nothing will be saved."
            );
        World.SceneLoaded += static scene =>
            Engine.Scenes.Log.Info($"Scene '{scene.Address}' loaded.");
        GameScenes.Register(World);
        options.ExtraScenes?.Invoke(World);
        World.LoadScene(options.StartScene);
    }

    public GameLifeOptions Options { get; }

    /// <summary>The world of this life.</summary>
    public World World { get; }

    /// <summary>Path of the saved game in the data folder.</summary>
    public string SaveFile => Path.Combine(Options.DataFolder, DataFolder.SaveFileName);

    /// <summary>Starts a frame: forgets last frame's presses and the 2D layer, before the host reports new input.</summary>
    public void BeginFrame()
    {
        World.Input.BeginFrame();
        GraphicsRegistry.Of(World).Overlay.Clear();
    }

    /// <summary>Advances the game by one frame of the given real seconds.</summary>
    public void Step(float seconds) => World.Step(seconds);

    /// <summary>Ends this life as closing the window does: pause, quit, teardown, last commit.</summary>
    public void Shutdown()
    {
        if (_shutDown)
            return;
        _shutDown = true;
        World.Shutdown();
        Engine.Scenes.Log.Info("The game shut down.");
    }

    public void Dispose()
    {
        Shutdown();
        World.Dispose();
        _log.Dispose();
    }
}
