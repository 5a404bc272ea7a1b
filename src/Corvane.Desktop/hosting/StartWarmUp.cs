using System.Reflection;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Sounds;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Work a launch needs that depends on no world, begun on a worker thread while the window opens and the boot runs:
/// the first icon (the drawer's own warm-up is the slow part), every sound and the music, and the configuration's
/// JSON readers. Each of these is made once, by whoever asks first, so the game waits only for a piece it reaches
/// before the worker is done with it, and a piece that fails here fails again, and is reported, where the game makes it.
/// </summary>
public static class StartWarmUp
{
    private static readonly Lock s_gate = new();
    private static Task? s_running;

    /// <summary>Starts the warm-up once per process; later calls return the same task.</summary>
    public static Task Begin()
    {
        lock (s_gate)
            return s_running ??= Task.Run(Run);
    }

    private static void Run()
    {
        Attempt(() => _ = Icons.Get(Icons.Shop, LoadingScreen.SignSize)?.Texture.Pixels);
        Attempt(() => ReadersOf(typeof(RemoteConfig)));
        Attempt(() => ReadersOf(typeof(LocalConfig)));
        foreach (var name in SoundBank.Names)
            Attempt(() => SoundBank.Named(name));
    }

    /// <summary>Builds the JSON readers the configuration uses for each of a record's fields.</summary>
    private static void ReadersOf(Type record)
    {
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Attempt(() => ConfigJson.Options.GetTypeInfo(field.FieldType));
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // The game makes the same piece itself later and reports its failure there, in the world's log.
        }
    }
}
