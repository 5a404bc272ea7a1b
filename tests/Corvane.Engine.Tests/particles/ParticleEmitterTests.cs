/*
 * Checks particle emitters through what they expose: the live count, the playing state and the
 * generated mesh. A test constructs a World, spawns or adds an emitter, starts it and advances
 * time in steps of 0.05 seconds, then reads the result. Facing and the solid-particle loop both
 * recompute each triangle's front from its winding, so they catch triangles that would be drawn
 * inside out.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The loop variable is a rounded running sum, so a run may take one step more than seconds /
    /// 0.05. Expected values need room for that extra step.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
            world.Step(0.05f);
    }

    /// <summary>Live triangles (with any colour) whose front does not face the given direction's origin.</summary>
    private static (int Live, int Wrong) Facing(
        Mesh mesh,
        Func<Vector3, Vector3, bool> frontIsRight
    )
    {
        int live = 0,
            wrong = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // Skips collapsed triangles, which have a transparent first vertex and two coinciding
            // corners. Both signs are required, so a transparent triangle that still has size is
            // counted.
            if (mesh.Colors[a].A == 0 && mesh.Positions[a] == mesh.Positions[b])
                continue;
            live++;
            var pa = mesh.Positions[a];
            // The cross product of two edges gives the front for this winding. It is not
            // normalised, so a callback should use only its sign against a direction.
            var front = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[c] - pa);
            if (!frontIsRight(front, (pa + mesh.Positions[b] + mesh.Positions[c]) / 3f))
                wrong++;
        }

        return (live, wrong);
    }

    [Fact]
    public void AOneShotBurstLivesItsLifetimeAndItsEntityRemovesItself()
    {
        using var world = new World();
        // Equal bounds remove the randomness from the lifetime. The first run ends after at most
        // 0.35 s, before 0.5, and the second passes 0.7 s in total, so neither check depends on
        // the extra rounding step.
        var settings = ParticlePresets.Puff with { Lifetime = (0.5f, 0.5f) };
        var emitter = ParticleEmitter.Spawn(settings, new Vector3(1, 0, 2));
        Assert.Equal(14, emitter.ParticleCount);
        Run(world, 0.3f);
        Assert.Equal(14, emitter.ParticleCount);
        Run(world, 0.4f);
        Assert.False(emitter.IsPlaying);
        Assert.False(emitter.Entity.IsAlive());
    }

    [Fact]
    public void QuadsFaceTheMainCameraAndCubesAndBallsFaceOutwards()
    {
        using var world = new World();
        var cameraEntity = new Entity("camera") { Tag = "MainCamera" };
        cameraEntity.Transform.Position = new Vector3(0, 20, -20);
        cameraEntity.Transform.LocalEulerAngles = new Vector3(45, 30, 0);
        cameraEntity.Add(new Camera());

        var sparkles = new Entity("sparkles").Add(new ParticleEmitter(ParticlePresets.Sparkles));
        sparkles.Transform.LocalEulerAngles = new Vector3(0, 70, 0);
        sparkles.Play();
        world.Step(0.05f);
        // Mesh positions are local to the emitter, which is turned 70 degrees, so the direction is
        // brought into its space first. Quads are tested against the reverse of the camera's view
        // direction, not against the line to its position.
        var toCameraLocal = sparkles.Transform.InverseTransformDirection(
            -cameraEntity.Transform.Forward
        );
        var quads = Facing(sparkles.Mesh!, (front, _) => Vector3.Dot(front, toCameraLocal) > 0f);
        Assert.True(quads.Live >= 24);
        Assert.Equal(0, quads.Wrong);

        foreach (
            var (settings, count) in new[]
            {
                (ParticlePresets.Confetti, 50),
                (ParticlePresets.Puff, 14),
            }
        )
        {
            var solid = new Entity("solid").Add(new ParticleEmitter(settings));
            solid.Play();
            world.Step(0.05f);
            var mesh = solid.Mesh!;
            var facingIn = 0;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
                var front = Vector3.Cross(
                    mesh.Positions[b] - mesh.Positions[a],
                    mesh.Positions[c] - mesh.Positions[a]
                );
                // Tests winding against the stored normal of the first vertex. Triangles of almost
                // no area are left out, since their cross product has no usable direction.
                if (front.LengthSquared() > 1e-12f && Vector3.Dot(front, mesh.Normals[a]) <= 0f)
                    facingIn++;
            }

            Assert.Equal(count, solid.ParticleCount);
            Assert.Equal(0, facingIn);
        }
    }

    [Fact]
    public void GravityPullsConfettiDownAndRateEmissionFollowsTime()
    {
        using var world = new World();
        var confetti = new Entity("confetti").Add(new ParticleEmitter(ParticlePresets.Confetti));
        confetti.Play();
        Run(world, 1.2f);
        Assert.True(confetti.Mesh!.Bounds.Max.Y < 4f);

        var stream = new Entity("stream").Add(
            new ParticleEmitter(
                new ParticleSettings
                {
                    Rate = 10f,
                    Looping = true,
                    Lifetime = (5f, 5f),
                    MaxParticles = 100,
                }
            )
        );
        stream.Play();
        Run(world, 2f);
        // 10 a second for 2 seconds is 20. Nothing dies within the 5 second lifetime and the cap
        // of 100 is not reached, so only timing and rounding can shift the count by one.
        Assert.InRange(stream.ParticleCount, 19, 21);
    }
}
