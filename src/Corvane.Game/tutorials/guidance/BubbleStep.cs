namespace Corvane;

/// <summary>Hint bubbles of the first restaurant; a shown hint is the preference key named after it.</summary>
public enum BubbleStep
{
    PickUpMoney = 0,
    BuildTheKitchen = 1,
    BuyATable = 2,
    BuyATable2 = 3,
    SelectYourColor = 4,
    PickUpFood = 5,
    ServeFood = 6,
    PrepareTheBill = 7,
    CleanTable = 8,
    PickUpChest = 9,
    PickUpSpeed = 10,
    HireCashier = 11,
    CleanTableDone = 12,
    UnlockArea = 13,
    TakeReceipts = 14,
}
