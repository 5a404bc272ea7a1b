using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// What a guest leaves at a seat: a stack of smeared plates with scraps, a tipped cup in its spill and crumbs on the
/// table, and crumbs and a dropped napkin on the floor below. It reads as dirty from the camera's height, so that a
/// seat to clean is seen at a glance rather than found by its ring.
/// </summary>
public static class TableMess
{
    private static readonly Rgba Sauce = Rgba.Hex("#A0522D");
    private static readonly Rgba Crumb = Rgba.Hex("#C98A3C");
    private static readonly Rgba Scrap = Rgba.Hex("#7A4A2A");
    private static readonly Rgba Spill = Rgba.Hex("#E8A33A");
    private static readonly Rgba Stain = Rgba.Hex("#8C6A4A");

    private static readonly (float X, float Z)[] Crumbs =
    [
        (-0.14f, 0.05f),
        (-0.1f, -0.14f),
        (0.16f, -0.12f),
        (-0.18f, 0.16f),
        (0.2f, 0.08f),
        (-0.05f, 0.2f),
    ];

    // The leftovers are drawn a little larger than life: at the game's zoom a plate is otherwise a few pixels.
    private const float ReadableScale = 1.25f;

    /// <summary>The leftovers on a table top, about its origin on the top; the seat lies toward -x.</summary>
    public static Mesh OnTable() =>
        ModelCache.Get("Table mess", () => BuildOnTable().Scale(ReadableScale));

    /// <summary>The crumbs and napkin on the floor below a seat, about the origin on the floor.</summary>
    public static Mesh OnFloor() =>
        ModelCache.Get("Floor mess", () => BuildOnFloor().Scale(ReadableScale));

    private static MeshBuilder BuildOnTable()
    {
        var mess = new MeshBuilder();
        // Two plates, the upper one askew, both smeared with sauce.
        mess.Add(Plate().Translate(0f, 0.005f, 0f));
        mess.Add(Plate().Rotate(4f, 0f, -5f).Translate(0.03f, 0.045f, -0.02f));
        mess.Add(Smear(0.1f).Translate(0.01f, 0.06f, -0.03f));
        mess.Add(Smear(0.06f).Translate(-0.08f, 0.02f, 0.09f));
        mess.Add(
            Shapes
                .Sphere(0.035f, Scrap, 4, 6)
                .Scale(new Vector3(1.6f, 0.6f, 1f))
                .Translate(0.05f, 0.075f, 0.02f)
        );
        mess.Add(Shapes.Sphere(0.025f, Scrap, 4, 6).Translate(-0.03f, 0.07f, -0.06f));
        // A cup on its side, its drink run out over the table.
        mess.Add(
            Shapes
                .Cylinder(0.045f, 0.12f, Palette.White, 10)
                .Rotate(0f, 0f, 90f)
                .RotateY(35f)
                .Translate(0.05f, 0.045f, 0.22f)
        );
        mess.Add(
            Shapes
                .Cylinder(0.13f, 0.006f, Spill, 12)
                .Scale(new Vector3(1.3f, 1f, 0.8f))
                .Translate(0.12f, 0f, 0.24f)
        );
        foreach (var (x, z) in Crumbs)
            mess.Add(Shapes.Box(new Vector3(0.03f, 0.02f, 0.025f), Crumb).Translate(x, 0.01f, z));
        return mess;
    }

    private static MeshBuilder BuildOnFloor()
    {
        var mess = new MeshBuilder();
        mess.Add(
            Shapes
                .Cylinder(0.28f, 0.005f, Stain, 14)
                .Scale(new Vector3(1.2f, 1f, 0.8f))
                .Translate(0f, 0.004f, 0f)
        );
        // A dropped napkin, crumpled.
        mess.Add(
            Shapes
                .Sphere(0.08f, Palette.White, 4, 6)
                .Scale(new Vector3(1.3f, 0.55f, 1f))
                .Translate(0.15f, 0.03f, -0.12f)
        );
        foreach (var (x, z) in Crumbs)
            mess.Add(
                Shapes
                    .Box(new Vector3(0.04f, 0.025f, 0.03f), Crumb)
                    .Translate(x * 1.6f, 0.012f, -z * 1.4f)
            );
        return mess;
    }

    private static MeshBuilder Plate() =>
        Shapes.Lathe(
            [
                new(0f, 0f),
                new(0.12f, 0f),
                new(0.17f, 0.025f),
                new(0.16f, 0.03f),
                new(0.12f, 0.01f),
                new(0f, 0.01f),
            ],
            Palette.White,
            16
        );

    private static MeshBuilder Smear(float radius) =>
        Shapes.Cylinder(radius, 0.006f, Sauce, 10).Scale(new Vector3(1.4f, 1f, 0.7f)).RotateY(25f);
}
