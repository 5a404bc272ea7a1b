namespace Corvane;

/// <summary>A dish: an item of kind food, whose look is its recipe's model.</summary>
public sealed class FoodScript : ItemScript { }
