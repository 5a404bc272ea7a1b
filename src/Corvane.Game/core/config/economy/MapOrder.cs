namespace Corvane;

/// <summary>One order of restaurants over the map slots.</summary>
public sealed class MapOrder
{
    /// <summary>Weight in the once-per-install draw.</summary>
    public float Rate;

    /// <summary>Restaurant index for each map slot.</summary>
    public int[] Ids = [];
}
