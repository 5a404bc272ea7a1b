/*
 * Checks that the shipped configuration data satisfies the rules that index into it, then runs a
 * first start on it. Shipped and Designer fill a fresh config and assert that applying the data
 * succeeded, so no test goes on with an unfilled one. Three tests look at the data alone. The last
 * puts both configs into a running CoreLife and ends loading, which fills GlobalValues and
 * completes a development left open in GamePrefs. Many checks tie the length of one table to the
 * values in another, so those tables have to change together.
 */
using Corvane.Content;
using Corvane.Engine.Scenes;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class ShippedConfigurationTests
{
    private static RemoteConfig Shipped()
    {
        var config = new RemoteConfig();
        Assert.True(ShippedConfiguration.ApplyTo(config));
        return config;
    }

    [Fact]
    public void TheShippedRecordSuppliesEveryTableWithoutABuiltInValue()
    {
        var config = Shipped();
        Assert.NotEmpty(config.MapConfig.MapOrders);
        Assert.All(config.MapConfig.MapOrders, order => Assert.True(order.Rate > 0));
        // Whichever order is drawn, slot 0 must hold restaurant 0.
        Assert.All(config.MapConfig.MapOrders, order => Assert.Equal(0, order.Ids[0]));
        Assert.NotEmpty(config.CustomerStatsConfig.Stats);
        Assert.NotEmpty(config.CustomerVipStatsConfig.Stats);
        Assert.NotEmpty(config.PrestigeConfig.BonusData);
        Assert.NotEmpty(config.SupplyDropConfig.DelayTimeMaps);
        Assert.NotEmpty(config.SupplyDropConfig.SpeedRates);
        Assert.NotEmpty(config.LevelConfig.GemByLevel);
        Assert.NotEmpty(config.AdminToolPassword);
        Assert.Equal(5f, config.MCStatsConfig.Stats.MoveSpeed);
    }

    /// <summary>
    /// Upgrade texts give gains as percentages. Speed is divided by the old speed and action time
    /// by the new one, so a zero in either place would break the text.
    /// </summary>
    [Fact]
    public void EveryStaffUpgradeCanBeDescribedWithoutDividingByZero()
    {
        var config = Shipped();
        foreach (
            var table in new[]
            {
                config.CashierStatsConfig,
                config.WaiterStatsConfig,
                config.WorkerStatsConfig,
                config.BartenderStatsConfig,
            }
        )
        {
            Assert.NotEmpty(table.Stats);
            Assert.All(
                table.Stats,
                row => Assert.True(row.StatFree.ActionTime > 0 && row.StatPay.ActionTime > 0)
            );
            // Starts at 1 because each upgrade is compared with the row before it.
            for (var level = 1; level < table.Stats.Length; level++)
            {
                // The old row is chosen by isPay and the new one by isAds, independently, so all
                // four pairings can occur.
                foreach (
                    var (isPay, isAds) in new[]
                    {
                        (false, false),
                        (false, true),
                        (true, false),
                        (true, true),
                    }
                )
                {
                    var before = table.Stats[level - 1].StatBonus(isPay);
                    var after = table.Stats[level].StatBonus(isAds);
                    // Fails only for a rise from zero speed or below. A speed that stays at zero
                    // is allowed, since there is no gain to express.
                    Assert.False(after.MoveSpeed > before.MoveSpeed && before.MoveSpeed <= 0);
                }
            }
        }
    }

    private static LocalConfig Designer()
    {
        var local = new LocalConfig();
        Assert.True(ShippedConfiguration.ApplyTo(local));
        return local;
    }

    [Fact]
    public void TheDesignerDataHoldsWhatTheRulesIndexInto()
    {
        var remote = Shipped();
        var local = Designer();
        var restaurants = local.RestaurantList.Restaurants;
        var slots = remote.MapConfig.MapOrders.SelectMany(order => order.Ids).ToArray();
        Assert.True(restaurants.Length >= 4);
        // Slot ids are indexes into the restaurants, so the highest must stay below the length: a
        // highest id of 3 needs at least four restaurants.
        Assert.True(restaurants.Length > slots.Max());
        Assert.All(
            remote.MapConfig.MapOrders,
            order => Assert.True(order.Ids.Length <= restaurants.Length)
        );
        Assert.All(
            restaurants,
            restaurant =>
            {
                Assert.True(restaurant.MoneyUnitValue > 0);
                // A cost or start cash above the cash maximum could never be held by the player.
                Assert.True(
                    restaurant.UnlockCost <= remote.CashMax
                        && restaurant.StartCash <= remote.CashMax
                );
                Assert.NotEmpty(restaurant.Data.maxLevels);
                // Both tables are indexed by level itself, not level minus one. A top level of 10
                // therefore needs 11 entries, 0 to 10.
                Assert.True(restaurant.Data.expRequires.Length > restaurant.Data.maxLevels.Max());
                Assert.True(remote.LevelConfig.GemByLevel.Length > restaurant.Data.maxLevels.Max());
            }
        );

        // Sorted before comparing, because dictionary keys come in no promised order. Every rarity
        // must be present, with no extra ones.
        Assert.Equal(Enum.GetValues<Rarity>().Order(), local.RarityList.RarityByIds.Keys.Order());
        Assert.Equal(Enumerable.Range(0, 6), local.MasteryList.MasteryByLevels.Keys.Order());
        // Prices belong to the steps between masteries, so six masteries need at least five
        // prices.
        Assert.All(
            local.RarityList.Rarities,
            rarity => Assert.True(rarity.Prices.Length >= local.MasteryList.Masteries.Length - 1)
        );
        // Equal counts show that no recipe was lost to a repeated id.
        Assert.Equal(local.RecipeList.Recipes.Length, local.RecipeList.RecipeByIds.Count);
        Assert.Contains(0, local.RecipeList.RecipeByIds.Keys);
        Assert.Equal(2, local.RecipeList.WelcomeIds.Length);
        Assert.All(
            local.RecipeList.WelcomeIds,
            id => Assert.Contains(id, local.RecipeList.RecipeByIds.Keys)
        );
        Assert.NotEmpty(local.RecipeList.DevelopCosts);
    }

    [Fact]
    public void AFirstStartOnTheShippedDataDrawsTheMapsAndFinishesAnInterruptedDevelopment()
    {
        using var life = new CoreLife();
        var remote = life.AddRemoteConfig();
        ShippedConfiguration.ApplyTo(remote);
        var local = new LocalConfig();
        ShippedConfiguration.ApplyTo(local);
        new Entity("designer data").Add(local);
        GamePrefs.MapId = 0;
        // Stands for a development that was cut off before it finished. Ending the load must bring
        // recipe 4 to level 1 and set the cached id back to -1, so that it is not completed again
        // on a later start.
        GamePrefs.DevelopRecipeIdCached = 4;

        remote.EndLoad(false);

        // Checked first because a failure while loading ends is logged, not thrown, and would
        // otherwise show up only as odd values below.
        Assert.Equal(0, life.Log.Errors);
        Assert.Equal(4, GlobalValues.mapSuffixIds.Length);
        Assert.Equal(local.RecipeList.Recipes.Length, GlobalValues.recipeByIds.Count);
        var developed = GlobalValues.recipeByIds[4];
        Assert.Equal(1, developed.Level);
        Assert.Equal(1.2f, developed.Income, 3);
        Assert.Equal(-1, GamePrefs.DevelopRecipeIdCached);
        // A later slot is filled with its restaurant's own start cash.
        var fourth = local.RestaurantList.Restaurants[GlobalValues.mapSuffixIds[3]];
        Assert.Equal(fourth.StartCash, GlobalValues.GetCash(3));
    }
}
