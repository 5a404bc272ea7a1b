/*
 * Matches open orders with known producers and drives one staff member through fetching and
 * delivering. TakeOrder and the producer methods fill _orders; Work then reserves one order and
 * either collects for it or serves what is in hand. A pick returns to Work through its completion,
 * while a delivery ends in CheckNextAction, which drops filled orders and chooses between serving
 * on, clearing the hands, finishing and reporting ready again. Reservations are written into each
 * order's prepare count as well as _orderItemCounts, so the two must change together. Paused steps
 * store themselves in _resumeAction and stop there.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// How a waiter brings food from the kitchens to the seats and the shelf, and a worker supplies from the warehouses to
/// the stands. It takes the open orders of its objectives for which it has a producer, reserves items of one order at
/// a time against colleagues, fetches one item per pick, delivers one per drop, and throws leftovers away.
/// </summary>
public sealed class CarryJob : StaffJob
{
    /// <summary>A producer closer than this is picked from without walking.</summary>
    public const float PickReach = 3f;

    /// <summary>Spread of the spot a staff member picks from around a producer.</summary>
    public const float PickSpread = 2f;

    /// <summary>
    /// Holds at most one entry, because UpdateOrderItemCount releases the old reservation before
    /// adding a new one. Its count is this job's share of the order's prepare.
    /// </summary>
    private readonly Dictionary<CarryOrder, int> _orderItemCounts = [];
    /// <summary>
    /// A snapshot of the items held per known product, refreshed by Work before it decides whether
    /// to fetch more.
    /// </summary>
    private readonly Dictionary<SubItemType, int> _tmpItemCounts = [];
    private readonly Dictionary<SubItemType, Producer> _producers = [];
    private readonly List<CarryOrder> _orders = [];
    private ServingObjective? _currentObjective;
    /// <summary>
    /// Set only while walking to deliver; ServeObjective reads it to avoid starting the same walk
    /// twice.
    /// </summary>
    private CarryOrder? _currentOrder;
    private Producer? _currentProducer;
    private CarryState _state;
    /// <summary>
    /// True from the start of a timed pick until its completion. Work returns at once meanwhile, so
    /// a push during the pick cannot start a second one.
    /// </summary>
    private bool _isGettingItem;
    /// <summary>
    /// Starts below zero so that a first WorkDone at time 0 is not taken for a repeat.
    /// </summary>
    private float _lastTimeWorkDone = -1f;
    private bool _listensToHands;

    /// <summary>Made as a job of carry objectives.</summary>
    public CarryJob() => JobType = JobType.Carry;

    /// <summary>The hands' controller.</summary>
    public required CarrierScript CarrierScript { get; init; }

    /// <summary>The orders taken, in serving order.</summary>
    public IReadOnlyList<CarryOrder> Orders => _orders;

    /// <summary>The order reserved, or none.</summary>
    public CarryOrder? ReservedOrder =>
        _orderItemCounts.Count == 0 ? null : _orderItemCounts.Keys.First();

    /// <summary>How many items of the reserved order are reserved and not yet delivered.</summary>
    public int ReservedCount => _orderItemCounts.Count == 0 ? 0 : _orderItemCounts.Values.First();

    /// <summary>What the job is doing.</summary>
    public CarryState State => _state;

    /// <summary>The products the job can fetch.</summary>
    public IReadOnlyCollection<SubItemType> Products => _producers.Keys;

    private ContainerGroup Hands => CarrierScript.Container;

    /// <summary>Starts the producers afresh; the first producer of a product wins.</summary>
    public void InitProducers(IReadOnlyList<Producer> producers)
    {
        _tmpItemCounts.Clear();
        _producers.Clear();
        foreach (var producer in producers)
            Learn(producer);
        RetakeOrders();
    }

    /// <summary>Adds a producer; a product already known keeps its producer. Orders waiting for it are taken now.</summary>
    public void AddProducer(Producer producer)
    {
        // A product already known opens no new orders, so the list is searched again only when
        // Learn accepts the producer.
        if (Learn(producer))
            RetakeOrders();
    }

    /// <inheritdoc/>
    public override void TakeOrder(ServingObjective objective)
    {
        // Insert answers false when each order is special, lacks a producer or is already listed;
        // the reservation then stays as it was, but the job still reports ready.
        if (objective is CarryObjective carry && Insert(carry))
            UpdateOrderItemCount();
        NeedWork = true;
        onJobReady?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnObjectiveDone(ServingObjective objective)
    {
        // The finished objective may have filled orders still listed here; CheckNextAction removes
        // them and picks the next step.
        if (IsWorking)
            CheckNextAction();
    }

    /// <inheritdoc/>
    public override void Work()
    {
        if (_isGettingItem)
            return;
        if (IsPause)
        {
            _resumeAction = Work;
            return;
        }

        IsWorking = true;
        // Reservation and held counts are renewed on each pass, as orders and hands may have
        // changed since the last one.
        UpdateOrderItemCount();
        SetTempItemCount();
        if (ReservedOrder is { } order)
        {
            // Items in hand count as good as delivered: with 3 required, 1 received and 1 held, 2
            // < 3 fetches another; with 2 held the sum is 3 and serving starts.
            var have = _tmpItemCounts.GetValueOrDefault(order.subItemType);
            if (
                have + order.receipt < order.require
                && _producers.TryGetValue(order.subItemType, out var producer)
                && producer.IsAlive()
                && Hands.CanPush(order.itemType, order.subItemType)
            )
            {
                Collect(producer);
                return;
            }
        }

        if (Hands.ItemCount == 0)
            WorkDone();
        else
            ServeObjective();
    }

    /// <inheritdoc/>
    public override void WorkDone()
    {
        var now = GameTime.Time;
        // A second finish at the same game time only clears the flags. Without this, a job that
        // finds nothing to do could run base.WorkDone again and again within one frame.
        if (_lastTimeWorkDone == now)
        {
            IsWorking = false;
            NeedWork = false;
            return;
        }

        _lastTimeWorkDone = now;
        _isGettingItem = false;
        _state = CarryState.None;
        if (IsPause)
        {
            _resumeAction = WorkDone;
            return;
        }

        CarrierScript.StopAction();
        base.WorkDone();
    }

    protected override void OnFirstFrame()
    {
        // CarrierScript shares these hands with the staff member, so OnHandsPushed also hears
        // pushes not made by this job and checks IsWorking.
        Hands.onPushed += OnHandsPushed;
        _listensToHands = true;
    }

    protected override void OnDestroyed()
    {
        if (_listensToHands)
            Hands.onPushed -= OnHandsPushed;
        _listensToHands = false;
        // The claim sits in the orders, not only in this job, and would stay in their prepare
        // counts after it is gone.
        ReleaseReservation();
        base.OnDestroyed();
    }

    private bool Learn(Producer producer)
    {
        if (!producer.IsAlive() || _producers.ContainsKey(producer.SubItemType))
            return false;
        _tmpItemCounts[producer.SubItemType] = 0;
        _producers[producer.SubItemType] = producer;
        return true;
    }

    // Orders passed over for want of a producer are taken once one appears.
    private void RetakeOrders()
    {
        // Goes through all live objectives that need serving; Insert skips orders already listed,
        // so repeating this adds no duplicates.
        var taken = false;
        foreach (var objective in Objectives)
        {
            if (objective is CarryObjective carry && carry.IsAlive() && carry.NeedServing)
                taken |= Insert(carry);
        }

        if (!taken)
            return;
        UpdateOrderItemCount();
        NeedWork = true;
        onJobReady?.Invoke();
    }

    // Orders of one table or stand stay together: new ones go after the run of orders of the same parent.
    private bool Insert(CarryObjective objective)
    {
        // With orders of parents A, A, B, a new order of A goes in at index 2, before B; an
        // unknown parent goes to the end. The index is not advanced between inserts, so new orders
        // x and y of one objective end up as y, x.
        var parent = objective.Transform.Parent;
        var at = _orders.FindIndex(o => o.objective?.Transform.Parent == parent);
        if (at < 0)
        {
            at = _orders.Count;
        }
        else
        {
            while (at < _orders.Count && _orders[at].objective?.Transform.Parent == parent)
                at++;
        }

        var inserted = false;
        foreach (var order in objective.Orders)
        {
            if (
                order.isSpecial
                || !_producers.ContainsKey(order.subItemType)
                || _orders.Contains(order)
            )
                continue;
            _orders.Insert(at, order);
            inserted = true;
        }

        return inserted;
    }

    private void ReleaseReservation()
    {
        foreach (var (order, count) in _orderItemCounts)
            order.prepare -= count;
        _orderItemCounts.Clear();
    }

    /// <summary>
    /// Reserves for the order with the most items left to prepare, up to what the hands can hold.
    /// The strict comparison lets the earlier order win a tie: with capacity 2 and open counts 1,
    /// 3, 3, the second order gets 2.
    /// </summary>
    private void UpdateOrderItemCount()
    {
        // Released first, so the old claim does not lower the counts compared below.
        ReleaseReservation();
        var capacity = Hands.Capacity;
        if (capacity <= 0)
            return;
        CarryOrder? best = null;
        foreach (var order in _orders)
        {
            if (
                order.CanPrepareCount > 0
                && (best is null || order.CanPrepareCount > best.CanPrepareCount)
            )
                best = order;
        }

        if (best is null)
            return;
        var count = Math.Min(capacity, best.CanPrepareCount);
        best.prepare += count;
        _orderItemCounts[best] = count;
    }

    private void SetTempItemCount()
    {
        var held = Hands.ItemCountBySubTypes;
        // Products not in hand are written as 0, which overwrites counts from an earlier pass.
        foreach (var product in _producers.Keys)
            _tmpItemCounts[product] = held.GetValueOrDefault(product);
    }

    private void Collect(Producer producer)
    {
        _state = CarryState.Collect;
        _currentProducer = producer;
        // Drops any delivery walk, so that ServeObjective is not held back after the pick.
        _currentOrder = null;
        // The offset is at most PickSpread long and its height is ignored. Reach is measured to
        // this shifted spot: a producer 4 away with an offset of 1.5 toward the staff member is
        // 2.5 away and needs no walk.
        var spread = InsideUnitSphere() * PickSpread;
        var at = producer.Transform.Position;
        var target = new Vector3(at.X + spread.X, 0f, at.Z + spread.Z);
        if (Vector3.Distance(Transform.Position, target) > PickReach)
            StaffObj.MovementScript.Move(target, OnProducerReached);
        else
            OnProducerReached();
    }

    private void OnProducerReached()
    {
        var producer = _currentProducer;
        // The producer may have gone during the walk; Work then chooses again.
        if (producer is null || !producer.IsAlive())
        {
            Work();
            return;
        }

        // Set before GetItem, which completes at once when the hands are full; set afterwards, the
        // flag would stay true and block Work.
        _isGettingItem = true;
        var look =
            producer.ItemPoint is { } point && point.Entity.IsAlive() ? point : producer.Transform;
        Utils.DOLookAt(StaffObj.Transform, look.Position, CarrierScript.TurnSeconds);
        CarrierScript.GetItem(
            producer,
            () =>
            {
                _isGettingItem = false;
                Work();
            }
        );
    }

    // Runs inside a pick's completion, after the push and before the pick's own completion step.
    private void OnHandsPushed(ItemScript item)
    {
        if (!IsWorking)
            return;
        // Sums what is missing over all orders: orders lacking 2 and 1 need 3, so with 1 item held
        // and room left, collecting goes on. During a pick this Work call returns at once, and the
        // pick's completion makes the effective one.
        var needed = 0;
        foreach (var order in _orders)
            needed += order.require - order.receipt;
        if (Hands.CanPush() && Hands.ItemCount < needed)
        {
            Work();
            return;
        }

        if (_orders.Exists(o => Hands.CanPop(o.subItemType)))
            ServeObjective();
        else
            ClearHandItems();
    }

    private void ServeObjective()
    {
        // A push and the pick's completion can both lead here, and the second call must not
        // restart the walk. If the order was filled meanwhile, a new target is chosen.
        if (_currentOrder is { } walking && walking.receipt < walking.require)
            return;
        _state = CarryState.Deliver;
        if (IsPause)
        {
            _resumeAction = ServeObjective;
            return;
        }

        // The reserved order is served only while its product is in hand: else the walk would drop nothing, again.
        var reserved = _orders.Find(o =>
            _orderItemCounts.GetValueOrDefault(o) > 0 && Hands.CanPop(o.subItemType)
        );
        if (reserved is not null)
        {
            MoveToServeOrder(reserved);
            return;
        }

        // Prefers a held product whose order still has items left to prepare, then takes any order
        // that matches the hands. With no match, the items are thrown away.
        var next =
            _orders.Find(o => Hands.CanPop(o.subItemType) && o.CanPrepareCount > 0)
            ?? _orders.Find(o => Hands.CanPop(o.subItemType));
        if (next is not null)
            MoveToServeOrder(next);
        else
            ClearHandItems();
    }

    private void MoveToServeOrder(CarryOrder order)
    {
        _currentOrder = order;
        _currentObjective = order.objective;
        // When the objective is gone, the order is cleared first, because the guard in
        // ServeObjective would otherwise wait for a walk that never started.
        if (_currentObjective is not { } objective || !objective.IsAlive())
        {
            _currentOrder = null;
            CheckNextAction();
            return;
        }

        var at = objective.GetSeverPosition();
        StaffObj.MovementScript.Move(new Vector3(at.X, 0f, at.Z), () => OnServePointReached(order));
    }

    private void OnServePointReached(CarryOrder order)
    {
        // Cleared on arrival so that CheckNextAction can start the next delivery through
        // ServeObjective.
        _currentOrder = null;
        if (_currentObjective is CarryObjective objective && objective.IsAlive())
        {
            Utils.DOLookAt(
                StaffObj.Transform,
                objective.Transform.Position,
                CarrierScript.TurnSeconds
            );
            // DropItem gives one item to the objective's first open order it can fill, which may
            // not be the one walked for. The reservation is therefore lowered on the order it
            // returns, and only if this job had reserved it.
            var served = CarrierScript.DropItem(objective);
            if (
                served is not null
                && _orderItemCounts.TryGetValue(served, out var reserved)
                && reserved > 0
            )
            {
                _orderItemCounts[served] = reserved - 1;
                served.prepare--;
            }
        }

        CheckNextAction();
    }

    private void CheckNextAction()
    {
        // Runs backwards so that RemoveAt does not shift orders still to be checked.
        for (var i = _orders.Count - 1; i >= 0; i--)
        {
            if (_orders[i].receipt >= _orders[i].require)
            {
                // Gives back what was still reserved; for an order without a reservation, left is
                // 0 and prepare is unchanged.
                _orderItemCounts.Remove(_orders[i], out var left);
                _orders[i].prepare -= left;
                _orders.RemoveAt(i);
            }
        }

        if (_orders.Count == 0)
        {
            // Leftovers go first: ClearHandItems calls back here once the hands are empty, and
            // then WorkDone runs.
            if (Hands.ItemCount > 0)
                ClearHandItems();
            else
                WorkDone();
            return;
        }

        // In the Collect state, held items do not start a delivery here; the job reports ready
        // instead.
        if (_state != CarryState.Collect && Hands.ItemCount > 0)
        {
            ServeObjective();
            return;
        }

        IsWorking = false;
        onJobReady?.Invoke();
    }

    private static Vector3 InsideUnitSphere()
    {
        // Draws points in a cube until one lies in the unit sphere, which keeps the spread even.
        // For example, (0.9, 0.9, 0) has squared length 1.62 and is drawn again.
        while (true)
        {
            var point = new Vector3(
                GameRandom.Range(-1f, 1f),
                GameRandom.Range(-1f, 1f),
                GameRandom.Range(-1f, 1f)
            );
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    private void ClearHandItems()
    {
        // Leaves the Collect state, so that the CheckNextAction call after the clearing does not
        // take the job for one still fetching.
        _state = CarryState.None;
        _currentOrder = null;
        CarrierScript.ClearHandItems(StaffObj.MovementScript, CheckNextAction);
    }
}
