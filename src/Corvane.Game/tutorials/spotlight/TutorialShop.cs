using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>Opens the shop on its chest section, for the chest's spotlight.</summary>
public sealed class TutorialShop : Component
{
    /// <summary>Opens the shop on the chest.</summary>
    public void ShowTutorial() => GameEvents.ShopOpen.Raise("btnshop", ViewType.Chest);
}
