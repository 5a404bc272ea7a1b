namespace Corvane;

/// <summary>The fixed labels of the ad layer's records.</summary>
public static class AdsValues
{
    public const string AD_ERROR_DISCONNECTED = "Disconnect";

    /// <summary>The message of the failure raised when an app-open ad is due and none is loaded.</summary>
    public const string AD_ERROR_TWO_SLOW = "Two_Slow";

    public const string AD_ERROR_NOT_AVAILABLE = "NotAvailable";

    /// <summary>The currency of every mediation impression.</summary>
    public const string AD_REVENUE_CURRENCY = "USD";

    /// <summary>The platform of every mediation record.</summary>
    public const string AD_PLATFORM_MEDIATION = "House";

    /// <summary>The platform of the second mediation variant, which serves nothing.</summary>
    public const string AD_PLATFORM_SECOND = "HouseSecond";

    /// <summary>The platform of the collapsible banner's records.</summary>
    public const string AD_PLATFORM_COLLAPSIBLE = "HouseCollapsible";

    /// <summary>The format of a paid banner impression.</summary>
    public const string AD_FORMAT_BANNER = "LEADER";

    public const string AD_FORMAT_INTERSTITIAL = "INTER";
    public const string AD_FORMAT_REWARDED = "REWARDED";
    public const string AD_FORMAT_APPOPEN = "APPOPEN";
    public const string AD_FORMAT_MREC = "MREC";

    /// <summary>The format of the collapsible banner's records.</summary>
    public const string AD_FORMAT_BANNER_COLLAPSIBLE = "COLLAPSIBLE";

    public const string AD_MEDIATION_UNKNOWN = "Unknown";
}
