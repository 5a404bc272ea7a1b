using Corvane.Engine.Scenes;

namespace Corvane.Content;

/// <summary>The shipped guide quest chain and its descriptions.</summary>
public static class GuideQuestTable
{
    /// <summary>The resource name of the chain.</summary>
    public const string Resource = "guide-quests.json";

    /// <summary>The chain; an empty one, logged, when the file does not fit.</summary>
    public static GuideQuestConfig Load()
    {
        var config = new GuideQuestConfig();
        if (!ConfigJson.TryOverwrite(config, ShippedConfiguration.Read(Resource), out var error))
            Log.Error($"The guide quests in {Resource} are refused: {error}.");
        return config;
    }
}
