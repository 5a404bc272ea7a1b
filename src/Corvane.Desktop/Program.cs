namespace Corvane.Desktop;

/// <summary>The game's command line.</summary>
public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args);
}
