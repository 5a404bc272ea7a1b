using System.Numerics;

namespace Corvane;

/// <summary>The gameplay camera's distance, offset and angles.</summary>
public sealed class CameraSettingsConfig
{
    public float distance;

    public Vector3 offset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 angles;
}
