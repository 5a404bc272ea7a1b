namespace Corvane.Services;

/// <summary>The outside services the game talks to, each with a local stand-in.</summary>
public enum ServiceName
{
    Analytics,
    Attribution,
    Ads,
    Consent,
    Purchases,
    Device,
}
