using System.Numerics;
using Corvane.Content;
using Corvane.Content.Boot;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Serving;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// Every restaurant that ships is loaded as the player gets it and as a finished one, and must pass the content
/// checks; each check is shown refusing the fault it is for.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class RestaurantContentTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string Spoiled = "Spoiled";

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Theory]
    [MemberData(nameof(Map0Life.Restaurants), MemberType = typeof(Map0Life))]
    public void AShippedRestaurantPassesEveryContentCheckNewAndFinished(string scene)
    {
        var plan = RestaurantPlan.Load(scene.ToLowerInvariant());
        var world = _life.World;
        GameContent.Install(world);
        world.LoadScene(scene);
        Settle(world);
        var design = DesignOf(scene);
        Assert.Empty(RestaurantCheck.Design(world, design));
        Assert.Empty(RestaurantCheck.MissingAssets(world));
        Assert.Empty(RestaurantCheck.ChoicesWithoutPictures(world));
        Assert.Empty(RestaurantCheck.RepeatedIds(world));
        // Each wine bar brings its bartender: only he fills the stools' goblets.
        Assert.Equal(
            plan.Buildings.Count(b => b.Kind == PlanBuilding.WineBar),
            world.FindAll<BartenderManager>(includeInactive: true).Count
        );

        // The plain tables that the plan marks take special orders, as the VIP rooms do; the other tables never do.
        var special = plan
            .Buildings.Where(b => b.Kind == PlanBuilding.Table && b.SpecialOrders)
            .Select(b => b.Id)
            .ToHashSet();
        Assert.All(
            world
                .FindAll<BuildingScript>(includeInactive: true)
                .Where(b => b.BuildingType == BuildingType.Table),
            b =>
                Assert.Equal(
                    special.Contains(b.SavingID),
                    b._buildingObject is TableObject { AllowSpecialOrder: true }
                )
        );

        // Finished: every building at its top level, so that every model stands where it blocks most.
        SaveAllAtTop(plan);
        world.LoadScene(scene);
        Settle(world);
        Assert.All(
            world.FindAll<BuildingScript>(includeInactive: true),
            b => Assert.True(b.MainModel is not null, $"'{b.SavingID}' shows no model")
        );
        var seats = plan.Buildings.Count(b => b.Kind == PlanBuilding.Table) * 2;
        Assert.True(
            RestaurantCheck.ServicePoints(world).Count(p => p.Name.Contains("seat")) >= seats
        );
        Assert.Empty(RestaurantCheck.Unreachable(world, Door(plan)));
        Assert.Empty(RestaurantCheck.Overlaps(world, Root(plan)));
    }

    public static TheoryData<string, string> Faults =>
        new()
        {
            { "cycle", "loop back" },
            { "no experience", "level 1: its open spots give" },
            { "same id", "used 2 times" },
            { "against the wall", "cannot be reached" },
            { "no models", "no asset 'Table_1_0'" },
            { "table in a table", "table_4 overlaps table_5" },
            { "spot on a spot", "roomvip_0 spot overlaps roomvip_1 spot" },
            { "bar behind the wall", "line place" },
            { "spot behind the shelf", "hr_0 spot overlaps the shelf's slot" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheChecksRefuseAFaultyRestaurant(string fault, string reason)
    {
        var plan = RestaurantPlan.Load("map0");
        switch (fault)
        {
            case "cycle":
                Building(plan, "table_2").Levels[0].Requires = ["table_3"];
                Building(plan, "table_3").Levels[0].Requires = ["table_2"];
                break;
            case "no experience":
                foreach (var level in plan.Buildings.SelectMany(b => b.Levels))
                    level.Exp = [0];
                break;
            case "same id":
                Building(plan, "table_5").Id = "table_4";
                break;
            case "table in a table":
                (Building(plan, "table_5").X, Building(plan, "table_5").Z) = (7.5f, 12.6f);
                break;
            case "spot on a spot":
                Building(plan, "roomvip_1").Z = Building(plan, "roomvip_0").Z + 1f;
                break;
            case "bar behind the wall":
                // Its line runs out of the room through the front wall.
                var bar = Building(plan, "winebar_0");
                (bar.X, bar.Z) = (1f, 1f);
                break;
            case "spot behind the shelf":
                // Where the player stands to stock the shelf, behind it.
                (Building(plan, "hr_0").X, Building(plan, "hr_0").Z) = (10.9f, 13.6f);
                break;
            case "against the wall":
                var cornered = Building(plan, "table_11");
                (cornered.X, cornered.Z, cornered.Yaw) = (5f, plan.Depth - 0.35f, 90f);
                break;
        }

        var world = _life.World;
        // Without the content's assets, no building finds its models.
        if (fault != "no models")
            GameContent.Install(world);
        world.RegisterScene(Spoiled, _ => Build(plan));
        if (fault is not ("cycle" or "no experience" or "same id" or "no models"))
            SaveAllAtTop(plan);
        world.LoadScene(Spoiled);
        Settle(world);

        var problems = fault switch
        {
            "same id" => RestaurantCheck.RepeatedIds(world),
            "against the wall" or "bar behind the wall" => RestaurantCheck.Unreachable(
                world,
                Door(plan)
            ),
            "table in a table" or "spot on a spot" or "spot behind the shelf" =>
                RestaurantCheck.Overlaps(world, Root(plan)),
            "no models" => RestaurantCheck.MissingAssets(world),
            _ => RestaurantCheck.Design(world, DesignOf("Map0")),
        };
        Assert.Contains(problems, p => p.Contains(reason, StringComparison.Ordinal));
    }

    private static void Build(RestaurantPlan plan)
    {
        BootScene.EnsureConfiguration();
        RestaurantBuilder.Build(plan);
    }

    private static void Settle(World world)
    {
        for (var i = 0; i < 30; i++)
            world.Step(Frame);
    }

    private static LevelDesignScriptableData DesignOf(string scene) =>
        LocalConfig.Instance!.RestaurantList.Restaurants.First(r => r.Scene == scene).Data;

    private static PlanBuilding Building(RestaurantPlan plan, string id) =>
        plan.Buildings.Single(b => b.Id == id);

    private static string Root(RestaurantPlan plan) => $"Restaurant {plan.Scene}";

    // Guests come in at the door, a step inside the front wall.
    private static Vector3 Door(RestaurantPlan plan) => new(plan.DoorX, 0f, 0.6f);

    /// <summary>The saved record of a restaurant whose every bought building stands at its top level with its first model.</summary>
    internal static void SaveAllAtTop(RestaurantPlan plan)
    {
        foreach (var building in plan.Buildings)
        {
            var levels = building.LevelsOrShorthand().Count;
            if (levels == 0)
                continue;
            var key = GamePrefs.Format(
                KeySaveLoadDefine.BUILDING_LEVEL,
                GamePrefs.MapId,
                building.Id
            );
            Prefs.SetString(key, new UpgradeSavingData { Level = levels }.ToJson());
        }
    }
}
