using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Restaurants;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>The first restaurant as it is shipped, played by a player who walks the service round.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Map0PlayTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const int SecondsAtEachStop = 4;
    private const float StartCash = 1000f;

    private readonly CoreLife _life = new();

    public Map0PlayTests()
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
        // A returning player: the first-visit tutorial, which holds spots back, is done.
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
        // The first restaurant's camera tour counts as seen for the whole process; the next test's camera must not.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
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

    // Pushes the joystick toward a point of the floor, as a player looking through the camera does.
    private void Steer(MainCharacterController player, Vector3 to, float seconds)
    {
        var yaw = RestaurantBuilder.CameraAngles.Y * MathF.PI / 180f;
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            var d = to - player.Transform.Position;
            var stick = new Vector2(
                d.X * MathF.Cos(yaw) - d.Z * MathF.Sin(yaw),
                d.X * MathF.Sin(yaw) + d.Z * MathF.Cos(yaw)
            );
            _life.World.Input.BeginFrame();
            _life.World.Input.MoveAxis =
                stick.Length() < 0.15f ? Vector2.Zero : Vector2.Normalize(stick);
            _life.World.Step(Frame);
        }
    }

    [Fact]
    public void APlayerSteeringOntoEachSpotBuysTheTutorialsBuildingsAndStaysOnTheFloor()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(world);
        world.LoadScene("Map0");
        world.Step(Frame);
        foreach (var l in _life.Log.Lines)
            Console.WriteLine($"LOG {l.Level} {l.Message}");
        GlobalValues.AddCash(StartCash, false);
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        var player = GameController.Instance!.MainCharacter;
        foreach (var id in new[] { "table_0", "kitchen_0", "receiption_0" })
        {
            var spot = spots.Single(s => s.Entity.Name == $"{id} spot");
            // A building popping up where the player stands sets him beside it, never on top of it.
            Steer(player, spot.Transform.Position, 10f);
            Assert.Equal(1, world.FindAll<BuildingScript>().Single(b => b.SavingID == id).Level);
            Assert.Equal(0f, player.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void GuestsAreServedFromTheKitchenSitEatAndTipOntoAPileThePlayerCollects()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        var config = _life.AddLocalConfig(new RestaurantConfig());
        config.RecipeList.RecipeByIds[0] = new RecipeConfig
        {
            Id = 0,
            Name = "dish 0",
            ItemHeight = 0.2f,
        };
        GlobalValues.LoadRecipeData();
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(world);
        world.LoadScene("Map0");
        world.Step(Frame);
        GlobalValues.AddCash(StartCash, false);
        Assert.Empty(GlobalValues.tables);

        // The tutorial's order: the first table, the kitchen, the desk, the second table, one spot offered at a time.
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        string[] order = ["table_0 spot", "kitchen_0 spot", "receiption_0 spot", "table_1 spot"];
        Walk(GameController.Instance!.MainCharacter, Vector3.Zero, 1f);
        foreach (var name in order)
        {
            var offered = spots.Where(s => s.Entity.ActiveSelf).Select(s => s.Entity.Name);
            Assert.Equal([name], offered);
            if (name == order[^1])
                break;
            var spot = spots.Single(s => s.Entity.Name == name);
            StepOnto(GameController.Instance.MainCharacter, spot.Transform.Position, 6f);
            Walk(GameController.Instance.MainCharacter, Vector3.Zero, 2f);
        }

        Assert.Single(GlobalValues.tables);
        Assert.True(
            StartCash - GlobalValues.Cash < 400f * 3,
            "the tutorial's buildings cost more than they may"
        );

        var tips = 0;
        var sat = false;
        GameEvents.onCustomerTipped += _ => tips++;

        // The round: take dishes at the kitchen's counter, stock the shelf, serve at the desk.
        for (var i = 0; i < 60 * 90 && !(sat && tips > 0); i++)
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
            sat |= GlobalValues.customers.Any(c => c.CurrentAction == ActionType.Eat);
        }

        Assert.True(sat, "no guest sat down to eat");
        Assert.True(tips > 0, "no guest tipped");
        // The guest may have sat in a VIP room: those are tables too.
        var pile = GlobalValues
            .tables.Concat<TableObject>(GlobalValues.roomVips)
            .Select(t => t.MoneyArea)
            .OfType<MoneyArea>()
            .First(p => p.CurrentMoney > 0f);
        var cash = GlobalValues.Cash;
        var flyIns = 0;
        GameEvents.OnCollectingRewardOnScreen += (currency, _, _) =>
            flyIns += currency == Corvane.Iap.CurrencyType.Cash ? 1 : 0;
        GameController.Instance!.MainCharacter.Transform.Position = pile.Transform.Position;
        for (var i = 0; i < 60 * 3; i++)
            world.Step(Frame);

        Assert.True(GlobalValues.Cash > cash, "walking over the tip pile collected nothing");
        Assert.True(flyIns > 0, "the collected cash flew to no bar");
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
