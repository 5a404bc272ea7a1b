/*
 * Tests the badges of the HUD against a running world: the focus and skip buttons, the ad break
 * countdown and the pointer to a VIP outside the view. The constructor sets up a camera with its
 * controller, and Hud builds the badges afterwards and runs a frame. Tests then raise game events
 * or call the camera's callbacks directly, and read which entities are active. Several static
 * flags are involved, so their values are set before the badges are built.
 */
using System.Numerics;
using Corvane.Content.Screens.Badges;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Ui.Badges;

[Collection(CoreStateCollection.Name)]
public sealed class HudBadgeTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly CameraController _camera;

    public HudBadgeTests()
    {
        // A camera on a map not toured yet is ready to focus at once.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
        _life.World.Screen.Width = 1080;
        _life.World.Screen.Height = 1920;
        // A camera on a map whose first tour another test finished waits a while before it focuses.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
        var entity = new Entity("camera") { Tag = "MainCamera" };
        entity.Add(new Engine.Graphics.Camera { Orthographic = true, OrthographicSize = 8f });
        var mover = entity.Add(new CameraMover());
        _camera = entity.Add(new CameraController(new Entity("player").Transform, mover));
        // The skip button stays hidden during the tutorial, so it must be off for the tests that
        // expect to see it.
        TutorialPrefs.IsTutorial = false;
        _autoFocus = GlobalValues.allowAutoCameraFocus;
        GlobalValues.allowAutoCameraFocus = true;
    }

    /// <summary>
    /// Value of the static flag before this test, put back in Dispose so that later tests find it
    /// unchanged.
    /// </summary>
    private readonly bool _autoFocus;

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.allowAutoCameraFocus = _autoFocus;
    }

    /// <summary>
    /// The camera has to exist before this is called. The single frame lets the badges start before
    /// a test raises events at them.
    /// </summary>
    private HudBadgesScreen.Parts Hud()
    {
        var parts = HudBadgesScreen.Build(UiElements.Canvas("Canvas"));
        _life.World.Step(1f / 60f);
        return parts;
    }

    [Fact]
    public void TheFocusButtonShowsTheCameraTheFirstSpotOnOfferAndNothingWithoutOne()
    {
        var hud = Hud();
        // No spot is on offer yet, so the click must leave the camera alone.
        hud.Focus.ClickButtonFocusAllUpgradeObjects();
        Assert.False(_camera.IsFocusing);

        var first = Spot("spot a");
        var second = Spot("spot b");
        second.Transform.Position = new Vector3(5f, 0f, 5f);
        // The last argument says whether the spot is on offer: both are added, then the first is
        // withdrawn, which leaves the second as the one to focus.
        GameEvents.onUpgradeObjectActived.Raise(first, UpgradeType.Table, true);
        GameEvents.onUpgradeObjectActived.Raise(second, UpgradeType.Table, true);
        GameEvents.onUpgradeObjectActived.Raise(first, UpgradeType.Table, false);
        Assert.Equal([second.Transform], hud.Focus.Spots);
        hud.Focus.ClickButtonFocusAllUpgradeObjects();
        Assert.True(_camera.IsFocusing);
    }

    // Only the spot's transform matters here: it is made inactive, so it never runs.
    private static UpgradeObject Spot(string name)
    {
        var entity = new Entity(name, active: false);
        return entity.Add(new UpgradeObject { _holder = entity.Transform });
    }

    [Fact]
    public void TheSkipButtonShowsWhenASecondPlaceIsQueuedAndHidesWhenTheTourEnds()
    {
        var hud = Hud();
        var skip = hud.SkipButton.Face.Entity;
        Assert.False(skip.ActiveSelf);
        // Calling the callback stands in for a queued second place, so no real camera tour is
        // needed.
        _camera.onFocusingMultiChange?.Invoke(1);
        Assert.True(skip.ActiveSelf);
        hud.Focus.SkipFocusing();
        Assert.False(skip.ActiveSelf);
        _camera.onFocusingMultiChange?.Invoke(1);
        // The button was shown again just before, so this checks hiding through the end of the
        // tour, apart from the skip above.
        _camera.onFocusingCompleted?.Invoke();
        Assert.False(skip.ActiveSelf);
        // The same callback that showed the button earlier must now have no effect.
        TutorialPrefs.IsTutorial = true;
        _camera.onFocusingMultiChange?.Invoke(1);
        Assert.False(skip.ActiveSelf);
        TutorialPrefs.IsTutorial = false;
    }

    [Fact]
    public void TheAdBreakBadgeCountsDownItsBarAndHidesAtZero()
    {
        var hud = Hud();
        GameEvents.callAdsNoticeCooldown.Raise(2f);
        Assert.True(hud.AdsBadge.UiObj.ActiveSelf);
        // 60 steps are one second of the two, so the label reads 1 and the bar is about half full.
        // The 70 steps after that reach about 2.17 seconds, safely beyond zero.
        for (var i = 0; i < 60; i++)
            _life.World.Step(1f / 60f);
        Assert.Equal("1", hud.AdsBadge.TimeValue.Content);
        Assert.InRange(hud.AdsBadge.Progress.FillAmount, 0.45f, 0.55f);
        for (var i = 0; i < 70; i++)
            _life.World.Step(1f / 60f);
        Assert.False(hud.AdsBadge.UiObj.ActiveSelf);
    }

    [Fact]
    public void AVipOffScreenShowsThePointerClampedInsideTheEdges()
    {
        var vip = Corvane.Content.Prefabs.Vip.VipPrefabs.Build(null).Get<CustomerVipObject>()!;
        var holder = new Entity("pointer");
        var visual = new Entity("visual", holder);
        var pointer = holder.Add(new VipPointer { Visual = visual, ArrowPivot = visual.Transform });
        _life.World.Step(1f / 60f);
        pointer.Init(vip, null);
        // 200 units to the camera's right is far outside the view, so the pointer must stop at the
        // right-hand limit, Edge pixels in from the screen width of 1080.
        vip.Transform.Position = _camera.Transform.Position + _camera.Transform.Right * 200f;
        _life.World.Step(1f / 60f);
        Assert.True(visual.ActiveSelf);
        Assert.Equal(1080f - VipPointer.Edge, pointer.ScreenPosition.X, 0.5f);

        // Straight ahead of the camera is the middle of the view, where the VIP can be seen and
        // the pointer has to disappear.
        vip.Transform.Position = _camera.Transform.Position + _camera.Transform.Forward * 10f;
        _life.World.Step(1f / 60f);
        Assert.False(visual.ActiveSelf);
    }
}
