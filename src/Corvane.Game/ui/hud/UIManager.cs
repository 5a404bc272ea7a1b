/*
 * Turns events raised elsewhere in the game into changes on a restaurant scene's HUD. OnCreate
 * subscribes the handlers, wires the button listeners and takes the remote UI settings,
 * OnFirstFrame restores the buttons that saved progress has revealed, and OnDestroyed takes the
 * event handlers off again. Popups, selectors and the bubble are loaded through AssetLoader
 * callbacks, so a request and its result are separate steps; the pending fields and loading flag
 * carry the state between them. Delayed or waiting work, such as level-up signals and the outfit
 * hint, runs as routines of the component.
 */
using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;
using Corvane.Skin;

namespace Corvane;

/// <summary>
/// The UI controller of a restaurant scene, on its main canvas: opens popups by asset key, the two model selectors and
/// the quick-complete bubble, routes reward fly-ins to the currency bars, flies level-up unlock icons to their HUD
/// buttons and owns the HUD buttons, the touch blocker and the outfit and random-chest hints.
/// </summary>
public sealed class UIManager : Component
{
    private const string HudLocation = "gameplay";
    private const float LevelUpSignalDelay = 2f;
    private const float MapFinishedDelay = 1f;
    private const float UnlockJumpPower = 2f;
    private const float UnlockJumpTime = 1f;
    /// <summary>
    /// Sibling index given to both selectors and the bubble once they load; ShowPopup sets no index
    /// for its popups.
    /// </summary>
    private const int SelectorSibling = 1;

    /// <summary>
    /// Set by OnCreate and not reset by OnDestroyed; readers must go through Instance, whose OrNone
    /// turns a destroyed controller into null.
    /// </summary>
    private static UIManager? s_instance;

    /// <summary>The controller of the current restaurant scene (the newest wins); none once it is destroyed.</summary>
    public static UIManager? Instance => s_instance.OrNone();

    /// <summary>Whether the shop's random chest is cooling down; the shop sets this when it is built.</summary>
    public static Func<bool>? IsRandomChestCoolingDown { get; set; }

    public string _upgradeSelectorAsset = "UIUpgradeSelector";
    public string _upgradeSelectorV2Asset = "UIUpgradeSelectorCharacter";
    public string _bubbleCompleteUpgrade = "CompleteUpgradePopup";

    public required Entity _uiTouchBlocker;
    public required Entity _groupButtonScreen;
    public required Entity _tutHandOutfit;
    public required Transform _safeTransform;
    public required ButtonClickGameplay _menuBtn;
    public required ButtonClickGameplay _shopBtn;
    public required ButtonClickGameplay _skinBtn;
    public required ButtonClickGameplay _manageUpgradeBtn;
    public required ButtonClickGameplay _worldMapBtn;

    /// <summary>Opens the shop on its chest when the shop button's spotlight is tapped.</summary>
    public required TutorialShop _tutorialShop;

    /// <summary>HUD buttons that a level-up unlock reveals.</summary>
    public List<LevelUpButtonData> _levelUpButton = [];

    public CurrencyBar? _cashBar;
    public CurrencyBar? _gemBar;
    public CurrencyBar? _spiceBar;
    public ScreenType _screenType = ScreenType.Game;
    public Canvas? _uiCanvas;

    private UIUpgradeSelector? _upgradeSelector;
    private UIUpgradeSelectorCharacter? _upgradeSelectorCharacter;
    private CompleteUpgradePopup? _completeUpgradePopup;
    /// <summary>
    /// The default object stands in until OnCreate takes the remote configuration, so
    /// ActiveShopButton can read it without a null check.
    /// </summary>
    private GameUIData _gameUiData = new();
    /// <summary>
    /// Becomes true when the bubble is requested, before its asset has loaded, and returns to false
    /// on a hide or a failed load.
    /// </summary>
    private bool _isCompleteUpgrade;

    // A panel asked for again while it loads is made once; the newest request is served when it arrives.
    private Action<UIUpgradeSelector>? _selectorPending;
    /// <summary>
    /// Doubles as the loading flag: OpenPanel takes a non-null value to mean that a load is already
    /// running, so it must be cleared whenever a load ends.
    /// </summary>
    private Action<UIUpgradeSelectorCharacter>? _characterPending;
    private CompleteUpgradeData? _bubblePending;
    /// <summary>
    /// Kept apart from the pending data because a hide clears that data while the load itself
    /// carries on.
    /// </summary>
    private bool _bubbleLoading;

    /// <summary>The quick-complete bubble is shown.</summary>
    public bool IsCompleteUpgradeShown => _isCompleteUpgrade;

    /// <summary>
    /// Each event subscribed here needs its counterpart in OnDestroyed: the events are static and
    /// outlive the scene, so a handler left behind would still be called on a destroyed controller.
    /// </summary>
    protected override void OnCreate()
    {
        s_instance = this;
        GameEvents.showPopup += ShowPopup;
        GameEvents.createBuildUpgradeSelector += CreateBuildUpgradeSelector;
        GameEvents.createUpgradeSelectorCharacter += CreateBuildUpgradeSelectorCharacter;
        GameEvents.onRestaurantLevelUpdated += OnLevelUp;
        GameEvents.onMapFinished += OnMapFinished;
        GameEvents.onGiftD1Claimed += OnGiftD1Claimed;
        GameEvents.CompleteUpgradeShow += CompleteUpgradePopupShow;
        GameEvents.CompleteUpgradeHide += CompleteUpgradePopupHide;
        UIButtonEvent.UpgradeSelectorOpen += UpgradeSelectorOpen;
        UIButtonEvent.UpgradeSelectorClose += UpgradeSelectorClose;
        GameEvents.OnCollectingReward += OnCollectingReward;
        GameEvents.OnLevelUpAnimationUnlocked += OnLevelUpAnimationUnlocked;

        _menuBtn.AddListener(OnClickMenuButton);
        _shopBtn.AddListener(OnClickShopButton);
        _skinBtn.AddListener(OnClickSkinButton);
        _manageUpgradeBtn.AddListener(OnClickManageButton);
        _worldMapBtn.AddListener(OpenWorldMap);
        // Taken once per scene; a configuration object that replaces the current one later is not
        // picked up by this controller.
        _gameUiData = RemoteConfig.Current.GameUIConfig;
    }

    protected override void OnDestroyed()
    {
        GameEvents.showPopup -= ShowPopup;
        GameEvents.createBuildUpgradeSelector -= CreateBuildUpgradeSelector;
        GameEvents.createUpgradeSelectorCharacter -= CreateBuildUpgradeSelectorCharacter;
        GameEvents.onRestaurantLevelUpdated -= OnLevelUp;
        GameEvents.onMapFinished -= OnMapFinished;
        GameEvents.onGiftD1Claimed -= OnGiftD1Claimed;
        GameEvents.CompleteUpgradeShow -= CompleteUpgradePopupShow;
        GameEvents.CompleteUpgradeHide -= CompleteUpgradePopupHide;
        UIButtonEvent.UpgradeSelectorOpen -= UpgradeSelectorOpen;
        UIButtonEvent.UpgradeSelectorClose -= UpgradeSelectorClose;
        GameEvents.OnCollectingReward -= OnCollectingReward;
        GameEvents.OnLevelUpAnimationUnlocked -= OnLevelUpAnimationUnlocked;
    }

    protected override void OnFirstFrame()
    {
        // Decided once at the start of the scene; OnMapFinished reveals the button when a map is
        // finished during play.
        _worldMapBtn.Entity.SetActive(GamePrefs.FinishMapCount > 0);
        // The saved key is the enum member's own name, so renaming a member loses the unlocks
        // stored under the old name. The loop only switches buttons on: an entry whose value is
        // not 1 keeps the state it has in the scene.
        foreach (var entry in _levelUpButton)
            if (Prefs.GetInt(entry.Type.ToString(), 0) == 1)
                entry.Button.SetActive(true);
    }

    /// <summary>Creates the popup of an asset key under the safe area; the callback gets it once it exists.</summary>
    public void ShowPopup(string name, Action<Entity>? callback = null) =>
        AssetLoader.Instantiate(
            name,
            _safeTransform.Entity,
            instance =>
            {
                // A failed load ends here without calling back, so a caller that waits for its
                // callback gets no sign of the failure.
                if (instance is not null)
                    callback?.Invoke(instance);
            },
            this
        );

    /// <summary>Shows or hides the full-screen touch blocker, which lies over everything while shown.</summary>
    public void BlockUITouch(bool active)
    {
        // The blocker is moved to the end on each show, since siblings added after the previous
        // show would otherwise come after it.
        _uiTouchBlocker.SetActive(active);
        if (active)
            _uiTouchBlocker.Transform.SetAsLastSibling();
    }

    /// <summary>Shows or hides the HUD button group.</summary>
    public void ActiveGroupButton(bool active) => _groupButtonScreen.SetActive(active);

    /// <summary>Taps the menu button from code.</summary>
    public void ClickTutButtonMenu() => _menuBtn.OnClick();

    /// <summary>
    /// Raising UpgradeSelectorOpen comes back to this class's own handler, which hides the HUD
    /// button group at once, before the selector has loaded. The management panel is told to close
    /// and the camera to follow the building in the same step.
    /// </summary>
    private void CreateBuildUpgradeSelector(BuildingScript building, StaffStatsConfig? stats)
    {
        UIButtonEvent.UpgradeSelectorOpen.Raise();
        UIButtonEvent.ManageUpgradeClose.Raise();
        GameEvents.enableCameraFollow.Raise(building.Transform);
        OpenPanel(
            _upgradeSelectorAsset,
            ref _upgradeSelector,
            ref _selectorPending,
            s => s.Init(building, stats),
            (s, open) => _upgradeSelector = s
        );
    }

    /// <summary>
    /// Unlike the building selector, this one neither closes the management panel nor moves the
    /// camera.
    /// </summary>
    private void CreateBuildUpgradeSelectorCharacter(
        IUpgradable upgradable,
        StaffStatsConfig stats,
        StaffAssetData assets
    )
    {
        UIButtonEvent.UpgradeSelectorOpen.Raise();
        OpenPanel(
            _upgradeSelectorV2Asset,
            ref _upgradeSelectorCharacter,
            ref _characterPending,
            s => s.Init(upgradable, stats, assets),
            (s, open) => _upgradeSelectorCharacter = s
        );
    }

    /// <summary>
    /// Reuses a living panel, joins a load already running, or starts one. If request A starts a
    /// load and B arrives before it ends, B replaces A in the pending field and the panel is
    /// initialised once, with B. Lambdas cannot capture ref parameters, which is why the loaded
    /// panel comes back through the store callback and OnPanelLoaded reads the pending fields
    /// itself.
    /// </summary>
    private void OpenPanel<T>(
        string asset,
        ref T? panel,
        ref Action<T>? pending,
        Action<T> init,
        Action<T, bool> store
    )
        where T : Component
    {
        if (panel.IsAlive())
        {
            // Initialised before it is activated, so the panel does not appear with the previous
            // target's content.
            init(panel);
            panel.Entity.SetActive(true);
            return;
        }

        // Must be read before the next line overwrites the pending action; the other way round,
        // every request would look like a running load and none would start.
        var loading = pending is not null;
        pending = init;
        if (loading)
            return;
        AssetLoader.Instantiate(
            asset,
            _safeTransform.Entity,
            instance => OnPanelLoaded(instance, store),
            this
        );
    }

    /// <summary>
    /// The panel type picks the pending field: UIUpgradeSelector has its own and any other type
    /// falls to the character field, so a third kind of panel needs its own branch both here and in
    /// the clearing below.
    /// </summary>
    private void OnPanelLoaded<T>(Entity? instance, Action<T, bool> store)
        where T : Component
    {
        Action<T>? init =
            typeof(T) == typeof(UIUpgradeSelector)
                ? _selectorPending as Action<T>
                : _characterPending as Action<T>;
        // Cleared before the result is checked, so that after a failed load the next request
        // starts a new one instead of waiting for it.
        if (typeof(T) == typeof(UIUpgradeSelector))
            _selectorPending = null;
        else
            _characterPending = null;
        var panel = instance?.Get<T>();
        if (instance is null || panel is null)
        {
            if (instance is not null)
                Log.Error($"The selector '{instance.Name}' has no {typeof(T).Name}.");
            return;
        }

        instance.Transform.SetSiblingIndex(SelectorSibling);
        // Stored before Init runs, so a request raised from inside Init finds the living panel and
        // does not load a second one.
        store(panel, true);
        init?.Invoke(panel);
        instance.SetActive(true);
    }

    /// <summary>
    /// While the bubble counts as shown, further requests are dropped along with their data; moving
    /// it to another target takes a hide first.
    /// </summary>
    private void CompleteUpgradePopupShow(CompleteUpgradeData data)
    {
        if (_isCompleteUpgrade)
            return;
        _isCompleteUpgrade = true;
        if (_completeUpgradePopup.IsAlive())
        {
            _completeUpgradePopup.SetPosition(data);
            return;
        }

        _bubblePending = data;
        // Show A, hide, show B during one load gets here with B pending: the running load is kept
        // and the bubble appears for B.
        if (_bubbleLoading)
            return;
        _bubbleLoading = true;
        AssetLoader.Instantiate(
            _bubbleCompleteUpgrade,
            _safeTransform.Entity,
            OnBubbleLoaded,
            this
        );
    }

    private void OnBubbleLoaded(Entity? instance)
    {
        _bubbleLoading = false;
        var data = _bubblePending;
        _bubblePending = null;
        var bubble = instance?.Get<CompleteUpgradePopup>();
        if (instance is null || bubble is null)
        {
            // Nothing shows, so a later request may try again.
            _isCompleteUpgrade = false;
            return;
        }

        instance.Transform.SetSiblingIndex(SelectorSibling);
        _completeUpgradePopup = bubble;
        // A hide during the load has cleared both the flag and the data, so the bubble that
        // arrives late is kept for reuse but hidden straight away.
        if (_isCompleteUpgrade && data is not null)
            bubble.SetPosition(data);
        else
            bubble.PopupHide();
    }

    /// <summary>
    /// The loading flag is left alone, because only OnBubbleLoaded knows when the load has ended;
    /// resetting it here would let the next show create a second bubble.
    /// </summary>
    private void CompleteUpgradePopupHide()
    {
        if (_completeUpgradePopup.IsAlive())
            _completeUpgradePopup.PopupHide();
        _isCompleteUpgrade = false;
        _bubblePending = null;
    }

    /// <summary>
    /// This handler, its counterpart and ActiveGroupButton switch the same entity without counting,
    /// so the last call decides whether the group is visible.
    /// </summary>
    private void UpgradeSelectorOpen() => _groupButtonScreen.SetActive(false);

    private void UpgradeSelectorClose() => _groupButtonScreen.SetActive(true);

    private void OnCollectingReward(CurrencyType type, CollectingData data, ScreenType screen)
    {
        // Rewards are tagged with the screen they belong to; this controller answers only for its
        // own.
        if (screen != _screenType)
            return;
        // Any currency other than spice and gems flies to the cash bar. A screen without the
        // chosen bar raises nothing further.
        var bar = type switch
        {
            CurrencyType.Spice => _spiceBar,
            CurrencyType.Gem => _gemBar,
            _ => _cashBar,
        };
        if (bar is null)
            return;
        GameEvents.OnCollectingRewardOnScreen.Raise(type, data, bar);
    }

    private void OnLevelUp(int level)
    {
        if (GamePrefs.MapId != 0)
            return;
        // A routine of this component ends with it, so the call never outlives the scene.
        StartRoutine(AfterRealSeconds(LevelUpSignalDelay, () => SignalRandomChest(level)));
    }

    /// <summary>
    /// Levels count from 1 and the list from 0: level 3 reads entry 2 and needs at least three
    /// entries. Levels below 1 or past the end are ignored.
    /// </summary>
    private void SignalRandomChest(int level)
    {
        var progress = GlobalValues.LevelUpProgress;
        if (progress is null || progress.Count < level || level < 1)
            return;
        foreach (var type in progress[level - 1].Unlocks)
        {
            // The signal needs both a shop unlock at this level and a HUD button registered for
            // it.
            if (type != LevelUpUnlockType.ShopUnlock || !_levelUpButton.Exists(b => b.Type == type))
                continue;
            // Sends true when the chest is not cooling down; as long as the shop has not set the
            // check, the chest counts as ready.
            GameEvents.RandomChestPlayShow.Raise(!(IsRandomChestCoolingDown?.Invoke() ?? false));
        }
    }

    private void OnMapFinished(int level) =>
        StartRoutine(
            AfterRealSeconds(
                MapFinishedDelay,
                () =>
                {
                    // Set before the popup is requested, so the flag is already up when
                    // LevelMaxPopup is created.
                    GlobalValues.isLevelUp = true;
                    ShowPopup("LevelMaxPopup");
                    if (!_worldMapBtn.Entity.ActiveSelf)
                        _worldMapBtn.Entity.SetActive(true);
                }
            )
        );

    /// <summary>
    /// As an iterator it does nothing when called; the wait begins only once the result is handed
    /// to StartRoutine.
    /// </summary>
    private static IEnumerator AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    private void OnLevelUpAnimationUnlocked(LevelUpUnlockItem item, Action onDestroy)
    {
        var type = item.Type?.Type;
        var entry = type is null ? null : _levelUpButton.Find(b => b.Type == type);
        if (entry is null)
        {
            // With no button to fly to, the caller's cleanup still has to run, so it is called at
            // once instead of after the jump.
            onDestroy();
            return;
        }

        if (entry.Type == LevelUpUnlockType.OutfitUnlock)
            GlobalValues.playerMovable = false;
        // The landing point is read once, when the jump starts; a button that moves during the
        // flight is not followed.
        Tween
            .Jump(item.Transform, entry.Button.Transform.Position, UnlockJumpPower, UnlockJumpTime)
            .Ease(Ease.InQuint)
            .OnComplete(() =>
            {
                // The caller's cleanup comes first and the real button is shown after it, in the
                // same completion step.
                onDestroy();
                entry.Button.SetActive(true);
                if (entry.Type == LevelUpUnlockType.OutfitUnlock)
                    StartRoutine(OutfitHint(entry.Button.Transform));
            });
    }

    /// <summary>
    /// Reached from a level-up unlock and from the day-1 gift. Movement is locked here as well
    /// because the gift path arrives without the lock that the unlock flight sets.
    /// </summary>
    private IEnumerator OutfitHint(Transform button)
    {
        GlobalValues.playerMovable = false;
        // Both conditions must hold at the same moment, so that the mask is not raised while a
        // popup is open or a colour is being chosen.
        yield return Wait.Until(() =>
            GlobalValues.popupCount == 0 && !GlobalValues.isUpgradeSelectingColor
        );
        // The canvas's own camera is preferred and the main camera is the fallback; with neither,
        // no mask is raised.
        if ((_uiCanvas?.WorldCamera ?? Corvane.Engine.Graphics.Camera.Main) is { } camera)
            GameEvents.TutorialMask.Raise(
                camera,
                button,
                _skinBtn.OnClick,
                null,
                MaskType.Square,
                true
            );
    }

    /// <summary>
    /// With the skin popup open the whole step is skipped, the saved unlock included.
    /// </summary>
    private void OnGiftD1Claimed()
    {
        if (SkinPopup.Instance?.IsOpen == true)
            return;
        // The same key that OnFirstFrame reads for an outfit entry, which is how the button comes
        // back in later scenes.
        Prefs.SetInt(nameof(LevelUpUnlockType.OutfitUnlock), 1);
        _skinBtn.Entity.SetActive(true);
        StartRoutine(OutfitHint(_skinBtn.Transform));
    }

    private void OnClickMenuButton()
    {
        ClickAndPopup("recipe_menu");
        SoundManager.Instance?.PlayUIClick();
        ShowPopup("CreateRestaurantPopup");
    }

    private void OnClickShopButton()
    {
        ClickAndPopup("shop_iap");
        GameEvents.ShopOpen.Raise("btnshop", ViewType.Default);
        PlaySelect();
    }

    private void OnClickSkinButton()
    {
        _tutHandOutfit.SetActive(false);
        ClickAndPopup("shop_skin");
        AnalyticSkin.SkinShop("skin_shop_btn_click");
        GameEvents.SkinOpen.Raise();
        PlaySelect();
    }

    private void OnClickManageButton()
    {
        ClickAndPopup("manage_upgrade");
        AnalyticManageUpgrade.IconClick();
        AnalyticFTUE.ClickManageUpgrade();
        UIButtonEvent.ManageUpgradeOpen.Raise(0f);
    }

    /// <summary>Leaves the restaurant for the home scene; every trip but the first asks for a transition ad.</summary>
    public void OpenWorldMap()
    {
        _worldMapBtn.SaveData = true;
        AnalyticGameplay.WorldMapClick();
        AnalyticHelper.ButtonClick("btn_worldmap_click");
        AnalyticGameplay.BtnUIClick(HudLocation, "worldmap");
        PlaySelect();
        Utils.LoadScene("Home");
        // These flags are static, so they keep their values after the restaurant scene is gone.
        GlobalValues.PetActive = false;
        GlobalValues.isInterPause = true;
        AdsInterTransitionShow();
    }

    /// <summary>The transition ad on the way to the world map; the very first trip only marks that it happened.</summary>
    public static void AdsInterTransitionShow()
    {
        // Only the key's presence counts, not its value: the first call finds none and writes it,
        // and each later call asks for the ad.
        if (Prefs.HasKey(KeySaveLoadDefine.AdsInterFirstShow))
            AdsController.ShowInterstitialTransition("home");
        else
            Prefs.SetInt(KeySaveLoadDefine.AdsInterFirstShow, 1);
    }

    /// <summary>Logs the cash bar's press; the bar itself opens its panel.</summary>
    public void ClickButtonCash() => ClickAndPopup("cash");

    /// <summary>Logs the gem bar's press; the bar itself opens its panel.</summary>
    public void ClickButtonGem() => ClickAndPopup("gem");

    /// <summary>Logs the spice bar's press; the bar itself opens its panel.</summary>
    public void ClickButtonSpice() => ClickAndPopup("spice");

    /// <summary>Logs the settings button's press; the button itself opens the window.</summary>
    public void ClickButtonSettings() => ClickAndPopup("settings");

    /// <summary>Logs the day-1 gift's press; the badge itself opens the gift.</summary>
    public void ClickButtonGiftD1() => ClickAndPopup("d1_gift");

    /// <summary>The offline-income button: starts the restaurant's offline-income check when there is one.</summary>
    public void OpenIdleIncome()
    {
        AnalyticHelper.ButtonClick("btn_idle_click");
        if (IdleRewardManager.Instance is not { } idle)
            return;
        // The click above is logged on every press, the popup action only when a manager exists,
        // whatever Init then decides.
        idle.Init();
        AnalyticHelper.ButtonAction("btn_idle_popup");
    }

    /// <summary>
    /// Opens nothing despite its name: it logs a click and a popup event under the same name, and
    /// opening is left to the caller or to the button itself.
    /// </summary>
    private static void ClickAndPopup(string name)
    {
        AnalyticGameplay.BtnUIClick(HudLocation, name);
        AnalyticGameplay.BtnUIPopup(HudLocation, name);
    }

    /// <summary>Points the camera at the first talking VIP guest, else at the first eating one.</summary>
    public void ClickButtonVip()
    {
        AnalyticHelper.ButtonClick("btn_vipui_click");
        // The alive check comes first because the list can hold guests that are already destroyed.
        // Only a talking guest logs the popup event; an eating one just gets the camera.
        var talking = GlobalValues.vipCustomers.Find(v =>
            v.IsAlive() && v.CurrentAction == ActionType.Talk
        );
        if (talking is not null)
            AnalyticHelper.ButtonClick("btn_vipui_popup");
        var vip =
            talking
            ?? GlobalValues.vipCustomers.Find(v =>
                v.IsAlive() && v.CurrentAction == ActionType.Eat
            );
        if (vip is null)
            return;
        GameEvents.callCameraFocus.Raise(vip.Transform.Position, static () => { });
    }

    /// <summary>The random-chest hint on the shop button: once per saved game, when the remote switch allows it.</summary>
    public void ActiveShopButton()
    {
        if (
            !_gameUiData.ShopButton
            || Prefs.GetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL, 0) != 0
        )
            return;
        // Marked as used and saved before the mask is raised, so the hint is spent even if the
        // game closes while it is showing or no camera is found.
        Prefs.SetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL, 1);
        Prefs.Save();
        UIButtonEvent.ManageUpgradeClose.Raise();
        if ((_uiCanvas?.WorldCamera ?? Corvane.Engine.Graphics.Camera.Main) is { } camera)
            GameEvents.TutorialMask.Raise(
                camera,
                _shopBtn.Transform,
                _tutorialShop.ShowTutorial,
                null,
                MaskType.Circle,
                true
            );
    }

    /// <summary>
    /// Without a sound manager the null-conditional call skips its argument too, so the second
    /// Instance is not read on null.
    /// </summary>
    private static void PlaySelect() =>
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_select);
}
