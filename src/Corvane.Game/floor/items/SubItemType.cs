namespace Corvane;

/// <summary>Products that are carried, served and ordered. The values are saved.</summary>
public enum SubItemType
{
    Food_0 = 0,
    Food_1 = 1,
    Wine = 2,
    Drink_1 = 3,
    Paper = 4,
    Garbage = 5,
    Food_2 = 6,
    Waffle = 7,
    Taco = 8,
    Salad = 9,
    Ramen = 10,
    Pizza = 11,
    Pho = 12,
    Sushi = 13,
    Crab = 14,
    Lobster = 15,
    Goblet = 16,
}
