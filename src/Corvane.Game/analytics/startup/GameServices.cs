using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;
using Corvane.Services;

namespace Corvane;

/// <summary>
/// The outside services of one life of the game, as their local stand-ins. The boot scene starts them; code that runs
/// without them (a test world with no boot) finds none and goes on quietly.
/// </summary>
public static class GameServices
{
    private static readonly ConditionalWeakTable<World, LocalServices> s_byWorld = new();
    private static readonly ConditionalWeakTable<World, ServiceFaults> s_faultsByWorld = new();

    /// <summary>The services of the current world, or none when nothing started them.</summary>
    public static LocalServices? Current =>
        World.Current is { } world && s_byWorld.TryGetValue(world, out var services)
            ? services
            : null;

    /// <summary>
    /// The services of a world, made on first call over the game's data folder (a folder under the system's temporary
    /// folder when the host named none, or named one that cannot be made: the host has told the player already). The
    /// consent form is asked for where the machine's locale names a country whose law wants it.
    /// </summary>
    public static LocalServices Start(World world, ServiceFaults? faults = null) =>
        s_byWorld.GetValue(
            world,
            w =>
                LocalServices.Create(
                    w,
                    UsableFolder(),
                    faults ?? (s_faultsByWorld.TryGetValue(w, out var asked) ? asked : null),
                    consentRequired: null
                )
        );

    /// <summary>
    /// Sets how the services of a world will misbehave (a tester's choice when the game starts), for the start that
    /// gives no faults of its own; services already started keep theirs.
    /// </summary>
    public static void UseFaults(World world, ServiceFaults faults) =>
        s_faultsByWorld.AddOrUpdate(world, faults);

    /// <summary>Hands a world services made elsewhere (a test with its own faults); the first ones given stay.</summary>
    public static LocalServices Install(World world, LocalServices services) =>
        s_byWorld.GetValue(world, _ => services);

    private static string UsableFolder()
    {
        if (LocalFile.DataFolder is { } folder)
        {
            try
            {
                Directory.CreateDirectory(folder);
                return folder;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Reported by the host; the services' files go to the fallback instead of failing at every write.
            }
        }

        return FallbackFolder();
    }

    private static string FallbackFolder() => Path.Combine(Path.GetTempPath(), "corvane-services");
}
