using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;

namespace Corvane.Serving;

/// <summary>
/// A staff post: the upgradable behind one hired staff member. Level 0 is not hired; reaching level 1 creates the
/// staff member at the post with its objectives and stats; each further level applies that level's stats and lets the
/// player choose among its looks, the last of which is the premium one with the level's paid stats.
/// </summary>
public abstract class StaffManager : UpgradableAssetData, IUpgradable
{
    /// <summary>The preference key that records that the guide bubble was shown.</summary>
    public const string KEY_STAFF_BUBBLE_GUIDE = "KEY_STAFF_BUBBLE_GUIDE";

    /// <summary>Gems of a premium look.</summary>
    public const int GemCost = 10;

    /// <summary>Seconds the camera follows the first waiter while his bubble shows.</summary>
    public const float GuideSeconds = 2f;

    /// <summary>Seconds the camera follows any other new staff member.</summary>
    public const float FollowSeconds = 1.5f;

    /// <summary>Seconds of the turn back to the post's rotation after a model choice.</summary>
    public const float TurnBackSeconds = 0.3f;

    private StaffModel?[] _tempMeshArray = [];
    private StaffObject? _staff;
    private bool _shouldCreateSelectUI;
    private bool _needCameraFollow;
    private bool _enableCameraFollow;
    private bool _listens;

    /// <summary>The plain name of the staff kind ("waiter").</summary>
    public string StaffName { get; init; } = "";

    /// <summary>The post's saving id, "prefix_n".</summary>
    public string SavingId { get; init; } = "staffmanager_0";

    /// <summary>The objectives the staff member serves.</summary>
    public IReadOnlyList<ObjectiveGroup> ObjectiveGroups { get; init; } = [];

    /// <summary>The hint arrow shown before the post is hired, if any.</summary>
    public Entity? TutorialArrow { get; init; }

    /// <summary>The staff member's local rotation at the post, also its idle rotation.</summary>
    public Vector3 StaffRotation { get; init; } = new(0f, 180f, 0f);

    /// <summary>Shown in the hire row of the HR popup.</summary>
    public string UnlockDescription { get; init; } = "";

    /// <summary>The staff member, or none before it is created.</summary>
    public StaffObject? Staff => _staff.OrNone();

    /// <inheritdoc/>
    public override string SavingID => SavingId;

    /// <inheritdoc/>
    public string Name => StaffName;

    /// <inheritdoc/>
    public int ModelStaff => _modelIndex;

    /// <inheritdoc/>
    public int LevelStaff => Level - 1;

    /// <summary>Gems of a premium look.</summary>
    public virtual int SpecialCost => GemCost;

    /// <summary>The asset key of the staff character.</summary>
    public abstract string AssetStaff { get; }

    /// <summary>The looks of the staff kind per level.</summary>
    public abstract StaffAssetData StaffAssetData { get; }

    /// <inheritdoc/>
    public virtual float CachedCashRemain => UpgradeStateScript?.CachedCashRemain ?? 0f;

    /// <summary>The looks offered at the current level, or none.</summary>
    protected StaffLook[]? CurrentLooks => LooksOf(Level);

    /// <inheritdoc/>
    public override void LoadSavedData()
    {
        base.LoadSavedData();
        if (Level >= 2 && CurrentLooks is { } looks && _modelIndex >= looks.Length)
            _modelIndex = 0;
    }

    /// <summary>Applies the stats of the current level and look to the staff member.</summary>
    public void SetStatLevel()
    {
        if (Staff is not { } staff)
            return;
        var rows = StatsData.Stats;
        if (rows.Length == 0)
        {
            staff.Stat = new CharacterStat();
            return;
        }

        var options = CurrentLooks?.Length ?? 0;
        var row = rows[Math.Clamp(Math.Min(Level, rows.Length) - 1, 0, rows.Length - 1)];
        staff.Stat = options >= 2 && _modelIndex == options - 1 ? row.StatPay : row.StatFree;
    }

    /// <summary>A level was bought on the floor spot: hire at level 1, else new stats and the model choice.</summary>
    public override void OnUpgradeCompleted() =>
        CompleteUpgrade(() =>
        {
            SetStatLevel();
            ShowSelectUI();
        });

    /// <summary>A level was bought at the HR desk with look <paramref name="index"/> already chosen.</summary>
    public void UpgradeCompleteByHR(int index)
    {
        CompleteUpgrade(() =>
        {
            if (CurrentLooks is not { } looks)
                return;
            _tempMeshArray = new StaffModel?[looks.Length];
            SetStatLevel();
            _modelIndex = Math.Clamp(index, 0, looks.Length - 1);
            LoadStaffModelByIndex();
            SaveData(true, false);
            OnUpgradeSelectCompleted();
        });
        UpgradeStateScript?.UpgradeCompleteByHR();
    }

    /// <summary>Opens the model choice of the current level, or settles it at once when there is nothing to choose.</summary>
    public void ShowSelectUI()
    {
        if (CurrentLooks is not { } looks)
            return;
        _tempMeshArray = new StaffModel?[looks.Length];
        if (IsModelAds)
            _modelIndex = looks.Length - 1;
        if (looks.Length < 2 || IsModelAds)
        {
            LoadStaffModelByIndex();
            OnUpgradeSelectCompleted();
            return;
        }

        UIButtonEvent.ManageUpgradeClose.Raise();
        _enableCameraFollow = true;
        if (Staff is { } staff)
            GameEvents.enableCameraFollow.Raise(staff.Transform);
        GameEvents.createUpgradeSelectorCharacter.Raise(this, StatsData, StaffAssetData);
    }

    /// <inheritdoc/>
    public void OnUpgradeSelected(int index)
    {
        _modelIndex = index;
        LoadStaffModelByIndex();
        SaveData(true, false);
    }

    /// <inheritdoc/>
    public void OnUpgradeSelectCompleted()
    {
        var staff = Staff;
        staff?.PlayUpgradeParticles();
        staff?.PlayUpgradeAnimation();
        if (_enableCameraFollow)
        {
            _enableCameraFollow = false;
            GameEvents.disableCameraFollow.Raise();
        }

        if (staff is not null && !staff.IsWorking && !staff.NeedWork)
            Tween.LocalRotate(staff.Transform, StaffRotation, TurnBackSeconds);
        var looks = CurrentLooks?.Length ?? 0;
        SaveData(false, looks > 0 && _modelIndex == looks - 1);
        _tempMeshArray = [];
        if (GlobalValues.ManageUpgradeBuild)
        {
            UIButtonEvent.ManageUpgradeOpen.Raise(1);
            GlobalValues.ManageUpgradeBuild = false;
        }

        SetStatLevel();
        RaiseModelCompleted();
    }

    /// <inheritdoc/>
    public override void GetUpgradeOffer(UpgradeOfferType type, int modelIndex)
    {
        base.GetUpgradeOffer(type, modelIndex);
        if (Level <= 1 || type != OfferType || CurrentLooks is not { } looks)
            return;
        _modelIndex = looks.Length - 1;
        LoadLook(looks[_modelIndex]);
        SaveData(false, true);
        // The premium look brings its stats now, not after a reload.
        SetStatLevel();
    }

    /// <summary>Sets the staff member up: stats, then its objectives.</summary>
    protected virtual void InitStaff(StaffObject staff)
    {
        SetStatLevel();
        staff.InitObjectiveGroups(ObjectiveGroups);
    }

    /// <summary>The staff member is ready.</summary>
    protected virtual void OnStaffSpawnedSuccess()
    {
        if (!GlobalValues.AllStaff.Contains(this))
            GlobalValues.AllStaff.Add(this);
    }

    /// <summary>The post was hired just now; nothing in the base.</summary>
    protected virtual void OnNPCHired() { }

    /// <summary>The looks of a level, or none when the kind has no entry for it.</summary>
    protected StaffLook[]? LooksOf(int level)
    {
        var levels = StaffAssetData.MeshesByLevels;
        if (level < 1 || level > levels.Length)
            return null;
        return levels[level - 1].Array;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.onAllBuildingsReady += OnAllBuildingsReady;
        GameEvents.onTableAdded += OnTableAdded;
        _listens = true;
    }

    protected override void OnDestroyed()
    {
        if (_listens)
        {
            GameEvents.onAllBuildingsReady -= OnAllBuildingsReady;
            GameEvents.onTableAdded -= OnTableAdded;
        }

        _listens = false;
        base.OnDestroyed();
    }

    private void CompleteUpgrade(Action followUp)
    {
        var before = Level;
        base.OnUpgradeCompleted();
        AnalyticFTUE.UpgradeStaff(UpgradeType, before);
        // A cash step paid at the desk belongs to this level only: a rebuild must not find it paid.
        Prefs.DeleteKey(UIStaffElementUpgrade.PaidKey(SavingID, before));
        _level++;
        SaveData(false, false);
        RaiseUpgradeCompleted();
        if (Level == 1)
        {
            GameEvents.enableCameraFollow.Raise(Transform);
            _shouldCreateSelectUI = true;
            _needCameraFollow = true;
            SpawnStaff();
            OnNPCHired();
            RaiseModelCompleted();
        }
        else
        {
            followUp();
        }

        ActiveAnalyticObject();
    }

    private void OnAllBuildingsReady()
    {
        if (Level <= 0 || Staff is not null)
            return;
        if (IsSelectingModel)
        {
            _shouldCreateSelectUI = true;
            GameController.Instance?.MainCharacter.SelectBuildingModelAtStart(
                GetUpgradeStandPosition()
            );
        }

        SpawnStaff();
        ActiveAnalyticObject();
    }

    private void SpawnStaff()
    {
        AssetRegistry
            .Of(World)
            .Instantiate(
                AssetStaff,
                null,
                Transform.Position,
                Quaternion.Identity,
                OnStaffLoaded,
                this
            );
    }

    private void OnStaffLoaded(Entity? instance)
    {
        var staff = instance?.Get<StaffObject>();
        if (instance is null || staff is null)
            return;
        _staff = staff;
        staff.Transform.LocalEulerAngles = StaffRotation;
        staff.IdleRotation = StaffRotation;
        staff.PlayUpgradeParticles();
        if (GlobalValues.waitressCount == 0 && !Prefs.HasKey(KEY_STAFF_BUBBLE_GUIDE))
        {
            Prefs.SetInt(KEY_STAFF_BUBBLE_GUIDE, 1);
            GameEvents.enableCameraFollow.Raise(staff.Transform);
            Delay.Call(GuideSeconds, () => GameEvents.disableCameraFollow.Raise(), owner: this);
            staff.ShowBubbleGuide(GuideSeconds);
        }
        else if (_needCameraFollow)
        {
            _needCameraFollow = false;
            GameEvents.enableCameraFollow.Raise(staff.Transform);
            Delay.Call(FollowSeconds, () => GameEvents.disableCameraFollow.Raise(), owner: this);
        }

        InitStaff(staff);
        if (_shouldCreateSelectUI)
        {
            _shouldCreateSelectUI = false;
            ShowSelectUI();
        }
        else
        {
            LoadModelMesh();
        }

        OnStaffSpawnedSuccess();
    }

    private void LoadStaffModelByIndex()
    {
        if (CurrentLooks is not { } looks || looks.Length == 0)
            return;
        // A choice carried into a level with fewer looks wears that level's last one.
        var index = Math.Clamp(_modelIndex, 0, looks.Length - 1);
        if (index < _tempMeshArray.Length && _tempMeshArray[index] is { } cached)
        {
            Staff?.LoadMesh(cached);
            Staff?.PlayUpgradeParticles();
            return;
        }

        AssetLoader.Load<StaffModel>(
            looks[index].Mesh,
            model =>
            {
                if (model is null)
                    return;
                if (index < _tempMeshArray.Length)
                    _tempMeshArray[index] = model;
                Staff?.LoadMesh(model);
            },
            this
        );
    }

    private void LoadModelMesh()
    {
        var levels = StaffAssetData.MeshesByLevels;
        if (levels.Length == 0)
            return;
        var looks = levels[Math.Clamp(Level - 1, 0, levels.Length - 1)].Array;
        if (looks.Length == 0)
            return;
        LoadLook(looks[Math.Clamp(_modelIndex, 0, looks.Length - 1)]);
    }

    private void LoadLook(StaffLook look) =>
        AssetLoader.Load<StaffModel>(
            look.Mesh,
            model =>
            {
                if (model is not null)
                    Staff?.LoadMesh(model);
            },
            this
        );

    private void OnTableAdded()
    {
        if (Level > 0 || TutorialArrow is not { } arrow || !arrow.IsAlive())
            return;
        if (
            GlobalValues.tables.Count
            >= RemoteConfig.Current.TutorialConfigData.LevelShowWaitressArrow
        )
            arrow.SetActive(true);
    }
}
