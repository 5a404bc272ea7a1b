using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The home scene's UI controller. On arrival it shows the home menu once any restaurant is finished, goes straight
/// into the current restaurant when it already exists, or else starts the welcome flow that creates the first one.
/// It also answers popup requests by asset key while the home scene is loaded.
/// </summary>
public sealed class UIHome : Component
{
    /// <summary>The controller of the loaded home scene.</summary>
    public static UIHome? Instance { get; private set; }

    private const string MenuLocation = "world_map";

    public Canvas? _canvas;
    public required Transform _safeTransform;
    public required Entity _objCreateRestaurant;
    public required Entity _objWelcome;
    public required Entity _objMenu;
    public Button? _buttonNextMap;
    public Button? _buttonFirstFood;
    public Button? _buttonCompleteFood;

    /// <summary>
    /// True when the home goes straight on to the current restaurant: it exists and none is finished yet, so there is
    /// no home menu to show. The home scene then builds none of its screens.
    /// </summary>
    public static bool GoesStraightToRestaurant =>
        GamePrefs.FinishMapCount <= 0 && GamePrefs.MapReady;

    protected override void OnCreate()
    {
        Instance = this;
        GameEvents.showPopup += ShowPopup;
        Init();
    }

    protected override void OnDestroyed()
    {
        GameEvents.showPopup -= ShowPopup;
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFirstFrame() => GameEvents.onWorldMapReady.Raise();

    private void Init()
    {
        if (_canvas is not null)
            _canvas.WorldCamera = Camera.Main;
        if (GamePrefs.FinishMapCount > 0)
        {
            SoundManager.Instance?.PlayMusic(SoundManager.Instance.bgm_background_1);
            AnalyticGameplay.WorldMapShow();
            AnalyticHelper.LogEvent("recipe_home");
            _objMenu.SetActive(true);
            if (Prefs.HasKey(KeySaveLoadDefine.AdsBannerFirstShow))
                AdsController.ShowBanner(BannerAdsPosition.WorldMap);
            else
                Prefs.SetInt(KeySaveLoadDefine.AdsBannerFirstShow, 1);
        }
        else if (GoesStraightToRestaurant)
        {
            // The loading overlay stays until the restaurant scene ends it.
            Utils.LoadSceneMap(GamePrefs.MapId);
            return;
        }
        else
        {
            _objWelcome.SetActive(true);
        }

        GameEvents.onSceneLoadingCompleted.Raise();
    }

    /// <summary>Creates the popup of an asset key under the safe area; the callback gets it once it exists.</summary>
    public void ShowPopup(string name, Action<Entity>? callback = null) =>
        AssetLoader.Instantiate(
            name,
            _safeTransform.Entity,
            instance =>
            {
                if (instance is not null)
                    callback?.Invoke(instance);
            },
            this
        );

    /// <summary>Plays the current restaurant, or opens the restaurant menu that creates it.</summary>
    public void ClickButtonPlay()
    {
        AnalyticGameplay.WorldMapStage();
        AnalyticGameplay.BtnUIClick(MenuLocation, "play");
        AnalyticFTUE.LogEvent(GamePrefs.Format("FTUE6_map_{0}_menu", GamePrefs.MapId));
        if (GamePrefs.MapReady)
        {
            GameEvents.onSceneLoadingStart.Raise();
            Utils.LoadSceneMap(GamePrefs.MapId);
            return;
        }

        AnalyticGameplay.BtnUIPopup(MenuLocation, "play");
        _objCreateRestaurant.SetActive(true);
    }

    /// <summary>Opens the recipe lab.</summary>
    public void ClickButtonRecipe()
    {
        ClickAndPopup("recipe");
        AnalyticHelper.LogEvent("recipe_click");
        AnalyticFTUE.ClickRecipeMenu();
        GameEvents.showPopup.Raise("RecipePopup", null);
    }

    /// <summary>Opens the skin shop.</summary>
    public void ClickButtonTalent()
    {
        ClickAndPopup("shop_skin");
        GameEvents.SkinOpen.Raise();
    }

    /// <summary>Opens the shop.</summary>
    public void ClickButtonSupply()
    {
        ClickAndPopup("shop_iap");
        GameEvents.ShopOpen.Raise("btnshop", ViewType.Default);
    }

    /// <summary>Logs the gem bar's press; the bar itself opens its panel.</summary>
    public void ClickButtonDiamond() => ClickAndPopup("gem");

    /// <summary>Logs the spice bar's press; the bar itself opens its panel.</summary>
    public void ClickButtonSpice() => ClickAndPopup("spice");

    /// <summary>Logs the settings button's press; the button itself opens the window.</summary>
    public void ClickButtonSettings() => ClickAndPopup("settings");

    /// <summary>Logs the day-1 gift's press; the badge itself opens the gift.</summary>
    public void ClickButtonGiftD1() => ClickAndPopup("d1_gift");

    /// <summary>Logs the carousel's previous arrow.</summary>
    public void ClickButtonPrevious() => LogPrevious();

    /// <summary>Logs the carousel's next arrow.</summary>
    public void ClickButtonNext() => LogNext();

    /// <summary>Logs the staff button's press.</summary>
    public void ClickButtonStaff() => AnalyticGameplay.BtnUIClick(MenuLocation, "staff");

    /// <summary>Logs a press of the carousel's previous arrow, as the home's own button.</summary>
    public static void LogPrevious() => AnalyticGameplay.BtnUIClick(MenuLocation, "previous");

    /// <summary>Logs a press of the carousel's next arrow, as the home's own button.</summary>
    public static void LogNext() => AnalyticGameplay.BtnUIClick(MenuLocation, "next");

    private static void ClickAndPopup(string name)
    {
        AnalyticGameplay.BtnUIClick(MenuLocation, name);
        AnalyticGameplay.BtnUIPopup(MenuLocation, name);
    }

    /// <summary>Presses the next-map button as the player would.</summary>
    public void MoveToNextMap() => _buttonNextMap?.Click();

    /// <summary>Presses the first-food button as the player would.</summary>
    public void ChooseFirstFood() => _buttonFirstFood?.Click();

    /// <summary>Presses the food-chosen button as the player would.</summary>
    public void CompleteChoosingFood() => _buttonCompleteFood?.Click();
}
