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
}
