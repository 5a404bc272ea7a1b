namespace Corvane;

/// <summary>Where a quest's progress starts when it becomes current.</summary>
public enum GuideQuestActionType
{
    /// <summary>At 0: only what happens from now on counts.</summary>
    ONETIME = 0,

    /// <summary>At the lifetime counter of its kind.</summary>
    ALLTIME = 1,
}
