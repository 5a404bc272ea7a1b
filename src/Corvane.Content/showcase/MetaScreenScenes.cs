using Corvane.Content.Boot;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Skin;

namespace Corvane.Content.Showcase;

/// <summary>
/// Scenes that open one recipe, menu, outfit, quest or gift screen over the first restaurant, for pictures and for a
/// look at a screen on its own. Each owns a few recipes first, so that the lists have something to show.
/// </summary>
public static class MetaScreenScenes
{
    private const int ShowcaseSpice = 100;
    private const float ShowcaseGems = 500f;

    /// <summary>The scene addresses and what each opens.</summary>
    public static readonly IReadOnlyList<(string Address, Action Open)> All =
    [
        ("Screen-RecipeLab", () => GameEvents.showPopup.Raise(UIRecipePopup.PopupKey, null)),
        (
            "Screen-RecipeReveal",
            () =>
                GameEvents.showPopup.Raise(
                    UIRecipePopup.GachaPopupKey,
                    popup => popup.Get<UIRecipeGachaPopup>()?.Play(Recipe(21))
                )
        ),
        (
            "Screen-RecipeRevealTray",
            () =>
                GameEvents.showPopup.Raise(
                    UIRecipePopup.GachaPopupKey,
                    popup =>
                    {
                        if (popup.Get<UIRecipeGachaPopup>() is not { } gacha)
                            return;
                        // Straight to the drawn rarity's tray, its lid still on.
                        gacha.Play(Recipe(9));
                        gacha.OnMoverCompleted();
                    }
                )
        ),
        (
            "Screen-RecipeNew",
            () =>
                GameEvents.showPopup.Raise(
                    UIRecipeGachaPopup.NewPopupKey,
                    popup => popup.Get<UIRecipeNew>()?.Show(Recipe(9))
                )
        ),
        (
            "Screen-Mastery",
            () =>
                GameEvents.showPopup.Raise(
                    UIRecipeItem.MasteryPopupKey,
                    popup => popup.Get<UIMasteryUp>()?.Show(RecipeProgress.Data(0))
                )
        ),
        (
            "Screen-RecipeSummary",
            () => GameEvents.showPopup.Raise(UIRecipePopup.SummaryPopupKey, null)
        ),
        ("Screen-Menu", () => GameEvents.showPopup.Raise(CreateRestaurantPopup.PopupKey, null)),
        ("Screen-SkinShop", () => GameEvents.SkinOpen.Raise()),
        ("Screen-SkinLocked", () => OpenShopOn(SkinId.Skin_9, buy: false)),
        ("Screen-SkinNewOutfit", () => OpenShopOn(SkinId.Skin_9, buy: true)),
        ("Screen-Gift", () => GameEvents.showPopup.Raise(GiftD1Popup.PopupKey, null)),
        ("Screen-Quests", () => { }),
    ];

    /// <summary>Registers the scenes with a world.</summary>
    public static void Install(World world)
    {
        foreach (var (address, open) in All)
            world.RegisterScene(address, w => Build(w, open));
    }

    private static void Build(World world, Action open)
    {
        // The services and the ad layer of the boot, so that the screens' ads and purchases answer.
        if (GameServices.Current is null)
            GameServices.Start(world);
        var booted = LocalConfig.Instance is not null;
        BootScene.EnsureConfiguration();
        if (!booted)
            AdsBoot.Build(world);
        Prefs.SetInt(nameof(LevelUpUnlockType.QuestUnlock), 1);
        Prefs.SetInt(nameof(LevelUpUnlockType.RecipeUnlock), 1);
        Prefs.SetInt(nameof(LevelUpUnlockType.OutfitUnlock), 1);
        // The boot's one quest keeper, which outlives scenes.
        if (world.FindAll<GuideQuestManager>().Count == 0)
            new Entity("Guide quests").Add(
                new GuideQuestManager { _config = GuideQuestTable.Load() }
            );
        RestaurantBuilder.Build(RestaurantPlan.Load("map0"));
        new Entity("Screen opener").Add(new MetaScreenOpener { Open = open });
    }

    /// <summary>
    /// Ends the configuration's loading as the boot does, then owns a few recipes at a few mastery levels and gives
    /// some spice and gems, as a player some way in would have.
    /// </summary>
    public static void SetUpPlayer()
    {
        if (!RemoteConfig.Loaded)
            RemoteConfig.Current.EndLoad(false);
        GlobalValues.Spice = Math.Max(GlobalValues.Spice, ShowcaseSpice);
        GlobalValues.Diamond = Math.Max(GlobalValues.Diamond, ShowcaseGems);
        foreach (var (id, level) in new[] { (0, 2), (1, 1), (4, 1), (7, 3), (9, 1), (21, 1) })
        {
            var data = RecipeProgress.Data(id);
            for (var step = data.Level; step < level; step++)
                data.LevelUp();
        }
    }

    // The shop on a locked outfit priced in gems, and when asked, that outfit bought and its panel shown.
    private static void OpenShopOn(SkinId id, bool buy)
    {
        GameEvents.SkinOpen.Raise();
        SkinPopup.ChangeSkinRequest(id, false);
        if (buy)
            SkinPopup.Instance?.BuyByGem();
    }

    private static RecipeConfig Recipe(int id) =>
        LocalConfig.Instance?.RecipeList.RecipeByIds.GetValueOrDefault(id) ?? new RecipeConfig();
}
