/*
 * Assembles a chef entity from navigation, a character model, hands, a pan and the scripts that
 * use them. Register ties each key to a factory that calls Build with that key's index. Build
 * makes the animator, container, pan and movement script before ChefObject, which takes references
 * to all four. The Animator sits on the model child, while the movement and chef scripts sit on
 * the root and share it.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Floor;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The chefs, one asset key per kitchen slot (the character set lists them in this order).</summary>
public static class ChefPrefabs
{
    /// <summary>Chef models made.</summary>
    public const int ModelCount = 2;

    private const float AgentSpeed = 3f;
    private const float AgentRadius = 0.3f;
    /// <summary>
    /// Shared by the hands and the pan, so a change moves both; the pan sits 0.1 further forward,
    /// at z 0.35 + 0.1 = 0.45.
    /// </summary>
    private const float HandsHeight = 1.0f;
    private const float HandsForward = 0.35f;
    private const int HandsCapacity = 1;

    /// <summary>The asset key of each chef model.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [.. Enumerable.Range(0, ModelCount).Select(i => $"Chef_{i}")];

    /// <summary>Registers every chef model with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            // Each factory needs its own copy: the lambda would otherwise capture the loop's
            // single i, which is 2 once the loop ends, and both keys would build variant 2.
            var variant = i;
            registry.RegisterPrefab(Keys[i], parent => Build(parent, variant));
        }
    }

    /// <summary>Builds one chef of a look under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent, int variant)
    {
        // The clamp keeps the key lookup in range: variant 5 is named Chef_1 and -1 is named
        // Chef_0. Only the name is clamped; the look gets the variant as passed.
        var root = new Entity(Keys[Math.Clamp(variant, 0, Keys.Count - 1)], parent)
        {
            Layer = GameLayers.Npc,
        };
        root.Add(new NavAgent { Speed = AgentSpeed, Radius = AgentRadius });
        root.Add(new AgentMover());
        var model = new Entity("Model", root);
        CharacterBody.Build(model, CharacterLook.For(CharacterRole.Chef, variant));
        var animator = model.Add(new Animator(ChefAnimator.Build()));
        var (_, container) = CarryingPrefab.Hands(
            root,
            new Vector3(0f, HandsHeight, HandsForward),
            HandsCapacity,
            HandsCapacity
        );
        var pan = ServiceParts.Model(
            root,
            "Pan",
            Pan(),
            new Vector3(0.05f, HandsHeight, HandsForward + 0.1f)
        );
        pan.SetActive(false);
        var movement = root.Add(new MovementScript { Animator = animator });
        root.Add(
            new ChefObject
            {
                Animator = animator,
                MovementScript = movement,
                Container = container,
                PanAsset = pan,
            }
        );
        return root;
    }

    /// <summary>
    /// The handle is shifted towards -z, back to the chef's body, because the pan itself is placed
    /// at +z.
    /// </summary>
    private static Mesh Pan() =>
        ModelCache.Get(
            "Chef pan",
            () =>
                Shapes
                    .Cylinder(0.16f, 0.05f, Rgba.Hex("#3A3A44"), sides: 14, bevel: 0.01f)
                    .Add(
                        Shapes
                            .Box(new Vector3(0.04f, 0.03f, 0.22f), Rgba.Hex("#6B4A2E"))
                            .Translate(0f, 0.03f, -0.24f)
                    )
        );
}
