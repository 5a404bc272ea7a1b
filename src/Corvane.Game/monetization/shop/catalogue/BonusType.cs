namespace Corvane.Iap;

/// <summary>The badge a pack card wears.</summary>
public enum BonusType
{
    Default = 0,
    SaleOff = 1,
    Bonus = 2,
}
