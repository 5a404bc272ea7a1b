namespace Corvane;

/// <summary>How much each stand of one restroom has been used.</summary>
public sealed class RestroomSavingState
{
    /// <summary>The restroom's saving id.</summary>
    public string Id = "";

    /// <summary>Usage count of each stand, in stand order.</summary>
    public List<int> CountUsage = [];
}
