using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>Where an animated element stands at one moment: scale, offset from its rest position, and alpha.</summary>
public readonly record struct UiPose(Vector2 Scale, Vector2 Offset, float Alpha)
{
    /// <summary>At rest: full size, no offset, opaque.</summary>
    public static readonly UiPose Rest = new(Vector2.One, Vector2.Zero, 1f);
}
