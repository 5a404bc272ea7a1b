using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Prefabs.Staff;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;
using Corvane.Testing.Game;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// The first restaurant as the floor tests open it: fresh statics, the shipped cast, one plain dish, and the ways a
/// test moves the player over the floor.
/// </summary>
public static class Map0Floor
{
    /// <summary>Sixty frames a second, the rate the player's round is timed at.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>The dish every kitchen cooks when a test does not name one.</summary>
    public const int PlainDish = 0;

    /// <summary>
    /// Empties the registries and service flags a restaurant leaves in the statics, so that the next floor starts
    /// with no guest, table, kitchen or staff of an earlier one.
    /// </summary>
    public static void ClearStatics()
    {
        GlobalValues.customers.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.AllStaff.Clear();
        GlobalValues.BoosterAreas.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.hasTableSeat = false;
        GlobalValues.isCustomerSpawn = false;
        GlobalValues.waitressCount = 0;
        GlobalValues.popupCount = 0;
    }

    /// <summary>The shipped customers, chefs and player; with <paramref name="staff"/>, the shipped staff too.</summary>
    public static void UseShippedCast(bool staff = false)
    {
        GlobalValues.characterSet = new CharacterSetData
        {
            Customers = [.. CustomerPrefabs.Keys],
            Chef = [.. ChefPrefabs.Keys],
            MainCharacters = PlayerPrefabs.ModelKey,
        };
        if (staff)
            StaffPrefabs.Fill(GlobalValues.characterSet);
    }

    /// <summary>Puts the plain dish in the designer data and loads the recipes from it.</summary>
    public static void AddPlainDish(LocalConfig config)
    {
        config.RecipeList.RecipeByIds[PlainDish] = new RecipeConfig
        {
            Id = PlainDish,
            Name = "dish 0",
            ItemHeight = 0.2f,
        };
        GlobalValues.LoadRecipeData();
    }

    /// <summary>Puts the shipped recipes, rarities and masteries in the designer data and loads the recipes anew.</summary>
    public static void AddShippedRecipes(LocalConfig config)
    {
        var shipped = new LocalConfig();
        ShippedConfiguration.ApplyTo(shipped);
        config.RecipeList = shipped.RecipeList;
        config.RarityList = shipped.RarityList;
        config.MasteryList = shipped.MasteryList;
        GlobalValues.recipeByIds.Clear();
        GlobalValues.LoadRecipeData();
    }

    /// <summary>
    /// One life over the saved game in a folder, in the first restaurant with the shipped tables, the plain dish and
    /// the whole shipped cast, run for its first frames; use it inside a life of its own.
    /// </summary>
    public static HeadlessGame OpenLife(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        GamePrefs.MapId = 0;
        // Kept across scene changes, as the boot keeps them.
        var configuration = new Entity("configuration");
        configuration.KeepAcrossScenes();
        ShippedConfiguration.ApplyTo(configuration.Add(new RemoteConfig()));
        var local = new Entity("designer data");
        local.KeepAcrossScenes();
        var config = local.Add(new LocalConfig());
        config.RestaurantList.Restaurants = [new RestaurantConfig()];
        AddPlainDish(config);
        GlobalValues.mapSuffixIds = [0];
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        UseShippedCast(staff: true);
        GameContent.Install(game.World);
        game.World.LoadScene("Map0");
        game.Step(3);
        return game;
    }

    /// <summary>Holds the player at a point of the floor for a while.</summary>
    public static void Stand(World world, MainCharacterController player, Vector3 at, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            player.Transform.Position = at;
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Walks onto a spot, already moving as it arrives, and then stands still: a spot takes cash only from a player
    /// who came onto it and stopped.
    /// </summary>
    public static void StepOnto(
        World world,
        MainCharacterController player,
        Vector3 spot,
        float seconds
    )
    {
        for (var i = 0; i < 10; i++)
        {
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

    /// <summary>Pushes the joystick toward a point of the floor, as a player looking through the camera does.</summary>
    public static void Steer(World world, MainCharacterController player, Vector3 to, float seconds)
    {
        var yaw = RestaurantBuilder.CameraAngles.Y * MathF.PI / 180f;
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            var d = to - player.Transform.Position;
            var stick = new Vector2(
                d.X * MathF.Cos(yaw) - d.Z * MathF.Sin(yaw),
                d.X * MathF.Sin(yaw) + d.Z * MathF.Cos(yaw)
            );
            world.Input.BeginFrame();
            world.Input.MoveAxis = stick.Length() < 0.15f ? Vector2.Zero : Vector2.Normalize(stick);
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Sets the player at the stop of the service round for this frame, a few seconds at each: the kitchen's
    /// counter, the shelf, the desk. False while the floor has no desk or kitchen yet.
    /// </summary>
    public static bool TakeTheRound(int frame, int secondsAtEachStop)
    {
        var player = GameController.Instance?.MainCharacter;
        var desk = ReceptionManager.Instance;
        if (player is null || desk is null || GlobalValues.kitchens.Count == 0)
            return false;
        player.Transform.Position = ((frame / 60 / secondsAtEachStop) % 3) switch
        {
            0 => GlobalValues.kitchens[0].Spawner.Transform.Position,
            1 => desk.FoodShelf.TableContainer!.Transform.Position,
            _ => desk.ReceiptionTrigger!.Transform.Position,
        };
        return true;
    }
}
