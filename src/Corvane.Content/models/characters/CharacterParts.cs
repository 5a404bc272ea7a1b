/*
 * Builds and caches the geometry hung on each joint of the character skeleton. MeshFor looks up a
 * joint and look; on a miss, Build sends the joint name to one part method, shades the result and
 * turns it into a mesh. Part methods start from a base shape in the joint's own space and add
 * clothing according to the look's extras. Coordinates must agree with the offsets in
 * CharacterJoints, and neighbouring parts overlap so that bending opens no gaps. Clothing spanning
 * several joints, such as the apron, is split into a piece per joint.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Characters;

/// <summary>
/// The meshes of the one body, each modelled about its joint's pivot so that turning the joint bends it naturally.
/// Equal looks share meshes.
/// </summary>
public static class CharacterParts
{
    /// <summary>
    /// Keeps null results as well, so an unknown joint is built only once too. Nothing here removes
    /// entries, so each new combination of joint and look stays for the life of the process. Racing
    /// threads may both run Build for one key, but they receive the one stored mesh; callers share
    /// that instance.
    /// </summary>
    private static readonly ConcurrentDictionary<
        (string Joint, CharacterLook Look),
        Mesh?
    > s_cache = new();
    /// <summary>
    /// This colour and the two below are the same for all looks, so they need no place in the cache
    /// key.
    /// </summary>
    private static readonly Rgba Mouth = Rgba.Hex("#7A3341");
    private static readonly Rgba Blush = Rgba.Hex("#FF9AA8");
    private static readonly Rgba Lens = Rgba.Hex("#2A2F3A");

    /// <summary>The mesh drawn at a joint for a look, or null for a joint that shows nothing.</summary>
    public static Mesh? MeshFor(string joint, CharacterLook look) =>
        s_cache.GetOrAdd((joint, look), static key => Build(key.Joint, key.Look));

    /// <summary>
    /// The result must depend on nothing but the two arguments, because it is reused for any equal
    /// key.
    /// </summary>
    private static Mesh? Build(string joint, CharacterLook look)
    {
        // Left and right limbs use the same method but are cached apart, since the joint name is
        // in the key. Only the hands need to know their side, passed as the sign of x: -1 for
        // left, 1 for right.
        var builder = joint switch
        {
            CharacterJoints.Hips => Hips(look),
            CharacterJoints.Spine => Belly(look),
            CharacterJoints.Chest => Chest(look),
            CharacterJoints.Neck => Neck(look),
            CharacterJoints.Head => Head(look),
            CharacterJoints.ShoulderL => UpperArm(look),
            CharacterJoints.ShoulderR => UpperArm(look),
            CharacterJoints.ElbowL => LowerArm(look),
            CharacterJoints.ElbowR => LowerArm(look),
            CharacterJoints.HandL => Hand(look, -1f),
            CharacterJoints.HandR => Hand(look, 1f),
            CharacterJoints.HipL => Thigh(look),
            CharacterJoints.HipR => Thigh(look),
            CharacterJoints.KneeL => Shin(look),
            CharacterJoints.KneeR => Shin(look),
            CharacterJoints.FootL => Shoe(look),
            CharacterJoints.FootR => Shoe(look),
            _ => null,
        };
        // The null from an unknown joint passes through to the caller. Shading runs once over the
        // finished part, so added clothing is shaded together with the body beneath it.
        return builder?.ShadeByHeight(0.9f, 0.06f).ToMesh($"{look.Role} {joint}");
    }

    /// <summary>
    /// True if at least one bit of the argument is set in the look. Callers here pass one flag at a
    /// time; a combination would mean "any of these", and None gives false.
    /// </summary>
    private static bool Has(CharacterLook look, CharacterExtras extra) =>
        (look.Extras & extra) != 0;

    /// <summary>
    /// Shared by belly and chest so that the two pieces match at the waist. With a waistcoat on,
    /// the top colour is left for the sleeves and the shirt's V.
    /// </summary>
    private static Rgba TorsoColor(CharacterLook look) =>
        Has(look, CharacterExtras.Waistcoat) ? look.Accent : look.Top;

    private static MeshBuilder Hips(CharacterLook look)
    {
        // The lower edge at -0.11 is what CharacterJoints.HipsAboveSeat measures; change both
        // together or seated characters will float or sink.
        var hips = Shapes.Block(
            new(-0.16f, -0.11f, -0.115f),
            new(0.16f, 0.07f, 0.115f),
            0.06f,
            look.Bottom
        );
        // A belt, left out under overalls. Its depth of 0.236 against the pelvis's 0.23 makes it
        // stand out 0.003 at front and back, while its ends stay buried in the wider pelvis.
        if (!Has(look, CharacterExtras.Overalls))
            hips.Add(
                Shapes
                    .Box(new(0.3f, 0.04f, 0.236f), look.Bottom.Shade(0.7f))
                    .Translate(0f, 0.04f, 0f)
            );
        // The skirt of the apron follows the hips and not the thighs. It begins at z 0.105, inside
        // the pelvis front at 0.115, so no gap shows behind it. The belly and chest methods add
        // the narrower upper pieces.
        if (Has(look, CharacterExtras.Apron))
            hips.Add(
                Shapes.Block(
                    new(-0.15f, -0.24f, 0.105f),
                    new(0.15f, 0.06f, 0.13f),
                    0.02f,
                    look.Accent
                )
            );
        return hips;
    }

    private static MeshBuilder Belly(CharacterLook look)
    {
        // Overalls win over a waistcoat here, since their cloth has to run on from the hips to the
        // bib.
        var color = Has(look, CharacterExtras.Overalls) ? look.Bottom : TorsoColor(look);
        // Measured from the hips, this block spans 0 to 0.21, the pelvis ends at 0.07 and the
        // chest starts at 0.16. Those overlaps keep the waist closed when the spine bends.
        var belly = Shapes.Block(
            new(-0.165f, -0.05f, -0.12f),
            new(0.165f, 0.16f, 0.13f),
            0.075f,
            color
        );
        // The belly front lies at 0.13, so a button centre at 0.133 leaves more than half of each
        // button visible.
        if (Has(look, CharacterExtras.Waistcoat))
            belly.Add(Buttons(Palette.Gold, 2, 0f, 0.1f, 0.075f, 0.133f));
        // One pair here continues the two pairs that Chest adds, making three down the jacket.
        if (Has(look, CharacterExtras.DoubleButtons))
        {
            belly.Add(Buttons(Palette.Ink, 1, -0.06f, 0.06f, 0.075f, 0.133f));
            belly.Add(Buttons(Palette.Ink, 1, 0.06f, 0.06f, 0.075f, 0.133f));
        }

        if (Has(look, CharacterExtras.Jacket))
            belly.Add(Buttons(look.Accent, 2, 0f, 0.1f, 0.07f, 0.133f));
        if (Has(look, CharacterExtras.Apron))
            belly.Add(
                Shapes.Block(
                    new(-0.13f, -0.05f, 0.12f),
                    new(0.13f, 0.16f, 0.14f),
                    0.02f,
                    look.Accent
                )
            );
        return belly;
    }

    private static MeshBuilder Chest(CharacterLook look)
    {
        var chest = Shapes.Block(
            new(-0.175f, -0.03f, -0.125f),
            new(0.175f, 0.2f, 0.125f),
            0.075f,
            TorsoColor(look)
        );
        // Base depth for things worn on the chest, just in front of the body's 0.125. Layers step
        // outward from it: shirt at 0.127, lapels at 0.131, tie at 0.135, badge at 0.139, bow tie
        // at 0.147. Two layers at equal depth would flicker through each other.
        const float front = 0.127f;
        // A waistcoat decides the shirt colour even if a jacket is worn as well: top colour with a
        // waistcoat, white with a jacket alone.
        if (Has(look, CharacterExtras.Waistcoat) || Has(look, CharacterExtras.Jacket))
        {
            // The shirt shows in a V under the collar.
            chest.Add(
                FrontPlate(
                    [new(-0.075f, 0.2f), new(0.075f, 0.2f), new(0f, -0.02f)],
                    Has(look, CharacterExtras.Waistcoat) ? look.Top : Palette.White,
                    front
                )
            );
        }

        if (Has(look, CharacterExtras.Jacket))
        {
            // The inner edge reuses the V's corners, (-0.075, 0.2) and (0, -0.02), so lapel and
            // shirt meet exactly; move them together. FrontPlate's half turn and mirror cancel out
            // in x, so negative x stays on the character's left.
            chest.Add(
                FrontPlate(
                    [new(-0.1f, 0.2f), new(-0.075f, 0.2f), new(0f, -0.02f), new(-0.02f, -0.03f)],
                    look.Accent,
                    front + 0.004f
                )
            );
            // The other lapel, mirrored by hand with its points reordered so that the outline
            // still runs clockwise like the first.
            chest.Add(
                FrontPlate(
                    [new(0.075f, 0.2f), new(0.1f, 0.2f), new(0.02f, -0.03f), new(0f, -0.02f)],
                    look.Accent,
                    front + 0.004f
                )
            );
        }

        if (Has(look, CharacterExtras.Overalls))
        {
            chest.Add(
                Shapes.Block(
                    new(-0.115f, -0.03f, 0.11f),
                    new(0.115f, 0.12f, 0.14f),
                    0.02f,
                    look.Bottom
                )
            );
            // One strap from back to front over the shoulder, on the left. It rises to 0.205 and
            // reaches past both faces of the chest, whose top is 0.2, so it stays visible all the
            // way round; Symmetric supplies the right one.
            var strap = Shapes.Block(
                new(-0.105f, 0.1f, -0.13f),
                new(-0.06f, 0.205f, 0.135f),
                0.015f,
                look.Bottom
            );
            chest.Add(strap.Symmetric(Axis.X));
            // Sits on the strap, which covers x from -0.105 to -0.06, and just before the bib's
            // front at 0.14. With a count of 1 the step has no effect.
            chest.Add(Buttons(Palette.Gold, 1, -0.08f, 0.1f, 0.1f, 0.142f));
            chest.Add(Buttons(Palette.Gold, 1, 0.08f, 0.1f, 0.1f, 0.142f));
        }

        if (Has(look, CharacterExtras.DoubleButtons))
        {
            chest.Add(Buttons(Palette.Ink, 2, -0.06f, 0.14f, 0.07f, front));
            chest.Add(Buttons(Palette.Ink, 2, 0.06f, 0.14f, 0.07f, front));
        }

        if (Has(look, CharacterExtras.Apron))
            chest.Add(
                Shapes.Block(
                    new(-0.11f, -0.03f, 0.115f),
                    new(0.11f, 0.14f, 0.14f),
                    0.02f,
                    look.Accent
                )
            );
        // The outline widens from 0.04 at the collar to 0.064 at y 0.02, then closes to a point.
        // The darker accent sets it apart from lapels of the same colour.
        if (Has(look, CharacterExtras.Tie))
            chest.Add(
                FrontPlate(
                    [
                        new(-0.02f, 0.19f),
                        new(0.02f, 0.19f),
                        new(0.032f, 0.02f),
                        new(0f, -0.02f),
                        new(-0.032f, 0.02f),
                    ],
                    look.Accent.Shade(0.8f),
                    front + 0.008f
                )
            );
        // A waistcoat is itself in the accent colour, as is the bartender's apron, so an accent
        // bow would blend in; those looks get a fixed dark one instead. The wings are built around
        // the knot, which lets one translation place the whole bow.
        if (Has(look, CharacterExtras.BowTie))
            chest.Add(
                BowTie(
                        Has(look, CharacterExtras.Waistcoat) || look.Role == CharacterRole.Bartender
                            ? Rgba.Hex("#1E1B22")
                            : look.Accent
                    )
                    .Translate(0f, 0.175f, front + 0.02f)
            );
        // The cylinder stands upright when made, so a quarter turn about x points its flat end
        // forward. It must be turned before it is moved, or the turn would swing it away from the
        // chest.
        if (Has(look, CharacterExtras.Badge))
            chest.Add(
                Shapes
                    .Cylinder(0.03f, 0.015f, Palette.Gold, 10, 0.004f)
                    .Rotate(90f, 0f, 0f)
                    .Translate(-0.1f, 0.12f, front + 0.012f)
            );
        if (Has(look, CharacterExtras.Backpack))
        {
            // Reaches from -0.22 to -0.11 in z, sinking 0.015 into the back of the chest so that
            // the pack stays attached. The pocket added next stands out a further 0.015 behind it.
            chest.Add(
                Shapes.Block(
                    new(-0.14f, -0.06f, -0.22f),
                    new(0.14f, 0.19f, -0.11f),
                    0.05f,
                    look.Accent
                )
            );
            chest.Add(
                Shapes.Block(
                    new(-0.09f, -0.04f, -0.235f),
                    new(0.09f, 0.06f, -0.2f),
                    0.025f,
                    look.Accent.Shade(0.85f)
                )
            );
            chest.Add(
                Shapes
                    .Block(
                        new(-0.13f, 0.1f, -0.13f),
                        new(-0.09f, 0.205f, 0.132f),
                        0.012f,
                        look.Accent.Shade(0.8f)
                    )
                    .Symmetric(Axis.X)
            );
        }

        return chest;
    }

    private static MeshBuilder Neck(CharacterLook look)
    {
        // Runs from -0.05 to 0.04: the lower end is inside the chest and the upper end meets the
        // head's pivot, 0.04 above this joint.
        var neck = Shapes.Cylinder(0.07f, 0.09f, look.Skin, 10).Translate(0f, -0.05f, 0f);
        if (Has(look, CharacterExtras.Neckerchief))
        {
            neck.Add(Shapes.Torus(0.075f, 0.03f, look.Accent, 12, 6).Translate(0f, -0.01f, 0f));
            neck.Add(
                FrontPlate([new(-0.05f, 0f), new(0.05f, 0f), new(0f, -0.09f)], look.Accent, 0.09f)
            );
        }

        return neck;
    }

    private static MeshBuilder Head(CharacterLook look)
    {
        // The pivot is at the bottom of the skull, so a nod tips the whole head from the neck.
        // Hair and hats are modelled in this same space, with the skull's top at 0.54.
        var head = Shapes.Block(
            new(-0.25f, 0f, -0.225f),
            new(0.25f, 0.54f, 0.235f),
            0.17f,
            look.Skin,
            2
        );
        // Depth of the face, slightly inside the skull's front at 0.235, so features are partly
        // sunk and do not hover.
        const float face = 0.232f;
        // Eyes: tall dark ovals with a spark of light.
        var eye = Shapes
            .Sphere(1f, Palette.Ink, 4, 8)
            .Scale(new Vector3(0.044f, 0.062f, 0.024f))
            .Translate(0.095f, 0.25f, face);
        // Joined to the eye before mirroring, so both eyes get a spark, each towards the outer
        // side. Its extra 0.02 of depth brings it through the dark oval.
        eye.Add(Shapes.Sphere(0.015f, Palette.White, 2, 5).Translate(0.108f, 0.274f, face + 0.02f));
        head.Add(eye.Symmetric(Axis.X));
        // Mixing 35 percent of the skin into the blush keeps the cheeks in keeping with light and
        // dark tones.
        head.Add(
            Shapes
                .Sphere(1f, Blush.Lerp(look.Skin, 0.35f), 3, 6)
                .Scale(new Vector3(0.045f, 0.026f, 0.012f))
                .Translate(0.16f, 0.17f, face - 0.01f)
                .Symmetric(Axis.X)
        );
        head.Add(
            Shapes.Sphere(0.03f, look.Skin.Shade(0.93f), 3, 6).Translate(0f, 0.195f, face + 0.008f)
        );
        head.Add(Smile().Translate(0f, 0.125f, face + 0.002f));
        // Centred on the side of the skull at x 0.25, so half of each ear is buried.
        head.Add(
            Shapes
                .Sphere(1f, look.Skin.Shade(0.95f), 3, 6)
                .Scale(new Vector3(0.035f, 0.055f, 0.04f))
                .Translate(0.25f, 0.23f, 0f)
                .Symmetric(Axis.X)
        );
        // Modelled as one half on the positive x side; the -12 degree turn lowers its outer end,
        // and mirroring gives the other half the matching droop.
        if (Has(look, CharacterExtras.Moustache))
            head.Add(
                Shapes
                    .Sphere(1f, look.HairColor, 4, 8)
                    .Scale(new Vector3(0.05f, 0.022f, 0.02f))
                    .Rotate(0f, 0f, -12f)
                    .Translate(0.045f, 0.16f, face + 0.012f)
                    .Symmetric(Axis.X)
            );
        if (Has(look, CharacterExtras.Glasses))
        {
            // The ring is made lying flat and has to be turned to face forward. Its inner side
            // comes to x 0.092 - 0.055 = 0.037, which the 0.07 wide bridge reaches to within the
            // thickness of the frame.
            var ring = Shapes
                .Torus(0.055f, 0.01f, Palette.Ink, 12, 5)
                .Rotate(90f, 0f, 0f)
                .Translate(0.092f, 0.245f, face + 0.03f);
            head.Add(ring.Symmetric(Axis.X));
            head.Add(
                Shapes
                    .Box(new(0.07f, 0.012f, 0.012f), Palette.Ink)
                    .Translate(0f, 0.255f, face + 0.03f)
            );
        }

        if (Has(look, CharacterExtras.Sunglasses))
        {
            var lens = Shapes
                .Extrude(Shapes.RoundedRect(new(0.12f, 0.085f), 0.035f, 2), 0.02f, Lens, 0.005f)
                .Translate(0.088f, 0.25f, face + 0.02f);
            head.Add(lens.Symmetric(Axis.X));
            head.Add(
                Shapes.Box(new(0.08f, 0.014f, 0.014f), Lens).Translate(0f, 0.27f, face + 0.02f)
            );
        }

        // Hair and Hat return an empty builder when there is nothing to draw, so both can be added
        // without a check.
        head.Add(Hair(look));
        head.Add(Hat(look));
        return head;
    }

    /// <summary>
    /// Traces a closed crescent: seven points along the lower lip from left to right, then seven
    /// back along a flatter upper edge.
    /// </summary>
    private static MeshBuilder Smile()
    {
        var outline = new List<Vector2>();
        for (var i = 0; i <= 6; i++)
        {
            // Sweeps 200 to 340 degrees, the bottom of a circle, raised by 0.55 before scaling.
            // The middle point, at 270 degrees, becomes (0, -0.45) * 0.06 = (0, -0.027).
            var a = (200f + 140f * i / 6f) * MathF.PI / 180f;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a) + 0.55f) * 0.06f);
        }

        // Counts down so that the outline returns from right to left; counting up would make its
        // edges cross.
        for (var i = 6; i >= 0; i--)
        {
            // A slightly shorter sweep, narrowed to 0.8 and halved in height, keeps this edge
            // inside the lower one. Its middle lies at y -0.0075, so the mouth is 0.0195 tall at
            // the centre.
            var a = (205f + 130f * i / 6f) * MathF.PI / 180f;
            outline.Add(
                new Vector2(MathF.Cos(a) * 0.8f, (MathF.Sin(a) + 0.55f) * 0.5f + 0.1f) * 0.06f
            );
        }

        return Shapes.Extrude(outline, 0.014f, Mouth).Translate(0f, 0.02f, 0f);
    }

    private static MeshBuilder Hair(CharacterLook look)
    {
        var hair = new MeshBuilder();
        var c = look.HairColor;
        if (look.Hair == HairStyle.None)
            return hair;
        // Hats that come down over the forehead. Beret and Crown are left out, so fringe and
        // spikes remain with them; a new low-fitting hat belongs in this list or hair will poke
        // through.
        var covered = look.Hat is HatStyle.ChefToque or HatStyle.TopHat or HatStyle.Cap;
        // Crown and back of the head, then a fringe over the forehead.
        hair.Add(Shapes.Block(new(-0.264f, 0.34f, -0.245f), new(0.264f, 0.585f, 0.19f), 0.15f, c));
        // Stops at z 0.06, well behind the face, while reaching down to 0.12 to cover the sides
        // and back.
        hair.Add(Shapes.Block(new(-0.262f, 0.12f, -0.245f), new(0.262f, 0.46f, 0.06f), 0.1f, c));
        if (!covered)
        {
            // A fringe of three soft locks, the middle one swept lower.
            for (var i = -1; i <= 1; i++)
                hair.Add(
                    Shapes
                        .Sphere(1f, c, 3, 8)
                        .Scale(new Vector3(0.1f, 0.075f, 0.06f))
                        .Rotate(0f, 0f, i * -14f)
                        .Translate(i * 0.12f, i == 0 ? 0.49f : 0.51f - i * 0.015f, 0.2f)
                );
        }

        // Short has no case because the shared base is the whole style. Spiky under a covering hat
        // matches none either and falls back to that same base.
        switch (look.Hair)
        {
            case HairStyle.Long:
                hair.Add(
                    Shapes.Block(new(-0.27f, -0.04f, -0.255f), new(0.27f, 0.36f, -0.02f), 0.09f, c)
                );

                break;
            case HairStyle.Bun:
                hair.Add(Shapes.Sphere(0.12f, c, 6, 10).Translate(0f, 0.6f, -0.14f));
                break;
            case HairStyle.Ponytail:
                hair.Add(Shapes.Sphere(0.06f, look.Accent, 4, 8).Translate(0f, 0.42f, -0.265f));
                // The half turn makes the cylinder hang down from the band instead of rising, and
                // the move to the band comes last so that both turns act about the tail's root.
                hair.Add(
                    Shapes
                        .Cylinder(0.06f, 0.26f, c, 8, 0.02f, 0.025f)
                        .Rotate(180f, 0f, 0f)
                        .Rotate(-20f, 0f, 0f)
                        .Translate(0f, 0.42f, -0.29f)
                );
                break;
            case HairStyle.Spiky when !covered:
                // One upright cone serves as the pattern; each spike turns its own copy, so the
                // angles do not build up from one spike to the next.
                var spike = Shapes.Cone(0.07f, 0.13f, c, 6);
                hair.Add(spike.Copy().Rotate(-20f, 0f, 0f).Translate(0f, 0.54f, 0.05f));
                hair.Add(spike.Copy().Rotate(-10f, 0f, 25f).Translate(-0.1f, 0.54f, -0.04f));
                hair.Add(spike.Copy().Rotate(-10f, 0f, -25f).Translate(0.1f, 0.54f, -0.04f));
                hair.Add(spike.Copy().Rotate(-40f, 0f, 0f).Translate(0f, 0.5f, -0.14f));
                break;
        }

        return hair;
    }

    private static MeshBuilder Hat(CharacterLook look)
    {
        var c = look.HatColor;
        switch (look.Hat)
        {
            case HatStyle.ChefToque:
            {
                // The band spans y 0.42 to 0.55 with a radius of 0.262, just wider than the head's
                // half-width of 0.25. The puff starts at 0.54, inside the band, to hide the seam.
                var hat = Shapes.Cylinder(0.262f, 0.13f, c, 16, 0.02f).Translate(0f, 0.42f, 0f);
                hat.Add(
                    Shapes.Lathe(
                        [
                            new(0.2f, 0.54f),
                            new(0.3f, 0.62f),
                            new(0.33f, 0.74f),
                            new(0.3f, 0.85f),
                            new(0.2f, 0.91f),
                            new(0f, 0.93f),
                        ],
                        c,
                        16
                    )
                );
                // Pleats of the puff.
                hat.Add(Shapes.Sphere(0.12f, c, 4, 6).Translate(0.2f, 0.76f, 0f).RepeatAround(5));
                return hat;
            }
            case HatStyle.Cap:
            {
                // Profile points are radius and height from the rim upwards; ending at radius 0
                // closes the crown. The button below sits at that last height, 0.64.
                var hat = Shapes.Lathe(
                    [
                        new(0.272f, 0.36f),
                        new(0.272f, 0.46f),
                        new(0.24f, 0.56f),
                        new(0.14f, 0.62f),
                        new(0f, 0.64f),
                    ],
                    c,
                    16
                );
                // The brim tips up a little so the face shows from above; the player wears it backwards.
                var brim = Shapes
                    .Block(
                        new(-0.2f, -0.0175f, 0f),
                        new(0.2f, 0.0175f, 0.22f),
                        0.015f,
                        c.Shade(0.85f)
                    )
                    .Rotate(-12f, 0f, 0f)
                    .Translate(0f, 0.4f, 0.17f);
                // The brim is built facing forward, so the half turn about the head's vertical
                // axis carries it to the back for the player.
                hat.Add(look.Role == CharacterRole.Player ? brim.RotateY(180f) : brim);
                hat.Add(Shapes.Sphere(0.03f, c.Shade(0.85f), 4, 8).Translate(0f, 0.64f, 0f));
                if (look.Role == CharacterRole.Player)
                    hat.Add(
                        Star(0.075f, Palette.Red, 0.02f)
                            .Translate(0f, 0.48f, 0.265f)
                            .Rotate(-18f, 0f, 0f)
                    );
                return hat;
            }
            case HatStyle.TopHat:
            {
                var hat = Shapes.Cylinder(0.33f, 0.035f, c, 18, 0.012f).Translate(0f, 0.5f, 0f);
                hat.Add(
                    Shapes.Cylinder(0.21f, 0.32f, c, 16, 0.02f, 0.22f).Translate(0f, 0.52f, 0f)
                );
                // Slightly wider than the tube, 0.215 against 0.21, so the band shows on the
                // outside. It is gold whatever the look's accent.
                hat.Add(Shapes.Cylinder(0.215f, 0.07f, Palette.Gold, 16).Translate(0f, 0.54f, 0f));
                return hat;
            }
            case HatStyle.Crown:
            {
                // The spikes begin at 0.62, below the band's top at 0.64, and stand at radius 0.16
                // inside its 0.2. Of the three gems, the first is at the front and the others
                // follow a third of a turn apart.
                var hat = Shapes.Cylinder(0.2f, 0.1f, c, 14, 0.015f).Translate(0f, 0.54f, 0f);
                hat.Add(
                    Shapes.Cone(0.055f, 0.13f, c, 6).Translate(0.16f, 0.62f, 0f).RepeatAround(5)
                );
                hat.Add(
                    Shapes
                        .Sphere(0.03f, Palette.Red, 4, 8)
                        .Translate(0f, 0.59f, 0.2f)
                        .RepeatAround(3)
                );
                return hat;
            }
            case HatStyle.Beret:
            {
                var hat = Shapes
                    .Sphere(1f, c, 6, 14)
                    .Scale(new Vector3(0.29f, 0.09f, 0.28f))
                    .Translate(0.03f, 0.55f, -0.01f);
                hat.Add(Shapes.Cylinder(0.02f, 0.05f, c, 6).Translate(0.03f, 0.62f, -0.01f));
                return hat;
            }
            default:
                return new MeshBuilder();
        }
    }

    private static MeshBuilder UpperArm(CharacterLook look)
    {
        var sleeve = look.Top;
        var shortSleeve = Has(look, CharacterExtras.ShortSleeves);
        // A ball at the pivot rounds off the shoulder whichever way the arm turns; the other limb
        // parts use the same device.
        var arm = Shapes.Sphere(0.066f, sleeve, 3, 6);
        if (shortSleeve)
        {
            // The sleeve ends at -0.08 and the bare arm starts at -0.07, so they overlap by 0.01.
            // Both sleeve lengths finish at -0.16, just past the elbow pivot at -0.15.
            arm.Add(Shapes.Cylinder(0.066f, 0.08f, sleeve, 8, 0.01f).Translate(0f, -0.08f, 0f));
            arm.Add(Shapes.Cylinder(0.05f, 0.09f, look.Skin, 8).Translate(0f, -0.16f, 0f));
        }
        else
        {
            arm.Add(
                Shapes.Cylinder(0.056f, 0.16f, sleeve, 8, 0f, 0.064f).Translate(0f, -0.16f, 0f)
            );
        }

        return arm;
    }

    private static MeshBuilder LowerArm(CharacterLook look)
    {
        // Short sleeves end above the elbow, so the entire forearm takes the skin colour.
        var color = Has(look, CharacterExtras.ShortSleeves) ? look.Skin : look.Top;
        var arm = Shapes.Sphere(0.052f, color, 3, 6);
        arm.Add(Shapes.Cylinder(0.047f, 0.13f, color, 8, 0f, 0.052f).Translate(0f, -0.13f, 0f));
        // The cuff's 0.053 radius clears the widest part of the sleeve, 0.052. A jacket wins over
        // double buttons and shows white shirt cuffs.
        if (Has(look, CharacterExtras.Jacket) || Has(look, CharacterExtras.DoubleButtons))
            arm.Add(
                Shapes
                    .Cylinder(
                        0.053f,
                        0.035f,
                        Has(look, CharacterExtras.Jacket) ? Palette.White : look.Top.Shade(0.92f),
                        8
                    )
                    .Translate(0f, -0.12f, 0f)
            );
        return arm;
    }

    private static MeshBuilder Hand(CharacterLook look, float side)
    {
        var hand = Shapes
            .Sphere(0.068f, look.Skin, 4, 8)
            .Scale(new Vector3(0.95f, 1.05f, 0.9f))
            .Translate(0f, -0.04f, 0f);
        // The thumb goes to the inner side: for the left hand, side is -1 and x becomes 0.035,
        // towards the body. The positive z puts it in front.
        hand.Add(Shapes.Sphere(0.026f, look.Skin, 3, 6).Translate(-side * 0.035f, -0.025f, 0.045f));
        return hand;
    }

    private static MeshBuilder Thigh(CharacterLook look)
    {
        var thigh = Shapes.Sphere(0.075f, look.Bottom, 3, 6);
        // Its length equals the knee's offset of 0.19, so a longer leg needs both changed.
        thigh.Add(
            Shapes.Cylinder(0.066f, 0.19f, look.Bottom, 8, 0f, 0.075f).Translate(0f, -0.19f, 0f)
        );
        return thigh;
    }

    private static MeshBuilder Shin(CharacterLook look)
    {
        var shin = Shapes.Sphere(0.067f, look.Bottom, 3, 6);
        // Stops 0.02 short of the foot pivot at -0.17; the shoe rises 0.045 above that pivot and
        // hides the end.
        shin.Add(
            Shapes.Cylinder(0.062f, 0.15f, look.Bottom, 8, 0f, 0.067f).Translate(0f, -0.15f, 0f)
        );
        return shin;
    }

    private static MeshBuilder Shoe(CharacterLook look)
    {
        var shoe = Shapes.Block(
            new(-0.07f, -0.055f, -0.08f),
            new(0.07f, 0.045f, 0.13f),
            0.045f,
            look.Shoes
        );
        // White shoes get red soles, as lightening white would leave nothing to see. Other colours
        // move 55 percent towards white.
        var sole =
            look.Shoes == Palette.White ? Palette.Red : look.Shoes.Lerp(Palette.White, 0.55f);
        // The underside at -0.07 completes the standing height: 0.03 + 0.19 + 0.17 + 0.07 = 0.46,
        // which is CharacterJoints.HipHeight. A thicker sole would push the feet through the floor
        // unless that constant follows.
        shoe.Add(
            Shapes.Block(
                new(-0.074f, -0.07f, -0.085f),
                new(0.074f, -0.035f, 0.136f),
                0.012f,
                sole,
                0
            )
        );
        return shoe;
    }

    /// <summary>
    /// Places a vertical row downwards from top: count 2, top 0.1 and step 0.075 give buttons at
    /// 0.1 and 0.025. A count of zero gives an empty builder.
    /// </summary>
    private static MeshBuilder Buttons(
        Rgba color,
        int count,
        float x,
        float top,
        float step,
        float z
    )
    {
        var buttons = new MeshBuilder();
        for (var i = 0; i < count; i++)
            buttons.Add(
                Shapes
                    .Sphere(0.016f, color, 3, 5)
                    .Scale(new Vector3(1f, 1f, 0.6f))
                    .Translate(x, top - i * step, z)
            );
        return buttons;
    }

    // A thin flat piece lying on the front of the body at depth z, its outline in x-y.
    private static MeshBuilder FrontPlate(List<Vector2> outline, Rgba color, float z) =>
        Shapes
            .Extrude(outline, 0.01f, color, 0.002f)
            .Rotate(0f, 180f, 0f)
            .Mirror(Axis.X)
            .Translate(0f, 0f, z);

    private static MeshBuilder BowTie(Rgba color)
    {
        var wing = Shapes.Extrude(
            [new(0f, 0f), new(0.07f, 0.04f), new(0.075f, -0.04f)],
            0.025f,
            color,
            0.006f
        );
        // The knot is added after mirroring because it lies on the centre line and needs no twin.
        var bow = wing.Symmetric(Axis.X);
        bow.Add(Shapes.Sphere(0.02f, color.Shade(0.8f), 4, 8));
        return bow;
    }

    /// <summary>A five-pointed star plate facing -z, for badges and caps.</summary>
    internal static MeshBuilder Star(float radius, Rgba color, float depth)
    {
        var outline = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting at 90 so that one tip points straight up. Even
            // points use the full radius and odd ones 0.45 of it: point 0 is (0, radius), point 1
            // a notch at 126 degrees.
            var a = (90f + 36f * i) * MathF.PI / 180f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        return Shapes.Extrude(outline, depth, color, depth * 0.3f).Rotate(0f, 180f, 0f);
    }
}
