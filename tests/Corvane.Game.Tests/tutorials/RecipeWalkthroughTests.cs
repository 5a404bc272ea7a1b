using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Tutorials;

/// <summary>The recipe walkthrough in the first restaurant, tapped through its spotlights as a player would.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class RecipeWalkthroughTests
{
    private const int MaxFrames = 30 * 120;
    private const int OwnedDish = 0;

    [Fact]
    public void RecipesUnlockedLeadThroughTwoDevelopmentsToASavedMenuOnce()
    {
        using var folder = new TempFolder();

        Assert.Equal("done 8 steps", Life.Run(WalkToTheEnd, folder.Path));
        // Done for good: a later visit starts nothing and leaves the player free.
        Assert.Equal("not started", Life.Run(WalkToTheEnd, folder.Path));
    }

    [Fact]
    public void AWalkthroughCutOffAfterItsFirstDevelopmentResumesWithoutIt()
    {
        using var folder = new TempFolder();

        Assert.Equal("stopped", Life.Run(WalkToTheFirstDevelopment, folder.Path));
        Assert.Equal("done 7 steps", Life.Run(WalkToTheEnd, folder.Path));
    }

    private static string WalkToTheEnd(string dataDir) =>
        Walk(dataDir, stopAfterFirstDevelopment: false);

    private static string WalkToTheFirstDevelopment(string dataDir) =>
        Walk(dataDir, stopAfterFirstDevelopment: true);

    // One life in the first restaurant after its tutorial, with recipes unlocked and one dish on the menu: taps every
    // lit button and the new recipe's Continue until the walkthrough is done.
    private static string Walk(string dataDir, bool stopAfterFirstDevelopment)
    {
        using var game = new TutorialFixture(dataDir);
        TutorialPrefs.IsTutorial = false;
        GamePrefs.MapReady = true;
        Prefs.SetInt(nameof(LevelUpUnlockType.RecipeUnlock), 1);
        var mask = SpotlightScreen.Build();
        game.Open(shippedDesignerData: true);
        if (RecipeProgress.Data(OwnedDish).Level == 0)
        {
            RecipeProgress.Data(OwnedDish).LevelUp();
            Prefs.SetInt(GamePrefs.KitchenItemKey(0, 0), OwnedDish);
        }

        var guide = game.World.Find<TutRecipeNew>();
        if (guide is null)
            return GlobalValues.playerMovable ? "not started" : "not started, player held";
        var steps = guide.Steps.Count;
        Assert.True(guide.Started);
        Assert.False(GlobalValues.playerMovable);
        for (var i = 0; i < MaxFrames && !TutRecipeNew.IsCompleted; i++)
        {
            if (mask.AcceptsTap)
                mask._buttonMask.Click();
            if (game.World.Find<UIRecipeNew>() is { } card)
                card.ClickButtonContinue();
            game.Step();
            if (
                stopAfterFirstDevelopment
                && GamePrefs.DevelopeRecipeCount == 1
                && game.World.Find<UIMasteryUp>() is null
            )
                return "stopped";
        }

        Assert.Empty(game.Errors);
        if (!TutRecipeNew.IsCompleted)
            return $"stuck at step {guide._index} of {steps}";
        game.Seconds(1f);
        Assert.True(GlobalValues.playerMovable);
        Assert.Equal(2, GamePrefs.DevelopeRecipeCount);
        // The menu was saved with an owned dish; in one sitting the new dish, shown first, took the first slot.
        var first = Prefs.GetInt(GamePrefs.KitchenItemKey(0, 0));
        Assert.True(RecipeProgress.Data(first).Level > 0);
        if (steps == TutRecipeNew.StepCount)
            Assert.NotEqual(OwnedDish, first);
        Assert.False(mask.IsOpen);
        return $"done {steps} steps";
    }
}
