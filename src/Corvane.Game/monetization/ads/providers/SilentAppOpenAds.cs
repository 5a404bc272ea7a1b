namespace Corvane;

/// <summary>A second app-open variant that overrides nothing: wired, no app-open ad ever loads or shows.</summary>
public sealed class SilentAppOpenAds : AppOpenAdNetwork
{
    /// <summary>The unit of one platform's builds.</summary>
    public string _adUnitAndroid = "";

    /// <summary>The unit of the other platform's builds.</summary>
    public string _adUnitIOS = "";
}
