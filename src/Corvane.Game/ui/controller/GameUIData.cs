namespace Corvane;

/// <summary>Remote switches of the game UI.</summary>
public sealed class GameUIData
{
    public bool SkinButton;

    /// <summary>Enables the random-chest hint on the shop button.</summary>
    public bool ShopButton;
}
