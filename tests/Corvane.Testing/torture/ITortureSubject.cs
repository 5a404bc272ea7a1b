using System.Diagnostics;
using Corvane.Engine.Storage;

namespace Corvane.Testing.Torture;

/// <summary>
/// The game that the torture rounds play: how to start one life of it, and how far a saved game's records say play had
/// got. A life prints the lines of <see cref="Child.GameProcess"/> (in game seconds), logs errors to standard error as
/// <c>[error] ...</c>, and ends as closing the window does on SIGTERM.
/// </summary>
public interface ITortureSubject
{
    /// <summary>How to start one life of the game over a data folder, seeded.</summary>
    ProcessStartInfo StartInfo(string dataDir, int seed);

    /// <summary>The play, in game seconds, that a saved game's records hold, or why they are not one consistent moment.</summary>
    SavedProgress Read(IReadOnlyDictionary<string, PrefValue> records);
}
