using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Progression;

/// <summary>Floor labels at the screen's edge and beside each other, seen from the restaurant's camera.</summary>
public sealed class WorldLabelEdgeTests
{
    private const float Frame = 0.02f;

    // A spot's label is placed over this point above and in front of the spot.
    private static readonly Vector3 SpotOffset = new(0f, 0.1f, -0.4f);

    // Pixels of the reference screen, 1080 x 1920, from its bottom left.
    public static TheoryData<string, float, float, bool> Edges =>
        new()
        {
            // Points a few pixels inside each edge: the label shifts in and shows whole.
            { "left", 6f, 960f, true },
            { "right", 1074f, 960f, true },
            { "bottom", 540f, 6f, true },
            // Points just off the screen: the label hides rather than show half of itself.
            { "off the left", -40f, 960f, false },
            { "off the bottom", 540f, -40f, false },
        };

    [Theory]
    [MemberData(nameof(Edges))]
    public void ALabelAtTheEdgeShowsWholeWhileItsPointIsOnTheScreen(
        string edge,
        float x,
        float y,
        bool shown
    )
    {
        using var world = new World();
        LabelCamera.Add();
        var width = world.Screen.Width;
        var height = world.Screen.Height;
        var pixel = new Vector2(x, y);
        var spot = Spot(world, "WAREHOUSE", pixel);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(shown, spot.Label.Entity.ActiveInHierarchy);
        if (!shown)
            return;
        Assert.All(
            LabelParts.Of(spot),
            part =>
                Assert.True(
                    part.Min.X >= -0.01f
                        && part.Max.X <= width + 0.01f
                        && part.Min.Y >= -0.01f
                        && part.Max.Y <= height + 0.01f,
                    $"{edge}: {part} is cut by the screen's edge"
                )
        );
    }

    [Fact]
    public void ALabelMovedAsideLeavesMoreThanAWordsSpaceToItsNeighbour()
    {
        using var world = new World();
        LabelCamera.Add();
        var middle = new Vector2(world.Screen.Width / 2f, world.Screen.Height * 0.45f);
        var first = Spot(world, "WAREHOUSE", middle);
        world.Step(Frame);
        var top = Union(LabelParts.Of(first)).Max.Y;

        // A band across the screen just over the first label: the second cannot move up, and goes aside.
        var hud = UiElements.Canvas("HUD");
        var bottom = top + WorldLabelLayout.Gap * CanvasScaling.PixelsPerUnit(world.Screen) + 4f;
        var band = UiElements.Rect("Band", hud, world.Screen.Width, world.Screen.Height - bottom);
        band.Entity.Add(new LabelObstacle());
        band.WorldPosition = new Vector2(
            world.Screen.Width / 2f,
            (bottom + world.Screen.Height) / 2f
        );
        var second = Spot(world, "WAITER", middle);
        world.Step(Frame);
        world.Step(Frame);

        Assert.True(second.Label.Entity.ActiveInHierarchy);
        var a = Union(LabelParts.Of(first));
        var b = Union(LabelParts.Of(second));
        Assert.True(
            a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y,
            $"{b} went up or down from {a}, not aside"
        );
        var space = MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X);
        Assert.True(
            space >= WorldLabelLayout.SideGap * CanvasScaling.PixelsPerUnit(world.Screen) - 0.01f,
            $"only {space} pixels between {a} and {b}"
        );
    }

    [Fact]
    public void ALabelBesideAHudButtonKeepsItsPlaceWithTheOrdinaryGap()
    {
        using var world = new World();
        LabelCamera.Add();
        var middle = new Vector2(world.Screen.Width / 2f, world.Screen.Height * 0.45f);
        var spot = Spot(world, "WAREHOUSE", middle);
        world.Step(Frame);
        var shown = Union(LabelParts.Of(spot));

        // A button whose edge stands more than the ordinary gap, but less than the space between labels, to the right.
        var pixels = CanvasScaling.PixelsPerUnit(world.Screen);
        var space = (WorldLabelLayout.Gap + WorldLabelLayout.SideGap) / 2f * pixels;
        var hud = UiElements.Canvas("HUD");
        var button = UiElements.Rect("Button", hud, 150f, 150f);
        button.Entity.Add(new LabelObstacle());
        button.WorldPosition = new Vector2(shown.Max.X + space + 75f, shown.Center.Y);
        world.Step(Frame);
        world.Step(Frame);

        var home = LabelCamera.Main.WorldToScreen(spot.Anchor.Position + spot.Offset);
        Assert.Equal(home.X, spot.Label.WorldPosition.X, 1);
        Assert.Equal(home.Y, spot.Label.WorldPosition.Y, 1);
    }

    // A spot whose label's point falls on a pixel, with its name and a price written as its state would.
    private static WorldLabel Spot(World world, string name, Vector2 pixel)
    {
        var spot = UpgradeSpotPrefab.Build(null);
        var (origin, direction) = LabelCamera.Main.ScreenPointToRay(pixel);
        var along = (SpotOffset.Y - origin.Y) / direction.Y;
        var point = origin + direction * along;
        spot.Transform.Position = point - SpotOffset;
        foreach (var view in world.FindAll<UpgradeSpotView>())
        {
            if (view.Entity != spot)
                continue;
            view.SetName(name);
            view.SetCashRemainText("500");
        }

        return spot.Get<WorldLabel>() ?? throw new InvalidOperationException("No label.");
    }

    private static UiBox Union(IEnumerable<UiBox> parts) =>
        parts.Aggregate((a, b) => new UiBox(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
