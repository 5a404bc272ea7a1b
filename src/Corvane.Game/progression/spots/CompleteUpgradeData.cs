using System.Numerics;
using Corvane.Iap;

namespace Corvane;

/// <summary>A floor spot's request for the quick-complete offer.</summary>
public sealed class CompleteUpgradeData
{
    /// <summary>Called with the currency paid when the offer was taken.</summary>
    public Action<CurrencyType>? OnCompleted;

    /// <summary>Called with the currency tried when the offer failed.</summary>
    public Action<CurrencyType>? OnFailed;

    public UpgradeType UpgradeType;

    /// <summary>World position the bubble is shown over.</summary>
    public Vector3 Position;

    public string Id = "";

    public float CashRemain;

    public float CashRequire;

    public int Gem;
}
