/*
 * Checks that VipPointers keeps one pointer per VIP, shows it only for a VIP outside the camera's
 * view, and drops it when the VIP is destroyed. The constructor sets a fixed portrait screen and
 * an orthographic camera so that positions on screen can be predicted.
 */
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Screens.Indicators;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Ui.Indicators;

/// <summary>The HUD's VIP pointers: one per VIP on the floor, shown only while that VIP is out of view.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class VipPointersTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly CoreLife _life = new();

    public VipPointersTests()
    {
        GlobalValues.vipCustomers.Clear();
        _life.World.Screen.Width = 1080;
        _life.World.Screen.Height = 1920;
        // With a half-height of 8 and a 1080 by 1920 screen, the view reaches 4.5 units to each
        // side of the origin. A VIP left at its starting position is in view, and one at x = 200
        // is far outside it.
        var camera = new Entity("camera") { Tag = "MainCamera" };
        camera.Add(new Engine.Graphics.Camera { Orthographic = true, OrthographicSize = 8f });
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -20f);
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.vipCustomers.Clear();
    }

    [Fact]
    public void EachVipGetsAPointerThatShowsOffScreenAndGoesWithTheVip()
    {
        var holder = UiElements.Stretched("Holder", UiElements.Canvas("Canvas"));
        var pointers = holder.Entity.Add(new VipPointers { Holder = holder });
        var near = VipPrefabs.Build(null).Get<CustomerVipObject>()!;
        var far = VipPrefabs.Build(null).Get<CustomerVipObject>()!;
        far.Transform.Position = new System.Numerics.Vector3(200f, 0f, 0f);
        _life.World.Step(Frame);
        _life.World.Step(Frame);

        Assert.Equal(2, pointers.Pointers.Count);
        Assert.False(pointers.Pointers[near].Visual.ActiveSelf);
        Assert.True(pointers.Pointers[far].Visual.ActiveSelf);
        // The far VIP lies to the right, so its pointer is held at the right side of the screen,
        // inset by Edge.
        Assert.Equal(1080f - VipPointer.Edge, pointers.Pointers[far].ScreenPosition.X, 0.5f);

        // The pointer is kept here because its dictionary entry goes with the VIP, and the test
        // must still see that the pointer itself was destroyed.
        var gone = pointers.Pointers[far];
        _life.World.Destroy(far.Entity);
        _life.World.Step(Frame);
        _life.World.Step(Frame);
        Assert.Single(pointers.Pointers);
        Assert.False(gone.IsAlive());
    }
}
