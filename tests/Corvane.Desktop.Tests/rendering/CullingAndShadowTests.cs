/*
 * Checks two decisions taken before drawing: which boxes may be skipped, and how much ground the
 * shadow map's matrix takes in. Both tests look through the same tilted camera from MakeCamera,
 * which writes to World.Current, so a World has to be created first even where the test never
 * names it again.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Tests.Rendering;

public sealed class CullingAndShadowTests
{
    private const float Aspect = 540f / 960f;

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(4.5f, 0f, 0f, true)] // straddles the right edge
    [InlineData(30f, 0f, 0f, false)] // far to the right
    [InlineData(-30f, 0f, 0f, false)]
    [InlineData(0f, 0f, 60f, false)] // off the top of the picture
    [InlineData(0f, 0f, -40f, false)] // behind the camera
    public void OnlyBoxesWhollyOutsideTheViewAreCulled(float x, float y, float z, bool visible)
    {
        using var world = new World();
        var camera = MakeCamera();
        // The box is 1 wide around x. Half the view's width is 8 * 540 / 960 = 4.5, so the box at
        // 4.5 spans 4 to 5 and crosses the right edge.
        var box = new Bounds3(
            new Vector3(x - 0.5f, y, z - 0.5f),
            new Vector3(x + 0.5f, y + 1f, z + 0.5f)
        );
        var viewProjection = camera.ViewMatrix * GlSpace.Projection(camera, Aspect);
        Assert.Equal(visible, FrustumTest.MayBeVisible(box, viewProjection));
    }

    /// <summary>
    /// The straight-down light is the special case: its direction is parallel to the world's up
    /// axis, which therefore cannot orient the light's view.
    /// </summary>
    [Theory]
    [InlineData(-0.35f, -1f, 0.45f)]
    [InlineData(0.6f, -0.5f, -0.2f)]
    [InlineData(0f, -1f, 0f)]
    public void TheShadowMapCoversAllOfTheGroundInView(float x, float y, float z)
    {
        using var world = new World();
        var camera = MakeCamera();
        var floor = new Bounds3(new Vector3(-20f, 0f, -20f), new Vector3(20f, 0.2f, 20f));
        var tower = new Bounds3(new Vector3(-1f, 0f, -1f), new Vector3(1f, 6f, 1f));
        var fitted = ShadowFit.Fit(
            camera,
            Aspect,
            new Vector3(x, y, z),
            floor.Encapsulate(tower),
            tower,
            1024
        );

        Assert.NotNull(fitted);
        // Every floor point seen at the picture's corners and centre, and the tower's top, lands inside the map.
        foreach (
            var pixel in new[]
            {
                new Vector2(0, 0),
                new Vector2(540, 0),
                new Vector2(0, 960),
                new Vector2(540, 960),
                new Vector2(270, 480),
            }
        )
        {
            var (origin, direction) = camera.ScreenPointToRay(pixel);
            // Follows the ray down to y = 0.2, the floor's top. The division needs a ray that is
            // not level; at 45 degrees down, direction.Y is about -0.707, and a start at height 12
            // gives a distance of about 16.7.
            var ground = origin + direction * ((0.2f - origin.Y) / direction.Y);
            AssertInside(ground, fitted.Value);
        }

        AssertInside(new Vector3(0f, 6f, 0f), fitted.Value);
    }

    private static void AssertInside(Vector3 point, Matrix4x4 lightViewProjection)
    {
        // X, Y and Z are compared without dividing by W, which is right only while the light's
        // projection is a parallel one that leaves W at 1.
        var clip = GlSpace.ToClip(point, lightViewProjection);
        Assert.InRange(clip.X, -1f, 1f);
        Assert.InRange(clip.Y, -1f, 1f);
        Assert.InRange(clip.Z, -1f, 1f);
    }

    private static Camera MakeCamera()
    {
        // The screen has the same shape as Aspect, so the pixels turned into rays and the matrix
        // built from Aspect describe one view.
        World.Current!.Screen.Width = 540;
        World.Current.Screen.Height = 960;
        var entity = new Entity("camera");
        entity.Transform.Position = new Vector3(0f, 12f, -12f);
        entity.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        return entity.Add(new Camera { OrthographicSize = 8f });
    }
}
