namespace Corvane;

/// <summary>Booster kinds as saved and spawned; the names form the claim-count keys.</summary>
public enum SupplyDropType
{
    Currency = 0,
    Speed = 1,
    Clockwork = 2,
    Stack = 3,
    Pet = 4,
}
