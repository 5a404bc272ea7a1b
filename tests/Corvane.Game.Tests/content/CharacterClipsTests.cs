/*
 * Checks the character animation clips by playing them on a bare joint skeleton and reading where
 * the joints end up. Posed builds that skeleton from s_joints and puts an Animator with the clip
 * on its root. The pose tests create a World first, call Posed, advance the animator with Evaluate
 * and then compare world positions or rotations with limits. The track-name test needs no skeleton
 * and compares clip data with the joint names alone.
 */
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Content;

public sealed class CharacterClipsTests
{
    /// <summary>The joint tree of the body: name, parent, rest offset.</summary>
    private static readonly (string Name, string? Parent, Vector3 Offset)[] s_joints =
    [
        ("Hips", null, new Vector3(0f, 0.46f, 0f)),
        ("Spine", "Hips", new Vector3(0f, 0.05f, 0f)),
        ("Chest", "Spine", new Vector3(0f, 0.14f, 0f)),
        ("Neck", "Chest", new Vector3(0f, 0.17f, 0f)),
        ("Head", "Neck", new Vector3(0f, 0.04f, 0f)),
        ("ShoulderL", "Chest", new Vector3(-0.205f, 0.13f, 0f)),
        ("ElbowL", "ShoulderL", new Vector3(0f, -0.15f, 0f)),
        ("HandL", "ElbowL", new Vector3(0f, -0.13f, 0f)),
        ("ShoulderR", "Chest", new Vector3(0.205f, 0.13f, 0f)),
        ("ElbowR", "ShoulderR", new Vector3(0f, -0.15f, 0f)),
        ("HandR", "ElbowR", new Vector3(0f, -0.13f, 0f)),
        ("HipL", "Hips", new Vector3(-0.085f, -0.03f, 0f)),
        ("KneeL", "HipL", new Vector3(0f, -0.19f, 0f)),
        ("FootL", "KneeL", new Vector3(0f, -0.17f, 0f)),
        ("HipR", "Hips", new Vector3(0.085f, -0.03f, 0f)),
        ("KneeR", "HipR", new Vector3(0f, -0.19f, 0f)),
        ("FootR", "KneeR", new Vector3(0f, -0.17f, 0f)),
    ];

    /// <summary>
    /// Builds one entity per row of s_joints under a "Body" root and returns the animator with the
    /// joint transforms by name. The root is never moved, so joint positions read by the tests are
    /// relative to the body's own origin. Callers create a World before calling this.
    /// </summary>
    private static (Animator Animator, Dictionary<string, Transform> Joints) Posed(
        AnimationClip clip
    )
    {
        var root = new Entity("Body");
        var joints = new Dictionary<string, Transform>();
        // A parent's row must come before its children's, because joints[parent] is read while the
        // child is built and an unknown key throws. A null parent hangs the joint on the root.
        foreach (var (name, parent, offset) in s_joints)
        {
            var joint = new Entity(name, parent is null ? root : joints[parent].Entity);
            // Offsets add up along the chain: HandL rests at 0.46 + 0.05 + 0.14 + 0.13 - 0.15 -
            // 0.13 = 0.50 high, and Head at 0.86. The height limits in the tests are meant against
            // these figures.
            joint.Transform.LocalPosition = offset;
            joints[name] = joint.Transform;
        }

        var animator = root.Add(
            new Animator(new AnimatorController("test").State(clip.Name, clip))
        );
        return (animator, joints);
    }

    [Fact]
    public void EveryClipMovesOnlyJointsOfTheBody()
    {
        var known = s_joints.Select(j => j.Name).ToHashSet();
        foreach (var clip in CharacterClips.All)
        {
            // Unknown names are collected into a list rather than failing on the first, so the
            // message names each stray track of the clip.
            var unknown = clip.Tracks.Select(t => t.Joint).Where(j => !known.Contains(j)).ToList();
            Assert.True(unknown.Count == 0, $"{clip.Name} moves {string.Join(", ", unknown)}");
        }
    }

    [Fact]
    public void SittingPutsTheFeetInFrontAndCarryingHoldsTheHandsForwardAtChestHeight()
    {
        using var world = new World();
        var (sit, seated) = Posed(CharacterClips.Sit);
        // Evaluating with zero time applies the clip's opening pose without moving on through it.
        sit.Evaluate(0f);
        // At rest the foot and the hip share Z = 0, so an unposed leg fails this check.
        Assert.True(seated["FootL"].Position.Z > seated["HipL"].Position.Z + 0.12f);
        Assert.True(seated["KneeR"].Position.Z > 0.15f);

        var (carry, holder) = Posed(CharacterClips.CarryIdle);
        carry.Evaluate(0f);
        foreach (var hand in new[] { "HandL", "HandR" })
        {
            Assert.True(holder[hand].Position.Z > 0.2f, $"{hand} is not forward");
            // A hanging hand rests at 0.50, just below this range, so the arms must really be
            // lifted to pass.
            Assert.InRange(holder[hand].Position.Y, 0.55f, 0.85f);
        }
    }

    [Fact]
    public void AWaveRaisesTheRightHandAboveTheHeadAndAGlanceTurnsTheHeadBothWays()
    {
        using var world = new World();
        var (wave, waving) = Posed(CharacterClips.Wave);
        // Half the clip's length samples the middle of the wave. At rest the hand is at 0.50 and
        // the head at 0.86, so the arm has to rise clearly.
        wave.Evaluate(CharacterClips.Wave.Length * 0.5f);
        Assert.True(waving["HandR"].Position.Y > waving["Head"].Position.Y);
        Assert.True(waving["HandL"].Position.Y < waving["Chest"].Position.Y);

        var (look, looking) = Posed(CharacterClips.IdleLook);
        var headings = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // Twenty steps of a twentieth cover the clip once, so a turn to either side is sampled
            // wherever it falls.
            look.Evaluate(CharacterClips.IdleLook.Length / 20f);
            var forward = Vector3.Transform(Vector3.UnitZ, looking["Head"].Rotation);
            // The heading is the angle away from +Z in degrees: a forward of (0, 0, 1) gives 0,
            // and equal X and Z give 45.
            headings.Add(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI);
        }

        Assert.True(headings.Max() > 20f && headings.Min() < -20f);
    }

    [Theory]
    [InlineData("Walk", 0.04f)]
    [InlineData("Run", 0.08f)]
    [InlineData("CarryWalk", 0.04f)]
    public void AStrideAlternatesTheFeetAndBouncesTheBody(string name, float stride)
    {
        using var world = new World();
        var clip = CharacterClips.All.Single(c => c.Name == name);
        var (animator, joints) = Posed(clip);
        // The extremes start at the opposite ends of the float range, so the first sample replaces
        // both.
        float minZ = float.MaxValue,
            maxZ = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        for (var i = 0; i < 40; i++)
        {
            animator.Evaluate(clip.Length / 40f);
            var foot = joints["FootL"].Position.Z;
            var hips = joints["Hips"].Position.Y;
            (minZ, maxZ) = (MathF.Min(minZ, foot), MathF.Max(maxZ, foot));
            (minY, maxY) = (MathF.Min(minY, hips), MathF.Max(maxY, hips));
        }

        // The foot has to pass the body's origin by more than the stride in both directions; a
        // foot that swings only forward fails.
        Assert.True(maxZ > stride && minZ < -stride, $"left foot stays within {minZ}..{maxZ}");
        Assert.True(maxY - minY > 0.015f, "the body does not bounce");
    }
}
