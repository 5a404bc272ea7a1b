using System.Numerics;

namespace Corvane.Engine.Animation;

/// <summary>
/// The keys of one joint in a clip: rotations about the joint's rest axes (Euler degrees) and offsets from its rest
/// position. Key times are fractions of the clip, 0..1. Values pass smoothly through the keys.
/// </summary>
public sealed class JointTrack
{
    private readonly List<(float Time, Vector3 Value)> _rotations = [];
    private readonly List<(float Time, Vector3 Value)> _offsets = [];

    internal JointTrack(string joint) => Joint = joint;

    /// <summary>The name of the joint entity this track moves.</summary>
    public string Joint { get; }

    public bool HasRotation => _rotations.Count > 0;
    public bool HasOffset => _offsets.Count > 0;

    internal void AddRotations(ReadOnlySpan<(float Time, Vector3 Euler)> keys) =>
        AddSorted(_rotations, keys);

    internal void AddOffsets(ReadOnlySpan<(float Time, Vector3 Offset)> keys) =>
        AddSorted(_offsets, keys);

    /// <summary>The rotation at a fraction of the clip.</summary>
    public Quaternion RotationAt(float fraction, bool loop) =>
        Scenes.EulerMath.FromEuler(Sample(_rotations, fraction, loop));

    /// <summary>The offset from the rest position at a fraction of the clip.</summary>
    public Vector3 OffsetAt(float fraction, bool loop) => Sample(_offsets, fraction, loop);

    private static void AddSorted(
        List<(float Time, Vector3 Value)> into,
        ReadOnlySpan<(float Time, Vector3 Value)> keys
    )
    {
        foreach (var key in keys)
        {
            var time = Math.Clamp(key.Time, 0f, 1f);
            into.RemoveAll(k => k.Time == time);
            into.Add((time, key.Value));
        }

        into.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Catmull-Rom through the keys; a looping clip wraps from its last key back to its first.</summary>
    private static Vector3 Sample(List<(float Time, Vector3 Value)> keys, float t, bool loop)
    {
        if (keys.Count == 0)
            return Vector3.Zero;
        if (keys.Count == 1)
            return keys[0].Value;
        var n = keys.Count;
        if (!loop)
        {
            if (t <= keys[0].Time)
                return keys[0].Value;
            if (t >= keys[n - 1].Time)
                return keys[n - 1].Value;
        }

        // Find the segment [i, i + 1] holding t; for a loop the last segment runs to the first key plus one.
        var i = n - 1;
        for (var k = 0; k < n - 1; k++)
        {
            if (t < keys[k + 1].Time)
            {
                i = k;
                break;
            }
        }

        float t0 = keys[i].Time,
            t1;
        Vector3 p1 = keys[i].Value,
            p2;
        if (i < n - 1)
        {
            t1 = keys[i + 1].Time;
            p2 = keys[i + 1].Value;
        }
        else
        {
            t1 = keys[0].Time + 1f;
            p2 = keys[0].Value;
        }

        if (loop && t < keys[0].Time)
        {
            // Before the first key of a loop: on the wrapping segment.
            i = n - 1;
            t0 = keys[n - 1].Time - 1f;
            p1 = keys[n - 1].Value;
            t1 = keys[0].Time;
            p2 = keys[0].Value;
        }

        var p0 = Neighbour(keys, i - 1, loop, p1);
        var p3 = Neighbour(keys, i + 2, loop, p2);
        var span = t1 - t0;
        var u = span <= 0f ? 0f : Math.Clamp((t - t0) / span, 0f, 1f);
        return CatmullRom(p0, p1, p2, p3, u);
    }

    private static Vector3 Neighbour(
        List<(float Time, Vector3 Value)> keys,
        int index,
        bool loop,
        Vector3 fallback
    )
    {
        var n = keys.Count;
        if (loop)
            return keys[((index % n) + n) % n].Value;
        return index >= 0 && index < n ? keys[index].Value : fallback;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f
            * (
                2f * p1
                + (p2 - p0) * u
                + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
                + (3f * p1 - p0 - 3f * p2 + p3) * u3
            );
    }
}
