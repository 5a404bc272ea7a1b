/*
 * Tests the general helpers in Utils: paying with gems or spice, wiping saved data and counting
 * time. The payment helpers report through a callback and, when the balance is too low, raise an
 * event that opens a popup or the shop. CoreLife gives each test its own state and can take a
 * clock, which makes the time results exact.
 */
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class UtilsTests
{
    /// <summary>
    /// Using UTC as the local zone keeps local-time results the same on every machine.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// A balance equal to the price is enough: 5 - 5 leaves 0. With 4 against 5 nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    public void GemsArePaidOnlyWhenTheyCoverThePrice(int gems, int price, bool paid, int left)
    {
        using var life = new CoreLife();
        GlobalValues.Diamond = gems;
        var popups = new List<(string, bool)>();
        GameEvents.GemPopup += (location, show) => popups.Add((location, show));
        // Being nullable, it tells a callback that never ran (null) from one that answered false.
        bool? answer = null;

        Utils.BuyByDiamond(ok => answer = ok, "shop", "skin", price);

        Assert.Equal(paid, answer);
        Assert.Equal((float)left, GlobalValues.Diamond);
        Assert.Equal(paid ? [] : [("shop", true)], popups);
    }

    [Theory]
    [InlineData(7, 7, true, 0)]
    [InlineData(6, 7, false, 6)]
    public void SpiceIsPaidOnlyWhenItCoversThePriceElseTheShopOpensOnSpice(
        int spice,
        int price,
        bool paid,
        int left
    )
    {
        using var life = new CoreLife();
        GlobalValues.Spice = spice;
        var opened = new List<(string, ViewType)>();
        GameEvents.ShopOpen += (location, view) => opened.Add((location, view));
        bool? answer = null;

        Utils.BuyBySpice(ok => answer = ok, "recipe", "develop", price);

        Assert.Equal(paid, answer);
        Assert.Equal(left, GlobalValues.Spice);
        // A refusal passes on the caller's location and asks for the spice view; a successful
        // payment opens nothing.
        Assert.Equal(paid ? [] : [("recipe", ViewType.Spice)], opened);
    }

    [Fact]
    public void TheWipeKeepsOnlyThePathTheConsentAndTheSyncSwitchWhichComesBackAsZero()
    {
        using var life = new CoreLife();
        Prefs.SetString("AssetRuntimeDataPath", "assets");
        Prefs.SetInt("ConsentStatus", 3);
        Prefs.SetFloat("MAP_0_CASH", 99f);

        Utils.ClearData();

        // The three entries are the path, the consent and EnableRemoteSync, which was not set
        // before the wipe. The cash entry must be gone.
        Assert.Equal(3, Prefs.Store.Count);
        Assert.Equal("assets", Prefs.GetString("AssetRuntimeDataPath"));
        Assert.Equal(3, Prefs.GetInt("ConsentStatus"));
        Assert.True(Prefs.HasKey("EnableRemoteSync"));
        // The fallback of 7 proves that the 0 is really stored and not just a default.
        Assert.Equal(0, Prefs.GetInt("EnableRemoteSync", 7));
    }

    [Fact]
    public void SavedMomentsCountFromTheStartOf2020LocalTime()
    {
        var moment = new DateTimeOffset(2020, 1, 1, 0, 0, 10, TimeSpan.Zero);
        using var life = new CoreLife(new FixedClock(moment));
        // GetSecondsTotal counts from the start of 2020, giving 10 here, whereas GetNow returns
        // full DateTime ticks, which do not start at 2020.
        Assert.Equal(10d, Utils.GetSecondsTotal(), 3);
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 10).Ticks, Utils.GetNow());
    }
}
