namespace Corvane.Services.Ads;

/// <summary>One paid impression. House ads are paid nothing: the revenue is always 0.</summary>
public readonly record struct AdImpression(
    double Revenue,
    string Platform,
    string Source,
    string UnitName,
    string Format,
    string Currency,
    string Placement
)
{
    /// <summary>The collapsible banner reports its pay in millionths of the currency.</summary>
    public long RevenueMicros => (long)Math.Round(Revenue * 1_000_000);

    public override string ToString() =>
        $"Platform: {Platform}, Source: {Source}, Format: {Format}, Unit: {UnitName}, Revenue: {Revenue} {Currency}";
}
