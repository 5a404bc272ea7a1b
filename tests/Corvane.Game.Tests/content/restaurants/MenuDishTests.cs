using System.Numerics;
using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>The dish put on the first restaurant's menu is the one cooked, carried, ordered and paid for.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuDishTests : IDisposable
{
    private const float Frame = Map0Floor.Frame;
    private const int SecondsAtEachStop = 4;
    private const float StartCash = 1000f;
    private const int Sushi = 9;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void TheMenusDishIsCookedCarriedOrderedAndPaidAtItsIncome()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        // The shipped recipes, with sushi owned and on the menu of the first kitchen.
        Map0Floor.AddShippedRecipes(_life.AddLocalConfig(new RestaurantConfig()));
        RecipeProgress.Data(Sushi).LevelUp();
        Prefs.SetInt(GamePrefs.KitchenItemKey(0, 0), Sushi);
        _life.OpenMap0();
        GlobalValues.AddCash(StartCash, false);
        Assert.Empty(GlobalValues.tables);

        // The first table, the kitchen and the desk are bought on their spots, one after the other.
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        Map0Floor.Stand(world, GameController.Instance!.MainCharacter, Vector3.Zero, 1f);
        foreach (var name in new[] { "table_0 spot", "kitchen_0 spot", "receiption_0 spot" })
        {
            var spot = spots.Single(s => s.Entity.Name == name);
            Map0Floor.StepOnto(
                world,
                GameController.Instance.MainCharacter,
                spot.Transform.Position,
                6f
            );
            Map0Floor.Stand(world, GameController.Instance.MainCharacter, Vector3.Zero, 2f);
        }

        Assert.Single(GlobalValues.tables);
        Assert.Single(GlobalValues.kitchens);

        // Dishes in hands, on the shelf and on the kitchen's counter since the kitchen opened.
        var dishes = new HashSet<string>();
        EatScript? eating = null;

        // The round: take dishes at the kitchen's counter, stock the shelf, serve at the desk.
        for (var i = 0; i < 60 * 90 && eating is null; i++)
        {
            world.Step(Frame);
            if (!Map0Floor.TakeTheRound(i, SecondsAtEachStop))
                continue;
            foreach (var renderer in world.FindAll<MeshRenderer>())
            {
                if (renderer.Entity.Name.StartsWith("Dish ", StringComparison.Ordinal))
                    dishes.Add(renderer.Entity.Name);
            }

            eating = GlobalValues
                .customers.Select(c => c.Entity.Get<EatScript>())
                .FirstOrDefault(e => e is not null && e.GetPayment() > 0f);
        }

        Assert.Equal(Sushi, ((FoodSpawner)GlobalValues.kitchens[0].Spawner).RecipeId);
        Assert.Equal(
            Sushi,
            GlobalValues.GetRecipeIdBySubItemType(GlobalValues.kitchens[0].SubItemType)
        );
        Assert.Equal(["Dish sushi"], dishes);
        Assert.NotNull(eating);
        var income = GlobalValues.recipeByIds[Sushi].Income;
        Assert.Equal(2f, income);
        // The payment is the recipe's income for each dish of the order, times the table's income.
        var perTableIncome = eating.GetPayment() / GlobalValues.tables[0].GetIncome();
        Assert.True(
            perTableIncome >= income && perTableIncome % income == 0f,
            $"paid {perTableIncome} table incomes, not a multiple of {income}"
        );
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
