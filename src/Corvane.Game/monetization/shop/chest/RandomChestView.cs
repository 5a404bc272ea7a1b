using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>
/// The shop's chest: a random reward a few times a day, the first of the day free when the catalogue says so, the
/// others for an ad, each claim followed by a short cooldown. The state is saved when the app pauses or quits, and
/// a new calendar day resets it even while the game runs.
/// </summary>
public sealed class RandomChestView : Component
{
    /// <summary>The saved state's preference key.</summary>
    public const string ChestMaxKey = "ChestMaxKey";

    /// <summary>Present once the first-claim reward was given.</summary>
    public const string RandomKey = "RandomKey";

    /// <summary>Where the claims are logged.</summary>
    public const string Location = "random_chest";

    /// <summary>The time of day the lock after the last claim ends.</summary>
    public static readonly TimeSpan TimeRepeat = new(23, 59, 59);

    /// <summary>The cooldown after a claim.</summary>
    public static readonly TimeSpan TimePlus = TimeSpan.FromMinutes(5);

    public required RandomChestTable _randomChestTable;
    public required Button _buttonFree;
    public required Button _buttonFreeAds;
    public required Text _textTime;
    public required Text _textRemaining;

    /// <summary>The claim settings; the shop gives the catalogue's.</summary>
    public RandomChestData Settings = new();

    private readonly WeightedRandomList<RewardRandomChest> _weighted = new();
    private RewardRandomChest? _firstReward;
    private ChestMaxSave _chestMaxSave = new();
    private DateTime _nextAt;
    private VIDEOREWARD _videoReward = VIDEOREWARD.cash;
    private string _type = "free";
    private bool _isLoad;
    private bool _claimPending;

    /// <summary>True while the chest cools down.</summary>
    public bool IsCooldown => State == ChestState.Cooldown;

    /// <summary>True when the next claim is free.</summary>
    public bool IsFree { get; private set; }

    /// <summary>What the chest offers now.</summary>
    public ChestState State { get; private set; } = ChestState.Free;

    /// <summary>Claims left today.</summary>
    public int ClaimsLeft => _chestMaxSave.ChestMax;

    /// <summary>The cooldown text.</summary>
    public string TimeValue => _textTime.Content;

    /// <summary>True once the state is restored.</summary>
    public bool IsLoaded => _isLoad;

    /// <summary>Restores the state and binds the buttons; called once, when the shop is built.</summary>
    public void OnInit(RandomChestData settings)
    {
        if (_isLoad)
            return;
        Settings = settings;
        _buttonFree.Clicked += OnClickFree;
        _buttonFreeAds.Clicked += OnClickFreeAds;
        var now = GameClock.Now;
        _chestMaxSave = new ChestMaxSave { ChestMax = Settings.MaxCount, Day = now.Day };
        if (Prefs.HasKey(ChestMaxKey) && Read() is { } saved)
        {
            saved.NextTime = TimeSpan.FromSeconds(saved.NextTimeSeconds);
            if (saved.Day == now.Day)
            {
                _chestMaxSave = saved;
                if (saved.FirstClaim)
                {
                    FreeNoAds();
                }
                else
                {
                    if (saved.ChestMax <= 0)
                        saved.NextTime = TimeRepeat;
                    _nextAt = now.Date + saved.NextTime;
                    AdsCooldown();
                }
            }
            else
            {
                NewDay();
            }
        }
        else
        {
            FreeNoAds();
        }

        foreach (var row in _randomChestTable.Rewards)
        {
            _weighted.Add(row, row.Ratio);
            if (row.FirstClaim)
                _firstReward = row;
        }

        _isLoad = true;
    }

    private static ChestMaxSave? Read()
    {
        try
        {
            return ConfigJson.Deserialize<ChestMaxSave>(Prefs.GetString(ChestMaxKey, "{}"));
        }
        catch (System.Text.Json.JsonException)
        {
            Log.Warning("The saved chest state could not be read; the chest starts afresh.");
            return null;
        }
    }

    private void NewDay()
    {
        _chestMaxSave = new ChestMaxSave { ChestMax = Settings.MaxCount, Day = GameClock.Now.Day };
        if (Settings.FreeFirstEveryDay)
            FreeNoAds();
        else
            AdsFree();
    }

    private void FreeNoAds()
    {
        _chestMaxSave.FirstClaim = true;
        _chestMaxSave.ChestMax = Settings.MaxCount;
        IsFree = true;
        Enter(ChestState.Free);
    }

    private void AdsFree()
    {
        IsFree = false;
        Enter(ChestState.Ads);
    }

    private void AdsCooldown() => Enter(ChestState.Cooldown);

    private void Enter(ChestState state)
    {
        State = state;
        _buttonFree.Entity.SetActive(state == ChestState.Free);
        _buttonFreeAds.Entity.SetActive(state == ChestState.Ads);
        _textTime.Entity.SetActive(state == ChestState.Cooldown);
        ShowRemaining();
        GameEvents.RandomChestPlayShow.Raise(state != ChestState.Cooldown);
    }

    private void ShowRemaining() =>
        _textRemaining.Content = $"{Math.Max(0, _chestMaxSave.ChestMax)}/{Settings.MaxCount}";

    /// <summary>Claims for free; refused unless the next claim is free and claims are left.</summary>
    public void OnClickFree()
    {
        if (!_isLoad || State != ChestState.Free || !IsFree || _chestMaxSave.ChestMax <= 0)
            return;
        _type = "free";
        AnalyticShop.ShopClaimChestClick("free");
        ChestDraw(CurrencyType.Free);
        IsFree = false;
        _chestMaxSave.Day = GameClock.Now.Day;
        _chestMaxSave.FirstClaim = false;
        _chestMaxSave.ChestMax -= 1;
        SetNextTime();
    }

    /// <summary>Claims for a rewarded ad; refused while cooling down or with no claims left.</summary>
    public void OnClickFreeAds()
    {
        if (!_isLoad || State != ChestState.Ads || _chestMaxSave.ChestMax <= 0 || _claimPending)
            return;
        _type = "ads";
        AnalyticShop.ShopClaimChestClick("ads");
        SoundManager.Instance?.PlayUIClick();
        _claimPending = true;
        AdsController.ShowRewardAds(
            watched =>
            {
                _claimPending = false;
                if (!watched || !this.IsAlive() || State != ChestState.Ads)
                    return;
                ChestDraw(CurrencyType.Ads);
                _chestMaxSave.Day = GameClock.Now.Day;
                _chestMaxSave.ChestMax -= 1;
                SetNextTime();
            },
            "btnshop",
            _videoReward
        );
    }

    private void SetNextTime()
    {
        var now = GameClock.Now;
        _nextAt = _chestMaxSave.ChestMax <= 0 ? now.Date + TimeRepeat : now + TimePlus;
        _chestMaxSave.NextTime = _nextAt.TimeOfDay;
        AdsCooldown();
        SaveTime();
    }

    private void ChestDraw(CurrencyType manner)
    {
        Prefs.SetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL, 2);
        Prefs.Save();
        _buttonFree.Entity.SetActive(false);
        RewardRandomChest? row;
        if (!Prefs.HasKey(RandomKey))
        {
            Prefs.SetInt(RandomKey, 1);
            row = _firstReward ?? _weighted.GetRandomItem();
        }
        else
        {
            row = _weighted.GetRandomItem();
        }

        var rewards = new List<CurrencyData>();
        switch (row?.Type)
        {
            case CurrencyType.Gem:
                rewards.Add(new CurrencyData { Type = CurrencyType.Gem, Value = row.Value });
                _videoReward = VIDEOREWARD.gem;
                break;
            case CurrencyType.Cash:
                rewards.Add(
                    new CurrencyData
                    {
                        Type = CurrencyType.Cash,
                        Value = (int)GamePrefs.RestaurantBoosterCashUpgrade,
                    }
                );
                _videoReward = VIDEOREWARD.cash;
                break;
        }

        GameEvents.ClaimRewardPopup.Raise(rewards, manner, Location);
        AnalyticShop.ShopClaimChestSuccess(_type, _videoReward.ToString());
    }

    /// <summary>Runs the cooldown, and restores a fresh day when the calendar day has changed.</summary>
    public void OnUpdateTime()
    {
        if (!_isLoad)
            return;
        var now = GameClock.Now;
        if (now.Day != _chestMaxSave.Day)
        {
            NewDay();
            return;
        }

        if (State != ChestState.Cooldown)
            return;
        var remaining = _nextAt - now;
        if (remaining <= TimeSpan.Zero)
        {
            // The lock after the last claim ends with the day, not at 23:59:59.
            if (_chestMaxSave.ChestMax > 0)
                AdsFree();
            remaining = TimeSpan.Zero;
        }

        _textTime.Content = $"{remaining.Hours:D2}:{remaining.Minutes:D2}:{remaining.Seconds:D2}";
    }

    /// <summary>Writes the state; does nothing before it was restored.</summary>
    public void SaveTime()
    {
        if (!_isLoad)
            return;
        _chestMaxSave.NextTimeSeconds = _chestMaxSave.NextTime.TotalSeconds;
        Prefs.SetString(ChestMaxKey, ConfigJson.Serialize(_chestMaxSave));
    }

    /// <summary>
    /// Points the spotlight at the free button, whose click claims; nothing when the claim is no longer free or the
    /// button is gone from view (a quick tap claimed before the hint came, or the shop was closed).
    /// </summary>
    public void TutorialShow()
    {
        if (Camera.Main is not { } camera)
            return;
        // A spotlight over a hidden button would dim the claim popup and wait for a tap that claims nothing.
        if (!IsFree || State != ChestState.Free || !_buttonFree.Entity.ActiveInHierarchy)
            return;
        GameEvents.TutorialMask.Raise(
            camera,
            _buttonFree.Transform,
            OnClickFree,
            null,
            MaskType.Square,
            true
        );
    }
}
