/*
 * Places the pet and its claim pad in a restaurant and builds the pet's body, components and
 * animations. Build picks two free spots from the booster grid, blocks them, makes the pet at the
 * first and moves a BoosterPetArea to the second. Pet creates a root that carries navigation and,
 * beneath it, a display whose parts are animated. The clips address those parts by entity name, so
 * a renamed part must be renamed in the clips too. The grid must already be filled when Build
 * runs, because its spot states are both read and changed.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Restaurants;
using Corvane.Engine.Animation;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using P = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// The cash-collecting pet: a round little dog with a gold collar that rests beside the door, and its claim pad.
/// Its animator plays "Idle" (tail wagging), "Run" (legs going) and "Money" (a happy hop).
/// </summary>
public static class PetPrefabs
{
    /// <summary>
    /// Also wider than the body's half length of 0.23.
    /// </summary>
    private const float AgentRadius = 0.25f;
    /// <summary>
    /// Distance from z = 0 into the room of the point from which the nearest rest spot is measured.
    /// </summary>
    private const float RestInside = 1.3f;
    /// <summary>
    /// Half width of the strip kept open in front of the door. A spot exactly 1.5 to the side still
    /// counts as outside it.
    /// </summary>
    private const float GuestWay = 1.5f;
    /// <summary>
    /// Sideways step from the door point, used only when no free spot lies outside the guests'
    /// strip.
    /// </summary>
    private const float RestBesideDoor = 2.4f;
    private const float PadBesidePet = 1.6f;

    /// <summary>
    /// Builds the pet and its claim area in a restaurant: the pet rests on the free booster spot nearest the door, off
    /// the guests' way in, and its pad lies on the free spot next to it; both spots are kept from floor boosters.
    /// </summary>
    public static BoosterPetArea Build(Entity root, RestaurantPlan plan, BoosterRegionManager grid)
    {
        var door = new Vector3(plan.DoorX, 0f, RestInside);
        var free = grid
            .PossiblePoints.SelectMany(c => c.rows)
            .Where(s => s.state == BoosterNodeState.Available)
            .ToList();
        // Squared distance gives the same order as distance. On a tie the spot that comes first in
        // the grid wins, since OrderBy is stable; with no candidate the result is null.
        var restSpot = free.Where(s => MathF.Abs(s.position.X - plan.DoorX) >= GuestWay)
            .OrderBy(s => Vector3.DistanceSquared(s.position, door))
            .FirstOrDefault();
        var rest = restSpot?.position ?? door + new Vector3(RestBesideDoor, 0f, 0f);
        // The rest spot is still in the list and would win at distance zero, so it is left out by
        // reference.
        var padSpot = free.Where(s =>
                s != restSpot && MathF.Abs(s.position.X - plan.DoorX) >= GuestWay
            )
            .OrderBy(s => Vector3.DistanceSquared(s.position, rest))
            .FirstOrDefault();
        // With no usable spot at all, the pet rests at DoorX + 2.4 and the pad lies at DoorX + 4,
        // both at z = 1.3. With just one, the pet takes it and the pad goes 1.6 beside it.
        var padAt = padSpot?.position ?? rest + new Vector3(PadBesidePet, 0f, 0f);
        // Blocking waits until both choices are made. BoosterGridReach looks only at available
        // spots, so it passes over these two and leaves them out of its counts.
        if (restSpot is not null)
            restSpot.state = BoosterNodeState.Blocked;
        if (padSpot is not null)
            padSpot.state = BoosterNodeState.Blocked;

        var pet = Pet(root, rest);
        var area = BoosterAreaPrefabs.Build(
            new BoosterPetArea
            {
                _petBase = pet,
                _boosterTimer = BoosterAreaPrefabs.PetTimer,
                _popUpReference = BoosterAreaPrefabs.PetPopupKey,
            },
            label: false,
            parent: root
        );
        // Build leaves the area at its parent's origin. Moving the root carries the trigger, pad
        // and model holder along.
        area.Transform.Position = padAt;
        // Relies on the entity name given in BoosterAreaPrefabs.Build: First throws if no direct
        // child is called "Pad".
        area._holder = area.Transform.Children.First(c => c.Entity.Name == "Pad").Entity;
        return area;
    }

    /// <summary>The pet at its rest spot, facing the room.</summary>
    public static PetBase Pet(Entity? parent, Vector3 rest)
    {
        var root = new Entity("Pet", parent);
        root.Transform.Position = rest;
        root.Add(
            new NavAgent
            {
                Speed = 6f,
                Radius = AgentRadius,
                AngularSpeed = 720f,
            }
        );
        root.Add(new AgentMover());
        // Visible parts hang under their own entity, so a hop in a clip lifts the body while the
        // root with the agent stays on the floor.
        var display = new Entity("Display", root);
        var body = new Entity("Body", display);
        body.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        body.Add(new MeshRenderer { Mesh = ModelCache.Get("Pet body", BodyMesh) });
        var head = new Entity("Head", body);
        head.Transform.LocalPosition = new Vector3(0f, 0.16f, 0.22f);
        head.Add(new MeshRenderer { Mesh = ModelCache.Get("Pet head", HeadMesh) });
        var tail = new Entity("Tail", body);
        tail.Transform.LocalPosition = new Vector3(0f, 0.08f, -0.24f);
        tail.Add(new MeshRenderer { Mesh = ModelCache.Get("Pet tail", TailMesh) });
        // Hips sit at height 0.2, which is the body's 0.3 less 0.1, and the paws reach 0.165 below
        // them, ending 0.035 above the floor. One mesh key serves all four legs.
        foreach (
            var (name, x, z) in new[]
            {
                ("LegFL", -0.1f, 0.13f),
                ("LegFR", 0.1f, 0.13f),
                ("LegBL", -0.1f, -0.13f),
                ("LegBR", 0.1f, -0.13f),
            }
        )
        {
            var leg = new Entity(name, body);
            leg.Transform.LocalPosition = new Vector3(x, -0.1f, z);
            leg.Add(new MeshRenderer { Mesh = ModelCache.Get("Pet leg", LegMesh) });
        }

        // The movement script and the pet share this one animator, so it has to exist before
        // either is made.
        var animator = display.Add(new Animator(Controller()));
        var movement = root.Add(new MovementScript { Animator = animator });
        return root.Add(
            new PetBase
            {
                _movementScript = movement,
                _animator = animator,
                _petDisplay = display,
            }
        );
    }

    /// <summary>
    /// Each call makes a new controller, while the static clips are shared between pets.
    /// </summary>
    private static AnimatorController Controller() =>
        new AnimatorController("Pet")
            .Bool("IsMoving")
            .State(AnimationNamePet.Idle, Idle)
            .State(AnimationNamePet.Run, Run)
            .State(AnimationNamePet.Money, Money);

    /// <summary>
    /// The tail swings 50 degrees between its two keys, and the second key falls at half the loop.
    /// </summary>
    private static readonly AnimationClip Idle = new AnimationClip("Pet idle", 0.6f, loop: true)
        .Rotate("Tail", (0f, new Vector3(-30f, 0f, -25f)), (0.3f, new Vector3(-30f, 0f, 25f)))
        .Rotate("Head", (0f, new Vector3(0f, 0f, -4f)), (0.3f, new Vector3(0f, 0f, 4f)))
        .Offset("Body", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0.01f, 0f)));

    /// <summary>
    /// Diagonal legs move together: LegFL and LegBR go from 40 to -40 while the other two do the
    /// opposite, which makes a trot. The body rises 0.05 midway between the leg keys, as the legs
    /// pass upright. The tail has a single key, a fixed pose.
    /// </summary>
    private static readonly AnimationClip Run = new AnimationClip("Pet run", 0.36f, loop: true)
        .Rotate("LegFL", (0f, new Vector3(40f, 0f, 0f)), (0.18f, new Vector3(-40f, 0f, 0f)))
        .Rotate("LegBR", (0f, new Vector3(40f, 0f, 0f)), (0.18f, new Vector3(-40f, 0f, 0f)))
        .Rotate("LegFR", (0f, new Vector3(-40f, 0f, 0f)), (0.18f, new Vector3(40f, 0f, 0f)))
        .Rotate("LegBL", (0f, new Vector3(-40f, 0f, 0f)), (0.18f, new Vector3(40f, 0f, 0f)))
        .Rotate("Tail", (0f, new Vector3(-50f, 0f, 0f)))
        .Offset(
            "Body",
            (0f, Vector3.Zero),
            (0.09f, new Vector3(0f, 0.05f, 0f)),
            (0.18f, Vector3.Zero)
        );

    /// <summary>
    /// The body is back at zero at 0.5, the clip's full length, so the hop repeats without a jump.
    /// The tail sweeps 80 degrees in 0.12 seconds, about four times as fast as in Idle.
    /// </summary>
    private static readonly AnimationClip Money = new AnimationClip("Pet money", 0.5f, loop: true)
        .Offset(
            "Body",
            (0f, Vector3.Zero),
            (0.25f, new Vector3(0f, 0.22f, 0f)),
            (0.5f, Vector3.Zero)
        )
        .Rotate("Head", (0f, new Vector3(-20f, 0f, 0f)))
        .Rotate(
            "Tail",
            (0f, new Vector3(-40f, 0f, -40f)),
            (0.12f, new Vector3(-40f, 0f, 40f)),
            (0.25f, new Vector3(-40f, 0f, -40f))
        );

    private static MeshBuilder BodyMesh() =>
        Shapes
            .RoundedBox(new Vector3(0.3f, 0.24f, 0.46f), 0.11f, P.WoodLight, 3)
            .Add(
                Shapes
                    .Torus(0.1f, 0.025f, P.Gold, 12, 5)
                    .Rotate(70f, 0f, 0f)
                    .Translate(0f, 0.1f, 0.2f)
            );

    /// <summary>
    /// The origin is the neck joint, not the skull's centre, so clip rotations nod the head about
    /// the neck.
    /// </summary>
    private static MeshBuilder HeadMesh()
    {
        var head = Shapes
            .RoundedBox(new Vector3(0.26f, 0.24f, 0.24f), 0.1f, P.WoodLight, 3)
            .Translate(0f, 0.08f, 0.04f);
        head.Add(
            Shapes
                .RoundedBox(new Vector3(0.14f, 0.1f, 0.12f), 0.04f, P.Cream, 2)
                .Translate(0f, 0.03f, 0.17f)
        );
        head.Add(Shapes.Sphere(0.03f, P.Ink).Translate(0f, 0.07f, 0.235f));
        // The sign of x mirrors eye and ear: 0.065 tilts the ear 19.5 degrees at x = 0.104. Its
        // centre is level with the skull's top at 0.2, so half of it is sunk in.
        foreach (var x in new[] { -0.065f, 0.065f })
        {
            head.Add(Shapes.Sphere(0.022f, P.Ink).Translate(x, 0.12f, 0.16f));
            head.Add(
                Shapes
                    .RoundedBox(new Vector3(0.07f, 0.12f, 0.04f), 0.02f, P.WoodDark, 2)
                    .Rotate(0f, 0f, x * 300f)
                    .Translate(x * 1.6f, 0.2f, -0.02f)
            );
        }

        return head;
    }

    private static MeshBuilder TailMesh() =>
        Shapes.Cylinder(0.03f, 0.18f, P.WoodDark, 8, 0.01f, 0.015f).Rotate(-120f, 0f, 0f);

    /// <summary>
    /// The leg hangs down from its origin, so a rotation swings it from the hip.
    /// </summary>
    private static MeshBuilder LegMesh() =>
        Shapes
            .Cylinder(0.04f, 0.12f, P.WoodLight, 8, 0.01f)
            .Translate(0f, -0.12f, 0f)
            .Add(Shapes.Sphere(0.045f, P.Cream).Translate(0f, -0.12f, 0.01f));
}
