using System.Globalization;
using Corvane.Engine.Diagnostics;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Writes every log line to a file of the data folder, each flushed at once so that a killed game leaves its last
/// words, and passes warnings and errors on to the console.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _file;
    private readonly ILogSink _next;
    private readonly Lock _lock = new();

    private FileLogSink(StreamWriter? file, ILogSink next)
    {
        _file = file;
        _next = next;
    }

    /// <summary>The log file's path, or null when the folder could not be written.</summary>
    public string? Path { get; private init; }

    /// <summary>A log past this size is moved aside (replacing the one moved aside before) when the game starts.</summary>
    public const long LargestFile = 4 * 1024 * 1024;

    /// <summary>Opens (appends to) a log file; on failure the lines go to the console only.</summary>
    public static FileLogSink Open(string path, ILogSink next, out string? problem)
    {
        problem = null;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > LargestFile)
                File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(
                path,
                FileMode.Append,
                FileAccess.Write,
                FileShare.ReadWrite
            );
            var writer = new StreamWriter(stream) { AutoFlush = true };
            return new FileLogSink(writer, next) { Path = path };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return new FileLogSink(null, next);
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_file is not null)
        {
            var stamp = DateTime.UtcNow.ToString(
                "yyyy-MM-dd HH:mm:ss.fff",
                CultureInfo.InvariantCulture
            );
            lock (_lock)
            {
                try
                {
                    _file.WriteLine($"{stamp} [{level.ToString().ToLowerInvariant()}] {message}");
                }
                catch (IOException)
                {
                    // A full disk must not stop the game; the console still gets what matters.
                }
            }
        }

        _next.Write(level, message);
    }

    public void Dispose() => _file?.Dispose();
}
