/*
 * Holds the renderer's projection to the engine's own camera, in orthographic and perspective
 * views. The first test projects points through GlSpace and compares the pixels with
 * WorldToScreen; the second projects a box's triangles and checks which way they wind. Both
 * multiply the view matrix by the projection, in that order, and use a camera that is moved and
 * turned off the axes, so that a mirrored or swapped axis shows.
 */
using System.Numerics;
using Corvane.Desktop.Preview;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Tests.Rendering;

public sealed class GlSpaceTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Theory]
    [InlineData(true, 0f, 0f, 0f)]
    [InlineData(true, 3f, 1f, 2f)]
    [InlineData(true, -2.5f, 0.5f, -4f)]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 2f, 2f, 3f)]
    [InlineData(false, -3f, 0f, -1f)]
    public void TheRendererDrawsAWorldPointWhereTheEngineCameraSaysItIs(
        bool orthographic,
        float x,
        float y,
        float z
    )
    {
        using var world = new World();
        var camera = MakeCamera(world, orthographic);
        var point = new Vector3(x, y, z);

        var clip = GlSpace.ToClip(
            point,
            camera.ViewMatrix * GlSpace.Projection(camera, (float)Width / Height)
        );
        // Dividing by W brings the picture into -1 to 1, and the rest scales that to pixels from
        // the bottom left: 0.5 across becomes 0.75 * 540 = 405.
        var drawn = new Vector2(
            (clip.X / clip.W * 0.5f + 0.5f) * Width,
            (clip.Y / clip.W * 0.5f + 0.5f) * Height
        );
        var expected = camera.WorldToScreen(point);

        Assert.Equal(expected.X, drawn.X, 0.05f);
        Assert.Equal(expected.Y, drawn.Y, 0.05f);
        // GL cuts away depths outside -1 to 1, so a point in the right place on screen could still
        // go undrawn.
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FacesTowardTheCameraWindClockwiseOnScreenAndFacesAwayAnticlockwise(
        bool orthographic
    )
    {
        using var world = new World();
        var camera = MakeCamera(world, orthographic);
        var viewProjection = camera.ViewMatrix * GlSpace.Projection(camera, (float)Width / Height);
        var box = BoxMesh.Build(
            "box",
            new Vector3(1f, 1f, 1f),
            new Vector3(0.5f, 0.5f, 0.5f),
            Rgba.White
        );

        for (var t = 0; t < box.Indices.Length; t += 3)
        {
            var a = Ndc(box.Positions[box.Indices[t]], viewProjection);
            var b = Ndc(box.Positions[box.Indices[t + 1]], viewProjection);
            var c = Ndc(box.Positions[box.Indices[t + 2]], viewProjection);
            // Twice the signed area of the triangle: corners (0, 0), (0, 1), (1, 0) run clockwise
            // and give 0 * 0 - 1 * 1 = -1.
            var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            // The midpoint of one edge is enough, since every point in the face's plane gives the
            // same dot product with its normal.
            var centre = (box.Positions[box.Indices[t]] + box.Positions[box.Indices[t + 2]]) * 0.5f;
            // An orthographic camera sees all points along one direction, while in perspective the
            // direction depends on where the face lies.
            var towardCamera = orthographic
                ? -camera.Transform.Forward
                : camera.Transform.Position - centre;
            var facing = Vector3.Dot(box.Normals[box.Indices[t]], towardCamera);
            // A face seen edge-on has almost no area, so its sign means nothing. In perspective
            // this happens here: the box's side at x = 1 lies in line with the camera's x of 1.
            if (MathF.Abs(facing) < 1e-3f)
                continue;
            // Clockwise in a y-up picture is a negative area; GL calls anticlockwise front, so the renderer culls GL
            // front faces.
            Assert.True(facing > 0 ? area < 0 : area > 0, $"triangle {t / 3} winds the wrong way");
        }
    }

    private static Camera MakeCamera(World world, bool orthographic)
    {
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        var entity = new Entity("camera");
        entity.Transform.Position = new Vector3(1f, 9f, -8f);
        entity.Transform.EulerAngles = new Vector3(40f, 15f, 0f);
        return entity.Add(
            new Camera
            {
                Orthographic = orthographic,
                OrthographicSize = 6f,
                FieldOfView = 50f,
            }
        );
    }

    private static Vector2 Ndc(Vector3 point, Matrix4x4 viewProjection)
    {
        var clip = GlSpace.ToClip(point, viewProjection);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
