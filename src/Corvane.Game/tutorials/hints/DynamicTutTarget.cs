namespace Corvane;

/// <summary>One spot the next-affordable-spot hint may point at, and its progress.</summary>
public sealed class DynamicTutTarget
{
    /// <summary>The spot's requirement state.</summary>
    public required UpgradeStateScript script { get; init; }

    /// <summary>The hint's text.</summary>
    public string text { get; init; } = "";

    /// <summary>The share of the price that must be in hand before the hint shows.</summary>
    public float cashRate { get; init; } = 1f;

    /// <summary>The level the spot buys from; once its state passes it the target is done.</summary>
    public int level { get; init; }

    /// <summary>Whether the hint shows its pointer.</summary>
    public bool activeArrow { get; init; }

    /// <summary>The target is done.</summary>
    public bool isDone { get; set; }

    /// <summary>The hint shows now.</summary>
    public bool isFocusing { get; set; }
}
