namespace Corvane.Engine.Diagnostics;

/// <summary>The last lines logged in a life, oldest first, for an on-screen console.</summary>
public sealed class LogHistory(int capacity = LogHistory.DefaultCapacity)
{
    /// <summary>How many lines a history keeps unless told otherwise.</summary>
    public const int DefaultCapacity = 100;

    private readonly Queue<(LogLevel Level, string Message)> _lines = new();

    /// <summary>Counts every line ever added, so a reader can tell that something new came.</summary>
    public int Version { get; private set; }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<(LogLevel Level, string Message)> Lines => _lines;

    /// <summary>Keeps a line, forgetting the oldest beyond the capacity.</summary>
    public void Add(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Enqueue((level, message));
            while (_lines.Count > capacity)
                _lines.Dequeue();
            Version++;
        }
    }
}
