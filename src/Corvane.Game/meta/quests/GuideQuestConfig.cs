namespace Corvane;

/// <summary>The designer's quest chain, run in order, and one description per quest kind.</summary>
public sealed class GuideQuestConfig
{
    public GuideQuestElement[] Quests = [];

    /// <summary>Indexed by <see cref="GuideQuestType"/>.</summary>
    public GuideQuestDescription[] QuestDescriptions = [];
}
