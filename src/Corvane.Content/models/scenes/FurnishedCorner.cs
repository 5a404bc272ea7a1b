/*
 * Assembles a fixed scene as a tree of entities. Build checks the world, makes the root and passes
 * it to the Add methods, which hang their groups under it. Single models go through Place, static
 * surfaces are first merged with the help of At, and characters go through Person. The groups do
 * not read each other's entities, but their positions are set by hand in shared room coordinates,
 * x from 0 to Width and z from 0 to Depth, so moving a piece of furniture means moving what stands
 * on it.
 */
using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Models.Scenes;

/// <summary>
/// A furnished corner of a restaurant for looking at the models together: a planked dining floor and a tiled
/// kitchen, two full walls with windows, trim and pictures, low walls and the entrance on the camera's side, three
/// tables (one of each level) with chairs and seat markers, a kitchen, the reception, plants, lamps, the street and
/// a few people standing, seen by the game's camera.
/// </summary>
public static class FurnishedCorner
{
    /// <summary>Width of the room along x.</summary>
    public const float Width = 8f;

    /// <summary>Depth of the room along z.</summary>
    public const float Depth = 7f;

    /// <summary>Where the entrance stands along the front wall.</summary>
    public const float DoorX = 6.8f;

    /// <summary>The camera's Euler angles: looking down and across the room from the street corner.</summary>
    public static readonly Vector3 CameraAngles = new(45f, 36f, 0f);

    /// <summary>Builds the corner in the current world under one root entity and returns that root.</summary>
    public static Entity Build(World world)
    {
        // Entities are created without naming a world, so they land in the current one. The
        // argument serves only for this check, which stops the corner from being built into a
        // world the caller did not mean.
        if (World.Current != world)
            throw new InvalidOperationException(
                "The corner is built in the world running on this thread."
            );
        var root = new Entity("Furnished corner");
        AddShell(root);
        AddDining(root);
        AddKitchen(root);
        AddReception(root);
        AddDecor(root);
        AddPeople(root);
        AddCamera(root);
        return root;
    }

    private static Entity Place(
        Entity parent,
        string name,
        Mesh mesh,
        Vector3 position,
        float yaw = 0f
    )
    {
        // Position and yaw, in degrees about y, are relative to the parent, which is how chairs
        // get offsets from their table. The entity is returned so that callers can hang children
        // on it or change its renderer.
        var entity = new Entity(name, parent);
        entity.Transform.LocalPosition = position;
        entity.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        entity.Add(new MeshRenderer { Mesh = mesh });
        return entity;
    }

    /// <summary>
    /// The counterpart of Place for parts merged into a builder. System.Numerics transforms row
    /// vectors, so the left factor applies first: the part turns about its own origin and then
    /// moves. The other order would swing it round the room's origin. A yaw of 90 sends +x to -z,
    /// 180 sends it to -x and 270 to +z.
    /// </summary>
    private static Matrix4x4 At(Vector3 position, float yaw = 0f) =>
        Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    // Floors, walls and the street never move: they are batched into three meshes.
    private static void AddShell(Entity root)
    {
        // The planks cover z from 0 to 5. Behind them two fields of 8 by 4 tiles of 0.5, so 4 by 2
        // in size, fill the strip up to z = 7.
        var floor = new MeshBuilder()
            .Add(Floors.Planks(Width, 5f), At(Vector3.Zero))
            .Add(Floors.Tiles(8, 4, 0.5f), At(new Vector3(4f, 0f, 5f)))
            .Add(
                Floors.Tiles(8, 4, 0.5f, Rgba.Hex("#FFF3DF"), Rgba.Hex("#F2B8A0")),
                At(new Vector3(0f, 0f, 5f))
            );
        // Place has just added the renderer, so Get finds it and the null-forgiving operator
        // holds.
        Place(root, "Floor", floor.ToMesh("Corner floor"), Vector3.Zero)
            .Get<MeshRenderer>()!
            .CastsShadow = false;

        // The right wall runs from z = 7 towards 0, its starts stepping down 7, 5, 3, 1, and ends
        // with a segment of 1 to make up the odd depth. The front low walls run towards -x and
        // leave 0.86 free on both sides of DoorX: with the door at 6.8 the gap is 5.94 to 7.66.
        // Segment counts are fixed, so a change to Width or Depth needs this list reworked.
        var walls = new MeshBuilder()
            .Add(Walls.Segment(2f, WallFeature.Picture, 0), At(new Vector3(0f, 0f, Depth)))
            .Add(Walls.Segment(2f, WallFeature.Window), At(new Vector3(2f, 0f, Depth)))
            .Add(Walls.Segment(2f, WallFeature.Picture, 1), At(new Vector3(4f, 0f, Depth)))
            .Add(Walls.Segment(2f, WallFeature.Plain), At(new Vector3(6f, 0f, Depth)))
            .Add(Walls.Segment(2f, WallFeature.Plain), At(new Vector3(Width, 0f, Depth), 90f))
            .Add(Walls.Segment(2f, WallFeature.Window), At(new Vector3(Width, 0f, Depth - 2f), 90f))
            .Add(
                Walls.Segment(2f, WallFeature.Picture, 2),
                At(new Vector3(Width, 0f, Depth - 4f), 90f)
            )
            .Add(Walls.Segment(1f, WallFeature.Plain), At(new Vector3(Width, 0f, Depth - 6f), 90f))
            .Add(Walls.CornerPost(), At(new Vector3(Width + 0.1f, 0f, Depth + 0.1f)))
            .Add(Walls.Low(Width - DoorX - 0.86f), At(new Vector3(Width, 0f, 0f), 180f))
            .Add(Walls.Low(DoorX - 0.86f), At(new Vector3(DoorX - 0.86f, 0f, 0f), 180f))
            .Add(Walls.Low(Depth), At(new Vector3(0f, 0f, 0f), 270f))
            .Add(Walls.CornerPost(Walls.LowHeight), At(new Vector3(-0.1f, 0f, -0.1f)))
            .Add(Walls.CornerPost(Walls.LowHeight), At(new Vector3(Width + 0.1f, 0f, -0.1f)))
            .Add(Entrance.Door(Palette.Red, Palette.White), At(new Vector3(DoorX, 0f, -0.1f)));
        Place(root, "Walls", walls.ToMesh("Corner walls"), Vector3.Zero);

        // The strips follow each other towards -z: pavement to -3, road to -7, pavement to -9,
        // each 16 long from x = -4. The grass box is centred on its position, so its top is at
        // -0.25, level with the road's underside, and does not cover the street.
        var street = new MeshBuilder()
            .Add(StreetModels.Pavement(16, 3), At(new Vector3(-4f, 0f, -3f)))
            .Add(StreetModels.Road(16f, 4f), At(new Vector3(-4f, 0f, -7f)))
            .Add(StreetModels.Pavement(16, 2), At(new Vector3(-4f, 0f, -9f)))
            .Add(Shapes.Box(new Vector3(60f, 0.1f, 60f), Palette.Grass).Translate(4f, -0.3f, 10f));
        Place(root, "Street", street.ToMesh("Corner street"), Vector3.Zero)
            .Get<MeshRenderer>()!
            .CastsShadow = false;
        // Trees stand beyond the road and at the sides, where they hide nothing of the room.
        Place(root, "Tree", StreetModels.Tree(0), new Vector3(-1.6f, 0f, -1.8f));
        Place(root, "Tree", StreetModels.Tree(1), new Vector3(1.5f, 0f, -8.2f));
        Place(root, "Tree", StreetModels.Tree(2), new Vector3(6.5f, 0f, -8.4f));
        Place(root, "Tree", StreetModels.Tree(0), new Vector3(10.2f, 0f, 2.5f));
        Place(root, "Street lamp", StreetModels.Lamp(), new Vector3(5.0f, 0f, -2.5f));
        // The scooter model faces +z, and the yaw of 90 turns it to +x, along the road.
        Place(root, "Scooter", StreetModels.Scooter(), new Vector3(3.2f, 0f, -1.9f), 90f);
        Place(root, "Menu board", Decor.MenuBoard(), new Vector3(5.6f, 0f, -0.9f), 20f);
    }

    private static void AddDining(Entity root)
    {
        (Vector3 Position, int Level)[] tables =
        [
            (new(1.6f, 0f, 1.8f), 1),
            (new(1.6f, 0f, 4.2f), 2),
            (new(3.6f, 0f, 3.3f), 3),
        ];
        for (var i = 0; i < tables.Length; i++)
        {
            var (position, level) = tables[i];
            // The table is the parent of its chairs and seats, so the positions below are offsets
            // from it and move with it.
            var table = Place(root, $"Table {i}", Tables.Table(level), position);
            for (var side = 0; side < 2; side++)
            {
                // Side 0 sits at -x and is turned to +x; side 1 mirrors it, so both face the
                // table.
                var x = side == 0 ? -Tables.SeatOffset : Tables.SeatOffset;
                var yaw = side == 0 ? 90f : 270f;
                Place(table, $"Chair {side}", Tables.Chair(level), new Vector3(x, 0f, 0f), yaw);
                // Where a seated guest's body root goes, facing the table.
                var seat = new Entity($"Seat {side}", table);
                // A seat is a bare entity without a renderer. The body root lies HipHeight below
                // the hips, so it goes to the wanted hip height minus that. If the seat top were
                // 0.5, the hips 0.1 above it and the hip height 0.7, the root would be at y =
                // -0.1, which is below the floor.
                seat.Transform.LocalPosition = new Vector3(
                    x,
                    Tables.SeatTop(level)
                        + CharacterJoints.HipsAboveSeat
                        - CharacterJoints.HipHeight,
                    0f
                );
                seat.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            }
        }
    }

    private static void AddKitchen(Entity root)
    {
        Place(root, "Stove", Kitchen.Stove(2), new Vector3(5.1f, 0f, Depth - 0.4f), 180f);
        Place(root, "Counter", Kitchen.Counter(1.4f, 2), new Vector3(7.6f, 0f, Depth - 0.4f), 180f);
        Place(root, "Food shelf", Kitchen.FoodShelf(3, 1), new Vector3(4.2f, 0f, 5.2f));
        // The dishes are children of the root and not of the shelf, so they carry room
        // coordinates: x = 4.6, 5.3 and 6.0 against the shelf's 4.2. If the shelf moves, they have
        // to be moved too.
        Place(
            root,
            "Burger",
            Food.Foods.Get("burger"),
            new Vector3(4.6f, Kitchen.ShelfTrayHeight, 5.2f)
        );

        Place(
            root,
            "Steak",
            Food.Foods.Get("steak"),
            new Vector3(5.3f, Kitchen.ShelfTrayHeight, 5.2f)
        );
        Place(
            root,
            "Coffee",
            Food.Foods.Get("coffee"),
            new Vector3(6.0f, Kitchen.ShelfTrayHeight, 5.1f)
        );
        // Shares the counter's z and takes its height from CounterHeight, but its x is set by hand
        // and must follow the counter.
        Place(
            root,
            "Pizza",
            Food.Foods.Get("pizza"),
            new Vector3(7.3f, Kitchen.CounterHeight, Depth - 0.4f)
        );
    }

    private static void AddReception(Entity root)
    {
        Place(root, "Reception desk", Reception.Desk(2), new Vector3(6.0f, 0f, 2.7f));
        Place(root, "Queue post", Reception.QueuePost(), new Vector3(5.3f, 0f, 0.7f));
        Place(root, "Queue post", Reception.QueuePost(), new Vector3(5.3f, 0f, 1.7f));
        // The rope's length of 1 is the distance between the posts at z = 0.7 and 1.7. It starts
        // at the first, and the yaw of 270 runs it towards +z to the second.
        Place(
            root,
            "Queue rope",
            Reception.QueueRope(1f),
            new Vector3(5.3f, Reception.PostHeight, 0.7f),
            270f
        );
        Place(root, "Cash pile", Cash.CashModels.Pile(11), new Vector3(7.5f, 0f, 1.6f));
    }

    private static void AddDecor(Entity root)
    {
        Place(root, "Plant", Decor.Plant(1), new Vector3(0.45f, 0f, Depth - 0.5f));
        Place(root, "Plant", Decor.Plant(0), new Vector3(Width - 0.5f, 0f, 4.0f));
        // Stands on the front low wall, so its x has to stay below 5.94, where the door gap
        // begins.
        Place(root, "Plant", Decor.Plant(2), new Vector3(5.0f, Walls.LowHeight + 0.07f, -0.1f));
        Place(root, "Floor lamp", Decor.FloorLamp(), new Vector3(0.45f, 0f, 3.0f));
        // The lamps hang at the middle of 2-long wall segments: x = 3 is the centre of the second
        // and x = 1 of the first.
        Place(root, "Wall lamp", Decor.WallLamp(), new Vector3(3.0f, 1.75f, Depth));
        Place(root, "Wall lamp", Decor.WallLamp(), new Vector3(1.0f, 1.75f, Depth));
    }

    private static void AddPeople(Entity root)
    {
        // Half a turn from the camera's yaw, 36 + 180 = 216, makes the waiter and the player look
        // back towards the camera, and they follow when CameraAngles changes.
        var facing = CameraAngles.Y + 180f;
        Person(
            root,
            "Waiter",
            CharacterLook.For(CharacterRole.Waiter),
            new Vector3(2.6f, 0f, 3.0f),
            facing
        );
        Person(
            root,
            "Chef",
            CharacterLook.For(CharacterRole.Chef),
            new Vector3(5.2f, 0f, 6.0f),
            180f
        );
        // Stands behind the desk at z = 2.7 and looks to -z, while the guests on the other side
        // look to +z.
        Person(
            root,
            "Receptionist",
            CharacterLook.For(CharacterRole.Receptionist),
            new Vector3(6.0f, 0f, 3.4f),
            180f
        );

        Person(
            root,
            "Guest",
            CharacterLook.For(CharacterRole.Guest, 1),
            new Vector3(6.0f, 0f, 1.8f),
            0f
        );
        Person(
            root,
            "Guest",
            CharacterLook.For(CharacterRole.Guest, 2),
            new Vector3(6.1f, 0f, 0.9f),
            15f
        );
        Person(
            root,
            "Player",
            CharacterLook.For(CharacterRole.Player),
            new Vector3(3.6f, 0f, 0.9f),
            facing
        );
    }

    private static void Person(
        Entity root,
        string name,
        CharacterLook look,
        Vector3 position,
        float yaw
    )
    {
        // Unlike Place this adds no renderer: the holder carries position and yaw, and
        // CharacterBody builds the visible body on it.
        var holder = new Entity(name, root);
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        CharacterBody.Build(holder, look);
    }

    private static void AddCamera(Entity root)
    {
        var entity = new Entity("Main camera", root) { Tag = "MainCamera" };
        // The angles are set first because Forward, read below, depends on them. Set afterwards,
        // they would leave the camera pointing past the target.
        entity.Transform.LocalEulerAngles = CameraAngles;
        var target = new Vector3(4.8f, 0.6f, 2.4f);
        // Backs off 30 from the target against the view direction, to about (-7.7, 21.8, -14.8).
        // In an orthographic view this distance does not change the size of things; it has to keep
        // the scene in front of the camera and within Far.
        entity.Transform.Position = target - entity.Transform.Forward * 30f;
        entity.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 6.2f,
                Far = 120f,
            }
        );
    }
}
