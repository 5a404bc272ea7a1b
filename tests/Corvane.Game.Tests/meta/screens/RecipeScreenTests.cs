/*
 * Drives recipe development, its belt reveal, mastery upgrades and the collection summary through
 * popups opened by key on a ScreenRig. The first class follows one free development from the lab
 * to the mastery popup. The second looks closely at the reveal: where the belt stops, when the lid
 * lifts and how presses skip it. The third checks the spice price of each level and the summary's
 * shares and height. Popups appear only after the world is stepped, so each opening is followed by
 * a few steps before Find.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class RecipeScreenTests
{
    [Fact]
    public void AFreeDevelopmentRunsFromTheLabThroughTheRevealAndCardToAMasteryStep()
    {
        using var rig = new ScreenRig();
        GameEvents.showPopup.Raise(UIRecipePopup.PopupKey, null);
        rig.Meta.Step(2);
        var lab = rig.Find<UIRecipePopup>();
        Assert.NotNull(lab);
        Assert.True(lab.FreeShown);

        lab.ClickButtonDevelopFree();
        // Eight seconds let the whole reveal play out untouched, so that the new recipe's card is
        // up and the gacha popup is gone.
        rig.Meta.Seconds(8f);

        var card = rig.Find<UIRecipeNew>();
        Assert.NotNull(card);
        var recipe = card.RecipeId;
        Assert.Equal(Rarity.Premium, rig.Meta.Local.RecipeList.RecipeByIds[recipe].Rarity);
        Assert.Equal(1, GamePrefs.DevelopeRecipeCount);
        Assert.Equal(recipe, GamePrefs.DevelopRecipeIdCached);
        Assert.Null(rig.Find<UIRecipeGachaPopup>());

        card.ClickButtonContinue();
        // The repeated press must not open a second mastery popup; Assert.Single below counts that
        // key exactly once.
        card.ClickButtonContinue();
        rig.Meta.Step(3);

        Assert.Equal(1, GlobalValues.recipeByIds[recipe].Level);
        // The cached id holds the developed recipe until the card is continued; -1 means none is
        // waiting.
        Assert.Equal(-1, GamePrefs.DevelopRecipeIdCached);
        Assert.Single(rig.Opened, UIRecipeItem.MasteryPopupKey);
        Assert.NotNull(rig.Find<UIMasteryUp>());
    }
}

[Collection(CoreStateCollection.Name)]
public sealed class RecipeRevealTests
{
    /// <summary>
    /// Opens the gacha popup by its key and starts it from the callback, which receives the new
    /// instance. The recipe need not be owned. The mover and result returned belong to that popup,
    /// so tests can watch the belt and the tray separately.
    /// </summary>
    private static (
        UIRecipeGachaPopup Gacha,
        GachaTraysMover Mover,
        GachaTraysResult Result
    ) Reveal(ScreenRig rig, int recipeId)
    {
        var recipe = rig.Meta.Local.RecipeList.RecipeByIds[recipeId];
        GameEvents.showPopup.Raise(
            UIRecipePopup.GachaPopupKey,
            popup => popup.Get<UIRecipeGachaPopup>()?.Play(recipe)
        );
        rig.Meta.Step(2);
        var gacha = rig.Find<UIRecipeGachaPopup>();
        Assert.NotNull(gacha);
        return (gacha, gacha._mover, gacha._result);
    }

    /// <summary>
    /// Each row pairs a recipe id with the group of trays on which its belt must stop.
    /// </summary>
    [Theory]
    [InlineData(21, 2)]
    [InlineData(4, 0)]
    [InlineData(9, 1)]
    public void TheBeltStopsOnTheTrayOfTheRecipesGroupAndTheResultShowsIt(int recipeId, int group)
    {
        using var rig = new ScreenRig();
        var (_, mover, result) = Reveal(rig, recipeId);

        rig.Meta.Seconds(3.5f);

        Assert.False(mover.IsPlaying);
        Assert.Equal(group, result.ShownIndex);
        // The tray in the middle of the view is one of the group's.
        var middle = mover
            ._trays.OrderBy(t => MathF.Abs(t.LocalPosition.X + mover.Transform.LocalPosition.X))
            .First();
        // A tray's position plus the belt's own offset gives its place in the view, so the
        // smallest absolute sum is the middle one. Tray numbers cycle through three groups: Tray 5
        // is in group 2, because 5 % 3 = 2.
        Assert.Equal(group, int.Parse(middle.Entity.Name["Tray ".Length..]) % 3);
    }

    [Fact]
    public void TheDishStaysHiddenUnderTheLidUntilTheLidLifts()
    {
        using var rig = new ScreenRig();
        var (_, mover, result) = Reveal(rig, 9);
        // Stepping until a tray is shown makes the times below count from that moment and not from
        // the start of the spin.
        while (result.ShownIndex < 0)
            rig.Meta.Step();
        var tray = result._resultTrays[result.ShownIndex];
        var lid = tray.GetChild(0);
        var closed = lid.LocalPosition;

        rig.Meta.Seconds(0.8f);
        Assert.Equal(closed, lid.LocalPosition);
        var dish = result.Dish;
        Assert.NotNull(dish);
        // The dish already exists under the lid but is scaled to zero, so it cannot show through
        // before the lift.
        Assert.Equal(0f, dish.Transform.LocalScale.X);

        // Two seconds after the tray appeared, the lid has moved and the dish has grown to its
        // full scale, compared to three decimals.
        rig.Meta.Seconds(1.2f);
        Assert.NotEqual(closed, lid.LocalPosition);
        Assert.Equal(2.3f, dish.Transform.LocalScale.X, 3);
        Assert.False(mover.IsPlaying);
    }

    [Fact]
    public void TwoQuickPressesSkipTheSpinAndTheCardCountsTheDevelopmentOnce()
    {
        using var rig = new ScreenRig();
        var (_, mover, result) = Reveal(rig, 4);
        var world = rig.Meta.World;
        // Each pass is one press: a frame with the pointer down, then a frame with it up. Both
        // presses are over within four steps.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            world.Input.BeginFrame();
            world.Input.SetPointer(new(10f, 10f), true);
            rig.Meta.Step();
            world.Input.BeginFrame();
            world.Input.SetPointer(new(10f, 10f), false);
            rig.Meta.Step();
        }

        Assert.False(mover.IsPlaying);
        Assert.Equal(0, result.ShownIndex);
        rig.Meta.Seconds(3f);
        // Skipping must still lead to the card exactly once, and the development and the owned
        // recipe are each counted once.
        Assert.Single(rig.Opened, UIRecipeGachaPopup.NewPopupKey);
        Assert.Equal(1, GamePrefs.DevelopeRecipeCount);
        Assert.Equal(1, GamePrefs.OwnRecipeCount);
        Assert.True(GlobalValues.recipeByIds[4].IsNew);
    }
}

[Collection(CoreStateCollection.Name)]
public sealed class MasteryAndSummaryTests
{
    /// <summary>
    /// Opens the mastery popup for a recipe's current progress, owned or not, and throws if none
    /// appeared.
    /// </summary>
    private static UIMasteryUp OpenMastery(ScreenRig rig, int recipeId)
    {
        GameEvents.showPopup.Raise(
            UIRecipeItem.MasteryPopupKey,
            popup => popup.Get<UIMasteryUp>()?.Show(RecipeProgress.Data(recipeId))
        );
        rig.Meta.Step(2);
        return rig.Find<UIMasteryUp>() ?? throw new InvalidOperationException("no mastery popup");
    }

    [Fact]
    public void AnUnownedRecipeShowsPriceZeroAndNoSpiceButton()
    {
        using var rig = new ScreenRig();
        var mastery = OpenMastery(rig, 5);

        Assert.Equal(0, mastery.SpiceCost);
        Assert.False(mastery._btnSpice!.ActiveSelf);
    }

    [Fact]
    public void SpiceBuysOneStepAtItsRarityPriceUntilTheLastLevelShowsTheMaxView()
    {
        using var rig = new ScreenRig();
        rig.Meta.Own(0, 1);
        GlobalValues.Spice = 1000;
        var mastery = OpenMastery(rig, 0);
        var prices = rig.Meta.Local.RarityList.RarityByIds[Rarity.Standard].Prices;
        var top = rig.Meta.Local.MasteryList.Masteries.Length - 1;
        var spent = 0;

        // The recipe starts at level 1, and prices[level - 1] pays for the step to level + 1. The
        // loop ends on reaching top, the last index of the mastery list, and the 1000 spice must
        // cover all steps up to there.
        for (var level = 1; level < top; level++)
        {
            Assert.Equal(prices[level - 1], mastery.SpiceCost);
            mastery.ClickButtonSpice();
            // Presses during the button's rest buy nothing.
            mastery.ClickButtonSpice();
            spent += prices[level - 1];
            Assert.Equal(level + 1, GlobalValues.recipeByIds[0].Level);
            Assert.Equal(1000 - spent, GlobalValues.Spice);
            // Waiting out the button's rest lets the next pass buy again.
            rig.Meta.Seconds(1.1f);
        }

        Assert.True(mastery._goMax!.ActiveSelf);
        Assert.False(mastery._goNormal!.ActiveSelf);
        mastery.ClickButtonSpice();
        Assert.Equal(1000 - spent, GlobalValues.Spice);
    }

    /// <summary>
    /// The list holds 23 recipes, as the last row owns all of them. So 7 / 23 = 30.4% shows as 30%,
    /// and the missing 16 / 23 = 69.6% as 70%.
    /// </summary>
    [Theory]
    [InlineData(7, "30%", "70%")]
    [InlineData(1, "4%", "96%")]
    [InlineData(23, "100%", "0%")]
    public void TheSummarySplitsMissingAndOwnedWithTheirShares(
        int owned,
        string ownedShare,
        string missingShare
    )
    {
        using var rig = new ScreenRig();
        var recipes = rig.Meta.Local.RecipeList.Recipes;
        foreach (var recipe in recipes.Take(owned))
            rig.Meta.Own(recipe.Id, 1);
        GameEvents.showPopup.Raise(UIRecipePopup.SummaryPopupKey, null);
        rig.Meta.Step(2);
        var summary = rig.Find<UIRecipeSummary>();
        Assert.NotNull(summary);

        Assert.Equal(ownedShare, summary.PercentageImprove);
        Assert.Equal(missingShare, summary.PercentageNew);
        Assert.Equal(owned, summary._uiListImprove.Items.Count(i => i.Entity.ActiveSelf));
        Assert.Equal(
            recipes.Length - owned,
            summary._uiListNew.Items.Count(i => i.Entity.ActiveSelf)
        );
        // Integer division makes this (22 / 3) + 2 = 9 item heights plus 250, and the height is
        // the same whatever share is owned.
        Assert.Equal(
            summary._uiListNew.ItemHeight * ((recipes.Length - 1) / 3 + 2) + 250f,
            summary.ContentHeight
        );
    }
}
