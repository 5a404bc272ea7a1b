using Corvane.Engine.Assets;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The upgradable of a building. It loads its level's chosen model by asset key, hands it to its service object and
/// reports the building ready on its first load; a paid level keeps, loads or lets the player choose the new model,
/// and the settled model gives the restaurant its experience. Linked upgradables gain a level with it.
/// </summary>
public class BuildingScript : UpgradableScript
{
    private Entity? _mainModel;
    private Entity?[]? _tmpModels;
    private AssetLoad?[] _loads = [];
    private bool _isFirstLoad = true;
    private bool _upgradedHere;
    private bool _useOldModel;
    private bool _registered;

    /// <summary>Raised when a previewed option's model was requested.</summary>
    public event Action<UpgradableScript>? onModelChanged;

    /// <summary>The kind of service object.</summary>
    public BuildingType _type { get; init; }

    /// <summary>The service object under the building, or none.</summary>
    public BuildingObject? _buildingObject { get; init; }

    /// <summary>The saving id, unique in the restaurant, lower case "prefix_index".</summary>
    public string _savingID { get; init; } = "";

    /// <summary>The effect played when a model of a level shows, one per level from level 1.</summary>
    public IReadOnlyList<ParticleSettings> _particles { get; init; } = [];

    /// <summary>Where the camera looks while the selector is open, or none.</summary>
    public Transform? _transformCamera { get; init; }

    /// <summary>The upgradables that gain a level together with this building, or none.</summary>
    public LinkedBuilding? _linkedBuilding { get; init; }

    /// <summary>The level rows; row 0 is the unbuilt state.</summary>
    public BuildingUpgradeLevelData[] _levelData { get; init; } = [];

    /// <inheritdoc />
    public override string SavingID => _savingID;

    /// <summary>The kind of service object.</summary>
    public BuildingType BuildingType => _type;

    /// <summary>Where the camera looks while the selector is open, or none.</summary>
    public Transform? TransformCamera => _transformCamera;

    /// <summary>The level rows; row 0 is the unbuilt state.</summary>
    public BuildingUpgradeLevelData[] LevelData => _levelData;

    /// <summary>Options of the current level's row (0 beyond the rows).</summary>
    public int AssetCountByLevel => CurrentRow?.assets.Length ?? 0;

    /// <summary>The model instance shown now, or none.</summary>
    public Entity? MainModel => _mainModel.OrNone();

    /// <summary>The chosen option of the current row is an advertisement option.</summary>
    public bool HasAdsModel =>
        CurrentRow is { } row
        && _modelIndex >= 0
        && _modelIndex < row.assets.Length
        && row.assets[_modelIndex].isAds;

    /// <inheritdoc />
    public override bool CanUpgrade => Level < LevelData.Length - 1;

    /// <summary>Title of the next level's row.</summary>
    public override string Title
    {
        get => RowAt(Level + 1)?.Title ?? "";
        set { }
    }

    /// <summary>Description of the next level's row.</summary>
    public override string Description
    {
        get => RowAt(Level + 1)?.Description ?? "";
        set { }
    }

    /// <summary>The row at the building's level, or none beyond the rows.</summary>
    protected BuildingUpgradeLevelData? CurrentRow => RowAt(Level);

    private BuildingUpgradeLevelData? ClampedRow =>
        LevelData.Length == 0 ? null : LevelData[Math.Clamp(Level, 0, LevelData.Length - 1)];

    /// <summary>Income of the clamped row; 0 without rows.</summary>
    public override float GetIncome() => ClampedRow?.income ?? 0f;

    /// <summary>Use duration of the chosen option of the clamped row; 5 without rows.</summary>
    public override float GetUseDuration()
    {
        var row = ClampedRow;
        if (row is null || row.assets.Length == 0)
            return DefaultUseDuration;
        return row.assets[Math.Clamp(_modelIndex, 0, row.assets.Length - 1)].useDuration;
    }

    /// <inheritdoc />
    public override void LoadSavedData()
    {
        base.LoadSavedData();
        if (_registered)
            return;
        _registered = true;
        GlobalValues.AddBuilding(this);
    }

    /// <summary>The selector previews an option: it is shown and the choice saved as open.</summary>
    public void OnBuildUpgradeSelected(int index)
    {
        _modelIndex = index;
        SaveData(true, false);
        LoadModel();
        onModelChanged?.Invoke(this);
    }

    /// <summary>The selector's choice is final: experience, save, the other previews released, completion events.</summary>
    public void OnBuildUpgradeSelectorCompleted()
    {
        var isAds = HasAdsModel;
        AddExp(isAds);
        SaveData(false, isAds);
        if (_tmpModels is { } models)
        {
            for (var i = 0; i < models.Length; i++)
            {
                if (i == _modelIndex)
                    continue;
                AssetLoader.Release(models[i]);
                models[i] = null;
            }
        }

        FinishModel();
    }

    /// <summary>Opens the model selector for this building; ordinary buildings pass no statistics.</summary>
    public virtual void OnBuildUpgradeSelector(
        BuildingScript building,
        StaffStatsConfig? staffStatsData
    ) => GameEvents.createBuildUpgradeSelector.Raise(building, staffStatsData);

    /// <summary>Runs after the first frame's model request; nothing in the base.</summary>
    public virtual void OnStart(int modelIndex) { }

    /// <summary>A new level's or chosen option's model is settled: linked upgradables gain a level.</summary>
    public virtual void OnModelCompleted(int modelIndex)
    {
        if (_linkedBuilding.OrNone() is not { } links)
            return;
        foreach (var linked in links.LinkedBuildings)
        {
            if (!linked.IsAlive() || !linked.CanUpgrade)
                continue;
            linked.OnUpgradeCompleted();
            // Its own spot must follow, as after a purchase at the HR desk, or it would go on selling the level
            // just given.
            linked.UpgradeStateScript?.UpgradeCompleteByHR();
        }
    }

    /// <summary>A sponsor offer swaps the model to an advertisement-paid option of the current level.</summary>
    public virtual void UpgradeAdsComplete(int modelIndex)
    {
        var row = CurrentRow;
        if (row is null || row.assets.Length < 2 || modelIndex == _modelIndex)
            return;
        if (modelIndex < 0 || modelIndex >= row.assets.Length)
            return;
        AssetLoader.Release(_mainModel);
        _mainModel = null;
        _modelIndex = modelIndex;
        var index = modelIndex;
        AssetLoader.Instantiate(
            row.assets[index].assetRef.Key,
            Entity,
            instance =>
            {
                if (instance is null)
                    return;
                EnsureSlots(row.assets.Length);
                if (_tmpModels is { } models && index < models.Length)
                    models[index] = instance;
                _mainModel = instance;
            },
            this
        );
        SaveData(false, row.assets[index].isAds);
    }

    /// <inheritdoc />
    public override void GetUpgradeOffer(UpgradeOfferType type, int modelIndex)
    {
        if (UpgradeType == UpgradeType.Receptionist)
            return;
        if (Level > 1 && type == OfferType)
            UpgradeAdsComplete(modelIndex);
    }

    /// <summary>Shows the hidden unbuilt look once its requirements are met.</summary>
    public override void OnAllBuildingRequiresReady(int level)
    {
        if (_mainModel.IsAlive() && !_mainModel!.ActiveSelf)
            _mainModel.SetActive(true);
    }

    /// <summary>The floor spot was paid (or a linked building rose): a level more, and its model kept, loaded or chosen.</summary>
    public override void OnUpgradeCompleted()
    {
        base.OnUpgradeCompleted();
        _upgradedHere = true;
        var from = _level;
        _level = from + 1;
        var oldRow = RowAt(from);
        var newRow = RowAt(_level);
        _useOldModel =
            oldRow is not null
            && newRow is not null
            && oldRow.assets.Length == newRow.assets.Length
            && _modelIndex >= 0
            && _modelIndex < newRow.assets.Length
            && oldRow.assets[_modelIndex].assetRef == newRow.assets[_modelIndex].assetRef;
        if (newRow is not null && _modelIndex >= newRow.assets.Length)
            _modelIndex = Math.Max(newRow.assets.Length - 1, 0);
        RaiseUpgradeCompleted();
        if (!_useOldModel)
        {
            AssetLoader.Release(_mainModel);
            _mainModel = null;
        }

        if (newRow is null)
        {
            SaveData(false, false);
            FinishModel();
            return;
        }

        ResetSlots(newRow.assets.Length);
        if (newRow.assets.Length >= 2)
        {
            // The paid level is on record before the selector opens, so closing the game now keeps it.
            SaveData(true, false);
            OnBuildUpgradeSelector(this, null);
            return;
        }

        SaveData(false, false);
        AddExp(false);
        LoadModel();
        FinishModel();
    }

    protected override void OnFirstFrame()
    {
        _buildingObject?.SetBuildingScript(this);
        if (_tmpModels is null)
            ResetSlots(ClampedRow?.assets.Length ?? 0);
        if (IsSelectingModel)
        {
            GameController.Instance?.MainCharacter.SelectBuildingModelAtStart(
                GetUpgradeStandPosition()
            );
            ResetSlots(ClampedRow?.assets.Length ?? 0);
            OnBuildUpgradeSelector(this, null);
        }
        else
        {
            if (_modelIndex >= (ClampedRow?.assets.Length ?? 0))
                _modelIndex = 0;
            LoadModel();
        }

        base.OnFirstFrame();
        OnStart(_modelIndex);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalValues.RemoveBuilding(this);
    }

    private BuildingUpgradeLevelData? RowAt(int level) =>
        level >= 0 && level < LevelData.Length ? LevelData[level] : null;

    private void AddExp(bool isAds)
    {
        if (UpgradeType is UpgradeType.Warehouse or UpgradeType.Region)
            return;
        var exp = CurrentRow?.GetExp(isAds) ?? 0;
        LevelManager.Instance?.AddExp(exp, true);
    }

    private void FinishModel()
    {
        RaiseModelCompleted();
        GameEvents.onTableModelComplete.Raise(this);
        OnModelCompleted(_modelIndex);
    }

    private void ResetSlots(int count)
    {
        _tmpModels = new Entity?[count];
        _loads = new AssetLoad?[count];
    }

    private void EnsureSlots(int count)
    {
        if (_tmpModels is null || _tmpModels.Length != count)
            ResetSlots(count);
    }

    /// <summary>Shows the current option's model: the loaded one, or a new load, or only the particles.</summary>
    private void LoadModel()
    {
        if (!_useOldModel)
            _mainModel.OrNone()?.SetActive(false);
        var row = CurrentRow;
        var index = _modelIndex;
        if (row is not null)
            EnsureSlots(row.assets.Length);
        var loaded =
            _tmpModels is { } slots && index >= 0 && index < slots.Length
                ? slots[index].OrNone()
                : null;
        if (loaded is not null)
        {
            loaded.SetActive(true);
            _mainModel = loaded;
            _buildingObject?.ChangeModel(loaded);
            PlayParticles();
        }
        else if (row is null || index < 0 || index >= row.assets.Length)
        {
            PlayParticles();
        }
        else if (!_useOldModel && _loads[index] is not { IsDone: false, IsReleased: false })
        {
            _loads[index] = AssetLoader.Instantiate(
                row.assets[index].assetRef.Key,
                Entity,
                instance => OnModelInstantiated(index, instance),
                this
            );
        }

        if (Level >= 1)
            ActiveAnalyticObject();
    }

    private void OnModelInstantiated(int index, Entity? instance)
    {
        if (instance is null || _tmpModels is not { } slots || index >= slots.Length)
            return;
        slots[index] = instance;
        // A preview overtaken by another before it arrived waits hidden in its slot.
        if (index != _modelIndex)
        {
            instance.SetActive(false);
            return;
        }

        _mainModel = instance;
        PlayParticles();
        if (_isFirstLoad && Level >= 1)
        {
            _isFirstLoad = false;
            _buildingObject?.SetSavingID(SavingID);
            _buildingObject?.ReadyToService();
        }

        if (
            Level == 0
            && UpgradeStateScript.OrNone() is { } state
            && !state.IsBuildingRequiresReady(0)
        )
            instance.SetActive(false);
        _buildingObject?.ChangeModel(instance);
    }

    private void PlayParticles()
    {
        if (_particles.Count == 0 || Level < 1)
            return;
        var effect = _particles[Math.Min(Level, _particles.Count) - 1];
        ParticleEmitter.Spawn(effect, Transform.Position, "Building effect");
        // A building that stands already when the scene opens appears without a sound.
        if (!_upgradedHere || SoundManager.Instance is not { } sound)
            return;
        sound.PlayOnShot(sound.sfx_build_pop);
        sound.PlayOnShot(sound.sfx_build_puff);
    }
}
