using System.Numerics;

namespace Corvane;

/// <summary>Origin and amounts of a reward fly-in, passed with every reward grant.</summary>
public sealed class CollectingData
{
    /// <summary>World position where the coins start.</summary>
    public Vector3 startTransform;

    public int goldStart;

    public int goldEnd;
}
