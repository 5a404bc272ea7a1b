using Corvane.Content;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;

namespace Corvane.Dev.Bench;

/// <summary>
/// A returning player's data folder: the bot has played the first restaurant for a while, so that a new life opens on
/// it with its buildings, staff and guests. Each measurement plays on a copy of its own.
/// </summary>
internal sealed class ReturningPlayer
{
    private const int BotSeed = 11;

    private ReturningPlayer(string folder) => Folder = folder;

    /// <summary>The played folder; measure on <see cref="Copy"/>, not here.</summary>
    public string Folder { get; }

    /// <summary>Errors the playing logged.</summary>
    public int Errors { get; private init; }

    /// <summary>Plays the given game minutes headless in a fresh folder and closes the game as a player would.</summary>
    public static ReturningPlayer Play(double minutes)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-bench-returning-").FullName;
        using var life = new GameLife(new GameLifeOptions { DataFolder = folder, Seed = BotSeed });
        var host = new HeadlessHost(life);
        var bot = new PointerBot(BotSeed, frugal: false);
        var frames = (long)(minutes * 60 * HeadlessHost.FramesPerSecond);
        for (long i = 0; i < frames; i++)
            host.Frame(input =>
                bot.Drive(input, life.World.Screen.Width, life.World.Screen.Height)
            );
        life.Shutdown();
        return new ReturningPlayer(folder) { Errors = life.World.ErrorCount };
    }

    /// <summary>A copy of the played folder (the saved game, its good copy and the device files), lock left behind.</summary>
    public string Copy()
    {
        var copy = Directory.CreateTempSubdirectory("corvane-bench-copy-").FullName;
        foreach (var file in Directory.GetFiles(Folder))
        {
            if (file.EndsWith(".lock", StringComparison.Ordinal))
                continue;
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    /// <summary>Opens a copy of the played folder and draws it from the boot on, measured once in the restaurant.</summary>
    public DrawnScene Draw(WindowHost window, int width, int height) =>
        new(window, Copy(), GameScenes.Start, width, height, InRestaurant);

    /// <summary>True once a life shows one of the game's restaurants.</summary>
    public static bool InRestaurant(GameLife life) =>
        life.World.ActiveScene?.Address is { } address && GameContent.Restaurants.Contains(address);
}
