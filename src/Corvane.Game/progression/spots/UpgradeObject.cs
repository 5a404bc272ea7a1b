using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The square on the floor where the player pays the next level of an upgradable. While the player stands still on it,
/// cash flows in at a rate that fills the whole cost in a fixed time; a large unpaid cost alternates with an ad face; a
/// player who runs dry is offered the quick completion; a partly paid remainder is kept across scenes and restarts.
/// </summary>
public class UpgradeObject : UpgradeObjectBase, ITutorialArrowTarget, ITutorialBubble
{
    /// <summary>Preference key of a partly paid spot's remainder: map id, saving id in upper case.</summary>
    public const string KEY_SAVE_DEFINE = "MAP_{0}_UPGRADE_OBJECT_{1}";

    /// <summary>Pop-in time of the holder.</summary>
    public const float ShowSeconds = 0.3f;

    private const float GemPerCost = 10f;

    private Action? _tutorialCallback;
    private Action? _tutorialBubbleCallback;
    private MoneyController? _moneyController;
    private Vector3 _originScale;
    private string _keySaveUpgradeObject = "";
    private string _suffix = "";
    private string _iconUpgrade = "";
    private float _cashRemain;
    private float _cashPerSec;
    private float _timeToPay = float.MaxValue;
    private float _cashRequired;
    private float _cachedCashRemain;
    private float _timer;
    private bool _canUpgrade = true;
    private bool _canFireUnlockFail;
    private bool _notEnoughCash;
    private bool _adsShowing;
    private bool _loaded;
    private bool _heldPlayer;

    /// <summary>Raised when the upgrade is completed.</summary>
    public event Action? onCompleted;

    /// <summary>The scaled part shown with a pop-in.</summary>
    public required Transform _holder { get; init; }

    /// <summary>What the spot draws; none in a bare spot.</summary>
    public IUpgradeSpotView? View { get; init; }

    /// <summary>The sprite name of the kind's icon on the manage-upgrade screen.</summary>
    public string IconUpgrade => _iconUpgrade;

    /// <summary>Kind of the upgradable.</summary>
    public UpgradeType UpgradeType { get; private set; }

    /// <summary>The upgradable's saving id.</summary>
    public string Id { get; private set; } = "";

    /// <summary>The upgradable's saving id.</summary>
    public string Name => Id;

    /// <summary>The upgradable's display name.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The upgradable's description.</summary>
    public string Description { get; private set; } = "";

    /// <summary>The short kind name taken from the saving id ("table", "wc", "area"...).</summary>
    public string Suffix => _suffix;

    /// <summary>Cash still to pay when the player stepped on, or after the last failed attempt.</summary>
    public float CachedCashRemain => _cachedCashRemain;

    /// <summary>Cash still to pay.</summary>
    public float CashRemain => _cashRemain;

    /// <summary>Something was paid.</summary>
    public bool HasFillCash => _cashRemain < _cashRequired;

    /// <summary>The quick-complete bubble was asked for on this spot.</summary>
    public bool NotEnoughCash => _notEnoughCash;

    /// <summary>The advertisement face is showing.</summary>
    public bool IsAdsFace => _adsShowing;

    /// <summary>The preference key of the remainder; empty until the requirement state names it.</summary>
    public string KeySaveUpgradeObject => _keySaveUpgradeObject;

    /// <summary>Level of the upgradable when the spot was offered.</summary>
    public int Level { get; set; }

    /// <summary>Cost of this level; setting it recomputes the rate (the whole cost over the fill time).</summary>
    public float CashRequired
    {
        get => _cashRequired;
        set
        {
            _cashRequired = value;
            if (_cashRemain == 0f)
                _cashRemain = value;
            var stats = GlobalValues.mcStat.Stats;
            var fill = IsStop ? stats.FillMoneyTutorial : stats.FillMoney;
            _cashPerSec = fill == 0f ? value : value / fill;
            RefreshView();
        }
    }

    /// <summary>Names the remainder's key after the upgradable's saving id.</summary>
    public void FormatKeySaveUpgradeObject(string savingId) =>
        _keySaveUpgradeObject = GamePrefs.Format(
            KEY_SAVE_DEFINE,
            GamePrefs.MapId,
            savingId.ToUpperInvariant()
        );

    /// <summary>Fills the spot for the upgradable about to be offered; a kept remainder comes back, never above the cost.</summary>
    public void InitUI(UpgradableScript upgradable)
    {
        Title = upgradable.DisplayName;
        Description = upgradable.Description;
        Id = upgradable.SavingID;
        UpgradeType = upgradable.UpgradeType;
        _suffix = SuffixOf(Id);
        View?.TrySetKindIcon("Unlock_" + Suffix);
        _iconUpgrade = "UpgradeManage_" + Suffix;
        View?.SetName(LabelOf(Id));
        View?.SetFill(0f);
        if (_keySaveUpgradeObject.Length > 0 && Prefs.HasKey(_keySaveUpgradeObject))
        {
            var stored = Prefs.GetFloat(_keySaveUpgradeObject);
            // A remainder kept through a rebuild may exceed today's cost: never charge more than the cost.
            _cashRemain = _cashRequired > 0f ? Math.Min(stored, _cashRequired) : stored;
        }

        _loaded = true;
        RefreshView();
    }

    /// <summary>Shows the "Upgrade_" icon of the kind, when the atlas has one, for something already built.</summary>
    public void SwapToUpgradeUI() => View?.TrySetKindIcon("Upgrade_" + Suffix);

    /// <summary>Pops the spot in on its cash face.</summary>
    public void Show()
    {
        if (_originScale == Vector3.Zero)
            _originScale = _holder.LocalScale;
        _holder.LocalScale = Vector3.Zero;
        Tween.Scale(_holder, _originScale, ShowSeconds).Ease(Ease.OutBack);
        _tutorialBubbleCallback?.Invoke();
        Entity.SetActive(true);
        ShowFace(false);
        _timer = 0f;
    }

    /// <summary>Completes the upgrade; charges nothing (gems and ads are charged by the caller).</summary>
    public void CompleteBuild(CurrencyType currency)
    {
        _cashRemain = 0f;
        _canFireUnlockFail = false;
        _canUpgrade = false;
        _moneyController?.Active(false);
        GlobalValues.isMCWorking = false;
        // Movement comes back before the completion, so a camera flight raised by it can take it again.
        ReleasePlayer();
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_unlock);
        onCompleted?.Invoke();
        _tutorialCallback?.Invoke();
        if (_notEnoughCash)
            GameEvents.CompleteUpgradeHide.Raise();
    }

    /// <summary>Keeps a strictly partial remainder, or deletes the key; nothing before the spot was filled.</summary>
    public void SaveCashRemain()
    {
        if (!_loaded || _keySaveUpgradeObject.Length == 0)
            return;
        if (_cashRemain > 0f && _cashRemain < _cashRequired)
            Prefs.SetFloat(_keySaveUpgradeObject, _cashRemain);
        else if (Prefs.HasKey(_keySaveUpgradeObject))
            Prefs.DeleteKey(_keySaveUpgradeObject);
    }

    /// <summary>The level was bought elsewhere: what was paid here is spent, and the next level starts unpaid.</summary>
    public void ClearCashRemain()
    {
        _cashRemain = 0f;
        if (_keySaveUpgradeObject.Length > 0 && Prefs.HasKey(_keySaveUpgradeObject))
            Prefs.DeleteKey(_keySaveUpgradeObject);
    }

    /// <summary>Adds a callback run when the upgrade completes.</summary>
    public virtual void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a completion callback.</summary>
    public virtual void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    /// <summary>Adds a callback run when the spot pops in.</summary>
    public virtual void AddTutorialBubbleListener(Action callback) =>
        _tutorialBubbleCallback += callback;

    /// <summary>Removes a pop-in callback.</summary>
    public virtual void RemoveTutorialBubbleListener(Action callback) =>
        _tutorialBubbleCallback -= callback;

    /// <summary>The short kind name of a saving id: its part before the first "_", renamed for the atlas.</summary>
    public static string SuffixOf(string savingId)
    {
        var cut = savingId.IndexOf('_', StringComparison.Ordinal);
        var head = cut < 0 ? savingId : savingId[..cut];
        return head.Replace("stats", "", StringComparison.Ordinal)
            .Replace("manager", "", StringComparison.Ordinal)
            .Replace("roomvip", "table", StringComparison.Ordinal)
            .Replace("restroom", "wc", StringComparison.Ordinal)
            .Replace("region", "area", StringComparison.Ordinal);
    }

    /// <summary>
    /// The name a spot shows for an upgradable: its kind in upper case, in proper words. Saving ids and atlas names keep
    /// the desk's old spelling, which saved games rely on, and call a VIP room a table; the player reads the word.
    /// </summary>
    public static string LabelOf(string savingId)
    {
        var cut = savingId.IndexOf('_', StringComparison.Ordinal);
        var head = cut < 0 ? savingId : savingId[..cut];
        return head switch
        {
            "receiption" or "receiptionmanager" => "RECEPTION",
            "winebar" => "WINE BAR",
            "roomvip" => "VIP ROOM",
            _ => SuffixOf(savingId).ToUpperInvariant(),
        };
    }

    /// <summary>The gem price of finishing now: a tenth of a gem per part of the cost left, at least 1.</summary>
    public static int GemPrice(float cashRemain, float cashRequired) =>
        (int)MathF.Max(cashRemain * GemPerCost / cashRequired, 1f);

    protected override void OnUpdate()
    {
        var threshold = GlobalValues.upgradeAdsRequireCash;
        if (_cashRequired < threshold || _cashRemain <= 0f || _cashRemain != _cashRequired)
            return;
        var config = RemoteConfig.Current.UpgradeConfig;
        _timer += GameTime.Delta;
        if (!_adsShowing)
        {
            if (_timer < config.CashTime)
                return;
            _timer = 0f;
            ShowFace(true);
            View?.SetAdsArc(0f);
            return;
        }

        View?.SetAdsArc(MathF.Min(_timer / config.AdsTime, 1f) * 360f);
        if (_timer < config.AdsTime)
            return;
        _timer = 0f;
        ShowFace(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        _canUpgrade = PlayerOf(other)?.LastMovingState ?? false;
        _cachedCashRemain = _cashRemain;
        _timeToPay = GameTime.Time + RemoteConfig.Current.UpgradeConfig.DelayTime;
        _moneyController ??= FindInParents<MoneyController>(other.Entity);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        var moving = PlayerOf(other)?.LastMovingState ?? false;
        if (moving)
        {
            if (!IsStop)
            {
                _moneyController?.Active(false);
                return;
            }

            // A held spot stops the player only while a payment can actually run.
            if (_canUpgrade && (_adsShowing || GlobalValues.Cash > 0f))
                HoldPlayer();
        }

        if (!_canUpgrade)
            return;
        if (_adsShowing)
        {
            _canUpgrade = false;
            ReleasePlayer();
            AdsController.ShowRewardAds(OnAdsWatched, "gameplay", VIDEOREWARD.ground_upgrade);
            return;
        }

        if (GlobalValues.Cash <= 0f)
        {
            _canUpgrade = false;
            _moneyController?.Active(false);
            ReleasePlayer();
            OfferQuickCompletion();
            return;
        }

        if (GameTime.Time < _timeToPay)
            return;
        _canFireUnlockFail = true;
        GlobalValues.isMCWorking = true;
        var amount = MathF.Round(_cashPerSec * GameTime.Delta, MidpointRounding.ToEven);
        amount = MathF.Max(amount, 1f);
        amount = MathF.Min(amount, MathF.Min(_cashRemain, GlobalValues.Cash));
        GlobalValues.AddCash(-amount, false);
        _cashRemain -= amount;
        if (_cashRemain <= 0f)
        {
            LogCashOutcome(_cachedCashRemain);
            CompleteBuild(CurrencyType.Cash);
            CountFirstPayment();
            return;
        }

        if (GlobalValues.Cash > 0f)
        {
            _moneyController?.Active(true);
            HapticManager.Instance?.TriggerHaptic();
        }
        else
        {
            _canUpgrade = false;
            _moneyController?.Active(false);
            ReleasePlayer();
            FailAttempt(CurrencyType.Cash);
            OfferQuickCompletion();
            CountFirstPayment();
            LogCashOutcome(_cachedCashRemain - _cashRemain);
        }

        RefreshView();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        _moneyController?.Active(false);
        _canUpgrade = true;
        _timeToPay = float.MaxValue;
        ReleasePlayer();
        FailAttempt(CurrencyType.Cash);
        if (_notEnoughCash)
            GameEvents.CompleteUpgradeHide.Raise();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveCashRemain();
    }

    protected override void OnSave() => SaveCashRemain();

    protected override void OnDestroyed()
    {
        SaveCashRemain();
        ReleasePlayer();
    }

    private void OnAdsWatched(bool watched)
    {
        if (!watched || !this.IsAlive())
            return;
        CompleteBuild(CurrencyType.Ads);
        CountFirstPayment();
    }

    private void LogCashOutcome(float paid) =>
        AnalyticGameplay.ResourceOutcome(
            "gameplay",
            UpgradeType.ToString().ToLowerInvariant(),
            "cash",
            (int)paid
        );

    private void OfferQuickCompletion()
    {
        var gem = GemPrice(_cashRemain, _cashRequired);
        if ((int)GlobalValues.Diamond < gem)
            return;
        _notEnoughCash = true;
        GameEvents.CompleteUpgradeShow.Raise(
            new CompleteUpgradeData
            {
                Id = Id,
                UpgradeType = UpgradeType,
                Position = Transform.Position,
                CashRemain = _cashRemain,
                CashRequire = _cashRequired,
                OnCompleted = CompleteBuild,
                OnFailed = FailAttempt,
                Gem = gem,
            }
        );
    }

    private void CountFirstPayment()
    {
        GlobalValues.hasFirstPayingCash = true;
        GamePrefs.HasFirstPayingCash = true;
        if (IsStop)
            TutorialPass();
    }

    private void FailAttempt(CurrencyType currency)
    {
        if (!_canFireUnlockFail)
            return;
        _canFireUnlockFail = false;
        GlobalValues.isMCWorking = false;
        _cachedCashRemain = _cashRemain;
    }

    private void HoldPlayer()
    {
        GlobalValues.playerMovable = false;
        _heldPlayer = true;
    }

    private void ReleasePlayer()
    {
        if (!_heldPlayer)
            return;
        _heldPlayer = false;
        GlobalValues.playerMovable = true;
    }

    private void ShowFace(bool adsFace)
    {
        _adsShowing = adsFace;
        View?.ShowFace(adsFace);
    }

    private void RefreshView()
    {
        if (View is null)
            return;
        View.SetFill(_cashRequired == 0f ? 0f : 1f - _cashRemain / _cashRequired);
        View.SetCashRemainText(((long)_cashRemain).FormatNumberCeiling());
    }

    private static MainCharacterController? PlayerOf(Collider other) =>
        FindInParents<MainCharacterController>(other.Entity)
        ?? GameController.Instance?.MainCharacter;

    private static T? FindInParents<T>(Entity entity)
        where T : Component
    {
        for (Transform? at = entity.Transform; at is not null; at = at.Parent)
        {
            if (at.Entity.Get<T>() is { } found)
                return found;
        }

        return null;
    }
}
