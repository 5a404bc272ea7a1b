using System.Collections;
using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The popup of a restaurant level-up: the new level, its gem and spice reward, the features it unlocks and the
/// claim choices (free doubling once a day, doubling by a rewarded ad, or Skip). The reward is cached as the popup
/// opens, so an interrupted popup still pays at the next start. One instance per scene, reopened for every level-up.
/// </summary>
public sealed class LevelUpPopup : Popup
{
    private const string _keyFree = "FreeLevelUp";
    private const float SkipFadeTime = 0.25f;
    private const string AdLocation = "level_up";

    public required Text _levelText;
    public required Text _rewardValue;
    public required Text _spiceRewardValue;
    public required Text _diamondRewardValue;
    public required Entity _cashRewardObj;
    public required Entity _spiceRewardObj;
    public required Entity _diamondRewardObj;

    /// <summary>Makes one unlock icon under the holder.</summary>
    public required Func<Transform, LevelUpUnlockItem> _unlockItemTemplate;
    public required Transform _unlockItemsHolder;
    public UiAnimator? _animstar;
    public Text? _lbCash;
    public required Button _gemBtn;
    public required Button _adBtn;
    public required Button _skipBtn;
    public required Button _freeBtn;
    public UiGroup? _skipBtnCanvasGroup;
    public Text? _diamondValue;
    public required Entity _nowAvailable;
    public required Entity _rewardObject;
    public required Entity _buttonObject;

    /// <summary>Colour of the gem price when the player can pay it, and when not.</summary>
    public Rgba _priceColor = Rgba.White;
    public Rgba _priceShortColor = new(240, 82, 79);

    /// <summary>Names of the objects unlocked at this level, handed over by the level-up manager.</summary>
    public List<string> ObjectsUnlockID = [];

    private readonly List<string> _createdIDs = [];
    private readonly Dictionary<LevelUpUnlockType, LevelUpUnlockItem> _dictionaryUnlockButton = [];
    private bool _isAvailable;
    private bool _isFreeClaim;
    private float _cashReceive;
    private int _diamondReceive;
    private int _spiceReceive;

    // One claim per opening: a second tap during the close, or during a running ad, pays nothing more.
    private bool _claimed;
    private bool _adRunning;
    private bool _wired;

    /// <summary>The gem price of the doubling.</summary>
    public static int DiamondCost => RemoteConfig.Current.EndingRewardConfig.DiamondCost;

    /// <summary>The doubling of this opening is free.</summary>
    public bool IsFreeClaim => _isFreeClaim;

    /// <summary>The icons made at this opening, by unlock kind.</summary>
    public IReadOnlyDictionary<LevelUpUnlockType, LevelUpUnlockItem> UnlockIcons =>
        _dictionaryUnlockButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEvents.onDiamondUpdated -= OnDiamondUpdated;
    }

    protected override void OnFirstFrame()
    {
        WireButtons();
        if (_lbCash is not null)
            _lbCash.Content = RemoteConfig.Current.EndingRewardConfig.LabelReward;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GlobalValues.waitingForLevelUp = false;
    }

    /// <summary>The level-up sound replaces the usual opening sound.</summary>
    public override void PlayOpenPopup() =>
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_level_up);

    /// <summary>Opens the popup for the level now stored, caches its reward and sets its unlock flags.</summary>
    public override void Open()
    {
        WireButtons();
        GlobalValues.isLevelUp = true;
        _claimed = false;
        _adRunning = false;
        _nowAvailable.SetActive(false);
        _rewardObject.SetActive(false);
        _buttonObject.SetActive(false);
        _skipBtn.Entity.SetActive(false);
        _isAvailable = false;
        CheckFreeFirstDay();

        base.Open();
        Entity.Transform.SetAsLastSibling();

        var level = GamePrefs.RestaurantLevel;
        _levelText.Content = level.ToString(CultureInfo.InvariantCulture);
        _cashReceive = 0f;
        _cashRewardObj.SetActive(false);
        var config = RemoteConfig.Current.LevelConfig;
        _spiceReceive = RewardAt(config.SpiceByLevel, level);
        ShowRow(_spiceRewardObj, _spiceRewardValue, _spiceReceive);
        _diamondReceive = RewardAt(config.GemByLevel, level);
        ShowRow(_diamondRewardObj, _diamondRewardValue, _diamondReceive);
        OnDiamondUpdated(0f, GlobalValues.Diamond);

        GenerateUnlockIcon();
        StartRoutine(Reveal());
        if (_animstar is not null)
            PlayStar(_animstar);

        var factor = _isFreeClaim ? 2 : 1;
        GlobalValues.CacheCashReward(_cashReceive * factor);
        GlobalValues.CacheDiamondReward(_diamondReceive * factor);
        GlobalValues.CacheSpiceReward(_spiceReceive * factor);
    }

    /// <summary>Decides whether this opening doubles for free: the first opening of each day of the month.</summary>
    public void CheckFreeFirstDay()
    {
        _isFreeClaim = false;
        if (RemoteConfig.Current.LevelConfig.FreeFirstEveryDay)
        {
            var today = GameClock.Now.Day;
            _isFreeClaim = Prefs.GetInt(_keyFree, 0) != today;
            if (_isFreeClaim)
            {
                Prefs.SetInt(_keyFree, today);
                Prefs.Save();
            }
        }

        _freeBtn.Entity.SetActive(_isFreeClaim);
        _adBtn.Entity.SetActive(!_isFreeClaim);
        _gemBtn.Entity.SetActive(false);
    }

    /// <summary>Makes one icon per feature this level unlocks for the first time, and sets its flag.</summary>
    public void GenerateUnlockIcon()
    {
        _createdIDs.Clear();
        var progress = GlobalValues.LevelUpProgress;
        if (progress is null)
            return;
        var level = GamePrefs.RestaurantLevel;
        if (progress.Count < level || level < 1)
        {
            _nowAvailable.SetActive(false);
            return;
        }

        var created = 0;
        foreach (var type in progress[level - 1].Unlocks)
        {
            var key = type.ToString();
            if (Prefs.GetInt(key, 0) == 1)
            {
                _nowAvailable.SetActive(false);
                continue;
            }

            if (type == LevelUpUnlockType.PetUnlock && !GlobalValues.PetActive)
                continue;
            var icon = _unlockItemTemplate(_unlockItemsHolder);
            icon.Init(GlobalValues.LevelUpDataIcon?.GetData(type));
            _dictionaryUnlockButton.TryAdd(type, icon);
            Prefs.SetInt(key, 1);
            created++;
        }

        if (created > 0)
            _isAvailable = true;
    }

    /// <summary>Closes and hands each unlock icon to the HUD, which flies it to its button.</summary>
    public override void Close()
    {
        base.Close();
        foreach (var icon in _dictionaryUnlockButton.Values)
        {
            icon.HideInfo();
            icon.Transform.SetParent(Entity.Transform.Parent, true);
            var done = () => World.Destroy(icon.Entity);
            if (GameEvents.OnLevelUpAnimationUnlocked is { } handover)
                handover(icon, done);
            else
                done();
        }

        _dictionaryUnlockButton.Clear();
        GlobalValues.isLevelUp = false;
        GameEvents.onLevelUpPopupClosed.Raise();
    }

    /// <summary>The free doubling of the day.</summary>
    public void OnClickFree()
    {
        if (!TryClaim())
            return;
        DoublingClaim();
    }

    /// <summary>Doubling by a rewarded ad; an ad not watched to the end is no claim.</summary>
    public void OnClickAds()
    {
        if (_claimed || _adRunning)
            return;
        _adRunning = true;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        AnalyticGameplay.LevelReward("adsclick");
        SoundManager.Instance?.PlayUIClick();
        AdsController.ShowRewardAds(
            watched =>
            {
                _adRunning = false;
                if (!watched || !TryClaim())
                    return;
                AnalyticHelper.AdReward(AdLocation);
                AnalyticGameplay.LevelReward("ads");
                DoublingClaim();
            },
            AdLocation,
            VIDEOREWARD.cash_x2
        );
    }

    /// <summary>Doubling paid in gems (its button stays hidden).</summary>
    public void OnClickGem()
    {
        if (_claimed || _adRunning)
            return;
        AnalyticGameplay.LevelReward("gemclick");
        SoundManager.Instance?.PlayUIClick();
        var level = GamePrefs.RestaurantLevel;
        Utils.BuyByDiamond(
            ok =>
            {
                if (!ok || !TryClaim())
                    return;
                AnalyticGameplay.LevelReward("gem");
                DoublingClaim();
            },
            AdLocation,
            $"level_reward_{level}",
            DiamondCost
        );
    }

    /// <summary>Takes the plain reward.</summary>
    public void OnClickSkip()
    {
        if (!TryClaim())
            return;
        Payout();
        LogIncome("free", (int)_cashReceive, _diamondReceive, _spiceReceive, positiveOnly: true);
        AnalyticGameplay.LevelReward("skip");
        SoundManager.Instance?.PlayUIClick();
        Close();
    }

    private bool TryClaim()
    {
        if (_claimed)
            return false;
        _claimed = true;
        return true;
    }

    private void DoublingClaim()
    {
        Payout();
        var config = RemoteConfig.Current.EndingRewardConfig;
        if (config.EnableCashX2)
            GlobalValues.AddCash(_cashReceive, true);
        if (config.EnableDiamondX2)
            GlobalValues.Diamond += _diamondReceive;
        if (config.EnableSpiceX2)
            GlobalValues.Spice += _spiceReceive;
        LogIncome(
            "ads",
            config.EnableCashX2 ? 2 * (int)_cashReceive : 0,
            config.EnableDiamondX2 ? 2 * _diamondReceive : 0,
            config.EnableSpiceX2 ? 2 * _spiceReceive : 0,
            positiveOnly: true
        );
        Close();
    }

    /// <summary>Reports what a claim paid, by currency, under the level-up location.</summary>
    internal static void LogIncome(
        string manner,
        int cash,
        int gems,
        int spice,
        bool positiveOnly,
        string location = AdLocation
    )
    {
        foreach (var (name, amount) in new[] { ("cash", cash), ("gem", gems), ("spice", spice) })
        {
            if (!positiveOnly || amount > 0)
                AnalyticGameplay.ResourceIncome(location, manner, name, amount);
        }
    }

    private void Payout()
    {
        FlyIn(CurrencyType.Cash, _cashReceive, _rewardValue);
        FlyIn(CurrencyType.Gem, _diamondReceive, _diamondRewardValue);
        FlyIn(CurrencyType.Spice, _spiceReceive, _spiceRewardValue);
        GlobalValues.ClaimCachedReward(false);
    }

    private static void FlyIn(CurrencyType type, float amount, Text from)
    {
        if (amount <= 0f)
            return;
        GameEvents.OnCollectingReward.Raise(
            type,
            new CollectingData
            {
                startTransform = from.Transform.Position,
                goldStart = 0,
                goldEnd = (int)amount,
            },
            ScreenType.Game
        );
    }

    private IEnumerator Reveal()
    {
        if (_isAvailable)
            yield return Wait.Seconds(1f);
        _nowAvailable.SetActive(_isAvailable);
        yield return Wait.Seconds(1f);
        _rewardObject.SetActive(true);
        yield return Wait.Seconds(0.5f);
        _buttonObject.SetActive(true);
        if (_isFreeClaim)
            yield break;
        yield return Wait.Seconds(2f);
        _skipBtn.Entity.SetActive(true);
        if (_skipBtnCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            Tween.Fade(() => group.Alpha, a => group.Alpha = a, 1f, SkipFadeTime, group);
        }
    }

    private void WireButtons()
    {
        if (_wired)
            return;
        _wired = true;
        _freeBtn.Clicked += OnClickFree;
        _adBtn.Clicked += OnClickAds;
        _gemBtn.Clicked += OnClickGem;
        _skipBtn.Clicked += OnClickSkip;
    }

    private void OnDiamondUpdated(float oldDiamond, float diamond)
    {
        if (_diamondValue is null)
            return;
        _diamondValue.Content = DiamondCost.ToString(CultureInfo.InvariantCulture);
        _diamondValue.Color = (int)diamond >= DiamondCost ? _priceColor : _priceShortColor;
    }

    /// <summary>Plays the star burst once, then the idle loop.</summary>
    internal static void PlayStar(UiAnimator star)
    {
        var entry = star.SetAnimation(0, "star", false);
        if (entry is null)
            return;
        entry.Complete += _ => star.SetAnimation(0, "Idle", true);
    }

    private static int RewardAt(int[]? table, int level) =>
        table is not null && level >= 0 && level < table.Length && table[level] > 0
            ? table[level]
            : 0;

    private static void ShowRow(Entity row, Text value, int amount)
    {
        row.SetActive(amount > 0);
        if (amount > 0)
            value.Content = Utils.FormatNumber(amount);
    }
}
