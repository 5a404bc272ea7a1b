/*
 * Tests drawing from a weighted list, both at a chosen point through Pick and at random through
 * GetRandomItem, including zero weights and the warning logged for an empty list.
 */
using Corvane.Engine.Diagnostics;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class WeightedRandomListTests
{
    /// <summary>
    /// The running weights are 1, 1 and 4. A draw of 1 stops at a; 2 passes a and b and stops at c,
    /// as does 4.
    /// </summary>
    [Theory]
    [InlineData(1, "a")]
    [InlineData(2, "c")]
    [InlineData(4, "c")]
    public void TheDrawTakesTheFirstEntryWhoseRunningWeightReachesIt(int r, string expected)
    {
        using var life = new CoreLife();
        var list = new WeightedRandomList<string>();
        list.Add("a", 1);
        list.Add("b", 0);
        list.Add("c", 3);
        list.GetRandomItem();
        Assert.Equal(expected, list.Pick(r));
    }

    [Fact]
    public void AnEntryOfWeightZeroIsNeverDrawnAndAnEmptyListWarns()
    {
        using var life = new CoreLife();
        var list = new WeightedRandomList<string>();
        list.Add("never", 0);
        list.Add("always", 2);
        for (var i = 0; i < 50; i++)
            Assert.Equal("always", list.GetRandomItem());

        Assert.Null(new WeightedRandomList<string>().GetRandomItem());
        Assert.Contains((LogLevel.Warning, "Could not get random object."), life.Log.Lines);
    }
}
