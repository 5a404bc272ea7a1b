using Corvane.Engine.Scenes;

namespace Corvane.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the log goes. The host picks one; tests keep the lines to check them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>Writes warnings and errors to standard error, information only when asked.</summary>
public sealed class ConsoleLogSink(bool verbose = false) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !verbose)
            return;
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}

/// <summary>Keeps every line in memory (and passes it on), for tests and the dev tools.</summary>
public sealed class MemoryLogSink(ILogSink? next = null) : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public int Errors => _lines.Count(line => line.Level == LogLevel.Error);

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
        next?.Write(level, message);
    }
}
