namespace Corvane;

/// <summary>The met flags of one requirement row.</summary>
public sealed class BoolArray
{
    /// <summary>One flag per building requirement, true once met.</summary>
    public bool[] values { get; init; } = [];
}
