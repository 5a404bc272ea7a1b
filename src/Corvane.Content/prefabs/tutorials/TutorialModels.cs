using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>The meshes of the tutorial's pointers, made once and shared.</summary>
public static class TutorialModels
{
    private const float LineWidth = 0.32f;
    private const float LineLift = 0.04f;
    private static Mesh? s_arrow;
    private static Mesh? s_line;

    /// <summary>A chunky gold arrow pointing down, its tip at the origin.</summary>
    public static Mesh Arrow() =>
        s_arrow ??= new MeshBuilder()
            .Add(
                Shapes
                    .Cone(0.42f, 0.55f, Palette.Gold, 16)
                    .Rotate(180f, 0f, 0f)
                    .Translate(0f, 0.55f, 0f)
            )
            .Add(Shapes.Cylinder(0.17f, 0.6f, Palette.Gold, 12).Translate(0f, 0.5f, 0f))
            .Add(Shapes.Cylinder(0.2f, 0.08f, Palette.GoldDark, 12).Translate(0f, 1.08f, 0f))
            .ToMesh("Tutorial arrow");

    /// <summary>A flat strip one unit long along +z, just above the floor; its length is set by scale.</summary>
    public static Mesh GuideLine() =>
        s_line ??= Shapes
            .Box(new Vector3(LineWidth, 0.02f, 1f), Palette.Gold)
            .Translate(0f, LineLift, 0.5f)
            .ToMesh("Guide line");
}
