namespace Corvane;

/// <summary>One counted subject: a count per step.</summary>
public sealed class IntArray
{
    public List<int> values { get; set; } = [];
}
