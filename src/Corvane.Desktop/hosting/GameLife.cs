using Corvane.Engine.Diagnostics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Configuration;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// One life of the game as both hosts run it: the world with every scene registered, its log in the data folder, and
/// the frame step. The window feeds it real input and draws it; the developer commands feed it a bot and may not draw at all.
/// </summary>
public sealed class GameLife : IDisposable
{
    private readonly FileLogSink _log;
    private readonly Engine.Storage.SaveFile _save;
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
        // A second running copy on the same folder is refused here, with a message for the player. The saved game
        // reports its own troubles (an unwritable or full folder); the log file's is reported only when it is alone.
        _save = Engine.Storage.SaveFile.Open(options.DataFolder);
        _save.AttachTo(World);
        if (_save.Problem is null && (problem ?? logProblem) is { } reason)
            Engine.Scenes.Log.Warning(
                $"The data folder '{options.DataFolder}' cannot be written ({reason}); nothing will be saved."
            );
        if (_save.Problem is null && _save.Report.Notice is { } notice)
            Engine.Scenes.Log.Warning(notice);
        if (_save.Report.Notice is { } shown)
            PlayerNotices.Show(shown);
        else if (_save.Problem is { } trouble)
            PlayerNotices.Show(trouble);
        _save.ProblemChanged += change => PlayerNotices.Show(change ?? "Saving works again.");
        RemoteConfig.DefaultService = new LocalConfigurationService(options.RemoteConfig);
        LocalFile.DataFolder = options.DataFolder;
        if (options.ServiceFaults is { } faults)
            GameServices.UseFaults(World, faults);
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
    public string SaveFile => _save.FilePath;

    /// <summary>What opening the saved game found, with the notice the player is shown.</summary>
    public SaveOpenReport SaveReport => _save.Report;

    /// <summary>Set when the game asked to end with a message for the player.</summary>
    public string? ExitMessage => World.ExitMessage;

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
        _save.Dispose();
        _log.Dispose();
    }
}
