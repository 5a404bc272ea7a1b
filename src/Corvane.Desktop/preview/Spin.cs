using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Preview;

/// <summary>Turns its entity about the vertical axis, so that the preview shows light and shadow on the move.</summary>
internal sealed class Spin : Component
{
    /// <summary>Degrees per second.</summary>
    public float Speed { get; init; } = 30f;

    protected override void OnUpdate() =>
        Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * GameTime.Delta * MathF.PI / 180f)
            * Transform.LocalRotation;
}
