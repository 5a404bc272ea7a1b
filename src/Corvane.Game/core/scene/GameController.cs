using Corvane.Engine.Audio;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The root of a restaurant scene: it holds the scene's main objects for the others to reach, resets the shared flags on
/// entry, starts the restaurant, counts the play time on the map and the buildings that report ready.
/// </summary>
public sealed class GameController : Component
{
    private static GameController? s_instance;

    // Summed in double precision: a float stops growing after some eighteen hours of frames.
    private double _playTimeMap;
    private int _countBuildingReady;
    private bool _isDuplicate;

    /// <summary>The live controller of the current restaurant scene, or none.</summary>
    public static GameController? Instance => s_instance.OrNone();

    public required Camera _mainCamera;
    public required MainCharacterController _mainCharacter;
    public required Canvas _mainCanvas;
    public required Transform _safeArea;
    public TrailController? _characterTrailController;

    /// <summary>The restaurant's keeper of running boosters, if it has boosters.</summary>
    public BoosterManager? _boosterManager;
    public required Entity _gameUI;

    /// <summary>The HUD's arrows toward what needs the player.</summary>
    public DirectionIndicatorManager? _directionIndicatorManager;

    /// <summary>The floor areas where boosters appear, if the restaurant has them.</summary>
    public BoosterAreaSpawner? _boosterAreaSpawner;

    /// <summary>The unlock items a level-up hands out.</summary>
    public LevelUpItemsScript? _levelUpItemsScript;

    private WineKitchenObject? _wineKitchenObj;

    /// <summary>The music this restaurant plays.</summary>
    public AudioClip? BackgroundMusic { get; init; }

    public float PlaytimeMap => (float)_playTimeMap;
    public Canvas MainCanvas => _mainCanvas;
    public Transform SafeArea => _safeArea;
    public Camera MainCamera => _mainCamera;
    public MainCharacterController MainCharacter => _mainCharacter;

    /// <summary>The HUD's arrows toward what needs the player, or none.</summary>
    public DirectionIndicatorManager? directionIndicatorManager => _directionIndicatorManager;
    public TrailController? CharacterTrailController => _characterTrailController;
    public BoosterManager? boosterManager => _boosterManager;

    /// <summary>Buildings that reported ready in this scene.</summary>
    public int BuildingsReady => _countBuildingReady;

    protected override void OnCreate()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            _isDuplicate = true;
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
        // The scene's root is torn down before everything else, while the registries it reads are still filled.
        Entity.TeardownOrder = -100;
        GlobalValues.popupCount = 0;
        GlobalValues.waitingForLevelUp = false;
        GlobalValues.playerMovable = true;
        GlobalValues.LoadUpgradeSelectorData();
        GlobalValues.LoadUpgradeAdsRequireCash();
        _playTimeMap = GamePrefs.PlaytimeMap;
    }

    protected override void OnFirstFrame()
    {
        if (_isDuplicate)
            return;
        GlobalValues.lastPlayMapId = GamePrefs.MapId;
        GlobalValues.Location = "scene_play";
        AdsController.ShowBanner(BannerAdsPosition.Play);
        SoundManager.Instance?.PlayMusic(BackgroundMusic ?? SoundManager.Instance.bgm_background_1);
        GlobalValues.isMCWorking = false;
        if (GlobalValues.HideIngameUI)
            _gameUI.SetActive(false);
        if (GlobalValues.isTutorial)
            TutorialEvents.onInitialized.Raise();
        GameEvents.onGameplayReady.Raise();
        GlobalValues.isInterPause = false;
    }

    protected override void OnUpdate() => _playTimeMap += GameTime.Delta;

    protected override void OnPause(bool paused)
    {
        if (paused && !_isDuplicate)
            GlobalValues.SaveUpgradeSelectorData();
    }

    protected override void OnSave()
    {
        if (_isDuplicate)
            return;
        GamePrefs.PlaytimeMap = (float)_playTimeMap;
        GlobalValues.SaveUpgradeSelectorData();
    }

    protected override void OnDestroyed()
    {
        if (_isDuplicate)
            return;
        GamePrefs.PlaytimeMap = (float)_playTimeMap;
        GlobalValues.workerCount = 0;
        GlobalValues.waitressCount = 0;
        GlobalValues.isMCWorking = false;
        GlobalValues.SaveUpgradeSelectorData();
    }

    /// <summary>
    /// A building is ready to serve. When the count reaches the saved count the restaurant's saved state is restored;
    /// a count above it becomes the new saved count.
    /// </summary>
    public void CountBuildingReady()
    {
        _countBuildingReady++;
        var saved = GamePrefs.BuildingCount;
        if (_countBuildingReady == saved)
        {
            GameEvents.onAllBuildingsReady.Raise();
            var noTableOnFirstMap = GlobalValues.tables.Count == 0 && GamePrefs.IsFirstPlayMap;
            if (
                !noTableOnFirstMap
                && GlobalValues.kitchens.Count > 0
                && !GamePrefs.UnlockedBeefKitchen
            )
                GameEvents.manualUnlockKitchenBeef.Raise();
            return;
        }

        if (saved < _countBuildingReady)
            GamePrefs.BuildingCount = _countBuildingReady;
    }

    /// <summary>Shows or hides the in-game UI.</summary>
    public void ToggleIngameUI(bool status) => _gameUI.SetActive(status);

    /// <summary>
    /// The restaurant's wine station: the first kitchen of drinks, when it is one. Once found it is kept; with none,
    /// the next call looks again.
    /// </summary>
    public WineKitchenObject? GetWineKitchen()
    {
        if (_wineKitchenObj.IsAlive())
            return _wineKitchenObj;
        var drinks = GlobalValues.kitchens.FirstOrDefault(k =>
            k.IsAlive() && k.ItemType == ItemType.Drink
        );
        _wineKitchenObj = drinks as WineKitchenObject;
        return _wineKitchenObj;
    }
}
