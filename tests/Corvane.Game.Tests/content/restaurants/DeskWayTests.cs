using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Restaurants;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// The player's way from the tables to the desk's serving zone, in every finished restaurant with every place of the
/// queue taken: a walk that keeps a margin to either side, and nearly as straight as the crow flies.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DeskWayTests : IDisposable
{
    // Room to spare beside the player, both sides together: a gap he fits only sideways is no way in.
    private const float Margin = 0.4f;

    // A walk this much longer than the straight line, and a step or two round a chair, is a way round the desk's end,
    // the shelf or the queue.
    private const float MostDetour = 1.25f;
    private const float RoundAChair = 1f;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Theory]
    [MemberData(nameof(Map0Life.Restaurants), MemberType = typeof(Map0Life))]
    public void FromEveryTableThePlayerWalksStraightIntoTheDesksZonePastAFullQueue(string scene)
    {
        var world = _life.World;
        GameContent.Install(world);
        RestaurantContentTests.SaveAllAtTop(RestaurantPlan.Load(scene.ToLowerInvariant()));
        world.LoadScene(scene);
        for (var i = 0; i < 30; i++)
            world.Step(Map0Floor.Frame);
        var desk = world.FindAll<ReceptionManager>(includeInactive: true).Single();
        var player = world.Find<MainCharacterController>()!;
        var playerRadius = player.Entity.Get<CapsuleCollider>()!.Radius;
        var guestRadius = CustomerPrefabs.Build(null, 0).Get<CapsuleCollider>()!.Radius;

        // Nobody walks through the shelf: its counters are in the way like any furniture.
        var surface = NavSurface.Of(world);
        surface.Rebuild();
        Assert.False(
            surface.IsWalkable(desk.FoodShelf.Transform.Position),
            "the shelf is walked through"
        );

        // A guest stands at every place of every row.
        var queue = new Entity("full queue");
        for (var row = 0; row < desk.PointTransforms.Count; row++)
        {
            for (var place = 0; place < RemoteConfig.Current.ReceptionQueueSize; place++)
            {
                var guest = new Entity($"guest {row}.{place}", queue);
                guest.Transform.Position = desk.PointTransforms[row].Position + desk.Step * place;
                guest.Add(
                    new NavObstacle { Size = new Vector3(2f * guestRadius, 1f, 2f * guestRadius) }
                );
            }
        }

        world.Step(Map0Floor.Frame);
        surface.AgentRadius = playerRadius + Margin / 2f;
        var zone = desk.ReceiptionTrigger!.Get<BoxCollider>()!.Bounds;
        var corners = new List<Vector3>();
        var problems = new List<string>();
        foreach (var table in world.FindAll<TableObject>())
        {
            foreach (var stand in table.CleaningTriggers)
            {
                var from = stand.Transform.Position;
                surface.FindPath(from, desk.ReceiptionTrigger.Transform.Position, corners);
                var walk = WalkIn(corners, zone);
                var straight = Distance(zone, from);
                Console.WriteLine(
                    $"{scene} {table.Transform.Parent?.Entity.Name} {from} walk {walk:0.0} straight {straight:0.0} ratio {walk / straight:0.00}"
                );
                if (walk is null)
                    problems.Add($"{from}: no way in");
                else if (walk > straight * MostDetour + RoundAChair)
                    problems.Add($"{from}: a walk of {walk:0.0} m for {straight:0.0} m");
            }
        }

        Assert.Empty(problems);
    }

    // How far a path goes before it steps into the zone, or none when it never does.
    private static float? WalkIn(List<Vector3> corners, Aabb zone)
    {
        const float Step = 0.05f;
        var walked = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            var leg = Flat(corners[i] - corners[i - 1]);
            var length = leg.Length();
            for (var along = 0f; along < length; along += Step)
            {
                var at = Flat(corners[i - 1]) + leg * (along / length);
                if (Distance(zone, new Vector3(at.X, 0f, at.Y)) <= 0f)
                    return walked + along;
            }

            walked += length;
        }

        return corners.Count > 0 && Distance(zone, corners[^1]) <= 0f ? walked : null;
    }

    // As the crow flies from a point to the nearest edge of the zone's floor.
    private static float Distance(Aabb zone, Vector3 point)
    {
        var dx = MathF.Max(0f, MathF.Max(zone.Min.X - point.X, point.X - zone.Max.X));
        var dz = MathF.Max(0f, MathF.Max(zone.Min.Z - point.Z, point.Z - zone.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
