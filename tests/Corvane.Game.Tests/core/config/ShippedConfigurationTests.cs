using Corvane.Content;

namespace Corvane.Tests;

public sealed class ShippedConfigurationTests
{
    private static RemoteConfig Shipped()
    {
        var config = new RemoteConfig();
        Assert.True(ShippedConfiguration.ApplyTo(config));
        return config;
    }

    [Fact]
    public void TheShippedRecordSuppliesEveryTableWithoutABuiltInValue()
    {
        var config = Shipped();
        Assert.NotEmpty(config.MapConfig.MapOrders);
        Assert.All(config.MapConfig.MapOrders, order => Assert.True(order.Rate > 0));
        Assert.All(config.MapConfig.MapOrders, order => Assert.Equal(0, order.Ids[0]));
        Assert.NotEmpty(config.CustomerStatsConfig.Stats);
        Assert.NotEmpty(config.CustomerVipStatsConfig.Stats);
        Assert.NotEmpty(config.PrestigeConfig.BonusData);
        Assert.NotEmpty(config.SupplyDropConfig.DelayTimeMaps);
        Assert.NotEmpty(config.SupplyDropConfig.SpeedRates);
        Assert.NotEmpty(config.LevelConfig.GemByLevel);
        Assert.NotEmpty(config.AdminToolPassword);
        Assert.Equal(5f, config.MCStatsConfig.Stats.MoveSpeed);
    }

    [Fact]
    public void EveryStaffLevelCanBeDescribedWithoutDividingByZero()
    {
        var config = Shipped();
        foreach (
            var table in new[]
            {
                config.CashierStatsConfig,
                config.WaiterStatsConfig,
                config.WorkerStatsConfig,
                config.BartenderStatsConfig,
            }
        )
        {
            Assert.NotEmpty(table.Stats);
            Assert.All(
                table.Stats,
                row => Assert.True(row.StatFree.ActionTime > 0 && row.StatPay.ActionTime > 0)
            );
            for (var level = 1; level < table.Stats.Length; level++)
            {
                Assert.DoesNotContain("NaN", table.BonusValue(level, false, false).Text);
                Assert.DoesNotContain("NaN", table.BonusValue(level, true, true).Text);
            }
        }
    }
}
