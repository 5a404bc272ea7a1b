/*
 * Plays two game lives over one data folder to show that progress saved at a checkpoint is there
 * after a restart. The first life buys a skin with gems, shows a recipe card, serves two customers
 * and ends after the checkpoint; the second starts from the same folder and reports its state as
 * one string. Start sets up both lives alike, and the recipe id returned by the first goes into
 * the text expected from the second.
 */
using System.Globalization;
using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Skin;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests;

/// <summary>Purchases, developments and quest progress outlive a process killed after a checkpoint.</summary>
public sealed class MetaRestartTests
{
    private const int Gems = 500;

    [Fact]
    public void ABoughtSkinAShownRecipeCardAndQuestCountersOutliveAKill()
    {
        using var folder = new TempFolder();
        var recipeId = Life.Run(BuyDevelopCountAndDie, folder.Path);

        var after = Life.Run(Restart, folder.Path);

        var price = SkinCatalogue.Load().Find(SkinId.Skin_9)!.Buy.Value;
        Assert.Equal(
            $"worn Skin_9; locked False; gems {Gems - price}; recipe {recipeId} level 1; pending -1; served 2; errors 0",
            after
        );
    }

    /// <summary>
    /// The configuration is applied before the recipe data is loaded and before the quests and shop
    /// are added. The step then lets the new entities run a frame before they are used.
    /// </summary>
    private static (SkinPopup Shop, GuideQuestManager Quests) Start(HeadlessGame game)
    {
        new Entity("remote config").Add(new RemoteConfig());
        var local = new Entity("local config").Add(new LocalConfig());
        ShippedConfiguration.ApplyTo(local);
        GlobalValues.LoadRecipeData();
        var quests = new Entity("quests").Add(
            new GuideQuestManager { _config = GuideQuestTable.Load() }
        );
        var shop = new Entity("skin shop").Add(
            new SkinPopup { _skinRemote = SkinCatalogue.Load() }
        );
        game.Step();
        return (shop, quests);
    }

    private static int BuyDevelopCountAndDie(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        var (shop, _) = Start(game);
        GlobalValues.Diamond = Gems;
        shop.ChangeSkin(SkinId.Skin_9, false);
        shop.BuyByGem();
        var recipe = LocalConfig.Instance!.RecipeList.Recipes.First(r =>
            r.Rarity == Rarity.Premium
        );
        RecipeProgress.CardShown(recipe);
        GameEvents.onCustomerEatCompleted.Raise();
        GameEvents.onCustomerEatCompleted.Raise();
        game.Step();
        // The checkpoint has to come after the step and before the save is disposed. The game
        // itself is not disposed here, unlike in Restart, so nothing later in this method saves
        // more.
        game.World.Checkpoint();
        game.Save.Dispose();
        return recipe.Id;
    }

    private static string Restart(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        var (shop, quests) = Start(game);
        var pending = GamePrefs.DevelopRecipeIdCached;
        // Single also checks that exactly one recipe outside the welcome set is owned, so a lost
        // or an extra recipe throws here.
        var owned = GlobalValues.recipeByIds.Values.Single(r =>
            r.Level > 0 && !LocalConfig.Instance!.RecipeList.WelcomeIds.Contains(r.Id)
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"worn {shop.Equipped}; locked {shop.Cell(SkinId.Skin_9)!.PlayerSkinData.Locked}; gems {GlobalValues.Diamond}; "
                + $"recipe {owned.Id} level {owned.Level}; pending {pending}; "
                + $"served {quests.Data.allTimeValues[(int)GuideQuestType.SERVE_CUSTOMER]}; errors {game.LogSink.Errors}"
        );
    }
}
