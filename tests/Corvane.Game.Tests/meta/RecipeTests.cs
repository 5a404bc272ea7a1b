/*
 * Tests how recipes are drawn, owned and listed. RecipeDraw picks by weight, with special rules
 * for the first two developments; RecipeProgress turns a shown card into an owned recipe; the lab
 * and its grid then sort and display what is owned. The draws are random, so the tests repeat them
 * many times and check either a result that must hold for each draw or a count within a tolerance.
 * Recipe state lives in the static GlobalValues.recipeByIds, so each test that needs it loads it
 * after opening its MetaLife.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class RecipeTests
{
    private static RecipeConfig Recipe(
        int id,
        Rarity rarity,
        RecipeState state = RecipeState.Available
    ) =>
        new()
        {
            Id = id,
            Name = $"Dish {id}",
            Rarity = rarity,
            BiasWeight = 0,
            State = state,
        };

    [Fact]
    public void LaterDrawsFollowTheirWeights()
    {
        using var life = new MetaLife();
        life.Local.RecipeList.Recipes =
        [
            Recipe(0, Rarity.Standard),
            Recipe(1, Rarity.Premium),
            Recipe(2, Rarity.Divine),
            Recipe(3, Rarity.Divine, RecipeState.Unavailable),
        ];
        // The recipes were replaced after the life was set up, so the lookups must be rebuilt from
        // them before the recipe state is loaded.
        life.Local.BuildLookups();
        life.LoadRecipes();
        var weights = life
            .Local.RecipeList.Recipes.Select(r => RecipeDraw.RateWeight(life.Local, r))
            .ToArray();
        var total = weights.Sum();
        const int draws = 20000;
        var counts = new int[4];

        // Ids double as indexes into counts, so the four recipes must have ids 0 to 3.
        for (var i = 0; i < draws; i++)
            counts[RecipeDraw.CalculateNewRecipeByRates()!.Id]++;

        Assert.Equal(0, counts[3]);
        for (var id = 0; id < 3; id++)
        {
            // A recipe with a quarter of the total weight is expected 5000 times in 20000 draws,
            // with a tolerance of 5 * sqrt(5000 * 0.75), about 306.
            var expected = draws * weights[id] / total;
            // Five standard deviations of a binomial count: a fair draw fails this about once in a million runs.
            var tolerance = 5 * MathF.Sqrt(expected * (1 - weights[id] / total));
            Assert.InRange(counts[id], expected - tolerance, expected + tolerance);
        }
    }

    /// <summary>
    /// The zero weights stand before, after and on both sides of the only valid entry, where a pick
    /// that mishandles its bounds would land on them. The weight of 1e-6 checks that a tiny total
    /// is still enough to pick from.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 3f, 0f }, 1)]
    [InlineData(new[] { 2f, 0f }, 0)]
    [InlineData(new[] { 0f, 0f, 1e-6f }, 2)]
    public void AWeightedPickNeverYieldsAnEntryOfWeightZero(float[] weights, int only)
    {
        using var life = new MetaLife();
        var entries = weights
            .Select((w, i) => new RecipeConfig { Id = i, BiasWeight = w })
            .ToArray();

        for (var i = 0; i < 5000; i++)
            Assert.Equal(only, RecipeDraw.Pick(entries, e => e.BiasWeight)!.Id);
    }

    [Fact]
    public void NothingIsPickedWhenEveryWeightIsZeroOrTheListIsEmpty()
    {
        using var life = new MetaLife();
        Assert.Null(RecipeDraw.Pick(new[] { new RecipeConfig() }, _ => 0f));
        Assert.Null(RecipeDraw.Pick(Array.Empty<RecipeConfig>(), _ => 1f));
    }

    [Fact]
    public void TheFirstDevelopmentYieldsOnlyAnUnownedAvailablePremiumRecipe()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var premium = life.Local.RecipeList.Recipes.Where(r => r.Rarity == Rarity.Premium).ToList();
        // Owning all premium recipes but the first leaves one candidate, so each draw has a known
        // result. Once that one is owned too, the draw gives null and does not fall back to
        // another rarity.
        foreach (var recipe in premium.Skip(1))
            life.Own(recipe.Id, 1);

        for (var i = 0; i < 200; i++)
            Assert.Equal(premium[0].Id, RecipeDraw.ForDevelopment(0)!.Id);

        life.Own(premium[0].Id, 1);
        Assert.Null(RecipeDraw.ForDevelopment(0));
    }

    [Fact]
    public void TheSecondDevelopmentYieldsAWelcomeRecipe()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var welcome = life.Local.RecipeList.WelcomeIds;

        for (var i = 0; i < 200; i++)
            Assert.Contains(RecipeDraw.ForDevelopment(1)!.Id, welcome);
    }

    [Fact]
    public void MasteredRecipesLeaveTheLaterDraws()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var top = life.Local.MasteryList.Masteries.Length - 1;
        var recipes = life.Local.RecipeList.Recipes;
        // With all the others at the top level, where the weight is 0, only the first recipe can
        // still be drawn.
        foreach (var recipe in recipes.Skip(1))
            life.Own(recipe.Id, top);

        for (var i = 0; i < 200; i++)
            Assert.Equal(recipes[0].Id, RecipeDraw.ForDevelopment(5)!.Id);
    }

    [Fact]
    public void TheCardAndTheMasteryStepOwnARecipeAtItsIncome()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var recipe = life.Local.RecipeList.Recipes.First(r => r.Rarity == Rarity.Deluxe);

        RecipeProgress.CardShown(recipe);
        var data = GlobalValues.recipeByIds[recipe.Id];
        Assert.True(data.IsNew);
        Assert.Equal(
            (1, recipe.Id, 1),
            (
                GamePrefs.DevelopeRecipeCount,
                GamePrefs.DevelopRecipeIdCached,
                GamePrefs.OwnRecipeCount
            )
        );

        // The first step brings the recipe to level 1 and sets the cached id back to -1. The
        // second must change nothing, so a step applied twice cannot raise the level to 2.
        RecipeProgress.ApplyMasteryStep(recipe.Id);
        RecipeProgress.ApplyMasteryStep(recipe.Id);

        Assert.Equal(1, data.Level);
        Assert.Equal(-1, GamePrefs.DevelopRecipeIdCached);
        Assert.Equal(RecipeProgress.FirstLevelIncome(recipe), data.Income);
        Assert.True(data.Income >= 1f);
    }

    [Fact]
    public void AGridOfFourOwnedRecipesListsNewOnesFirstThenByIncome()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        // Takes the first recipe of each of the first four rarities. GroupBy keeps the order of
        // first appearance, so the incomes below depend on the order of the recipe table.
        var ids = life
            .Local.RecipeList.Recipes.GroupBy(r => r.Rarity)
            .Select(g => g.First().Id)
            .Take(4)
            .ToArray();
        // Standard, premium, deluxe and gourmet at incomes 1, 1.2, 3 and 6.
        life.Own(ids[0], 1);
        life.Own(ids[1], 1);
        life.Own(ids[2], 4);
        life.Own(ids[3], 5);
        GlobalValues.recipeByIds[ids[0]].IsNew = true;
        var grid = new Entity("grid").Add(new UIRecipeList());
        var lab = new Entity("lab").Add(new UIRecipePopup { _recipeList = grid });
        life.Step();

        // The new recipe leads despite its income of 1, the lowest; the others follow from high to
        // low: 6, 3, 1.2.
        Assert.Equal([ids[0], ids[3], ids[2], ids[1]], lab.CurrentList.Select(d => d.Id));
        // Four cards take 860, twice the 430 that a single card takes in the next test.
        Assert.Equal(860f, grid.ContentHeight);
        Assert.Equal(lab.CurrentList, grid.Items.Select(card => card.Data));
        Assert.True(grid.Items[0].NewShown);
    }

    [Fact]
    public void TheGridHidesSpareCardsAndACardOfAnUnownedRecipeShowsItsFirstLevelIncome()
    {
        using var life = new MetaLife();
        life.LoadRecipes();
        var grid = new Entity("grid").Add(new UIRecipeList());
        var divine = life.Local.RecipeList.Recipes.First(r => r.Rarity == Rarity.Divine);
        var all = life
            .Local.RecipeList.Recipes.Select(r => GlobalValues.recipeByIds[r.Id])
            .ToList();

        // Showing all the recipes first fills the grid with cards. The second call needs only one,
        // so the rest must be hidden, and the height must shrink with them.
        grid.Show(all);
        grid.Show([GlobalValues.recipeByIds[divine.Id]]);

        Assert.Equal(430f, grid.ContentHeight);
        Assert.Equal(1, grid.Items.Count(card => card.Entity.ActiveSelf));
        var card = grid.Items[0];
        // Nothing has been owned in this life, so the card cannot show an earned income and shows
        // that of the first level, 3 for a divine recipe.
        Assert.Equal((5, "+3"), (card.Stars, card.IncomeText));
        grid.Show([]);
        Assert.Equal(0f, grid.ContentHeight);
    }
}
