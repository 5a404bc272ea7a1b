/*
 * Checks that choosing a trail by index leaves at most one trail entity active, and that an index
 * outside the list leaves none.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Player;

public sealed class TrailControllerTests
{
    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(5, new[] { false, false, false })]
    [InlineData(-1, new[] { false, false, false })]
    public void ActiveHidesTheCurrentTrailAndShowsOnlyAnExistingOne(int index, bool[] shown)
    {
        using var world = new World();
        var trails = new[]
        {
            new Entity("walk"),
            new Entity("boost", active: false),
            new Entity("spare", active: false),
        };
        var controller = new Entity("trails").Add(new TrailController(trails));
        // With three trails, 5 lies past the end and -1 before the start; both still switch off
        // "walk".
        controller.Active(index);
        Assert.Equal(shown, trails.Select(t => t.ActiveSelf).ToArray());
        controller.Active(0);
        Assert.Equal([true, false, false], trails.Select(t => t.ActiveSelf).ToArray());
    }
}
