namespace Corvane;

/// <summary>The met-requirement flags of a requirement table: one row per level, one flag per building requirement.</summary>
public sealed class UpgradeStateData
{
    /// <summary>The rows of flags.</summary>
    public BoolArray[] array { get; init; } = [];
}
