using System.Collections;
using Corvane.Engine.Animation;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A customer's visit to a wine-bar stand after the meal: half of the guests go when there is a wine bar, take a free
/// seat or wait in its line, are served a goblet, stay the building's use duration and pay through the building. Its
/// completion is the customer's next step.
/// </summary>
public class RestroomScript : Component
{
    /// <summary>Name of the animator's waiting flag.</summary>
    public const string IsWaitingRestroomParameter = "IsWaitingRestroom";

    private const float VisitChance = 0.5f;

    private CustomerBase? _customerObject;
    private RestroomObject? _restroomBuilding;
    private RestroomStandObject? _restroomStand;
    private bool _isUsing;

    /// <summary>The customer's next step, run when the visit ends or is skipped.</summary>
    public Action? onComplete;

    /// <summary>The customer's animator.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The building chosen for this visit, or none.</summary>
    public RestroomObject? RestroomBuilding => _restroomBuilding;

    /// <summary>The stand in use, or none.</summary>
    public RestroomStandObject? RestroomStand => _restroomStand;

    /// <summary>True once the stand's use has begun.</summary>
    public bool IsUsing => _isUsing;

    // Found at creation: a restored guest can reach this script before its first frame.
    private CustomerBase? Customer => _customerObject ??= Get<CustomerBase>();

    /// <summary>The visit step: half of the guests go to a wine bar when there is one; the others go on at once.</summary>
    public virtual void HandleCheckGoRestRoom()
    {
        var customer = Customer;
        if (customer is null || GlobalValues.restrooms.Count == 0 || GameRandom.Value < VisitChance)
        {
            NextAction();
            return;
        }

        customer.SetRestroomType(BuildingType.WineBar);
        foreach (var building in GlobalValues.restrooms)
        {
            if (building.BuildingType != BuildingType.WineBar || building.GetEmptyStand() is null)
                continue;
            _restroomBuilding = building;
            building.TryMoveCustomerToStand(customer, true);
            return;
        }

        foreach (var building in GlobalValues.restrooms)
        {
            if (
                building.BuildingType != BuildingType.WineBar
                || !building.WaitingLine.CanAddCustomer()
            )
                continue;
            _restroomBuilding = building;
            building.WaitingLine.AddCustomer(customer, PlayWaitingAnimation);
            return;
        }

        NextAction();
    }

    /// <summary>Puts a restored guest back into the line of a building of the saved kind, or goes on at once.</summary>
    public virtual void LoadSavedStanding(BuildingType type)
    {
        var customer = Customer;
        _restroomBuilding ??= GlobalValues.restrooms.Find(r =>
            r.BuildingType == type && r.WaitingLine.CanAddCustomer()
        );
        if (customer is null || _restroomBuilding is null)
        {
            customer?.NextAction();
            return;
        }

        _restroomBuilding.WaitingLine.AddSavedCustomer(customer, PlayWaitingAnimation);
        // A line with a free stand ahead moves its head on at once rather than waiting for the next release.
        _restroomBuilding.TryMoveCustomerToStand();
    }

    /// <summary>The visit takes a stand; only the first call of a visit counts (a goblet is ordered once).</summary>
    public void UseRestroom(RestroomStandObject stand)
    {
        if (_isUsing)
            return;
        _isUsing = true;
        _restroomStand = stand;
        _restroomBuilding ??= GlobalValues.restrooms.Find(r => r.StandObjs.Contains(stand));
        stand.Use();
    }

    /// <summary>The timed use: the building's use duration with the item (a goblet, or none), then pay and go on.</summary>
    public void UseRestItem(ItemScript? item) => StartRoutine(UseItem(item));

    /// <summary>Runs when the guest reaches its place in a line.</summary>
    public virtual void PlayWaitingAnimation() { }

    /// <summary>Ends the waiting pose.</summary>
    public void StopWaitingAnimation()
    {
        Animator?.SetBool(IsWaitingRestroomParameter, false);
        Animator?.SetFloat(EatScript.IdleStateParameter, EatScript.NormalIdleState);
    }

    /// <summary>Ends the visit.</summary>
    public void NextAction() => onComplete?.Invoke();

    protected override void OnCreate() => _customerObject = Get<CustomerBase>();

    private IEnumerator UseItem(ItemScript? item)
    {
        if (_restroomStand is not null)
        {
            var duration =
                _restroomBuilding?.GetUseDuration() ?? UpgradableScript.DefaultUseDuration;
            yield return Wait.Seconds(duration);
        }

        if (item.IsAlive())
            World.Destroy(item.Entity);
        _isUsing = false;
        var stand = _restroomStand;
        if (stand is not null && _restroomBuilding.IsAlive())
        {
            _restroomBuilding.ReleaseStand(stand);
            Animator?.SetBool(CustomerBase.IsSittingParameter, false);
        }

        _restroomStand = null;
        NextAction();
    }
}
