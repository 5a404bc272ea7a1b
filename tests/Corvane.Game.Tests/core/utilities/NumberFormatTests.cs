/*
 * Pins the text of shortened money amounts in two variants: FormatNumber cuts the surplus digits,
 * while FormatNumberCeiling raises to the next tenth.
 */
namespace Corvane.Tests;

public sealed class NumberFormatTests
{
    /// <summary>
    /// 1001 is 1.001K, so cutting gives 1K and raising gives 1.1K. Raising 999999 gives 1000K
    /// without moving on to M, and Q is the last suffix, so larger amounts grow in front of it.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(999L, "999", "999")]
    [InlineData(1000L, "1K", "1K")]
    [InlineData(1001L, "1K", "1.1K")]
    [InlineData(1550L, "1.5K", "1.6K")]
    [InlineData(1999L, "1.9K", "2K")]
    [InlineData(9999L, "9.9K", "10K")]
    [InlineData(12345L, "12.3K", "12.4K")]
    [InlineData(999999L, "999.9K", "1000K")]
    [InlineData(1234567L, "1.2M", "1.3M")]
    [InlineData(2500000L, "2.5M", "2.5M")]
    [InlineData(1_000_000_000L, "1B", "1B")]
    [InlineData(1_000_000_000_000L, "1T", "1T")]
    [InlineData(1_000_000_000_000_000L, "1Q", "1Q")]
    [InlineData(1_000_000_000_000_000_000L, "1000Q", "1000Q")]
    [InlineData(-5L, "-5", "-5")]
    public void MoneyTextUsesTheLargestSuffixWithOneDecimalCutOrRaised(
        long number,
        string cut,
        string raised
    )
    {
        Assert.Equal(cut, number.FormatNumber(1));
        Assert.Equal(raised, number.FormatNumberCeiling(1));
    }

    [Fact]
    public void FloatMoneyIsTruncatedBeforeFormatting()
    {
        Assert.Equal("1.5K", Utils.FormatNumber(1550.9f));
        Assert.Equal("1.1K", Utils.FormatNumberCeiling(1001.2f));
    }
}
