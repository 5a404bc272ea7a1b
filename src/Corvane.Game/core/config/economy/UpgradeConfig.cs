/*
 * Keeps upgrade timings beside ad cash thresholds: one default amount and a list of per-scene
 * entries.
 */
namespace Corvane;

/// <summary>Tuning of the upgrade spots.</summary>
public sealed class UpgradeConfig
{
    public float CashTime = 120;

    public float AdsTime = 90;

    public float DelayTime = 0.15f;

    public float DefaultAdsRequireCash = 400;

    public AdsRequireConfig[] AdsRequires = [];
}
