using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Skins;

/// <summary>
/// The cloth of the skins that wear one: a cape hung from the shoulders that sways as the wearer moves. Its colour is
/// the outfit's accent.
/// </summary>
public sealed class SkinCape : Component
{
    private const float SwaySpeed = 2.4f;
    private const float SwayDegrees = 7f;
    private const float TrailDegrees = 14f;
    private const float Follow = 6f;

    /// <summary>Where the cape hangs from, on the chest joint's back.</summary>
    public static readonly Vector3 Anchor = new(0f, 0.16f, -0.14f);

    private Vector3 _last;
    private float _trail;

    /// <summary>The cape's mesh in a colour.</summary>
    public static Mesh Mesh(Rgba color) =>
        Models.ModelCache.Get($"Cape {color}", () => Build(color));

    /// <summary>The cape as a builder, hanging down from the origin behind the back.</summary>
    public static MeshBuilder Build(Rgba color)
    {
        var outline = new List<Vector2>
        {
            new(-0.17f, 0f),
            new(0.17f, 0f),
            new(0.24f, -0.52f),
            new(0f, -0.56f),
            new(-0.24f, -0.52f),
        };
        var cape = Shapes.Extrude(outline, 0.025f, color, 0.008f, color.Shade(0.75f));
        cape.Add(
            Shapes
                .Cylinder(0.03f, 0.36f, color.Shade(0.85f), 8)
                .Rotate(0f, 0f, 90f)
                .Translate(0.18f, 0f, 0f)
        );
        return cape.Rotate(8f, 0f, 0f);
    }

    /// <summary>Hangs a cape on a body's chest, hidden; the skin shows it for the outfits that wear one.</summary>
    public static Entity Attach(Entity body, Rgba color)
    {
        var chest = CharacterBody.Find(body, CharacterJoints.Chest) ?? body;
        var cape = new Entity("Cape", chest, active: false);
        cape.Transform.LocalPosition = Anchor;
        cape.Add(new MeshRenderer { Mesh = Mesh(color) });
        cape.Add(new SkinCape());
        return cape;
    }

    protected override void OnUpdate()
    {
        var delta = GameTime.Delta;
        if (delta <= 0f)
            return;
        var position = Transform.Position;
        var speed = (position - _last).Length() / delta;
        _last = position;
        // The cape trails further back the faster its wearer goes, and always sways a little.
        var target = MathF.Min(speed / 4f, 1f) * TrailDegrees;
        _trail += (target - _trail) * MathF.Min(delta * Follow, 1f);
        var sway = MathF.Sin(GameTime.Time * SwaySpeed) * SwayDegrees;
        Transform.LocalEulerAngles = new Vector3(_trail + sway * 0.5f, 0f, sway * 0.4f);
    }
}
