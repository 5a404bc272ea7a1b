using System.Reflection;
using Corvane.Engine.Scenes;

namespace Corvane.Content;

/// <summary>The configuration shipped with the game: values that have no built-in default, and the designer data.</summary>
public static class ShippedConfiguration
{
    /// <summary>The resource name of the shipped remote record.</summary>
    public const string RemoteConfigResource = "remote-config.json";

    /// <summary>The resource name of the designer data: restaurants, rarities, masteries and recipes.</summary>
    public const string LocalConfigResource = "local-config.json";

    /// <summary>The shipped remote record as JSON text.</summary>
    public static string RemoteConfigJson => Read(RemoteConfigResource);

    /// <summary>The designer data as JSON text.</summary>
    public static string LocalConfigJson => Read(LocalConfigResource);

    /// <summary>Applies the shipped record over the built-in values of a configuration record.</summary>
    public static bool ApplyTo(RemoteConfig config)
    {
        // The shop's catalogue is shipped in its own file, as the built-in value that a configured one replaces.
        config.IapShopConfig = ShopCatalogue.Load();
        return config.Overwrite(RemoteConfigJson, RemoteConfigResource);
    }

    /// <summary>Fills the designer data and rebuilds its lookup tables; false when the file does not fit.</summary>
    public static bool ApplyTo(LocalConfig config)
    {
        if (!ConfigJson.TryOverwrite(config, LocalConfigJson, out var error))
        {
            Log.Error($"The designer data in {LocalConfigResource} is refused: {error}.");
            return false;
        }

        config.BuildLookups();
        return true;
    }

    /// <summary>A resource shipped in the content, as text.</summary>
    internal static string Read(string resource)
    {
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The game ships no {resource}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
