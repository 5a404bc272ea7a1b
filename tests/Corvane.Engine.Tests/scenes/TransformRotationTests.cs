/*
 * Checks how Transform combines turns, using the Forward vector as the main visible result.
 * Covered are a child under a turned parent, setting a world rotation, changing the parent, and
 * turning by Rotate.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class TransformRotationTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(
            Vector3.Distance(expected, actual) < 1e-4f,
            $"expected {expected}, got {actual}"
        );

    [Fact]
    public void AChildsWorldRotationAppliesItsOwnTurnFirstThenItsParentsLikeTheWorldMatrix()
    {
        using var world = new World();
        var body = new Entity("body");
        body.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var head = new Entity("head", body);
        head.Transform.LocalEulerAngles = new Vector3(45, 0, 0);

        // The child's 45 degree pitch must come first and the parent's quarter turn second. The
        // other way round, +z would become +x and the pitch about x would leave it there.
        var byMatrix = Vector3.Normalize(
            Vector3.TransformNormal(Vector3.UnitZ, head.Transform.WorldMatrix)
        );
        AssertClose(byMatrix, head.Transform.Forward);
        // Facing +x and looking down 45 degrees.
        AssertClose(Vector3.Normalize(new Vector3(1, -1, 0)), head.Transform.Forward);

        head.Transform.Rotation = EulerMath.FromEuler(new Vector3(0, 180, 0));
        AssertClose(-Vector3.UnitZ, head.Transform.Forward);
        // Setting the world rotation stores only what the parent does not supply: 180 - 90 = 90.
        Assert.Equal(new Vector3(0, 90, 0), head.Transform.LocalEulerAngles);

        var loose = new Entity("loose");
        loose.Transform.LocalEulerAngles = new Vector3(30, 10, 0);
        var forward = loose.Transform.Forward;
        // Changing the parent must keep the world direction, so the local angles have to absorb
        // the parent's quarter turn.
        loose.Transform.SetParent(body.Transform);
        AssertClose(forward, loose.Transform.Forward);
    }

    [Fact]
    public void RotateTurnsAboutTheLocalAxes()
    {
        using var world = new World();
        var t = new Entity("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        // A turn about the world's x axis would leave a forward of +x as it is; about the entity's
        // own x axis it tips down.
        t.Rotate(new Vector3(45, 0, 0));
        AssertClose(Vector3.Normalize(new Vector3(1, -1, 0)), t.Forward);
    }
}
