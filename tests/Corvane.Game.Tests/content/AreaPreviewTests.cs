/*
 * Lays out models in a world and shoots one picture per named area, so that people can compare the
 * levels by eye. AreaPreview builds the floor, lets the name choose the set, then adds the camera
 * last, aimed at a target that the set may move. Put, Person and Seated place pieces by floor
 * position and yaw. The only check is how much of the picture is covered, so a badly placed piece
 * can still pass.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Cash;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Content;

/// <summary>The first restaurant's areas laid out side by side, every level in a row, seen by the game's camera.</summary>
public sealed class AreaPreviewTests
{
    /// <summary>
    /// The height comes last, after the yaw, because nearly all pieces stand on the floor; a call
    /// that lifts a piece must give a yaw too, even if 0.
    /// </summary>
    private static Entity Put(Mesh mesh, float x, float z, float yaw = 0f, float y = 0f)
    {
        var entity = new Entity(mesh.Name);
        entity.Transform.LocalPosition = new Vector3(x, y, z);
        entity.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        entity.Add(new MeshRenderer { Mesh = mesh });
        return entity;
    }

    /// <summary>
    /// The body is built under a holder that carries the place and the turn, so the joints keep
    /// their own rest pose.
    /// </summary>
    private static void Person(CharacterRole role, int variant, float x, float z, float yaw)
    {
        var holder = new Entity(role.ToString());
        holder.Transform.LocalPosition = new Vector3(x, 0f, z);
        holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        CharacterBody.Build(holder, CharacterLook.For(role, variant));
    }

    // A guest sitting on a chair of a level: thighs level, shins hanging, hands on the table.
    private static void Seated(int level, float x, float z, float yaw, int variant)
    {
        var holder = new Entity("Seated");
        holder.Transform.LocalPosition = new Vector3(
            x,
            Tables.SeatTop(level) + CharacterJoints.HipsAboveSeat - CharacterJoints.HipHeight,
            z
        );
        holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = CharacterBody.Build(holder, CharacterLook.For(CharacterRole.Guest, variant));
        // The turns add up down the joint tree: -90 at the hip brings the thigh level, and +90 at
        // the knee cancels it, so the shin hangs straight down.
        foreach (
            var (joint, pitch) in (ReadOnlySpan<(string, float)>)
                [
                    ("HipL", -90f),
                    ("HipR", -90f),
                    ("KneeL", 90f),
                    ("KneeR", 90f),
                    ("ShoulderL", -60f),
                    ("ShoulderR", -60f),
                ]
        )
            CharacterBody.Find(body, joint)!.Transform.LocalEulerAngles = new Vector3(
                pitch,
                0f,
                0f
            );
    }

    [Theory]
    [InlineData("areas-kitchen-reception")]
    [InlineData("areas-vip-wine")]
    [InlineData("areas-tables")]
    public void AreaPreview(string picture)
    {
        // The pieces below never name a world, so this one has to exist before the first entity is
        // made.
        using var world = new World();
        // The planks run from the origin to 12 by 10, and the target below is their middle.
        Put(Floors.Planks(12f, 10f), 0f, 0f);
        var target = new Vector3(6f, 0.6f, 5f);
        switch (picture)
        {
            case "areas-kitchen-reception":
                // Tiles of 0.5 make 24 × 0.5 = 12, the width of the planks. They lie 0.005 higher,
                // as two floors at one height would flicker through each other.
                Put(Floors.Tiles(24, 8, 0.5f), 0f, 6f, 0f, 0.005f);
                // Each level moves the kitchen 3.6 to the right, so the stations stand at x 0.8,
                // 4.4 and 8. The desks step by 3.8 instead, at 2, 5.8 and 9.6.
                for (var level = 1; level <= 3; level++)
                {
                    Put(
                        KitchenStations.Station(level),
                        (level - 1) * 3.6f + 0.8f,
                        9.3f,
                        180f - 180f
                    );
                    Person(CharacterRole.Chef, level, (level - 1) * 3.6f + 1.3f, 8.5f, 0f);
                    Put(Kitchen.FoodShelf(2, level), (level - 1) * 3.6f + 0.6f, 7.2f);
                    Put(Reception.Desk(level), (level - 1) * 3.8f + 2f, 3.6f);
                    Put(Reception.QueueLane(2.2f, level == 3), (level - 1) * 3.8f + 2f, 2.7f);
                    // The receptionist behind the desk is turned by 180 and the guest in front by
                    // 0, so they face each other across it.
                    Person(CharacterRole.Receptionist, level, (level - 1) * 3.8f + 2f, 4.3f, 180f);
                    Person(CharacterRole.Guest, level, (level - 1) * 3.8f + 2f, 2.3f, 0f);
                }

                Put(KitchenStations.TrashBin(), 11.3f, 7.6f);
                Put(CashModels.Pile(20), 0.8f, 2.6f);
                break;
            case "areas-vip-wine":
                for (var level = 1; level <= 3; level++)
                {
                    // The left edge of a room: 0.3, 4.3 and 8.3 for the three levels. Its other
                    // pieces are placed from here.
                    var x = (level - 1) * 4f + 0.3f;
                    Put(VipRoom.Rug(level), x + 1.7f, 7.6f, 0f, 0.01f);
                    Put(VipRoom.Partition(3.4f, level), x, 9.2f);
                    // Starts at the same corner as the wall above but turned by 90, so the two
                    // make an L and leave the room open to the camera.
                    Put(VipRoom.Partition(2.4f, level), x, 9.2f, 90f);
                    Put(VipRoom.Sofa(level), x + 1.7f, 8.6f);
                    Put(VipRoom.Table(level), x + 1.7f, 7.6f);
                    Put(VipRoom.Sign(), x + 1.7f, 9.1f, 0f, 1.9f);
                    Person(CharacterRole.Vip, level, x + 2.6f, 6.8f, 200f);
                }

                // The wine bar is shown at two levels only, so the bars can stand 5.5 apart,
                // starting at x 1 and 6.5.
                for (var level = 1; level <= 2; level++)
                {
                    var x = (level - 1) * 5.5f + 1f;
                    Put(WineBar.Rack(level), x + 0.4f, 4.7f);
                    Put(WineBar.Counter(2.4f, level), x, 3.4f);
                    Put(WineBar.Stool(level), x + 0.5f, 2.6f);
                    Put(WineBar.Stool(level), x + 1.6f, 2.6f);
                    Put(WineBar.Barrel(), x + 3.3f, 4.4f, 90f);
                    Person(CharacterRole.Bartender, level, x + 1.4f, 4.2f, 180f);
                }

                Put(Office.HrDesk(2), 10.5f, 1.4f);
                break;
            // Serves areas-tables, and would also take a misspelt name without complaint.
            default:
                for (var level = 1; level <= Tables.MaxLevel; level++)
                {
                    for (var option = 0; option < Tables.Options; option++)
                    {
                        var x = option * 3.8f + 1.8f;
                        // Level 1 is the back row at z 7.6, then 4.8 and 2 for level 3. A fourth
                        // level would land at -0.8, off the planks.
                        var z = (3 - level) * 2.8f + 2f;
                        Put(Tables.Table(level, option), x, z);
                        // The chairs are turned by 90 and 270, half a circle apart, so both face
                        // the table between them.
                        Put(Tables.Chair(level, option), x - Tables.SeatOffset, z, 90f);
                        Put(Tables.Chair(level, option), x + Tables.SeatOffset, z, 270f);
                        // Guests sit at one option only, which leaves the other tables and chairs
                        // in plain view. Variants level and level + 3 give 1 to 6 over three
                        // levels, with no guest repeated.
                        if (option == 1)
                        {
                            Seated(level, x - Tables.SeatOffset, z, 90f, level);
                            Seated(level, x + Tables.SeatOffset, z, 270f, level + 3);
                        }
                    }
                }

                Put(Office.WaiterStation(), 11f, 9f);
                Put(Office.CleaningCart(), 0.6f, 0.6f);
                Person(CharacterRole.Waiter, 0, 3.4f, 0.9f, 216f);
                Person(CharacterRole.Worker, 0, 1.6f, 0.9f, 216f);
                Put(Plots.Outline(2.4f, 1.2f), 9.6f, 0.8f);
                Put(StreetModels.Scooter(), 6.6f, 0.8f, 120f);
                Put(StreetModels.Bench(), 11f, 6f, 270f);
                Put(Plots.Barrier(2.4f), 8.4f, 1.5f);
                Put(Decor.MenuBoard("pizza"), 11.2f, 3.6f, 200f);
                // The rows of tables are centred a little lower and nearer than the other sets.
                target = new Vector3(6.5f, 0.3f, 4.5f);
                break;
        }

        var entity = new Entity("Camera") { Tag = "MainCamera" };
        entity.Transform.LocalEulerAngles = new Vector3(45f, 20f, 0f);
        // Set after the angles, because Forward follows them. The view is orthographic, so backing
        // off by 30 does not shrink the picture; it only keeps the set in front of the camera and
        // well within Far.
        entity.Transform.Position = target - entity.Transform.Forward * 30f;
        entity.Add(new Camera { OrthographicSize = 5.2f, Far = 120f });
        Assert.True(PreviewStudio.Shoot(world, picture, 960, 720) > 0.4f);
    }
}
