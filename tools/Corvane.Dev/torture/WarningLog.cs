using Corvane.Engine.Diagnostics;

namespace Corvane.Dev.Torture;

/// <summary>A log that passes every line on and keeps the warnings, so that a check can ask whether one was given.</summary>
internal sealed class WarningLog(ILogSink inner, List<string> warnings) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            lock (warnings)
                warnings.Add(message);
        }

        inner.Write(level, message);
    }
}
