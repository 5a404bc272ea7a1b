using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The self-service food shelf beside the reception desk.</summary>
public abstract class FoodShelfScript : Component
{
    /// <summary>Takes one dish of a product off the shelf; none when no shelf holds one.</summary>
    public abstract ItemScript? PopItem(SubItemType type);
}
