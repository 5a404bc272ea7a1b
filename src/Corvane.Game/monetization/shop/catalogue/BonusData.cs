namespace Corvane.Iap;

/// <summary>The sale or bonus badge of a pack card.</summary>
public sealed class BonusData
{
    public BonusType Type;

    /// <summary>The badge's percent.</summary>
    public int Value;
}
