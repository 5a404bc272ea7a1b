using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Building;

/// <summary>What a wall segment shows on its room side.</summary>
public enum WallFeature
{
    Plain,
    Window,
    Picture,
}

/// <summary>
/// Wall segments: a panelled lower band under a rail, a calm upper part and a crown, with a window or a picture.
/// A segment runs along +x from the origin, its room face at z = 0 looking towards -z and its thickness behind.
/// </summary>
public static class Walls
{
    /// <summary>Height of a full wall at the back of a room.</summary>
    public const float Height = 2.4f;

    /// <summary>Height of a low wall on the camera's side, which must not hide the floor.</summary>
    public const float LowHeight = 0.55f;

    public const float Thickness = 0.2f;
    private const float RailHeight = 0.85f;

    private static readonly Rgba[] PictureSkies =
    [
        Rgba.Hex("#8FD3F4"),
        Rgba.Hex("#FFB38A"),
        Rgba.Hex("#B9A6F2"),
    ];
    private static readonly Rgba[] PictureHills =
    [
        Rgba.Hex("#6CC26A"),
        Rgba.Hex("#E07A5F"),
        Rgba.Hex("#5AA9A3"),
    ];

    /// <summary>
    /// A full-height segment of a length, with a feature in its middle, in a restaurant's wall colours (the diner's
    /// when none are given); picture variants differ in colour.
    /// </summary>
    public static Mesh Segment(
        float length,
        WallFeature feature = WallFeature.Plain,
        int variant = 0,
        WallColors? colors = null
    )
    {
        var c = colors ?? WallColors.Diner;
        return ModelCache.Get(
            $"Wall {length:0.###} {feature} {variant} {c}",
            () => BuildSegment(length, feature, variant, c)
        );
    }

    /// <summary>A low segment for the side facing the camera: the panelled band and its rail only.</summary>
    public static Mesh Low(float length, WallColors? colors = null)
    {
        var c = colors ?? WallColors.Diner;
        return ModelCache.Get($"Low wall {length:0.###} {c}", () => LowWall(length, c));
    }

    /// <summary>A corner post that hides the joint where two segments meet.</summary>
    public static Mesh CornerPost(float height = Height) =>
        ModelCache.Get(
            $"Wall corner {height:0.###}",
            () =>
                Shapes.Block(
                    new(-0.13f, 0f, -0.13f),
                    new(0.13f, height + 0.06f, 0.13f),
                    0.03f,
                    Palette.Trim
                )
        );

    private static MeshBuilder LowWall(float length, WallColors colors)
    {
        var wall = Shapes.Block(
            new(0f, 0f, 0f),
            new(length, LowHeight, Thickness),
            0.02f,
            colors.Lower
        );
        wall.Add(
            Shapes.Block(
                new(-0.02f, LowHeight, -0.04f),
                new(length + 0.02f, LowHeight + 0.07f, Thickness + 0.04f),
                0.025f,
                colors.Trim
            )
        );
        wall.Add(Panels(length, LowHeight - 0.12f, colors));
        return wall;
    }

    private static MeshBuilder BuildSegment(
        float length,
        WallFeature feature,
        int variant,
        WallColors colors
    )
    {
        var wall = new MeshBuilder();
        // The lower band with its panels and rail.
        wall.Add(
            Shapes.Block(
                new(0f, 0f, 0f),
                new(length, RailHeight, Thickness),
                0.01f,
                colors.Lower,
                0
            )
        );
        wall.Add(Panels(length, RailHeight - 0.18f, colors));
        wall.Add(
            Shapes.Block(
                new(0f, RailHeight, -0.035f),
                new(length, RailHeight + 0.07f, Thickness),
                0.02f,
                colors.Trim
            )
        );
        wall.Add(
            Shapes.Block(new(0f, 0f, -0.03f), new(length, 0.1f, Thickness), 0f, colors.Skirting, 0)
        );
        // The upper part, around a window if there is one.
        const float upperFrom = RailHeight + 0.07f;
        if (feature == WallFeature.Window && length >= 1.2f)
        {
            var width = MathF.Min(length - 0.5f, 1.4f);
            var left = (length - width) * 0.5f;
            var right = left + width;
            const float sill = 1.05f;
            const float top = 2.0f;
            wall.Add(
                Shapes.Block(
                    new(0f, upperFrom, 0f),
                    new(left, Height, Thickness),
                    0f,
                    colors.Upper,
                    0
                )
            );
            wall.Add(
                Shapes.Block(
                    new(right, upperFrom, 0f),
                    new(length, Height, Thickness),
                    0f,
                    colors.Upper,
                    0
                )
            );
            wall.Add(
                Shapes.Block(
                    new(left, upperFrom, 0f),
                    new(right, sill, Thickness),
                    0f,
                    colors.Upper,
                    0
                )
            );
            wall.Add(
                Shapes.Block(new(left, top, 0f), new(right, Height, Thickness), 0f, colors.Upper, 0)
            );
            wall.Add(Window(width, top - sill, colors).Translate(left, sill, 0f));
        }
        else
        {
            wall.Add(
                Shapes.Block(
                    new(0f, upperFrom, 0f),
                    new(length, Height, Thickness),
                    0f,
                    colors.Upper,
                    0
                )
            );
            if (feature == WallFeature.Picture)
                wall.Add(Picture(variant).Translate(length * 0.5f, 1.55f, 0f));
        }

        wall.Add(
            Shapes.Block(
                new(-0.01f, Height - 0.02f, -0.05f),
                new(length + 0.01f, Height + 0.06f, Thickness + 0.02f),
                0.025f,
                colors.Trim
            )
        );
        return wall;
    }

    // Raised panels on the room face of the lower band.
    private static MeshBuilder Panels(float length, float height, WallColors colors)
    {
        var panels = new MeshBuilder();
        var count = Math.Max(1, (int)MathF.Round(length / 0.6f));
        var pitch = length / count;
        for (var i = 0; i < count; i++)
        {
            var x0 = i * pitch + 0.08f;
            var x1 = (i + 1) * pitch - 0.08f;
            panels.Add(
                Shapes.Block(
                    new(x0, 0.16f, -0.025f),
                    new(x1, 0.16f + height - 0.1f, 0.01f),
                    0f,
                    colors.Lower.Lerp(Palette.White, 0.18f),
                    0
                )
            );
        }

        return panels;
    }

    // A framed, mullioned window seen from inside, bottom left corner at the origin.
    private static MeshBuilder Window(float width, float height, WallColors colors)
    {
        var frame = colors.Trim;
        var window = new MeshBuilder();
        const float bar = 0.08f;
        window.Add(
            Shapes.Block(new(0f, 0f, -0.04f), new(bar, height, Thickness + 0.02f), 0.02f, frame)
        );
        window.Add(
            Shapes.Block(
                new(width - bar, 0f, -0.04f),
                new(width, height, Thickness + 0.02f),
                0.02f,
                frame
            )
        );
        window.Add(
            Shapes.Block(
                new(0f, height - bar, -0.04f),
                new(width, height, Thickness + 0.02f),
                0.02f,
                frame
            )
        );
        window.Add(
            Shapes.Block(
                new(-0.06f, -0.05f, -0.1f),
                new(width + 0.06f, 0.05f, Thickness + 0.03f),
                0.02f,
                frame
            )
        );
        window.Add(
            Shapes.Block(
                new(width * 0.5f - 0.025f, 0f, 0.06f),
                new(width * 0.5f + 0.025f, height, 0.12f),
                0f,
                frame,
                0
            )
        );
        window.Add(
            Shapes.Block(
                new(0f, height * 0.55f - 0.025f, 0.06f),
                new(width, height * 0.55f + 0.025f, 0.12f),
                0f,
                frame,
                0
            )
        );
        window.Add(
            Shapes
                .Box(new(width - bar * 2f, height - bar, 0.02f), Palette.Glass)
                .Translate(width * 0.5f, (height - bar) * 0.5f, 0.1f)
        );
        // Two pale streaks of reflected light.
        var streak = Shapes
            .Box(new(0.05f, height * 0.5f, 0.01f), Palette.White.Lerp(Palette.Glass, 0.3f))
            .Rotate(0f, 0f, -30f);
        window.Add(streak.Copy().Translate(width * 0.25f, height * 0.3f, 0.085f));
        window.Add(streak.Translate(width * 0.7f, height * 0.72f, 0.085f));
        return window;
    }

    /// <summary>A framed landscape picture facing -z, centred on the origin; variants differ in colour.</summary>
    internal static MeshBuilder Picture(int variant)
    {
        var v = Math.Abs(variant) % PictureSkies.Length;
        var picture = Shapes.Block(
            new(-0.36f, -0.28f, -0.05f),
            new(0.36f, 0.28f, 0f),
            0.02f,
            Palette.Gold
        );
        picture.Add(
            Shapes.Box(new(0.6f, 0.44f, 0.01f), PictureSkies[v]).Translate(0f, 0f, -0.055f)
        );
        var hill = Shapes.Extrude(
            [
                new(-0.3f, -0.22f),
                new(0.3f, -0.22f),
                new(0.3f, -0.05f),
                new(0.12f, 0.04f),
                new(-0.08f, -0.08f),
                new(-0.3f, 0.0f),
            ],
            0.01f,
            PictureHills[v]
        );
        picture.Add(hill.Translate(0f, 0f, -0.062f));
        picture.Add(
            Shapes
                .Cylinder(0.06f, 0.01f, Palette.Gold.Lerp(Palette.White, 0.3f), 12)
                .Rotate(-90f, 0f, 0f)
                .Translate(-0.16f, 0.1f, -0.06f)
        );
        return picture;
    }
}
