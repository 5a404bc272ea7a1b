using System.Numerics;

namespace Corvane.Dev.Autoplay;

/// <summary>Distances along the floor, heights left out.</summary>
internal static class Distance
{
    /// <summary>The distance between two points seen from above.</summary>
    public static float Flat(Vector3 a, Vector3 b) =>
        Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
