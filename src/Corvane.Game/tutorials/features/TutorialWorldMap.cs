using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// Leads the player to the world map once, after the first restaurant's last level reward is claimed: it waits a calm
/// moment, then lights the world-map button. It outlives scene changes until done; a later copy removes itself.
/// </summary>
public sealed class TutorialWorldMap : Component
{
    /// <summary>The key stored once the world-map guide has shown.</summary>
    public const string Key = "KEY_TUT_WORLDMAP_COMPLETED";

    private static TutorialWorldMap? s_instance;
    private float _timer;
    private bool _listening;

    /// <summary>The highlight and button over the HUD's world-map button.</summary>
    public required Entity _goFocusButtonWorldMap { get; init; }

    protected override void OnCreate()
    {
        Enabled = false;
        if (Prefs.HasKey(Key) || (s_instance.IsAlive() && s_instance != this))
        {
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
        GameEvents.onLevelMaxRewarded += OnLevelMaxRewarded;
        GameEvents.onWorldMapReady += OnWorldMapReady;
        _listening = true;
        if (GamePrefs.FinishMapCount <= 0)
            Entity.KeepAcrossScenes();
        else
            Complete();
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
        if (!_listening)
            return;
        GameEvents.onLevelMaxRewarded -= OnLevelMaxRewarded;
        GameEvents.onWorldMapReady -= OnWorldMapReady;
    }

    protected override void OnUpdate()
    {
        if (GlobalValues.popupCount > 0 || GlobalValues.isUpgradeSelectingColor)
            return;
        _timer += GameTime.Delta;
        if (_timer < RemoteConfig.Current.TutorialConfigData.DelayTutWorldMap)
            return;
        Enabled = false;
        Prefs.SetInt(Key, 1);
        if (GameController.Instance is null)
            return;
        _goFocusButtonWorldMap.SetActive(true);
        GlobalValues.playerMovable = false;
        GlobalValues.hasTutWorldMap = true;
        AnalyticFTUE.LogEvent("FTUE6_tut_home_show");
    }

    /// <summary>The lit button was tapped: on to the world map.</summary>
    public void ClickButtonWorldMap()
    {
        AnalyticFTUE.LogEvent("FTUE6_tut_home_click");
        _goFocusButtonWorldMap.SetActive(false);
        UIManager.Instance?.OpenWorldMap();
    }

    private void OnLevelMaxRewarded() => Enabled = true;

    private void OnWorldMapReady()
    {
        if (GamePrefs.FinishMapCount > 0)
            Complete();
    }

    private void Complete()
    {
        Prefs.SetInt(Key, 1);
        World.Destroy(Entity);
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData
            {
                Trigger = TriggerType.AfterTutorial,
                Value = 3,
                MapId = 0,
            }
        );
    }
}
