using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Checks the audience segment round trip: once the configuration has loaded it sends its segment to the ad layer, and
/// logs an analytics event named after each segment the ad layer reports.
/// </summary>
public sealed class TestMediationDataSegment : Component
{
    protected override void OnFirstFrame()
    {
        GameEvents.onRemoteConfigLoaded += OnConfigurationLoaded;
        AdsEvents.OnSetCustomSegmentData += OnSegment;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRemoteConfigLoaded -= OnConfigurationLoaded;
        AdsEvents.OnSetCustomSegmentData -= OnSegment;
    }

    private static void OnConfigurationLoaded() =>
        AdsManager.Instance?.SetCustomSegmentData(
            new List<string> { RemoteConfig.Current.MediationDataSegment }
        );

    private static void OnSegment(string key, string value) => AnalyticHelper.LogEvent(key);
}
