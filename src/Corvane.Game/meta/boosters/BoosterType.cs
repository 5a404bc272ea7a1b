namespace Corvane;

/// <summary>Booster kinds as shown and reported.</summary>
public enum BoosterType
{
    speed = 0,
    cash = 1,
    clockwork = 2,
    stack = 3,
    pet = 4,
}
