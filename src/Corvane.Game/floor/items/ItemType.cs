namespace Corvane;

/// <summary>Kinds of carried items.</summary>
public enum ItemType
{
    Mics = 0,
    Food = 1,
    Drink = 2,
    Paper = 3,
    Goblet = 4,
}
