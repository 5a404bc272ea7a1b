using System.Numerics;

namespace Corvane.Engine.Animation;

/// <summary>One rotation and one offset per bound joint, relative to the rest pose.</summary>
internal sealed class Pose
{
    public Pose(int joints)
    {
        Rotations = new Quaternion[joints];
        Offsets = new Vector3[joints];
        Reset();
    }

    public Quaternion[] Rotations { get; }
    public Vector3[] Offsets { get; }

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Clear(Offsets);
    }

    public void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        other.Offsets.CopyTo(Offsets, 0);
    }

    /// <summary>Mixes another pose into this one: 0 keeps this, 1 takes the other.</summary>
    public void BlendTowards(Pose other, float weight)
    {
        if (weight <= 0f)
            return;
        if (weight >= 1f)
        {
            CopyFrom(other);
            return;
        }

        for (var i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], weight);
            Offsets[i] = Vector3.Lerp(Offsets[i], other.Offsets[i], weight);
        }
    }
}
