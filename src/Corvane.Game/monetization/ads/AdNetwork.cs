using System.Globalization;

namespace Corvane;

/// <summary>Base of an ad provider, with the value records that describe an ad, a failure and a paid impression.</summary>
public abstract class AdNetwork
{
    /// <summary>Where a banner sits.</summary>
    public enum BannerPosition
    {
        TOP = 0,
        BOTTOM = 1,
    }

    /// <summary>Banner sizes.</summary>
    public enum BannerSize
    {
        BANNER = 0,
        LARGE_BANNER = 1,
        SMART = 2,
    }

    /// <summary>Where a medium rectangle sits.</summary>
    public enum MRecPosition
    {
        TOP_CENTER = 0,
        BOTTOM_CENTERED = 1,
    }

    /// <summary>One loaded, shown or clicked ad.</summary>
    public record struct AdInfo(
        string? Platform,
        string? Format,
        string? Mediation,
        double Revenue,
        string? Placement,
        string? UnitId
    )
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Platform: {0}, Mediation: {1}, Format: {2}, Unit: {3}, Revenue: {4}",
                Platform,
                Mediation,
                Format,
                UnitId,
                Revenue
            );
    }

    /// <summary>One failure to load or show.</summary>
    public record struct AdError(string? UnitId, int Code, string? Message)
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Unit: {0}, Code: {1}, Message: {2}",
                UnitId,
                Code,
                Message
            );
    }

    /// <summary>One paid impression; revenue in currency units.</summary>
    public record struct AdImpressionData(
        double Revenue,
        string? Platform,
        string? Source,
        string? UnitName,
        string? Format,
        string? Currency,
        string? Placement
    )
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Platform: {0}, Source: {1}, Format: {2}, Unit: {3}, Revenue: {4} {5}",
                Platform,
                Source,
                Format,
                UnitName,
                Revenue,
                Currency
            );
    }

    /// <summary>One audience segment handed to the mediation provider.</summary>
    public record struct SegmentCustomData(string? Key, string? Value);
}
