namespace Corvane;

/// <summary>The address of one grid cell.</summary>
public sealed class IndexGrid
{
    public int col;

    public int row;
}
