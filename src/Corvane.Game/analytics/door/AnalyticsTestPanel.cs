using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The developer panel's three actions: log a message, log the device description, fire a named event.</summary>
public sealed class AnalyticsTestPanel : Component
{
    /// <summary>Logs "Log" with the message.</summary>
    public void LogMessage(string message) =>
        AnalyticHelper.LogEvent("Log", AnalyticHelper.CreateParam("message", message));

    /// <summary>Logs the device description.</summary>
    public void LogDeviceInfo() => AnalyticHelper.FireDeviceDetail();

    /// <summary>Logs an event of the given name with "msg".</summary>
    public void FireEvent(string eventName, string message) =>
        AnalyticHelper.LogEvent(eventName, AnalyticHelper.CreateParam("msg", message));
}
