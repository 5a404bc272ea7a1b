/*
 * Gives the service object tests a fresh world and helpers to fill it. The registries and flags
 * are static and outlive a test, so the constructor resets them, and it must run before a test
 * creates entities or sets values of its own. Tests then add designer data with Config, build
 * tables with Table and move time on with Step; Dispose ends the underlying CoreLife.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor.Buildings;

/// <summary>A world for the service objects, with the floor's registries and flags emptied.</summary>
public sealed class ServiceFloor : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// As a field initializer this runs before the constructor body, so the world is there when the
    /// floor entity is created.
    /// </summary>
    private readonly CoreLife _life = new();

    public ServiceFloor()
    {
        // Per-map keys follow the map set last, which an earlier test may have changed.
        GamePrefs.MapId = 0;
        GlobalValues.AllTables.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.hasTableSeat = false;
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.npcBonusWorkSpeed = 0;
        GlobalValues.playerMovable = true;
        GlobalValues.isMCWorking = false;
        GlobalValues.characterSet = new CharacterSetData();
        GlobalValues.customerStat = new CharacterStatLevel();
        new Entity("floor").Add(new NavFloor { Size = new Vector2(40, 40) });
    }

    public World World => _life.World;

    /// <summary>Designer data with these restaurants and recipes 0 to 2.</summary>
    public LocalConfig Config(params RestaurantConfig[] restaurants)
    {
        var config = _life.AddLocalConfig(restaurants);
        // The recipes go straight into the id lookup, not into the recipe list, so code that walks
        // the list won't find them.
        for (var id = 0; id < 3; id++)
            config.RecipeList.RecipeByIds[id] = new RecipeConfig
            {
                Id = id,
                Name = $"dish {id}",
                ItemHeight = 0.2f,
            };
        return config;
    }

    /// <summary>Faults the world reported (a handler that threw).</summary>
    public IEnumerable<string> Errors =>
        _life
            .Log.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Error)
            .Select(l => l.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>
    /// Rounds up, so at least the asked time passes: 0.01 seconds still steps one whole frame.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A table of <paramref name="seats"/> seats under a building, each with its slot and closed cleaning zone.</summary>
    public TableObject Table(
        int seats,
        FakeBuilding? building = null,
        bool vip = false,
        MoneyArea? pile = null
    )
    {
        // Without a building given, the table hangs under a new one with FakeBuilding's defaults:
        // income 0 and a use duration of 3.
        building ??= new Entity("table building").Add(new FakeBuilding());
        // The root stays inactive until seats, slots, zones and the table itself are in place, so
        // they all come up together instead of starting half built.
        var root = new Entity("table", building.Entity, active: false);
        var seatList = new List<Transform>();
        var zones = new List<Entity>();
        var slots = new List<TableContainerScript>();
        // Seats, slots and zones are filled in step, so index i means the same place in all three
        // lists. Seats and zones start inactive, while slots are active under the root.
        for (var i = 0; i < seats; i++)
        {
            var seat = new Entity($"seat {i}", root, active: false);
            seat.Transform.LocalPosition = new Vector3(i, 0, 0);
            seatList.Add(seat.Transform);
            slots.Add(new Entity($"slot {i}", root).Add(new TableContainerScript()));
            var zone = new Entity($"zone {i}", root, active: false) { Tag = "CleanTrigger" };
            zone.Add(new ServingObjective { JobType = JobType.Clean });
            // Each zone knows its own seat only, so cleaning one place leaves the others alone.
            zone.Add(new CleaningTrigger { Seats = [seat] });
            zones.Add(zone);
        }

        // Both branches receive the same lists and pile; only the class and the building type
        // differ, and a VIP room can be used wherever a table is expected.
        TableObject table = vip
            ? new RoomVipObject
            {
                BuildingType = BuildingType.RoomVip,
                Seats = seatList,
                DropSlots = slots,
                CleaningTriggers = zones,
                MoneyArea = pile,
            }
            : new TableObject
            {
                BuildingType = BuildingType.Table,
                Seats = seatList,
                DropSlots = slots,
                CleaningTriggers = zones,
                MoneyArea = pile,
            };
        root.Add(table);
        root.SetActive(true);
        return table;
    }

    public void Dispose() => _life.Dispose();
}
