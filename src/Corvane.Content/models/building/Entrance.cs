/*
 * Builds the restaurant's entrance as a single mesh. Door asks ModelCache for it under a key made
 * of both awning colours and the dish, and Build runs only when that key is new. Build adds the
 * frame, sill and doors itself, while Awning and Sign shape their parts around their own origins
 * and Build then lifts them into place. Heights are measured from DoorHeight, so the upper parts
 * follow when it changes.
 */
using System.Numerics;
using Corvane.Content.Models.Food;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Building;

/// <summary>
/// The way in: a door frame with glass doors, a striped awning and a sign, centred on the origin along x. The street
/// is on the -z side, the room on +z.
/// </summary>
public static class Entrance
{
    /// <summary>Width of the opening that guests walk through.</summary>
    public const float OpeningWidth = 1.4f;

    /// <summary>
    /// Underside of the lintel; the awning hangs from 0.22 above it, at 2.32, and the sign is
    /// centred at 2.92.
    /// </summary>
    private const float DoorHeight = 2.1f;

    /// <summary>The entrance in a restaurant's colours; the sign shows a little burger unless told another dish.</summary>
    public static Mesh Door(Rgba awningA, Rgba awningB, string signDish = "burger") =>
        ModelCache.Get(
            $"Entrance {awningA} {awningB} {signDish}",
            () => Build(awningA, awningB, signDish)
        );

    /// <summary>
    /// Whatever changes the shape or colours must also be in the key that Door makes, or the cache
    /// would hand back an earlier mesh.
    /// </summary>
    private static MeshBuilder Build(Rgba stripeA, Rgba stripeB, string signDish)
    {
        const float half = OpeningWidth * 0.5f;
        var frame = Palette.WoodDark;
        var door = new MeshBuilder();
        // The posts stand outside the opening, from 0.7 to 0.86 either side, so the full 1.4 stays
        // clear. Their tops run 0.12 up into the lintel, which leaves no gap at the joint.
        door.Add(
            Shapes.Block(
                new(-half - 0.16f, 0f, -0.12f),
                new(-half, DoorHeight + 0.12f, 0.12f),
                0.03f,
                frame
            )
        );
        door.Add(
            Shapes.Block(
                new(half, 0f, -0.12f),
                new(half + 0.16f, DoorHeight + 0.12f, 0.12f),
                0.03f,
                frame
            )
        );
        // The lintel reaches 0.04 past the posts at the sides and 0.02 at front and back, so their
        // faces never share a plane.
        door.Add(
            Shapes.Block(
                new(-half - 0.2f, DoorHeight, -0.14f),
                new(half + 0.2f, DoorHeight + 0.2f, 0.14f),
                0.03f,
                frame
            )
        );
        door.Add(
            Shapes.Block(
                new(-half - 0.05f, 0f, -0.2f),
                new(half + 0.05f, 0.03f, 0.2f),
                0.01f,
                Palette.PavementDark
            )
        );
        // Two glass doors standing open into the room.
        var leaf = new MeshBuilder()
            .Add(
                Shapes.Block(
                    new(0f, 0.03f, -0.03f),
                    new(0.68f, DoorHeight - 0.02f, 0.03f),
                    0.02f,
                    Palette.Red
                )
            )
            .Add(Shapes.Box(new(0.5f, 1.5f, 0.07f), Palette.Glass).Translate(0.34f, 1.2f, 0f))
            .Add(
                Shapes.Block(
                    new(0.56f, 0.95f, -0.06f),
                    new(0.6f, 1.25f, 0.06f),
                    0.015f,
                    Palette.Gold
                )
            );
        // The leaf starts at its hinge on x = 0, so it must turn before it moves to the post. The
        // copy leaves the original at the hinge for the other door.
        door.Add(leaf.Copy().RotateY(-75f).Translate(-half, 0f, 0.05f));
        // The mirrored leaf runs towards -x, so its angle changes sign too, to swing to the same
        // side as the first.
        door.Add(leaf.Mirror(Axis.X).RotateY(75f).Translate(half, 0f, 0.05f));
        door.Add(
            Awning(stripeA, stripeB, OpeningWidth + 0.9f).Translate(0f, DoorHeight + 0.22f, -0.12f)
        );
        door.Add(Sign(signDish).Translate(0f, DoorHeight + 0.82f, -0.1f));
        return door;
    }

    // A striped canopy sloping out towards -z, with a scalloped hem.
    private static MeshBuilder Awning(Rgba a, Rgba b, float width)
    {
        var awning = new MeshBuilder();
        // An even count makes the two ends differ: the first stripe takes colour a and the last
        // takes b.
        const int stripes = 8;
        var stripe = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? a : b;
            var x = -width * 0.5f + stripe * (i + 0.5f);
            // Each slab has its back edge on the origin, so the tilt lowers only the front: 0.75
            // deep at 28 degrees puts that edge near y = -0.35, z = -0.66. The scallops and hem
            // below are placed by hand to meet it, so a new angle or depth means moving them as
            // well.
            awning.Add(
                Shapes
                    .Block(
                        new(-stripe * 0.5f, -0.03f, -0.75f),
                        new(stripe * 0.5f, 0.03f, 0f),
                        0.01f,
                        color,
                        0
                    )
                    .Rotate(-28f, 0f, 0f)
                    .Translate(x, 0f, 0f)
            );
            // The disc is stood upright before it is scaled, so 0.7 flattens its height and not
            // its thickness. Its radius is half a stripe, so neighbours just touch.
            awning.Add(
                Shapes
                    .Cylinder(stripe * 0.5f, 0.04f, color, 8)
                    .Rotate(90f, 0f, 0f)
                    .Scale(new Vector3(1f, 0.7f, 1f))
                    .Translate(x, -0.36f, -0.64f)
            );
        }

        awning.Add(
            Shapes.Block(
                new(-width * 0.5f, -0.36f, -0.7f),
                new(width * 0.5f, -0.3f, -0.62f),
                0.01f,
                b,
                0
            )
        );
        return awning;
    }

    private static MeshBuilder Sign(string dish)
    {
        var sign = Shapes.Extrude(
            Shapes.RoundedRect(new Vector2(1.5f, 0.55f), 0.2f, 3),
            0.1f,
            Palette.Cream,
            0.03f,
            Palette.WoodDark
        );
        // A backing board about 0.06 larger all round, set 0.04 towards the room, so that it shows
        // as a rim from the street.
        sign.Add(
            Shapes
                .Extrude(
                    Shapes.RoundedRect(new Vector2(1.62f, 0.66f), 0.24f, 3),
                    0.06f,
                    Palette.WoodDark,
                    0.02f
                )
                .Translate(0f, 0f, 0.04f)
        );
        // Foods.Build gives a builder that can still be reshaped, where Foods.Get gives a finished
        // mesh. The tilt turns the top of the dish towards the street, and the last move sets it
        // in front of the board.
        var icon = Foods.Build(dish).Scale(1.15f).Rotate(-70f, 0f, 0f).Translate(0f, -0.1f, -0.12f);
        sign.Add(icon);
        // A star either side of the dish.
        sign.Add(
            Characters
                .CharacterParts.Star(0.1f, Palette.Gold, 0.03f)
                .Translate(0.5f, 0f, -0.06f)
                .Symmetric(Axis.X)
        );
        return sign;
    }
}
