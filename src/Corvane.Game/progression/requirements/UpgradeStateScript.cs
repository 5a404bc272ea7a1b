using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The requirement table of one upgradable: decides from the restaurant level and the other upgradables' levels whether
/// the next level is offered, shows or hides its floor spot with the cost, shows the level hint, and hands a completed
/// payment to the upgradable.
/// </summary>
public sealed class UpgradeStateScript : Component
{
    private readonly List<UpgradableScript> _watched = [];
    private readonly HashSet<UpgradableScript> _watchingUpgrade = [];
    private readonly HashSet<UpgradableScript> _watchingModel = [];
    private UpgradeStateData? _stateData;
    private UnlockLevelObject? _unlockLevelObject;
    private UpgradeObject? _upgradeObj;
    private bool _canActive;
    private bool _prepareActive;
    private bool _removeRequireBuildingEvent;
    private bool _initialised;
    private bool _isTutorial;
    private string _keyState = "";

    /// <summary>Raised when whether the next level is offered flips, with the new value.</summary>
    public event Action<bool>? onStateUpdatedAction;

    /// <summary>Raised after each display update, with whether the spot is offered and the upgradable's level.</summary>
    public event Action<bool, int>? onStateUpdated;

    /// <summary>The upgradable this state belongs to.</summary>
    public required UpgradableScript Building { get; init; }

    /// <summary>The spot obeys the remote switch that can call off restaurant-level and building requirements.</summary>
    public bool _applyRequireByRemote { get; init; }

    /// <summary>The requirement table; the row at index L is the requirement to reach level L.</summary>
    public UpgradeRequiresByLevel[] _requires { get; init; } = [];

    /// <summary>The requirement table.</summary>
    public UpgradeRequiresByLevel[] UpgradeRequires => _requires;

    /// <summary>The floor pay-in spot, or none.</summary>
    public UpgradeObject? UpgradeObject
    {
        get => _upgradeObj.OrNone();
        set => _upgradeObj = value;
    }

    /// <summary>The tutorial drives the spot's visibility.</summary>
    public bool IsTutorial
    {
        get => _isTutorial;
        set => _isTutorial = value;
    }

    /// <summary>The upgradable's level.</summary>
    public int Level => Building.Level;

    /// <summary>The next level is offered.</summary>
    public bool CanUpgrade => _canActive;

    /// <summary>The spot's cached remainder, 0 without a spot.</summary>
    public float CachedCashRemain => UpgradeObject?.CachedCashRemain ?? 0f;

    /// <summary>The cost of level 1.</summary>
    public float CashRequire => UpgradeRequires.Length > 1 ? UpgradeRequires[1].cashRequire : 0f;

    /// <summary>The hint, once created.</summary>
    public UnlockLevelObject? UnlockLevelObject => _unlockLevelObject.OrNone();

    /// <summary>The saved marker key ("mbustate{map}{id}").</summary>
    public string KeyState => _keyState;

    private bool RequiresOff =>
        _applyRequireByRemote && !RemoteConfig.Current.AllowBuildingLevelRequires;

    private static int BaseLevel => LevelManager.Instance?.RebuildBaseLevel ?? 0;

    /// <summary>Builds the flags, binds and hides the spot, then evaluates it; called by the upgradable's first frame.</summary>
    public void Init()
    {
        if (_initialised)
            return;
        _initialised = true;
        BuildFlags();
        if (UpgradeObject is { } spot)
        {
            spot.onCompleted += OnUpgradeCompleted;
            spot.Transform.Rotation = EulerMath.FromEuler(GlobalValues.upgradeObjectAngles);
            spot.Entity.SetActive(false);
        }

        UpdateState();
        UpdateUI();
    }

    /// <summary>True past the end of the table, for a row without building requirements, or when all are met now.</summary>
    public bool IsBuildingRequiresReady(int level)
    {
        if (level < 0 || level >= UpgradeRequires.Length)
            return true;
        foreach (var require in UpgradeRequires[level].buildingRequires)
        {
            if (require.building.Level < require.level)
                return false;
        }

        return true;
    }

    /// <summary>Shows, hides or refreshes the spot to match whether the next level is offered.</summary>
    public void UpdateUI()
    {
        var spot = UpgradeObject;
        if (_prepareActive || spot is null || _isTutorial)
            return;
        var shown = spot.Entity.ActiveSelf;
        var wanted = _canActive;
        if (shown != wanted)
        {
            if (wanted)
            {
                spot.InitUI(Building);
                _prepareActive = true;
            }
            else
            {
                spot.Entity.SetActive(false);
            }
        }

        if (wanted && !shown)
        {
            var next = Building.Level + 1;
            if (next < UpgradeRequires.Length && UpgradeRequires[next].focusWhenActive)
            {
                GameEvents.callCameraFocus.Raise(spot.Transform.Position, OnFocusArrived);
            }
            else
            {
                _prepareActive = false;
                spot.Show();
            }
        }

        if (wanted && Building.Level >= 1)
            spot.SwapToUpgradeUI();
        if (shown != wanted)
            GameEvents.onUpgradeObjectActived.Raise(spot, Building.UpgradeType, _canActive);
        onStateUpdated?.Invoke(_canActive, Building.Level);
    }

    /// <summary>The spot was paid: keep or clear its remainder, add the level, then offer the next one.</summary>
    public void OnUpgradeCompleted()
    {
        UpgradeObject?.SaveCashRemain();
        // Whatever was paid belongs to the level just bought; the next level starts unpaid.
        UpgradeObject?.ClearCashRemain();
        Building.OnUpgradeCompleted();
        UpdateState();
        UpdateUI();
    }

    /// <summary>The level was bought at the HR desk: the floor remainder is dropped, then the next level offered.</summary>
    public void UpgradeCompleteByHR()
    {
        UpgradeObject?.ClearCashRemain();
        UpdateState();
        UpdateUI();
    }

    /// <summary>Takes the hint object made by the scene's loader and applies the hint rule.</summary>
    public void OnUnlockObjectCreated(int id, object go)
    {
        var hint = go switch
        {
            UnlockLevelObject direct => direct,
            Entity entity => entity.Get<UnlockLevelObject>(),
            _ => null,
        };
        if (hint is null)
            return;
        _unlockLevelObject = hint;
        hint.InitUI(IdHead(Building.SavingID), HintLevel());
        hint.Entity.SetActive(false);
        if (UpgradeObject is { } spot)
        {
            hint.Transform.LocalPosition = spot.Transform.LocalPosition;
            hint.Transform.Rotation = EulerMath.FromEuler(GlobalValues.upgradeObjectAngles);
        }

        ApplyHintRule(GamePrefs.RestaurantLevel);
    }

    /// <summary>Re-evaluates whether the next level is offered and writes its level and cost into the spot.</summary>
    public void UpdateState()
    {
        if (_stateData is null)
            BuildFlags();
        var old = _canActive;
        var target = Building.Level + 1;
        var offered = target < UpgradeRequires.Length;
        if (offered && !RequiresOff)
            offered =
                GamePrefs.RestaurantLevel
                >= UpgradeRequires[target].restaurantLevelRequire + BaseLevel;
        _canActive = offered && RowMet(target);
        if (_canActive && UpgradeObject is { } spot)
        {
            spot.Level = Building.Level;
            spot.CashRequired = UpgradeRequires[target].cashRequire;
        }

        if (_canActive != old)
            onStateUpdatedAction?.Invoke(_canActive);
        // A level bought, or a spot offered early by the remote switch, ends the hint at once: it would otherwise sit
        // over the building or on top of the spot's own label until the next restaurant level.
        ApplyHintRule(GamePrefs.RestaurantLevel);
    }

    protected override void OnCreate()
    {
        Building.UpgradeStateScript ??= this;
        _keyState = GamePrefs.Format(
            KeySaveLoadDefine.KEY_BUILDING_UPGRADE_STATE,
            GamePrefs.MapId,
            Building.SavingID
        );
        UpgradeObject?.FormatKeySaveUpgradeObject(Building.SavingID);
        GameEvents.onRestaurantLevelUpdated += OnRestaurantLevelUpdated;
    }

    protected override void OnFirstFrame()
    {
        if (RequiresOff)
            return;
        for (var row = Math.Max(Building.Level, 0); row < UpgradeRequires.Length; row++)
        {
            foreach (var require in UpgradeRequires[row].buildingRequires)
            {
                var other = require.building;
                if (other.Level >= require.level || _watched.Contains(other))
                    continue;
                _watched.Add(other);
                other.onUpgradeCompleted += OnRequiredUpgradeCompleted;
                other.onModelCompleted += OnRequiredModelCompleted;
                _watchingUpgrade.Add(other);
                _watchingModel.Add(other);
            }
        }
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRestaurantLevelUpdated -= OnRestaurantLevelUpdated;
        foreach (var other in _watchingUpgrade)
            other.onUpgradeCompleted -= OnRequiredUpgradeCompleted;
        foreach (var other in _watchingModel)
            other.onModelCompleted -= OnRequiredModelCompleted;
        _watchingUpgrade.Clear();
        _watchingModel.Clear();
        if (UpgradeObject is { } spot)
            spot.onCompleted -= OnUpgradeCompleted;
    }

    private void OnFocusArrived()
    {
        _prepareActive = false;
        if (_canActive && UpgradeObject is { } spot)
            spot.Show();
    }

    private void OnRestaurantLevelUpdated(int level)
    {
        UpdateState();
        UpdateUI();
        ApplyHintRule(level);
    }

    private void OnRequiredUpgradeCompleted(UpgradableScript other)
    {
        _removeRequireBuildingEvent = false;
        var changed = false;
        var flags = _stateData?.array ?? [];
        var from = Math.Max(Building.Level, 0);
        for (var row = from; row < UpgradeRequires.Length && row < flags.Length; row++)
        {
            var requires = UpgradeRequires[row].buildingRequires;
            for (var i = 0; i < requires.Length; i++)
            {
                if (requires[i].building != other || other.Level < requires[i].level)
                    continue;
                flags[row].values[i] = true;
                _removeRequireBuildingEvent = true;
                changed = true;
                if (row == Building.Level)
                    CheckRow(row);
            }
        }

        if (_removeRequireBuildingEvent && StillNeeded(other, Building.Level + 1))
            _removeRequireBuildingEvent = false;
        if (_removeRequireBuildingEvent && _watchingUpgrade.Remove(other))
            other.onUpgradeCompleted -= OnRequiredUpgradeCompleted;
        UpdateState();
        if (changed && _keyState.Length > 0)
            Prefs.SetString(_keyState, "1");
    }

    private void OnRequiredModelCompleted(UpgradableScript other)
    {
        if (_removeRequireBuildingEvent && _watchingModel.Remove(other))
            other.onModelCompleted -= OnRequiredModelCompleted;
        UpdateUI();
    }

    private bool StillNeeded(UpgradableScript other, int from)
    {
        var flags = _stateData?.array ?? [];
        for (var row = Math.Max(from, 0); row < UpgradeRequires.Length && row < flags.Length; row++)
        {
            var requires = UpgradeRequires[row].buildingRequires;
            for (var i = 0; i < requires.Length; i++)
            {
                if (requires[i].building == other && !flags[row].values[i])
                    return true;
            }
        }

        return false;
    }

    private void CheckRow(int row)
    {
        if (_stateData is null || row >= _stateData.array.Length)
            return;
        if (_stateData.array[row].values.All(met => met))
            Building.OnAllBuildingRequiresReady(row);
    }

    private bool RowMet(int row)
    {
        if (_stateData is null || row >= _stateData.array.Length)
            return true;
        return _stateData.array[row].values.All(met => met);
    }

    private void BuildFlags()
    {
        var off = RequiresOff;
        var anyRequirement = false;
        var rows = new BoolArray[UpgradeRequires.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            var requires = UpgradeRequires[row].buildingRequires;
            anyRequirement |= requires.Length > 0;
            rows[row] = new BoolArray
            {
                values = [.. requires.Select(r => off || r.building.Level >= r.level)],
            };
        }

        _stateData = new UpgradeStateData { array = rows };
        if (!anyRequirement && _keyState.Length > 0)
            Prefs.SetInt(_keyState, 1);
    }

    private int HintLevel() =>
        (UpgradeRequires.Length > 1 ? UpgradeRequires[1].restaurantLevelRequire : 0) + BaseLevel;

    private void ApplyHintRule(int restaurantLevel)
    {
        if (UnlockLevelObject is not { } hint)
            return;
        var require = HintLevel();
        var diff = RemoteConfig.Current.LevelDiffToShowUnlock;
        var visible =
            Building.Level == 0
            && !_canActive
            && restaurantLevel >= require - diff
            && restaurantLevel < require;
        hint.Entity.SetActive(visible);
    }

    private static string IdHead(string savingId)
    {
        var cut = savingId.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? savingId : savingId[..cut];
    }
}
