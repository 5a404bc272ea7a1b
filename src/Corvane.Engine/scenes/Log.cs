/*
 * Sends each message to the current world's history and sink; World.Current is per thread, so a
 * thread without one reaches only the fallback sink, with no history or error count.
 */
using Corvane.Engine.Diagnostics;

namespace Corvane.Engine.Scenes;

/// <summary>The engine's log: plain messages, routed to the running world's sink.</summary>
public static class Log
{
    private static readonly ILogSink s_fallback = new ConsoleLogSink();

    private static ILogSink Sink => World.Current?.LogSink ?? s_fallback;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        World.Current?.CountError();
        Write(LogLevel.Error, message);
    }

    private static void Write(LogLevel level, string message)
    {
        // Recorded first, so the history has the message even if the sink throws.
        World.Current?.LogHistory.Add(level, message);
        Sink.Write(level, message);
    }
}
