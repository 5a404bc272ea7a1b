using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Floor;
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Customers;

/// <summary>
/// What every guest template stands on: an agent on the floor's navigation, a trigger body, the jointed model with
/// its animator and looks, and hands that hold a whole order.
/// </summary>
internal readonly record struct GuestBody(
    Entity Model,
    Animator Animator,
    CustomerSkin Skin,
    ContainerGroup Hands
)
{
    private const float ColliderRadius = 0.3f;
    private const float ColliderHeight = 1.8f;
    private const float HandsHeight = 1.0f;
    private const float HandsForward = 0.35f;
    private const int HandsCapacity = 8;

    /// <summary>Gives a guest's root its agent, body, model in the first look and hands.</summary>
    public static GuestBody Build(Entity root, IReadOnlyList<CharacterLook> looks)
    {
        root.Add(new NavAgent { Speed = CustomerPrefabs.AgentSpeed, Radius = ColliderRadius });
        root.Add(new AgentMover());
        root.Add(
            new CapsuleCollider
            {
                Radius = ColliderRadius,
                Height = ColliderHeight,
                Center = new Vector3(0f, ColliderHeight / 2f, 0f),
                IsTrigger = true,
            }
        );

        var model = new Entity("Model", root);
        var body = CharacterBody.Build(model, looks[0]);
        var animator = model.Add(new Animator(CustomerAnimator.Build()));
        var skin = root.Add(new CustomerSkin { Body = body, Looks = looks });

        var (_, container) = CarryingPrefab.Hands(
            root,
            new Vector3(0f, HandsHeight, HandsForward),
            HandsCapacity,
            HandsCapacity
        );
        return new GuestBody(model, animator, skin, container);
    }
}
