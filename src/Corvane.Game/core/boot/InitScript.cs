using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services.Purchases;

namespace Corvane;

/// <summary>
/// The boot: wipes the saved game when the version changed, loads what every scene needs, waits for the configuration,
/// applies the current map and loads the home scene. It is the only place where these start-up steps happen.
/// </summary>
public sealed class InitScript : Component
{
    /// <summary>Asset key of the character set every scene uses.</summary>
    public const string CharacterSetKey = "CharacterSet_0";

    private const string ClearDataKeyPrefix = "CheckToClearData_";

    /// <summary>Key of the sprite atlas of the upgrade spots; empty when the scene names none.</summary>
    public string _assetUpgradeObjectAtlas = "";

    /// <summary>Key of the level-up icon data; empty when the scene names none.</summary>
    public string _assetLevelUpData = "";

    /// <summary>Keys of objects made at start.</summary>
    public string[] _assetObjs = [];

    private int _needResources = 1;
    private int _loadedResources;
    private bool _subscribed;

    /// <summary>Loads still outstanding (for the loading bar).</summary>
    public int Pending => _needResources - _loadedResources;

    protected override void OnCreate()
    {
        var versionKey = ClearDataKeyPrefix + GameVersion.Text;
        if (!Prefs.HasKey(versionKey) || GamePrefs.NeedClearData)
        {
            // The store keeps its purchases through a wipe; a saved game whose purchases it has not yet taken over
            // keeps the flags that record them, for the shop to hand over.
            var oldPurchases = GameServices.Current?.Purchases
                is ISavedOwnership { OwnershipKept: false }
                ? PurchaseFlags.Read()
                : [];
            Utils.ClearData();
            PurchaseFlags.Write(oldPurchases);
            Prefs.SetInt(versionKey, 1);
            GamePrefs.NeedClearData = false;
        }

        GameTime.Scale = 1f;
        AnimationId.Init();
        _ = ShaderProperty.ArcPoint1;
    }

    protected override void OnFirstFrame()
    {
        GameEvents.onRemoteConfigLoaded += OnRemoteConfigLoaded;
        _subscribed = true;
        var cameraSettings = Prefs.GetString("CameraSettingsConfig", "");
        if (
            cameraSettings.Length > 0
            && !ConfigJson.TryOverwrite(
                RemoteData.CameraSettingsConfig,
                cameraSettings,
                out var error
            )
        )
            Log.Warning($"The saved camera settings are not valid and were ignored: {error}.");

        foreach (var key in _assetObjs)
        {
            _needResources++;
            AssetLoader.Instantiate(key, null, _ => _loadedResources++, this);
        }

        if (_assetLevelUpData.Length > 0)
        {
            _needResources++;
            AssetLoader.Load<LevelUpDataScript>(
                _assetLevelUpData,
                data => Loaded(data, _assetLevelUpData, d => GlobalValues.LevelUpDataIcon = d),
                this
            );
        }

        if (_assetUpgradeObjectAtlas.Length > 0)
        {
            _needResources++;
            AssetLoader.Load<SpriteAtlas>(
                _assetUpgradeObjectAtlas,
                atlas =>
                    Loaded(
                        atlas,
                        _assetUpgradeObjectAtlas,
                        a => GlobalValues.atlasUpgradeObject = a
                    ),
                this
            );
        }

        GameEvents.onSceneLoadingStart.Raise();
    }

    protected override void OnLateUpdate()
    {
        if (_needResources != _loadedResources)
            return;
        Enabled = false;
        StartRoutine(MapRoutine());
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GameEvents.onRemoteConfigLoaded -= OnRemoteConfigLoaded;
    }

    private void OnRemoteConfigLoaded()
    {
        AnalyticGameplay.GameLoading();
        _needResources++;
        AssetLoader.Load<CharacterSetData>(
            CharacterSetKey,
            set =>
            {
                if (set is null)
                {
                    // The game cannot show anybody without it: say so and end, rather than wait for ever.
                    World.RequestExit(
                        $"The character set '{CharacterSetKey}' could not be loaded; the game cannot start."
                    );
                    return;
                }

                GlobalValues.characterSet = set;
                _loadedResources++;
            },
            this
        );
        _loadedResources++;
    }

    private void Loaded<T>(T? asset, string key, Action<T> store)
        where T : class
    {
        if (asset is null)
        {
            // Counted all the same: the boot goes on without it instead of hanging.
            Log.Error($"The asset '{key}' could not be loaded; the game goes on without it.");
            _loadedResources++;
            return;
        }

        store(asset);
        _loadedResources++;
    }

    private IEnumerator MapRoutine()
    {
        yield return null;
        yield return null;
        MapStep();
    }

    private static void MapStep()
    {
        UserProperty.Init();
        try
        {
            GamePrefs.MapId = GamePrefs.MapId;
        }
        catch (Exception ex)
        {
            Log.Error($"Applying the current map failed: {ex}");
        }

        var recipeKey = GamePrefs.KitchenItemKey(GamePrefs.MapId, 0);
        if (Prefs.HasKey(recipeKey))
            GlobalValues.defaultRecipeId = Prefs.GetInt(recipeKey);
        GlobalValues.ClaimCachedReward(true);
        AnalyticFTUE.LogEvent("FTUE1_loading_end");
        AnalyticGameplay.Login();
        GameEvents.InitComplete.Raise();
        Utils.LoadScene("Home");
        if (AdsManager.Instance is { } ads)
            ads.EnableBannerCollapsible = RemoteConfig.Current.AdsConfig.BannerAdsLogic.Collapsible;
        AdsUtils.LoadBannerCollapsible();
    }
}
