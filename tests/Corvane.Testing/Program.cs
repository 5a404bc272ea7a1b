namespace Corvane.Testing;

/// <summary>The test program: runs a child mode for the tests and the torture rounds.</summary>
public static class Program
{
    public static int Main(string[] args) => Child.ChildModes.Run(args);
}
