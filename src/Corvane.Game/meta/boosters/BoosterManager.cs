using System.Globalization;
using System.Text.Json;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The restaurant's keeper of running boosters: restores them when the player is ready (those whose time has not yet
/// passed on the wall clock since their last start), saves them at pause, checkpoint and teardown, and owns the rule of
/// which claims are free. Nothing is saved before the restore has run, so a scene that ends early cannot overwrite the
/// saved boosters with an empty list.
/// </summary>
public sealed class BoosterManager : Component
{
    /// <summary>The suffix of the current key; the key without it is an older format, only ever deleted.</summary>
    public const string KeySuffix = "_NEW";

    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    private static readonly JsonSerializerOptions SaveOptions = new(ConfigJson.Options)
    {
        WriteIndented = true,
    };

    private static BoosterManager? s_instance;

    private BoosterSaveData _boosterSaveData = new();
    private string _keySave = "";
    private bool _restored;
    private bool _isDuplicate;

    /// <summary>The scene's spawners; their records are cleared when an older booster key is met.</summary>
    public List<BoosterAreaSpawner> _spawners = [];

    /// <summary>Makes a speed timer under a parent (the player); the timer's record carries its kind.</summary>
    public Func<Transform, BoosterTimer>? _speedBooster;

    /// <summary>Makes a clockwork timer under a parent.</summary>
    public Func<Transform, BoosterTimer>? _clockworkBooster;

    /// <summary>Makes a stack timer under a parent.</summary>
    public Func<Transform, BoosterTimer>? _stackBooster;

    /// <summary>Makes a pet timer under a parent.</summary>
    public Func<Transform, BoosterTimer>? _petBooster;

    /// <summary>The live manager of the current restaurant, or none.</summary>
    public static BoosterManager? Instance => s_instance.OrNone();

    /// <summary>The running boosters; timers add and remove their records in it.</summary>
    public BoosterSaveData BoosterSaveData => _boosterSaveData;

    /// <summary>True once the saved boosters were read back.</summary>
    public bool Restored => _restored;

    /// <summary>Whether a claim of a kind costs nothing, given the kind's claim counter.</summary>
    public static bool IsFree(SupplyDropType type, int openTime)
    {
        var config = RemoteConfig.Current.SupplyDropConfig;
        return type switch
        {
            SupplyDropType.Currency => openTime < config.FreeTimeCurrency,
            SupplyDropType.Speed => openTime < config.FreeTimeSpeed || GamePrefs.IsVehicleFree,
            SupplyDropType.Clockwork => openTime < config.FreeTimeClockwork,
            SupplyDropType.Stack => openTime < config.FreeTimeStack,
            SupplyDropType.Pet => openTime < config.Pet.FreeTimeStack,
            _ => false,
        };
    }

    /// <summary>The claim-counter key of a kind, shared by all maps.</summary>
    public static string ClaimTimeKey(SupplyDropType type) =>
        string.Format(CultureInfo.InvariantCulture, KeySaveLoadDefine.SUPPLY_CLAIM_TIME, type);

    /// <summary>Claims of a kind made so far.</summary>
    public static int GetClaimTime(SupplyDropType type) => Prefs.GetInt(ClaimTimeKey(type), 0);

    /// <summary>The configured duration of a timed kind; the cash booster has none.</summary>
    public static float DurationOf(SupplyDropType type)
    {
        var config = RemoteConfig.Current.SupplyDropConfig;
        return type switch
        {
            SupplyDropType.Speed => config.SpeedDuration,
            SupplyDropType.Clockwork => config.ClockworkDuration,
            SupplyDropType.Stack => config.StackDuration,
            SupplyDropType.Pet => config.Pet.Duration,
            _ => 0f,
        };
    }

    /// <summary>Restores the saved boosters of the map; run when the player is ready.</summary>
    public void Init()
    {
        if (_restored || _isDuplicate)
            return;
        _restored = true;
        var legacy = KeyOf("");
        if (Prefs.HasKey(legacy))
        {
            Prefs.DeleteKey(legacy);
            foreach (var spawner in _spawners)
                spawner.ClearData();
            Log.Error("Delete old keys");
        }

        _keySave = KeyOf(KeySuffix);
        if (!Prefs.HasKey(_keySave))
            return;
        try
        {
            _boosterSaveData =
                JsonSerializer.Deserialize<BoosterSaveData>(
                    Prefs.GetString(_keySave, ""),
                    SaveOptions
                ) ?? new BoosterSaveData();
        }
        catch (JsonException ex)
        {
            // A damaged record costs the running boosters, never the restaurant.
            Log.Warning($"The running boosters under {_keySave} could not be read: {ex.Message}");
            _boosterSaveData = new BoosterSaveData();
            return;
        }

        _boosterSaveData.BoosterDatas ??= [];
        var list = _boosterSaveData.BoosterDatas;
        for (var i = 0; i < list.Count; i++)
            Restore(list[i], i);
        list.RemoveAll(static data => data.TicksAtClaim <= 0);
    }

    protected override void OnCreate()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            _isDuplicate = true;
            Log.Warning($"Singleton {GetType().FullName} is already exists.");
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
        GameEvents.onMCReady += Init;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnSave() => Save();

    protected override void OnDestroyed()
    {
        if (_isDuplicate)
            return;
        GameEvents.onMCReady -= Init;
        Save();
    }

    private void Restore(BoosterData data, int index)
    {
        var now = Utils.GetNow();
        if (now < data.TicksAtClaim)
            data.TicksAtClaim = 0;
        var (template, duration) = data.BoosterType switch
        {
            SupplyDropType.Currency => (null, 0f),
            SupplyDropType.Speed => (_speedBooster, DurationOf(SupplyDropType.Speed)),
            SupplyDropType.Clockwork => (_clockworkBooster, DurationOf(SupplyDropType.Clockwork)),
            SupplyDropType.Stack => (_stackBooster, DurationOf(SupplyDropType.Stack)),
            SupplyDropType.Pet => (_petBooster, DurationOf(SupplyDropType.Pet)),
            _ => throw new ArgumentOutOfRangeException("BoosterType"),
        };
        if (data.BoosterType == SupplyDropType.Currency)
            return;
        var player = GameController.Instance?.MainCharacter;
        if (
            data.TicksAtClaim > 0
            && now - data.TicksAtClaim < (long)(duration * TicksPerSecond)
            && template is not null
            && player is not null
        )
        {
            var timer = template(player.Transform);
            timer.Duration = duration;
            timer.LoadData(data);
            _boosterSaveData.BoosterDatas[index] = data;
            return;
        }

        data.TicksAtClaim = 0;
    }

    private void Save()
    {
        if (!_restored || _isDuplicate || _keySave.Length == 0)
            return;
        Prefs.SetString(_keySave, JsonSerializer.Serialize(_boosterSaveData, SaveOptions));
    }

    private static string KeyOf(string suffix) =>
        string.Format(
            CultureInfo.InvariantCulture,
            KeySaveLoadDefine.BOOSTER_DATA,
            GamePrefs.MapId,
            suffix
        );
}
