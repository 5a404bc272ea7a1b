namespace Corvane.Iap;

/// <summary>A cash row: costs ten gems a price unit and pays in step with the restaurant's cash booster.</summary>
public sealed class CashItem : IapItem
{
    /// <summary>Gems charged per unit of the row's price.</summary>
    public const int GemsPerPriceUnit = 10;

    public override int Reward =>
        (int)(
            base.Reward
            * Math.Round(GamePrefs.RestaurantBoosterCashUpgrade, MidpointRounding.ToEven)
        );

    public override int Price => base.Price * GemsPerPriceUnit;

    protected override float ShownReward => base.Reward * GamePrefs.RestaurantBoosterCashUpgrade;
}
