using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Content;

/// <summary>The shipped skin catalogue: every skin of the shop in shop order, with its look.</summary>
public static class SkinCatalogue
{
    /// <summary>The resource name of the catalogue.</summary>
    public const string Resource = "skins.json";

    /// <summary>The catalogue; an empty one, logged, when the file does not fit.</summary>
    public static SkinRemote Load()
    {
        var catalogue = new SkinRemote();
        if (!ConfigJson.TryOverwrite(catalogue, ShippedConfiguration.Read(Resource), out var error))
            Log.Error($"The skin catalogue in {Resource} is refused: {error}.");
        return catalogue;
    }
}
