/*
 * Builds four timed-booster badges and the group component that receives them. Each badge has two
 * halves: a view with the graphics, which starts hidden, and a booster component on a separate
 * keeper entity. Both are created under a small holder rect, outside the rect that carries the
 * vertical layout. The finished components are passed as one list to the UiBoosterGroup on the
 * laid-out rect, in the order they are written here.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The HUD's booster badges, one for each timed booster, stacked down the left edge under the currencies: a round
/// badge with the booster's icon, a draining ring and the time left.
/// </summary>
public static class BoosterBadges
{
    private const float BadgeSize = 132f;
    private const float Spacing = 18f;

    /// <summary>Builds the badge group under the game UI.</summary>
    public static UiBoosterGroup Build(UiRect gameUi)
    {
        var groupRect = UiElements.Rect("Booster badges", gameUi, BadgeSize, BadgeSize * 4f);
        // The height allows for four badges, each with its spacing: 4 * (132 + 18) = 600. A
        // further badge in the list below needs the factor raised. The extra 140 of width is room
        // for the timer text beside the badge.
        groupRect.PinTo(
            UiPlace.TopLeft,
            new(28f, -580f),
            new(BadgeSize + 140f, 4f * (BadgeSize + Spacing))
        );
        groupRect.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, Spacing),
                ChildAlignment = TextAnchor.TopLeft,
            }
        );
        var holder = UiElements.Rect("Badges", gameUi, 10f, 10f);
        var badges = new List<UIBoosterBase>
        {
            Badge(
                holder,
                "Vehicle badge",
                "scooter",
                Palette.Blue,
                view => new UISpeedBooster { View = view }
            ),
            Badge(
                holder,
                "Clockwork badge",
                "clockwork",
                Palette.Gold,
                view => new UIClockwork { View = view }
            ),
            Badge(
                holder,
                "Gloves badge",
                "glove",
                Palette.Red,
                view => new UIStackBooster { View = view }
            ),
            Badge(
                holder,
                "Pet badge",
                Icons.Paw,
                Palette.Orange,
                view => new UIPetBooster { View = view }
            ),
        };
        return groupRect.Entity.Add(new UiBoosterGroup { _booster = badges });
    }

    /// <summary>
    /// Builds the view, then calls make once so that the caller picks the component type and sets
    /// its View. The fields common to all boosters are filled in here. The colour tints only the
    /// ring.
    /// </summary>
    private static UIBoosterBase Badge(
        UiRect holder,
        string name,
        string icon,
        Engine.Graphics.Rgba colour,
        Func<Entity, UIBoosterBase> make
    )
    {
        // The badge's component stays always active on the holder; only its view shows and hides.
        var view = UiElements.Rect(name, holder, BadgeSize + 140f, BadgeSize);
        // States the size to the layout group, matching the size the view was created with; keep
        // the two equal.
        view.Entity.Add(
            new LayoutElement { PreferredHeight = BadgeSize, PreferredWidth = BadgeSize + 140f }
        );
        var back = UiElements.Image(
            "Back",
            view,
            KitShapes.Knob(),
            Palette.Ink.WithAlpha(0.55f),
            BadgeSize,
            BadgeSize
        );
        back.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(BadgeSize, BadgeSize));
        // The ring is a full disc with a radial fill. The face, created after it and 26 smaller,
        // covers its middle, so a band of (132 - 106) / 2 = 13 stays visible. Creating the face
        // before the ring would put it underneath.
        var ring = UiElements.Image("Ring", view, KitShapes.Knob(), colour, BadgeSize, BadgeSize);
        ring.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(BadgeSize, BadgeSize));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial;
        var face = UiElements.Image(
            "Face",
            view,
            KitShapes.Knob(),
            Palette.Panel,
            BadgeSize - 26f,
            BadgeSize - 26f
        );
        // The face is placed by its centre, 66 from the left edge, which is the middle of the
        // 132-wide disc; the picture below uses the same point.
        face.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(BadgeSize / 2f, 0f),
            new(BadgeSize - 26f, BadgeSize - 26f)
        );
        var picture = UiKit.Icon(view, icon, 84f);
        picture.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(BadgeSize / 2f, 0f),
            new(84f, 84f)
        );
        var timer = UiKit.WorldText(view, "00:00", 40f, 140f, 60f);
        timer.Rect.PinTo(UiPlace.Left, new(BadgeSize + 6f, 0f), new(140f, 60f));
        timer.Alignment = TextAnchor.Left;
        view.Entity.SetActive(false);
        var badge = make(view.Entity);
        // Ring and timer are assigned before the component is added to its keeper, so it never
        // sits on an entity without them.
        badge._progress = ring;
        badge._timer = timer;
        new Entity($"{name} keeper", holder.Entity).Add(badge);
        return badge;
    }
}
