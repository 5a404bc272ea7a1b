/*
 * Builds the floor spot as a root entity with three parts: a trigger box, a holder with the tile
 * and its cash and ad faces, and a canvas label that follows the root. UpgradeSpotView receives
 * the pieces that change and drives them: it switches faces, writes texts and scales the two bars
 * along z. UpgradeObject is added last because it takes that view and the holder. The meshes come
 * from ModelCache under keys that include the colour where it varies, and the layers are stacked
 * by small height offsets so that none lies in the plane of another.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Palette = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// The floor pay-in spot: a bevelled cream tile with a cash-green fill that rises from its near edge as cash flows in,
/// a blue ad face with its running ring, and over it, in bold outlined text, the kind's icon, its name and the cash
/// still due. The player's trigger layer pays on it.
/// </summary>
public static class UpgradeSpotPrefab
{
    /// <summary>Side of the square tile in world units.</summary>
    public const float Side = 2f;

    private const float Thickness = 0.06f;
    /// <summary>
    /// Taken once from the side for the dark panel, leaving a cream rim of 0.08, and twice for the
    /// faces and bars, which are 1.68 long and start 0.16 from the tile's edge.
    /// </summary>
    private const float Inset = 0.16f;
    private const float LabelWidth = 300f;
    private const int SortOrder = -2;

    // The ad face's ground: a deep shade of the ad blue, so the running bar reads in the blue itself.
    private static readonly Rgba AdsDeep = Rgba.Hex("#1F5F9E");

    /// <summary>Builds a spot; it starts active (its requirement state hides it on its first frame).</summary>
    public static Entity Build(Entity? parent)
    {
        var root = new Entity("UpgradeObject", parent);
        // The box is centred half its height up, so it reaches from the floor to 1 unit above it
        // over the whole tile.
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(Side, 1f, Side),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        // The visible tile and faces hang under the holder, while the collider and label stay on
        // the root. Moving or scaling the holder leaves the trigger area as it is.
        var holder = new Entity("Holder", root);
        var tile = new Entity("Tile", holder).Add(
            new MeshRenderer { Mesh = Tile(), CastsShadow = false }
        );

        var cashFace = new Entity("Cash face", holder);
        var fill = new Entity("Fill", cashFace);
        // This entity is the bar's pivot, at z = -0.84, the near edge of the face. The bar is 1
        // long and sits 0.5 ahead, so it begins exactly at the pivot and scaling z lengthens it
        // away from that edge only. At half fill the scale is 0.84 and the bar ends at z = 0; at
        // full fill it ends at 0.84.
        fill.Transform.LocalPosition = new Vector3(0f, Thickness, -(Side / 2f - Inset));
        var fillBar = new Entity("Bar", fill);
        fillBar.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        fillBar.Add(new MeshRenderer { Mesh = Bar(Palette.Cash), CastsShadow = false });

        var adsFace = new Entity("Ads face", holder);
        new Entity("Ads tile", adsFace).Add(
            new MeshRenderer { Mesh = Inner(AdsDeep), CastsShadow = false }
        );
        var ring = new Entity("Ring", adsFace);
        // Same pivot arrangement as the cash fill, but 0.01 higher: the ad ground's top is at
        // 0.074 and this bar's underside at 0.075, so the ground doesn't cover it.
        ring.Transform.LocalPosition = new Vector3(0f, Thickness + 0.01f, -(Side / 2f - Inset));
        var ringBar = new Entity("Bar", ring);
        ringBar.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        ringBar.Add(new MeshRenderer { Mesh = Bar(Palette.Blue), CastsShadow = false });

        var labels = Labels(
            root,
            out var icon,
            out var name,
            out var adsName,
            out var remain,
            out var adsIcon,
            out var cash
        );
        // FullLength has to equal the length of the face, 1.68 here, because the bar meshes are 1
        // long and the view uses it as their full z scale.
        var view = root.Add(
            new UpgradeSpotView
            {
                _objCash = cashFace,
                _objAds = adsFace,
                _spriteProgress = fill.Transform,
                _adsProgress = ring.Transform,
                _upgradeIcon = icon,
                _upgradeObjectName = name,
                _upgradeObjectNameAds = adsName,
                _textCashRemain = remain,
                _adsIcon = adsIcon,
                _spriteBg = tile,
                _spriteCash = cash,
                FullLength = Side - Inset * 2f,
            }
        );
        root.Add(new UpgradeObject { _holder = holder.Transform, View = view });
        _ = labels;
        return root;
    }

    private static UiRect Labels(
        Entity root,
        out Image icon,
        out Text name,
        out Text adsName,
        out Text remain,
        out Image adsIcon,
        out Image cash
    )
    {
        // Below the game canvas, so that its popups cover the floor labels, and below the offer buttons at the edge.
        var canvas = UiElements.Canvas("Spot label", SortOrder);
        // Parented to the root and not the holder, so the label is unaffected by what is done to
        // the holder.
        canvas.Entity.Transform.SetParent(root.Transform, false);
        var label = UiElements.Rect("Label", canvas, LabelWidth, 260f);
        // With the pivot at the bottom centre, the label rises from its anchor point and doesn't
        // spread around it.
        label.Pivot = new Vector2(0.5f, 0f);
        icon = UiKit.Icon(label, Icons.Star, SpotAtlas.IconSize);
        icon.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            Vector2.Zero,
            new(SpotAtlas.IconSize, SpotAtlas.IconSize)
        );
        // Shares the kind icon's place, as the ad name shares the name's. Both ad pieces start
        // hidden, and the view's ShowFace shows one of each pair at a time.
        adsIcon = UiKit.Icon(label, Icons.Ads, 96f);
        adsIcon.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            Vector2.Zero,
            new(96f, 96f)
        );
        adsIcon.Entity.SetActive(false);
        name = UiKit.WorldText(label, "", 36f, LabelWidth, 50f);
        // The icon takes the top 96 units, so the name starts 4 below it and ends at 150 of the
        // label's 260.
        name.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -100f),
            new(LabelWidth, 50f)
        );
        adsName = UiKit.WorldText(label, "", 36f, LabelWidth, 50f);
        adsName.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -100f),
            new(LabelWidth, 50f)
        );
        adsName.Entity.SetActive(false);
        cash = UiKit.Icon(label, Icons.Cash, 56f);
        // The pivot is the icon's right edge, so it spans -126 to -70 and the amount starts 10
        // units later at -60. The amount is left aligned, which keeps its first digit beside the
        // icon however long the text gets.
        cash.Rect.Place(new(0.5f, 0f), new(0.5f, 0f), new(1f, 0f), new(-70f, 16f), new(56f, 56f));
        remain = UiKit.WorldText(label, "", 44f, 200f, 70f);
        remain.Alignment = TextAnchor.Left;
        remain.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, 0f),
            new(-60f, 10f),
            new(200f, 70f)
        );
        // The anchor point is shifted 0.4 towards the near edge, the side where the bars start.
        root.Add(
            new WorldLabel
            {
                Label = label,
                Anchor = root.Transform,
                Offset = new Vector3(0f, 0.1f, -0.4f),
                TopClearance = HudScreen.LabelBand,
            }
        );
        return label;
    }

    private static Mesh Tile() =>
        ModelCache.Get(
            "Upgrade spot tile",
            () =>
            {
                // Raised by half its thickness so that the tile rests on the floor and its top
                // lies at Thickness.
                var tile = Shapes
                    .RoundedBox(new Vector3(Side, Thickness, Side), 0.12f, Palette.Cream, 2)
                    .Translate(0f, Thickness / 2f, 0f);
                // The dark panel joins the same mesh, so one renderer draws both. It spans heights
                // 0.06 to 0.07, below the ad ground's top and the bars' tops.
                tile.Add(
                    Shapes
                        .RoundedBox(
                            new Vector3(Side - Inset, 0.01f, Side - Inset),
                            0.08f,
                            Palette.Ink,
                            1
                        )
                        .Translate(0f, Thickness + 0.005f, 0f)
                );
                return tile;
            }
        );

    private static Mesh Inner(Rgba color) =>
        ModelCache.Get(
            $"Upgrade spot face {color}",
            () =>
                Shapes
                    .RoundedBox(
                        new Vector3(Side - Inset * 2f, 0.012f, Side - Inset * 2f),
                        0.06f,
                        color,
                        1
                    )
                    .Translate(0f, Thickness + 0.008f, 0f)
        );

    /// <summary>
    /// The colour is part of the key because both bars share this builder; without it the second
    /// colour asked for would get the first one's mesh.
    /// </summary>
    private static Mesh Bar(Rgba color) =>
        ModelCache.Get(
            $"Upgrade spot bar {color}",
            () =>
                Shapes
                    .Box(new Vector3(Side - Inset * 2f, 0.014f, 1f), color)
                    .Translate(0f, 0.012f, 0f)
        );
}
