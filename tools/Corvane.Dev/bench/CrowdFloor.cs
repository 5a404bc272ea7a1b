using System.Diagnostics;
using System.Numerics;
using Corvane.Content.Boot;
using Corvane.Content.Restaurants;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Bench;

/// <summary>
/// Two bench-only restaurants built by the game's own restaurant builder from the first restaurant's plan, every
/// building opened already built: the usual floor, and a crowded one whose room is widened to take four times the
/// tables (so four times the seats), whose reception queues four times as many guests and where guests arrive at four
/// spawners instead of one.
/// </summary>
internal static class CrowdFloor
{
    public const string Usual = "BenchFloor";
    public const string Crowded = "BenchCrowd";

    /// <summary>How many times the usual seats and queue places the crowded floor has.</summary>
    public const int Crowd = 4;

    private const string Source = "map0";

    /// <summary>The distance between the two columns of tables in the plan, the width one more pair takes.</summary>
    private const float PairWidth = 8.4f;

    /// <summary>The widening, kept to whole two-metre wall segments.</summary>
    private const float Widening = 26f;

    private const float SpawnerSpacing = 1.5f;

    /// <summary>The pause between a spawner's guests, as the plan's spawners have it.</summary>
    private const float SpawnCooldown = 4f;
    private const int ReadyFrames = 10;
    private const int ReadyWithin = 600;

    /// <summary>
    /// Steps one floor with no window until its guests have come in, then times each frame's logic; the median frame
    /// time and the median number of guests on the floor. Nobody serves the desk, as in a game left open: each floor
    /// fills all its queue places and keeps them full, so the crowded floor holds four times the usual's guests
    /// rather than as many as one player's serving lets through.
    /// </summary>
    public static (double Milliseconds, int Guests, int Errors) Measure(
        string data,
        bool crowded,
        int settleFrames,
        int frames
    )
    {
        using var life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = data,
                StartScene = crowded ? Crowded : Usual,
                ExtraScenes = Register,
            }
        );
        var host = new HeadlessHost(life);
        void Frame() => host.Frame();
        for (
            var i = 0;
            i < ReadyFrames || (ReceptionManager.Instance is null && i < ReadyWithin);
            i++
        )
            Frame();
        // The desk reads its queue places from the configuration, which the boot loads after the scene is built.
        if (crowded && ReceptionManager.Instance is { } desk)
            desk.OnAddPersonReception(RemoteConfig.Current.ReceptionQueueSize * Crowd);
        Report.Progress(
            $"  {(crowded ? "crowded" : "usual")} floor: {RemoteConfig.Current.ReceptionQueueSize} queue places, {GlobalValues.tables.Count} tables"
        );
        for (var i = 0; i < settleFrames; i++)
            Frame();
        var times = new List<double>(frames);
        var guests = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            guests.Add(GlobalValues.customers.Count + GlobalValues.vipCustomers.Count);
            var start = Stopwatch.GetTimestamp();
            Frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        life.Shutdown();
        return (
            new FrameTimes(times).Median,
            (int)new FrameTimes(guests).Median,
            life.World.ErrorCount
        );
    }

    public static void Register(World world)
    {
        world.RegisterScene(Usual, static _ => Build(crowded: false));
        world.RegisterScene(Crowded, static _ => Build(crowded: true));
    }

    private static void Build(bool crowded)
    {
        BootScene.EnsureConfiguration();
        // A player past the first lessons: the lessons hold guests back until each step is done.
        TutorialPrefs.IsTutorial = false;
        var plan = Plan(crowded);
        RestaurantBuilder.Build(plan);
        if (crowded)
            AddSpawners(plan);
    }

    /// <summary>
    /// Guests arrive one at a time at each spawner: four times the places fill only with four times the arrivals. The
    /// extra ones are bare spawners beside the plan's: a plan's spawner also holds the floor's one restore record,
    /// which a second copy would give up together with its spawner.
    /// </summary>
    private static void AddSpawners(RestaurantPlan plan)
    {
        var made = 0;
        foreach (var spawner in plan.Buildings.Where(b => b.Kind == PlanBuilding.Spawner).ToList())
        {
            for (var copy = 1; copy < Crowd; copy++)
            {
                var entity = new Entity($"Crowd spawner {++made}");
                entity.Transform.LocalPosition = new Vector3(
                    spawner.X + SpawnerSpacing * (copy - Crowd / 2f),
                    0f,
                    spawner.Z
                );
                entity.Add(new CustomerSpawner { Cooldown = SpawnCooldown });
            }
        }
    }

    /// <summary>The plan of either floor, checked as a shipped plan is.</summary>
    public static RestaurantPlan Plan(bool crowded)
    {
        var plan = RestaurantPlan.Load(Source);
        plan.Scene = crowded ? Crowded : Usual;
        foreach (var building in plan.Buildings)
        {
            // Staff posts must be bought; everything else opens built, as in a fully built restaurant.
            if (PlanBuilding.StaffPosts.Contains(building.Kind))
                continue;
            building.Levels = [];
            building.Cost = 0f;
            building.Requires = [];
        }

        if (crowded)
            Widen(plan);
        plan.Check(plan.Scene);
        return plan;
    }

    /// <summary>
    /// Moves everything right by the widening and lays three more copies of the tables in the new space to the left.
    /// </summary>
    private static void Widen(RestaurantPlan plan)
    {
        plan.Width += Widening;
        plan.DoorX += Widening;
        plan.Player.X += Widening;
        foreach (var zone in plan.Zones)
            zone.X += Widening;
        plan.Zones.Insert(
            0,
            new FloorZone
            {
                Floor = "Planks",
                X = 0f,
                Z = 0f,
                Width = Widening,
                Depth = plan.Depth,
            }
        );
        foreach (var prop in plan.Props)
            prop.X += Widening;
        var tables = new List<PlanBuilding>();
        foreach (var building in plan.Buildings)
        {
            building.X += Widening;
            if (building.Kind == PlanBuilding.Table)
                tables.Add(building);
        }

        var next = plan.Buildings.Count(b => b.Kind == PlanBuilding.Table);
        for (var copy = 1; copy < Crowd; copy++)
        {
            foreach (var table in tables)
            {
                plan.Buildings.Add(
                    new PlanBuilding
                    {
                        Id = $"table_{next++}",
                        Kind = PlanBuilding.Table,
                        X = table.X - PairWidth * copy,
                        Z = table.Z,
                        Yaw = table.Yaw,
                    }
                );
            }
        }

        var back = plan.BackWall;
        while (back.Count * 2f + 2f <= plan.Width + 0.01f)
            back.Insert(0, "Plain");
    }
}
