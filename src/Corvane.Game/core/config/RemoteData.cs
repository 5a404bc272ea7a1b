using System.Numerics;

namespace Corvane;

/// <summary>Holder of the camera settings, replaced at start-up from the saved record.</summary>
public static class RemoteData
{
    /// <summary>The camera settings in use.</summary>
    public static CameraSettingsConfig CameraSettingsConfig = new()
    {
        distance = 16,
        offset = Vector3.Zero,
        angles = new Vector3(45, 36, 0),
    };
}
