/*
 * Turns typed options into the argument list that the shared torture command takes, and returns
 * that command's result unchanged.
 */
using System.Globalization;

namespace Corvane.Dev.Torture;

/// <summary>The torture rounds against the real game, each life a <c>play-headless</c> child of this very program.</summary>
internal static class TortureCommand
{
    public static int Run(int rounds, int seed, int patience, string? kinds = null)
    {
        var program =
            Environment.ProcessPath
            ?? throw new InvalidOperationException("The program's own path is unknown.");
        // Invariant formatting keeps the numbers independent of the machine's culture, which can
        // change the minus sign: seed -5 is passed as "-5".
        List<string> args =
        [
            "--rounds",
            rounds.ToString(CultureInfo.InvariantCulture),
            "--seed",
            seed.ToString(CultureInfo.InvariantCulture),
            "--patience",
            patience.ToString(CultureInfo.InvariantCulture),
        ];
        // Null leaves the option out altogether, while an empty string is still passed on.
        if (kinds is not null)
            args.AddRange(["--kinds", kinds]);
        return Testing.Torture.Torture.Command(
            args,
            new RealGameSubject(program),
            Console.Out,
            Console.Error
        );
    }
}
