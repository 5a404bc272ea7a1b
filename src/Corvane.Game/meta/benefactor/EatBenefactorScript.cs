namespace Corvane;

/// <summary>The benefactor's meal: served at its seat, it keeps the table to itself and tips half the cash booster.</summary>
public sealed class EatBenefactorScript : EatScript
{
    /// <inheritdoc/>
    public override void TakeFoodFromShelf() { }

    /// <inheritdoc/>
    public override void Done()
    {
        base.Done();
        if (_table is not null)
            _table.SeatAcceptable = true;
    }

    /// <summary>Half the map's cash-booster amount, rounded half to even; the table's income multiplies it.</summary>
    protected override float GetTip() =>
        MathF.Round(GamePrefs.RestaurantBoosterCashUpgrade * 0.5f, MidpointRounding.ToEven);

    protected override void CreateOrders()
    {
        base.CreateOrders();
        if (_table is not null)
            _table.SeatAcceptable = false;
    }

    protected override void DropFoodOnTable() { }
}
