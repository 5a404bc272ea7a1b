using System.Numerics;

namespace Corvane.Engine.Animation;

/// <summary>
/// A keyframed motion of named joints, authored in code. Rotations are about each joint's rest axes (a positive x
/// turn bends forward for a joint pointing up, and swings back one hanging down), offsets are from its rest position.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly Dictionary<string, JointTrack> _tracks = [];

    /// <summary>A clip of a length in seconds that loops or holds its last pose.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(1e-3f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length { get; }

    /// <summary>A looping clip wraps from its last key to its first; another holds its last key.</summary>
    public bool Loop { get; }

    /// <summary>The joints this clip moves.</summary>
    public IReadOnlyCollection<JointTrack> Tracks => _tracks.Values;

    /// <summary>Adds rotation keys (fraction of the clip, Euler degrees) for a joint.</summary>
    public AnimationClip Rotate(string joint, params (float Time, Vector3 Euler)[] keys)
    {
        Track(joint).AddRotations(keys);
        return this;
    }

    /// <summary>Adds position keys (fraction of the clip, offset from rest) for a joint.</summary>
    public AnimationClip Offset(string joint, params (float Time, Vector3 Offset)[] keys)
    {
        Track(joint).AddOffsets(keys);
        return this;
    }

    internal override float LengthFor(Animator animator) => Length;

    internal override bool LoopsFor(Animator animator) => Loop;

    internal override void Sample(Animator animator, float normalizedTime, Pose into)
    {
        var fraction = Loop
            ? normalizedTime - MathF.Floor(normalizedTime)
            : Math.Clamp(normalizedTime, 0f, 1f);
        var joints = animator.JointsOf(this);
        var i = 0;
        foreach (var track in _tracks.Values)
        {
            var joint = joints[i++];
            if (joint < 0)
                continue;
            if (track.HasRotation)
                into.Rotations[joint] = track.RotationAt(fraction, Loop);
            if (track.HasOffset)
                into.Offsets[joint] = track.OffsetAt(fraction, Loop);
        }
    }

    internal override void CollectJoints(HashSet<string> into)
    {
        foreach (var name in _tracks.Keys)
            into.Add(name);
    }

    private JointTrack Track(string joint)
    {
        if (!_tracks.TryGetValue(joint, out var track))
            _tracks[joint] = track = new JointTrack(joint);
        return track;
    }

    public override string ToString() => Name;
}
