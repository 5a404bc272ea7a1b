using System.Text.Json;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Developer aid: writes <see cref="LocalData"/> as indented JSON to the log.</summary>
public sealed class RemoteParser : Component
{
    private static readonly JsonSerializerOptions Indented = new(ConfigJson.Options)
    {
        WriteIndented = true,
    };

    public LocalData LocalData = new();

    /// <summary>Logs the defaults as JSON.</summary>
    public void ConvertToJson() => Log.Info(JsonSerializer.Serialize(LocalData, Indented));
}
