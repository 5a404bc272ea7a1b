using Corvane.Engine.Diagnostics;

namespace Corvane.Engine.Scenes;

/// <summary>The engine's log: plain messages, routed to the running world's sink.</summary>
public static class Log
{
    private static readonly ILogSink s_fallback = new ConsoleLogSink();

    private static ILogSink Sink => World.Current?.LogSink ?? s_fallback;

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        World.Current?.CountError();
        Sink.Write(LogLevel.Error, message);
    }
}
