namespace Corvane;

/// <summary>A recipe rarity.</summary>
public sealed class RarityConfig
{
    public Rarity Id;

    public int Level;

    public int Star;

    /// <summary>Percent income of the rarity.</summary>
    public int Value;

    public int Weight;

    public string Background = "";

    /// <summary>Spice price of a mastery step by current level.</summary>
    public int[] Prices = [];
}
