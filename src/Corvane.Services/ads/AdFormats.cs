namespace Corvane.Services.Ads;

/// <summary>What each format is: its label in records, and whether it covers the game while it shows.</summary>
public static class AdFormats
{
    /// <summary>The format text carried in records.</summary>
    public static string Label(this AdFormat format) =>
        format switch
        {
            AdFormat.Interstitial => "INTER",
            AdFormat.Rewarded => "REWARDED",
            AdFormat.Banner => "LEADER",
            AdFormat.MediumRectangle => "MREC",
            AdFormat.CollapsibleBanner => "COLLAPSIBLE",
            AdFormat.AppOpen => "APPOPEN",
            _ => "UNKNOWN",
        };

    /// <summary>True for the formats that cover the game and pause it: interstitial, rewarded and app-open.</summary>
    public static bool IsFullScreen(this AdFormat format) =>
        format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen;
}
