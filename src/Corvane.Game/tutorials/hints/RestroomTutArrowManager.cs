using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Guides the first restroom on the first played restaurant: it points at the restroom's spot once the player can pay
/// for it, then, when a warehouse stands, at the paper to pick up and the stand to fill, until a stand is refilled or a
/// worker takes the round over.
/// </summary>
public sealed class RestroomTutArrowManager : Component
{
    /// <summary>Stored once the restroom's spot has received a payment.</summary>
    public const string KeyUnlock = "KEY_TUT_UNLOCK_RESTROOM";

    /// <summary>Stored once the paper round is done.</summary>
    public const string KeyWarehouse = "KEY_TUT_WAREHOUSE";

    private readonly SupplyHints _hints = new(
        BubbleTutorialText.PickUpPaper,
        BubbleTutorialText.FillThePaper
    );
    private bool _pointingToUnlock;
    private bool _waiting;
    private bool _listening;
    private float _neededCash = float.MaxValue;

    /// <summary>The restroom's requirement state.</summary>
    public required UpgradeStateScript _upgradeScript { get; init; }

    /// <summary>Which phase shows: 0 nothing yet, 1 both paper hints queued, 2 carrying paper.</summary>
    public int State => _hints.State;

    /// <summary>The spot hint shows.</summary>
    public bool PointingToUnlock => _pointingToUnlock;

    protected override void OnCreate()
    {
        if (
            Prefs.HasKey(KeyWarehouse)
            || !GamePrefs.IsFirstPlayMap
            || !RemoteConfig.Current.TutorialConfigData.EnableTutRestroom
        )
        {
            World.Destroy(this);
            return;
        }

        _upgradeScript.onStateUpdated += OnStateUpdated;
        TutorialEvents.onCompleteWarehouse += OnCompleteWarehouse;
        TutorialEvents.onFillPaper += Finish;
        GameEvents.onMCCarryPaperUpdated += OnCarryUpdated;
        GameEvents.onWorkerCountUpdated += Finish;
        GameEvents.onCashUpdated += OnCashUpdated;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        _upgradeScript.onStateUpdated -= OnStateUpdated;
        TutorialEvents.onCompleteWarehouse -= OnCompleteWarehouse;
        TutorialEvents.onFillPaper -= Finish;
        GameEvents.onMCCarryPaperUpdated -= OnCarryUpdated;
        GameEvents.onWorkerCountUpdated -= Finish;
        GameEvents.onCashUpdated -= OnCashUpdated;
    }

    protected override void OnUpdate()
    {
        // A restroom bought without cash (by an ad) sends no cash change: the hint goes once it stands. A payment's cash
        // change comes before the spot counts it, so the first payment is seen here, a frame later.
        if (
            _pointingToUnlock
            && Spot is { } built
            && (_upgradeScript.Level >= 1 || built.HasFillCash)
        )
        {
            _pointingToUnlock = false;
            _neededCash = float.MaxValue;
            Prefs.SetInt(KeyUnlock, 1);
            GameEvents.removeLineArrowFocus.Raise(built.Transform);
        }

        if (!_waiting || !SupplyHints.Ready || SupplyHints.HandsFull)
            return;
        _waiting = false;
        _hints.Show();
    }

    private UpgradeObject? Spot => _upgradeScript.UpgradeObject;

    private void OnStateUpdated(bool active, int level)
    {
        if (level != 0 || !active || Prefs.HasKey(KeyUnlock) || Spot is not { } spot)
            return;
        _neededCash = spot.CashRequired;
        if (GlobalValues.Cash >= _neededCash)
            Point(spot);
    }

    private void OnCashUpdated(float from, float to, bool animating)
    {
        if (Spot is not { } spot)
            return;
        if (!_pointingToUnlock)
        {
            if (to >= _neededCash && spot.CashRemain == spot.CashRequired)
                Point(spot);
            return;
        }

        if (spot.HasFillCash)
        {
            _pointingToUnlock = false;
            _neededCash = float.MaxValue;
            Prefs.SetInt(KeyUnlock, 1);
            GameEvents.removeLineArrowFocus.Raise(spot.Transform);
        }
        else if (to < _neededCash && !GlobalValues.isMCWorking)
        {
            _pointingToUnlock = false;
            GameEvents.removeLineArrowFocus.Raise(spot.Transform);
        }
    }

    private void Point(UpgradeObject spot)
    {
        if (_pointingToUnlock)
            return;
        _pointingToUnlock = true;
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(spot.Transform, default, BubbleTutorialText.BuildTheRestroom, false)
        );
    }

    private void OnCompleteWarehouse(WarehouseObject warehouse)
    {
        if (Prefs.HasKey(KeyWarehouse))
            return;
        if (GlobalValues.restrooms.Count > 0 && !SupplyHints.HandsFull)
        {
            _hints.Show();
        }
        else
        {
            _waiting = true;
        }
    }

    private void OnCarryUpdated(int count)
    {
        if (GlobalValues.warehouses.Count == 0 || Prefs.HasKey(KeyWarehouse))
            return;
        _hints.Follow(count);
    }

    private void Finish()
    {
        _hints.DropAll();
        Prefs.SetInt(KeyWarehouse, 1);
        World.Destroy(this);
    }
}
