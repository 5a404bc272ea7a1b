namespace Corvane;

/// <summary>One guide quest of the quest list.</summary>
public sealed class GuideQuestElement
{
    public GuideQuestType Type;

    public GuideQuestActionType ActionType;

    /// <summary>The target count.</summary>
    public int Require = 1;

    public float RewardCash;

    public float RewardGem;
}
