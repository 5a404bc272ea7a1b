/*
 * Assembles the worker as a root entity that moves and collides, with child entities for his
 * model, his hands and a progress ring. The parts are created first and the scripts that use them
 * last, since each script takes its references when it is constructed. WarehouseCarrier and
 * WarehouseNPC share one roll container and one TakePaperScript, so both work on the same load.
 */
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// The warehouse worker in overalls who carries paper rolls to the used-up stands. He walks on the path-finding
/// floor, is tagged as staff (doors ignore him), and carries a body so that the supply and refill zones meet him.
/// </summary>
public static class WarehouseWorkerPrefabs
{
    /// <summary>Rolls he carries at most.</summary>
    public const int Capacity = 4;

    /// <summary>
    /// Leaves 0.6 between the top of the 1.8 high capsule and the ring.
    /// </summary>
    private const float RingHeight = 2.4f;

    /// <summary>Builds one worker; the scene must call <see cref="WarehouseNPC.Init"/>.</summary>
    public static WarehouseNPC Build(Entity? parent, Vector3 at)
    {
        var root = new Entity("Warehouse worker", parent)
        {
            Layer = GameLayers.Npc,
            Tag = DoorTrigger.WorkerTag,
        };
        root.Transform.Position = at;
        root.Add(new NavAgent { Speed = 3f, Radius = 0.3f });
        root.Add(new AgentMover());
        root.Add(new Body { PushedOut = false });
        // Center is half of Height, so the capsule runs from the floor to 1.8; change both
        // together. Its radius matches the NavAgent's.
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new Vector3(0f, 0.9f, 0f),
                IsTrigger = true,
            }
        );
        var model = new Entity("Model", root);
        CharacterBody.Build(model, CharacterLook.For(CharacterRole.Worker, 1));
        var animator = model.Add(new Animator(CharacterAnimators.Person()));
        // Hangs from the root, not the model, at z = 0.35, just beyond the capsule's radius of
        // 0.3.
        var hands = new Entity("Hands", root);
        hands.Transform.LocalPosition = new Vector3(0f, 1.0f, 0.35f);
        var rolls = hands.Add(
            new ContainerItemScript { ItemType = ItemType.Paper, MaxCount = Capacity }
        );
        // The holder starts inactive and Build leaves it so; the timer on it reaches the carrier
        // as ActionScript.
        var ringHolder = new Entity("Ring", root, active: false);
        ringHolder.Transform.LocalPosition = new Vector3(0f, RingHeight, 0f);
        var visual = new Entity("Progress", ringHolder);
        var drawArc = ServiceRings.Attach(visual, Vector3.Zero, upright: true);
        var ring = ringHolder.Add(
            new ActionTimerScript
            {
                ProgressionHolder = visual,
                DrawArc = drawArc,
                Duration = 0.8f,
            }
        );
        var movement = root.Add(new MovementScript { Animator = animator });
        var take = root.Add(new TakePaperScript());
        var refill = root.Add(new RefillScript());
        // Must get the same container as WarehouseNPC below; a separate one would split the count
        // of rolls.
        root.Add(
            new WarehouseCarrier
            {
                Animator = animator,
                TakePaperScript = take,
                PaperContainer = rolls,
                ActionScript = ring,
            }
        );
        // Returns the component, not the entity, so that the caller can go on to Init.
        return root.Add(
            new WarehouseNPC
            {
                PaperContainer = rolls,
                MovementScript = movement,
                TakePaperScript = take,
                RefillScript = refill,
            }
        );
    }
}
