/*
 * Loads the first map with the shipped configuration, staffs it completely and lets it run without
 * help from the player. `StartMap0` prepares the configuration and loads the scene, `Staff` buys
 * the buildings through `BuyBuildings` and then hires, and the tests step the world frame by
 * frame. One test watches an hour for stuck guests, dirty seats and falling service; the other
 * checks who was hired and that a dish arrives. The two staffing helpers subscribe handlers that
 * go on answering choices after they return.
 */
using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Tests.Content.Restaurants;
using Xunit.Abstractions;

namespace Corvane.Tests.Staff;

/// <summary>The first restaurant, fully staffed, runs by itself while the player stands still.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class StaffedRestaurantTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Sixty frames a second for sixty seconds, so 3600 steps make one game minute.
    /// </summary>
    private const int FramesPerMinute = 60 * 60;

    // A full queue of three rows clears well within this, and a dirty seat is cleaned well within it.
    private const int StuckMinutes = 12;

    private readonly CoreLife _life = new();
    private readonly ITestOutputHelper _output;

    public StaffedRestaurantTests(ITestOutputHelper output)
    {
        _output = output;
        GamePrefs.MapId = 0;
        Map0Floor.ClearStatics();
        GlobalValues.isTutorial = false;
        GlobalValues.playerMovable = true;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        Map0Floor.UseShippedCast(staff: true);
    }

    /// <summary>
    /// `StartMap0` changes the map suffixes to 0, so they are set back to 1 here for the tests that
    /// follow.
    /// </summary>
    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.mapSuffixIds = [1];
        Map0Floor.ClearStatics();
    }

    [HourLongFact]
    public void AFullyStaffedRestaurantKeepsServingForAnHourWithNothingStuck()
    {
        var world = StartMap0();
        Staff(world);
        var player = GameController.Instance!.MainCharacter;
        player.Transform.Position = new Vector3(0.8f, 0f, 9f);

        var served = new int[6];
        var minute = 0;
        // The handler reads the loop's own `minute`, so a tip in minute 37 lands in slot 3. The
        // cap at 5 keeps the index inside the array if `minute` has reached 60.
        GameEvents.onCustomerTipped += _ => served[Math.Min(minute / 10, 5)]++;
        var lastStep = new Dictionary<CustomerBase, (ActionType Step, int Minute)>();
        var dirtySince = new Dictionary<ServingObjective, int>();
        var stuck = new List<string>();
        for (minute = 0; minute < 60; minute++)
        {
            for (var i = 0; i < FramesPerMinute; i++)
            {
                // The player is put back before every step, so nothing that pushes him can add up
                // and he cannot wander into helping.
                player.Transform.Position = new Vector3(0.8f, 0f, 9f);
                world.Step(Frame);
            }

            // Works on a copy, so the check does not depend on the live list staying unchanged.
            foreach (var customer in GlobalValues.customers.ToArray())
            {
                if (!customer.IsAlive())
                    continue;
                // A new guest or a changed step restarts the clock. A guest first seen at a step
                // in minute 5 is reported from minute 17 on if every check finds the same step.
                if (
                    !lastStep.TryGetValue(customer, out var seen)
                    || seen.Step != customer.CurrentAction
                )
                    lastStep[customer] = (customer.CurrentAction, minute);
                else if (minute - seen.Minute >= StuckMinutes)
                    stuck.Add(
                        $"guest {customer.Entity.Name} at {customer.CurrentAction} since minute {seen.Minute}"
                    );
            }

            foreach (var zone in world.FindAll<ServingObjective>(includeInactive: true))
            {
                if (zone.JobType != JobType.Clean)
                    continue;
                // A clean seat loses its entry, so its next dirty spell starts from zero. `TryAdd`
                // records the first dirty minute and fails afterwards, which is when the age is
                // tested. Checks come once a minute, so a seat cleaned and dirtied again between
                // two of them counts as one spell.
                if (!zone.NeedServing)
                    dirtySince.Remove(zone);
                else if (
                    !dirtySince.TryAdd(zone, minute)
                    && minute - dirtySince[zone] >= StuckMinutes
                )
                    stuck.Add($"seat {zone.Entity.Name} dirty since minute {dirtySince[zone]}");
            }
        }

        var best = served.Max();
        var text = string.Join(", ", served);
        _output.WriteLine($"guests served per ten minutes: {text}");
        // A stuck guest or seat is added again each minute with the same text, so duplicates are
        // dropped before the first eight are shown.
        Assert.True(
            stuck.Count == 0,
            $"stuck ({text}): {string.Join("; ", stuck.Distinct().Take(8))}"
        );
        // Needed before the next check, which would pass with zero guests served throughout.
        Assert.True(best > 0, "no guest was served");
        // Catches a slow decline that no single guest shows: if the best ten minutes served 50,
        // the last ten must serve at least 40.
        Assert.True(
            served[5] >= 0.8f * best,
            $"the last ten minutes served too few guests: {text}"
        );
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void HiredStaffStandAtTheirPostsInTheirOwnUniformsAndWaitersBringDishes()
    {
        var world = StartMap0();
        Staff(world);
        for (var i = 0; i < 60 * 5; i++)
            world.Step(Frame);

        var staff = world.FindAll<StaffObject>();
        // Two waiters, one worker and one bartender. The receptionists are not part of this count
        // and are checked through the desk instead.
        Assert.Equal(4, staff.Count);
        Assert.Equal(2, staff.Count(s => s.Entity.Name == StaffPrefabs.Waiter));
        Assert.Single(staff, s => s.Entity.Name == StaffPrefabs.Worker);
        // The bartender comes with the wine bar.
        Assert.Single(staff, s => s.Entity.Name == StaffPrefabs.Bartender);
        var desk = ReceptionManager.Instance!;
        Assert.Equal(3, desk.Level);
        Assert.NotNull(desk.ReceptionistAt(2));

        var delivered = 0;
        foreach (var slot in world.FindAll<CarryObjective>())
            slot.Container.onPushed += _ => delivered++;
        // Stops at the first delivery, and gives up after 7200 frames, which is two minutes.
        for (var i = 0; i < 60 * 120 && delivered == 0; i++)
            world.Step(Frame);
        Assert.True(delivered > 0, "no waiter delivered a dish in two minutes");
    }

    private World StartMap0()
    {
        var world = _life.World;
        // Kept across the scene change, as the boot keeps it, with the shipped tables.
        var configuration = new Entity("configuration");
        configuration.KeepAcrossScenes();
        ShippedConfiguration.ApplyTo(configuration.Add(new RemoteConfig()));
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        var config = _life.AddLocalConfig(new RestaurantConfig());
        Map0Floor.AddPlainDish(config);
        GlobalValues.mapSuffixIds = [0];
        // Configuration, dish and map suffix are all set before the content is installed and the
        // scene loaded, so the scene's objects find them when they start.
        GameContent.Install(world);
        world.LoadScene("Map0");
        world.Step(Frame);
        world.Step(Frame);
        return world;
    }

    // Every building is bought, the reception's second level hires its first receptionist and the desk's spot two
    // more, and the two waiters and the worker are hired, as their spots would complete them; each model or look
    // choice takes the first option.
    internal static void Staff(World world)
    {
        BuyBuildings(world);
        var reception = world.FindAll<ReceiptionBuilding>(includeInactive: true).Single();
        // `BuyBuildings` has already given the reception its first level, so this completes the
        // second.
        reception.UpgradeStateScript!.OnUpgradeCompleted();
        for (var i = 0; i < 30; i++)
            world.Step(Frame);
        var desk = ReceptionManager.Instance!;
        // Ends only when the desk has reached its last row, so it relies on each completed upgrade
        // raising the level. The choice handlers subscribed in `BuyBuildings` keep these hires
        // from waiting for an answer.
        while (desk.Level < ReceptionPrefabs.Rows)
        {
            desk.UpgradeStateScript!.OnUpgradeCompleted();
            for (var i = 0; i < 5; i++)
                world.Step(Frame);
        }

        // Each post is completed once, which hires its first staff member; inactive posts are
        // included so that none is missed.
        foreach (var post in world.FindAll<StaffManager>(includeInactive: true))
            post.UpgradeStateScript!.OnUpgradeCompleted();
        for (var i = 0; i < 30; i++)
            world.Step(Frame);
    }

    // Every building's first level, kitchens and the reception before the tables that wait for them; each model or
    // look choice takes the first option.
    internal static void BuyBuildings(World world)
    {
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
            post.OnUpgradeSelectCompleted();
        GameEvents.createBuildUpgradeSelector += (building, _) =>
            building.OnBuildUpgradeSelectorCompleted();
        // Several rounds are needed because some buildings wait for others. The frames after each
        // round let newly opened ones become ready for the next.
        for (var round = 0; round < 4; round++)
        {
            foreach (var state in world.FindAll<UpgradeStateScript>(includeInactive: true))
            {
                // The level test keeps a building bought in an earlier round from being raised to
                // its second level.
                if (state.Building is BuildingScript && state.Building.Level == 0)
                    state.OnUpgradeCompleted();
            }

            for (var i = 0; i < 30; i++)
                world.Step(Frame);
        }
    }
}
