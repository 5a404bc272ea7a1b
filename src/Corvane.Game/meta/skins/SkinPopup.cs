using System.Collections;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services.Purchases;

namespace Corvane.Skin;

/// <summary>
/// The skin shop of a scene and, while its scene is loaded, the keeper of the player's skin ownership record. Every
/// change to the record is written at once (and again at pause, quit and checkpoints), so a scene change loses nothing.
/// </summary>
public class SkinPopup : Component
{
    private const string ShopLocation = "shop_skin";
    private const string PlayLocation = "scene_play";
    private const string PayLocation = "popup_skin";
    private const string AdsLocation = "booster_cash";
    private const SkinId TutorialSkin = SkinId.Skin_9;
    private const float TutorialStartSeconds = 0.5f;
    private const float TutorialScrollSeconds = 0.3f;
    private const float TutorialDescriptionSeconds = 2f;

    /// <summary>Content y that brings the tutorial's cell into view.</summary>
    public const float TutorialScrollY = 540f;

    private readonly Dictionary<SkinId, SkinItem> _dictionarySkin = [];
    private readonly List<SkinItem> _cells = [];
    private SkinItem? _skinCurrent;
    private SkinId _skinEquipped = SkinId.Skin_1;
    private bool _isLoad;
    private bool _adPending;
    private bool _purchasePending;
    private bool _isTutorial;

    /// <summary>The shop of the current scene, or none.</summary>
    public static SkinPopup? Instance { get; private set; }

    /// <summary>A cell asks to be shown; with true the skin is also worn. (id, isEquip)</summary>
    public static event Action<SkinId, bool>? OnChangeSkin;

    /// <summary>A cell was unlocked.</summary>
    public static event Action<SkinId>? OnUnlockSkin;

    /// <summary>A skin became owned, and perhaps worn, outside the shop.</summary>
    public static event Action<PlayerSkinItem>? OnUnlockNewSkin;

    /// <summary>The worn skin's look, for the player model.</summary>
    public static event Action<SkinIconData>? OnEquipSkin;

    /// <summary>The skin catalogue and its looks.</summary>
    public SkinRemote _skinRemote = new();

    /// <summary>The shop window, shown while the shop is open.</summary>
    public Entity? _skinPopup;

    /// <summary>The panel shown after an unlock.</summary>
    public Entity? _skinRewardPopup;

    /// <summary>The description box the tutorial points at after the cell; none without a screen.</summary>
    public Transform? _rectDescription;

    /// <summary>The tutorial's pointing hand, shown on the select button at its end.</summary>
    public bool HandShown { get; private set; }

    /// <summary>Where the tutorial scrolls the cells to; 0 until it runs.</summary>
    public float ContentScrollY { get; private set; }

    /// <summary>The store that sells real-money skins; none leaves them unsold.</summary>
    public IPurchaseService? Purchases { get; init; }

    /// <summary>Editor value of the cell template.</summary>
    public bool IsPass { get; init; }

    /// <summary>The skin catalogue, as other screens read it.</summary>
    public SkinRemote skinRemote => _skinRemote;

    /// <summary>The live ownership record; loaded on the shop's first frame.</summary>
    public PlayerSkin Skins { get; private set; } = new();

    /// <summary>The detail view of the selected cell.</summary>
    public SkinView View { get; } = new();

    /// <summary>The cells in catalogue order.</summary>
    public IReadOnlyList<SkinItem> Cells => _cells;

    /// <summary>The cell of a skin, or none.</summary>
    public SkinItem? Cell(SkinId id) => _dictionarySkin.GetValueOrDefault(id);

    /// <summary>The selected cell, none at first.</summary>
    public SkinItem? Current => _skinCurrent;

    /// <summary>The worn skin.</summary>
    public SkinId Equipped => _skinEquipped;

    /// <summary>The record has been loaded.</summary>
    public bool IsLoaded => _isLoad;

    /// <summary>The shop window or the reward panel is shown.</summary>
    public bool IsOpen =>
        (_skinPopup.IsAlive() && _skinPopup.ActiveInHierarchy)
        || (_skinRewardPopup.IsAlive() && _skinRewardPopup.ActiveInHierarchy);

    /// <summary>The income label: "+{0}%".</summary>
    public string IncomeText { get; private set; } = "";

    /// <summary>The income label is green (a positive total).</summary>
    public bool IncomeGreen { get; private set; }

    /// <summary>The cash label.</summary>
    public string CashText { get; private set; } = "";

    /// <summary>The gem labels.</summary>
    public string GemText { get; private set; } = "";

    /// <summary>The tab shown: a sex, or the last tab for all.</summary>
    public int Tab { get; private set; } = MaxTab;

    /// <summary>The last tab, which shows every skin.</summary>
    public const int MaxTab = 2;

    /// <summary>Asks the shop to show a skin, and with true to wear it.</summary>
    public static void ChangeSkinRequest(SkinId id, bool isEquip) =>
        OnChangeSkin?.Invoke(id, isEquip);

    /// <summary>Tells the shop a cell was unlocked.</summary>
    public static void UnlockSkinRequest(SkinId id) => OnUnlockSkin?.Invoke(id);

    /// <summary>
    /// Gives a skin from outside the shop (the welcome flow's starters). A loaded shop takes it into its record; with
    /// none, the saved record is changed directly.
    /// </summary>
    public static void UnlockNewSkin(PlayerSkinItem entry)
    {
        if (OnUnlockNewSkin is { } listeners)
        {
            listeners(entry);
            return;
        }

        var record = PlayerSkin.Load();
        record.Record(entry);
        record.Save();
    }

    /// <summary>Whether a cell shows under the current tab.</summary>
    public bool IsShown(SkinItem cell) => Tab == MaxTab || (int)cell.SkinData.Sex == Tab;

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        OnInit();
        OnChangeSkin += ChangeSkin;
        OnUnlockSkin += UnlockSkin;
        OnUnlockNewSkin += ApplyNewSkin;
        GameEvents.onCashUpdated += OnCashUpdated;
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
        GameEvents.SkinOpen += Open;
        GameEvents.onMCReady += OnMCReady;
    }

    protected override void OnDestroyed()
    {
        OnChangeSkin -= ChangeSkin;
        OnUnlockSkin -= UnlockSkin;
        OnUnlockNewSkin -= ApplyNewSkin;
        GameEvents.onCashUpdated -= OnCashUpdated;
        GameEvents.onDiamondUpdated -= OnDiamondUpdated;
        GameEvents.SkinOpen -= Open;
        GameEvents.onMCReady -= OnMCReady;
        if (Instance == this)
            Instance = null;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveGame();
    }

    protected override void OnQuit() => SaveGame();

    protected override void OnSave() => SaveGame();

    /// <summary>Writes the ownership record, once it has been loaded.</summary>
    public void SaveGame()
    {
        if (_isLoad)
            Skins.Save();
    }

    /// <summary>Opens the window with fresh labels.</summary>
    public void Open()
    {
        if (_skinPopup.IsAlive())
            _skinPopup.SetActive(true);
        GlobalValues.Location = ShopLocation;
        CashText = Utils.FormatNumber(GlobalValues.Cash);
        GemText = Utils.FormatNumber(GlobalValues.Diamond);
        if (!_isTutorial && Prefs.GetInt(KeySaveLoadDefine.TUT_SKIN, 0) == 0)
        {
            // Set now, not after the delay, so that a second open in the meantime starts no second tutorial.
            _isTutorial = true;
            StartRoutine(Tutorial());
        }
    }

    /// <summary>Closes the window.</summary>
    public void Close()
    {
        if (_skinPopup.IsAlive())
            _skinPopup.SetActive(false);
        GameEvents.onResetUIOrder.Raise();
        GlobalValues.Location = PlayLocation;
    }

    /// <summary>The reward panel's claim button: hides the panel.</summary>
    public void ClaimReward()
    {
        if (_skinRewardPopup.IsAlive())
            _skinRewardPopup.SetActive(false);
    }

    /// <summary>Shows the tab of index <paramref name="index"/>: a sex, or every skin for the last.</summary>
    public void OnClickTabIndex(int index) => Tab = Math.Clamp(index, 0, MaxTab);

    /// <summary>Shows a skin in the view, selects its cell and, with <paramref name="isEquip"/>, dresses the player.</summary>
    public void ChangeSkin(SkinId id, bool isEquip)
    {
        if (!_dictionarySkin.TryGetValue(id, out var cell))
            return;
        View.Load(cell);
        _skinCurrent?.Request(StateSkin.UnSelect);
        cell.Request(StateSkin.Select);
        _skinCurrent = cell;
        if (isEquip)
        {
            if (_skinRemote.Icon.GetData(id) is { } look)
                OnEquipSkin?.Invoke(look);
            GameEvents.OnSkinEquipStats.Raise(cell.SkinData);
        }

        if (_isTutorial)
            HandShown = false;

        // Only a locked skin adds its preview: an owned one is in the total already.
        UpdateIncome(cell.PlayerSkinData.Locked ? cell.SkinData.CashInCome : 0);
    }

    /// <summary>Wears the selected, owned skin; nothing without a selection.</summary>
    public void OnSelectSkin()
    {
        if (_skinCurrent is not { } cell || cell.PlayerSkinData.Locked)
            return;
        Cell(_skinEquipped)?.Request(StateSkin.UnEquip);
        cell.Request(StateSkin.Equip);
        _skinEquipped = cell.SkinData.Id;
        SaveGame();
        ChangeSkinRequest(_skinEquipped, true);
    }

    /// <summary>Buys the selected skin for gems.</summary>
    public void BuyByGem()
    {
        if (_skinCurrent is not { } cell || !cell.PlayerSkinData.Locked)
            return;
        var id = cell.SkinData.Id;
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                {
                    GameEvents.GemPopup.Raise(PayLocation, true);
                    return;
                }

                cell.Request(StateSkin.Unlock);
                SaveGame();
                LogUnlock(id, CurrencyType.Gem);
                if (!cell.PlayerSkinData.Locked)
                    GameEvents.OnSkinBought.Raise(id);
            },
            PayLocation,
            RewardName(id),
            cell.SkinData.Buy.Value
        );
    }

    /// <summary>Buys the selected skin from the store; one purchase at a time.</summary>
    public void BuyByMoney()
    {
        if (_skinCurrent is not { } cell || !cell.PlayerSkinData.Locked || _purchasePending)
            return;
        if (Purchases is not { } store)
        {
            Log.Warning($"No store sells {cell.SkinData.Buy.Id}.");
            return;
        }

        _purchasePending = true;
        store.Buy(
            cell.SkinData.Buy.Id,
            result =>
            {
                _purchasePending = false;
                if (!result.Succeeded || !cell.PlayerSkinData.Locked)
                    return;
                cell.Request(StateSkin.Unlock);
                SaveGame();
                LogUnlock(cell.SkinData.Id, CurrencyType.RealMoney);
            }
        );
    }

    /// <summary>Claims the selected skin for free (also the day-1 gift button).</summary>
    public void BuyByGet()
    {
        if (_skinCurrent is not { } cell || !cell.PlayerSkinData.Locked)
            return;
        cell.Request(StateSkin.Unlock);
        SaveGame();
        LogUnlock(cell.SkinData.Id, CurrencyType.Free);
    }

    /// <summary>Watches a rewarded ad toward the selected skin; one ad at a time.</summary>
    public void BuyByAds()
    {
        if (_skinCurrent is not { } cell || !cell.PlayerSkinData.Locked || _adPending)
            return;
        _adPending = true;
        if (AdsController.Instance is not { } ads)
        {
            _adPending = false;
            GameEvents.onNoRewardAdsAvailable.Raise();
            return;
        }

        AdsController.ShowRewardAds(
            watched =>
            {
                _adPending = false;
                if (watched)
                    StartRoutine(CountAd(cell));
            },
            AdsLocation,
            VIDEOREWARD.cash
        );
    }

    /// <summary>Hides the lock of a cell granted from outside the shop.</summary>
    public void DisplayUnlockSkinItem(SkinId id) => Cell(id)?.DisplayUnlocked();

    /// <summary>
    /// Grants skins from outside the shop (the day-1 gift): owned, not worn, worn state kept; the record is written.
    /// </summary>
    public void Grant(IEnumerable<SkinId> ids)
    {
        foreach (var id in ids)
        {
            var entry = Skins.Skins.Find(item => item.Id == id);
            if (entry is null)
                Skins.Skins.Add(new PlayerSkinItem { Id = id, Locked = false });
            else
                entry.Locked = false;
            DisplayUnlockSkinItem(id);
        }

        SaveGame();
    }

    private System.Collections.IEnumerator CountAd(SkinItem cell)
    {
        // Two frames, as the ad layer hands the game back.
        yield return null;
        yield return null;
        if (!cell.PlayerSkinData.Locked)
            yield break;
        cell.PlayerSkinData.Ads += 1;
        if (cell.PlayerSkinData.Ads < cell.SkinData.Buy.Value)
        {
            View.ShowAds(cell);
            SaveGame();
            yield break;
        }

        cell.Request(StateSkin.Unlock);
        SaveGame();
        GameEvents.OnSkinBought.Raise(cell.SkinData.Id);
    }

    // Points once at a gem skin, then at its description; "TUT_SKIN" goes 0, 1 (started), 2 (done).
    private IEnumerator Tutorial()
    {
        yield return Wait.RealSeconds(TutorialStartSeconds);
        ContentScrollY = TutorialScrollY;
        Prefs.SetInt(KeySaveLoadDefine.TUT_SKIN, 1);
        yield return Wait.RealSeconds(TutorialScrollSeconds);
        if (Camera.Main is not { } camera || Cell(TutorialSkin)?.Anchor is not { } anchor)
            yield break;
        GameEvents.TutorialMask.Raise(
            camera,
            anchor,
            () => ChangeSkinRequest(TutorialSkin, false),
            () => StartRoutine(TutorialDescription(camera)),
            MaskType.Square,
            true
        );
    }

    private IEnumerator TutorialDescription(Camera camera)
    {
        if (_rectDescription is { } description)
            GameEvents.TutorialMask.Raise(
                camera,
                description,
                () => { },
                null,
                MaskType.Square,
                false
            );
        yield return Wait.RealSeconds(TutorialDescriptionSeconds);
        GameEvents.TutorialMaskClose.Raise();
        if (View.GemShown)
            HandShown = true;
        Prefs.SetInt(KeySaveLoadDefine.TUT_SKIN, 2);
    }

    private void OnInit()
    {
        Skins = PlayerSkin.Load();
        _skinEquipped = Skins.Skins.Find(item => item.Equipped)?.Id ?? SkinId.Skin_1;
        foreach (var skin in _skinRemote.Data.Skins)
        {
            if (Skins.Skins.All(item => item.Id != skin.Id))
                Skins.Skins.Add(new PlayerSkinItem { Id = skin.Id, Locked = true });
        }

        var worn = Skins.Skins.Find(item => item.Id == _skinEquipped);
        if (worn is null)
        {
            worn = new PlayerSkinItem { Id = _skinEquipped };
            Skins.Skins.Add(worn);
        }

        // One worn skin: the first equipped entry wins over any later one.
        foreach (var item in Skins.Skins)
            item.Equipped = item == worn;
        worn.Locked = false;
        foreach (var skin in _skinRemote.Data.Skins)
        {
            if (_dictionarySkin.ContainsKey(skin.Id))
                continue;
            var entry = Skins.Skins.First(item => item.Id == skin.Id);
            var cell = new SkinItem(skin, _skinRemote.Icon, entry) { IsPass = IsPass };
            _dictionarySkin[skin.Id] = cell;
            _cells.Add(cell);
        }

        _isLoad = true;
    }

    private void UnlockSkin(SkinId id)
    {
        if (!_dictionarySkin.TryGetValue(id, out var cell))
            return;
        if (_skinEquipped != id)
            Cell(_skinEquipped)?.Request(StateSkin.UnEquip);
        cell.Request(StateSkin.Equip);
        _skinEquipped = id;
        SaveGame();
        ChangeSkinRequest(id, true);
        if (_skinRewardPopup.IsAlive())
            _skinRewardPopup.SetActive(true);
    }

    private void ApplyNewSkin(PlayerSkinItem entry)
    {
        if (!_dictionarySkin.TryGetValue(entry.Id, out var cell))
        {
            Skins.Record(entry);
            SaveGame();
            return;
        }

        if (entry.Equipped)
        {
            if (_skinEquipped != entry.Id)
                Cell(_skinEquipped)?.Request(StateSkin.UnEquip);
            _skinEquipped = entry.Id;
        }

        cell.PlayerSkinData.Equipped = entry.Equipped;
        cell.PlayerSkinData.Locked = false;
        cell.DisplayUnlocked();
        SaveGame();
    }

    private void UpdateIncome(int preview)
    {
        var sum = _cells
            .Where(cell => !cell.PlayerSkinData.Locked)
            .Sum(cell => cell.SkinData.CashInCome);
        GamePrefs.SkinCharacterAllSkinCashInCome = sum;
        var value = preview + sum;
        IncomeText = $"+{value}%";
        IncomeGreen = value > 0;
    }

    private void OnMCReady() => ChangeSkinRequest(_skinEquipped, true);

    private void OnCashUpdated(float previous, float current, bool animated) =>
        CashText = Utils.FormatNumber(current);

    private void OnDiamondUpdated(float previous, float current) =>
        GemText = Utils.FormatNumber(current);

    private static void LogUnlock(SkinId id, CurrencyType manner) =>
        AnalyticGameplay.ResourceIncome(
            PayLocation,
            manner.ToString().ToLowerInvariant(),
            RewardName(id),
            1
        );

    private static string RewardName(SkinId id) => id.ToString().ToLowerInvariant();
}
