/*
 * Checks the user properties that are both stored in Prefs and pushed to analytics. The flow under
 * test is a write to UserProperty, directly or through GlobalValues.AddCash, which updates the
 * stored value and pushes a text form of it. Init has to come first, as writes before it are
 * dropped. The life's clock is fixed at the second day of a month so that the day properties have
 * known values.
 */
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class UserPropertyTests : IDisposable
{
    private readonly AnalyticsLife _life = new(
        new DateTimeOffset(2026, 12, 2, 12, 0, 0, TimeSpan.Zero)
    );

    public void Dispose() => _life.Dispose();

    [Fact]
    public void BeforeInitTheStoredPropertiesReadZeroAndIgnoreWrites()
    {
        // Without Init the read gives 0 and the write is lost, so no key may appear in Prefs
        // either.
        UserProperty.CashIncome = UserProperty.CashIncome + 500;
        UserProperty.IAPCount = 3;

        Assert.Equal(0, UserProperty.CashIncome);
        Assert.False(Prefs.HasKey("UP_total_cash_income"));
        Assert.False(Prefs.HasKey("UP_iap_count"));
    }

    [Fact]
    public void FirstRunStartsTheCountersAtZeroAndCashIsPushedAsItsWholePart()
    {
        UserProperty.Init();
        Assert.Equal(2, UserProperty.DayFirst);
        Assert.Equal(["0"], _life.Property("iap_count"));
        Assert.Equal(["0"], _life.Property("day_diff"));

        UserProperty.CashIncome = UserProperty.CashIncome + 10.7f;
        UserProperty.CashOutcome = UserProperty.CashOutcome + 3.2f;

        // The store keeps the fraction, 10.7, while the pushed text is cut to 10. The 0 before it
        // in the list is the push made by Init.
        Assert.Equal(10.7f, Prefs.GetFloat("UP_total_cash_income"), 0.001f);
        Assert.Equal(["0", "10"], _life.Property("total_cash_income"));
        Assert.Equal(["0", "3"], _life.Property("total_cash_outcome"));
        Assert.True(UserProperty.IsReady);
    }

    [Fact]
    public void CashEarnedAndSpentOnAnyMapFeedsTheLifetimeTotals()
    {
        UserProperty.Init();
        GamePrefs.MapId = 0;

        // Positive amounts go to income, 120 + 30 = 150, and negative ones to outcome without
        // their sign, 20 + 5 = 25. The overload with a map id counts for map 2 while the current
        // map is 0.
        GlobalValues.AddCash(120f, false);
        GlobalValues.AddCash(-20f, false);
        GlobalValues.AddCash(2, 30f);
        GlobalValues.AddCash(2, -5f);

        Assert.Equal(150f, UserProperty.CashIncome, 0.001f);
        Assert.Equal(25f, UserProperty.CashOutcome, 0.001f);
    }

    [Fact]
    public void SettingTheRestaurantLevelLogsItsLevelEvents()
    {
        _life.Ready();
        _life.AddGameplay();
        Prefs.SetInt("LOGIN_DAY_COUNT", 2);
        GamePrefs.MapId = 0;

        GamePrefs.RestaurantLevel = 2;

        Assert.Equal(2, GlobalValues.restaurantLevel);
        Assert.Equal(["FTUE4_up_level_1", "FTUE12_S1_level_2"], _life.Names());
    }

    [Fact]
    public void DayDiffSubtractsDaysOfTheMonth()
    {
        // Stored before Init, which keeps an existing first day. Months are not looked at: day 2
        // less day 28 gives -26.
        Prefs.SetInt("UP_day_first", 28);
        UserProperty.Init();

        Assert.Equal(["-26"], _life.Property("day_diff"));
    }
}
