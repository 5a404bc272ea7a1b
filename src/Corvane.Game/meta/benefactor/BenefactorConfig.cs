namespace Corvane;

/// <summary>Tuning of the benefactor visitor.</summary>
public sealed class BenefactorConfig
{
    /// <summary>Seconds the benefactor waits at the door.</summary>
    public float LifeTime;

    /// <summary>Seconds to the first visit.</summary>
    public float TimeStart = 30;

    /// <summary>Seconds from a departure to the next visit.</summary>
    public float Interval = 60;

    public float Tip = 10;

    /// <summary>Multiplier of the cash a visit brings.</summary>
    public float TotalCash = 1.1f;

    public int LevelUnlock;

    /// <summary>Accepts that are free.</summary>
    public int FreeTimeCount;
}
