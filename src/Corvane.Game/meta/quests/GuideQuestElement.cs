namespace Corvane;

/// <summary>One guide quest of the quest list.</summary>
public abstract class GuideQuestElement { }
