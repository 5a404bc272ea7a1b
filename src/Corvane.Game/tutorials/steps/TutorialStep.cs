namespace Corvane;

/// <summary>Steps of the first-restaurant tutorial; a step is done when a preference key named after it exists.</summary>
public enum TutorialStep
{
    Start = 0,
    Move = 1,
    CollectMoney = 2,
    BuildFirstTable = 3,
    CustomerWalkToTable = 4,
    CustomerShowOrder = 5,
    TakeFood = 6,
    ShowTrash = 7,
    CustomerWalkToReception = 8,
    CollectReceptionMoney = 9,
    ShowDirtyTable = 10,
    CleanTableTut = 11,
    PrepareTheBillTut = 12,
    ServeFoodTut = 13,
    BuildKitchen = 14,
    BuildSecondTable = 15,
    BuildReception = 16,
    PrepareTheBill2 = 17,
    TakeFood2 = 18,
    ServeFoodTut2 = 19,
}
