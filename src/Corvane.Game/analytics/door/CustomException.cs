using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A handled fault reported to the crash reporter; its stack trace is the text given, not a real trace.</summary>
public sealed class CustomException(string message, string stackTrace) : Exception(message)
{
    private readonly string _stackTrace = stackTrace;

    /// <summary>The text given at construction.</summary>
    public override string StackTrace => _stackTrace;

    /// <summary>Reports a non-fatal fault named <paramref name="name"/> with a log text; never throws.</summary>
    public static void Fire(string name, string log)
    {
        var exception = new CustomException(name + ": " + log, name);
        try
        {
            GameServices.Current?.Analytics.RecordFault(exception.StackTrace, exception.Message);
        }
        catch (Exception ex)
        {
            Log.Warning($"A fault report '{name}' was lost: {ex.Message}");
        }
    }
}
