using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The regular restaurant guest. Its visit: queue and pay, fetch its food from the shelf, walk to its seat, eat, maybe
/// visit a wine bar, walk home, be released. It keeps its restore record in step so that a guest on the floor when the
/// game is left comes back on the next visit; it registers itself in <see cref="GlobalValues.customers"/>.
/// </summary>
public class CustomerObject : CustomerBase
{
    /// <summary>Walking speed of the first guests of a new player.</summary>
    public const float FirstSpeed = 8f;

    /// <summary>Sideways step of the walk home when the home point is moved rather than side-stepped.</summary>
    public const float HomeShift = 1.5f;

    private const float Precision = 100f;

    private EatScript? _eatScript;
    private CharacterBaseSkin? _characterBaseSkin;
    private int _modelId;
    private CustomerObjectSavingData? _customerSavingData;
    private int _meshId;
    private uint _id;

    /// <summary>The eating step of this customer.</summary>
    public required EatScript EatScript
    {
        get =>
            _eatScript ?? throw new InvalidOperationException($"{Entity.Name} has no eating step.");
        init => _eatScript = value;
    }

    /// <summary>The part of the model that wears the look.</summary>
    public CharacterBaseSkin? CharacterBaseSkin
    {
        get => _characterBaseSkin;
        init => _characterBaseSkin = value;
    }

    /// <summary>Index of this template in the character set's customers.</summary>
    public int ModelId
    {
        get => _modelId;
        init => _modelId = value;
    }

    /// <summary>Sequence number given by the spawner; 0 for restored guests.</summary>
    public uint Id => _id;

    /// <summary>Index of the look worn.</summary>
    public int MeshId => _meshId;

    /// <summary>This guest's restore record, shared with the restore container; none before it starts.</summary>
    public CustomerObjectSavingData? SavingData => _customerSavingData;

    /// <inheritdoc/>
    public override float TipValue => RemoteConfig.Current.CustomerConfig.Tip;

    /// <inheritdoc/>
    public override ActionType CurrentAction => ListAction;

    /// <inheritdoc/>
    public override float GetPayment() => EatScript.GetPayment();

    private int LookCount => CharacterBaseSkin?.LookCount ?? 0;

    /// <summary>Advances the visit and writes the new step into the record.</summary>
    public override void NextAction()
    {
        base.NextAction();
        if (_customerSavingData is not null)
            _customerSavingData.CurrentAction = CurrentAction;
    }

    /// <summary>Walks to a point on the floor.</summary>
    public override void MoveTo(Vector3 destination, Action? onComplete) =>
        base.MoveTo(new Vector3(destination.X, 0f, destination.Z), onComplete);

    /// <inheritdoc/>
    public override void SetRestroomType(BuildingType type)
    {
        if (_customerSavingData is not null)
            _customerSavingData.RestroomType = type;
    }

    /// <inheritdoc/>
    public override void SetFoodShelf(FoodShelfScript shelf) => EatScript.FoodShelf = shelf;

    /// <summary>True while the guest sits at its table (read by the tutorials).</summary>
    public bool IsAtTable() => _customerSavingData?.CurrentAction == ActionType.Eat;

    /// <summary>Starts a newly spawned guest: a random look, its speed, a new record, then the paying step.</summary>
    public void InitLoop2(uint id)
    {
        _id = id;
        if (LookCount > 0)
        {
            _meshId = GameRandom.Range(0, LookCount);
            CharacterBaseSkin?.OnLoad(_meshId);
        }

        if (GlobalValues.IsFirstSpeed)
            MovementScript.Speed = FirstSpeed;
        else
            ResetSpeed();
        _customerSavingData = new CustomerObjectSavingData
        {
            CurrentAction = CurrentAction,
            ModelId = ModelId,
            MeshId = _meshId,
        };
        RestoreContainer.Instance?.CurrentRestoreData.CustomerSavingData.Add(_customerSavingData);
        NextAction();
    }

    /// <summary>Wears a look and records it.</summary>
    public void SetMeshId(int meshId)
    {
        if (meshId < 0 || meshId >= LookCount)
            return;
        _meshId = meshId;
        CharacterBaseSkin?.OnLoad(meshId);
        if (_customerSavingData is not null)
            _customerSavingData.MeshId = meshId;
    }

    /// <summary>Continues a saved visit; a step that cannot be continued releases the guest.</summary>
    public void LoadSaveDataLoop2(CustomerObjectSavingData saveData)
    {
        _customerSavingData = saveData;
        _actionIndex = IndexOf(saveData.CurrentAction);
        if (_actionIndex < 0)
        {
            Abandon();
            return;
        }

        if (LookCount > 0)
        {
            _meshId = saveData.MeshId;
            if ((_meshId == 0 && LookCount > 1) || _meshId < 0 || _meshId >= LookCount)
                _meshId = GameRandom.Range(0, LookCount);
            CharacterBaseSkin?.OnLoad(_meshId);
        }

        switch (saveData.CurrentAction)
        {
            case ActionType.TakeSeat:
            case ActionType.Eat:
                RestoreAtTable(saveData);
                break;
            case ActionType.GoRest:
                if (GlobalValues.restrooms.Count == 0 || RestroomScript is null)
                {
                    NextAction();
                    break;
                }

                if (saveData.RestroomType == BuildingType.Table)
                    saveData.RestroomType = BuildingType.WineBar;
                RestroomScript.LoadSavedStanding(saveData.RestroomType);
                break;
            case ActionType.Pay:
                if (ReceptionManager.Instance is { } desk)
                    desk.LoadSavedCustomer(this);
                else
                    Abandon();
                break;
            default:
                // The spawner turns a saved food step into paying; any other step would leave the guest standing.
                Abandon();
                break;
        }
    }

    /// <summary>True when a seat of this world yaw mirrors the order bubble.</summary>
    public static bool MirrorsBubble(float yawDegrees)
    {
        var yaw = MathF.Round(yawDegrees * Precision) / Precision;
        return yaw is 90f or 180f;
    }

    protected override void OnCreate()
    {
        GameEvents.onClockworkBoosterActive += OnClockwork;
        _actions.Add(new ActionData(ActionType.Pay, PreparePay));
        _actions.Add(new ActionData(ActionType.TakeFood, TakeFoodFromShelf));
        _actions.Add(new ActionData(ActionType.TakeSeat, TakeSeatLoop2));
        _actions.Add(new ActionData(ActionType.Eat, Eat));
        _actions.Add(new ActionData(ActionType.GoRest, CheckIfGoRest));
        _actions.Add(new ActionData(ActionType.GoHome, GoHome));
        _actions.Add(new ActionData(ActionType.Pool, Pool));
        if (RestroomScript is not null)
            RestroomScript.onComplete += NextAction;
        EatScript.onCompleted += NextAction;
        EatScript.onCompleted += ReleaseTable;
        EatScript.onOrderCreated += OnOrderCreated;
        EatScript.onOrderCompleted += OnOrderCompleted;
        EatScript.Tip = TipValue;
        GlobalValues.customers.Add(this);
    }

    protected override void OnDestroyed()
    {
        GameEvents.onClockworkBoosterActive -= OnClockwork;
        Engine.Tweens.Tween.Kill(Transform);
        GlobalValues.customers.Remove(this);
    }

    private void OnClockwork(BoosterData booster, float duration) => ResetSpeed();

    private void PreparePay()
    {
        TutorialEvents.callStep?.Invoke(TutorialStep.CustomerWalkToReception);
        GameEvents.onCustomerGoPaying?.Invoke(this);
    }

    private void TakeFoodFromShelf()
    {
        _targetTable = GlobalValues.availableTable.OrNone();
        Transform? seat = null;
        TableContainerScript? slot = null;
        _targetTable?.TakeSeat(out seat, out slot);
        if (_targetTable is null || seat is null)
        {
            // Served without a seat (another guest took the published one this frame): no order, and the seat step
            // sends the guest home instead of leaving its row blocked.
            Log.Warning($"{Entity.Name} was served with no free seat.");
            _targetTable = null;
            NextAction();
            return;
        }

        _targetSeat = seat;
        if (_customerSavingData is not null)
        {
            _customerSavingData.TableID = _targetTable.GetSavingID();
            _customerSavingData.TableType = _targetTable.TableType;
            _customerSavingData.SeatIndex = IndexOfSeat(_targetTable, seat);
        }

        SetOrderViewFlipX();
        EatScript.SetTable(_targetTable, slot, true);
        EatScript.ShowOrderLoop2();
        EatScript.TakeFoodFromShelf();
        if (EatScript.Orders is { Count: > 0 } orders)
            GameEvents.onCustomerCallOrder?.Invoke(orders[0].subItemType);
    }

    private void SetOrderViewFlipX()
    {
        if (_targetSeat is null)
            return;
        EatScript.SetOrderViewFlipX(MirrorsBubble(EulerMath.ToEuler(_targetSeat.Rotation).Y));
    }

    private void TakeSeatLoop2()
    {
        ResetSpeed();
        if (_targetSeat is not null)
        {
            var seat = _targetSeat.Position;
            MoveTo(seat, NextAction);
            TutorialEvents.callStep?.Invoke(TutorialStep.CustomerWalkToTable);
        }
        else
        {
            _actionIndex = IndexOf(ActionType.GoHome);
            if (_customerSavingData is not null)
                _customerSavingData.CurrentAction = ActionType.GoHome;
            GoHome();
        }

        NoSeat(false);
        GameEvents.onCustomerTakeSeat?.Invoke();
    }

    private void Eat()
    {
        if (_targetSeat is not null)
            SitOnTarget(_targetSeat);
        EatScript.StartEating();
    }

    private void ReleaseTable()
    {
        if (_targetSeat is not null && _targetTable.IsAlive())
            _targetTable.ReleaseSeat(_targetSeat, needClean: true);
        EatScript.ReleaseTable();
        _targetSeat = null;
    }

    private void CheckIfGoRest()
    {
        if (RestroomScript is null)
        {
            NextAction();
            return;
        }

        RestroomScript.HandleCheckGoRestRoom();
    }

    private void GoHome()
    {
        if (_customerSavingData is not null)
            RestoreContainer.Instance?.CurrentRestoreData.CustomerSavingData.Remove(
                _customerSavingData
            );
        GameEvents.onCustomerRemoved?.Invoke();
        var local = Transform.LocalPosition;
        var home = HomePosition;
        if (RemoteConfig.Current.CustomerFlowAction != 0)
        {
            home.X += local.X < home.X ? -HomeShift : HomeShift;
            HomePosition = home;
            base.MoveTo(home, NextAction);
            return;
        }

        var angle = GameRandom.Value < 0.5f ? -90f : 90f;
        var side = Vector3.Transform(PayDirection, EulerMath.FromYaw(angle));
        home.X = local.X + side.X;
        HomePosition = home;
        MoveTo(local + side, () => base.MoveTo(HomePosition, NextAction));
    }

    private void OnOrderCreated()
    {
        if (_customerSavingData is not null)
            _customerSavingData.Orders = EatScript.Orders;
    }

    private void OnOrderCompleted()
    {
        if (EatScript.Orders is { Count: > 0 } orders)
            GameEvents.onCustomerCompleteOrder?.Invoke(orders[0].subItemType);
    }

    private void RestoreAtTable(CustomerObjectSavingData saveData)
    {
        if (!FindSavedSeat(saveData.TableID, saveData.TableType, saveData.SeatIndex, out var slot))
        {
            Abandon();
            return;
        }

        EatScript.SetTable(_targetTable, slot, true);
        _targetTable.TakeSeat(_targetSeat);
        if (saveData.Orders is not null)
            EatScript.SetOrder(saveData.Orders);
        _actionIndex = IndexOf(ActionType.Eat);
        saveData.CurrentAction = ActionType.Eat;
        WarpPosition(_targetSeat.Position);
        EatScript.Done();
    }

    /// <summary>Releases a restored guest whose visit cannot go on, and its record with it, so it is not restored again.</summary>
    private void Abandon()
    {
        if (_customerSavingData is not null)
            RestoreContainer.Instance?.CurrentRestoreData.CustomerSavingData.Remove(
                _customerSavingData
            );
        Pool();
    }
}
