namespace Corvane.Iap;

/// <summary>One window of an offer: minutes on sale, then minutes off.</summary>
public sealed class TimeLimited
{
    /// <summary>Minutes on sale; used as whole minutes.</summary>
    public float LifeTime;

    /// <summary>Minutes off sale before the next window; used as whole minutes.</summary>
    public float DelayTime;
}
