using System.Globalization;
using System.Numerics;
using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// The first restaurant, booted as the player gets it, played into the middle of a service and killed without a
/// pause or a quit: the next start must bring everything back.
/// </summary>
public sealed class Map0RestartTests
{
    private const float Cash = 3000f;
    private const float PartPayment = 150f;
    private const int SecondsAtEachStop = 4;

    private static HeadlessGame Boot(string dataDir, Action<World>? atHome = null)
    {
        var game = new HeadlessGame(dataDir);
        GameContent.Install(game.World);
        game.World.LoadScene(GameContent.StartScene);
        for (var i = 0; i < 60 * 10 && GameController.Instance is null; i++)
        {
            game.Step();
            if (atHome is not null && UIHome.Instance is not null)
            {
                atHome(game.World);
                atHome = null;
            }
        }

        Assert.NotNull(GameController.Instance);
        // Buildings load their models and the guests come back once they all stand.
        game.Step(60);
        return game;
    }

    private static UpgradeObject Spot(World world, string id) =>
        world
            .FindAll<UpgradeObject>(includeInactive: true)
            .Single(s => s.Entity.Name == $"{id} spot");

    // Walks onto a spot (already moving as it arrives) and stands there for a while.
    private static void StandOn(HeadlessGame game, Vector3 spot, float seconds)
    {
        var player = GameController.Instance!.MainCharacter;
        for (var i = 0; i < 10; i++)
        {
            player.Transform.Position = i < 5 ? spot + new Vector3(2f, 0f, 0f) : spot;
            game.World.Input.BeginFrame();
            game.World.Input.MoveAxis = new Vector2(0f, 1f);
            game.Step();
        }

        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            game.World.Input.BeginFrame();
            game.World.Input.MoveAxis = Vector2.Zero;
            game.Step();
        }

        player.Transform.Position = new Vector3(13f, 0f, 6f);
        game.Step(30);
    }

    // The level-up popup holds the player still: take its reward and go on.
    private static void CloseLevelUp(HeadlessGame game)
    {
        game.Step(60 * 3);
        foreach (var popup in game.World.FindAll<LevelUpPopup>())
            popup.OnClickFree();
        game.Step(60 * 2);
    }

    private static string Describe(World world, int guests)
    {
        var desk = ReceptionManager.Instance!;
        var piles = world
            .FindAll<MoneyArea>(includeInactive: true)
            .Where(p => p.ID.Length > 0 && p.CurrentMoney > 0f)
            .OrderBy(p => p.ID, StringComparer.Ordinal)
            .Select(p => $"{p.ID} {p.CurrentMoney:0}");
        var buildings = world
            .FindAll<BuildingScript>(includeInactive: true)
            .Where(b => b.Level > 0)
            .OrderBy(b => b.SavingID, StringComparer.Ordinal)
            .Select(b => $"{b.SavingID} {b.Level}{(b.IsSelectingModel ? " choosing" : "")}");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"cash {GlobalValues.Cash:0}; piles [{string.Join(", ", piles)}]; "
                + $"shelf {desk.FoodShelf.TableContainer.CarryObjective?.Container.ItemCount}; "
                + $"buildings [{string.Join(", ", buildings)}]; "
                + $"table_3 spot {Spot(world, "table_3").CashRemain:0}; "
                + $"guests {guests}"
        );
    }

    private static string PlayAndDie(string dataDir)
    {
        // A player past the welcome and the tutorial, with cash to build.
        var game = Boot(
            dataDir,
            world =>
            {
                GamePrefs.MapReady = true;
                TutorialPrefs.IsTutorial = false;
                // The shop button's spotlight, seen once at level 2, is behind him too.
                Engine.Storage.Prefs.SetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL, 1);
                // So is the starter pack's offer, which would stand open over the floor.
                Engine.Storage.Prefs.SetInt(TutStarterpack.Key, 1);
                world.LoadScene("Map0");
            }
        );
        var world = game.World;
        GlobalValues.AddCash(Cash, false);
        foreach (var id in new[] { "table_0", "kitchen_0", "receiption_0", "table_1", "table_2" })
            StandOn(game, Spot(world, id).Transform.Position, 5f);
        CloseLevelUp(game);

        // The service round until a guest eats and a dish waits on the shelf.
        var player = GameController.Instance!.MainCharacter;
        var desk = ReceptionManager.Instance!;
        var kitchen = GlobalValues.kitchens[0];
        for (var i = 0; i < 60 * 120; i++)
        {
            player.Transform.Position = ((i / 60 / SecondsAtEachStop) % 3) switch
            {
                0 => kitchen.Spawner.Transform.Position,
                1 => desk.FoodShelf.TableContainer.Transform.Position,
                _ => desk.ReceiptionTrigger!.Transform.Position,
            };
            game.Step();
            var eating = GlobalValues.customers.Any(c => c.CurrentAction == ActionType.Eat);
            var stocked = desk.FoodShelf.TableContainer.CarryObjective?.Container.ItemCount > 0;
            if (eating && stocked)
                break;
        }

        player.Transform.Position = new Vector3(13f, 0f, 6f);
        game.Step(10);

        // Table 3 partly paid: the cash runs out before its price is met.
        var spot = Spot(world, "table_3");
        GlobalValues.AddCash(PartPayment - GlobalValues.Cash, false);
        StandOn(game, spot.Transform.Position, 3f);
        Assert.InRange(spot.CashRemain, 1f, spot.CashRequired - 1f);
        // Table 0's level 2 offers a choice of models: paid, and the selector left open.
        GlobalValues.AddCash(Cash, false);
        StandOn(game, Spot(world, "table_0").Transform.Position, 6f);

        var before = Describe(world, GlobalValues.customers.Count);
        Assert.Empty(
            game.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)
        );
        world.Checkpoint();
        game.Save.Dispose();
        return before;
    }

    private static string Restart(string dataDir)
    {
        // The guests counted as they come back, before the spawner adds new ones.
        var restored = -1;
        GameEvents.onAllCustomersLoaded += () => restored = GlobalValues.customers.Count;
        using var game = Boot(dataDir);
        var after = Describe(game.World, restored);
        Assert.Empty(
            game.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)
        );
        return after;
    }

    [Fact]
    public void KilledMidServiceTheRestaurantComesBackWithItsCashPilesShelfBuildingsSpotChoiceAndGuests()
    {
        using var folder = new TempFolder();
        var before = Life.Run(PlayAndDie, folder.Path);
        var after = Life.Run(Restart, folder.Path);

        Assert.Contains("table_0 2 choosing", before);
        Assert.Matches("guests [1-9]", before);
        Assert.Equal(before, after);
    }
}
