/*
 * Checks that an upgrade to a listed level sends the camera to its target for a set time and then
 * back to the player. A minimal upgradable raises the completion event, and the component under
 * test answers through the camera follow events. The test records those events and also checks
 * where the camera really stands.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Camera;

[Collection("game statics")]
public sealed class FocusAfterUpgradeTests
{
    private sealed class Kitchen : UpgradableScript
    {
        public void Upgrade()
        {
            // The level goes up before the event, so listeners see the new level.
            Level++;
            RaiseUpgradeCompleted();
        }
    }

    [Fact]
    public void ReachingAListedLevelShowsItsTargetForItsDurationAndOtherLevelsShowNothing()
    {
        using var rig = new CameraRig();
        var kitchen = new Entity("Kitchen").Add(new Kitchen());
        var spot = new Entity("Counter").Transform;
        spot.Position = new Vector3(8, 0, -3);
        new Entity("Focus").Add(
            new FocusAfterUpgrade(
                kitchen,
                [
                    new FocusUpgradeData
                    {
                        level = 2,
                        duration = 1.5f,
                        target = spot,
                    },
                ]
            )
        );
        var followed = new List<string>();
        GameEvents.enableCameraFollow += t => followed.Add(t.Entity.Name);
        GameEvents.disableCameraFollow += () => followed.Add("back");

        // The first upgrade does not reach the listed level 2, so nothing may be followed.
        kitchen.Upgrade();
        rig.Run(2f);
        Assert.Empty(followed);

        kitchen.Upgrade();
        Assert.Equal(["Counter"], followed);
        rig.Run(1.4f);
        Assert.True(
            Vector3.Distance(rig.Position, rig.Controller.GetPosition(spot.Position)) < 0.05f
        );
        // 1.4 s plus 0.2 s passes the 1.5 s duration, so the release falls within this run.
        rig.Run(0.2f);
        Assert.Equal(["Counter", "back"], followed);
        rig.Run(1f);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
    }
}
