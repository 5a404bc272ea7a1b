/*
 * Lays out a fixed set of entities in one call: an orthographic camera first, then boxes that each
 * get their own mesh and flat colour. Sizes and centres are in world units with y up, so a box's
 * top is its centre plus half its height. Pieces that touch depend on each other's numbers, so
 * resizing one means moving its neighbours.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Preview;

/// <summary>
/// A corner of a room built from plain boxes: a floor, two walls, a table with stools and a few bright crates. It shows
/// the renderer's light, shadow and smoothed edges until the restaurants can be drawn.
/// </summary>
internal static class PreviewScene
{
    /// <summary>Address of the preview.</summary>
    public const string Address = "preview";

    private static readonly Rgba s_floor = Rgba.Hex("#F2E2C4");
    private static readonly Rgba s_tile = Rgba.Hex("#E6D0AA");
    private static readonly Rgba s_wall = Rgba.Hex("#F7EEDC");
    private static readonly Rgba s_trim = Rgba.Hex("#B9835A");
    private static readonly Rgba s_wood = Rgba.Hex("#C98B55");
    private static readonly Rgba s_red = Rgba.Hex("#F0524F");
    private static readonly Rgba s_blue = Rgba.Hex("#3FA9F5");
    private static readonly Rgba s_green = Rgba.Hex("#4CC94A");
    private static readonly Rgba s_gold = Rgba.Hex("#FFC83D");

    /// <summary>Builds the room into the scene being loaded.</summary>
    public static void Build(World world)
    {
        var camera = new Entity("Main Camera") { Tag = "MainCamera" };
        // Height 14 and distance 14 match the 45 degree pitch, so the line of sight meets y = 0 at
        // the origin.
        camera.Transform.Position = new Vector3(0f, 14f, -14f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        camera.Add(new Camera { OrthographicSize = 7.5f, Background = Rgba.Hex("#BFE6F5") });

        Box("Floor", new Vector3(14f, 0.2f, 24f), new Vector3(0f, -0.2f, -5f), s_floor);
        for (var x = -3; x <= 3; x++)
        {
            for (var z = -7; z <= 3; z++)
            {
                // The low bit tells odd from even for negative sums too, so -3 and -7 (sum -10)
                // gets a tile while -3 and -6 (sum -9) shows bare floor.
                if (((x + z) & 1) == 0)
                    Box(
                        $"Tile {x},{z}",
                        new Vector3(1.96f, 0.02f, 1.96f),
                        new Vector3(x * 2f, 0f, z * 2f),
                        s_tile
                    );
            }
        }

        // The bottom lies at 1.5 - 1.6 = -0.1, level with the floor's top.
        Box("Back wall", new Vector3(14f, 3.2f, 0.4f), new Vector3(0f, 1.5f, 7f), s_wall);
        Box("Side wall", new Vector3(0.4f, 3.2f, 14f), new Vector3(-7f, 1.5f, 0f), s_wall);
        Box("Back trim", new Vector3(14f, 0.3f, 0.5f), new Vector3(0f, 0.05f, 6.95f), s_trim);
        Box("Side trim", new Vector3(0.5f, 0.3f, 14f), new Vector3(-6.95f, 0.05f, 0f), s_trim);

        Box("Table top", new Vector3(2.4f, 0.16f, 1.6f), new Vector3(0f, 0.9f, 1f), s_wood);
        Box("Table leg", new Vector3(0.22f, 0.9f, 0.22f), new Vector3(0f, 0.4f, 1f), s_trim);
        Box("Stool 1", new Vector3(0.7f, 0.55f, 0.7f), new Vector3(-1.8f, 0.27f, 1f), s_red);
        Box("Stool 2", new Vector3(0.7f, 0.55f, 0.7f), new Vector3(1.8f, 0.27f, 1f), s_blue);

        Box("Crate 1", new Vector3(1.2f, 1.2f, 1.2f), new Vector3(-4.5f, 0.6f, 4.5f), s_gold);
        // Rests on the first crate: 1.65 - 0.45 = 1.2, which is that crate's top.
        Box("Crate 2", new Vector3(0.9f, 0.9f, 0.9f), new Vector3(-4.5f, 1.65f, 4.5f), s_green);
        Box("Column", new Vector3(0.8f, 2.6f, 0.8f), new Vector3(4f, 1.3f, 3.5f), s_blue);

        var spinner = Box(
            "Spinner",
            new Vector3(1.3f, 1.3f, 1.3f),
            new Vector3(3f, 0.9f, -2.5f),
            s_red
        );
        // The cube's underside at 0.25 clears the step's top at 0.245, so the turning faces do not
        // share a plane with it.
        spinner.Add(new Spin { Speed = 25f });
        Box("Step", new Vector3(2f, 0.25f, 2f), new Vector3(3f, 0.12f, -2.5f), s_wood);
        _ = world;
    }

    private static Entity Box(string name, Vector3 size, Vector3 centre, Rgba colour)
    {
        var entity = new Entity(name);
        entity.Transform.Position = centre;
        // The mesh is centred on zero and the transform carries the position; with the centre
        // baked into the mesh, Spin would swing the box around the world's origin.
        entity.Add(new MeshRenderer { Mesh = BoxMesh.Build(name, size, Vector3.Zero, colour) });
        return entity;
    }
}
