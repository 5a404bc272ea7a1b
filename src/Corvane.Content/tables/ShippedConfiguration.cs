using System.Reflection;

namespace Corvane.Content;

/// <summary>The configuration record shipped with the game: the values that have no built-in default.</summary>
public static class ShippedConfiguration
{
    /// <summary>The resource name of the shipped remote record.</summary>
    public const string RemoteConfigResource = "remote-config.json";

    /// <summary>The shipped remote record as JSON text.</summary>
    public static string RemoteConfigJson
    {
        get
        {
            using var stream =
                Assembly.GetExecutingAssembly().GetManifestResourceStream(RemoteConfigResource)
                ?? throw new InvalidOperationException(
                    $"The game ships no {RemoteConfigResource}."
                );
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }

    /// <summary>Applies the shipped record over the built-in values of a configuration record.</summary>
    public static bool ApplyTo(RemoteConfig config) =>
        config.Overwrite(RemoteConfigJson, RemoteConfigResource);
}
