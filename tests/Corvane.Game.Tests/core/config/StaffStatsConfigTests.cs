/*
 * Pins how the difference between two rows of staff stats becomes the text shown for an upgrade.
 * The tests build a two-row table by hand and need no world or shared state.
 */
namespace Corvane.Tests;

public sealed class StaffStatsConfigTests
{
    /// <summary>
    /// The ratio is (a - b) / b in percent: 3 over 2 gives 50, and 2.05 over 2 gives about 2.5,
    /// which comes out as 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 50)]
    [InlineData(2.5f, 2f, 25)]
    [InlineData(2.1f, 2f, 5)]
    [InlineData(2.05f, 2f, 2)]
    public void RatiosArePercentsRoundedHalfToEven(float a, float b, int expected) =>
        Assert.Equal(expected, StaffStatsConfig.GetRatioFloat(a, b));

    /// <summary>
    /// The new stats fill both columns, so level 1 reads the same whether the free or the paid one
    /// is chosen.
    /// </summary>
    private static StaffStatsConfig Table(CharacterStat before, CharacterStat after) =>
        new()
        {
            Stats = [new() { StatFree = before }, new() { StatFree = after, StatPay = after }],
        };

    [Fact]
    public void AnUpgradeDescribesEachGainOnItsOwnLine()
    {
        var table = Table(
            new CharacterStat
            {
                MoveSpeed = 3,
                ActionTime = 2,
                Stack = 1,
            },
            new CharacterStat
            {
                MoveSpeed = 4,
                ActionTime = 1.6f,
                Stack = 2,
            }
        );
        // Speed gains (4 - 3) / 3, or 33%. Action time is divided by the new value, (2 - 1.6) /
        // 1.6, or 25%. Stack is a plain difference.
        var (text, shown) = table.BonusValue(1, isPay: false, isAds: false);
        Assert.True(shown);
        Assert.Equal(
            "Speed <color=#38915D>+33%</color>\nAction <color=#38915D>+25%</color>\nStack <color=#38915D>+1</color>",
            text
        );
        Assert.StartsWith("Speed <color=#FFA100>", table.BonusValue(1, false, isAds: true).Text);
        Assert.Equal("25%", table.GetActionTime(1, false, false));
    }

    [Fact]
    public void AnUpgradeThatChangesNothingShowsNothingUnlessItHasADescription()
    {
        var same = new CharacterStat();
        // The flag tells the caller whether there is anything to show; a description turns it on
        // even with no gain.
        Assert.Equal(("", false), Table(same, same).BonusValue(1, false, false));
        var described = new CharacterStat { FakeStatsDescription = "Faster service" };
        Assert.Equal(("Faster service", true), Table(same, described).BonusValue(1, false, false));
    }
}
