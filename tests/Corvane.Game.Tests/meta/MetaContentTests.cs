/*
 * Checks the shipped designer data for mistakes that would leave the player stuck: recipes that
 * cannot be drawn, skins that cannot be had and quests that cannot be shown. The recipe tables are
 * read through a MetaLife, while the skin catalogue and the quest table are loaded directly. The
 * tests assert rules and lower bounds more than exact values, so the data can be tuned as long as
 * those hold.
 */
using Corvane.Content;
using Corvane.Iap;
using Corvane.Skin;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class MetaContentTests
{
    [Fact]
    public void TheRecipeTablesKeepTheDrawAndTheWelcomeFlowAlive()
    {
        using var life = new MetaLife();
        var recipes = life.Local.RecipeList;
        var masteries = life.Local.MasteryList.Masteries.OrderBy(m => m.Level).ToArray();

        Assert.True(recipes.Recipes.Length >= 20);
        // A repeated id would leave fewer dictionary entries than recipes.
        Assert.Equal(recipes.Recipes.Length, recipes.RecipeByIds.Count);
        Assert.Contains(0, recipes.RecipeByIds.Keys);
        Assert.Equal(
            Enum.GetValues<Rarity>().Order(),
            recipes.Recipes.Select(r => r.Rarity).Distinct().Order()
        );
        Assert.All(
            recipes.Recipes,
            r =>
                Assert.False(
                    string.IsNullOrEmpty(r.Icon)
                        || string.IsNullOrEmpty(r.AssetRef)
                        || r.ItemHeight <= 0
                )
        );
        // The list may hold ids that name no recipe, but exactly two different ones must name a
        // real one.
        Assert.Equal(
            2,
            recipes.WelcomeIds.Distinct().Count(id => recipes.RecipeByIds.ContainsKey(id))
        );
        // The first development draws only available premium recipes the player does not own. One
        // outside the welcome set keeps that draw from coming up empty once the welcome recipes
        // are owned.
        Assert.Contains(
            recipes.Recipes,
            r =>
                r.Rarity == Rarity.Premium
                && r.State == RecipeState.Available
                && !recipes.WelcomeIds.Contains(r.Id)
        );
        Assert.NotEmpty(recipes.DevelopCosts);
        Assert.All(recipes.DevelopCosts, c => Assert.True(c > 0 && c == MathF.Floor(c)));
        // Masteries run from level 0 to 5. The last has weight 0, which takes a fully mastered
        // recipe out of the later draws, and level 0 needs a positive weight so that unowned
        // recipes can be drawn.
        Assert.Equal(Enumerable.Range(0, 6), masteries.Select(m => m.Level));
        Assert.True(masteries[0].Weight > 0);
        Assert.Equal(0f, masteries[^1].Weight);
        Assert.All(masteries.Skip(1), m => Assert.True(m.Value > 0));
        // The mastery value acts as a percentage of the rarity value, and the first level must
        // give at least 1: a mastery value of 50 with a rarity value of 2 gives 50 * 2 / 100 = 1,
        // which just passes.
        Assert.All(
            life.Local.RarityList.Rarities,
            r => Assert.True(r.Prices.Length >= 5 && masteries[1].Value * r.Value / 100f >= 1f)
        );
    }

    [Fact]
    public void TheSkinCatalogueListsEverySkinOnceWithALookAndAWayToHaveIt()
    {
        var catalogue = SkinCatalogue.Load();
        var skins = catalogue.Data.Skins;

        Assert.Equal(Enum.GetValues<SkinId>(), skins.Select(s => s.Id).Order());
        Assert.All(
            skins,
            s =>
                Assert.False(
                    string.IsNullOrEmpty(catalogue.Icon.GetIcon(s.Id))
                        || string.IsNullOrEmpty(catalogue.Icon.GetMesh(s.Id))
                )
        );
        // No two skins may share a mesh.
        Assert.Equal(
            skins.Count,
            skins.Select(s => catalogue.Icon.GetMesh(s.Id)).Distinct().Count()
        );
        Assert.True(catalogue.Find(SkinId.Skin_1)!.SelectCharacter);
        var tutorial = catalogue.Find(SkinId.Skin_9)!;
        Assert.Equal(
            (CurrencyType.Gem, RequirementType.None),
            (tutorial.Buy.Currency, tutorial.Requirement.Type)
        );
        Assert.NotEmpty(GiftD1Popup.GiftSkins(catalogue));
        // A skin can be had in one of three ways: selectable from the start, given on day 1, or
        // bought with no requirement attached. A purchase needs a positive gem price, at least one
        // ad, or a product id for real money; a skin with another currency fails.
        Assert.All(
            skins,
            s =>
                Assert.True(
                    s.SelectCharacter
                        || (s.Requirement.Type == RequirementType.Day && s.Requirement.Day == 1)
                        || (
                            s.Requirement.Type == RequirementType.None
                            && s.Buy.Currency switch
                            {
                                CurrencyType.Gem => s.Buy.Value > 0,
                                CurrencyType.Ads => s.Buy.Value >= 1,
                                CurrencyType.RealMoney => s.Buy.Id.Length > 0,
                                _ => false,
                            }
                        ),
                    $"{s.Id} cannot be had"
                )
        );
    }

    [Fact]
    public void TheQuestChainIsLongEnoughAndEveryQuestCanBeShown()
    {
        var config = GuideQuestTable.Load();

        Assert.True(config.Quests.Length >= 30);
        // The types are not sorted first, so the descriptions must stand in enum order, one for
        // each type.
        Assert.Equal(
            Enum.GetValues<GuideQuestType>(),
            config.QuestDescriptions.Select(d => d.Type)
        );
        Assert.All(config.QuestDescriptions, d => Assert.Contains("{0}", d.Text));
        Assert.All(
            config.Quests,
            q => Assert.True(q.Require >= 1 && q.RewardCash + q.RewardGem > 0)
        );
        Assert.Equal(GuideQuestActionType.ONETIME, config.Quests[0].ActionType);
        // A one-time quest starts at 0, so a hire or purchase made before it became current would
        // not count, and with nothing left to hire or buy the chain could stall. These kinds must
        // therefore use the lifetime counter.
        var finite = new[]
        {
            GuideQuestType.HIRE_WAITER,
            GuideQuestType.HIRE_CASHIER,
            GuideQuestType.HAVE_LUXURY_TABLE,
            GuideQuestType.BUY_OUTFIT,
            GuideQuestType.HAVE_WINEBAR,
            GuideQuestType.DEVELOP_RECIPE,
            GuideQuestType.UPGRADE_TABLE,
        };
        Assert.All(
            config.Quests.Where(q => finite.Contains(q.Type)),
            q => Assert.Equal(GuideQuestActionType.ALLTIME, q.ActionType)
        );
    }
}
