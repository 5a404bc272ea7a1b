using System.Numerics;

namespace Corvane.Content.Models.Characters;

/// <summary>
/// The joints of the one body: names, parents and rest offsets from the parent's pivot. The character faces +z with
/// its left on -x; all joints rest unrotated, so a +x turn tips a joint's upward parts forward (a nod, a bow) and
/// swings its hanging parts backward (a knee bends with +x, an arm reaches forward with -x).
/// </summary>
public static class CharacterJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ShoulderL = "ShoulderL";
    public const string ElbowL = "ElbowL";
    public const string HandL = "HandL";
    public const string ShoulderR = "ShoulderR";
    public const string ElbowR = "ElbowR";
    public const string HandR = "HandR";
    public const string HipL = "HipL";
    public const string KneeL = "KneeL";
    public const string FootL = "FootL";
    public const string HipR = "HipR";
    public const string KneeR = "KneeR";
    public const string FootR = "FootR";

    /// <summary>Height of the top of the head above the feet, without a hat.</summary>
    public const float Height = 1.42f;

    /// <summary>Height of the hips' pivot above the soles; a seat this high fits the legs.</summary>
    public const float HipHeight = 0.46f;

    /// <summary>Height of the hips' pivot above whatever the body sits on (the bottom of the pelvis).</summary>
    public const float HipsAboveSeat = 0.11f;

    /// <summary>Every joint with its parent (null for the body root) and rest offset, parents before children.</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> All =
    [
        (Hips, null, new Vector3(0f, HipHeight, 0f)),
        (Spine, Hips, new Vector3(0f, 0.05f, 0f)),
        (Chest, Spine, new Vector3(0f, 0.14f, 0f)),
        (Neck, Chest, new Vector3(0f, 0.17f, 0f)),
        (Head, Neck, new Vector3(0f, 0.04f, 0f)),
        (ShoulderL, Chest, new Vector3(-0.205f, 0.13f, 0f)),
        (ElbowL, ShoulderL, new Vector3(0f, -0.15f, 0f)),
        (HandL, ElbowL, new Vector3(0f, -0.13f, 0f)),
        (ShoulderR, Chest, new Vector3(0.205f, 0.13f, 0f)),
        (ElbowR, ShoulderR, new Vector3(0f, -0.15f, 0f)),
        (HandR, ElbowR, new Vector3(0f, -0.13f, 0f)),
        (HipL, Hips, new Vector3(-0.085f, -0.03f, 0f)),
        (KneeL, HipL, new Vector3(0f, -0.19f, 0f)),
        (FootL, KneeL, new Vector3(0f, -0.17f, 0f)),
        (HipR, Hips, new Vector3(0.085f, -0.03f, 0f)),
        (KneeR, HipR, new Vector3(0f, -0.19f, 0f)),
        (FootR, KneeR, new Vector3(0f, -0.17f, 0f)),
    ];
}
