using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The names of the objects a restaurant unlocks at each level, entry level - 1, read by the level-up keeper.</summary>
public sealed class LevelUpItemsScript : Component
{
    /// <summary>The objects unlocked at one level.</summary>
    public sealed class ItemList
    {
        public List<string> items = [];
    }

    public List<ItemList> levels = [];
}
