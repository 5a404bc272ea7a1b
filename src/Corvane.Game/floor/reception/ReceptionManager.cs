using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The reception desk: customers queue in rows in front of it, the head of a row is served by the row's receptionist
/// or by the player standing at the desk, and a served customer takes its food from the shelf. When it sets off for
/// its seat its meal's price flies onto the desk's pile and its row moves up. The queue waits while no seat is free.
/// </summary>
public sealed partial class ReceptionManager
    : UpgradableAssetData,
        IUpgradable,
        ITutorialArrowTarget
{
    /// <summary>Id of the desk's cash pile.</summary>
    public const string MoneyAreaId = "reception";

    /// <summary>Sideways step of a served head's way home.</summary>
    public const float HomeOffsetX = 1.5f;

    /// <summary>Seconds a customer takes to turn to the desk.</summary>
    public const float TurnSeconds = 0.2f;

    private static ReceptionManager? s_instance;

    private readonly List<List<CustomerBase>> _customers = [];
    private Vector3[][] _points = [];
    private ReceiptionistObject?[] _receiptionists = [];
    private bool[] _readyRows = [];
    private bool[] _servedRows = [];
    private Action? _tutorialCallback;
    private int _customerPerRow;
    private bool _playerInside;
    private bool _canReceiptByMC;
    private bool _hasReceptionist;
    private int _overridedActionIndex;
    private int _customersCountToShowIndicator;

    /// <summary>The desk of the current scene, or none.</summary>
    public static ReceptionManager? Instance => s_instance.OrNone();

    /// <summary>The shelf each served customer takes its food from.</summary>
    public required FoodShelfScript FoodShelf { get; init; }

    /// <summary>The desk's cash pile.</summary>
    public required MoneyArea MoneyArea { get; init; }

    /// <summary>The first row's front slot of each row, in row order; a row is open while its point is active.</summary>
    public required IReadOnlyList<Transform> PointTransforms { get; init; }

    /// <summary>Offset from one queue slot to the next one behind it; queued customers face the other way.</summary>
    public Vector3 Step { get; init; } = new(0, 0, -1);

    /// <summary>Local position of each row's receptionist.</summary>
    public IReadOnlyList<Vector3> ReceiptionistPositions { get; init; } = [];

    /// <summary>The cost table of hires.</summary>
    public IReadOnlyList<int> SpecialCosts { get; init; } = [];

    /// <summary>The tutorial arrow over the desk, if any.</summary>
    public Entity? TutorialArrow { get; init; }

    /// <summary>The player's desk zone, for tutorial pointers.</summary>
    public Entity? ReceiptionTrigger { get; init; }

    /// <summary>The desk zone's transform, or none.</summary>
    public Transform? TransformTrigger => ReceiptionTrigger?.Transform;

    /// <summary>True while the first row has room for another customer; spawners add customers only then.</summary>
    public bool CanAddCustommer =>
        _customers.Count > 0 && _customers[0].Count < RemoteConfig.Current.ReceptionQueueSize;

    /// <summary>A head is ready for the player to serve and a seat is free.</summary>
    public bool CanReceiptByMC => _canReceiptByMC && GlobalValues.hasTableSeat;

    /// <summary>At least one receptionist is hired.</summary>
    public bool HasReceptionist => _hasReceptionist;

    /// <summary>The row of the receptionist whose work the player took over.</summary>
    public int OverridedActionIndex => _overridedActionIndex;

    /// <summary>Slots per row.</summary>
    public int CustomerPerRow => _customerPerRow;

    /// <summary>Queue length of row 0 at which the waiting indicator is raised.</summary>
    public int CustomersCountToShowIndicator => _customersCountToShowIndicator;

    /// <summary>The customers of a row, head first.</summary>
    public IReadOnlyList<CustomerBase> Row(int row) => _customers[row];

    /// <summary>Number of rows.</summary>
    public int RowCount => _customers.Count;

    /// <summary>True while the row's head has arrived and is not yet settled.</summary>
    public bool IsRowReady(int row) => _readyRows[row];

    /// <summary>World position of slot <paramref name="slot"/> of a row.</summary>
    public Vector3 SlotPosition(int row, int slot) =>
        _points[row][Math.Min(slot, _points[row].Length - 1)];

    /// <summary>The receptionist of a row, or none.</summary>
    public ReceiptionistObject? ReceptionistAt(int row) =>
        row >= 0 && row < _receiptionists.Length ? _receiptionists[row].OrNone() : null;

    /// <summary>
    /// Seats a hired receptionist at a row: its completed receipt serves that row's head.
    /// </summary>
    public void SetReceptionist(int row, ReceiptionistObject receptionist)
    {
        if (row < 0 || row >= _receiptionists.Length)
            return;
        _receiptionists[row] = receptionist;
        receptionist.onCompleted = () => ReceiptByIndex(row);
        _hasReceptionist = true;
    }

    /// <summary>A customer entered its paying step: it joins the open row with the fewest customers.</summary>
    public void OnCustomerPreparePaying(CustomerBase customer)
    {
        var row = ChooseRow();
        AddToRow(row, customer, () => OnArrived(row, customer));
    }

    /// <summary>
    /// Inserts a customer into a row by distance (ahead of those it is nearer the desk than), moves the ones behind
    /// one slot back and walks the newcomer to its slot.
    /// </summary>
    public void AddToRow(int row, CustomerBase customer, Action? onCompleted)
    {
        var line = _customers[row];
        var slots = _points[row];
        var index = line.Count;
        while (index > 0)
        {
            var i = index - 1;
            var slot = slots[Math.Min(i, slots.Length - 1)];
            var newcomer = Vector3.DistanceSquared(customer.Transform.Position, slot);
            var current = Vector3.DistanceSquared(line[i].Transform.Position, slot);
            if (newcomer >= current)
                break;
            index = i;
        }

        for (var j = index; j < line.Count; j++)
            line[j].ChangeMoveTarget(slots[Math.Min(j + 1, slots.Length - 1)]);
        line.Insert(index, customer);
        customer.MoveTo(slots[Math.Min(index, slots.Length - 1)], onCompleted);
        customer.PayDirection = -Step;
    }

    /// <summary>Puts a customer restored in its paying or food step straight into a row.</summary>
    public void LoadSavedCustomer(CustomerBase customer)
    {
        var row = ChooseRow();
        var line = _customers[row];
        customer.PayDirection = -Step;
        customer.SetFoodShelf(FoodShelf);
        customer.WarpPosition(SlotPosition(row, line.Count));
        line.Add(customer);
        if (line.Count == 1)
            ReadyToRecept(row);
    }

    /// <summary>The head of a row has arrived: the player may serve, and the row's receptionist starts when a seat is free.</summary>
    public void ReadyToRecept(int row)
    {
        _readyRows[row] = true;
        ReadyReceiptByMC();
        if (GlobalValues.hasTableSeat)
            ReceptionistAt(row)?.Receipt();
    }

    /// <summary>A head is ready for the player.</summary>
    public void ReadyReceiptByMC()
    {
        _canReceiptByMC = true;
        GameEvents.onReceptionReady.Raise();
    }

    /// <summary>
    /// Serves the head of a row: it gets the shelf and goes on to take its food. Nothing happens without a free seat,
    /// on an empty row, or for a head not waiting to pay. A seat is free only while the published table still offers
    /// one (another row may have taken it in this frame); otherwise the head stays ready and its receptionist starts
    /// over.
    /// </summary>
    public void ReceiptByIndex(int row)
    {
        if (row < 0 || row >= _customers.Count || !GlobalValues.hasTableSeat)
            return;
        var line = _customers[row];
        if (line.Count == 0 || line[0].CurrentAction != ActionType.Pay)
            return;
        if (!PublishedSeatOffered())
        {
            ReceptionistAt(row)?.Receipt();
            return;
        }

        _canReceiptByMC = false;
        _servedRows[row] = true;
        var head = line[0];
        var home = head.HomePosition;
        home.X += GetHomePositionXForCustomer(row);
        head.HomePosition = home;
        head.SetFoodShelf(FoodShelf);
        head.RandomIdleState(false);
        head.NextAction();
        GameEvents.onReceptionTakeCustomer.Raise();
    }

    /// <summary>The player's receipt at the desk completed.</summary>
    public void ReceiptByMC()
    {
        HapticManager.Instance?.TriggerHaptic();
        ReceiptByIndex(_hasReceptionist ? _overridedActionIndex : 0);
        _tutorialCallback?.Invoke();
    }

    /// <summary>
    /// A served head set off for its seat (or home, finding none): its payment flies to the pile, its row moves up.
    /// </summary>
    public void OnCustomerTakeSeat()
    {
        var row = SettlingRow();
        if (row < 0)
            return;
        var line = _customers[row];
        var head = line[0];
        MoneyArea.AddMoneyToStack(
            head.Transform.LocalPosition + new Vector3(0, 2, 0),
            head.GetPayment(),
            true,
            false
        );
        for (var i = 1; i < line.Count; i++)
        {
            var customer = line[i];
            customer.MoveTo(SlotPosition(row, i - 1), () => OnMovedUp(row, customer));
        }

        line.RemoveAt(0);
        _readyRows[row] = false;
        _servedRows[row] = false;
        if (line.Count > 0 && !GlobalValues.hasTableSeat)
            line[0].NoSeat(true);
        GameEvents.onCustomerReceived.Raise();
    }

    /// <summary>The seat checker found a free seat or none: signs, receptionists and ready heads follow.</summary>
    public void OnAvailableSeat(bool available)
    {
        for (var row = 0; row < _customers.Count; row++)
        {
            if (!IsRowOpen(row))
                continue;
            var line = _customers[row];
            if (line.Count > 0)
                line[0].NoSeat(!available && line[0].CurrentAction == ActionType.Pay);
            var receptionist = ReceptionistAt(row);
            if (receptionist is null)
                continue;
            if (!available)
            {
                receptionist.IsStopped = true;
                continue;
            }

            receptionist.IsStopped = false;
            if (line.Count > 0 && line[0].CurrentAction == ActionType.Pay)
                ReadyToRecept(row);
        }
    }

    /// <summary>The player takes over the work of the receptionist nearest to him (ties keep the lower row).</summary>
    public void OverrideActionByMC(Vector3 position)
    {
        if (ReceptionistAt(0) is null)
            return;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (
            var row = 0;
            row < _receiptionists.Length && ReceptionistAt(row) is { } receptionist;
            row++
        )
        {
            var distance = Vector3.DistanceSquared(receptionist.Transform.Position, position);
            if (distance >= bestDistance)
                continue;
            bestDistance = distance;
            best = row;
        }

        ReceptionistAt(best)?.Stop();
        _overridedActionIndex = best;
    }

    /// <summary>The player gives the work back: stopped receptionists resume, starting on ready rows with a seat free.</summary>
    public void ReleaseActionByMC()
    {
        for (
            var row = 0;
            row < _receiptionists.Length && ReceptionistAt(row) is { } receptionist;
            row++
        )
        {
            if (!receptionist.IsStopped)
                continue;
            receptionist.IsStopped = false;
            if (GlobalValues.hasTableSeat && _readyRows[row])
                receptionist.Receipt();
        }
    }

    /// <summary>Without a receptionist and with the player away, tells whether row 0 is long enough for the indicator.</summary>
    public void HandleShowIndicator()
    {
        if (_hasReceptionist || _playerInside || _customers.Count == 0)
            return;
        GameEvents.onWaitingCustomerThresholdReached.Raise(
            _customers[0].Count >= _customersCountToShowIndicator
        );
    }

    /// <summary>The player entered or left the desk zone.</summary>
    public void PlayerInside(bool inside)
    {
        _tutorialCallback?.Invoke();
        _playerInside = inside;
    }

    /// <summary>The administrator tool changed the queue size; queued customers stay where they are.</summary>
    public void OnAddPersonReception(int value)
    {
        RemoteConfig.Current.ReceptionQueueSize = value;
        _customerPerRow = value;
        _customersCountToShowIndicator = IndicatorThreshold(value);
        BuildPoints();
    }

    /// <summary>Sideways offset of a served head's way home: left for row 0, right for row 2, else either.</summary>
    public static float GetHomePositionXForCustomer(int row) =>
        row switch
        {
            0 => -HomeOffsetX,
            2 => HomeOffsetX,
            _ => GameRandom.Range(0, 2) == 0 ? -HomeOffsetX : HomeOffsetX,
        };

    /// <summary>Adds a tutorial listener.</summary>
    public void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    protected override void OnCreate()
    {
        base.OnCreate();
        s_instance = this;
        GameEvents.onCustomerGoPaying += OnCustomerPreparePaying;
        GameEvents.onCustomerTakeSeat += OnCustomerTakeSeat;
        GameEvents.OnAvailableSeat += OnAvailableSeat;
        GameEvents.AddPersonReception += OnAddPersonReception;
        _customerPerRow = RemoteConfig.Current.ReceptionQueueSize;
        _customersCountToShowIndicator = IndicatorThreshold(_customerPerRow);
        BuildPoints();
        var rows = PointTransforms.Count;
        for (var row = 0; row < rows; row++)
            _customers.Add([]);
        _receiptionists = new ReceiptionistObject?[rows];
        _readyRows = new bool[rows];
        _servedRows = new bool[rows];
    }

    protected override void OnFirstFrame()
    {
        var openRows = 0;
        foreach (var point in PointTransforms)
        {
            if (point.Entity.ActiveSelf)
                openRows++;
        }

        GlobalValues.receptionSlotCount = _customerPerRow * openRows;
        GameEvents.onReceiptionSlotUpdated.Raise(GlobalValues.receptionSlotCount);
        if (MoneyArea.IsAlive())
        {
            MoneyArea.ID = MoneyAreaId;
            MoneyArea.Entity.SetActive(true);
        }

        RestoreReceptionists();
        base.OnFirstFrame();
    }

    protected override void OnDestroyed()
    {
        GameEvents.onCustomerGoPaying -= OnCustomerPreparePaying;
        GameEvents.onCustomerTakeSeat -= OnCustomerTakeSeat;
        GameEvents.OnAvailableSeat -= OnAvailableSeat;
        GameEvents.AddPersonReception -= OnAddPersonReception;
        if (s_instance == this)
            s_instance = null;
        base.OnDestroyed();
    }

    private static int IndicatorThreshold(int perRow) =>
        (int)
            MathF.Round(
                RemoteConfig.Current.ReceptionQueueIndicatorValue * perRow,
                MidpointRounding.ToEven
            );

    private static bool PublishedSeatOffered() =>
        GlobalValues.availableTable.OrNone() is { } table && table.GetAvailableSeat() is not null;

    private void BuildPoints()
    {
        _points = new Vector3[PointTransforms.Count][];
        for (var row = 0; row < PointTransforms.Count; row++)
        {
            var front = PointTransforms[row].Position;
            var slots = new Vector3[_customerPerRow + 1];
            for (var j = 0; j < slots.Length; j++)
                slots[j] = front + Step * j;
            _points[row] = slots;
        }
    }

    private bool IsRowOpen(int row) => row == 0 || PointTransforms[row].Entity.ActiveSelf;

    private int ChooseRow()
    {
        var choice = 0;
        for (var row = 0; row < _customers.Count; row++)
        {
            if (IsRowOpen(row) && _customers[row].Count < _customers[choice].Count)
                choice = row;
        }

        return choice;
    }

    private void OnArrived(int row, CustomerBase customer)
    {
        customer.RandomIdleState(true);
        Tween.LocalRotate(customer.Transform, Vector3.Zero, TurnSeconds);
        var line = _customers[row];
        if (line.Count > 0 && line[0] == customer)
            ReadyToRecept(row);
    }

    private void OnMovedUp(int row, CustomerBase customer)
    {
        Tween.LocalRotate(customer.Transform, Vector3.Zero, TurnSeconds);
        var line = _customers[row];
        if (line.Count > 0 && line[0] == customer && customer.CurrentAction == ActionType.Pay)
            ReadyToRecept(row);
    }

    /// <summary>
    /// The row whose head just set off: the event carries no customer, so the desk picks the head that has left its
    /// food step, else the first head past paying (served here, or restored while taking its food).
    /// </summary>
    private int SettlingRow()
    {
        var first = -1;
        for (var row = 0; row < _customers.Count; row++)
        {
            if (_customers[row].Count == 0)
                continue;
            var step = _customers[row][0].CurrentAction;
            if (!_servedRows[row] && step == ActionType.Pay)
                continue;
            if (step != ActionType.TakeFood && step != ActionType.Pay)
                return row;
            if (first < 0)
                first = row;
        }

        return first;
    }
}
