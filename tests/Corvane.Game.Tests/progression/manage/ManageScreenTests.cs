/*
 * Checks the manage screen, which lists the next upgrade of each building by cost and shows
 * special offers above the list. Screen builds it around a shared button, Spot adds a building
 * with three levels, and Cash writes the balance that the purchases spend. Building the screen is
 * not enough: the tests run frames before they read rows or offers, and again after a purchase.
 * Opening goes either through the ManageUpgradeOpen event or through OpenScreen directly.
 */
using System.Numerics;
using Corvane.Content.Screens.Manage;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Game.Tests.Progression.Manage;

[Collection(GameStatics.Name)]
public sealed class ManageScreenTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly UiRect _button;

    public ManageScreenTests()
    {
        // The building rows made in Spot refer to these three models by name, so they are set up
        // before any test adds a building.
        ProgressionRig.Models("m0", "m1", "m2");
        _button = UiElements.Rect("Manage button", _hud.Screen.Canvas, 150f, 150f);
    }

    public void Dispose()
    {
        // Both lists are static and outlive the test, so a staff post left in them would make
        // offers appear in later tests.
        GlobalValues.AllStaff.Clear();
        GlobalValues.AllTables.Clear();
        _hud.Dispose();
    }

    private ManageScreen.Parts Screen(UpgradeOfferData? offers = null)
    {
        var parts = ManageScreen.Build(_hud.Screen.Canvas, _button);
        // The offers are replaced before any frame has run on the new screen. A null argument
        // keeps the order the screen was built with.
        if (offers is not null)
            parts.Screen._offerData = offers;
        return parts;
    }

    /// <summary>
    /// Adds a building at level 0 whose first upgrade costs the given amount and whose second costs
    /// three times as much, so a cost of 200 is followed by 600.
    /// </summary>
    private BuildingScript Spot(string id, float cost)
    {
        using (_hud.World.Batch())
        {
            var rows = new[]
            {
                ProgressionRig.Row(0, 0, "m0"),
                ProgressionRig.Row(10, 5, "m1"),
                ProgressionRig.Row(20, 5, "m2"),
            };
            return ProgressionRig
                .Building(
                    id,
                    rows,
                    _ =>
                        [
                            ProgressionRig.Require(0),
                            ProgressionRig.Require(cost),
                            ProgressionRig.Require(cost * 3),
                        ],
                    Vector3.Zero
                )
                .Building;
        }
    }

    /// <summary>
    /// Writes the saved balance of slot 0, which is the one GlobalValues.Cash reads in these tests.
    /// </summary>
    private static void Cash(float amount) =>
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 0), amount);

    [Fact]
    public void RowsListTheCheapestFirstAndEqualCostsInTheOrderOffered()
    {
        var parts = Screen();
        _hud.Screen.Frames();
        // The two equal costs are added after the dearer one, so the expected order needs both a
        // sort by cost and a sort that keeps ties in place.
        Spot("table_0", 500f);
        Spot("table_1", 200f);
        Spot("table_2", 200f);
        _hud.Screen.Frames(3);

        Assert.Equal(["table_1", "table_2", "table_0"], parts.Screen.Rows.Select(r => r.Id));
        // With costs of 500, 200 and 200, the stored booster amount is the dearest one.
        Assert.Equal(500f, GamePrefs.RestaurantBoosterCashUpgrade);
    }

    [Fact]
    public void BuyingFromTheListCompletesTheUpgradeAndTheNextLevelTakesItsPlace()
    {
        Cash(700f);
        var parts = Screen();
        _hud.Screen.Frames();
        var building = Spot("table_0", 200f);
        _hud.Screen.Frames(3);
        var notified = new List<bool>();
        GameEvents.ManageUpgradeNotification += notified.Add;
        UIButtonEvent.ManageUpgradeOpen.Raise(0f);
        _hud.Screen.Frames(2);

        Assert.True(parts.Bubble._bubble.ActiveSelf);
        parts.Screen.Rows[0]._buyButton.Click();
        _hud.Screen.Frames(3);

        // From 700, the upgrade takes 200 and leaves 500. The next level costs 600, which is out
        // of reach, so the row swaps its buy button for the ad button.
        Assert.Equal(1, building.Level);
        Assert.Equal(500f, GlobalValues.Cash);
        Assert.Equal("600", parts.Screen.Rows.Single()._cash.Content);
        Assert.False(parts.Screen.Rows.Single()._buyButton.Entity.ActiveSelf);
        Assert.True(parts.Screen.Rows.Single()._buyAdsButton.Entity.ActiveSelf);
        Assert.Contains(true, notified);
    }

    [Fact]
    public void OpeningOverALevelUpOrASecondTimeDoesNothing()
    {
        var parts = Screen();
        _hud.Screen.Frames();

        // A level-up in progress blocks the opening completely, so not even IsOpen is set.
        GlobalValues.isLevelUp = true;
        parts.Screen.OpenScreen(0f);
        Assert.False(parts.Screen.IsOpen);

        GlobalValues.isLevelUp = false;
        parts.Screen.OpenScreen(0.5f);
        // The second call comes before any screen time has passed since the first. A popup count
        // of 1 shows that it was not counted again, and closing brings the count back to 0.
        parts.Screen.OpenScreen(0f);
        _hud.Screen.Seconds(1f);

        Assert.True(parts.Screen.IsShown);
        Assert.Equal(1, GlobalValues.popupCount);
        parts.Close.Button.Click();
        Assert.Equal(0, GlobalValues.popupCount);
        Assert.False(parts.Screen.IsShown);
    }

    [Fact]
    public void TableAndStaffOffersShowOnlyOnceSuchAnUpgradableIsPastItsFirstLevel()
    {
        var order = new UpgradeOfferData
        {
            Offer =
            [
                new ItemUpgradeOfferData { Type = UpgradeOfferType.Table },
                new ItemUpgradeOfferData { Type = UpgradeOfferType.Cash },
                new ItemUpgradeOfferData { Type = UpgradeOfferType.Staff },
            ],
        };
        var parts = Screen(order);
        // The staff post starts at level 2 and is put into the static staff list, while the table
        // list stays empty. That makes the staff offer appear and keeps the table offer hidden.
        var post = new Entity("staff post").Add(
            new BuildingScript { _savingID = "waitermanager_0", InitialLevel = 2 }
        );
        _hud.Screen.Frames();
        GlobalValues.AllStaff.Add(post);
        // The height is taken before the opening, when no offer has reduced it. Each offer shown
        // then takes one item height: here cash and staff, so two.
        var fullHeight = parts.Screen.ListHeight;

        UIButtonEvent.ManageUpgradeOpen.Raise(0f);
        _hud.Screen.Frames(2);

        var shown = parts.Screen.Offers.ToDictionary(o => o.Data.Type, o => o.Entity.ActiveSelf);
        Assert.False(shown[UpgradeOfferType.Table]);
        Assert.True(shown[UpgradeOfferType.Cash]);
        Assert.True(shown[UpgradeOfferType.Staff]);
        Assert.Equal(fullHeight - 2f * parts.Screen._itemHeight, parts.Screen.ListHeight, 1);
    }

    [Fact]
    public void AHiddenOfferLeavesNoGapAboveTheList()
    {
        // The shipped order: cash, then table and staff, neither of which has anything past its first level here.
        var parts = Screen();
        _hud.Screen.Frames();
        var fullHeight = parts.Screen.ListHeight;

        UIButtonEvent.ManageUpgradeOpen.Raise(0f);
        _hud.Screen.Frames(2);

        Assert.Equal(
            [UpgradeOfferType.Cash],
            parts.Screen.Offers.Where(o => o.Entity.ActiveSelf).Select(o => o.Data.Type)
        );
        // One visible offer costs the list one item height, and the two hidden ones cost nothing.
        Assert.Equal(fullHeight - parts.Screen._itemHeight, parts.Screen.ListHeight, 1);
    }

    [Fact]
    public void TheCashGiftPaysTheStoredAmountAndATakenTableOfferNeverReturns()
    {
        // The ad reports itself watched at once, so each offer pays within its click.
        AdsController.RewardedShow = (_, _, done) => done(true);
        GamePrefs.RestaurantBoosterCashUpgrade = 300f;
        Cash(0f);
        var parts = Screen();
        _hud.Screen.Frames();
        var gift = parts.Screen.Offers.Single(o => o.Data.Type == UpgradeOfferType.Cash);
        Assert.Equal("+300", gift._cashText.Content);

        // The label was written with 300, and the stored amount then rises to 450. The payment of
        // 450 shows that the amount is read at the click and not from the label.
        GamePrefs.RestaurantBoosterCashUpgrade = 450f;
        gift._buyButton.Click();
        parts.Screen.Offers.Single(o => o.Data.Type == UpgradeOfferType.Table)._buyButton.Click();
        _hud.Screen.Frames();

        Assert.Equal(450f, GlobalValues.Cash);
        // Taking the table offer stores a flag under its type name, which keeps it out of screens
        // built later. The cash gift stores none.
        Assert.True(Prefs.HasKey(nameof(UpgradeOfferType.Table)));
        Assert.False(Prefs.HasKey(nameof(UpgradeOfferType.Cash)));
        var again = Screen();
        _hud.Screen.Frames();
        Assert.DoesNotContain(again.Screen.Offers, o => o.Data.Type == UpgradeOfferType.Table);
    }
}
