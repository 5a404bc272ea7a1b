/*
 * Builds two spots side by side in one world, puts one on its cash face and the other on its ad
 * face, renders them together and then checks the progress scales and which face objects are
 * active. The fill and ring setters are called on the view directly, so no payment logic takes
 * part.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Progression;

/// <summary>Two pay-in spots seen by the game's camera: one partly paid on its cash face, one on its ad face.</summary>
public sealed class SpotPreviewTests
{
    [Fact]
    public void SpotShowsItsFillOnTheCashFaceAndItsRunningRingOnTheAdFace()
    {
        using var world = new World();
        var paid = UpgradeSpotPrefab.Build(null);
        paid.Transform.Position = new Vector3(-1.4f, 0f, 0f);
        var paidView = paid.Get<UpgradeSpotView>()!;
        var ads = UpgradeSpotPrefab.Build(null);
        ads.Transform.Position = new Vector3(1.4f, 0f, 0f);
        var adsView = ads.Get<UpgradeSpotView>()!;
        world.Step(0.02f);
        paidView.ShowFace(false);
        paidView.SetFill(0.4f);
        adsView.ShowFace(true);
        adsView.SetAdsArc(270f);
        PreviewStudio.AddCamera(Vector3.Zero, 2.4f);

        Assert.True(PreviewStudio.Shoot(world, "upgrade-spots", 720, 480) > 0.1f);
        Assert.Equal(
            0.4f * (UpgradeSpotPrefab.Side - 0.32f),
            paidView._spriteProgress.LocalScale.Z,
            3
        );
        // An arc of 270 degrees is 270 / 360 = 0.75 of a turn, and the ad progress is scaled along
        // Z by that share of the same inner length the cash fill uses.
        Assert.Equal(
            0.75f * (UpgradeSpotPrefab.Side - 0.32f),
            adsView._adsProgress.LocalScale.Z,
            3
        );
        Assert.False(paidView._objAds.ActiveSelf);
        Assert.True(adsView._objAds.ActiveSelf);
        Assert.False(adsView._objCash.ActiveSelf);
    }
}
