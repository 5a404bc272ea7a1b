/*
 * Tests the recipe lab popup: which buttons it shows, what a press costs and when a press is
 * refused. Each test prepares a MetaLife with loaded recipes, sets the development count and
 * spice, and only then opens the lab, whose buttons and price follow from that state. Presses are
 * made by calling the click methods, and their results are read from the spice balance and from
 * handlers added to GameEvents.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class RecipeLabTests
{
    /// <summary>
    /// Development is set to last two seconds, which the tests rely on when they wait for it to
    /// end. The step lets the popup run a frame before its state is read.
    /// </summary>
    private static UIRecipePopup OpenLab(MetaLife life)
    {
        var lab = new Entity("lab").Add(new UIRecipePopup { _developDuration = 2f });
        life.Step();
        return lab;
    }

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, true)]
    [InlineData(30, false, true, true)]
    public void TheFreeButtonShowsOnlyBeforeTheFirstDevelopment(
        int developed,
        bool free,
        bool ads,
        bool spice
    )
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        GamePrefs.DevelopeRecipeCount = developed;

        var lab = OpenLab(life);

        Assert.Equal((free, ads, spice), (lab.FreeShown, lab.AdsShown, lab.SpiceShown));
        // The price is looked up by the number of developments so far and stays at the last entry
        // beyond the end of the table, which is what the case of 30 covers.
        var costs = life.Local.RecipeList.DevelopCosts;
        Assert.Equal(costs[Math.Min(developed, costs.Length - 1)], lab.SpiceCost);
    }

    [Fact]
    public void WithEveryRecipeMasteredNoButtonShows()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        // Levels start at 0, so the highest is one less than the number of masteries.
        var top = life.Local.MasteryList.Masteries.Length - 1;
        foreach (var recipe in life.Local.RecipeList.Recipes)
            life.Own(recipe.Id, top);

        var lab = OpenLab(life);

        Assert.True(lab.Mastered);
        Assert.False(lab.FreeShown || lab.AdsShown || lab.SpiceShown);
    }

    [Fact]
    public void ASpiceDevelopmentPaysOnceAndRefusesPressesUntilItEnds()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        GamePrefs.DevelopeRecipeCount = 3;
        GlobalValues.Spice = 1000;
        var developed = new List<RecipeConfig>();
        GameEvents.onRecipeDeveloped += developed.Add;
        var lab = OpenLab(life);
        var price = (int)lab.SpiceCost;

        // The first press starts a development; the other two fall within its two seconds and must
        // neither charge nor draw. After 2.5 seconds a press is accepted again, which makes two
        // developments.
        lab.ClickButtonDevelopBySpice();
        lab.ClickButtonDevelopBySpice();
        lab.ClickButtonDevelopByAds();

        Assert.Equal(1000 - price, GlobalValues.Spice);
        Assert.Single(developed);
        life.Seconds(2.5f);
        Assert.False(lab.IsDeveloping);
        lab.ClickButtonDevelopBySpice();
        Assert.Equal(2, developed.Count);
    }

    [Fact]
    public void APressWithNothingToDrawCostsNoSpiceAndPlaysNoAd()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var top = life.Local.MasteryList.Masteries.Length - 1;
        foreach (var recipe in life.Local.RecipeList.Recipes)
            life.Own(recipe.Id, top);
        GamePrefs.DevelopeRecipeCount = 3;
        GlobalValues.Spice = 1000;
        var adsAsked = 0;
        // The life has no ad layer, so a request for an ad would show up as this event. A count of
        // 0 means that the lab never got as far as asking.
        GameEvents.onNoRewardAdsAvailable += () => adsAsked++;
        var summaries = new List<string>();
        GameEvents.showPopup += (key, _) => summaries.Add(key);
        var lab = OpenLab(life);

        lab.ClickButtonDevelopBySpice();
        lab.ClickButtonDevelopByAds();

        Assert.Equal(1000, GlobalValues.Spice);
        Assert.Equal(0, adsAsked);
        // Two presses were made, yet the summary popup may be asked for only once.
        Assert.Equal([UIRecipePopup.SummaryPopupKey], summaries);
    }

    [Fact]
    public void SpiceIsTakenExactlyWhenARecipeIsDeveloped()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        // The second development draws a welcome id; one of them names no recipe.
        life.Local.RecipeList.WelcomeIds = [0, 999];
        GamePrefs.DevelopeRecipeCount = 1;
        GlobalValues.Spice = 10000;
        var developed = 0;
        GameEvents.onRecipeDeveloped += _ => developed++;

        // Each press gets a new lab, since a lab that is still developing would refuse the next
        // one. Destroying it at once also ends that development before the next press.
        for (var press = 0; press < 40; press++)
        {
            var lab = OpenLab(life);
            lab.ClickButtonDevelopBySpice();
            life.World.Destroy(lab.Entity);
        }

        // Both outcomes must occur within the 40 presses, at least one recipe and at least one
        // miss, or the sum below would prove nothing about misses. It uses DevelopCosts[1]
        // throughout, so it holds only while the development count stays at 1.
        Assert.InRange(developed, 1, 39);
        Assert.Equal(
            10000 - developed * (int)life.Local.RecipeList.DevelopCosts[1],
            GlobalValues.Spice
        );
    }

    [Fact]
    public void ShortSpiceDevelopsNothingAndPointsAtTheSpiceShop()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        GamePrefs.DevelopeRecipeCount = 3;
        GlobalValues.Spice = 0;
        var pointed = new List<(string, bool)>();
        GameEvents.SpicePopup += (location, open) => pointed.Add((location, open));
        var lab = OpenLab(life);

        lab.ClickButtonDevelopBySpice();

        Assert.False(lab.IsDeveloping);
        Assert.Equal([("recipe", true)], pointed);
    }

    [Fact]
    public void AnUnwatchedAdDevelopsNothingAndAWatchedOneDevelopsOnce()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        GamePrefs.DevelopeRecipeCount = 3;
        var developed = 0;
        GameEvents.onRecipeDeveloped += _ => developed++;
        var lab = OpenLab(life);

        // Without an ad layer this press earns no reward. Once ads are earned at once, the next
        // press develops a recipe, and the last is refused because that development is still
        // running.
        lab.ClickButtonDevelopByAds();
        Assert.Equal(0, developed);
        life.EarnEveryAd();
        lab.ClickButtonDevelopByAds();
        lab.ClickButtonDevelopByAds();

        Assert.Equal(1, developed);
    }
}
