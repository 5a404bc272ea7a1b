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

    /// <summary>The kinds of round this game can be put through; a run draws only from these.</summary>
    IReadOnlyList<TortureKind> Kinds { get; }

    /// <summary>
    /// How to start a life that puts itself through an ordeal of one kind (<see cref="TortureKind.Input"/>,
    /// <see cref="TortureKind.Services"/>), drawn by the seed. Besides the usual lines it prints <c>stuck TEXT</c> and
    /// <c>wrong TEXT</c> for each check that fails, and <c>ordeal TEXT</c> (what it did) once the ordeal is over; it
    /// then plays on as an ordinary life.
    /// </summary>
    ProcessStartInfo OrdealInfo(string dataDir, int seed, TortureKind kind);
}
