namespace Corvane.Skin;

/// <summary>Stat bonuses a skin can give.</summary>
public enum BonusType
{
    MoveSpeed = 0,
    ActionSpeed = 1,
    Stack = 2,
    PickupRadius = 3,
    CashIncome = 4,
}
