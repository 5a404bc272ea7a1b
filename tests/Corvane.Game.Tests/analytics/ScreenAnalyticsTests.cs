using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class ScreenAnalyticsTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public ScreenAnalyticsTests()
    {
        _life.Ready();
        _life.AddGameplay();
        UserProperty.Init();
    }

    public void Dispose() => _life.Dispose();

    [Theory]
    [InlineData("shop_buy_items_success", 1)]
    [InlineData(AnalyticShop.FailedPurchase, 0)]
    public void OnlyACompletedPurchaseCountsInTheIapProperty(string trackName, int count)
    {
        AnalyticShop.ShopBuySuccess(trackName, "shop", "SmallPackOfCash");

        Assert.Equal(count, UserProperty.IAPCount);
        Assert.Contains(trackName, _life.Names());
    }

    [Fact]
    public void TheFirstWaiterHiredIsNumberedAndTheFunnelHearsIt()
    {
        new Entity("analytics").Add(new AnalyticHR());
        AnalyticHR.UnlockStaff("opt1", UpgradeType.Waitress, isFree: true);
        AnalyticHR.UnlockStaff("opt1", UpgradeType.WareStaff, isFree: false);

        Assert.Equal(
            [
                "hr_unlock_staff",
                "hr_unlock_waiter_1",
                "FTUE21_hr_free_waiter",
                "hr_unlock_staff",
                "FTUE21_hr_unlock_waiter",
            ],
            _life.Names()
        );
    }

    [Fact]
    public void ABuyClickRemembersThePackAskedFor()
    {
        AnalyticShop.ShopBuyClick("shop_buy_items_click", "shop", "PremiumPack");

        Assert.Equal("PremiumPack", GlobalValues.PackName);
        Assert.Equal(["shop_buy_items_click", "FTUE20_shop_buy_items_click"], _life.Names());
    }
}
