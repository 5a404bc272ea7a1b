using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Building;

/// <summary>
/// Floors made of bevelled tiles or planks, one mesh per area so that a floor is drawn in one go. An area spans x and z
/// from the origin, its top at y = 0.
/// </summary>
public static class Floors
{
    private const float Bevel = 0.025f;

    // Planks meet in finer joints than tiles, so a wooden floor stays calm from afar.
    private const float PlankBevel = 0.014f;

    /// <summary>A checked tile floor of whole tiles, <paramref name="tile"/> units wide.</summary>
    public static Mesh Tiles(
        int across,
        int deep,
        float tile = 1f,
        Rgba? light = null,
        Rgba? dark = null
    )
    {
        var a = light ?? Palette.FloorTileLight;
        var b = dark ?? Palette.FloorTileDark;
        return ModelCache.Get(
            $"Tiles {across}x{deep} {tile:0.###} {a} {b}",
            () =>
            {
                var floor = new MeshBuilder();
                for (var i = 0; i < across; i++)
                {
                    for (var j = 0; j < deep; j++)
                        Slab(
                            floor,
                            new Vector2(i * tile, j * tile),
                            new Vector2((i + 1) * tile, (j + 1) * tile),
                            (i + j) % 2 == 0 ? a : b
                        );
                }

                return floor;
            },
            shade: false
        );
    }

    /// <summary>A floor of planks running along z in staggered lengths; the pattern is fixed for a size.</summary>
    public static Mesh Planks(float width, float depth, Rgba? color = null)
    {
        var baseColor = color ?? Palette.FloorPlank;
        return ModelCache.Get(
            $"Planks {width:0.###}x{depth:0.###} {baseColor}",
            () =>
            {
                const float plank = 0.3f;
                var floor = new MeshBuilder();
                var rows = Math.Max(1, (int)MathF.Round(width / plank));
                var pitch = width / rows;
                for (var r = 0; r < rows; r++)
                {
                    // A fixed stagger so neighbouring joints never line up.
                    var length = 1.6f + (r * 37 % 5) * 0.2f;
                    var z = -((r * 53 % 7) / 7f) * length;
                    var n = 0;
                    while (z < depth)
                    {
                        var z0 = MathF.Max(z, 0f);
                        var z1 = MathF.Min(z + length, depth);
                        var tone = 0.95f + ((r * 31 + n * 17) % 5) * 0.02f;
                        if (z1 - z0 > 0.06f)
                            Slab(
                                floor,
                                new Vector2(r * pitch, z0),
                                new Vector2((r + 1) * pitch, z1),
                                baseColor.Shade(tone),
                                PlankBevel
                            );
                        z += length;
                        n++;
                    }
                }

                return floor;
            },
            shade: false
        );
    }

    /// <summary>A flat rug with a border, centred on the origin, lying just above the floor.</summary>
    public static Mesh Rug(float width, float depth, Rgba field, Rgba border) =>
        ModelCache.Get(
            $"Rug {width:0.###}x{depth:0.###} {field} {border}",
            () =>
            {
                var rug = Shapes.Block(
                    new(-width / 2f, 0f, -depth / 2f),
                    new(width / 2f, 0.02f, depth / 2f),
                    0.01f,
                    border,
                    1
                );
                rug.Add(
                    Shapes
                        .Box(new(width - 0.3f, 0.01f, depth - 0.3f), field)
                        .Translate(0f, 0.022f, 0f)
                );
                return rug;
            },
            shade: false
        );

    // One tile or plank: a flat top and bevelled rims falling to the joint, ten triangles.
    internal static void Slab(
        MeshBuilder floor,
        Vector2 min,
        Vector2 max,
        Rgba color,
        float bevel = Bevel
    )
    {
        bevel = MathF.Min(bevel, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.3f);
        var rim = color.Shade(0.9f);
        Vector3 Top(float x, float z) => new(x, 0f, z);
        Vector3 Low(float x, float z) => new(x, -bevel, z);
        var up = Vector3.UnitY;
        var t0 = floor.Vertex(Top(min.X + bevel, min.Y + bevel), up, color);
        var t1 = floor.Vertex(Top(max.X - bevel, min.Y + bevel), up, color);
        var t2 = floor.Vertex(Top(max.X - bevel, max.Y - bevel), up, color);
        var t3 = floor.Vertex(Top(min.X + bevel, max.Y - bevel), up, color);
        floor.OrientedQuad(t0, t1, t2, t3);
        Rim(
            floor,
            Top(min.X + bevel, min.Y + bevel),
            Top(max.X - bevel, min.Y + bevel),
            Low(max.X, min.Y),
            Low(min.X, min.Y),
            new Vector3(0f, 1f, -1f),
            rim
        );
        Rim(
            floor,
            Top(max.X - bevel, min.Y + bevel),
            Top(max.X - bevel, max.Y - bevel),
            Low(max.X, max.Y),
            Low(max.X, min.Y),
            new Vector3(1f, 1f, 0f),
            rim
        );
        Rim(
            floor,
            Top(max.X - bevel, max.Y - bevel),
            Top(min.X + bevel, max.Y - bevel),
            Low(min.X, max.Y),
            Low(max.X, max.Y),
            new Vector3(0f, 1f, 1f),
            rim
        );
        Rim(
            floor,
            Top(min.X + bevel, max.Y - bevel),
            Top(min.X + bevel, min.Y + bevel),
            Low(min.X, min.Y),
            Low(min.X, max.Y),
            new Vector3(-1f, 1f, 0f),
            rim
        );
    }

    private static void Rim(
        MeshBuilder floor,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d,
        Vector3 facing,
        Rgba color
    )
    {
        var n = Vector3.Normalize(facing);
        floor.OrientedQuad(
            floor.Vertex(a, n, color),
            floor.Vertex(b, n, color),
            floor.Vertex(c, n, color),
            floor.Vertex(d, n, color)
        );
    }
}
