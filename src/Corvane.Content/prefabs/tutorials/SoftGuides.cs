using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// The light touches of guidance after the first tutorial: the hint at the first worker's post until a worker is
/// hired, the hand over the manage button until it is first pressed, and the ground arrow that walks beside the player
/// toward the spots of the first build order.
/// </summary>
public static class SoftGuides
{
    /// <summary>The worker post's hint, stored once a worker is hired there or at the HR desk.</summary>
    public const string WorkerPostKey = LineBubbleHint.KeyPrefix + "WORKER_POST";

    /// <summary>The manage button's hand, stored once the button is pressed.</summary>
    public const string ManageHandKey = "THS_MANAGE";

    /// <summary>The worker post's hint text.</summary>
    public const string WorkerPostText = "Hire a worker to carry the wine!";

    private const float GroundArrowLength = 0.9f;
    private const float GroundArrowWidth = 0.55f;
    private const float GroundArrowDepth = 0.03f;

    /// <summary>Builds the restaurant's soft guides under its root.</summary>
    public static void Build(Entity root, RestaurantPlan plan, UiRect gameUi, UIManager hud)
    {
        WorkerPostHint(root, plan);
        ManageHand(root, gameUi, hud);
    }

    /// <summary>
    /// A ground arrow that walks beside the player toward a point, under a spot's tutorial arrow of the first build
    /// order: it goes with that arrow, and it belongs to the first tutorial alone.
    /// </summary>
    public static TutorialArrowSprite GroundArrow(Entity arrow, Vector3 toward)
    {
        var entity = new Entity("Ground arrow", arrow);
        entity.Transform.Position = toward;
        var pivot = new Entity("Arrow", entity);
        pivot.Add(
            new MeshRenderer
            {
                Mesh = FlatArrow(),
                Unlit = true,
                Transparent = true,
                CastsShadow = false,
                Tint = Rgba.White.WithAlpha(0.9f),
            }
        );
        entity.Add(new DisableTutorialObjectIfDoneTutorial());
        return entity.Add(new TutorialArrowSprite { _arrowPivot = pivot.Transform });
    }

    // Hiring happens on the post's spot or at the HR desk; the hint is done either way, when the post first upgrades.
    private static void WorkerPostHint(Entity root, RestaurantPlan plan)
    {
        var placed = plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.WorkerPost);
        if (
            placed is null
            || root.Transform.Find(placed.Id)?.Entity.Get<StaffManager>() is not { } post
            || root.Transform.Find($"{placed.Id} spot")?.Entity.Get<UpgradeObject>() is not { } spot
        )
            return;
        var hint = new Entity("Worker post hint", root, active: false);
        hint.Add(
            new TutLineBubbleBuilding
            {
                _keyPref = WorkerPostKey,
                _bubbleText = WorkerPostText,
                _targetScript = post,
                _targetPoint = spot.Transform,
            }
        );
        new Entity("Worker post hint starter", root).Add(
            new ShowWhen
            {
                Target = hint,
                Condition = () =>
                    !TutorialPrefs.IsTutorial && post.Level == 0 && spot.Entity.ActiveInHierarchy,
            }
        );
    }

    // The manage screen opens with its button at a level-up; the hand waits for a calm screen and goes for good with
    // the first press, also a press made before it ever showed.
    private static void ManageHand(Entity root, UiRect gameUi, UIManager hud)
    {
        var button = hud._manageUpgradeBtn;
        var hand = TutorialScreens.PointingHand(gameUi);
        hand.Entity.Name = "Manage hand";
        hand.Entity.Add(new HandAtButton { Rect = hand, Target = () => button.Transform });
        var soft = hand.Entity.Add(new TutHandSoft { _keyPref = ManageHandKey });
        button.AddListener(() =>
        {
            if (soft.IsAlive())
                soft.Complete();
        });
        new Entity("Manage hand starter", root).Add(
            new ShowWhen
            {
                Target = hand.Entity,
                Condition = () =>
                    !TutorialPrefs.IsTutorial
                    && GlobalValues.popupCount <= 0
                    && button.Entity.ActiveInHierarchy,
            }
        );
    }

    // Drawn in its own x-y plane pointing along +x: the ground arrow's turn lays it on the floor pointing on.
    private static Mesh FlatArrow() =>
        ModelCache.Get(
            "Ground arrow",
            () =>
            {
                var half = GroundArrowWidth / 2f;
                var shaft = half * 0.45f;
                var neck = GroundArrowLength * 0.45f;
                Vector2[] outline =
                [
                    new(-GroundArrowLength / 2f, -shaft),
                    new(neck - GroundArrowLength / 2f, -shaft),
                    new(neck - GroundArrowLength / 2f, -half),
                    new(GroundArrowLength / 2f, 0f),
                    new(neck - GroundArrowLength / 2f, half),
                    new(neck - GroundArrowLength / 2f, shaft),
                    new(-GroundArrowLength / 2f, shaft),
                ];
                return Shapes.Extrude(outline, GroundArrowDepth, Palette.White);
            },
            shade: false
        );
}
