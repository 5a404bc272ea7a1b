/*
 * Shows the furnished corner in use, with guests circulating between its seats beneath the
 * settings window. Build lays a walkable floor over the room, then turns each table into an
 * obstacle while collecting its seats into one list. That list must be complete before Walker
 * runs, because Walker copies it into the CornerWalker that later drives the guest through its
 * AgentMover and Animator.
 */
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Scenes;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Showcase;

/// <summary>
/// The showcase of the models, the characters and the screen kit together: the furnished corner, two guests who walk
/// round the tables and sit, and the settings window open over it.
/// </summary>
public static class CornerScene
{
    public const string Address = "Showcase";

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        var root = FurnishedCorner.Build(world);
        var floor = new Entity("Walkable floor", root);
        // Centre is half the size on both axes, so the floor spans from the room's origin corner
        // to its full width and depth.
        floor
            .Add(new NavFloor { Size = new Vector2(FurnishedCorner.Width, FurnishedCorner.Depth) })
            .Center = new Vector3(FurnishedCorner.Width / 2f, 0f, FurnishedCorner.Depth / 2f);

        var seats = new List<Transform>();
        foreach (var child in root.Transform.Children)
        {
            // Tables and seats are recognised only by name prefix; a renamed one is skipped
            // silently, losing its obstacle or its stop.
            if (!child.Entity.Name.StartsWith("Table ", StringComparison.Ordinal))
                continue;
            child.Entity.Add(new NavObstacle { Size = new Vector3(2.2f, 1f, 1.0f) });
            seats.AddRange(
                child.Children.Where(c =>
                    c.Entity.Name.StartsWith("Seat ", StringComparison.Ordinal)
                )
            );
        }

        Walker(
            root,
            CharacterLook.For(CharacterRole.Guest, 3),
            new Vector3(3.0f, 0f, 0.8f),
            seats,
            0
        );
        // Starting at 3 keeps this guest off seat 0 only with more than three seats, as
        // CornerWalker takes the index modulo the count.
        Walker(
            root,
            CharacterLook.For(CharacterRole.Guest, 4),
            new Vector3(2.5f, 0f, 5.8f),
            seats,
            3
        );

        var canvas = UiElements.Canvas("Canvas");
        var settings = SettingsScreen.Build(canvas);
        new Entity("Window cycle").Add(new PopupCycle { Window = settings.Window });
    }

    /// <summary>
    /// Needs a non-empty seat list, since CornerWalker divides by its length on the first frame.
    /// </summary>
    private static void Walker(
        Entity root,
        CharacterLook look,
        Vector3 start,
        List<Transform> seats,
        int first
    )
    {
        var walker = new Entity($"Walking guest {first}", root);
        walker.Transform.Position = start;
        var body = CharacterBody.Build(walker, look);
        var animator = body.Add(new Animator(CharacterAnimators.Person()));
        walker.Add(
            new NavAgent
            {
                Speed = 1.6f,
                AngularSpeed = 540f,
                Radius = 0.25f,
            }
        );
        var mover = walker.Add(new AgentMover());
        walker.Add(
            new CornerWalker
            {
                Mover = mover,
                Animator = animator,
                Seats = [.. seats],
                FirstSeat = first,
            }
        );
    }
}
