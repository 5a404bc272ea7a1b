using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A customer's visit to a wine-bar stand after the meal; its completion is the customer's next step.</summary>
public class RestroomScript : Component
{
    private const float VisitChance = 0.5f;

    private CustomerBase? _customerObject;
    private RestroomObject? _restroomBuilding;

    /// <summary>The customer's next step, run when the visit ends or is skipped.</summary>
    public Action? onComplete;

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
    }

    /// <summary>Runs when the guest reaches its place in a line.</summary>
    public virtual void PlayWaitingAnimation() { }

    /// <summary>Ends the visit.</summary>
    public void NextAction() => onComplete?.Invoke();
}
