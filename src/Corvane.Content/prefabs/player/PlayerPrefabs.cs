using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Screens.Skins;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Content.Prefabs.Player;

/// <summary>The player character: the walking body with its trigger, and its models by asset key.</summary>
public static class PlayerPrefabs
{
    /// <summary>Asset key of the player's model.</summary>
    public const string ModelKey = "MainCharacter_0";

    /// <summary>The layer of the player's solid body; it meets walls and furniture, not trigger zones.</summary>
    public const int BodyLayer = 10;

    /// <summary>The layer of walls and floor edges that the player's wall probe looks for.</summary>
    public const int EdgeLayer = 9;

    private const float BodyRadius = 0.3f;
    private const float BodyHeight = 1.4f;

    /// <summary>Radius of the player's trigger: how far beyond his feet he touches a zone.</summary>
    public const float TriggerRadius = 0.45f;

    private static readonly ParticleSettings PayingBills = new()
    {
        MaxParticles = 24,
        Duration = 1f,
        Looping = true,
        Rate = 14f,
        Lifetime = (0.45f, 0.65f),
        Speed = (2.2f, 3.2f),
        Spread = 25f,
        Gravity = 4f,
        Size = (0.14f, 0.2f),
        SizeOverLife = [1f, 1f, 0.4f],
        Colors = [Models.Palette.Cash, Models.Palette.CashLight, Models.Palette.CashDark],
        ColorOverLife = [Rgba.White, Rgba.White],
        Spin = (180f, 420f),
        Shape = ParticleShape.Cube,
        Unlit = false,
    };

    /// <summary>Registers the player's models with a world.</summary>
    public static void Register(AssetRegistry assets) =>
        assets.RegisterPrefab(ModelKey, BuildModel);

    /// <summary>Builds the player at a position under a parent (the scene's root of people).</summary>
    public static MainCharacterController Build(Entity? parent, Vector3 position)
    {
        var player = new Entity("Player", parent) { Layer = BodyLayer };
        player.Transform.Position = position;
        // Tables are bought standing where they appear: he is moved aside, never lifted onto one.
        player.Add(new Body { KeepsToFloor = true });
        player.Add(
            new CapsuleCollider
            {
                Radius = BodyRadius,
                Height = BodyHeight,
                Center = new Vector3(0f, BodyHeight / 2f, 0f),
            }
        );
        var trigger = new Entity("Trigger", player)
        {
            Layer = GameLayers.PlayerTrigger,
            Tag = "Player",
        };
        trigger.Add(
            new SphereCollider
            {
                Radius = TriggerRadius,
                Center = new Vector3(0f, 0.5f, 0f),
                IsTrigger = true,
            }
        );
        var turning = new Entity("Turning", player);
        var stacks = CarryingPrefab.Stacks(player, turning.Transform);
        var controller = player.Add(
            new MainCharacterController
            {
                Rules = new GamePlayerRules(),
                RotateTransform = turning.Transform,
                EdgeLayer = LayerMask.Of(EdgeLayer),
                RotateSpeed = 720f,
                CarriersFollow = CarryingPrefab.Followers(stacks),
            }
        );
        CarryingPrefab.Attach(controller, trigger, stacks);
        player.Add(new MoneyController { MoneyVfx = MoneyFlow(player) });
        return controller;
    }

    // Bills that stream up off the player while he pays into a spot; the spot switches them on and off.
    private static Entity MoneyFlow(Entity player)
    {
        var flow = new Entity("Money flow", player, active: false);
        flow.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        flow.Add(new ParticleEmitter(PayingBills, playOnEnable: true));
        // The bills rise straight up however the player leans on a vehicle.
        flow.Add(new TransformResettor { _rotation = true });
        return flow;
    }

    /// <summary>The player's body with its animator and carrying points.</summary>
    public static Entity BuildModel(Entity? parent)
    {
        var model = new Entity("Player model", parent);
        var centre = new Entity("Centre", model);
        var body = CharacterBody.Build(centre, CharacterLook.For(CharacterRole.Player));
        body.Add(new Animator(CharacterAnimators.Player()));
        DressForSkins(model, body, parent);
        var left = HandPoint(body, "HandL", "Left hand");
        var right = HandPoint(body, "HandR", "Right hand");
        model.Add(new GlovesLoader { _glovePointLeft = left, _glovePointRight = right });
        var front = new Entity("Carry point", centre);
        front.Transform.LocalPosition = new Vector3(0f, 1.0f, 0.45f);
        model.Add(
            new PivotTransformHolder
            {
                _centerPivot = centre.Transform,
                _targets = [left, right, front.Transform],
                _centerPositions = [Vector3.Zero, new Vector3(0f, 0.35f, 0f)],
            }
        );
        return model;
    }

    // The outfit of the worn skin (and a cape for those that have one), with its bonuses for the player.
    private static void DressForSkins(Entity model, Entity body, Entity? parent)
    {
        var cape = SkinCape.Attach(body, Models.Palette.Red);
        var skin = model.Add(
            new OutfitSkin
            {
                Body = body,
                Looks = SkinOutfits.Looks,
                Cape = cape.Get<MeshRenderer>(),
                ClothObjects = [cape],
            }
        );
        model.Add(
            new CharacterSkinLoaded
            {
                _characterBaseSkin = skin,
                Player = parent?.Transform.Parent?.Entity.Get<MainCharacterController>(),
            }
        );
    }

    private static Transform HandPoint(Entity body, string joint, string name)
    {
        var hand = CharacterBody.Find(body, joint) ?? body;
        var point = new Entity(name, hand);
        point.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.12f);
        return point.Transform;
    }
}
