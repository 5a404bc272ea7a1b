/*
 * Builds the level bar's element tree once and hands it to a `UILevelView`. `Build` makes a holder
 * under the game UI, stacks the stage name over the pill, and centres the star on the pill's left
 * end. The coins' start point and layer hang from the game UI instead, since their flight begins
 * outside the bar. Nothing here updates level or experience; the returned view holds the
 * references for that.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Hud;

/// <summary>
/// The level bar under the currency row: a gold star with the level number overlapping a dark pill that holds the
/// experience fill and its "{0}/{1}" text, the stage name above it, and its own star coins that fly in from the centre.
/// </summary>
public static class LevelBarScreen
{
    private const float Width = 560f;
    private const float Height = 72f;
    private const float StarSize = 130f;
    private const float Top = -196f;

    /// <summary>Builds the bar at the top left of the game UI.</summary>
    public static UILevelView Build(UiRect gameUi)
    {
        // The extra 60 units above the 72-unit pill make room for the stage name, 132 in all.
        var holder = UiElements.Rect("Level bar", gameUi, Width, Height + 60f);
        holder.PinTo(
            UiPlace.TopLeft,
            new(UiKit.Margin + StarSize * 0.3f, Top),
            new(Width, Height + 60f)
        );

        var stage = UiKit.WorldText(holder, "STAGE", UiKit.MinTextSize + 4f);
        stage.Entity.Name = "Stage name";
        stage.Alignment = TextAnchor.Left;
        // Starts 78 units in, clear of the star, which reaches 65 units right of the holder's left
        // edge and rises above the pill. The width shrinks by the same 78, so the right edge stays
        // flush.
        stage.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0f, 1f),
            new(StarSize * 0.6f, 0f),
            new(-StarSize * 0.6f, 52f)
        );

        var pill = UiElements.Image("Bar", holder, KitShapes.Pill(), Rgba.White, Width, Height);
        pill.Type = ImageType.Sliced;
        pill.Rect.Place(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, Height));

        var fill = UiElements.Image("Fill", pill.Rect, KitShapes.Track(Palette.Gold), Rgba.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // The shift and the shrink work together: moving the centre 32.5 right and cutting the
        // width by 65 plus a grid step puts the left edge just past the star's 65-unit half width,
        // with half a grid step left on every other side. Change both if the star's size share
        // changes, or an early fill hides behind the star.
        fill.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(StarSize * 0.25f, 0f),
            new(-StarSize * 0.5f - UiKit.Grid, -UiKit.Grid)
        );

        var progress = UiKit.WorldText(pill.Rect, "", UiKit.MinTextSize + 8f);
        progress.Entity.Name = "Progress";
        progress.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(StarSize * 0.25f, 0f),
            new(-StarSize * 0.5f, 0f)
        );

        var star = UiKit.Icon(holder, Icons.Star, StarSize);
        // Centred on the holder's left edge at the pill's mid-height (36), so half the star hangs
        // outside the holder; the holder's own offset of 39 units beyond the margin makes up for
        // part of that.
        star.Rect.Place(
            new(0f, 0f),
            new(0f, 0f),
            new(0.5f, 0.5f),
            new(0f, Height * 0.5f),
            new(StarSize, StarSize)
        );
        var level = UiKit.WorldText(star.Rect, "1", UiKit.BodyTextSize);
        level.Entity.Name = "Level";
        level.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, -6f), new(-24f, -40f));

        var start = new Entity("Coin start", gameUi.Entity);
        var startRect = start.Add(new UiRect());
        startRect.PinTo(UiPlace.Centre, Vector2.Zero, Vector2.One);

        var coinParent = UiElements.Stretched("Level coins", gameUi);
        var coins = FlyingCoins.Make(holder.Entity, coinParent, Icons.Star);
        var hit = new Entity("Hit", star.Entity).Add(new ParticleEmitter(ParticlePresets.Sparkles));
        var target = star.Entity.Add(new CurrencyBar());

        return holder.Entity.Add(
            new UILevelView
            {
                _textProgress = progress,
                _textLevel = level,
                _progress = fill,
                _stageName = stage,
                _collectingCoin = coins,
                _currencyBar = target,
                _vfxHit = hit,
                _startTransform = start.Transform,
            }
        );
    }
}
