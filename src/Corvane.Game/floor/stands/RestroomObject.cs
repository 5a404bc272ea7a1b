using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A restroom-kind building (a restroom, or a wine bar whose stands are bar seats): guests use its stands one at a
/// time and wait in its line while none is free. It joins <see cref="GlobalValues.restrooms"/> once ready, keeps each
/// stand's usage in the restore record, and pays the building's income times the guest's tip onto its pile as a guest
/// leaves.
/// </summary>
public class RestroomObject : BuildingObject
{
    /// <summary>Usage a stand gets when the record has no count for it: used up, waiting for its first refill.</summary>
    public const int UnusedCount = 99;

    private static readonly System.Numerics.Vector3 s_payLift = new(0f, 5f, 0f);

    private RestroomSavingState _restroomSavingState = new();
    private bool _registered;

    /// <summary>Where tutorial pointers aim.</summary>
    public Transform? TutorialPoint { get; init; }

    /// <summary>The building's cash pile, named after the saving id when ready.</summary>
    public MoneyArea? MoneyArea { get; init; }

    private WaitingLine? _waitingLine;

    /// <summary>Guests waiting for a stand.</summary>
    public virtual WaitingLine WaitingLine
    {
        get =>
            _waitingLine
            ?? throw new InvalidOperationException($"{Entity.Name} has no waiting line.");
        init => _waitingLine = value;
    }

    /// <summary>The stands in their fixed order; a stand counts only while its object is active.</summary>
    public IReadOnlyList<RestroomStandObject> StandObjs { get; init; } = [];

    /// <summary>The saved usage of every stand, in stand order.</summary>
    public RestroomSavingState RestroomSavingState => _restroomSavingState;

    /// <summary>True once the building has joined the registries.</summary>
    public bool IsRegistered => _registered;

    /// <summary>
    /// Joins the registries, lays out the line, reads each stand's saved usage (a stand the record lacks starts used
    /// up) and reports ready. A second call changes nothing.
    /// </summary>
    public override void ReadyToService()
    {
        if (_registered)
            return;
        _registered = true;
        RestroomStandObject.OnReleaseStand += TryMoveCustomerToStand;
        RestroomStandObject.OnFinishRefill += TryMoveCustomerToStand;
        RestroomStandObject.OnCountUsageChanged += UpdateSavingData;
        LinkParentBuilding();
        WaitingLine.Init();
        WaitingLine.onCustomerReachedLineStart += TryMoveCustomerToStand;
        WaitingLine.onFullSlot += OnWaitingLineFullSlot;
        GlobalValues.restrooms.Add(this);
        if (MoneyArea.IsAlive())
        {
            MoneyArea.ID = GetSavingID();
            MoneyArea.Entity.SetActive(true);
        }

        LoadSavingState();
        for (var i = 0; i < StandObjs.Count; i++)
        {
            var stand = StandObjs[i];
            stand.InitStand();
            stand.CountUsage =
                i < _restroomSavingState.CountUsage.Count
                    ? _restroomSavingState.CountUsage[i]
                    : UnusedCount;
            stand.CheckStandUsage();
        }

        UpdateSavingData();
        base.ReadyToService();
    }

    /// <summary>Leaves the registries and drops every subscription made when ready.</summary>
    public override void Release()
    {
        if (!_registered)
            return;
        _registered = false;
        RestroomStandObject.OnReleaseStand -= TryMoveCustomerToStand;
        RestroomStandObject.OnFinishRefill -= TryMoveCustomerToStand;
        RestroomStandObject.OnCountUsageChanged -= UpdateSavingData;
        WaitingLine.onCustomerReachedLineStart -= TryMoveCustomerToStand;
        WaitingLine.onFullSlot -= OnWaitingLineFullSlot;
        GlobalValues.restrooms.Remove(this);
    }

    /// <summary>Adds a tutorial listener, told whenever any stand is refilled.</summary>
    public virtual void AddTutorialListener(Action callback) =>
        RestroomStandObject.OnFinishRefill += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public virtual void RemoveTutorialListener(Action callback) =>
        RestroomStandObject.OnFinishRefill -= callback;

    /// <summary>The first active, free and usable stand; none otherwise.</summary>
    public virtual RestroomStandObject? GetEmptyStand()
    {
        foreach (var stand in StandObjs)
        {
            if (stand.IsAlive() && stand.Entity.ActiveSelf && !stand.Occupied() && stand.IsUsable)
                return stand;
        }

        return null;
    }

    /// <summary>
    /// Gives a stand that has come free: a free stand with visits left goes first to a guest holding a used-up stand,
    /// who moves over, and the first guest of the line takes what is free then.
    /// </summary>
    public void TryMoveCustomerToStand()
    {
        var stand = GetEmptyStand();
        if (stand is null)
            return;
        // Otherwise he would go on waiting for his own stand's refill beside one that was refilled before it.
        if (stand.IsUsable && LeaveUsedUpStand() is { } seated)
        {
            seated.RestroomScript?.Animator?.SetBool(CustomerBase.IsSittingParameter, false);
            SendToStand(seated, stand);
            TryMoveCustomerToStand();
            return;
        }

        var guest = WaitingLine.GetFirstInLine();
        if (guest is not null && guest.IsAlive())
            SendToStand(guest, stand);
    }

    /// <summary>
    /// Sends a guest to an empty stand; with no stand free, a guest that may wait joins the line, and one that finds
    /// the line full goes on with its visit.
    /// </summary>
    public virtual void TryMoveCustomerToStand(CustomerBase customer, bool canWait)
    {
        var stand = GetEmptyStand();
        if (stand is not null)
        {
            SendToStand(customer, stand);
            return;
        }

        if (!canWait)
            return;
        if (!WaitingLine.CanAddCustomer())
        {
            customer.RestroomScript?.NextAction();
            return;
        }

        WaitingLine.AddCustomer(
            customer,
            customer.RestroomScript is { } visit ? visit.PlayWaitingAnimation : null
        );
    }

    /// <summary>A guest leaves a stand: income times its tip goes onto the pile, then the stand is freed.</summary>
    public void ReleaseStand(RestroomStandObject stand)
    {
        var guest = stand.CurrentCustomer;
        if (guest is null)
            return;
        var amount = GetIncome() * guest.TipValue;
        if (MoneyArea.IsAlive() && amount > 0f)
            MoneyArea.AddMoneyToStack(
                MoneyArea.Transform.Position + s_payLift,
                amount,
                true,
                false
            );
        stand.ReleaseStand();
    }

    /// <summary>Where the refill marker of a stand stands; stand 0's for an index outside the list, none without stands.</summary>
    public Transform? GetRefillTransform(int index)
    {
        if (StandObjs.Count == 0)
            return null;
        var stand = index >= 0 && index < StandObjs.Count ? StandObjs[index] : StandObjs[0];
        return stand.PlaceHolder?.Transform ?? stand.Transform;
    }

    /// <summary>Copies every stand's usage into the saved record.</summary>
    public void UpdateSavingData()
    {
        var counts = _restroomSavingState.CountUsage;
        for (var i = 0; i < StandObjs.Count; i++)
        {
            if (i < counts.Count)
                counts[i] = StandObjs[i].CountUsage;
            else
                counts.Add(StandObjs[i].CountUsage);
        }
    }

    protected override void OnCreate() => LinkParentBuilding();

    protected override void OnDestroyed() => Release();

    // Frees the first used-up stand held by a guest whose visit has not begun, and hands back that guest.
    private CustomerBase? LeaveUsedUpStand()
    {
        foreach (var stand in StandObjs)
        {
            if (
                !stand.IsAlive()
                || stand.IsUsable
                || stand.CurrentCustomer is not { } guest
                || !guest.IsAlive()
                || guest.RestroomScript is { IsUsing: true }
            )
                continue;
            stand.CurrentCustomer = null;
            return guest;
        }

        return null;
    }

    private static void SendToStand(CustomerBase guest, RestroomStandObject stand)
    {
        stand.TakeStand(guest);
        guest.MoveTo(stand.Stand.Position, stand.ServeCustomer);
    }

    private void OnWaitingLineFullSlot() => GameEvents.onRestroomWaitingFull.Raise(this);

    private void LoadSavingState()
    {
        var id = GetSavingID();
        var container = RestoreContainer.Instance;
        var state = container?.GetRestroomData(id);
        if (state is null)
        {
            state = new RestroomSavingState
            {
                Id = id,
                CountUsage = [.. Enumerable.Repeat(UnusedCount, StandObjs.Count)],
            };
            container?.AddRestroomData(state);
        }

        _restroomSavingState = state;
    }
}
