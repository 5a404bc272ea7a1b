/*
 * Builds three looping clips when the class is first used and hands the same instances to its
 * callers, so a change made to a returned clip would show wherever it plays. Of picks a clip by
 * pose, with Seat as the answer for None and unlisted numbers. The builders address joints by name
 * and give angles in degrees. A joint with one key holds still; a second key sits at half the
 * clip's length and marks the far end of its sway, so a new length means moving those keys too.
 */
using System.Numerics;
using Corvane.Engine.Animation;

namespace Corvane.Content.Models.Vehicles;

/// <summary>The player's riding poses, one for each way of riding; each sways a little with the ride.</summary>
public static class RideClips
{
    /// <summary>Standing on a deck.</summary>
    public static AnimationClip Stand { get; } = BuildStand();

    /// <summary>Sitting on a saddle with the hands on handlebars.</summary>
    public static AnimationClip Seat { get; } = BuildSeat();

    /// <summary>Sitting low with the legs forward.</summary>
    public static AnimationClip Low { get; } = BuildLow();

    /// <summary>The clip of a pose.</summary>
    public static AnimationClip Of(RidePose pose) =>
        pose switch
        {
            RidePose.Stand => Stand,
            RidePose.Low => Low,
            _ => Seat,
        };

    /// <summary>
    /// Pitch only: turns a joint about x and leaves y and z at zero.
    /// </summary>
    private static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    /// <summary>
    /// Pitch with a sideways lean. Left and right joints take opposite z values, which keeps the
    /// pose mirrored.
    /// </summary>
    private static Vector3 Xz(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// The 1.2 second clip sways at 0.6: the hips sink from -0.03 to -0.045 while both knees bend 6
    /// degrees further, so the two must be tuned together.
    /// </summary>
    private static AnimationClip BuildStand()
    {
        var clip = new AnimationClip("RideStand", 1.2f, loop: true);
        clip.Offset(
            "Hips",
            (0f, new Vector3(0f, -0.03f, 0f)),
            (0.6f, new Vector3(0f, -0.045f, 0f))
        );
        // One foot ahead of the other, knees soft, as on a board.
        clip.Rotate("HipL", (0f, Xz(-22f, -6f)));
        // Pitched the other way from the left hip, which puts 34 degrees between the thighs.
        clip.Rotate("HipR", (0f, Xz(12f, 6f)));
        clip.Rotate("KneeL", (0f, X(28f)), (0.6f, X(34f)));
        clip.Rotate("KneeR", (0f, X(22f)), (0.6f, X(28f)));
        clip.Rotate("FootL", (0f, X(-6f)));
        clip.Rotate("FootR", (0f, X(-10f)));
        clip.Rotate("Spine", (0f, X(10f)), (0.6f, X(12f)));
        // Twists about y from -4 to 4 degrees, unlike the spine, which only pitches.
        clip.Rotate("Chest", (0f, new Vector3(0f, -4f, 0f)), (0.6f, new Vector3(0f, 4f, 0f)));
        clip.Rotate("Head", (0f, X(-8f)));
        clip.Rotate("ShoulderL", (0f, Xz(-58f, -6f)), (0.6f, Xz(-54f, -6f)));
        clip.Rotate("ShoulderR", (0f, Xz(-58f, 6f)), (0.6f, Xz(-54f, 6f)));
        clip.Rotate("ElbowL", (0f, X(-26f)));
        clip.Rotate("ElbowR", (0f, X(-26f)));
        return clip;
    }

    /// <summary>
    /// The legs pedal in opposite phase: at 0 the left hip is at -70 and the right at -62, and at
    /// 0.4 they have swapped. The knees swap 80 and 70 in the same way, so a change to one side
    /// needs the matching change on the other.
    /// </summary>
    private static AnimationClip BuildSeat()
    {
        var clip = new AnimationClip("RideSeat", 0.8f, loop: true);
        clip.Offset(
            "Hips",
            (0f, new Vector3(0f, -0.02f, 0f)),
            (0.4f, new Vector3(0f, -0.028f, 0f))
        );
        clip.Rotate("HipL", (0f, Xz(-70f, -6f)), (0.4f, Xz(-62f, -6f)));
        clip.Rotate("HipR", (0f, Xz(-62f, 6f)), (0.4f, Xz(-70f, 6f)));
        clip.Rotate("KneeL", (0f, X(80f)), (0.4f, X(70f)));
        clip.Rotate("KneeR", (0f, X(70f)), (0.4f, X(80f)));
        clip.Rotate("FootL", (0f, X(-10f)));
        clip.Rotate("FootR", (0f, X(-10f)));
        clip.Rotate("Spine", (0f, X(18f)), (0.4f, X(20f)));
        // Opposite in sign to the spine's 18 to 20 degrees, to keep the face up while the back
        // leans.
        clip.Rotate("Head", (0f, X(-16f)));
        clip.Rotate("ShoulderL", (0f, Xz(-70f, 8f)));
        clip.Rotate("ShoulderR", (0f, Xz(-70f, -8f)));
        clip.Rotate("ElbowL", (0f, X(-18f)));
        clip.Rotate("ElbowR", (0f, X(-18f)));
        return clip;
    }

    /// <summary>
    /// Arms and legs have single keys and stay put; the ride shows only in the hips, spine and
    /// chest.
    /// </summary>
    private static AnimationClip BuildLow()
    {
        var clip = new AnimationClip("RideLow", 1f, loop: true);
        clip.Offset(
            "Hips",
            (0f, new Vector3(0f, -0.02f, 0f)),
            (0.5f, new Vector3(0f, -0.026f, 0f))
        );
        clip.Rotate("HipL", (0f, Xz(-84f, -8f)));
        clip.Rotate("HipR", (0f, Xz(-84f, 8f)));
        clip.Rotate("KneeL", (0f, X(30f)));
        clip.Rotate("KneeR", (0f, X(30f)));
        clip.Rotate("FootL", (0f, X(-20f)));
        clip.Rotate("FootR", (0f, X(-20f)));
        clip.Rotate("Spine", (0f, X(-6f)), (0.5f, X(-4f)));
        // Rolls about z, from -3 to 3 degrees, so the chest rocks from side to side.
        clip.Rotate("Chest", (0f, new Vector3(0f, 0f, -3f)), (0.5f, new Vector3(0f, 0f, 3f)));
        clip.Rotate("ShoulderL", (0f, Xz(-52f, 10f)));
        clip.Rotate("ShoulderR", (0f, Xz(-52f, -10f)));
        clip.Rotate("ElbowL", (0f, X(-34f)));
        clip.Rotate("ElbowR", (0f, X(-34f)));
        return clip;
    }
}
