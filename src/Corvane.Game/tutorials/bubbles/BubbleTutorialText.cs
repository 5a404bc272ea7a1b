/*
 * Holds the strings that BubbleTutorialManager hands to the guide line, which passes them to its
 * bubble. The guide line compares texts and leaves the bubble alone when the next one is equal.
 */
namespace Corvane;

/// <summary>The texts of the tutorial hints.</summary>
public static class BubbleTutorialText
{
    public const string PickUpMoney = "Pick up money!";
    public const string BuildTheKitchen = "Build the Kitchen!";
    public const string BuyATable = "Buy a Table!";
    public const string SelectYourColor = "Select your color!";
    public const string PickUpFood = "Pick up Food!";
    public const string ServeFood = "Serve Food!";
    /// <summary>
    /// The wording greets a customer although the name speaks of a bill; it is the text shown for
    /// BubbleStep.PrepareTheBill.
    /// </summary>
    public const string PrepareTheBill = "Welcome the Customer!";
    public const string CleanTable = "Clean the Table!";
    public const string PickUpChest = "Pick up Chest!";
    public const string PickUpSpeed = "Pick up Speed!";
    public const string HireCashier = "Hire Cashier!";
    public const string PickUpPaper = "Pick up Paper!";
    public const string BuildTheRestroom = "Build the restroom!";
    public const string FillThePaper = "Fill the Paper!";
    public const string PickUpWine = "Pick up Wine!";
    public const string FillTheWine = "Fill the Wine!";
}
