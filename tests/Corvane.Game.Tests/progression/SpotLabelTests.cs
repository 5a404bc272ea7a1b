using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Hud;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Progression;

/// <summary>A spot's floating label seen from the game's camera on the reference screen, where a unit is a pixel.</summary>
public sealed class SpotLabelTests
{
    private const float CameraSize = 5f;

    [Theory]
    [InlineData(0.95f)]
    [InlineData(0.8f)]
    public void LabelOfASpotNearTheTopHidesInsteadOfReachingUnderTheHudBand(float heightShare)
    {
        using var world = new World();
        var camera = PreviewStudio.AddCamera(Vector3.Zero, CameraSize);
        var spot = UpgradeSpotPrefab.Build(null);
        spot.Transform.Position = camera.Transform.Up * (CameraSize * (2f * heightShare - 1f));
        world.Step(0.02f);

        var label = spot.Get<WorldLabel>()!.Label;
        Assert.False(label.Entity.ActiveSelf);

        // Once the camera brings the spot down the screen, its label comes back over it.
        spot.Transform.Position = Vector3.Zero;
        world.Step(0.02f);
        Assert.True(label.Entity.ActiveSelf);
        Assert.True(label.WorldBox.Max.Y <= world.Screen.Height - HudScreen.TopBand);
    }

    [Fact]
    public void LabelOfASpotMidScreenSitsOverItsSpot()
    {
        using var world = new World();
        var camera = PreviewStudio.AddCamera(Vector3.Zero, CameraSize);
        var spot = UpgradeSpotPrefab.Build(null);
        world.Step(0.02f);

        var label = spot.Get<WorldLabel>()!.Label;
        var over = camera.WorldToScreen(spot.Transform.Position + new Vector3(0f, 0.1f, -0.4f));
        Assert.Equal(over.Y, label.WorldPosition.Y, 1);
        Assert.Equal(over.X, label.WorldPosition.X, 1);
    }
}
