using System.Collections;
using Corvane.Engine.Routines;

namespace Corvane;

/// <summary>
/// The ad test panel's commands: it wires the ad layer as the game's start-up does, asks for an app-open ad shortly
/// after, and offers a command for each ad format's load, show, hide and destroy.
/// </summary>
public sealed class TestAds : AdsManagerInitializer
{
    /// <summary>Seconds after the start before the app-open ad is asked for.</summary>
    public const float AppOpenDelay = 0.1f;

    public float _buttonWidth = 0.35f;
    public float _buttonHeight = 0.06f;
    public float _buttonSpaceY = 0.07f;
    public float _y;

    /// <summary>The test panel's rows: each a left and an optional right command, with their labels.</summary>
    public IReadOnlyList<(
        string Left,
        Action LeftCommand,
        string? Right,
        Action? RightCommand
    )> Rows =>
        [
            (
                "Show Rewarded Video",
                () => Ads?.ShowRewardAds(null, "test", VIDEOREWARD.cash),
                null,
                null
            ),
            (
                "Load Interstitial",
                () => Ads?.LoadInterstitial(0f, "init"),
                "Show Interstitial",
                () =>
                {
                    if (Ads?.IsInterstitialAvailable() == true)
                        Ads.RequestShowInterstitial("");
                }
            ),
            ("Load Banner", () => Ads?.DelayLoadBanner(), "Hide Banner", () => Ads?.HideBanner()),
            ("Show Banner", () => Ads?.ShowBanner(), "Destroy Banner", () => Ads?.DestroyBanner()),
            (AppOpenLabel, ToggleAppOpen, null, null),
            (
                "Load MRec",
                () => Ads?.adn?.CreateMRecAd(),
                "Hide MRec",
                () => Ads?.adn?.HideMRecAd()
            ),
            (
                "Show MRec Ad",
                () => Ads?.adn?.ShowMRecAd(),
                "Destroy MRec",
                () => Ads?.adn?.DestroyMRecAd()
            ),
        ];

    /// <summary>The app-open row's label, by the switch's state.</summary>
    public string AppOpenLabel =>
        Ads?.EnableAppOpenAd == false ? "Enable AppOpen" : "Disable AppOpen";

    private static AdsManager? Ads => AdsManager.Instance;

    protected override void OnFirstFrame()
    {
        Init();
        StartRoutine(AskForAppOpen());
    }

    private static IEnumerator AskForAppOpen()
    {
        yield return Wait.Seconds(AppOpenDelay);
        Ads?.AppOpenAd?.Show();
    }

    private static void ToggleAppOpen()
    {
        if (Ads is { } ads)
            ads.EnableAppOpenAd = !ads.EnableAppOpenAd;
    }
}
