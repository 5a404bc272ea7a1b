using Corvane.Engine.Scenes;

namespace Corvane.Engine.Diagnostics;

/// <summary>
/// Catches what a handler throws so that the frame goes on. Each distinct fault is logged once, with its stack;
/// the count of all faults is kept so that tests and the dev tools can fail on any.
/// </summary>
public sealed class FaultReporter
{
    private readonly HashSet<string> _seen = [];

    /// <summary>Faults reported in this life, repeated ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Raised for every fault; tests use it to fail at once.</summary>
    public event Action<Exception>? Reported;

    public void Report(Exception exception, object? where, string handler)
    {
        Count++;
        var place = where?.ToString() ?? "free routine";
        var signature = $"{place}|{handler}|{exception.GetType().FullName}|{exception.Message}";
        if (_seen.Add(signature))
            Log.Error($"{handler} of {place} failed: {exception}");
        Reported?.Invoke(exception);
    }
}
