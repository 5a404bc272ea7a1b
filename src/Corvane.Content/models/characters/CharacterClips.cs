using System.Numerics;
using Corvane.Engine.Animation;

namespace Corvane.Content.Models.Characters;

/// <summary>
/// The motions of the one jointed body. Joints rest unrotated, so a +x turn bends an upward part forward and swings a
/// hanging one back: a knee bends with +x, an arm reaches forward with -x, and a +z turn moves a hanging arm towards +x
/// (the body's right). Key times are fractions of each clip.
/// </summary>
public static class CharacterClips
{
    /// <summary>Standing, breathing, arms loose.</summary>
    public static AnimationClip Idle { get; } = BuildIdle();

    /// <summary>A bouncing walk with swinging arms; one clip is two steps.</summary>
    public static AnimationClip Walk { get; } =
        BuildStride("Walk", 0.7f, Gait.Walk, carrying: false);

    /// <summary>A faster, deeper stride with bent arms.</summary>
    public static AnimationClip Run { get; } = BuildStride("Run", 0.45f, Gait.Run, carrying: false);

    /// <summary>Standing with both arms forward under a stack that sways.</summary>
    public static AnimationClip CarryIdle { get; } = BuildCarryIdle();

    /// <summary>The walk with both arms forward under a swaying stack.</summary>
    public static AnimationClip CarryWalk { get; } =
        BuildStride("CarryWalk", 0.7f, Gait.Walk, carrying: true);

    /// <summary>Seated, hands on the knees or the table, breathing.</summary>
    public static AnimationClip Sit { get; } = BuildSit();

    /// <summary>Seated, bringing food to the mouth with the right hand.</summary>
    public static AnimationClip Eat { get; } = BuildEat();

    /// <summary>Standing bent over a table, wiping it in side-to-side strokes.</summary>
    public static AnimationClip Wipe { get; } = BuildWipe();

    /// <summary>Standing at a pot, stirring in circles with the right hand, the left steadying it.</summary>
    public static AnimationClip Stir { get; } = BuildStir();

    /// <summary>Crouched on a vehicle, hands forward on the bars, bobbing with the road.</summary>
    public static AnimationClip Ride { get; } = BuildRide();

    /// <summary>Standing, glancing slowly left and then right, as one waiting at a counter does.</summary>
    public static AnimationClip IdleLook { get; } = BuildIdleLook();

    /// <summary>A friendly wave of the right hand, once, then the arm comes down.</summary>
    public static AnimationClip Wave { get; } = BuildWave();

    /// <summary>Every clip, for checks and previews.</summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [Idle, Walk, Run, CarryIdle, CarryWalk, Sit, Eat, Wipe, Stir, Ride, IdleLook, Wave];

    private enum Gait
    {
        Walk,
        Run,
    }

    private static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    private static Vector3 Xz(float x, float z) => new(x, 0f, z);

    private static Vector3 Up(float y) => new(0f, y, 0f);

    private static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip("Idle", 2.4f, loop: true);
        clip.Offset("Hips", (0f, Up(0f)), (0.5f, Up(-0.006f)));
        clip.Rotate("Spine", (0f, X(1f)), (0.5f, X(-0.5f)));
        clip.Rotate("Chest", (0f, X(0f)), (0.5f, X(-2.5f)));
        clip.Rotate("Head", (0f, X(2f)), (0.5f, X(0f)));
        clip.Rotate("ShoulderL", (0f, Xz(2f, -7f)), (0.5f, Xz(0f, -9f)));
        clip.Rotate("ShoulderR", (0f, Xz(2f, 7f)), (0.5f, Xz(0f, 9f)));
        clip.Rotate("ElbowL", (0f, X(-8f)), (0.5f, X(-11f)));
        clip.Rotate("ElbowR", (0f, X(-8f)), (0.5f, X(-11f)));
        return clip;
    }

    private static AnimationClip BuildIdleLook()
    {
        var clip = new AnimationClip("IdleLook", 4f, loop: true);
        clip.Offset(
            "Hips",
            (0f, Up(0f)),
            (0.25f, Up(-0.006f)),
            (0.5f, Up(0f)),
            (0.75f, Up(-0.006f))
        );
        clip.Rotate("Spine", (0f, X(1f)), (0.5f, X(-0.5f)));
        clip.Rotate(
            "Chest",
            (0f, Vector3.Zero),
            (0.3f, new Vector3(-1.5f, 8f, 0f)),
            (0.7f, new Vector3(-1.5f, -8f, 0f)),
            (1f, Vector3.Zero)
        );
        clip.Rotate(
            "Head",
            (0f, X(2f)),
            (0.2f, new Vector3(0f, 28f, 0f)),
            (0.4f, new Vector3(0f, 28f, 0f)),
            (0.6f, new Vector3(0f, -28f, 0f)),
            (0.8f, new Vector3(0f, -28f, 0f)),
            (1f, X(2f))
        );
        clip.Rotate("ShoulderL", (0f, Xz(2f, -7f)), (0.5f, Xz(0f, -9f)));
        clip.Rotate("ShoulderR", (0f, Xz(2f, 7f)), (0.5f, Xz(0f, 9f)));
        clip.Rotate("ElbowL", (0f, X(-8f)), (0.5f, X(-11f)));
        clip.Rotate("ElbowR", (0f, X(-8f)), (0.5f, X(-11f)));
        return clip;
    }

    private static AnimationClip BuildWave()
    {
        var clip = new AnimationClip("Wave", 1.6f, loop: false);
        clip.Rotate("Chest", (0f, X(0f)), (0.2f, new Vector3(0f, -6f, 0f)), (1f, X(0f)));
        clip.Rotate("Head", (0f, X(2f)), (0.2f, new Vector3(-4f, -6f, 4f)), (1f, X(2f)));
        clip.Rotate("ShoulderL", (0f, Xz(2f, -7f)));
        clip.Rotate("ElbowL", (0f, X(-8f)));
        // Up beside the head, three swings of the forearm, and down again.
        clip.Rotate(
            "ShoulderR",
            (0f, Xz(2f, 7f)),
            (0.18f, Xz(-20f, 150f)),
            (0.82f, Xz(-20f, 150f)),
            (1f, Xz(2f, 7f))
        );
        clip.Rotate(
            "ElbowR",
            (0f, X(-8f)),
            (0.18f, new Vector3(-30f, 0f, 20f)),
            (0.32f, new Vector3(-30f, 0f, -20f)),
            (0.46f, new Vector3(-30f, 0f, 20f)),
            (0.6f, new Vector3(-30f, 0f, -20f)),
            (0.74f, new Vector3(-30f, 0f, 20f)),
            (0.82f, new Vector3(-30f, 0f, 0f)),
            (1f, X(-8f))
        );
        return clip;
    }

    /// <summary>
    /// Two steps: the left foot leads at 0, the right at 0.5. The body is lowest as a foot lands and highest as the
    /// legs pass each other; the arms swing against the legs unless they carry.
    /// </summary>
    private static AnimationClip BuildStride(string name, float length, Gait gait, bool carrying)
    {
        var run = gait == Gait.Run;
        var reach = run ? 42f : 26f;
        var lift = run ? 85f : 40f;
        var bounce = run ? 0.05f : 0.028f;
        var lean = run ? 12f : 4f;
        var armSwing = run ? 45f : 24f;
        var elbow = run ? -75f : -14f;

        var clip = new AnimationClip(name, length, loop: true);
        clip.Offset(
            "Hips",
            (0f, Up(-bounce * 0.4f)),
            (0.25f, Up(bounce * 0.6f)),
            (0.5f, Up(-bounce * 0.4f)),
            (0.75f, Up(bounce * 0.6f))
        );
        clip.Rotate("Hips", (0f, new Vector3(0, -5, 0)), (0.5f, new Vector3(0, 5, 0)));
        clip.Rotate("Spine", (0f, new Vector3(lean, 4, 0)), (0.5f, new Vector3(lean, -4, 0)));
        clip.Rotate("Head", (0f, X(-lean * 0.5f)), (0.25f, X(-lean * 0.5f - 2f)));

        // A leg swings forward (-x) while its knee folds, lands nearly straight and pushes back.
        Leg(clip, "HipL", "KneeL", "FootL", 0f, reach, lift);
        Leg(clip, "HipR", "KneeR", "FootR", 0.5f, reach, lift);

        if (carrying)
        {
            CarryArms(clip, sway: 3f, steps: 2);
            return clip;
        }

        clip.Rotate("ShoulderL", (0f, Xz(armSwing, -8f)), (0.5f, Xz(-armSwing, -8f)));
        clip.Rotate("ShoulderR", (0f, Xz(-armSwing, 8f)), (0.5f, Xz(armSwing, 8f)));
        clip.Rotate("ElbowL", (0f, X(elbow * 0.6f)), (0.5f, X(elbow)));
        clip.Rotate("ElbowR", (0f, X(elbow)), (0.5f, X(elbow * 0.6f)));
        return clip;
    }

    /// <summary>One leg's stride; <paramref name="phase"/> is when its foot lands in front.</summary>
    private static void Leg(
        AnimationClip clip,
        string hip,
        string knee,
        string foot,
        float phase,
        float reach,
        float lift
    )
    {
        float At(float t) => (phase + t) % 1f;
        clip.Rotate(
            hip,
            (At(0f), X(-reach)),
            (At(0.25f), X(-reach * 0.1f)),
            (At(0.5f), X(reach * 0.8f)),
            (At(0.75f), X(-reach * 0.55f))
        );
        clip.Rotate(
            knee,
            (At(0f), X(4f)),
            (At(0.25f), X(10f)),
            (At(0.5f), X(lift * 0.35f)),
            (At(0.7f), X(lift)),
            (At(0.9f), X(lift * 0.3f))
        );
        clip.Rotate(
            foot,
            (At(0f), X(-12f)),
            (At(0.25f), X(0f)),
            (At(0.5f), X(18f)),
            (At(0.75f), X(0f))
        );
    }

    /// <summary>Both arms forward at chest height under a stack that rocks from side to side.</summary>
    private static void CarryArms(AnimationClip clip, float sway, int steps)
    {
        var keys = steps * 2;
        var chest = new (float, Vector3)[keys];
        var shoulderL = new (float, Vector3)[keys];
        var shoulderR = new (float, Vector3)[keys];
        for (var i = 0; i < keys; i++)
        {
            var t = (float)i / keys;
            var side = i % 2 == 0 ? 1f : -1f;
            chest[i] = (t, new Vector3(-3f, 0f, sway * side));
            shoulderL[i] = (t, new Vector3(-72f + side, 0f, 6f));
            shoulderR[i] = (t, new Vector3(-72f - side, 0f, -6f));
        }

        clip.Rotate("Chest", chest);
        clip.Rotate("ShoulderL", shoulderL);
        clip.Rotate("ShoulderR", shoulderR);
        clip.Rotate("ElbowL", (0f, X(-24f)));
        clip.Rotate("ElbowR", (0f, X(-24f)));
        clip.Rotate("HandL", (0f, X(8f)));
        clip.Rotate("HandR", (0f, X(8f)));
    }

    private static AnimationClip BuildCarryIdle()
    {
        var clip = new AnimationClip("CarryIdle", 1.6f, loop: true);
        clip.Offset("Hips", (0f, Up(0f)), (0.5f, Up(-0.006f)));
        clip.Rotate("Spine", (0f, X(-2f)), (0.5f, X(-3f)));
        CarryArms(clip, sway: 2f, steps: 1);
        return clip;
    }

    /// <summary>Thighs forward and shins down, as on a seat at hip height.</summary>
    private static void SeatedLegs(AnimationClip clip)
    {
        clip.Offset("Hips", (0f, Up(-0.02f)));
        clip.Rotate("HipL", (0f, Xz(-88f, -3f)));
        clip.Rotate("HipR", (0f, Xz(-88f, 3f)));
        clip.Rotate("KneeL", (0f, X(86f)));
        clip.Rotate("KneeR", (0f, X(86f)));
        clip.Rotate("FootL", (0f, X(2f)));
        clip.Rotate("FootR", (0f, X(2f)));
    }

    private static AnimationClip BuildSit()
    {
        var clip = new AnimationClip("Sit", 2.8f, loop: true);
        SeatedLegs(clip);
        clip.Rotate("Spine", (0f, X(3f)), (0.5f, X(1.5f)));
        clip.Rotate("Chest", (0f, X(0f)), (0.5f, X(-2f)));
        clip.Rotate("Head", (0f, X(2f)), (0.5f, X(0f)));
        clip.Rotate("ShoulderL", (0f, Xz(-34f, -4f)), (0.5f, Xz(-36f, -4f)));
        clip.Rotate("ShoulderR", (0f, Xz(-34f, 4f)), (0.5f, Xz(-36f, 4f)));
        clip.Rotate("ElbowL", (0f, X(-40f)));
        clip.Rotate("ElbowR", (0f, X(-40f)));
        return clip;
    }

    private static AnimationClip BuildEat()
    {
        var clip = new AnimationClip("Eat", 1.3f, loop: true);
        SeatedLegs(clip);
        clip.Rotate("Spine", (0f, X(6f)), (0.45f, X(3f)));
        clip.Rotate("Head", (0f, X(8f)), (0.4f, X(-4f)), (0.55f, X(4f)));
        clip.Rotate("ShoulderL", (0f, Xz(-45f, -2f)));
        clip.Rotate("ElbowL", (0f, X(-50f)));
        // The fork goes down to the plate, up to the mouth, rests a moment, and goes down again.
        clip.Rotate(
            "ShoulderR",
            (0f, Xz(-42f, 4f)),
            (0.35f, Xz(-62f, -14f)),
            (0.55f, Xz(-60f, -14f)),
            (0.8f, Xz(-42f, 4f))
        );
        clip.Rotate("ElbowR", (0f, X(-45f)), (0.35f, X(-118f)), (0.55f, X(-115f)), (0.8f, X(-45f)));
        clip.Rotate("HandR", (0f, X(10f)), (0.35f, X(-20f)), (0.8f, X(10f)));
        return clip;
    }

    private static AnimationClip BuildWipe()
    {
        var clip = new AnimationClip("Wipe", 1f, loop: true);
        clip.Offset("Hips", (0f, Up(-0.01f)), (0.5f, Up(-0.015f)));
        clip.Rotate("Hips", (0f, new Vector3(0, -4, 0)), (0.5f, new Vector3(0, 4, 0)));
        clip.Rotate("Spine", (0f, X(18f)));
        clip.Rotate("Chest", (0f, new Vector3(10, -6, 0)), (0.5f, new Vector3(10, 6, 0)));
        clip.Rotate("Head", (0f, X(-10f)));
        clip.Rotate("HipL", (0f, X(-6f)));
        clip.Rotate("HipR", (0f, X(4f)));
        clip.Rotate("KneeL", (0f, X(8f)));
        clip.Rotate("KneeR", (0f, X(6f)));
        // The right hand sweeps across the table top; the left leans on it.
        clip.Rotate("ShoulderR", (0f, Xz(-62f, -22f)), (0.5f, Xz(-62f, 20f)));
        clip.Rotate("ElbowR", (0f, X(-28f)), (0.25f, X(-18f)), (0.5f, X(-28f)), (0.75f, X(-18f)));
        clip.Rotate("HandR", (0f, X(20f)));
        clip.Rotate("ShoulderL", (0f, Xz(-48f, 6f)));
        clip.Rotate("ElbowL", (0f, X(-20f)));
        return clip;
    }

    private static AnimationClip BuildStir()
    {
        var clip = new AnimationClip("Stir", 0.9f, loop: true);
        clip.Rotate("Spine", (0f, X(8f)));
        clip.Rotate("Head", (0f, X(12f)));
        clip.Rotate("ShoulderL", (0f, Xz(-42f, 10f)));
        clip.Rotate("ElbowL", (0f, X(-55f)));
        // A circle: forward-back on x and side to side on z, a quarter turn apart.
        clip.Rotate(
            "ShoulderR",
            (0f, Xz(-38f, -4f)),
            (0.25f, Xz(-46f, -12f)),
            (0.5f, Xz(-54f, -4f)),
            (0.75f, Xz(-46f, 4f))
        );
        clip.Rotate("ElbowR", (0f, X(-62f)), (0.25f, X(-56f)), (0.5f, X(-50f)), (0.75f, X(-56f)));
        clip.Rotate("Chest", (0f, new Vector3(0, -3, 0)), (0.5f, new Vector3(0, 3, 0)));
        return clip;
    }

    private static AnimationClip BuildRide()
    {
        var clip = new AnimationClip("Ride", 0.8f, loop: true);
        clip.Offset(
            "Hips",
            (0f, new Vector3(0f, -0.05f, -0.01f)),
            (0.5f, new Vector3(0f, -0.058f, -0.01f))
        );
        clip.Rotate("Spine", (0f, X(14f)), (0.5f, X(16f)));
        clip.Rotate("Head", (0f, X(-12f)), (0.5f, X(-14f)));
        clip.Rotate("HipL", (0f, Xz(-38f, -4f)));
        clip.Rotate("HipR", (0f, Xz(-30f, 4f)));
        clip.Rotate("KneeL", (0f, X(56f)), (0.5f, X(60f)));
        clip.Rotate("KneeR", (0f, X(48f)), (0.5f, X(52f)));
        clip.Rotate("FootL", (0f, X(-16f)));
        clip.Rotate("FootR", (0f, X(-18f)));
        clip.Rotate("ShoulderL", (0f, Xz(-62f, 4f)), (0.5f, Xz(-60f, 4f)));
        clip.Rotate("ShoulderR", (0f, Xz(-62f, -4f)), (0.5f, Xz(-60f, -4f)));
        clip.Rotate("ElbowL", (0f, X(-22f)));
        clip.Rotate("ElbowR", (0f, X(-22f)));
        return clip;
    }
}
