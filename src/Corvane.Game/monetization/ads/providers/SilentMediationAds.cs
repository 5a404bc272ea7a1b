namespace Corvane;

/// <summary>A second mediation variant that overrides nothing: wired, nothing loads and nothing is ever ready.</summary>
public sealed class SilentMediationAds : AdNetwork
{
    /// <summary>The app key of one platform's builds.</summary>
    public string androidAppKey = "";

    /// <summary>The app key of the other platform's builds.</summary>
    public string iosAppKey = "";
}
