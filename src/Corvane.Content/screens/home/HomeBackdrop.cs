/*
 * Assembles the static scenery behind the home menu and returns the camera that frames it. The
 * parts are merged into three meshes: the diner front, the ground and the props. Only the ground
 * casts no shadow.
 */
using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using ModelPalette = Corvane.Content.Models.Palette;

namespace Corvane.Content.Screens.Home;

/// <summary>The street in front of the first diner, seen from across the road, behind the home screens.</summary>
public static class HomeBackdrop
{
    private const float FacadeLength = 14f;
    private const float SegmentLength = 2f;

    /// <summary>Builds the street and the camera that looks at it.</summary>
    public static Camera Build()
    {
        var facade = new MeshBuilder();
        // The segments start at x = -7, -5 and so on up to 5. The one starting at -1 has its
        // centre at 0 and is skipped, which leaves a gap two units wide for the door; the centres
        // at -2 and 2 just fail the test and are kept.
        for (var x = -FacadeLength / 2f; x < FacadeLength / 2f; x += SegmentLength)
        {
            if (MathF.Abs(x + SegmentLength / 2f) < SegmentLength)
                continue;
            facade.Add(Walls.Segment(SegmentLength, WallFeature.Window), At(x, 0f, 180f));
        }

        facade.Add(Entrance.Door(ModelPalette.Red, ModelPalette.White), At(0f, 0f));
        Static("Diner front", facade.ToMesh("Home diner front"), true);

        // The strips join edge to edge in depth: -9 + 2 = -7, -7 + 4 = -3 and -3 + 3 = 0. Changing
        // one depth means moving its neighbours. The grass lies lower, so it shows only where
        // nothing covers it.
        var street = new MeshBuilder()
            .Add(StreetModels.Pavement(20, 3), At(-10f, -3f))
            .Add(StreetModels.Road(20f, 4f), At(-10f, -7f))
            .Add(StreetModels.Pavement(20, 2), At(-10f, -9f))
            .Add(
                Shapes
                    .Box(new Vector3(80f, 0.1f, 80f), ModelPalette.Grass)
                    .Translate(0f, -0.3f, 10f)
            );
        Static("Street", street.ToMesh("Home street"), false);

        var props = new MeshBuilder()
            .Add(StreetModels.Tree(0), At(-5.5f, -1.5f))
            .Add(StreetModels.Tree(1), At(5.5f, -1.5f))
            .Add(StreetModels.Lamp(), At(-3f, -2.6f))
            .Add(StreetModels.Lamp(), At(3f, -2.6f))
            .Add(StreetModels.Bench(), At(-1.8f, -1.2f, 180f));
        Static("Street props", props.ToMesh("Home street props"), true);

        var entity = new Entity("Home camera") { Tag = "MainCamera" };
        entity.Transform.Position = new Vector3(0f, 12f, -22f);
        entity.Transform.LocalEulerAngles = new Vector3(26f, 0f, 0f);
        return entity.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 7.5f,
                Far = 120f,
            }
        );
    }

    private static void Static(string name, Mesh mesh, bool castsShadow) =>
        new Entity(name).Add(new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow });

    /// <summary>
    /// Takes yaw in degrees. With System.Numerics the left matrix applies first, so a model turns
    /// about its own origin and is then moved; the other order would swing it around the world's
    /// origin.
    /// </summary>
    private static Matrix4x4 At(float x, float z, float yaw = 0f) =>
        Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, 0f, z);
}
