namespace Corvane;

/// <summary>Size of a restaurant; menu slots are the size plus one.</summary>
public enum RestaurantSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
