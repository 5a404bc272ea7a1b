namespace Corvane;

/// <summary>The kinds of timed actions and of customer steps. The values are saved.</summary>
public enum ActionType
{
    PickFood = 0,
    PickWine = 1,
    PickPaper = 2,
    Talk = 3,
    Clean = 4,
    Receipt = 5,
    TakeSeat = 6,
    Eat = 7,
    GoHome = 8,
    Pool = 9,
    None = 10,
    GoRest = 11,
    Pay = 12,
    TakeFood = 13,
}
