namespace Corvane.Dev;

/// <summary>Developer commands: autoplay, tour, bench and torture.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: ./dev autoplay|tour|bench|torture");
        return 2;
    }
}
