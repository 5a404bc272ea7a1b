using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>The dish put on the first restaurant's menu is the one cooked, carried, ordered and paid for.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuDishTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const int SecondsAtEachStop = 4;
    private const float StartCash = 1000f;
    private const int Sushi = 9;

    private readonly CoreLife _life = new();

    public MenuDishTests()
    {
        GamePrefs.MapId = 0;
        GlobalValues.customers.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.hasTableSeat = false;
        GlobalValues.isTutorial = false;
        TutorialPrefs.IsTutorial = false;
        GlobalValues.isCustomerSpawn = false;
        GlobalValues.playerMovable = true;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        GlobalValues.characterSet = new CharacterSetData
        {
            Customers = [.. CustomerPrefabs.Keys],
            Chef = [.. ChefPrefabs.Keys],
            MainCharacters = PlayerPrefabs.ModelKey,
        };
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.popupCount = 0;
        GlobalValues.mapSuffixIds = [1];
        GlobalValues.customers.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.hasTableSeat = false;
        GlobalValues.isCustomerSpawn = false;
    }

    // A spot takes cash from a player who walks onto it and then stands still.
    private void StepOnto(MainCharacterController player, Vector3 spot, float seconds)
    {
        var world = _life.World;
        for (var i = 0; i < 10; i++)
        {
            // Already walking when it reaches the spot.
            player.Transform.Position = i < 5 ? spot + new Vector3(3f, 0f, 0f) : spot;
            world.Input.BeginFrame();
            world.Input.MoveAxis = new Vector2(0f, 1f);
            world.Step(Frame);
        }

        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            world.Input.BeginFrame();
            world.Input.MoveAxis = Vector2.Zero;
            world.Step(Frame);
        }
    }

    private void Walk(MainCharacterController player, Vector3 to, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            player.Transform.Position = to;
            _life.World.Step(Frame);
        }
    }

    [Fact]
    public void TheMenusDishIsCookedCarriedOrderedAndPaidAtItsIncome()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        // The shipped recipes, with sushi owned and on the menu of the first kitchen.
        var shipped = new LocalConfig();
        ShippedConfiguration.ApplyTo(shipped);
        var config = _life.AddLocalConfig(new RestaurantConfig());
        config.RecipeList = shipped.RecipeList;
        config.RarityList = shipped.RarityList;
        config.MasteryList = shipped.MasteryList;
        GlobalValues.recipeByIds.Clear();
        GlobalValues.LoadRecipeData();
        RecipeProgress.Data(Sushi).LevelUp();
        Prefs.SetInt(GamePrefs.KitchenItemKey(0, 0), Sushi);
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(world);
        world.LoadScene("Map0");
        world.Step(Frame);
        GlobalValues.AddCash(StartCash, false);
        Assert.Empty(GlobalValues.tables);

        // The first table, the kitchen and the desk are bought on their spots, one after the other.
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        Walk(GameController.Instance!.MainCharacter, Vector3.Zero, 1f);
        foreach (var name in new[] { "table_0 spot", "kitchen_0 spot", "receiption_0 spot" })
        {
            var spot = spots.Single(s => s.Entity.Name == name);
            StepOnto(GameController.Instance.MainCharacter, spot.Transform.Position, 6f);
            Walk(GameController.Instance.MainCharacter, Vector3.Zero, 2f);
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
            var player = GameController.Instance?.MainCharacter;
            var desk = ReceptionManager.Instance;
            if (player is null || desk is null || GlobalValues.kitchens.Count == 0)
                continue;
            player.Transform.Position = ((i / 60 / SecondsAtEachStop) % 3) switch
            {
                0 => GlobalValues.kitchens[0].Spawner.Transform.Position,
                1 => desk.FoodShelf.TableContainer!.Transform.Position,
                _ => desk.ReceiptionTrigger!.Transform.Position,
            };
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
