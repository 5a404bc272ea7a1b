namespace Corvane.Skin;

/// <summary>One stat bonus of a skin.</summary>
public sealed class BonusStatsData
{
    public BonusType Type;

    /// <summary>A percent, except for <see cref="BonusType.Stack"/>, where it is a count of items.</summary>
    public int Value;
}
