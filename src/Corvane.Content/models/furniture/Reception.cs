using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>The reception: the desk guests queue at and the posts and ropes that shape the queue.</summary>
public static class Reception
{
    /// <summary>Height of the desk's top, where the till and the bell stand.</summary>
    public const float DeskHeight = 0.95f;

    private static readonly Rgba Rope = Rgba.Hex("#C2364B");

    /// <summary>
    /// The reception desk by level (1 plain, 2 panelled with a lamp, 3 marble and gold), centred on the origin along
    /// x; guests come from -z and the receptionist stands at +z.
    /// </summary>
    public static Mesh Desk(int level = 1)
    {
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get($"Reception desk {level}", () => BuildDesk(level));
    }

    /// <summary>A queue post on a weighted foot, its rope hook facing +x.</summary>
    public static Mesh QueuePost(bool gold = false) =>
        ModelCache.Get($"Queue post {gold}", () => BuildPost(gold));

    /// <summary>A sagging rope of a length along +x between two post tops, hung from the origin.</summary>
    public static Mesh QueueRope(float length) =>
        ModelCache.Get($"Queue rope {length:0.###}", () => BuildRope(length));

    /// <summary>
    /// A queue lane: posts in two rows either side of x = 0, roped together, running from the origin towards -z for a
    /// length; the desk stands at its +z end.
    /// </summary>
    public static Mesh QueueLane(float length, bool gold = false) =>
        ModelCache.Get($"Queue lane {length:0.###} {gold}", () => BuildLane(length, gold));

    /// <summary>Half the width of a queue lane, post to post.</summary>
    public const float LaneHalfWidth = 0.55f;

    private static MeshBuilder BuildLane(float length, bool gold)
    {
        var lane = new MeshBuilder();
        var posts = Math.Max(2, (int)MathF.Round(length / 1.1f) + 1);
        var step = length / (posts - 1);
        var post = BuildPost(gold);
        var rope = BuildRope(step);
        foreach (var x in (ReadOnlySpan<float>)[-LaneHalfWidth, LaneHalfWidth])
        {
            for (var i = 0; i < posts; i++)
            {
                lane.Add(post.Copy().Translate(x, 0f, -i * step));
                if (i + 1 < posts)
                    lane.Add(rope.Copy().RotateY(90f).Translate(x, PostHeight, -i * step));
            }
        }

        return lane;
    }

    /// <summary>Height of a queue post's rope hooks.</summary>
    public const float PostHeight = 0.8f;

    private static MeshBuilder BuildDesk(int level)
    {
        var body = level switch
        {
            1 => Palette.Wood,
            2 => Rgba.Hex("#4F8FD6"),
            _ => Rgba.Hex("#3B2F4F"),
        };
        var top = level >= 3 ? Rgba.Hex("#F4F1EE") : Palette.WoodLight;
        // A rounded front made by extruding a plan outline and standing it up.
        var plan = Shapes.RoundedRect(new Vector2(2.2f, 0.7f), 0.3f, 4);
        var desk = Shapes
            .Extrude(plan, DeskHeight - 0.06f, body, 0.03f)
            .Rotate(90f, 0f, 0f)
            .Translate(0f, (DeskHeight - 0.06f) * 0.5f, 0f);
        var topPlan = Shapes.RoundedRect(new Vector2(2.32f, 0.8f), 0.34f, 4);
        desk.Add(
            Shapes
                .Extrude(topPlan, 0.07f, top, 0.025f)
                .Rotate(90f, 0f, 0f)
                .Translate(0f, DeskHeight - 0.035f, 0f)
        );
        desk.Add(
            Shapes
                .Extrude(
                    Shapes.RoundedRect(new Vector2(2.25f, 0.75f), 0.32f, 4),
                    0.06f,
                    body.Shade(0.6f),
                    0.01f
                )
                .Rotate(90f, 0f, 0f)
                .Translate(0f, 0.03f, 0f)
        );
        // A band across the guests' side, gold from level 2.
        desk.Add(
            Shapes.Block(
                new(-0.9f, 0.55f, -0.375f),
                new(0.9f, 0.62f, -0.34f),
                0.015f,
                level >= 2 ? Palette.Gold : Palette.WoodLight
            )
        );
        if (level >= 2)
            desk.Add(
                Shapes.Block(
                    new(-0.85f, 0.15f, -0.37f),
                    new(0.85f, 0.48f, -0.34f),
                    0.03f,
                    body.Lerp(Palette.White, 0.2f)
                )
            );
        desk.Add(Till().Translate(0.45f, DeskHeight, 0.1f));
        desk.Add(Bell().Translate(-0.2f, DeskHeight, -0.15f));
        if (level >= 2)
            desk.Add(Tables.Vase().Translate(-0.75f, DeskHeight, 0.05f));
        if (level >= 3)
            desk.Add(
                Shapes.Block(
                    new(-1.12f, DeskHeight - 0.08f, -0.42f),
                    new(1.12f, DeskHeight - 0.05f, 0.42f),
                    0.015f,
                    Palette.Gold
                )
            );
        return desk;
    }

    private static MeshBuilder Till()
    {
        var till = Shapes.Block(
            new(-0.18f, 0f, -0.15f),
            new(0.18f, 0.12f, 0.15f),
            0.03f,
            Palette.Ink
        );
        till.Add(
            Shapes
                .Block(new(-0.16f, 0.12f, -0.04f), new(0.16f, 0.34f, 0.02f), 0.025f, Palette.Ink)
                .Rotate(-15f, 0f, 0f)
        );
        till.Add(
            Shapes
                .Box(new(0.26f, 0.16f, 0.01f), Palette.Cash.Lerp(Palette.White, 0.4f))
                .Rotate(-15f, 0f, 0f)
                .Translate(0f, 0.23f, -0.07f)
        );
        till.Add(
            Shapes.Block(
                new(-0.14f, 0.12f, -0.13f),
                new(0.14f, 0.135f, -0.03f),
                0.005f,
                Palette.Cream
            )
        );
        return till;
    }

    private static MeshBuilder Bell()
    {
        var bell = Shapes.Cylinder(0.07f, 0.015f, Palette.MetalDark, 12);
        bell.Add(
            Shapes.Lathe(
                [new(0.065f, 0.015f), new(0.06f, 0.05f), new(0.035f, 0.085f), new(0f, 0.09f)],
                Palette.Gold,
                12
            )
        );
        bell.Add(Shapes.Sphere(0.012f, Palette.Gold, 3, 6).Translate(0f, 0.095f, 0f));
        return bell;
    }

    private static MeshBuilder BuildPost(bool gold)
    {
        var metal = gold ? Palette.Gold : Palette.Metal;
        var post = Shapes.Lathe(
            [new(0f, 0f), new(0.16f, 0f), new(0.15f, 0.04f), new(0.06f, 0.07f), new(0f, 0.07f)],
            Palette.Ink,
            10
        );
        post.Add(Shapes.Cylinder(0.03f, PostHeight, metal, 8).Translate(0f, 0.06f, 0f));
        post.Add(Shapes.Sphere(0.055f, metal, 4, 8).Translate(0f, PostHeight + 0.08f, 0f));
        post.Add(
            Shapes
                .Torus(0.03f, 0.01f, metal, 8, 4)
                .Rotate(90f, 0f, 0f)
                .Translate(0.04f, PostHeight, 0f)
        );
        return post;
    }

    private static MeshBuilder BuildRope(float length)
    {
        var rope = new MeshBuilder();
        const int links = 8;
        var sag = MathF.Min(0.22f, length * 0.12f);
        Vector3 At(float t) => new(t * length, -sag * 4f * t * (1f - t), 0f);
        for (var i = 0; i < links; i++)
        {
            var a = At((float)i / links);
            var b = At((float)(i + 1) / links);
            var d = b - a;
            var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            rope.Add(
                Shapes
                    .Cylinder(0.022f, d.Length() + 0.01f, Rope, 6)
                    .Rotate(0f, 0f, -90f)
                    .Rotate(0f, 0f, angle)
                    .Translate(a)
            );
        }

        return rope;
    }
}
