namespace Corvane.Services.Analytics;

/// <summary>
/// The analytics service. Its answers come on a later frame, on the game thread. Logging, user properties and crash
/// reports never throw and cost little: three properties are pushed every second.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; answers true (available) or false on a later frame.</summary>
    void CheckAvailability(Action<bool> done);

    /// <summary>Asks for the service's id of this install; answers it, or null when the service failed.</summary>
    void RequestInstanceId(Action<string?> done);

    /// <summary>Records an event with its parameters, in their order and types.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Sets a property of the player; only a changed value is recorded.</summary>
    void SetUserProperty(string name, string? value);

    /// <summary>Reports a handled fault (a non-fatal crash report).</summary>
    void RecordFault(string name, string message);
}
