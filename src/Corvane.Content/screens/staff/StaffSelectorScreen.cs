using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Staff;

/// <summary>
/// The staff look selector: the selector band along the bottom of the screen with one card per look, the premium look
/// last with its gem price and ad button. Each card previews its look on the staff member.
/// </summary>
public static class StaffSelectorScreen
{
    /// <summary>The selector's asset key.</summary>
    public const string Key = "UIUpgradeSelectorCharacter";

    private const float IconSize = 150f;

    /// <summary>Registers the selector with a world's assets.</summary>
    public static void Register(AssetRegistry registry) => registry.RegisterPrefab(Key, Build);

    /// <summary>Builds the hidden selector under a parent element (a new canvas without one).</summary>
    public static Entity Build(Entity? parent)
    {
        var host = parent?.Get<UiRect>() ?? UiElements.Canvas("Selector canvas", 20);
        var band = BuildingSelectorPrefab.Band(host, Key, "CHOOSE A LOOK");
        var cards = new List<ItemUpgradeSelectorCharacter>();
        for (var i = 0; i < BuildingSelectorPrefab.CardCount; i++)
        {
            var view = BuildingSelectorPrefab.CardView(
                band.Rect,
                i,
                BuildingSelectorPrefab.CardX(i)
            );
            // Staff looks give no experience: the card keeps its stats and its price only.
            view.ExpText.Entity.Transform.Parent?.Entity.SetActive(false);
            cards.Add(
                view.Entity.Add(
                    new ItemUpgradeSelectorCharacter { _itemUpgradeSelectorBase = view }
                )
            );
        }

        BuildingSelectorPrefab.CentreShownCards(band.Rect, cards);
        var panel = band.Entity.Add(
            new UIUpgradeSelectorCharacter
            {
                Items = cards,
                IconSource = name => Icons.All.Contains(name) ? Icons.Get(name, IconSize) : null,
            }
        );
        band.Entity.SetActive(false);
        return panel.Entity;
    }
}
