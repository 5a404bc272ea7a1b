/*
 * Covers three small interface components that need little more than a canvas: tab buttons and
 * their group, the shift of elements on tall screens, and the world map button's animations. Each
 * test builds its component by hand on the shared ScreenFixture and reads the resulting entity
 * states. The tab tests act at once, while the other two step frames to show what happens later,
 * or that nothing more does.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class SmallComponentTests : IDisposable
{
    private readonly ScreenFixture _screen;

    public SmallComponentTests()
    {
        GameStatics.Reset();
        _screen = new ScreenFixture();
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Makes a tab in its unselected state: the selected look is hidden, the normal look is shown
    /// and the button can be clicked.
    /// </summary>
    private UIButtonActivable Tab(string name)
    {
        var image = UiElements.Image(name, _screen.Canvas, null, Rgba.White);
        var selected = UiElements.Rect("Selected", image.Rect, active: false);
        var normal = UiElements.Rect("Normal", image.Rect);
        return image.Entity.Add(
            new UIButtonActivable
            {
                _button = image.Entity.Add(new Button()),
                _activeObj = selected.Entity,
                _normalObj = normal.Entity,
            }
        );
    }

    [Fact]
    public void SelectingATabSelectsOnlyItAndMakesItUnclickable()
    {
        var tabs = new[] { Tab("a"), Tab("b"), Tab("c") };
        var group = _screen.Canvas.Entity.Add(new UIButtonActiveGroup { _buttons = tabs });

        group.Active(tabs[1]);

        Assert.Equal([false, true, false], tabs.Select(t => t._activeObj.ActiveSelf));
        Assert.Equal([true, false, true], tabs.Select(t => t._normalObj.ActiveSelf));
        Assert.Equal([true, false, true], tabs.Select(t => t._button.Interactable));

        // This tab is not in the group's list, so no member matches it and the whole group ends up
        // unselected.
        group.Active(Tab("stranger"));
        Assert.All(tabs, t => Assert.False(t._activeObj.ActiveSelf));
    }

    [Fact]
    public void SelectingTwiceLeavesTheNormalLookAlone()
    {
        var tab = Tab("a");
        tab.Active(true);
        // Someone shows the normal look by hand; a second selection must not touch it.
        tab._normalObj.SetActive(true);

        tab.Active(true);

        Assert.True(tab._activeObj.ActiveSelf);
        Assert.True(tab._normalObj.ActiveSelf);
    }

    /// <summary>
    /// The shift is half of the height beyond 1920 at a width of 1080: (2400 - 1920) / 2 = 240 and
    /// (2340 - 1920) / 2 = 210. The 1440 by 1920 screen is not taller in shape, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 2400, 240f)]
    [InlineData(1080, 2340, 210f)]
    [InlineData(1440, 1920, 0f)]
    public void TallScreensMoveTheElementsOnce(int width, int height, float shift)
    {
        _screen.World.Screen.Width = width;
        _screen.World.Screen.Height = height;
        var a = UiElements.Rect("a", _screen.Canvas);
        a.AnchoredPosition = new(5, -100);

        new Entity("mover").Add(new MovePositionByScreenSize { _rectTrans = [a] });
        // The height changes after the component was added. A second adjustment would move the
        // element again, up to 540 at a width of 1080, so the check below also proves it happens
        // once.
        _screen.World.Screen.Height = 3000;
        _screen.Frames(2);

        Assert.Equal(5f, a.AnchoredPosition.X);
        Assert.Equal(-100f + shift, a.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void WorldMapButtonPlaysItsStartOnceThenLoopsIdle()
    {
        var rect = UiElements.Rect("Map", _screen.Canvas);
        var animator = rect.Entity.Add(new UiAnimator());
        // Both clips are functions of t, so the test needs no animation assets.
        animator.With(
            new UiClip("pop", 0.5f, t => UiPose.Rest with { Scale = new Vector2(t * 2f) }),
            new UiClip("bob", 1f, t => UiPose.Rest with { Offset = new Vector2(0, 10 * t) })
        );
        rect.Entity.Add(
            new UIWorlmapButton
            {
                _skeletonGraphic = animator,
                _animationStart = "pop",
                _animationIdle = "bob",
            }
        );

        _screen.Frames();
        Assert.Equal("pop", animator.Current(0)!.Clip.Name);
        // 0.6 seconds outlasts the half second start clip, so the idle clip must have taken over.
        _screen.Seconds(0.6f);
        var idle = animator.Current(0)!;
        Assert.Equal("bob", idle.Clip.Name);
        Assert.True(idle.Loop);
        _screen.Seconds(2.5f);
        // 2.5 seconds cover more than two rounds of the one second idle clip. The same playback
        // object shows that it loops by itself and is not started anew.
        Assert.Same(idle, animator.Current(0));
    }
}
