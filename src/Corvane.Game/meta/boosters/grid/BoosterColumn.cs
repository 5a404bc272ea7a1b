namespace Corvane;

/// <summary>One column of the booster grid, its spots by row.</summary>
public sealed class BoosterColumn
{
    public List<BoosterPointNode> rows = [];
}
