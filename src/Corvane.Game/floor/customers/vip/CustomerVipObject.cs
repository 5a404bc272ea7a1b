using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The VIP guest. It queues and is served at the desk like a regular customer but pays nothing there, orders several
/// times at its table (<see cref="EatVipScript"/>), may bring a special order, never leaves its seat dirty after one,
/// and leaves through its spawner's bookkeeping. It keeps its restore record in step and registers itself in
/// <see cref="GlobalValues.vipCustomers"/>.
/// </summary>
public class CustomerVipObject : CustomerBase
{
    private const float HomeStep = 1f;

    private EatVipScript? _eatScript;
    private VIPCustomerObjectSavingData? _vipCustomerData;
    private Action? _tutorialCallback;

    /// <summary>The VIP's eating step.</summary>
    public required EatVipScript EatScript
    {
        get =>
            _eatScript ?? throw new InvalidOperationException($"{Entity.Name} has no eating step.");
        init => _eatScript = value;
    }

    /// <summary>The talk zone; kept inactive, since a talk would skip a step of the visit.</summary>
    public Entity? ActionTrigger { get; init; }

    /// <summary>The marker over the VIP, hidden once it has a table.</summary>
    public Entity? Indicator { get; init; }

    /// <summary>The part of the model that wears the look.</summary>
    public CharacterBaseSkin? CharacterBaseSkin { get; init; }

    /// <summary>This VIP's restore record; none before it starts.</summary>
    public VIPCustomerObjectSavingData? SavingData => _vipCustomerData;

    /// <inheritdoc/>
    public override float TipValue => RemoteConfig.Current.CustomerVipConfig.Tip;

    /// <inheritdoc/>
    public override ActionType CurrentAction => ListAction;

    /// <summary>A VIP pays nothing at the reception.</summary>
    public override float GetPayment() => 0f;

    /// <summary>Advances the visit and writes the new step into the record.</summary>
    public override void NextAction()
    {
        base.NextAction();
        if (_vipCustomerData is not null)
            _vipCustomerData.CurrentAction = CurrentAction;
    }

    /// <inheritdoc/>
    public override void SetRestroomType(BuildingType type)
    {
        if (_vipCustomerData is not null)
            _vipCustomerData.RestroomType = type;
    }

    /// <inheritdoc/>
    public override void SetFoodShelf(FoodShelfScript shelf) => EatScript.FoodShelf = shelf;

    /// <summary>Tells the spawner it has left, then goes back to the asset loader.</summary>
    public override void Pool()
    {
        GameEvents.onCustomerVipExit.Raise(this);
        base.Pool();
    }

    /// <summary>Adds a tutorial listener, run when a talk completes.</summary>
    public void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    /// <summary>Starts a newly created VIP: its arrival sound, a new record, then the paying step.</summary>
    public void Init()
    {
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_vip_appear);
        _vipCustomerData = new VIPCustomerObjectSavingData { CurrentAction = CurrentAction };
        RestoreContainer.Instance?.CurrentRestoreData.VIPSavingData.Add(_vipCustomerData);
        NextAction();
    }

    /// <summary>The talk with the player has finished.</summary>
    public void OnTalkCompleted()
    {
        AnalyticGameplay.UserVip();
        ActionTrigger?.SetActive(false);
        _tutorialCallback?.Invoke();
        NextAction();
        GameEvents.onCustomerVipTalkingCompleted.Raise(this);
    }

    /// <summary>Continues a saved visit; a step that cannot go on releases the VIP and its record.</summary>
    public void LoadSaveData(VIPCustomerObjectSavingData saveData)
    {
        _vipCustomerData = saveData;
        if (
            !RestoreContainer.Instance?.CurrentRestoreData.VIPSavingData.Contains(saveData)
            ?? false
        )
            RestoreContainer.Instance?.CurrentRestoreData.VIPSavingData.Add(saveData);
        _actionIndex = IndexOf(saveData.CurrentAction);
        Indicator?.SetActive(false);
        ActionTrigger?.SetActive(false);
        if (_actionIndex < 0 && saveData.CurrentAction != ActionType.None)
        {
            Abandon();
            return;
        }

        switch (saveData.CurrentAction)
        {
            case ActionType.TakeSeat:
            case ActionType.Eat:
                if (!RestoreTable(saveData))
                    return;
                EatScript.ShowOrderLoop2();
                _actionIndex = IndexOf(ActionType.Eat);
                saveData.CurrentAction = ActionType.Eat;
                if (_targetSeat is not null)
                    WarpPosition(_targetSeat.Position);
                if (EatScript.IsSpecial)
                {
                    Eat();
                    break;
                }

                // Seated again before the order in progress counts as served.
                if (_targetSeat is not null)
                    SitOnTarget(_targetSeat);
                EatScript.Done();
                break;
            case ActionType.None:
            case ActionType.Pay:
                _actionIndex = 0;
                saveData.CurrentAction = ActionType.Pay;
                if (ReceptionManager.Instance is { } desk)
                    desk.LoadSavedCustomer(this);
                else
                    Abandon();
                break;
            case ActionType.TakeFood:
                // Hands are not saved, and a guest put back at the end of a row is no head to set off from it:
                // the VIP queues again from the start of its visit.
                saveData.Orders = null;
                saveData.CurrentAction = ActionType.Pay;
                _actionIndex = 0;
                if (ReceptionManager.Instance is { } row)
                    row.LoadSavedCustomer(this);
                else
                    Abandon();
                break;
            default:
                _actions[_actionIndex].action();
                break;
        }
    }

    /// <inheritdoc/>
    protected override CharacterStatLevel MoveStat => GlobalValues.customerVipStat;

    protected override void OnCreate()
    {
        GameEvents.onClockworkBoosterActive += OnClockwork;
        _actions.Add(new ActionData(ActionType.Pay, PreparePay));
        _actions.Add(new ActionData(ActionType.TakeFood, TakeFoodFromShelf));
        _actions.Add(new ActionData(ActionType.TakeSeat, TakeSeat));
        _actions.Add(new ActionData(ActionType.Eat, Eat));
        _actions.Add(new ActionData(ActionType.GoRest, CheckIfGoRest));
        _actions.Add(new ActionData(ActionType.GoHome, GoHome));
        _actions.Add(new ActionData(ActionType.Pool, Pool));
        if (RestroomScript is not null)
            RestroomScript.onComplete += NextAction;
        EatScript.onCompleted += NextAction;
        EatScript.onCompleted += ReleaseTable;
        EatScript.onOrderCreated += OnOrderCreated;
        EatScript.Tip = TipValue;
        GlobalValues.vipCustomers.Add(this);
    }

    protected override void OnFirstFrame()
    {
        ResetSpeed();
        var looks = CharacterBaseSkin?.LookCount ?? 0;
        if (looks > 0)
            CharacterBaseSkin?.OnLoad(GameRandom.Range(0, looks));
    }

    protected override void OnDestroyed()
    {
        GameEvents.onClockworkBoosterActive -= OnClockwork;
        GlobalValues.vipCustomers.Remove(this);
        Engine.Tweens.Tween.Kill(Transform);
    }

    private void OnClockwork(BoosterData booster, float duration) => ResetSpeed();

    private void PreparePay() => GameEvents.onCustomerGoPaying.Raise(this);

    private void TakeFoodFromShelf()
    {
        _targetTable = GlobalValues.availableTable.OrNone();
        Transform? seat = null;
        TableContainerScript? slot = null;
        _targetTable?.TakeSeat(out seat, out slot);
        if (_targetTable is null || seat is null)
        {
            // No seat after all: the VIP goes home, and the desk moves its row on as for any guest who sets off.
            _targetTable = null;
            _actionIndex = IndexOf(ActionType.GoHome);
            if (_vipCustomerData is not null)
                _vipCustomerData.CurrentAction = ActionType.GoHome;
            GameEvents.onCustomerTakeSeat.Raise();
            GoHome();
            return;
        }

        _targetSeat = seat;
        if (_vipCustomerData is not null)
        {
            _vipCustomerData.TableID = _targetTable.GetSavingID();
            _vipCustomerData.TableType = _targetTable.TableType;
            _vipCustomerData.SeatIndex = IndexOfSeat(_targetTable, seat);
        }

        Indicator?.SetActive(false);
        EatScript.SetOrderViewFlipX(
            CustomerObject.MirrorsBubble(EulerMath.ToEuler(seat.Rotation).Y)
        );
        EatScript.SetTable(_targetTable, slot, true);
        EatScript.ShowOrderLoop2();
        if (EatScript.IsSpecial)
        {
            NextAction();
            return;
        }

        EatScript.TakeFoodFromShelf();
        if (EatScript.Orders is { Count: > 0 } orders)
            GameEvents.onCustomerCallOrder.Raise(orders[0].subItemType);
    }

    private void TakeSeat()
    {
        ResetSpeed();
        if (_targetSeat is not null)
        {
            MoveTo(_targetSeat.Position, NextAction);
        }
        else
        {
            _actionIndex = IndexOf(ActionType.GoHome);
            if (_vipCustomerData is not null)
                _vipCustomerData.CurrentAction = ActionType.GoHome;
            GoHome();
        }

        GameEvents.onCustomerTakeSeat.Raise();
    }

    private void Eat()
    {
        if (EatScript.TableFood is null || _targetSeat is null)
        {
            NextAction();
            return;
        }

        SitOnTarget(_targetSeat);
        EatScript.StartEating();
    }

    private void ReleaseTable()
    {
        if (_targetSeat is not null && _targetTable.IsAlive())
            _targetTable.ReleaseSeat(_targetSeat, needClean: !EatScript.IsSpecial);
        EatScript.ReleaseTable();
        _targetSeat = null;
    }

    private void CheckIfGoRest()
    {
        if (EatScript.IsSpecial || RestroomScript is null)
        {
            NextAction();
            return;
        }

        RestroomScript.HandleCheckGoRestRoom();
    }

    private void GoHome()
    {
        var container = RestoreContainer.Instance;
        if (_vipCustomerData is not null && container is not null)
        {
            container.CurrentRestoreData.VIPSavingData.Remove(_vipCustomerData);
            Prefs.SetInt(VipCountKey(), container.CurrentRestoreData.VIPSavingData.Count);
        }

        var home = HomePosition;
        home.X += Transform.LocalPosition.X < 0f ? -HomeStep : HomeStep;
        HomePosition = home;
        MoveTo(new Vector3(home.X, 0f, home.Z), NextAction);
    }

    private void OnOrderCreated()
    {
        if (_vipCustomerData is null)
            return;
        _vipCustomerData.Orders = EatScript.Orders;
        _vipCustomerData.OrderNumber = EatScript.OrderNumber;
        _vipCustomerData.IsSpecial = EatScript.IsSpecial;
        _vipCustomerData.OrderTime = Utils.GetSecondsTotal();
    }

    private bool RestoreTable(VIPCustomerObjectSavingData saveData)
    {
        if (!FindSavedSeat(saveData.TableID, saveData.TableType, saveData.SeatIndex, out var slot))
        {
            Abandon();
            return false;
        }

        _targetTable.TakeSeat(_targetSeat);
        EatScript.SetTable(_targetTable, slot, true);
        if (saveData.Orders is { Count: > 0 } orders)
            EatScript.SetOrder(
                orders,
                saveData.OrderNumber,
                saveData.OrderTime,
                saveData.IsSpecial
            );
        return true;
    }

    // A restored VIP whose visit cannot go on leaves with its record, so it is not restored again.
    private void Abandon()
    {
        if (_vipCustomerData is not null)
            RestoreContainer.Instance?.CurrentRestoreData.VIPSavingData.Remove(_vipCustomerData);
        Pool();
    }

    /// <summary>The key of the number of VIP records of the current map.</summary>
    public static string VipCountKey() =>
        string.Format(
            CultureInfo.InvariantCulture,
            KeySaveLoadDefine.VIP_CUSTOMER_COUNT,
            GamePrefs.MapId
        );
}
