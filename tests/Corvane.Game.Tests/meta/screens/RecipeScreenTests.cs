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
        rig.Meta.Seconds(8f);

        var card = rig.Find<UIRecipeNew>();
        Assert.NotNull(card);
        var recipe = card.RecipeId;
        Assert.Equal(Rarity.Premium, rig.Meta.Local.RecipeList.RecipeByIds[recipe].Rarity);
        Assert.Equal(1, GamePrefs.DevelopeRecipeCount);
        Assert.Equal(recipe, GamePrefs.DevelopRecipeIdCached);
        Assert.Null(rig.Find<UIRecipeGachaPopup>());

        card.ClickButtonContinue();
        card.ClickButtonContinue();
        rig.Meta.Step(3);

        Assert.Equal(1, GlobalValues.recipeByIds[recipe].Level);
        Assert.Equal(-1, GamePrefs.DevelopRecipeIdCached);
        Assert.Single(rig.Opened, UIRecipeItem.MasteryPopupKey);
        Assert.NotNull(rig.Find<UIMasteryUp>());
    }
}

