/*
 * Pins two ways to write a time: minutes and seconds with fractions cut off, so 59.99 stays 00:59,
 * and minutes alone.
 */
namespace Corvane.Tests.Meta.Boosters;

/// <summary>How badges and popups write times.</summary>
public sealed class BoosterTextTests
{
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0f, "00:00")]
    public void ABadgeShowsWholeMinutesAndSeconds(float left, string shown) =>
        Assert.Equal(shown, UIBoosterBase.Format(left));

    /// <summary>
    /// Whole rounds halves to the even number: 150 s is 2.5 and gives 2, while 210 s is 3.5 and
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(150f, "2", "2.5")]
    [InlineData(30f, "0", "0.5")]
    [InlineData(120f, "2", "2")]
    [InlineData(210f, "4", "3.5")]
    public void PopupDurationsRoundAsEachKindShowsThem(
        float seconds,
        string whole,
        string oneDecimal
    )
    {
        Assert.Equal(whole, BoosterDurationText.Whole(seconds));
        Assert.Equal(oneDecimal, BoosterDurationText.OneDecimal(seconds));
    }
}
