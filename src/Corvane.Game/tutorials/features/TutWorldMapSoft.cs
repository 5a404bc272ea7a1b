using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A light hint at the world-map button after each later restaurant is finished (but the last).</summary>
public sealed class TutWorldMapSoft : Component
{
    private float _timer;
    private bool _listening;

    /// <summary>The hand at the world-map button.</summary>
    public required Entity _goHand { get; init; }

    protected override void OnCreate()
    {
        Enabled = false;
        GameEvents.onMapFinished += OnMapFinished;
        _listening = true;
    }

    protected override void OnFirstFrame() => GlobalValues.hasTutWorldMap = false;

    protected override void OnDestroyed()
    {
        if (_listening)
            GameEvents.onMapFinished -= OnMapFinished;
    }

    protected override void OnUpdate()
    {
        if (GlobalValues.popupCount > 0)
            return;
        _timer += GameTime.Delta;
        if (_timer < RemoteConfig.Current.TutorialConfigData.DelayTutWorldMap)
            return;
        Enabled = false;
        _goHand.SetActive(true);
        GlobalValues.hasTutWorldMap = true;
        AnalyticFTUE.LogEvent("FTUE6_tut_home_show");
    }

    /// <summary>The world-map button was tapped.</summary>
    public void OnClickWorldMap() => AnalyticFTUE.LogEvent("FTUE6_tut_home_click");

    private void OnMapFinished(int level)
    {
        if (GamePrefs.MapId > 0 && GamePrefs.MapId < GlobalValues.mapSuffixIds.Length - 1)
            Enabled = true;
    }
}
