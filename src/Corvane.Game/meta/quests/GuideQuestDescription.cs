namespace Corvane;

/// <summary>The description of one kind of guide quest.</summary>
public abstract class GuideQuestDescription { }
