using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Menu;

/// <summary>
/// The menu board on the restaurant floor: a chalkboard easel with the day's dishes drawn on it, and a gold ring on
/// the floor in front once recipes are unlocked; a player who stops on the ring opens the menu.
/// </summary>
public static class MenuBoard
{
    private static readonly Vector3 Zone = new(1.6f, 2f, 1.6f);
    private static readonly Rgba Chalkboard = Rgba.Hex("#2F4A3A");
    private static readonly Rgba Chalk = Rgba.Hex("#F4F1E6");

    /// <summary>Builds the board under a placed entity.</summary>
    public static RecipeObject Build(Entity entity)
    {
        new Entity("Board", entity).Add(
            new MeshRenderer { Mesh = ModelCache.Get("Menu board", Easel) }
        );
        var marker = new Entity("Marker", entity, active: false);
        marker.Transform.LocalPosition = new Vector3(0f, 0.02f, 1.1f);
        marker.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "Menu board ring",
                    () => Shapes.Torus(0.6f, 0.06f, Palette.Gold, 24, 6)
                ),
                CastsShadow = false,
            }
        );
        var zone = new Entity("Zone", entity);
        zone.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        var trigger = zone.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = Zone,
                Center = new Vector3(0f, Zone.Y / 2f, 0f),
                Enabled = false,
            }
        );
        return zone.Add(new RecipeObject { _collider = trigger, _goInteraction = marker });
    }

    private static MeshBuilder Easel()
    {
        var easel = Shapes
            .RoundedBox(new(1.1f, 0.8f, 0.06f), 0.03f, Palette.Wood, 2)
            .Translate(0f, 1.05f, 0f);
        easel.Add(Shapes.Box(new(0.98f, 0.68f, 0.02f), Chalkboard).Translate(0f, 1.05f, 0.035f));
        foreach (var side in new[] { -1f, 1f })
            easel.Add(
                Shapes
                    .Box(new(0.07f, 1.5f, 0.07f), Palette.WoodDark)
                    .Rotate(8f, 0f, side * -6f)
                    .Translate(side * 0.45f, 0.72f, 0.05f)
            );
        easel.Add(
            Shapes
                .Box(new(0.07f, 1.4f, 0.07f), Palette.WoodDark)
                .Rotate(-22f, 0f, 0f)
                .Translate(0f, 0.66f, -0.28f)
        );
        // Chalk lines of a menu, and a plate drawn in the corner.
        for (var i = 0; i < 4; i++)
            easel.Add(
                Shapes
                    .Box(new(0.5f - i % 2 * 0.12f, 0.035f, 0.01f), Chalk)
                    .Translate(-0.12f, 1.25f - i * 0.13f, 0.05f)
            );
        easel.Add(
            Shapes
                .Torus(0.1f, 0.015f, Chalk, 14, 4)
                .Rotate(90f, 0f, 0f)
                .Translate(0.3f, 1.12f, 0.05f)
        );
        easel.Add(
            Shapes
                .Sphere(0.06f, Palette.Orange, 4, 8)
                .Scale(new Vector3(1f, 1f, 0.3f))
                .Translate(0.3f, 1.12f, 0.05f)
        );
        return easel;
    }
}
