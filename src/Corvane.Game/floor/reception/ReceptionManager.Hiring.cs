using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// The desk as the receptionists' staff post: each hire paid at its floor spot opens the next row with a receptionist
/// of its own (or, with the one-row flow, improves the one there), with a choice of looks.
/// </summary>
public sealed partial class ReceptionManager
{
    /// <summary>The desk's saving id.</summary>
    public const string DeskSavingId = "receiptionmanager_0";

    private StaffModel?[] _tempMeshArray = [];

    /// <inheritdoc/>
    public override string SavingID => DeskSavingId;

    /// <summary>The number of hires (the stored level is one more).</summary>
    public override int Level
    {
        get => _level - 1;
        protected set => _level = value + 1;
    }

    /// <inheritdoc/>
    public override StaffStatsConfig StatsData => RemoteConfig.Current.CashierStatsConfig;

    /// <summary>The name the selector and the desk show.</summary>
    public string Name => "receptionist";

    /// <inheritdoc/>
    public int ModelStaff => _modelIndex;

    /// <inheritdoc/>
    public int LevelStaff => _level - 2;

    /// <summary>Gems of the premium look of the current hire, 0 without a price.</summary>
    public int SpecialCost =>
        SpecialCosts.Count == 0
            ? 0
            : SpecialCosts[Math.Clamp(_level - 2, 0, SpecialCosts.Count - 1)];

    /// <inheritdoc/>
    public float CachedCashRemain => UpgradeStateScript?.CachedCashRemain ?? 0f;

    /// <summary>Title of the next hire.</summary>
    public override string Title => StatRow(_level - 1)?.Title ?? base.Title;

    /// <summary>Description of the next hire.</summary>
    public override string Description => StatRow(_level - 1)?.Description ?? base.Description;

    private StaffLook[] Options
    {
        get
        {
            var levels = GlobalValues.characterSet.ReceiptionistAssetData.MeshesByLevels;
            var index = _level - 2;
            if (levels.Length == 0 || index < 0)
                return [];
            return levels[Math.Min(index, levels.Length - 1)].Array;
        }
    }

    /// <summary>A new record starts with the desk standing and no receptionist.</summary>
    public override void CreateSaveData(bool isSelecting, bool hasPayAds)
    {
        base.CreateSaveData(isSelecting, hasPayAds);
        _level = 1;
        if (_savedData is not null)
            _savedData.Level = 1;
    }

    /// <summary>A hire was paid.</summary>
    public override void OnUpgradeCompleted()
    {
        base.OnUpgradeCompleted();
        _level++;
        AddReceptionists(false);
        SaveData(false, false);
        AnalyticFTUE.UpgradeReception();
        TutorialPrefs.IsHireCashier = true;
        RaiseUpgradeCompleted();
        GameEvents.onCashierHired.Raise();
    }

    /// <summary>Adds the receptionist of a hire: the first opens row 0, later ones the next closed row.</summary>
    public void AddReceptionists(bool loadMesh)
    {
        if (!_hasReceptionist)
        {
            _hasReceptionist = true;
            GameEvents.onWaitingCustomerThresholdReached.Raise(false);
            SpawnReceiptionist(0, loadMesh);
            return;
        }

        if (RemoteConfig.Current.CustomerFlowAction != 0)
        {
            if (loadMesh)
                LoadStaffModelData();
            else
                ShowSelectUI();
            return;
        }

        var total = _customerPerRow;
        for (var row = 1; row < PointTransforms.Count; row++)
        {
            total += _customerPerRow;
            var point = PointTransforms[row].Entity;
            if (point.ActiveSelf)
                continue;
            point.SetActive(true);
            SpawnReceiptionist(row, loadMesh);
            break;
        }

        GlobalValues.receptionSlotCount = total;
        GameEvents.onReceiptionSlotUpdated.Raise(total);
    }

    /// <summary>Creates the receptionist of a row under the desk; the model is the saved one, or the player's choice.</summary>
    public void SpawnReceiptionist(int row, bool isLoaded)
    {
        var key = GlobalValues.characterSet.Receiptionist;
        if (key.Length == 0)
            return;
        AssetLoader.Instantiate(
            key,
            Entity,
            instance =>
            {
                var receptionist = instance?.Get<ReceiptionistObject>();
                if (instance is null || receptionist is null)
                    return;
                SetReceptionist(row, receptionist);
                receptionist.Transform.LocalPosition =
                    row < ReceiptionistPositions.Count ? ReceiptionistPositions[row] : Vector3.Zero;
                receptionist.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                receptionist.LoadDataStats(StatsData, _level);
                if (
                    GlobalValues.hasTableSeat
                    && row < _customers.Count
                    && _customers[row].Count > 0
                    && _readyRows[row]
                )
                    receptionist.Receipt();
                ShowUpgradePopup(isLoaded);
            },
            this
        );
    }

    /// <summary>Shows the saved model, or opens the choice of a fresh hire.</summary>
    public void ShowUpgradePopup(bool isLoaded)
    {
        if (isLoaded)
            LoadStaffModelData();
        else
            ShowSelectUI();
    }

    /// <summary>Opens the look choice of the current hire, or settles it at once when there is nothing to choose.</summary>
    public void ShowSelectUI()
    {
        var options = Options;
        _tempMeshArray = new StaffModel?[options.Length];
        // A choice carried over from a hire with more looks starts at the first look.
        if (_modelIndex >= options.Length)
            _modelIndex = 0;
        if (IsModelAds && options.Length > 0)
            _modelIndex = options.Length - 1;
        if (options.Length < 2 || IsModelAds)
        {
            LoadStaffModelByIndex();
            OnUpgradeSelectCompleted();
            return;
        }

        UIButtonEvent.ManageUpgradeClose.Raise();
        GameEvents.enableCameraFollow.Raise(Transform);
        GameEvents.createUpgradeSelectorCharacter.Raise(
            this,
            StatsData,
            GlobalValues.characterSet.ReceiptionistAssetData
        );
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
        var count = Options.Length;
        SaveData(false, count > 0 && _modelIndex + 1 == count);
        _tempMeshArray = [];
        if (RemoteConfig.Current.CustomerFlowAction == 1 && ReceptionistAt(0) is { } first)
            first.OnUpgradeComplete(StatsData, _modelIndex);
        GameEvents.disableCameraFollow.Raise();
    }

    /// <summary>Shows the chosen look on every receptionist, loading it once.</summary>
    public void LoadStaffModelByIndex()
    {
        var options = Options;
        if (options.Length == 0)
            return;
        var index = Math.Clamp(_modelIndex, 0, options.Length - 1);
        if (index < _tempMeshArray.Length && _tempMeshArray[index] is { } cached)
        {
            ShowOnAll(cached);
            return;
        }

        AssetLoader.Load<StaffModel>(
            options[index].Mesh,
            model =>
            {
                if (model is null)
                    return;
                if (index < _tempMeshArray.Length)
                    _tempMeshArray[index] = model;
                ShowOnAll(model);
            },
            this
        );
    }

    /// <summary>Shows the saved look on every receptionist.</summary>
    public void LoadStaffModelData()
    {
        var options = Options;
        if (options.Length == 0)
            return;
        AssetLoader.Load<StaffModel>(
            options[Math.Clamp(_modelIndex, 0, options.Length - 1)].Mesh,
            model =>
            {
                if (model is not null)
                    ShowOnAll(model);
            },
            this
        );
    }

    /// <inheritdoc/>
    public override void GetUpgradeOffer(UpgradeOfferType type, int modelIndex)
    {
        base.GetUpgradeOffer(type, modelIndex);
        if (_level > 1 && type == OfferType)
            UpgradeAdsComplete();
    }

    /// <summary>The rewarded offer gives the last look.</summary>
    public void UpgradeAdsComplete()
    {
        var options = Options;
        if (options.Length == 0)
            return;
        _modelIndex = options.Length - 1;
        AssetLoader.Load<StaffModel>(
            options[_modelIndex].Mesh,
            model =>
            {
                if (model is not null)
                    ShowOnAll(model);
            },
            this
        );
        SaveData(false, true);
    }

    /// <summary>The ring duration of every receptionist for a model option (option 1 uses the paid stats).</summary>
    public void UpdateActionTime(int modelIndex)
    {
        var row = StatRow(_level);
        if (row is null)
            return;
        foreach (var receptionist in _receiptionists)
        {
            if (receptionist.IsAlive())
                receptionist.ActionTimer.Duration = row.StatBonus(modelIndex == 1).ActionTime;
        }
    }

    // The hires beyond the stats table use its last row.
    private StaffStatLevel? StatRow(int index)
    {
        var rows = StatsData.Stats;
        return rows.Length == 0 ? null : rows[Math.Clamp(index, 0, rows.Length - 1)];
    }

    private void RestoreReceptionists()
    {
        if (_level > 1 && _modelIndex >= Options.Length)
            _modelIndex = 0;
        for (var i = 0; i < _level - 1; i++)
            AddReceptionists(true);
        TutorialPrefs.IsHireCashier = _level - 1 > 0;
        // A look choice interrupted by leaving the game opens again.
        if (_level > 1 && IsSelectingModel)
            ShowSelectUI();
    }

    private void ShowOnAll(StaffModel model)
    {
        for (
            var row = 0;
            row < _receiptionists.Length && ReceptionistAt(row) is { } receptionist;
            row++
        )
            receptionist.LoadMesh(model.Look);
    }
}
