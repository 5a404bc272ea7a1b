/*
 * Covers the analytics of the shop, staff and recipe screens: which events one call logs, in which
 * order, and what it leaves in counters and globals. The constructor readies the life, adds
 * gameplay analytics and then calls UserProperty.Init, since stored properties ignore writes until
 * then and the purchase count would stay 0. Tests of staff and recipes also add their own
 * component before calling its static methods.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class ScreenAnalyticsTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public ScreenAnalyticsTests()
    {
        _life.Ready();
        _life.AddGameplay();
        UserProperty.Init();
    }

    public void Dispose() => _life.Dispose();

    [Theory]
    [InlineData("shop_buy_items_success", 1)]
    [InlineData(AnalyticShop.FailedPurchase, 0)]
    public void OnlyACompletedPurchaseCountsInTheIapProperty(string trackName, int count)
    {
        // Both names are logged as events, but the one for a failed purchase leaves the count at
        // 0.
        AnalyticShop.ShopBuySuccess(trackName, "shop", "SmallPackOfCash");

        Assert.Equal(count, UserProperty.IAPCount);
        Assert.Contains(trackName, _life.Names());
    }

    [Fact]
    public void TheFirstWaiterHiredIsNumberedAndTheFunnelHearsIt()
    {
        new Entity("analytics").Add(new AnalyticHR());
        // The free waitress gets a numbered event and the free funnel step. The paid WareStaff
        // that follows gets no numbered event, yet it still sends the funnel's unlock step.
        AnalyticHR.UnlockStaff("opt1", UpgradeType.Waitress, isFree: true);
        AnalyticHR.UnlockStaff("opt1", UpgradeType.WareStaff, isFree: false);

        Assert.Equal(
            [
                "hr_unlock_staff",
                "hr_unlock_waiter_1",
                "FTUE21_hr_free_waiter",
                "hr_unlock_staff",
                "FTUE21_hr_unlock_waiter",
            ],
            _life.Names()
        );
    }

    [Fact]
    public void ABuyClickRemembersThePackAskedFor()
    {
        AnalyticShop.ShopBuyClick("shop_buy_items_click", "shop", "PremiumPack");

        // The pack name is kept in a global at the click, before any purchase succeeds.
        Assert.Equal("PremiumPack", GlobalValues.PackName);
        Assert.Equal(["shop_buy_items_click", "FTUE20_shop_buy_items_click"], _life.Names());
    }

    [Fact]
    public void RecipeCountsFollowTheirRules()
    {
        new Entity("recipes").Add(new AnalyticRecipe());
        // Four earlier draws are stored, so this one is the fifth and its second event is named
        // recipe_gacha_5.
        Engine.Storage.Prefs.SetInt("KEY_RECIPE_GACHA_COUNT", 4);
        AnalyticRecipe.RecipeGacha("free", new RecipeConfig { Id = 9, Name = "Soup" });
        AnalyticRecipe.RecipeMastery("spice", 3);
        AnalyticRecipe.RecipeMastery("spice", 3);
        // The -1 is an empty place and logs nothing, so three entries give two recipe_menu_save
        // events, for 4 and 2.
        AnalyticRecipe.MenuSave([4, -1, 2]);

        var records = _life.Records();
        Assert.Equal(
            [
                "recipe_gacha",
                "recipe_gacha_5",
                "recipe_mastery",
                "recipe_mastery_None",
                "recipe_mastery",
                "recipe_mastery_None",
                "recipe_menu_save",
                "recipe_menu_save",
            ],
            records.Select(r => r.Name)
        );
        Assert.Equal("new", records[0].Parameters.GetProperty("value").GetString());
        // Index 4 is the second recipe_mastery event, and its count reads 1, not 2.
        Assert.Equal("1", records[4].Parameters.GetProperty("count").GetString());
        // The first six records belong to the draw and the two masteries; the menu's start at
        // index 6.
        Assert.Equal(
            ["4", "2"],
            records.Skip(6).Select(r => r.Parameters.GetProperty("name").GetString())
        );
    }
}
