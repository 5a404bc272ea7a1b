namespace Corvane.Engine.Physics;

/// <summary>The two primitive forms every collider reduces to.</summary>
internal enum ShapeKind
{
    /// <summary>A segment swept by a radius; a sphere is a segment of length zero.</summary>
    Capsule,

    /// <summary>An oriented box.</summary>
    Box,
}
