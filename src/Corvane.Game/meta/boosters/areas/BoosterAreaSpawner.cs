using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// Places one claimable area of its kind at the free grid spot nearest the player, once the restaurant is far enough
/// along and its interval has passed: an unclaimed area is replaced at the next interval, a claim starts a longer
/// pause, and the claims of a period of some hours are capped. In a group only the member whose turn it is places.
/// </summary>
public sealed class BoosterAreaSpawner : Component
{
    /// <summary>Key of a spawner's record; {0} is its kind's name, {1} the map id.</summary>
    public const string KEY_SPAWNER_DATA = "KEY_SPAWNER_DATA_{0}_MAP_{1}";

    /// <summary>Key of the start of a spawner's claim period in ticks; same placeholders.</summary>
    public const string KEY_SPAWNER_RESET = "KEY_SPAWNER_{0}_RESET_MAP_{1}";

    /// <summary>Seconds the old area takes to shrink away.</summary>
    public const float ShrinkSeconds = 0.15f;

    /// <summary>Extra seconds after a timed booster's duration before the next area of its kind.</summary>
    public const float AfterClaimPause = 5f;

    private const float AheadDistance = 3f;
    private const int WalkingFirstRing = 1;
    private const int WalkingLastRing = 30;
    private const long TicksPerHour = TimeSpan.TicksPerHour;

    /// <summary>The player, whose spot the search starts from.</summary>
    public required MainCharacterController _player;

    /// <summary>The floor's spot grid.</summary>
    public required BoosterRegionManager _boosterRegionManager;

    /// <summary>The kind this spawner places.</summary>
    public SupplyDropType _boosterType;

    /// <summary>Makes a new area of this kind, with no parent.</summary>
    public required Func<BoosterArea> _boosterAreaObjectLoader;

    /// <summary>The buildings and levels the restaurant must have before areas come; may be empty.</summary>
    public BuildingRequireData[] _buildingRequires = [];

    private BoosterAreaSpawnerData _spawnerData = new();
    private string _keyDefine = "";
    private string _keyDefineReset = "";
    private float _interval;
    private float _delayTimeByMap;
    private long _ticksAtReset;
    private int _maxSpawn;
    private int _tableSpawn;
    private int _tableVipSpawn;
    private int _randomIndex = -1;
    private BoosterArea? _createdArea;
    private BoosterPointNode? _currentBoosterPointNode;
    private bool _canSpawnByGroup = true;
    private bool _readyToSpawnByGroup;
    private bool _selfConditionReady;
    private bool _isPending;
    private bool _buildingsReady;
    private bool _playerColliding;
    private bool _isFirstPlayMap;
    private bool _loaded;

    /// <summary>An area is live or about to be placed.</summary>
    public bool Spawned { get; set; }

    /// <summary>Raised when an area is about to be placed.</summary>
    public event Action<BoosterAreaSpawner>? onBoosterSpawned;

    /// <summary>Raised when the live area was claimed.</summary>
    public event Action<BoosterAreaSpawner>? onBoosterApplied;

    /// <summary>The saved record.</summary>
    public BoosterAreaSpawnerData SpawnerData => _spawnerData;

    /// <summary>The live area, if any.</summary>
    public BoosterArea? CreatedArea => _createdArea.OrNone();

    /// <summary>The kind placed.</summary>
    public SupplyDropType BoosterType => _boosterType;

    /// <summary>Set by the group when it is this member's turn; true outside any group.</summary>
    public bool CanSpawnByGroup
    {
        get => _canSpawnByGroup;
        set => _canSpawnByGroup = value;
    }

    /// <summary>Passed its gates and waits for the group's turn.</summary>
    public bool ReadyToSpawnByGroup => _readyToSpawnByGroup;

    /// <summary>Passed its interval, play-time, table and building gates once in this scene.</summary>
    public bool SelfConditionReady => _selfConditionReady;

    /// <summary>True while the attempt runs or the live area's popup stands open.</summary>
    public bool IsPending => _isPending;

    /// <summary>True while the player stands in the live area.</summary>
    public bool PlayerColliding => _playerColliding;

    /// <summary>The restaurant has the tables and VIP rooms this kind waits for.</summary>
    public bool CanSpawnByTable =>
        GlobalValues.tables.Count >= _tableSpawn && GlobalValues.roomVips.Count >= _tableVipSpawn;

    /// <summary>Claims allowed in a period (one more is placed while the count is at most this).</summary>
    public int MaxSpawn => _maxSpawn;

    /// <summary>Seconds between attempts.</summary>
    public float Interval => _interval;

    /// <summary>Deletes both keys and starts the record afresh.</summary>
    public void ClearData()
    {
        Prefs.DeleteKey(_keyDefine);
        Prefs.DeleteKey(_keyDefineReset);
        _spawnerData = new BoosterAreaSpawnerData { CurrentInterval = _interval, CountSpawned = 0 };
    }

    /// <summary>Starts one attempt: the interval begins again and the spot is chosen now.</summary>
    public void TrySpawnBooster()
    {
        _spawnerData.CurrentInterval = _interval;
        StartRoutine(Attempt(GetClosetPoint()));
    }

    /// <summary>
    /// The spot for the next area: the free spot nearest the player, ring by ring around the player's cell, or, while
    /// the player walks, around a point ahead of the player; the centre spot when no ring holds a free one.
    /// </summary>
    public BoosterPointNode GetClosetPoint()
    {
        var config = RemoteConfig.Current.SupplyDropConfig;
        var (distance, range) =
            _boosterType == SupplyDropType.Speed
                ? (config.SpeedNodeDistanceFromPlayer, config.SpeedNodeRange)
                : (config.CashNodeDistanceFromPlayer, config.CashNodeRange);
        var playerPosition = _player.Transform.Position;
        Vector3 centre;
        int first;
        int last;
        if (_player.LastMovingState)
        {
            centre =
                playerPosition
                + Vector3.Transform(Vector3.UnitZ, _player.LocalRotation) * AheadDistance;
            first = WalkingFirstRing;
            last = WalkingLastRing;
        }
        else
        {
            centre = playerPosition;
            first = distance;
            last = distance + range;
        }

        return Search(_boosterRegionManager, centre, playerPosition, first, last);
    }

    /// <summary>The ring search itself, from a centre, measured from <paramref name="measureFrom"/>.</summary>
    public static BoosterPointNode Search(
        BoosterRegionManager grid,
        Vector3 centre,
        Vector3 measureFrom,
        int firstRing,
        int lastRing
    )
    {
        var centreSpot = grid.ConvertPositionToMatrix(centre);
        var cx = (int)centreSpot.index.X;
        var cy = (int)centreSpot.index.Y;
        if (firstRing <= 0 && centreSpot.state == BoosterNodeState.Available)
            return centreSpot;
        if (lastRing < firstRing)
            return centreSpot;
        var columns = grid.PossiblePoints;
        var rowCount = columns.Count > 0 ? columns[0].rows.Count : 0;
        for (var i = firstRing; i <= lastRing; i++)
        {
            BoosterPointNode? kept = null;
            var best = float.MaxValue;
            for (var k = -i; k <= i; k++)
            {
                for (var l = 0; l <= 2 * i; l++)
                {
                    if (k != -i && k != i && l != 0 && l != 2 * i)
                        continue;
                    var col = cx + k;
                    var row = cy + l - i;
                    if (col < 0 || row < 0 || col >= columns.Count || row >= rowCount)
                        continue;
                    if (row >= columns[col].rows.Count)
                        continue;
                    var spot = columns[col].rows[row];
                    if (spot.state != BoosterNodeState.Available)
                        continue;
                    var d = Vector3.DistanceSquared(spot.position, measureFrom);
                    if (d >= best)
                        continue;
                    best = d;
                    kept = spot;
                }
            }

            if (kept is not null)
                return kept;
        }

        return centreSpot;
    }

    /// <summary>The vehicle of the next area: 0 for every kind but speed, else a pick that never repeats the last one.</summary>
    public int RandomSubTypeId()
    {
        if (_boosterType != SupplyDropType.Speed)
            return 0;
        var config = RemoteConfig.Current.SupplyDropConfig;
        var rates = config.SpeedRates;
        if (config.FreeTimeSpeed != 0 && _spawnerData.CountSpawned < 2)
        {
            if (_spawnerData.CountSpawned == 0)
                return 0;
            var candidates = rates.Skip(1).Where(static rate => rate.Rate > 0f).ToList();
            if (candidates.Count == 0)
                return 0;
            var step = candidates.Count == 1 ? 1 : GameRandom.Range(1, candidates.Count);
            var p =
                ((_randomIndex + step) % candidates.Count + candidates.Count) % candidates.Count;
            _randomIndex = p;
            return candidates[p].Id;
        }

        if (rates is null || rates.Length == 0)
            return 0;
        var sum = 0f;
        for (var i = 0; i < rates.Length; i++)
        {
            if (i != _randomIndex)
                sum += rates[i].Rate;
        }

        var r = GameRandom.Value * sum;
        var pick = 0;
        if (rates.Length > 1)
        {
            for (var i = 1; i < rates.Length; i++)
            {
                var idx = ((_randomIndex + i) % rates.Length + rates.Length) % rates.Length;
                r -= rates[idx].Rate;
                pick = idx;
                if (r <= 0f)
                    break;
            }
        }

        _randomIndex = pick;
        return rates[pick].Id;
    }

    protected override void OnCreate()
    {
        _isFirstPlayMap = GamePrefs.IsFirstPlayMap;
        _keyDefine = KeyOf(KEY_SPAWNER_DATA);
        _keyDefineReset = KeyOf(KEY_SPAWNER_RESET);
        foreach (var require in _buildingRequires)
            require.building.onUpgradeCompleted += OnRequirementUpgraded;
    }

    protected override void OnFirstFrame()
    {
        ReadTuning();
        _spawnerData =
            ReadRecord()
            ?? new BoosterAreaSpawnerData { CurrentInterval = FirstInterval(), CountSpawned = 0 };
        if (
            Prefs.HasKey(_keyDefineReset)
            && long.TryParse(
                Prefs.GetString(_keyDefineReset, ""),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var stamp
            )
        )
        {
            _ticksAtReset = stamp;
        }
        else
        {
            _ticksAtReset = Utils.GetNow();
            Prefs.SetString(_keyDefineReset, _ticksAtReset.ToString(CultureInfo.InvariantCulture));
        }

        _loaded = true;
        EvaluateBuildings();
    }

    protected override void OnUpdate()
    {
        if (!_loaded)
            return;
        if (_spawnerData.CurrentInterval > 0f)
            _spawnerData.CurrentInterval -= GameTime.Delta;
        var playTime = GameController.Instance?.PlaytimeMap ?? 0f;
        if (
            _spawnerData.CurrentInterval > 0f
            || playTime < _delayTimeByMap
            || (_isFirstPlayMap && !CanSpawnByTable)
            || !_buildingsReady
        )
            return;
        _selfConditionReady = true;
        if (_playerColliding || _isPending)
            return;
        var now = Utils.GetNow();
        if (_ticksAtReset + RemoteConfig.Current.SupplyDropConfig.ResetHour * TicksPerHour < now)
        {
            _ticksAtReset = now;
            Prefs.SetString(_keyDefineReset, now.ToString(CultureInfo.InvariantCulture));
            _spawnerData.CountSpawned = 0;
        }

        TrySpawnBooster();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnSave() => Save();

    protected override void OnDestroyed()
    {
        Save();
        foreach (var require in _buildingRequires)
            require.building.onUpgradeCompleted -= OnRequirementUpgraded;
    }

    private IEnumerator Attempt(BoosterPointNode spot)
    {
        _isPending = true;
        if (_createdArea.IsAlive())
        {
            Tween
                .Scale(_createdArea.Transform, 0f, ShrinkSeconds)
                .Ease(Ease.OutQuad)
                .SetTarget(_createdArea.Transform);
            yield return Wait.Seconds(ShrinkSeconds);
        }

        _isPending = false;
        RemoveArea();
        if (Spawned || _spawnerData.CountSpawned > _maxSpawn)
            yield break;
        _readyToSpawnByGroup = true;
        if (!_canSpawnByGroup)
            yield break;
        Spawned = true;
        _readyToSpawnByGroup = false;
        onBoosterSpawned?.Invoke(this);
        yield return null;
        if (spot.state != BoosterNodeState.Available)
        {
            Spawned = false;
            yield break;
        }

        _currentBoosterPointNode = spot;
        spot.state = BoosterNodeState.Taken;
        CreateArea(spot.position);
    }

    private void RemoveArea()
    {
        var area = _createdArea;
        if (area is null)
            return;
        if (_currentBoosterPointNode is not null)
            _currentBoosterPointNode.state = BoosterNodeState.Available;
        Spawned = false;
        // The area goes without an exit event; a player who stepped in while it shrank is no longer inside it.
        _playerColliding = false;
        Unbind(area);
        if (area.IsAlive())
            area.Destroy();
        _createdArea = null;
    }

    private void CreateArea(Vector3 position)
    {
        var area = _boosterAreaObjectLoader();
        area.Transform.Position = position;
        area.Init(RandomSubTypeId(), "");
        GlobalValues.BoosterAreas.Add(area);
        area.OnColliderTouch += OnColliderTouch;
        area.OnApplyBoosterClicked += OnApplyBoosterClicked;
        area.OnShowPopup += OnShowPopup;
        area.OnClosePopup += OnClosePopup;
        _createdArea = area;
    }

    private void Unbind(BoosterArea area)
    {
        area.OnColliderTouch -= OnColliderTouch;
        area.OnApplyBoosterClicked -= OnApplyBoosterClicked;
        area.OnShowPopup -= OnShowPopup;
        area.OnClosePopup -= OnClosePopup;
    }

    private void OnColliderTouch(bool touching) => _playerColliding = touching;

    private void OnShowPopup() => _isPending = true;

    private void OnClosePopup() => _isPending = false;

    private void OnApplyBoosterClicked()
    {
        _spawnerData.CountSpawned++;
        _playerColliding = false;
        Spawned = false;
        _spawnerData.CurrentInterval = IntervalAfterClaim();
        if (_currentBoosterPointNode is not null)
            _currentBoosterPointNode.state = BoosterNodeState.Available;
        if (_createdArea is { } area)
            Unbind(area);
        _createdArea = null;
        _currentBoosterPointNode = null;
        onBoosterApplied?.Invoke(this);
    }

    private void OnRequirementUpgraded(UpgradableScript building) => EvaluateBuildings();

    private void EvaluateBuildings() =>
        _buildingsReady = _buildingRequires.All(static require =>
            require.building.Level >= require.level
        );

    private void ReadTuning()
    {
        var config = RemoteConfig.Current.SupplyDropConfig;
        var delays = config.DelayTimeMaps;
        // No delay table means no delay, rather than a failed look-up.
        _delayTimeByMap = delays is { Length: > 0 }
            ? delays[Math.Min(GamePrefs.MapId, delays.Length - 1)]
            : 0f;
        (_maxSpawn, _interval, _tableSpawn, _tableVipSpawn) = _boosterType switch
        {
            SupplyDropType.Currency => (
                GlobalValues.GetCurrencyBoosterDropMaxCount(),
                config.CurrencyInterval,
                config.CurrencyShowTable,
                config.CurrencyShowTableVip
            ),
            SupplyDropType.Speed => (
                config.SpeedMaxCount,
                config.SpeedInterval,
                config.SpeedShowTable,
                config.SpeedShowTableVip
            ),
            SupplyDropType.Clockwork => (
                config.ClockworkMaxCount,
                config.ClockworkInterval,
                config.ClockworkShowTable,
                config.ClockworkShowTableVip
            ),
            // The configuration has no table thresholds of its own for the gloves.
            SupplyDropType.Stack => (
                config.StackMaxCount,
                config.StackInterval,
                config.SpeedShowTable,
                config.SpeedShowTableVip
            ),
            _ => (0, float.MaxValue, 0, 0),
        };
    }

    private float FirstInterval()
    {
        var config = RemoteConfig.Current.SupplyDropConfig;
        return _boosterType switch
        {
            SupplyDropType.Currency => config.CurrencyIntervalStart,
            SupplyDropType.Speed => config.SpeedIntervalStart,
            SupplyDropType.Clockwork => config.ClockworkIntervalStart,
            SupplyDropType.Stack => config.StackIntervalStart,
            _ => float.MaxValue,
        };
    }

    private float IntervalAfterClaim() =>
        _boosterType switch
        {
            SupplyDropType.Speed or SupplyDropType.Clockwork or SupplyDropType.Stack =>
                BoosterManager.DurationOf(_boosterType) + AfterClaimPause,
            _ => _interval,
        };

    private BoosterAreaSpawnerData? ReadRecord()
    {
        if (!Prefs.HasKey(_keyDefine))
            return null;
        try
        {
            return ConfigJson.Deserialize<BoosterAreaSpawnerData>(Prefs.GetString(_keyDefine, ""));
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Warning(
                $"The booster spawner record under {_keyDefine} could not be read: {ex.Message}"
            );
            return null;
        }
    }

    private void Save()
    {
        if (!_loaded)
            return;
        Prefs.SetString(_keyDefine, ConfigJson.Serialize(_spawnerData));
    }

    private string KeyOf(string pattern) =>
        string.Format(CultureInfo.InvariantCulture, pattern, _boosterType, GamePrefs.MapId);
}
