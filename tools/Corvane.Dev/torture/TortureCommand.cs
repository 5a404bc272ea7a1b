using System.Globalization;

namespace Corvane.Dev.Torture;

/// <summary>The torture rounds against the real game, each life a <c>play-headless</c> child of this very program.</summary>
internal static class TortureCommand
{
    public static int Run(int rounds, int seed, int patience)
    {
        var program =
            Environment.ProcessPath
            ?? throw new InvalidOperationException("The program's own path is unknown.");
        return Testing.Torture.Torture.Command(
            [
                "--rounds",
                rounds.ToString(CultureInfo.InvariantCulture),
                "--seed",
                seed.ToString(CultureInfo.InvariantCulture),
                "--patience",
                patience.ToString(CultureInfo.InvariantCulture),
            ],
            new RealGameSubject(program),
            Console.Out,
            Console.Error
        );
    }
}
