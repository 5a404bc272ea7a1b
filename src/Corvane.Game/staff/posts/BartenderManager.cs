namespace Corvane.Serving;

/// <summary>
/// The bartender post: it comes with the wine bar, whose first level hires him, and he brings goblets to the bar's
/// stands from each stand's own source.
/// </summary>
public sealed class BartenderManager : StaffManager
{
    /// <summary>The wine bar's requirement state, whose spot holds the cash paid for the bar.</summary>
    public UpgradeStateScript? WineBarUpgradeStateScript { get; init; }

    /// <inheritdoc/>
    public override StaffStatsConfig StatsData => RemoteConfig.Current.BartenderStatsConfig;

    /// <inheritdoc/>
    public override string AssetStaff => GlobalValues.characterSet.Bartender;

    /// <inheritdoc/>
    public override StaffAssetData StaffAssetData => GlobalValues.characterSet.BartenderAssetData;

    /// <inheritdoc/>
    public override float CachedCashRemain => WineBarUpgradeStateScript?.CachedCashRemain ?? 0f;
}
