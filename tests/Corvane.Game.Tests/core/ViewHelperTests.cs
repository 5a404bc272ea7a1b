using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core;

public sealed class ViewHelperTests
{
    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 1920, 1f)]
    public void ElementShrinksOnlyOnScreensNarrowerThanTheLayout(
        int width,
        int height,
        float expected
    )
    {
        using var world = new World();
        world.Screen.Width = width;
        world.Screen.Height = height;
        var element = new Entity("badge").Add(new ScaleElementByScreenSize());
        Assert.Equal(expected, element.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void VehicleCentreWrapsRoundItsPositionsAndFollowerIgnoresBadIndexes()
    {
        using var world = new World();
        var pivot = new Entity("centre");
        var holder = new Entity("model").Add(
            new PivotTransformHolder
            {
                _centerPivot = pivot.Transform,
                _centerPositions = [new(0, 0, 0), new(0, 0.6f, 0)],
            }
        );
        holder.SetVehicle(3);
        Assert.Equal(new Vector3(0, 0.6f, 0), pivot.Transform.LocalPosition);
        holder.SetVehicle(2);
        Assert.Equal(Vector3.Zero, pivot.Transform.LocalPosition);

        var target = new Entity("target");
        target.Transform.Position = new Vector3(2, 0, 3);
        var follower = new Entity("follower").Add(
            new ObjectFollowTransform { _targets = [target.Transform] }
        );
        follower.SetTargetIndex(-1);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        follower.SetTargetIndex(0);
        Assert.Equal(new Vector3(2, 0, 3), follower.Transform.Position);
    }
}
