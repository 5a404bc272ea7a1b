using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Corvane.Engine.Scenes;

namespace Corvane.Services.Analytics;

/// <summary>
/// A JSON Lines file of records, one object a line: <c>{"name": ..., "time": ..., "parameters": {...}}</c>. Lines are
/// gathered in memory and appended once a frame and at every checkpoint. The file never grows past its bound: when it
/// would, it becomes the one older copy ("name.1.jsonl") and a fresh file starts, so at most twice the bound is kept.
/// A disk that fails costs a warning and the lines of that moment, never an exception or a stall.
/// </summary>
public sealed class JsonLinesLog
{
    /// <summary>The default bound of one file: 1 MiB.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    // Lines waiting while the disk fails are capped, so memory stays bounded too.
    private const int MaxPending = 2_000;
    private static readonly TimeSpan s_retryAfterFailure = TimeSpan.FromSeconds(5);

    private readonly World _world;
    private readonly List<string> _pending = [];
    private readonly long _maxBytes;
    private long _size = -1;
    private DateTimeOffset _retryAt;
    private bool _warned;

    /// <summary>Opens (or will create) a log at a path, bounded to a size in bytes, flushed by a world's frames.</summary>
    public JsonLinesLog(World world, string path, long maxBytes = DefaultMaxBytes)
    {
        _world = world;
        Path = path;
        _maxBytes = Math.Max(1024, maxBytes);
        world.AddSystem(FramePhase.AfterLateUpdate, Flush);
        world.CheckpointTaken += Flush;
    }

    /// <summary>The file written.</summary>
    public string Path { get; }

    /// <summary>The older copy kept after a rotation.</summary>
    public string OlderPath => System.IO.Path.ChangeExtension(Path, null) + ".1.jsonl";

    /// <summary>Lines given up because the disk failed or they were too long.</summary>
    public int Dropped { get; private set; }

    /// <summary>Adds one record; it reaches the file by the end of the frame.</summary>
    public void Write(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = Format(name, _world.WallClock.GetUtcNow(), parameters);
        if (Encoding.UTF8.GetByteCount(line) + 1 > _maxBytes / 4)
        {
            Dropped++;
            Log.Warning(
                $"A record '{name}' is too long for {System.IO.Path.GetFileName(Path)} and was left out."
            );
            return;
        }

        if (_pending.Count >= MaxPending)
        {
            _pending.RemoveAt(0);
            Dropped++;
        }

        _pending.Add(line);
    }

    /// <summary>Appends what is waiting; called each frame and at checkpoints.</summary>
    public void Flush()
    {
        if (_pending.Count == 0 || _world.WallClock.GetUtcNow() < _retryAt)
            return;
        var written = 0;
        try
        {
            if (_size < 0)
            {
                Directory.CreateDirectory(
                    System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? "."
                );
                _size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
            }

            var chunk = new StringBuilder();
            long chunkBytes = 0;
            for (var i = 0; i < _pending.Count; i++)
            {
                var bytes = Encoding.UTF8.GetByteCount(_pending[i]) + 1;
                if (_size + chunkBytes + bytes > _maxBytes)
                {
                    Append(chunk, chunkBytes);
                    written = i;
                    chunkBytes = 0;
                    Rotate();
                }

                chunk.Append(_pending[i]).Append('\n');
                chunkBytes += bytes;
            }

            Append(chunk, chunkBytes);
            written = _pending.Count;
            _warned = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _size = -1;
            _retryAt = _world.WallClock.GetUtcNow() + s_retryAfterFailure;
            if (_warned)
                return;
            _warned = true;
            Log.Warning(
                $"{System.IO.Path.GetFileName(Path)} could not be written ({ex.Message}); retrying later."
            );
        }
        finally
        {
            _pending.RemoveRange(0, written);
        }
    }

    /// <summary>The text of one record, as written.</summary>
    public static string Format(
        string name,
        DateTimeOffset time,
        IReadOnlyList<AnalyticsParameter> parameters
    )
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString(
                "time",
                time.UtcDateTime.ToString(
                    "yyyy-MM-dd'T'HH:mm:ss.fff'Z'",
                    CultureInfo.InvariantCulture
                )
            );
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                switch (parameter.Kind)
                {
                    case ParameterKind.Integer:
                        json.WriteNumber(parameter.Name, parameter.IntegerValue);
                        break;
                    case ParameterKind.Float:
                        WriteFloat(json, parameter.Name, parameter.FloatValue);
                        break;
                    default:
                        json.WriteString(parameter.Name, parameter.TextValue);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteFloat(Utf8JsonWriter json, string name, double value)
    {
        // JSON has no infinities; and a float keeps a decimal point, so that 3.0 reads back as a float, not 3.
        if (!double.IsFinite(value))
        {
            json.WriteNull(name);
            return;
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!text.Contains('.') && !text.Contains('E'))
            text += ".0";
        json.WritePropertyName(name);
        json.WriteRawValue(text);
    }

    private void Append(StringBuilder text, long bytes)
    {
        if (text.Length == 0)
            return;
        File.AppendAllText(Path, text.ToString());
        _size += bytes;
        text.Clear();
    }

    private void Rotate()
    {
        if (File.Exists(Path))
            File.Move(Path, OlderPath, overwrite: true);
        _size = 0;
    }
}
