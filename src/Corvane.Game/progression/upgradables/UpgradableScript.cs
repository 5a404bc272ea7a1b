using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Base of everything with a level and a model choice (buildings, staff posts, the reception desk). It keeps level and
/// model in one saved record, links to the requirement state that offers its next level and answers sponsor offers.
/// </summary>
public abstract class UpgradableScript : Component
{
    /// <summary>Use duration of a building without level data.</summary>
    public const float DefaultUseDuration = 5f;

    private const string MissingIdLog = "<color=#913831> Saving ID not set: {0} </color>";

    /// <summary>The level; the value given at building time is the lowest level the object can have.</summary>
    protected int _level;

    /// <summary>The chosen model option of the current level.</summary>
    protected int _modelIndex;

    /// <summary>The record in memory, or none before it was loaded or made.</summary>
    protected UpgradeSavingData? _savedData;

    /// <summary>The editor's description text.</summary>
    protected string _description = "";

    /// <summary>The editor's title text.</summary>
    protected string _title = "";

    private int _initLevel;
    private string _keyName = "";
    private bool _listensToOffers;

    /// <summary>Raised as soon as a level is added, before any new model is loaded, with the upgradable.</summary>
    public event Action<UpgradableScript>? onUpgradeCompleted;

    /// <summary>Raised when the model of a new level, or of a chosen option, is in place, with the upgradable.</summary>
    public event Action<UpgradableScript>? onModelCompleted;

    private UpgradeStateScript? _upgradeStateScript;

    /// <summary>The kind of upgradable.</summary>
    public UpgradeType _upgradeType { get; init; }

    /// <summary>Which sponsor offer applies to this object.</summary>
    public UpgradeOfferType _offerType { get; init; }

    /// <summary>Shown once the object is built (level above 0).</summary>
    public Entity? _analyticObj { get; init; }

    /// <summary>Where the player stands to choose a model when there is no requirement state.</summary>
    public Transform? _upgradeStandPoint { get; init; }

    /// <summary>The name the floor spot shows.</summary>
    public string _displayName { get; init; } = "";

    /// <summary>The kind of upgradable.</summary>
    public UpgradeType UpgradeType => _upgradeType;

    /// <summary>Which sponsor offer applies to this object.</summary>
    public UpgradeOfferType OfferType => _offerType;

    /// <summary>The requirement state that offers the next level, or none; the state links itself when created.</summary>
    public UpgradeStateScript? UpgradeStateScript
    {
        get => _upgradeStateScript.OrNone();
        set => _upgradeStateScript = value;
    }

    /// <summary>The lowest level (the level before anything was bought); sets the starting level.</summary>
    public int InitialLevel
    {
        get => _initLevel;
        init
        {
            _initLevel = value;
            _level = value;
        }
    }

    /// <summary>The name the floor spot shows.</summary>
    public string DisplayName => _displayName;

    /// <summary>Text describing the next level.</summary>
    public virtual string Description
    {
        get => _description;
        set => _description = value;
    }

    /// <summary>Title of the next level.</summary>
    public virtual string Title
    {
        get => _title;
        set => _title = value;
    }

    /// <summary>The identity of the object within its restaurant; empty objects are never loaded nor saved.</summary>
    public virtual string SavingID => "";

    /// <summary>True when a further level exists; false in the base.</summary>
    public virtual bool CanUpgrade => false;

    /// <summary>0 when not built; one more per completed upgrade.</summary>
    public virtual int Level
    {
        get => _level;
        protected set => _level = value;
    }

    /// <summary>The chosen model option.</summary>
    public int ModelIndex => _modelIndex;

    /// <summary>The preference key of the record ("MAP_{map}_BUILDING_ID_{id}"), empty without a saving id.</summary>
    public string KeyName => _keyName;

    /// <summary>The record says a model choice was opened and not finished.</summary>
    public bool IsSelectingModel => _savedData?.IsSelecting ?? false;

    /// <summary>The object once took an option paid by an advertisement.</summary>
    public bool HasPaidAds => _savedData?.HasPaidAds ?? false;

    /// <summary>The player took this object's kind of sponsor offer on the manage screen.</summary>
    public bool IsModelAds => Prefs.HasKey(OfferType.ToString());

    /// <summary>True when the record key exists in the saved game.</summary>
    public bool HasPrefData() => _keyName.Length > 0 && Prefs.HasKey(_keyName);

    /// <summary>Handler of a sponsor offer; nothing in the base.</summary>
    public virtual void GetUpgradeOffer(UpgradeOfferType type, int modelIndex) { }

    /// <summary>Every building requirement of row <paramref name="level"/> is met; nothing in the base.</summary>
    public virtual void OnAllBuildingRequiresReady(int level) { }

    /// <summary>Income of the current level; 0 without level data.</summary>
    public virtual float GetIncome() => 0f;

    /// <summary>Seconds a guest uses the current level's model; 5 without level data.</summary>
    public virtual float GetUseDuration() => DefaultUseDuration;

    /// <summary>Loads the saved record once; without one, makes a record in memory only.</summary>
    public virtual void LoadSavedData()
    {
        if (_savedData is not null || _keyName.Length == 0)
            return;
        var stored = Prefs.HasKey(_keyName) ? Prefs.GetString(_keyName, "") : null;
        var record = stored is null ? null : UpgradeSavingData.FromJson(stored);
        if (stored is not null && record is null)
            Log.Warning(
                $"The saved record of {SavingID} is unreadable; it starts at level {_level}."
            );
        if (record is null)
        {
            CreateSaveData(false, false);
            return;
        }

        _savedData = record;
        _level = Math.Max(record.Level, _level);
        _modelIndex = record.ModelIndex;
    }

    /// <summary>Makes a new record in memory from the current level and model.</summary>
    public virtual void CreateSaveData(bool isSelecting, bool hasPayAds) =>
        _savedData = new UpgradeSavingData
        {
            Level = _level,
            ModelIndex = _modelIndex,
            IsSelecting = isSelecting,
            HasPaidAds = hasPayAds,
        };

    /// <summary>Copies level and model into the record and writes it at once; a paid ad option is never forgotten.</summary>
    public void SaveData(bool isSelecting, bool hasPayAds)
    {
        if (_savedData is null)
        {
            CreateSaveData(isSelecting, hasPayAds);
        }
        else
        {
            _savedData.Level = _level;
            _savedData.ModelIndex = _modelIndex;
            _savedData.IsSelecting = isSelecting;
            _savedData.HasPaidAds |= hasPayAds;
        }

        WriteRecord();
    }

    /// <summary>The level was bought; the base part only. Every override calls it before changing its level.</summary>
    public virtual void OnUpgradeCompleted()
    {
        var level = _level;
        switch (_upgradeType)
        {
            case UpgradeType.Table:
                AnalyticFTUE.UpgradeNormalTable(level);
                break;
            case UpgradeType.RoomVip:
                AnalyticFTUE.UpgradeRoomVip(level);
                break;
            case UpgradeType.Kitchen:
                AnalyticFTUE.LogEvent("FTUE2_unlock_kitchen");
                break;
            case UpgradeType.Restroom:
                AnalyticFTUE.UpgradeRestroom(level);
                break;
            case UpgradeType.Region:
                AnalyticFTUE.UnlockArea();
                break;
            case UpgradeType.Receptionist:
                AnalyticFTUE.LogEvent(
                    GamePrefs.MapId == 0
                        ? "FTUE2_unlock_reception_table"
                        : GamePrefs.Format("FTUE6_map_{0}_reception", GamePrefs.MapId)
                );
                break;
            case UpgradeType.HR:
                AnalyticFTUE.UpgradeHR(level);
                break;
        }
    }

    /// <summary>Shows the analytics object once the object is built.</summary>
    public void ActiveAnalyticObject()
    {
        if (_analyticObj is { } analytic && analytic.IsAlive() && !analytic.ActiveSelf)
            analytic.SetActive(true);
    }

    /// <summary>Where the player is placed when a model choice is reopened.</summary>
    public Vector3 GetUpgradeStandPosition()
    {
        if (UpgradeStateScript is { } state)
            return state.UpgradeObject.OrNone()?.Transform.Position ?? state.Transform.Position;
        return _upgradeStandPoint?.Position ?? Transform.Position;
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrWhiteSpace(SavingID))
        {
            Log.Info(string.Format(MissingIdLog, Entity.Name));
            return;
        }

        _initLevel = _level;
        _keyName = GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, GamePrefs.MapId, SavingID);
        LoadSavedData();
        GameEvents.GetUpgradeOffer += GetUpgradeOffer;
        _listensToOffers = true;
    }

    protected override void OnFirstFrame() => UpgradeStateScript?.Init();

    protected override void OnDestroyed()
    {
        if (_listensToOffers)
            GameEvents.GetUpgradeOffer -= GetUpgradeOffer;
        _listensToOffers = false;
        GlobalValues.AllStaff.Remove(this);
    }

    /// <summary>A checkpoint writes the record again, only once it has been written before.</summary>
    protected override void OnSave()
    {
        if (_savedData is not null && HasPrefData())
            WriteRecord();
    }

    /// <summary>Raises <see cref="onUpgradeCompleted"/>.</summary>
    protected void RaiseUpgradeCompleted() => onUpgradeCompleted?.Invoke(this);

    /// <summary>Raises <see cref="onModelCompleted"/>.</summary>
    protected void RaiseModelCompleted() => onModelCompleted?.Invoke(this);

    private void WriteRecord()
    {
        if (_keyName.Length == 0 || _savedData is null)
            return;
        Prefs.SetString(_keyName, _savedData.ToJson());
    }
}
