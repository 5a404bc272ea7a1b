namespace Corvane;

/// <summary>Draw weight of one vehicle model.</summary>
public sealed class SuppyRateData
{
    public int Id;

    public float Rate;
}
