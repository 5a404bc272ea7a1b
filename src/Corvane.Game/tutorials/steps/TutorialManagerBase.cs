using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// Leads a new player through the first restaurant: an ordered list of pending steps that game facts complete. Each
/// completed step runs its action (a camera move, a hint, the release of a held spot) and stores its key; when the list
/// is empty the tutorial is over for good. While it runs it decides whether guests may come, holds back the first and
/// the last building's spots, and lays out the start money.
/// </summary>
public class TutorialManagerBase : Component
{
    /// <summary>Key stored once the start cash has been paid straight into the wallet.</summary>
    public const string KeyAddCash = "AddCash";

    /// <summary>Completion key of the receptionist's arrow, stored when its remote switch is off.</summary>
    public const string KeyArrowHireCashier = "TUTORIAL_ARROW_HIRE_CASHIER";

    /// <summary>Completion key of the first region's arrow, stored when its remote switch is off.</summary>
    public const string KeyArrowRegion = "TUTORIAL_ARROW_REGION";

    private const float ReleaseDelay = 0.5f;
    private const float KitchenFocusDelay = 0.5f;
    private const float ServedDelay = 1f;
    private const float CustomerSwitchDelay = 1.8f;
    private const int FollowAtMostCustomers = 2;
    private const string ServeFoodBubbleKey = nameof(BubbleStep.ServeFood);

    private readonly List<TutorialAction> _tutorialActions = [];
    private TutorialStep _currentTutorialStep = TutorialStep.Start;
    private bool _availableTable2;
    private bool _ended;
    private EatScript? _watchedOrder;

    // What the "Clean the Table!" line points at while it shows.
    private Transform? _dirtyHintTarget;

    /// <summary>The building whose spot waits until the start cash is collected.</summary>
    public required BuildingScript _buildingFirst { get; init; }

    /// <summary>The second table, held back until it can be paid.</summary>
    public required BuildingScript _buildingLast { get; init; }

    /// <summary>The building without which no guest comes (the reception).</summary>
    public required BuildingScript _buildingCustomer { get; init; }

    /// <summary>The first kitchen.</summary>
    public required BuildingScript _tutorialKitchen { get; init; }

    /// <summary>The first table.</summary>
    public required BuildingScript _tutorialTableFirst { get; init; }

    /// <summary>Where the start-cash pile is laid out.</summary>
    public Transform? _tutorialMoney { get; init; }

    /// <summary>The start-cash pile, shown only when the start cash is to be collected.</summary>
    public MoneyArea? _moneyArea { get; init; }

    /// <summary>The swipe hand shown until the player first moves.</summary>
    public Entity? _tutorialHand { get; init; }

    /// <summary>The arrow over the start-cash pile.</summary>
    public Entity? _tutorialArrow { get; init; }

    /// <summary>The player's carrier.</summary>
    public required MCCarrierScript _mcCarrier { get; init; }

    /// <summary>The table whose seat is made dirty for the cleaning steps.</summary>
    public required TableObject _tutorialTable { get; init; }

    /// <summary>The reception desk.</summary>
    public required ReceptionManager _receptionManager { get; init; }

    /// <summary>The kitchen counter the camera shows when the first order appears.</summary>
    public Transform? _kitchenCounter { get; init; }

    /// <summary>Spots that carry a tutorial hold; an entry's index is its hold index, fixed for good.</summary>
    public IReadOnlyList<UpgradeObjectBase> _upgradeObjectBases { get; init; } = [];

    /// <summary>The pending steps, first = current.</summary>
    public IReadOnlyList<TutorialAction> TutorialActions => _tutorialActions;

    /// <summary>The step last passed to <see cref="CallStep"/>.</summary>
    public TutorialStep CurrentTutorialStep => _currentTutorialStep;

    /// <summary>The first pending step, or <see cref="TutorialStep.Start"/> when none is left.</summary>
    public TutorialStep FirstPending =>
        _tutorialActions.Count > 0 ? _tutorialActions[0].tutorialStep : TutorialStep.Start;

    private static RemoteConfig Config => RemoteConfig.Current;

    private static bool CollectCash => Config.MapConfig.CollectCash;

    protected override void OnCreate()
    {
        var switches = Config.TutorialConfigData;
        if (!switches.EnableTutHireCashier)
            Prefs.SetInt(KeyArrowHireCashier, 1);
        if (!switches.EnableTutUnlockArea0)
            Prefs.SetInt(KeyArrowRegion, 1);

        BuildList();
        // A tutorial once ended stays ended, whatever step keys a later version misses.
        var running =
            TutorialPrefs.IsTutorial && _tutorialActions.Count > 0 && GamePrefs.MapId == 0;
        TutorialPrefs.IsTutorial = running;
        GlobalValues.isTutorial = running;
        GlobalValues.isCustomerSpawn = !running;

        if (_buildingFirst.UpgradeStateScript is { } first)
            first.IsTutorial =
                running && CollectCash && !TutorialPrefs.IsStepDone(TutorialStep.CollectMoney);
        if (_buildingLast.UpgradeStateScript is { } last)
            last.IsTutorial = running;
        _tutorialArrow?.SetActive(false);

        Subscribe();
        for (var i = 0; i < _upgradeObjectBases.Count; i++)
            _upgradeObjectBases[i].CheckTutorial(i);

        if (!running)
        {
            _ended = true;
            ReleaseHolds();
            World.Destroy(Entity);
        }
    }

    protected override void OnFirstFrame()
    {
        if (_ended)
            return;
        GlobalValues.isCustomerSpawn =
            _buildingCustomer.Level > 0
            && (IsPending(TutorialStep.ServeFoodTut) || !IsPending(TutorialStep.CleanTableTut));

        if (_buildingLast.Level > 0)
        {
            _availableTable2 = true;
            _tutorialActions.Clear();
            EndIfDone();
            return;
        }

        _availableTable2 = !IsPending(TutorialStep.ServeFoodTut);
        // A building that already stands never raises its completion again.
        if (_tutorialKitchen.Level > 0)
            RemoveStep(TutorialStep.BuildKitchen);
        if (_buildingCustomer.Level > 0)
            RemoveStep(TutorialStep.BuildReception);
        if (_tutorialTableFirst.Level > 0)
            RemoveStep(TutorialStep.BuildFirstTable);
    }

    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>Completes a step wherever it is pending: its action runs, then its key is stored.</summary>
    public void CallStep(TutorialStep step)
    {
        if (_ended || !TutorialPrefs.IsTutorial || step == _currentTutorialStep)
            return;
        _currentTutorialStep = step;
        var index = _tutorialActions.FindIndex(a => a.tutorialStep == step);
        if (index < 0)
            return;
        var entry = _tutorialActions[index];
        _tutorialActions.RemoveAt(index);
        entry.tutorialAction?.Invoke();
        EndIfDone();
        Prefs.SetInt(step.ToString(), 1);
    }

    /// <summary>Drops a pending step without its action or its key.</summary>
    public void RemoveStep(TutorialStep step)
    {
        if (_ended || !TutorialPrefs.IsTutorial)
            return;
        var index = _tutorialActions.FindIndex(a => a.tutorialStep == step);
        if (index < 0)
            return;
        _tutorialActions.RemoveAt(index);
        EndIfDone();
    }

    private bool IsPending(TutorialStep step) =>
        _tutorialActions.Exists(a => a.tutorialStep == step);

    private bool IsFirst(TutorialStep step) =>
        _tutorialActions.Count > 0 && _tutorialActions[0].tutorialStep == step;

    private void BuildList()
    {
        var all = new List<TutorialAction>
        {
            new(TutorialStep.Move, HideHand),
            new(TutorialStep.BuildFirstTable, null),
            new(TutorialStep.BuildKitchen, null),
            new(TutorialStep.BuildReception, null),
            new(TutorialStep.CustomerWalkToReception, FollowFirstCustomer),
            new(TutorialStep.PrepareTheBillTut, ShowReceptionHint),
            new(TutorialStep.CustomerShowOrder, FocusKitchen),
            new(TutorialStep.TakeFood, null),
            new(TutorialStep.ServeFoodTut, OnFoodServed),
            new(TutorialStep.CustomerWalkToTable, FollowFirstCustomer),
            new(TutorialStep.ShowDirtyTable, ShowDirtyTableHint),
            new(TutorialStep.CleanTableTut, OnTableCleaned),
            new(TutorialStep.PrepareTheBill2, null),
            new(TutorialStep.BuildSecondTable, null),
        };
        if (
            CollectCash
            && !TutorialPrefs.IsStepDone(TutorialStep.BuildKitchen)
            && !TutorialPrefs.IsStepDone(TutorialStep.BuildFirstTable)
        )
            all.Insert(1, new TutorialAction(TutorialStep.CollectMoney, ReleaseFirstBuilding));

        foreach (var entry in all)
        {
            if (!TutorialPrefs.IsStepDone(entry.tutorialStep))
                _tutorialActions.Add(entry);
        }

        if (_tutorialActions.Count == 0)
            return;
        // A game closed in the middle of the first guest's visit plays that visit again from the desk.
        var resumed = _tutorialActions[0].tutorialStep switch
        {
            TutorialStep.CustomerShowOrder => new[] { TutorialStep.PrepareTheBillTut },
            TutorialStep.TakeFood =>
            [
                TutorialStep.PrepareTheBillTut,
                TutorialStep.CustomerShowOrder,
            ],
            TutorialStep.ServeFoodTut =>
            [
                TutorialStep.PrepareTheBillTut,
                TutorialStep.CustomerShowOrder,
                TutorialStep.TakeFood,
            ],
            TutorialStep.CleanTableTut => [TutorialStep.ShowDirtyTable],
            _ => [],
        };
        if (resumed.Length > 0 && _tutorialActions[0].tutorialStep != TutorialStep.CleanTableTut)
            GamePrefs.UnlockedBeefKitchen = false;
        _tutorialActions.InsertRange(
            0,
            resumed.Select(step => all.First(a => a.tutorialStep == step))
        );
    }

    private void Subscribe()
    {
        _buildingCustomer.onModelCompleted += OnReceptionBuilt;
        _tutorialKitchen.onModelCompleted += OnKitchenBuilt;
        _tutorialTableFirst.onModelCompleted += OnFirstTableBuilt;
        if (_tutorialKitchen.UpgradeStateScript is { } kitchen)
            kitchen.onStateUpdated += OnKitchenStateUpdated;
        if (_tutorialTableFirst.UpgradeStateScript is { } table)
            table.onStateUpdated += OnFirstTableStateUpdated;
        _tutorialTable.onDirty += OnTableDirty;
        _mcCarrier.onPickup += OnPickup;
        GameEvents.onCustomerCompleteOrder += OnCustomerCompleteOrder;
        GameEvents.onCashUpdated += OnCashUpdated;
        GameEvents.onReceptionReady += OnReceptionReady;
        GameEvents.onReceptionTakeCustomer += OnReceptionTakeCustomer;
        TutorialEvents.onInitialized += OnInitialized;
        TutorialEvents.onCompleteWarehouse += OnCompleteWarehouse;
        TutorialEvents.onFillPaper += OnFillPaper;
        TutorialEvents.callStep += CallStep;
        TutorialEvents.removeStep += RemoveStep;
        TutorialEvents.forceComplete += ForceComplete;
    }

    private void Unsubscribe()
    {
        _buildingCustomer.onModelCompleted -= OnReceptionBuilt;
        _tutorialKitchen.onModelCompleted -= OnKitchenBuilt;
        _tutorialTableFirst.onModelCompleted -= OnFirstTableBuilt;
        if (_tutorialKitchen.UpgradeStateScript is { } kitchen)
            kitchen.onStateUpdated -= OnKitchenStateUpdated;
        if (_tutorialTableFirst.UpgradeStateScript is { } table)
            table.onStateUpdated -= OnFirstTableStateUpdated;
        _tutorialTable.onDirty -= OnTableDirty;
        _mcCarrier.onPickup -= OnPickup;
        if (_watchedOrder is { } order)
            order.onOrderCompleted -= OnWatchedOrderCompleted;
        GameEvents.onCustomerCompleteOrder -= OnCustomerCompleteOrder;
        GameEvents.onCashUpdated -= OnCashUpdated;
        GameEvents.onReceptionReady -= OnReceptionReady;
        GameEvents.onReceptionTakeCustomer -= OnReceptionTakeCustomer;
        TutorialEvents.onInitialized -= OnInitialized;
        TutorialEvents.onCompleteWarehouse -= OnCompleteWarehouse;
        TutorialEvents.onFillPaper -= OnFillPaper;
        TutorialEvents.callStep -= CallStep;
        TutorialEvents.removeStep -= RemoveStep;
        TutorialEvents.forceComplete -= ForceComplete;
    }

    private void OnInitialized()
    {
        if (_ended)
            return;
        if (!TutorialPrefs.IsTutorial)
        {
            _tutorialHand?.SetActive(false);
            _tutorialArrow?.SetActive(false);
            return;
        }

        if (IsPending(TutorialStep.ServeFoodTut))
        {
            if (Prefs.HasKey(ServeFoodBubbleKey))
                Prefs.DeleteKey(ServeFoodBubbleKey);
        }
        else if (IsPending(TutorialStep.CleanTableTut))
        {
            _tutorialTable.MakeDirty();
        }

        _tutorialHand?.SetActive(!TutorialPrefs.IsStepDone(TutorialStep.Move));
        AnalyticFTUE.LogEvent("FTUE1_playgame_show");
        LayOutStartMoney();
        if (_ended)
            return;
        if (IsFirst(TutorialStep.ShowDirtyTable))
            ShowDirtyTableHint();
        else if (IsFirst(TutorialStep.PrepareTheBill2))
            ShowSecondReceptionHint();
    }

    private void LayOutStartMoney()
    {
        var startCash =
            GlobalValues.CurrentRestaurant()?.StartCash ?? new RestaurantConfig().StartCash;
        var cash = GlobalValues.Cash;
        if (CollectCash && cash == 0f && _moneyArea is { } pile)
        {
            _tutorialArrow?.SetActive(true);
            if (_tutorialMoney is { } place)
                pile.Transform.Position = place.Position;
            pile.Entity.SetActive(true);
            GameEvents.BubbleTextShow.Raise(BubbleStep.PickUpMoney, pile.Transform);
            pile.MoneyPerAdd = Config.FirstMoneyConfig.MoneyPerAdd;
            pile.MaxMoneyCount = Config.FirstMoneyConfig.MaxMoneyCount;
            pile.AddMoneyToStack(pile.Transform.Position, startCash, false, false);
            return;
        }

        if (!CollectCash && !Prefs.HasKey(KeyAddCash) && cash == 0f)
        {
            GlobalValues.AddCash(startCash, true);
            AnalyticGameplay.ResourceIncome("gameplay", "start_cash", "cash", (int)startCash);
            Prefs.SetInt(KeyAddCash, 1);
        }

        var index = _tutorialActions.FindIndex(a => a.tutorialStep == TutorialStep.CollectMoney);
        if (index >= 0)
            _tutorialActions.RemoveAt(index);
        _moneyArea?.Entity.SetActive(false);
        ReleaseFirstBuilding();
        EndIfDone();
    }

    private void HideHand()
    {
        if (_tutorialHand is { } hand && hand.ActiveSelf)
            hand.SetActive(false);
    }

    private void ReleaseFirstBuilding()
    {
        if (_buildingFirst.UpgradeStateScript is { } state)
        {
            state.IsTutorial = false;
            // The state may outlive the step machine: the refresh is not tied to it.
            Delay.Call(ReleaseDelay, state.UpdateUI, owner: state);
        }

        _tutorialArrow?.SetActive(false);
        GameEvents.BubbleTextHide.Raise(BubbleStep.PickUpMoney);
    }

    private void FollowFirstCustomer()
    {
        if (
            GlobalValues.customers.Count > FollowAtMostCustomers
            || GlobalValues.customers.Count == 0
        )
            return;
        GameEvents.enableCameraFollow.Raise(GlobalValues.customers[0].Transform);
    }

    private void ShowReceptionHint()
    {
        GameEvents.disableCameraFollow.Raise();
        if (_receptionManager.TutorialArrow is { } arrow)
            arrow.SetActive(true);
        if (_receptionManager.TransformTrigger is not { } trigger)
            return;
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(trigger, Vector3.Zero, BubbleTutorialText.PrepareTheBill, false)
        );
        GameEvents.callCameraFocus.Raise(trigger.Position, Nothing);
    }

    private void ShowSecondReceptionHint()
    {
        if (_receptionManager.TransformTrigger is not { } trigger)
            return;
        GameEvents.callCameraFocus.Raise(trigger.Position, Nothing);
        GameEvents.callLineArrowFocusPosition.Raise(
            new LineArrowPosition(trigger.Position, BubbleTutorialText.PrepareTheBill, false)
        );
    }

    private void FocusKitchen()
    {
        if (!IsPending(TutorialStep.TakeFood))
        {
            GlobalValues.playerMovable = true;
            GameEvents.disableCameraFollow.Raise();
            return;
        }

        if (GlobalValues.customers.Count > 0 && _watchedOrder is null)
        {
            _watchedOrder = GlobalValues.customers[0].EatScript;
            _watchedOrder.onOrderCompleted += OnWatchedOrderCompleted;
        }

        StartRoutine(KitchenFocusAfterDelay());
    }

    private IEnumerator KitchenFocusAfterDelay()
    {
        yield return Wait.Seconds(KitchenFocusDelay);
        GlobalValues.playerMovable = true;
        TutorialEvents.onShowKitchenArrow.Raise();
        GameEvents.disableCameraFollow.Raise();
        var counter = _kitchenCounter ?? _tutorialKitchen.Transform;
        GameEvents.callCameraFocus.Raise(counter.Position, UnlockKitchen);
    }

    private static void UnlockKitchen() => GameEvents.manualUnlockKitchenBeef.Raise();

    private static void Nothing() { }

    private void OnWatchedOrderCompleted()
    {
        if (_watchedOrder is { } order)
            order.onOrderCompleted -= OnWatchedOrderCompleted;
        _watchedOrder = null;
        RemoveStep(TutorialStep.TakeFood);
        Prefs.SetInt(nameof(TutorialStep.TakeFood), 1);
    }

    private void OnPickup(int carryCount, SubItemType type)
    {
        if (!IsFirst(TutorialStep.TakeFood))
            return;
        var full = _mcCarrier.HasMaxItemCount;
        GlobalValues.playerMovable = full;
        if (!full)
            return;
        CallStep(TutorialStep.TakeFood);
        GameEvents.BubbleTextShow.Raise(
            BubbleStep.ServeFood,
            _receptionManager.FoodShelf.TableContainer.Transform
        );
    }

    private void OnFoodServed()
    {
        _availableTable2 = true;
        // The camera may still follow the first guest; the player must never stay frozen behind it.
        GameEvents.disableCameraFollow.Raise();
        GlobalValues.playerMovable = true;
    }

    private void ShowDirtyTableHint()
    {
        // A restored diner's seat cleaned early finishes the cleaning step first: its hint would then never go.
        if (!IsPending(TutorialStep.CleanTableTut))
            return;
        GameEvents.callCameraFocus.Raise(_tutorialTable.Transform.Position, Nothing);
        // The line leads to where the player must stand to clean, the dirty seat's zone, not to the table's middle.
        _dirtyHintTarget = DirtySeatZone() ?? _tutorialTable.Transform;
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(
                _dirtyHintTarget,
                Vector3.Zero,
                BubbleTutorialText.CleanTable,
                false
            )
        );
    }

    // The cleaning zone of the tutorial table's dirty seat. The table tells of the dirt just before it opens the
    // zone, so a seat still taken marks it then.
    private Transform? DirtySeatZone()
    {
        var zones = _tutorialTable.CleaningTriggers;
        var seats = _tutorialTable.Seats;
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].IsAlive() && zones[i].ActiveSelf)
                return zones[i].Transform;
        }

        for (var i = 0; i < zones.Count && i < seats.Count; i++)
        {
            if (zones[i].IsAlive() && seats[i].Entity.IsAlive() && !seats[i].Entity.ActiveSelf)
                return zones[i].Transform;
        }

        return null;
    }

    private void OnTableCleaned()
    {
        GameEvents.removeLineArrowFocus.Raise(_dirtyHintTarget ?? _tutorialTable.Transform);
        _dirtyHintTarget = null;
        if (GlobalValues.tables.Count > 0 && GlobalValues.tables[0] != _tutorialTable)
            GameEvents.removeLineArrowFocus.Raise(GlobalValues.tables[0].Transform);
        ShowSecondReceptionHint();
        // Spawning was paused for a resumed cleaning step; guests come again now.
        GlobalValues.isCustomerSpawn = _buildingCustomer.Level > 0;
    }

    private void OnFirstTableBuilt(UpgradableScript building) =>
        CallStep(TutorialStep.BuildFirstTable);

    private void OnKitchenBuilt(UpgradableScript building)
    {
        if (building.Level > 0)
            CallStep(TutorialStep.BuildKitchen);
    }

    private void OnReceptionBuilt(UpgradableScript building)
    {
        CallStep(TutorialStep.BuildReception);
        Delay.Call(CustomerSwitchDelay, () => GlobalValues.isCustomerSpawn = building.Level > 0);
    }

    private void OnFirstTableStateUpdated(bool active, int level)
    {
        if (active)
            AnalyticFTUE.UnlockTable1Show();
    }

    private void OnKitchenStateUpdated(bool active, int level)
    {
        if (active)
            AnalyticFTUE.UnlockKitchenShow();
    }

    private void OnTableDirty()
    {
        if (IsFirst(TutorialStep.ShowDirtyTable))
            CallStep(TutorialStep.ShowDirtyTable);
    }

    private void OnCustomerCompleteOrder(SubItemType product) => StartRoutine(ServedAfterDelay());

    private IEnumerator ServedAfterDelay()
    {
        yield return Wait.Seconds(ServedDelay);
        CallStep(TutorialStep.ServeFoodTut);
    }

    private void OnReceptionReady()
    {
        if (IsFirst(TutorialStep.PrepareTheBillTut))
            CallStep(TutorialStep.PrepareTheBillTut);
        else if (IsFirst(TutorialStep.PrepareTheBill2))
            CallStep(TutorialStep.PrepareTheBill2);
    }

    private void OnReceptionTakeCustomer()
    {
        if (_receptionManager.TransformTrigger is { } trigger)
        {
            GameEvents.removeLineArrowFocus.Raise(trigger);
            // The second welcome points at the desk's place, and a place hint only goes when reached: a player who
            // serves from the zone's far end would be told to welcome for good, and that hint would hide later ones.
            GameEvents.removeLineArrowFocusPosition.Raise(trigger.Position);
        }

        // The second guest may have reached the desk while the seat was still being cleaned: his arrival was
        // announced before this step led, so welcoming him is what completes it.
        if (IsFirst(TutorialStep.PrepareTheBill2))
            CallStep(TutorialStep.PrepareTheBill2);
    }

    private void OnCashUpdated(float from, float to, bool animating)
    {
        if (!IsFirst(TutorialStep.BuildSecondTable) || !_availableTable2)
            return;
        if (
            _buildingLast.UpgradeStateScript is not { } state
            || GlobalValues.Cash < state.CashRequire
        )
            return;
        _availableTable2 = false;
        state.IsTutorial = false;
        state.UpdateUI();
        RemoveStep(TutorialStep.BuildSecondTable);
        Prefs.SetInt(nameof(TutorialStep.BuildSecondTable), 1);
    }

    private void OnCompleteWarehouse(WarehouseObject warehouse)
    {
        if (TutorialPrefs.FinishedRestroomTutorial)
            return;
        TutorialPrefs.IsRestroomTutorial = true;
        GameEvents.callCameraFocus.Raise(warehouse.Transform.Position, Nothing);
    }

    private void OnFillPaper()
    {
        if (TutorialPrefs.FinishedRestroomTutorial)
            return;
        TutorialPrefs.IsRestroomTutorial = false;
        TutorialPrefs.FinishedRestroomTutorial = true;
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData
            {
                Trigger = TriggerType.AfterTutorial,
                Value = 2,
                MapId = 0,
            }
        );
    }

    private void ForceComplete()
    {
        if (_ended)
            return;
        _tutorialActions.Clear();
        EndIfDone();
    }

    private void EndIfDone()
    {
        if (_ended || _tutorialActions.Count > 0)
            return;
        _ended = true;
        GlobalValues.isTutorial = false;
        TutorialPrefs.IsTutorial = false;
        ReleaseHolds();
        GlobalValues.isCustomerSpawn = _buildingCustomer.Level > 0;
        TutorialEvents.onCompletedChain1.Raise();
        World.Destroy(Entity);
    }

    // However the tutorial ends, no spot stays held back behind it.
    private void ReleaseHolds()
    {
        foreach (var building in new[] { _buildingFirst, _buildingLast })
        {
            if (building.UpgradeStateScript is not { IsTutorial: true } state)
                continue;
            state.IsTutorial = false;
            state.UpdateUI();
        }
    }
}
