/*
 * Builds floor labels, hints, bubbles and screen obstacles in a fresh world, steps it until the
 * layout has placed them, and compares the resulting screen boxes. Each test creates its World
 * first and adds the camera next, because a label's undisturbed place is found by projecting its
 * anchor through LabelCamera.Main. Small helpers build a named spot or a bubble and run the
 * settling frames. Separation is judged on the parts LabelParts.Of gives for a label, so two
 * labels may interlock as long as no part of one lies over a part of the other.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Progression;

/// <summary>Floor labels seen from the restaurant's camera on the reference screen: none covers another.</summary>
public sealed class WorldLabelLayoutTests
{
    /// <summary>
    /// Each row holds a name used in failure messages, the floor positions of the spots, and those
    /// of the level hints. An empty hint array is fine: the loop that builds hints then adds
    /// nothing.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[]> Crowds =>
        new()
        {
            // Two spots side by side, as the staff posts along a wall.
            { "neighbours", [Vector3.Zero, new(1.2f, 0f, 0f)], [] },
            // A level hint on the tile beyond a spot, which the spot's icon reaches over.
            { "hint beyond", [Vector3.Zero], [new(0f, 0f, 1.6f)] },
            // A row of tables with hints between them.
            {
                "row",
                [Vector3.Zero, new(0f, 0f, 3.2f), new(2f, 0f, 1.6f)],
                [new(0f, 0f, 1.6f), new(2f, 0f, 4.8f)]
            },
            // Two spots on one place: one must give way entirely.
            { "same place", [Vector3.Zero, Vector3.Zero], [] },
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void LabelsOfNearbySpotsAndHintsNeverCoverEachOther(
        string crowd,
        Vector3[] spots,
        Vector3[] hints
    )
    {
        using var world = new World();
        LabelCamera.Add();
        var labels = new List<WorldLabel>();
        foreach (var at in spots)
        {
            var spot = UpgradeSpotPrefab.Build(null);
            spot.Transform.Position = at;
            labels.Add(spot.Get<WorldLabel>()!);
        }

        // A hint lives under its spot's parent; one left at the root is released.
        var floor = new Entity("Floor");
        foreach (var at in hints)
        {
            var hint = UnlockLevelPrefab.Build(floor);
            hint.Get<UnlockLevelObject>()!.InitUI("table", 3);
            hint.Transform.Position = at;
            labels.Add(hint.Get<WorldLabel>()!);
        }

        // The spots' texts are written as a state would.
        foreach (var view in world.FindAll<UpgradeSpotView>())
        {
            view.SetName("TABLE");
            view.SetCashRemainText("1.2K");
        }

        // Positions and texts are set before the frames run, so the layout works with the final
        // size and place of each label.
        Settle(world);

        AssertApart(crowd, labels);
        // None is pushed down over its own spot.
        foreach (var label in labels)
        {
            // Home is the screen point a label takes when nothing is in its way. A label may end
            // up above or beside it; ending more than 0.01 pixels lower fails.
            var home = LabelCamera.Main.WorldToScreen(label.Anchor.Position + label.Offset);
            Assert.True(label.Label.WorldPosition.Y >= home.Y - 0.01f, crowd);
        }
    }

    [Fact]
    public void ALabelWithRightOfWayKeepsItsPlaceAndTheSpotMakesRoom()
    {
        using var world = new World();
        LabelCamera.Add();
        var spot = Spot("VIP ROOM");
        // The bubble asks for priority 1 while the spot keeps what its prefab gives, so the bubble
        // is the one expected to stay put.
        var bubble = Bubble(priority: 1);
        Settle(world);

        // Bubble sets no Offset on its label, so the anchor's own position is projected here,
        // unlike for the spots.
        var home = LabelCamera.Main.WorldToScreen(bubble.Anchor.Position);
        Assert.Equal(home.X, bubble.Label.WorldPosition.X, 1);
        Assert.Equal(home.Y, bubble.Label.WorldPosition.Y, 1);
        AssertApart("bubble", [spot, bubble]);
    }

    [Fact]
    public void ALabelMovesOutFromUnderAHudButtonAndBackWhenTheButtonHides()
    {
        using var world = new World();
        LabelCamera.Add();
        var spot = Spot("WAITER");
        var hud = UiElements.Canvas("HUD");
        var button = UiKit.Button(hud, null, ButtonColor.Plain, 150f, 150f, Icons.Gear, "Button");
        LabelObstacle.KeepLabelsOffButtons(hud);
        // Taken from the anchor and not from the label, so it stays the right reference after the
        // button pushes the label away. The button is then put on this very point, which leaves
        // the label no way to stay.
        var home = LabelCamera.Main.WorldToScreen(spot.Anchor.Position + spot.Offset);
        button.Face.Rect.WorldPosition = new Vector2(home.X, home.Y);
        Settle(world);

        AssertClearOf(spot, button.Face.Rect.WorldBox, "the button");

        button.Face.Entity.SetActive(false);
        // A single frame must be enough for the label to return once the button is inactive.
        world.Step(0.02f);
        Assert.Equal(home.X, spot.Label.WorldPosition.X, 1);
        Assert.Equal(home.Y, spot.Label.WorldPosition.Y, 1);
    }

    [Fact]
    public void ALabelKeepsClearOfASpecialOrdersBubbleOverTheNextTable()
    {
        using var world = new World();
        LabelCamera.Add();
        var spot = Spot("TABLE");
        var bubble = new Entity("Special order");
        bubble.Transform.Position = new Vector3(0f, 1.5f, 0.5f);
        // Size is in world units. ScreenBox projects it through the camera to give the area on
        // screen that the label has to avoid.
        var obstacle = bubble.Add(new WorldObstacle { Size = new Vector3(1.4f, 2.1f, 0.2f) });
        Settle(world);

        var covered = obstacle.ScreenBox(LabelCamera.Main);
        // A box without area would make the clearance check below prove next to nothing, so its
        // size is checked first.
        Assert.True(covered.Width > 0f && covered.Height > 0f);
        AssertClearOf(spot, covered, "the bubble");
    }

    [Fact]
    public void ALabelWithNoRoomAboveOrBesideMovesDownRatherThanHide()
    {
        using var world = new World();
        LabelCamera.Add();
        var spot = Spot("TABLE");
        var home = LabelCamera.Main.WorldToScreen(spot.Anchor.Position + spot.Offset);
        // A panel across the whole screen from the label's middle to the top: nothing is free above or beside.
        var hud = UiElements.Canvas("HUD");
        // The band's lower edge stands 80 pixels over the label's point and its height is whatever
        // remains up to the top. With the point at 900 on a screen 1920 high, the edge is at 980,
        // the height 940 and the band's centre at 1450.
        var bottom = home.Y + 80f;
        var height = world.Screen.Height - bottom;
        var band = UiElements.Rect("Band", hud, world.Screen.Width, height);
        band.Entity.Add(new LabelObstacle());
        band.WorldPosition = new Vector2(world.Screen.Width / 2f, bottom + height / 2f);
        Settle(world);

        // A hidden label would be clear of the band too, so being shown is checked before its
        // place.
        Assert.True(spot.Label.Entity.ActiveInHierarchy);
        Assert.True(spot.Label.WorldPosition.Y < home.Y);
        var covered = band.WorldBox;
        // Comparing heights is enough, because the band spans the whole width and leaves no free
        // side.
        Assert.All(
            LabelParts.Of(spot),
            part =>
                Assert.True(part.Max.Y <= covered.Min.Y, $"{part} lies under the band at {covered}")
        );
    }

    [Fact]
    public void ALoneLabelStaysOverItsPointAndHiddenOnesTakeNoRoom()
    {
        using var world = new World();
        LabelCamera.Add();
        var spot = UpgradeSpotPrefab.Build(null).Get<WorldLabel>()!;
        var other = UpgradeSpotPrefab.Build(null);
        world.Step(0.02f);
        // Neither spot is given a position, so both want the same place. The first frame runs with
        // both active; after this the remaining label must be back on its point within one frame.
        other.SetActive(false);
        world.Step(0.02f);

        var home = LabelCamera.Main.WorldToScreen(spot.Anchor.Position + spot.Offset);
        // The last argument is the number of decimals compared, so a label may differ from its
        // point only by a fraction of a pixel.
        Assert.Equal(home.X, spot.Label.WorldPosition.X, 1);
        Assert.Equal(home.Y, spot.Label.WorldPosition.Y, 1);
    }

    // A floor spot with its name written, as its state writes it.
    private static WorldLabel Spot(string name)
    {
        var spot = UpgradeSpotPrefab.Build(null);
        spot.Get<UpgradeSpotView>()!.SetName(name);
        return spot.Get<WorldLabel>()!;
    }

    // The layout settles over the frame after the labels first show.
    private static void Settle(World world)
    {
        // Callers finish placing things before this; whatever they move afterwards needs another
        // step before its boxes mean anything.
        world.Step(0.02f);
        world.Step(0.02f);
    }

    // A speech bubble over a point, drawn as a panel, with a chosen right of way.
    private static WorldLabel Bubble(int priority)
    {
        var root = new Entity("Bubble");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var canvas = UiElements.Canvas("Bubble label", -1);
        canvas.Entity.Transform.SetParent(root.Transform, false);
        var rect = UiElements.Rect("Bubble", canvas, 300f, 170f);
        // With the pivot at the bottom middle, the panel of 300 by 170 rises from the anchor's
        // point instead of being centred on it.
        rect.Pivot = new Vector2(0.5f, 0f);
        UiKit.Panel(rect, 300f, 170f).Rect.Fill();
        return root.Add(
            new WorldLabel
            {
                Label = rect,
                Anchor = root.Transform,
                Priority = priority,
            }
        );
    }

    /// <summary>
    /// Compares each pair of labels once, part against part: three labels give the pairs 0-1, 0-2
    /// and 1-2.
    /// </summary>
    private static void AssertApart(string crowd, IReadOnlyList<WorldLabel> labels)
    {
        var shown = labels.Where(l => l.Label.Entity.ActiveInHierarchy).ToList();
        // A label that hid itself would trivially cover nothing, so all must be showing. Equal
        // counts also keep the indices in the message the same as in the caller's list.
        Assert.Equal(labels.Count, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
            foreach (var a in LabelParts.Of(shown[i]))
            foreach (var b in LabelParts.Of(shown[j]))
                Assert.False(Overlap(a, b), $"{crowd}: label {i} at {a} covers label {j} at {b}");
    }

    private static void AssertClearOf(WorldLabel label, UiBox covered, string what) =>
        Assert.All(
            LabelParts.Of(label),
            part => Assert.False(Overlap(part, covered), $"{part} lies over {what} at {covered}")
        );

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one from 0 to 10 and
    /// one from 10 to 20 are apart.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
