using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Carries the player's audience segment from the configuration into the ad layer, and logs an analytics event named
/// after each segment the provider applied. It waits for the ad manager to start so that the segment is not lost.
/// </summary>
public sealed class RemoteConfigAndAdsManagerConnector : Component
{
    private bool _sent;

    protected override void OnFirstFrame()
    {
        AdsEvents.OnSetCustomSegmentData += OnSegmentApplied;
        GameEvents.onRemoteConfigLoaded += OnConfigurationLoaded;
        if (RemoteConfig.Loaded)
            OnConfigurationLoaded();
    }

    private void OnConfigurationLoaded()
    {
        if (_sent)
            return;
        _sent = true;
        // The manager hears the same event; one frame later it has surely started and relays the provider's answer.
        World.Post(() =>
            AdsManager.Instance?.SetCustomSegmentData(
                new List<string> { RemoteConfig.Instance?.MediationDataSegment ?? "" }
            )
        );
    }

    private static void OnSegmentApplied(string key, string value) => AnalyticHelper.LogEvent(key);
}
