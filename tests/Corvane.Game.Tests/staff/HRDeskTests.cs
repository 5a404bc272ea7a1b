/*
 * Drives the staff popup the way a player would, in a real `Map0` scene with its buildings bought.
 * `Start` loads that scene, `Open` shows the popup, and the tests click its buttons and step the
 * world by hand until the effects show. Levels, cash and paid steps live in static state
 * (`GamePrefs`, `GlobalValues`, `Prefs`), so the constructor and `Dispose` set it around each
 * test, and the shared collection keeps the classes in it from running side by side.
 */
using Corvane.Content;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Serving;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Staff;

/// <summary>The HR desk's popup on the first restaurant: its rows, its two-step upgrade and its hires.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class HRDeskTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly CoreLife _life = new();

    public HRDeskTests()
    {
        GamePrefs.MapId = 0;
        Map0Floor.ClearStatics();
        GlobalValues.isTutorial = false;
        Map0Floor.UseShippedCast(staff: true);
    }

    /// <summary>
    /// `Start` points `mapSuffixIds` at map 0, so it is set to `[1]` again here and does not carry
    /// over into the next test.
    /// </summary>
    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.mapSuffixIds = [1];
        Map0Floor.ClearStatics();
    }

    /// <summary>
    /// The order matters: configuration and map ids are in place before the scene loads, and the
    /// scene runs three frames before its buildings are bought.
    /// </summary>
    private World Start()
    {
        var world = _life.World;
        // Kept across the scene change, as the boot keeps it, with the shipped tables.
        var configuration = new Entity("configuration");
        configuration.KeepAcrossScenes();
        ShippedConfiguration.ApplyTo(configuration.Add(new RemoteConfig()));
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        _life.AddLocalConfig(new RestaurantConfig());
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(world);
        world.LoadScene("Map0");
        Run(world, 3);
        StaffedRestaurantTests.BuyBuildings(world);
        return world;
    }

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(Frame);
    }

    /// <summary>
    /// `Single` makes this fail when no popup appears or when an earlier one is still active, so a
    /// test must get rid of the first popup and run a few frames before opening another.
    /// </summary>
    private static StaffPopup Open(World world)
    {
        world.FindAll<HRStaffManager>(includeInactive: true).Single().ShowPopup();
        Run(world, 3);
        return world.FindAll<StaffPopup>().Single();
    }

    /// <summary>
    /// Searches inactive posts too, and throws when the id is missing or used twice.
    /// </summary>
    private static StaffManager Post(World world, string id) =>
        world.FindAll<StaffManager>(includeInactive: true).Single(p => p.SavingID == id);

    [Fact]
    public void RowsShowOfferedPostsFirstThenHiredOnesAndHideTheRest()
    {
        var world = Start();
        // Completes the hire directly, with no cash involved, which puts the worker at level 1.
        Post(world, "workermanager_0").UpgradeStateScript!.OnUpgradeCompleted();
        Run(world, 3);
        GamePrefs.RestaurantLevel = 3;

        var popup = Open(world);
        var shown = popup.Rows.Where(r => r.Entity.ActiveSelf).ToList();

        // The two waiters' hires are offered; the worker's next level waits for restaurant level 5.
        Assert.Equal(
            ["waitermanager_0", "waitermanager_1", "workermanager_0"],
            shown.Select(r => r.Data!.staffScript.SavingID)
        );
        Assert.True(shown[0].StaffUnlock.Entity.ActiveSelf);
        Assert.Equal("Waiter", shown[0].Title.Content);
        // A hired post with no upgrade on offer shows its info panel, with `GoMax` on although it
        // is only at level 1.
        Assert.True(shown[2].StaffInfo.Entity.ActiveSelf);
        Assert.Equal("Worker - Level 1", shown[2].Title.Content);
        Assert.Equal("Just a normal worker", shown[2].StaffInfo.TextDescription.Content);
        Assert.True(shown[2].StaffInfo.GoMax.ActiveSelf);

        // At level 1 the second waiter is no longer offered, while the hired worker keeps its row.
        GamePrefs.RestaurantLevel = 1;
        popup.ClosePopup();
        Run(world, 2);
        var again = Open(world).Rows.Where(r => r.Entity.ActiveSelf);
        Assert.Equal(
            ["waitermanager_0", "workermanager_0"],
            again.Select(r => r.Data!.staffScript.SavingID)
        );
    }

    [Fact]
    public void TheHudButtonShowsOnceTheDeskIsBuiltAndPulsesWhenAPostCanBeUpgraded()
    {
        var world = Start();
        // Inactive buttons are included so that a hidden one fails with the message below and not
        // inside `Single`.
        var button = world.FindAll<UIHRStaffButton>(includeInactive: true).Single();
        Assert.True(button.ButtonObject.ActiveSelf, "the HR button stayed hidden");
        Assert.NotNull(button.FocusPoint);

        GamePrefs.RestaurantLevel = 3;
        Run(world, 2);

        Assert.True(button.IsPulsing);
        button.Button.Click();
        // The pulse ends within the click itself, with no frame in between.
        Assert.False(button.IsPulsing);
    }

    [Fact]
    public void AHirePaidAtTheDeskHiresTheWaiterAndChargesItsPriceOnce()
    {
        var world = Start();
        // Enough for two hires at 500, so a second charge would show in the cash and not be
        // refused for lack of money.
        GlobalValues.AddCash(1000f, false);
        var popup = Open(world);
        var row = popup.Rows.First(r => r.Data!.staffScript.SavingID == "waitermanager_0");
        var unlock = row.StaffUnlock;
        Assert.True(unlock.BtnCash.Entity.ActiveSelf);
        Assert.False(unlock.BtnAds.Entity.ActiveSelf);

        var cash = GlobalValues.Cash;
        unlock.BtnCash.Click();
        // The second click comes before any frame has run, as a hasty double click would.
        unlock.BtnCash.Click();
        Run(world, 30);

        Assert.Equal(cash - 500f, GlobalValues.Cash);
        Assert.Equal(1, Post(world, "waitermanager_0").Level);
        // The one hire; the bartender came with the wine bar.
        Assert.Single(world.FindAll<StaffObject>(), s => s.Entity.Name == StaffPrefabs.Waiter);
    }

    [Fact]
    public void AnUpgradePaidAtTheDeskGoesStraightToTheLooksWhenReopenedAndALookAddsOneLevel()
    {
        var world = Start();
        var waiter = Post(world, "waitermanager_0");
        // The upgrade needs a hired waiter first, so the post is brought to level 1 without
        // paying.
        waiter.UpgradeStateScript!.OnUpgradeCompleted();
        Run(world, 30);
        GamePrefs.RestaurantLevel = 3;
        GlobalValues.AddCash(5000f, false);
        var spot = waiter.UpgradeStateScript.UpgradeObject!;

        var row = Open(world).Rows.First(r => r.Data!.staffScript == waiter);
        row.StaffUpgrade.BtnCash.Click();
        // Read after the cash step is paid, so the later comparison shows whether reopening
        // charges again.
        var cash = GlobalValues.Cash;
        Assert.True(row.StaffUpgrade.GoSelection.ActiveSelf);
        // Destroyed, not closed: the paid step has to be remembered outside the popup, under
        // `PaidKey` in `Prefs`.
        world.Destroy(world.FindAll<StaffPopup>().Single().Entity);
        Run(world, 2);

        // The old row went with its popup, so it is looked up again.
        row = Open(world).Rows.First(r => r.Data!.staffScript == waiter);
        Assert.True(row.StaffUpgrade.GoSelection.ActiveSelf, "the paid cash step was asked again");
        Assert.Equal(cash, GlobalValues.Cash);
        var looks = row.StaffUpgrade.SelectList.Where(o => o.Entity.ActiveSelf).ToList();
        Assert.Equal(3, looks.Count);
        Assert.True(looks[2].BtnGem.Entity.ActiveSelf && looks[2].BtnAds.Entity.ActiveSelf);
        Assert.False(looks[0].BtnGem.Entity.ActiveSelf);

        // The second look is bought with cash; its index, 1, becomes the waiter's `ModelIndex`.
        looks[1].BtnCash.Click();
        Run(world, 30);

        Assert.Equal(2, waiter.Level);
        Assert.Equal(1, waiter.ModelIndex);
        // Choosing a look uses up the paid step, so its mark is gone from `Prefs`.
        Assert.False(Prefs.HasKey(UIStaffElementUpgrade.PaidKey("waitermanager_0", 1)));
        Assert.Equal(0f, spot.CachedCashRemain);
        Assert.Empty(world.FindAll<StaffPopup>());
    }
}
