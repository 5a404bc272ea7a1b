/*
 * Holds the table of vehicles and turns an id into a shared mesh or a scene entity. Model and
 * Build use the id as a position in All, so an entry's Id must equal its place in the list. Build
 * pairs the mesh with a RiderSeat, which later lifts the body and sets its pose. The private
 * builders assemble each model from simple shapes around the origin, with y = 0 as the floor, and
 * share Wheel and Bar for the round and the long parts.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using P = Corvane.Content.Models.Palette;

namespace Corvane.Content.Models.Vehicles;

/// <summary>
/// The ten vehicles of the speed booster, each a toy in its own colours, with how it is ridden: three on a deck
/// standing, four on a saddle, three sitting low. The player's forward is +z; the seat is where the body's centre goes.
/// </summary>
public static class VehicleModels
{
    /// <summary>One vehicle: its name, the way it is ridden, the seat, its colour and its model.</summary>
    public sealed record Vehicle(
        int Id,
        string Name,
        RidePose Pose,
        Vector3 Seat,
        Rgba Colour,
        Func<MeshBuilder> Build
    );

    /// <summary>The vehicles by id.</summary>
    public static IReadOnlyList<Vehicle> All { get; } =
    [
        new(0, "Kick scooter", RidePose.Stand, new(0f, 0.12f, 0f), P.Red, KickScooter),
        new(1, "Skateboard", RidePose.Stand, new(0f, 0.12f, 0f), P.Orange, Skateboard),
        new(2, "Hover disc", RidePose.Stand, new(0f, 0.22f, 0f), P.Blue, HoverDisc),
        new(3, "Bicycle", RidePose.Seat, new(0f, 0.22f, -0.08f), P.Cash, Bicycle),
        new(4, "Motor scooter", RidePose.Seat, new(0f, 0.2f, -0.1f), P.Violet, MotorScooter),
        new(5, "Tricycle", RidePose.Seat, new(0f, 0.18f, -0.12f), P.Gold, Tricycle),
        new(6, "Unicycle", RidePose.Seat, new(0f, 0.34f, 0f), P.Red, Unicycle),
        new(7, "Go-kart", RidePose.Low, new(0f, -0.05f, -0.1f), P.Orange, GoKart),
        new(8, "Delivery cart", RidePose.Low, new(0f, 0.05f, -0.15f), P.Blue, DeliveryCart),
        new(9, "Rocket sled", RidePose.Low, new(0f, 0.08f, -0.05f), P.Violet, RocketSled),
    ];

    /// <summary>The model of a vehicle, built once.</summary>
    public static Mesh Model(int id)
    {
        // Ids outside the table fall to the nearest end: -1 gives the kick scooter and 12 the
        // rocket sled.
        var vehicle = All[Math.Clamp(id, 0, All.Count - 1)];
        // The key uses the clamped vehicle's Id, so an out-of-range id shares the cached mesh of
        // the vehicle it falls to. Two entries with the same Id would share one mesh.
        return ModelCache.Get($"Vehicle {vehicle.Id}", vehicle.Build);
    }

    /// <summary>A vehicle under a parent, with its rider's seat.</summary>
    public static Entity Build(Entity? parent, int id)
    {
        // The same clamp as in Model, so the name, pose and seat belong to the vehicle whose mesh
        // is shown.
        var vehicle = All[Math.Clamp(id, 0, All.Count - 1)];
        var entity = new Entity(vehicle.Name, parent);
        entity.Add(new MeshRenderer { Mesh = Model(id) });
        // RiderSeat searches the other children of this entity's parent for the body, so the
        // vehicle must hang beside the body. Without a parent it leaves the rider alone.
        entity.Add(new RiderSeat { Pose = vehicle.Pose, Seat = vehicle.Seat });
        return entity;
    }

    /// <summary>
    /// Cylinders stand on y = 0, so each is first lowered by half its width to centre it, then
    /// turned 90 degrees about z to lay the axle along x, and only then moved; at is therefore the
    /// wheel's centre. The hub is a tenth wider than the tyre and shows on both sides: for a width
    /// of 0.1 it sticks out 0.005 each way.
    /// </summary>
    private static MeshBuilder Wheel(float radius, float width, Vector3 at, Rgba hub) =>
        new MeshBuilder()
            .Add(Shapes.Cylinder(radius, width, P.Ink, 14, 0.02f).Translate(0f, -width / 2f, 0f))
            .Add(
                Shapes
                    .Cylinder(radius * 0.45f, width * 1.1f, hub, 10)
                    .Translate(0f, -width * 0.55f, 0f)
            )
            .Rotate(0f, 0f, 90f)
            .Translate(at);

    /// <summary>
    /// A round bar between two points. It makes an upright cylinder as long as the distance, turns
    /// +y onto the direction and moves its foot to from. The points must differ, since a zero
    /// direction cannot be normalized.
    /// </summary>
    private static MeshBuilder Bar(Vector3 from, Vector3 to, float radius, Rgba colour)
    {
        var length = Vector3.Distance(from, to);
        var bar = Shapes.Cylinder(radius, length, colour, 8);
        var direction = Vector3.Normalize(to - from);
        // Perpendicular to both +y and the bar, hence the axis to turn about. A handlebar running
        // toward +x gives the axis (0, 0, -1) and an angle of 90 degrees.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Rounding can push the dot product just past 1 or -1, where Acos returns NaN; the clamp
        // prevents that.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        // A vertical bar has a cross product of about zero, which gives no usable axis. Pointing
        // up it needs no turn, as with the posts of the delivery cart; pointing down it takes a
        // half turn about x.
        var rotation =
            axis.LengthSquared() < 1e-8f
                ? (direction.Y < 0f ? Matrix4x4.CreateRotationX(MathF.PI) : Matrix4x4.Identity)
                : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        // With row vectors the left matrix applies first: the bar turns about its foot at the
        // origin, then moves. The other order would swing it away from from.
        return bar.Transform(rotation * Matrix4x4.CreateTranslation(from));
    }

    /// <summary>
    /// The deck is 0.05 thick around y = 0.1, so its top is at 0.125, just above the seat height of
    /// 0.12 in the table. Changing the deck's height means changing the seat too.
    /// </summary>
    private static MeshBuilder KickScooter()
    {
        var deck = Shapes
            .RoundedBox(new(0.2f, 0.05f, 0.7f), 0.02f, P.Red, 2)
            .Translate(0f, 0.1f, 0f);
        // The wheel centres are as high as their radius, 0.07, which rests them on the floor.
        return deck.Add(Wheel(0.07f, 0.05f, new(0f, 0.07f, 0.34f), P.Steel))
            .Add(Wheel(0.07f, 0.05f, new(0f, 0.07f, -0.34f), P.Steel))
            .Add(Bar(new(0f, 0.1f, 0.36f), new(0f, 0.85f, 0.3f), 0.022f, P.Steel))
            .Add(Bar(new(-0.18f, 0.85f, 0.3f), new(0.18f, 0.85f, 0.3f), 0.02f, P.Ink));
    }

    private static MeshBuilder Skateboard()
    {
        var deck = Shapes
            .RoundedBox(new(0.26f, 0.04f, 0.8f), 0.02f, P.Orange, 2)
            .Translate(0f, 0.1f, 0f);
        // Add changes deck itself, so its result can be dropped here. The strip spans 0.12 to 0.13
        // and lies right on the deck's top at 0.12.
        deck.Add(
            Shapes.RoundedBox(new(0.2f, 0.01f, 0.5f), 0.005f, P.Ink).Translate(0f, 0.125f, 0f)
        );
        // Four wheels, one for each pairing of z and x. At x = 0.1 and a width of 0.04 the tyres
        // end at 0.12, inside the deck's half width of 0.13.
        foreach (var z in new[] { 0.28f, -0.28f })
        foreach (var x in new[] { 0.1f, -0.1f })
            deck.Add(Wheel(0.04f, 0.04f, new(x, 0.045f, z), P.Gold));
        return deck;
    }

    /// <summary>
    /// Nothing here reaches y = 0. The disc spans 0.16 to 0.24 with the steel ring at its middle
    /// height, and the glass plate below ends at 0.10, leaving a gap of 0.06 that makes it float.
    /// </summary>
    private static MeshBuilder HoverDisc()
    {
        var disc = Shapes.Cylinder(0.42f, 0.08f, P.Blue, 20, 0.03f).Translate(0f, 0.16f, 0f);
        disc.Add(Shapes.Torus(0.42f, 0.035f, P.Steel, 20, 8).Translate(0f, 0.2f, 0f));
        disc.Add(Shapes.Cylinder(0.3f, 0.02f, P.Glass, 16).Translate(0f, 0.08f, 0f));
        return disc;
    }

    /// <summary>
    /// The frame bars meet because they repeat the same end points: the rear hub (0, 0.22, -0.42),
    /// the saddle joint (0, 0.55, -0.1) and the low joint (0, 0.25, 0). Moving a wheel or a joint
    /// means editing every bar that ends there.
    /// </summary>
    private static MeshBuilder Bicycle()
    {
        var bike = new MeshBuilder()
            .Add(Wheel(0.22f, 0.04f, new(0f, 0.22f, 0.42f), P.Steel))
            .Add(Wheel(0.22f, 0.04f, new(0f, 0.22f, -0.42f), P.Steel))
            .Add(Bar(new(0f, 0.22f, -0.42f), new(0f, 0.55f, -0.1f), 0.025f, P.Cash))
            .Add(Bar(new(0f, 0.55f, -0.1f), new(0f, 0.58f, 0.3f), 0.025f, P.Cash))
            .Add(Bar(new(0f, 0.22f, 0.42f), new(0f, 0.8f, 0.32f), 0.025f, P.Cash))
            .Add(Bar(new(0f, 0.22f, -0.42f), new(0f, 0.25f, 0f), 0.022f, P.Cash))
            .Add(Bar(new(0f, 0.25f, 0f), new(0f, 0.55f, -0.1f), 0.022f, P.Cash))
            .Add(Bar(new(-0.22f, 0.8f, 0.3f), new(0.22f, 0.8f, 0.3f), 0.02f, P.Ink));
        bike.Add(
            Shapes.RoundedBox(new(0.14f, 0.05f, 0.22f), 0.02f, P.Ink, 2).Translate(0f, 0.6f, -0.12f)
        );
        return bike;
    }

    private static MeshBuilder MotorScooter()
    {
        var body = Shapes
            .RoundedBox(new(0.34f, 0.28f, 0.7f), 0.1f, P.Violet, 2)
            .Translate(0f, 0.3f, -0.1f);
        // The body's top is at 0.44 and the cushion spans 0.44 to 0.52, so it sits flush on it.
        body.Add(
            Shapes.RoundedBox(new(0.3f, 0.08f, 0.34f), 0.04f, P.Ink, 2).Translate(0f, 0.48f, -0.16f)
        );
        body.Add(
            Shapes.RoundedBox(new(0.3f, 0.5f, 0.1f), 0.04f, P.Violet, 2).Translate(0f, 0.5f, 0.3f)
        );
        body.Add(Bar(new(-0.24f, 0.82f, 0.3f), new(0.24f, 0.82f, 0.3f), 0.022f, P.Ink));
        // The front shield's face is at z = 0.35 and the lamp spans 0.31 to 0.43, so its back is
        // sunk into the shield and no gap shows.
        body.Add(Shapes.Sphere(0.06f, P.LampGlow).Translate(0f, 0.7f, 0.37f));
        body.Add(Wheel(0.13f, 0.08f, new(0f, 0.13f, 0.38f), P.Steel));
        body.Add(Wheel(0.13f, 0.08f, new(0f, 0.13f, -0.4f), P.Steel));
        return body;
    }

    /// <summary>
    /// The front wheel is larger than the rear pair, 0.2 against 0.12, and each is centred at its
    /// own radius so that all three touch the floor. The first bar is the rear axle and ends at the
    /// two rear wheel centres.
    /// </summary>
    private static MeshBuilder Tricycle()
    {
        var trike = new MeshBuilder()
            .Add(Wheel(0.2f, 0.04f, new(0f, 0.2f, 0.36f), P.Steel))
            .Add(Wheel(0.12f, 0.04f, new(0.22f, 0.12f, -0.3f), P.Steel))
            .Add(Wheel(0.12f, 0.04f, new(-0.22f, 0.12f, -0.3f), P.Steel))
            .Add(Bar(new(-0.22f, 0.12f, -0.3f), new(0.22f, 0.12f, -0.3f), 0.025f, P.Gold))
            .Add(Bar(new(0f, 0.12f, -0.3f), new(0f, 0.5f, 0.3f), 0.03f, P.Gold))
            .Add(Bar(new(0f, 0.2f, 0.36f), new(0f, 0.75f, 0.3f), 0.025f, P.Gold))
            .Add(Bar(new(-0.2f, 0.75f, 0.3f), new(0.2f, 0.75f, 0.3f), 0.02f, P.Ink));
        trike.Add(
            Shapes.RoundedBox(new(0.2f, 0.06f, 0.22f), 0.03f, P.Red, 2).Translate(0f, 0.52f, -0.12f)
        );
        trike.Add(
            Shapes
                .RoundedBox(new(0.4f, 0.14f, 0.2f), 0.03f, P.WoodLight, 2)
                .Translate(0f, 0.22f, -0.38f)
        );
        return trike;
    }

    /// <summary>
    /// The seat in the table, 0.34, is the highest of all, to match the saddle at 0.72.
    /// </summary>
    private static MeshBuilder Unicycle()
    {
        var cycle = new MeshBuilder()
            .Add(Wheel(0.24f, 0.05f, new(0f, 0.24f, 0f), P.Gold))
            .Add(Bar(new(0f, 0.24f, 0f), new(0f, 0.7f, -0.02f), 0.028f, P.Red));
        cycle.Add(
            Shapes
                .RoundedBox(new(0.14f, 0.06f, 0.26f), 0.03f, P.Ink, 2)
                .Translate(0f, 0.72f, -0.02f)
        );
        // The pedal bar runs through the wheel's centre; being 0.2 wide against a hub of 0.055, it
        // shows about 0.07 on each side.
        cycle.Add(Shapes.Box(new(0.2f, 0.02f, 0.04f), P.Steel).Translate(0f, 0.24f, 0f));
        return cycle;
    }

    private static MeshBuilder GoKart()
    {
        var kart = Shapes
            .RoundedBox(new(0.62f, 0.12f, 1f), 0.05f, P.Orange, 2)
            .Translate(0f, 0.14f, 0f);
        kart.Add(
            Shapes.RoundedBox(new(0.4f, 0.28f, 0.1f), 0.04f, P.Ink, 2).Translate(0f, 0.32f, -0.28f)
        );
        kart.Add(
            Shapes
                .RoundedBox(new(0.5f, 0.12f, 0.26f), 0.05f, P.Orange, 2)
                .Translate(0f, 0.24f, 0.38f)
        );
        kart.Add(Bar(new(0f, 0.2f, 0.3f), new(0f, 0.42f, 0.18f), 0.02f, P.Ink));
        // The ring is tilted about its own centre before it moves to the top of the steering
        // column; turning it afterwards would swing it round the origin.
        kart.Add(
            Shapes.Torus(0.1f, 0.018f, P.Ink, 12, 6).Rotate(62f, 0f, 0f).Translate(0f, 0.44f, 0.17f)
        );
        // The tyres reach from 0.28 to 0.38 in x while the chassis ends at 0.31, so they stand out
        // at the sides.
        foreach (var z in new[] { 0.36f, -0.36f })
        foreach (var x in new[] { 0.33f, -0.33f })
            kart.Add(Wheel(0.1f, 0.1f, new(x, 0.1f, z), P.Steel));
        return kart;
    }

    private static MeshBuilder DeliveryCart()
    {
        var cart = Shapes
            .RoundedBox(new(0.6f, 0.34f, 0.8f), 0.04f, P.Blue, 2)
            .Translate(0f, 0.32f, -0.05f);
        cart.Add(
            Shapes.RoundedBox(new(0.5f, 0.05f, 0.7f), 0.02f, P.Cream).Translate(0f, 0.5f, -0.05f)
        );
        // Two posts and a cross bar form the front frame; the cross bar reuses the tops of the
        // posts as its ends.
        cart.Add(Bar(new(-0.28f, 0.5f, 0.35f), new(-0.28f, 0.78f, 0.35f), 0.02f, P.Steel));
        cart.Add(Bar(new(0.28f, 0.5f, 0.35f), new(0.28f, 0.78f, 0.35f), 0.02f, P.Steel));
        cart.Add(Bar(new(-0.28f, 0.78f, 0.35f), new(0.28f, 0.78f, 0.35f), 0.02f, P.Steel));
        cart.Add(
            Shapes
                .RoundedBox(new(0.24f, 0.2f, 0.24f), 0.03f, P.WoodLight, 2)
                .Translate(0f, 0.58f, -0.3f)
        );
        // The body is centred at z = -0.05, so the wheels sit at 0.28 and -0.38, each 0.33 from
        // that centre.
        foreach (var z in new[] { 0.28f, -0.38f })
        foreach (var x in new[] { 0.26f, -0.26f })
            cart.Add(Wheel(0.09f, 0.06f, new(x, 0.09f, z), P.Gold));
        return cart;
    }

    /// <summary>
    /// Runs on two bars instead of wheels. The orange cone at the back and the red nose are turned
    /// by opposite angles, -90 and 90, so they point away from each other along z.
    /// </summary>
    private static MeshBuilder RocketSled()
    {
        var sled = Shapes
            .RoundedBox(new(0.5f, 0.14f, 0.9f), 0.06f, P.Violet, 2)
            .Translate(0f, 0.26f, 0f);
        sled.Add(
            Shapes
                .Cylinder(0.12f, 0.4f, P.Steel, 12, 0.02f)
                .Rotate(90f, 0f, 0f)
                .Translate(0f, 0.32f, -0.45f)
        );
        sled.Add(
            Shapes.Cone(0.1f, 0.24f, P.Orange, 10).Rotate(-90f, 0f, 0f).Translate(0f, 0.32f, -0.5f)
        );
        sled.Add(
            Shapes.Cone(0.25f, 0.3f, P.Red, 12).Rotate(90f, 0f, 0f).Translate(0f, 0.26f, 0.45f)
        );
        foreach (var x in new[] { 0.22f, -0.22f })
            sled.Add(Bar(new(x, 0.04f, -0.4f), new(x, 0.04f, 0.45f), 0.025f, P.Gold));
        return sled;
    }
}
