/*
 * Opens the skin shop as its tutorial would meet it and checks that the outfit pointed at has been
 * scrolled fully into view. The test records each target sent through the tutorial mask event,
 * lets the scroll run, then compares world boxes of the cell and the viewport.
 */
using Corvane.Content.Screens.Skins;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Skin;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class SkinScreenTests
{
    [Fact]
    public void TheShopTutorialScrollsTheGemOutfitIntoViewBeforePointingAtIt()
    {
        using var rig = new ScreenRig();
        _ = new Entity("camera") { Tag = "MainCamera" }.Add(new Corvane.Engine.Graphics.Camera());
        var parts = SkinShopScreen.Build(rig.Canvas, Corvane.Content.SkinCatalogue.Load(), null);
        var pointedAt = new List<Transform>();
        // Subscribed before the shop opens, so that no pointing is missed and a repeated one would
        // show up in the count.
        GameEvents.TutorialMask += (_, target, _, _, _, _) => pointedAt.Add(target);
        rig.Meta.Step(2);

        // Opened on the frame the shop loads, before the grid has been laid out.
        parts.Shop.Open();
        rig.Meta.Seconds(1.5f);

        var view = rig.Find<SkinShopView>();
        Assert.NotNull(view);
        var cell = parts.Cells[SkinId.Skin_9].Entity.Get<Engine.Ui.UiRect>();
        Assert.NotNull(cell);
        var shown = view.Scroll.Viewport.WorldBox;
        var box = cell.WorldBox;
        // Both edges must lie inside the viewport; a cell that is only partly visible fails.
        Assert.True(
            box.Min.Y >= shown.Min.Y && box.Max.Y <= shown.Max.Y,
            $"the outfit at {box.Min.Y}..{box.Max.Y} lies outside the view {shown.Min.Y}..{shown.Max.Y}"
        );
        Assert.Single(pointedAt);
        // The tutorial also records itself as done in the preferences.
        Assert.Equal(1, Prefs.GetInt(KeySaveLoadDefine.TUT_SKIN));
    }
}
