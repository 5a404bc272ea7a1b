namespace Corvane;

/// <summary>The game's door to rewarded ads. Until an ad layer takes the door, no ad is available.</summary>
public static class AdsController
{
    /// <summary>
    /// The ad layer's show operation (location, kind, result callback); none while no ad layer runs, and then every
    /// request answers "not watched" and raises <see cref="GameEvents.onNoRewardAdsAvailable"/>.
    /// </summary>
    public static Action<string, VIDEOREWARD, Action<bool>>? RewardedShow { get; set; }

    /// <summary>Asks for a rewarded ad; the callback gets true when it was watched to the end.</summary>
    public static void ShowRewardAds(Action<bool> callback, string location, VIDEOREWARD kind)
    {
        if (RewardedShow is { } show)
        {
            show(location, kind, callback);
            return;
        }

        GameEvents.onNoRewardAdsAvailable.Raise();
        callback(false);
    }

    /// <summary>The ad layer's interstitial operation (location); none while no ad layer runs.</summary>
    public static Action<string>? InterstitialTransitionShow { get; set; }

    /// <summary>Asks for the interstitial shown on a scene change; without an ad layer nothing is shown.</summary>
    public static void ShowInterstitialTransition(string location) =>
        InterstitialTransitionShow?.Invoke(location);

    /// <summary>The ad layer's banner operation (placement); none while no ad layer runs.</summary>
    public static Action<BannerAdsPosition>? BannerShow { get; set; }

    /// <summary>Asks for the banner of a placement; without an ad layer nothing is shown.</summary>
    public static void ShowBanner(BannerAdsPosition position) => BannerShow?.Invoke(position);
}
