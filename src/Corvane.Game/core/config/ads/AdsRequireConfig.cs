namespace Corvane;

/// <summary>The ad threshold of one restaurant scene.</summary>
public sealed class AdsRequireConfig
{
    /// <summary>A restaurant scene name.</summary>
    public string Map = "";

    public float Cash = 400;
}
