using System.Globalization;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// The first restaurant's wine bar and its staff: the worker waits until the wine store stands and then keeps the
/// bar's stools in wine, and the bartender comes with the bar, fills goblets and is still there after a restart.
/// </summary>
public sealed class WineBarStaffTests
{
    private const string Store = "warehouse_0";
    private const string Bar = "winebar_0";
    private const int Seconds = 60;

    [Fact]
    public void TheWorkerStocksTheWineStoreOnceBuiltAndTheBartenderComesWithTheBarAndStaysAfterARestart()
    {
        using var folder = new TempFolder();
        var before = Life.Run(BuildTheBarAndDie, folder.Path);
        var after = Life.Run(ComeBack, folder.Path);

        // Before the store: a worker with nothing to fetch and no bartender. After it: the worker has brought wine
        // to every stool, the bar hired one bartender, and he brought goblets.
        Assert.Equal(
            "worker idle, no bartender; stools dry 3/3; stools stocked 3/3; bartenders 1 at level 1; goblets",
            before
        );
        Assert.Equal("bartenders 1 at level 1; goblets; errors 0", after);
    }

    private static string BuildTheBarAndDie(string dataDir)
    {
        var game = Map0Floor.OpenLife(dataDir);
        var world = game.World;
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
            post.OnUpgradeSelectCompleted();
        GameEvents.createBuildUpgradeSelector += (building, _) =>
            building.OnBuildUpgradeSelectorCompleted();
        // Everything but the wine store and the bar, then the worker.
        for (var round = 0; round < 4; round++)
        {
            foreach (var state in world.FindAll<UpgradeStateScript>(includeInactive: true))
            {
                if (
                    state.Building is BuildingScript { Level: 0 } building
                    && building.SavingID is not (Store or Bar)
                )
                    state.OnUpgradeCompleted();
            }

            game.Step(30);
        }

        var worker = world
            .FindAll<StaffManager>(includeInactive: true)
            .OfType<WorkerManager>()
            .Single();
        worker.UpgradeStateScript!.OnUpgradeCompleted();
        game.Step(5 * Seconds);
        var idle =
            worker.Staff is { IsWorking: false } && worker.Producers.Count == 0
                ? "worker idle"
                : "worker busy";
        var result = $"{idle}, {(Bartenders(world).Count == 0 ? "no bartender" : "a bartender")}";

        Building(world, Store).UpgradeStateScript!.OnUpgradeCompleted();
        game.Step(30);
        Building(world, Bar).UpgradeStateScript!.OnUpgradeCompleted();
        // The bar stands once its model has loaded, its stools still without wine.
        game.Step(Seconds);
        var stools = Stools(world);
        result += string.Create(
            CultureInfo.InvariantCulture,
            $"; stools dry {stools.Count(s => !s.IsUsable)}/{stools.Count}"
        );
        for (var i = 0; i < 120 * Seconds && stools.Any(s => !s.IsUsable); i++)
            game.Step();
        result += string.Create(
            CultureInfo.InvariantCulture,
            $"; stools stocked {stools.Count(s => s.IsUsable)}/{stools.Count}; {Bartending(game)}"
        );
        Assert.Empty(
            game.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)
        );
        world.Checkpoint();
        game.Save.Dispose();
        return result;
    }

    private static string ComeBack(string dataDir)
    {
        using var game = Map0Floor.OpenLife(dataDir);
        game.Step(3 * Seconds);
        var errors = game.LogSink.Lines.Count(l => l.Level == LogLevel.Error);
        return $"{Bartending(game)}; errors {errors}";
    }

    // How many bartenders stand in the restaurant and at what level, and whether goblets ordered at the stools
    // arrive within a minute.
    private static string Bartending(HeadlessGame game)
    {
        var world = game.World;
        var bartenders = Bartenders(world);
        Console.Error.WriteLine(
            "STAFF "
                + string.Join(
                    ",",
                    world
                        .FindAll<StaffObject>(includeInactive: true)
                        .Select(s => s.Entity.Name + ":" + s.GetType().Name)
                )
        );
        var post = world
            .FindAll<StaffManager>(includeInactive: true)
            .OfType<BartenderManager>()
            .Single();
        var brought = 0;
        foreach (var stool in Stools(world))
        {
            stool.CarryObjective!.Container.onPushed += _ => brought++;
            stool.Use();
        }

        for (var i = 0; i < 60 * Seconds && brought == 0; i++)
            game.Step();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"bartenders {bartenders.Count} at level {post.Level}; {(brought > 0 ? "goblets" : "no goblets")}"
        );
    }

    private static List<StaffObject> Bartenders(World world) =>
        [.. world.FindAll<StaffObject>().Where(s => s.Entity.Name == StaffPrefabs.Bartender)];

    private static List<WineBarStandObject> Stools(World world) =>
        [.. world.FindAll<WineBarStandObject>()];

    private static BuildingScript Building(World world, string id) =>
        world.FindAll<BuildingScript>(includeInactive: true).Single(b => b.SavingID == id);
}
