/*
 * Turns each ad callback of the base class into an analytics event with a fixed name and
 * parameters built at the moment of the call. Interstitial and rewarded steps go through Plain or
 * WithInfo, which differ in where the mediation value comes from, while collapsible banner events
 * draw on Connection and ConnectionType. Shows and finishes also pass through CountAdsEvent, whose
 * numbers live in Prefs, and a finish raises a user property as well. The object holds nothing
 * between callbacks, so a finish is counted whether or not a show was seen before it.
 */
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Turns every step of the ad layer into analytics events, keeps the lifetime numbered counters of ads shown and
/// finished, and counts watched ads in the user properties. The one ad observer of the game, in the boot's ad object.
/// </summary>
public sealed class AnalyticAdsManager : AdsManagerInitializer
{
    /// <summary>
    /// Sent by Plain, which takes no AdInfo and so has no mediation name to read.
    /// </summary>
    private const string AllMediations = "all_mediations";
    /// <summary>
    /// Sent by WithInfo when the ad's info has a null or empty mediation name, so the parameter is
    /// present with a readable value.
    /// </summary>
    private const string NotDefined = "not_define";

    /// <summary>
    /// Looked up again at each use, so the count limits follow whatever configuration is current
    /// when the ad event arrives.
    /// </summary>
    private static AdsConfig Config => RemoteConfig.Current.AdsConfig;

    /// <summary>The banner routine found a collapsible banner loaded.</summary>
    public static void OnBannerCollapsibleShowReady() =>
        AnalyticHelper.LogEvent("banner_collap_show_ready", Connection());

    /// <summary>The banner routine found no collapsible banner loaded.</summary>
    public static void OnBannerCollapsibleShowNotReady() =>
        AnalyticHelper.LogEvent("banner_collap_show_notready", Connection());

    /// <summary>
    /// Map and restaurant level are read when the impression is reported, not when the ad was
    /// requested.
    /// </summary>
    protected override void OnImpressionSuccessEvent(AdNetwork.AdImpressionData impression) =>
        AnalyticHelper.LogEvent(
            "ad_impression",
            new Dictionary<string, object?>
            {
                ["name"] = impression.Source,
                ["mode"] = impression.Format,
                ["value"] = impression.Revenue,
                ["currency"] = impression.Currency,
                ["map_id"] = AnalyticGameplay.MapSuffix(GamePrefs.MapId),
                ["user_level"] = AnalyticHelper.Text(GlobalValues.restaurantLevel),
            }
        );

    protected override void OnBannerAdClicked(AdNetwork.AdInfo info) =>
        AnalyticHelper.LogEvent("bannerads_click");

    /// <summary>
    /// Sent on load, so the number of these events follows banner loads.
    /// </summary>
    protected override void OnBannerAdLoaded(AdNetwork.AdInfo info) =>
        AnalyticHelper.LogEvent("bannerads_show");

    protected override void OnInterstitialRequest(string location) =>
        Plain("fullads_request", location);

    protected override void OnInterstitialRequestSuccess(string location, AdNetwork.AdInfo info) =>
        WithInfo("fullads_success", location, info);

    /// <summary>
    /// The event tells only that the request failed and where; the error itself is not passed on.
    /// </summary>
    protected override void OnInterstitialRequestFailed(string location, AdNetwork.AdError error) =>
        Plain("fullads_failed", location);

    protected override void OnInterstitialShowReady(string location, AdNetwork.AdInfo info) =>
        WithInfo("fullads_show_ready", location, info);

    protected override void OnInterstitialShowNotReady(string location) =>
        Plain("fullads_show_notready", location);

    protected override void OnInterstitialClick(string location, AdNetwork.AdInfo info) =>
        WithInfo("fullads_click", location, info);

    protected override void OnInterstitialShow(string location, AdNetwork.AdInfo info)
    {
        WithInfo("fullads_show", location, info);
        // The trailing underscore matters: the number is appended to it, giving names such as
        // "fullads_show_1" beside the plain "fullads_show" above.
        CountAdsEvent("fullads_show_", Config.CountFullAdsMax);
        // This prefix is shared with rewarded ads, so both kinds advance one count. An
        // interstitial followed by a rewarded video, on fresh counters, gives "totalads_show_1"
        // then "totalads_show_2", while each kind's own counter stands at its first number.
        CountAdsEvent("totalads_show_", Config.CountTotalAdsMax);
    }

    /// <summary>
    /// A failed show leaves the numbered show counters untouched; only OnInterstitialShow advances
    /// them.
    /// </summary>
    protected override void OnInterstitialShowFailed(
        string location,
        AdNetwork.AdInfo info,
        AdNetwork.AdError error
    ) => WithInfo("fullads_show_failed", location, info);

    protected override void OnInterstitialFinish(string location, AdNetwork.AdInfo info)
    {
        WithInfo("fullads_finish", location, info);
        CountAdsEvent("fullads_finish_", Config.CountFullAdsMax);
        CountAdsEvent("totalads_finish_", Config.CountTotalAdsMax);
        // Has no upper limit, unlike the numbered events, so it goes on rising after those have
        // stopped.
        UserProperty.InterAds = UserProperty.InterAds + 1;
    }

    protected override void OnInterstitialAdClickCTA(string location, AdNetwork.AdInfo info) =>
        WithInfo("fullads_click_cta", location, info);

    protected override void OnRewardRequest(string location, VIDEOREWARD reward) =>
        Plain("videoads_request", location, reward);

    protected override void OnRewardRequestSucess(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) => WithInfo("videoads_success", location, info, reward);

    protected override void OnRewardRequestFailed(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdError error
    ) => Plain("videoads_failed", location, reward);

    protected override void OnRewardClick(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) => WithInfo("videoads_click", location, info, reward);

    protected override void OnRewardShowReady(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) => Plain("videoads_show_ready", location, reward);

    protected override void OnRewardShowNotReady(string location, VIDEOREWARD reward) =>
        Plain("videoads_show_notready", location, reward);

    protected override void OnRewardShow(string location, VIDEOREWARD reward, AdNetwork.AdInfo info)
    {
        WithInfo("videoads_show", location, info, reward);
        CountAdsEvent("videoads_show_", Config.CountVideoAdsMax);
        // Same prefix and limit as in OnInterstitialShow; the two must stay equal for the total to
        // cover both kinds of ad.
        CountAdsEvent("totalads_show_", Config.CountTotalAdsMax);
    }

    protected override void OnRewardShowFailed(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info,
        AdNetwork.AdError error
    ) => WithInfo("videoads_show_failed", location, info, reward);

    protected override void OnRewardFinish(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    )
    {
        WithInfo("videoads_finish", location, info, reward);
        CountAdsEvent("videoads_finish_", Config.CountVideoAdsMax);
        CountAdsEvent("totalads_finish_", Config.CountTotalAdsMax);
        // Raised on finish only, so a video that was shown but not finished does not count here.
        UserProperty.RewardAds = UserProperty.RewardAds + 1;
    }

    protected override void OnRewardClickCTA(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) => WithInfo("videoads_click_cta", location, info, reward);

    protected override void OnBannerCollapsibleAdClicked(AdNetwork.AdInfo info, bool isCollapsible)
    {
        var param = ConnectionType(isCollapsible);
        // Can be added directly because ConnectionType returns a new dictionary on each call, so
        // the location does not leak into other banner events.
        param["location"] = GlobalValues.Location;
        AnalyticHelper.LogEvent("banner_collap_click", param);
    }

    protected override void OnBannerCollapsibleAdScreenPresented(
        AdNetwork.AdInfo info,
        bool isCollapsible
    ) => AnalyticHelper.LogEvent("banner_collap_show", ConnectionType(isCollapsible));

    protected override void OnBannerCollapsibleAdLoadFailed(AdNetwork.AdError error) =>
        AnalyticHelper.LogEvent("banner_collap_request_failed", Connection());

    protected override void OnBannerCollapsibleAdLoaded(AdNetwork.AdInfo info) =>
        AnalyticHelper.LogEvent("banner_collap_request_success", new Dictionary<string, object?>());

    protected override void OnBannerCollapsibleAdImpressionRecorded(
        AdNetwork.AdInfo info,
        bool isCollapsible
    ) =>
        AnalyticHelper.LogEvent("banner_collap_impression_recorded", ConnectionType(isCollapsible));

    /// <summary>
    /// One payment sends two events: the first carries connection and banner type, the second the
    /// revenue and currency. The second has a name apart from "ad_impression", so the two revenue
    /// streams are not added together under one event.
    /// </summary>
    protected override void OnBannerCollapsibleAdPaid(
        AdNetwork.AdImpressionData impression,
        bool isCollapsible
    )
    {
        AnalyticHelper.LogEvent("banner_collap_paid", ConnectionType(isCollapsible));
        AdImpressionCollapsibleBanner(impression);
    }

    protected override void OnBannerCollapsibleRequestLoadAd() =>
        AnalyticHelper.LogEvent("banner_collap_request", Connection());

    protected override void OnBannerCollapsibleStartShow() =>
        AnalyticHelper.LogEvent("banner_collap_start_show", Connection());

    /// <summary>"ad_impression_collap": the collapsible banner's revenue, seen only by analytics.</summary>
    public static void AdImpressionCollapsibleBanner(AdNetwork.AdImpressionData impression) =>
        AnalyticHelper.LogEvent(
            "ad_impression_collap",
            new Dictionary<string, object?>
            {
                ["name"] = impression.Source,
                ["mode"] = impression.Format,
                ["value"] = impression.Revenue,
                ["currency"] = impression.Currency,
                ["user_level"] = AnalyticHelper.Text(GlobalValues.restaurantLevel),
            }
        );

    /// <summary>The numbered lifetime event of a prefix, up to one short of its maximum.</summary>
    public static void CountAdsEvent(string prefix, int maxCount)
    {
        // A missing key reads as 1, so the stored value is the next number to send, not the last
        // one sent. The prefix is the storage key as well as the start of the event name, so
        // renaming it restarts the count.
        var n = Prefs.GetInt(prefix, 1);
        // With a maximum of 3, the first call sends 1, the second sends 2 and stores 3, and the
        // third stops here. A maximum of 1 or less sends nothing at all. The stored number stays
        // put once the limit is met, so a higher maximum later resumes from it.
        if (n >= maxCount)
            return;
        // Stored before the event is logged, so an exception while logging skips a number instead
        // of sending it twice.
        Prefs.SetInt(prefix, n + 1);
        AnalyticHelper.LogEvent(prefix + AnalyticHelper.Text(n), AnalyticGameplay.GetParamsBase());
    }

    private static void Plain(string name, string location, VIDEOREWARD? reward = null)
    {
        var param = AnalyticHelper.GetBaseParams(name, location);
        param["mediation"] = AllMediations;
        AddReward(param, reward);
        AnalyticHelper.LogEvent(name, param);
    }

    private static void WithInfo(
        string name,
        string location,
        AdNetwork.AdInfo info,
        VIDEOREWARD? reward = null
    )
    {
        var param = AnalyticHelper.GetBaseParams(name, location);
        param["mediation"] = string.IsNullOrEmpty(info.Mediation) ? NotDefined : info.Mediation;
        AddReward(param, reward);
        AnalyticHelper.LogEvent(name, param);
    }

    private static void AddReward(Dictionary<string, object?> param, VIDEOREWARD? reward)
    {
        // Interstitial events pass no reward and so have no "reward" key at all, rather than one
        // with a null value. The ToString text is what analytics receives, so changing it changes
        // the reported values.
        if (reward is { } kind)
            param["reward"] = kind.ToString();
    }

    /// <summary>
    /// Checks the connection on each call and returns a new dictionary, which callers may extend.
    /// </summary>
    private static Dictionary<string, object?> Connection() =>
        new() { ["connection"] = AdsManager.IsConnectedToInternet() ? "online" : "offline" };

    private static Dictionary<string, object?> ConnectionType(bool isCollapsible)
    {
        var param = Connection();
        param["type"] = isCollapsible ? "Collap" : "Normal";
        return param;
    }
}
