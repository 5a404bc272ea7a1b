/*
 * Gathers on/off switches with a few level, table and delay thresholds for tutorials. The two
 * general arrow switches start off and the EnableTut ones start on, so a record needs to name only
 * what it changes.
 */
namespace Corvane;

/// <summary>Switches of the feature tutorials and hints.</summary>
public sealed class TutorialConfigData
{
    public bool EnableWhiteTutorialArrow;

    public bool EnableBoosterTutorialArrow;

    public bool EnableTutTakeReceipt2 = true;

    /// <summary>
    /// Keep the spelling: records match fields by name.
    /// </summary>
    public bool EnableTutUnllockTable23 = true;

    public bool EnableTutAllCustomerOrder = true;

    public bool EnableTutWineBar = true;

    public bool EnableTutRestroom = true;

    public bool EnableTutKitchenLv2 = true;

    public bool EnableTutKitchenWine = true;

    public bool EnableTutHireCashier = true;

    public bool EnableTutUnlockArea0 = true;

    public bool EnableTutBenefactor = true;

    public bool EnableTutRecipeHome = true;

    public int LevelShowWaitressArrow = 3;

    public int ShopShowTable = 4;

    public int ShopShowTableVip = 1;

    public float DelayStartEating = 2;

    public float DelayTutWorldMap = 5;
}
