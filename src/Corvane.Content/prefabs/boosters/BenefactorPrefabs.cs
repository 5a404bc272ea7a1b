/*
 * Assembles the benefactor, its cash drops and its money bags from entities and components, and
 * wires the scripts to one another. Register puts Build and Drop under their asset keys; Bag is
 * called directly while a restaurant's floor is built. The visitor finds its drops through
 * DropKey, so both registrations belong together. Scripts receive their parts through
 * initializers, so the parts must be created first. Bubble and Label make the floating labels, and
 * the small meshes at the end are cached by name.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Serving;
using P = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// The benefactor: a visitor in gold with a top hat and a money bag, its bubble (the cash it brings and its patience),
/// its talk zone, the cash drops it scatters and the two money bags it fills.
/// </summary>
public static class BenefactorPrefabs
{
    /// <summary>Asset key of the visitor.</summary>
    public const string Key = "Benefactor_0";

    /// <summary>Asset key of a cash drop.</summary>
    public const string DropKey = "Benefactor_Drop";

    private const float AgentSpeed = 3f;
    /// <summary>
    /// Shared by the navigation agent and the collider, so that the visitor's path and its trigger
    /// agree in size.
    /// </summary>
    private const float ColliderRadius = 0.3f;
    private const float ColliderHeight = 1.8f;
    private const float TalkSide = 2.2f;
    private const int LookVariant = 7;

    /// <summary>
    /// A copy of the confetti preset in money colours; the preset itself stays as it is. With no
    /// bursts, a rate of zero and no looping, it emits nothing by itself, so the particles have to
    /// be set off through the emitter that MoneyBag receives.
    /// </summary>
    private static readonly ParticleSettings BagBurst = ParticlePresets.Confetti with
    {
        Colors = [P.Cash, P.CashLight, P.Gold],
        Bursts = [],
        Rate = 0f,
        Looping = false,
    };

    /// <summary>Registers the visitor and its drop.</summary>
    public static void Register(AssetRegistry assets)
    {
        assets.RegisterPrefab(Key, Build);
        assets.RegisterPrefab(DropKey, Drop);
    }

    /// <summary>One benefactor under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent)
    {
        // The root carries movement, collider and scripts, while everything visible hangs below
        // it; the Model child can thus be handed to a script without the root.
        var root = new Entity(Key, parent) { Layer = GameLayers.Npc };
        root.Add(new NavAgent { Speed = AgentSpeed, Radius = ColliderRadius });
        root.Add(new AgentMover());
        // Centred at half its height, 0.9, so the capsule stands on the floor. As a trigger it
        // reports contact without blocking anyone.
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
        var body = CharacterBody.Build(model, CharacterLook.For(CharacterRole.Vip, LookVariant));
        // A child of the body, so the hat goes along when the body moves.
        var hat = new Entity("Top hat", body);
        hat.Transform.LocalPosition = new Vector3(0f, 1.32f, 0f);
        hat.Add(new MeshRenderer { Mesh = TopHat() });
        var sack = new Entity("Money sack", model);
        sack.Transform.LocalPosition = new Vector3(0.32f, 0.35f, 0.05f);
        sack.Add(new MeshRenderer { Mesh = Sack() });
        // One animator is shared by the movement, carrying, eating and visitor scripts, so a
        // parameter set by one affects the pose the others work with.
        var animator = model.Add(new Animator(CustomerAnimator.Build()));

        var (_, container) = CarryingPrefab.Hands(root, new Vector3(0f, 1f, 0.35f), 8, 8);
        var orders = CustomerPrefabs.OrderBubble(root);
        var movement = root.Add(new MovementScript { Animator = animator });
        var carry = root.Add(
            new CustomerCarryScript { Container = container, Animator = animator }
        );
        // Starts disabled; the visitor script gets it as _eatScript and holds the reference needed
        // to switch it on.
        var eat = root.Add(
            new EatBenefactorScript
            {
                Model = model.Transform,
                Animator = animator,
                OrdersScript = orders,
                CarryScript = carry,
                Enabled = false,
            }
        );

        // Starts inactive, and the ring below it stays hidden with it. The visitor script receives
        // the zone as _actionTrigger, so zone and ring appear together.
        var talk = new Entity("Talk zone", root, active: false);
        talk.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(TalkSide, 1f, TalkSide),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        var ring = new Entity("Talk ring", talk);
        // Lifted slightly so the pad does not flicker against the floor.
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Add(new MeshRenderer { Mesh = BoosterModels.Pad(P.Gold), CastsShadow = false });

        var indicator = new Entity("Indicator", root);
        indicator.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        indicator.Add(new MeshRenderer { Mesh = Marker() });
        var bubble = Bubble(root);
        // Comes after the zone, the marker, the bubble and the scripts because it takes them all
        // as references.
        var visitor = root.Add(
            new BenefactorObject
            {
                Animator = animator,
                MovementScript = movement,
                _actionTrigger = talk,
                _eatScript = eat,
                _indicator = indicator,
                _moneyAsset = DropKey,
                _ordersBenefactor = bubble,
            }
        );
        // The zone and the visitor refer to each other. The zone's entity is made first, the
        // visitor is given it, and only then can the talk script be given the visitor.
        talk.Add(new BenefactorTalkScript { _benefactorObject = visitor });
        return root;
    }

    /// <summary>A cash drop: a small stack of notes with a trigger to walk over.</summary>
    public static Entity Drop(Entity? parent)
    {
        // The trigger sits on the root and the notes on a child, so MoneyDrop can move the notes
        // while the trigger stays in place.
        var root = new Entity(DropKey, parent);
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(0.9f, 1f, 0.9f),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        var model = new Entity("Cash", root);
        model.Add(new MeshRenderer { Mesh = Models.Cash.CashModels.Pile(2) });
        root.Add(
            new MoneyDrop
            {
                _modelMoney = model.Transform,
                _assetMoneyView = FloorItemPrefabs.MoneyViewKey,
            }
        );
        return root;
    }

    /// <summary>A money bag at its resting place, empty until the benefactor fills it.</summary>
    public static MoneyBag Bag(Entity parent, string name, Vector3 position)
    {
        // The root keeps the trigger, the script and the burst, while the sack and its label hang
        // from the Bag child. Switching that child off hides the sack and its amount together and
        // leaves the burst able to play.
        var root = new Entity(name, parent);
        root.Transform.Position = position;
        var collider = root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(1.2f, 1f, 1.2f),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        var bag = new Entity("Bag", root);
        bag.Add(new MeshRenderer { Mesh = Sack(1.8f) });
        var label = Label(bag);
        // Add returns the component it was given, so burst is the emitter and not the entity.
        var burst = new Entity("Burst", root).Add(new ParticleEmitter(BagBurst));
        burst.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return root.Add(
            new MoneyBag
            {
                _moneyBag = bag,
                _collider = collider,
                _textValue = label,
                _moneyParticle = burst,
                _assetMoneyView = FloorItemPrefabs.MoneyViewKey,
            }
        );
    }

    /// <summary>
    /// Builds the offer panel over the visitor's head and returns the script that owns its two
    /// texts. The anchor starts inactive, so the panel stays hidden until the anchor is switched
    /// on.
    /// </summary>
    private static OrdersBenefactorScripts Bubble(Entity root)
    {
        var anchor = new Entity("Offer bubble", root, active: false);
        // Half a unit above the indicator at 2.1, which leaves room for the marker below.
        anchor.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var canvas = UiElements.Canvas("Offer label", BoosterAreaPrefabs.WorldLabelOrder);
        canvas.Entity.Transform.SetParent(anchor.Transform, false);
        var rect = UiElements.Rect("Offer", canvas, 300f, 170f);
        // The pivot is the middle of the bottom edge, so the panel extends upward from the anchor
        // and does not cover the head.
        rect.Pivot = new Vector2(0.5f, 0f);
        var back = UiKit.Panel(rect, 300f, 170f, "Back");
        back.Rect.Fill();
        var cash = UiKit.Icon(rect, Icons.Cash, 56f);
        // Measured from the panel's top left corner: the icon covers x from 22 to 78, and the
        // reward text starts at 86 and ends at 286 of 300. A bigger icon needs the text moved
        // along.
        cash.Rect.Place(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(22f, -18f), new(56f, 56f));
        var reward = UiKit.PanelText(rect, "", 44f, 200f, 60f);
        reward.Rect.Place(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(86f, -16f), new(200f, 60f));
        reward.Alignment = TextAnchor.Left;
        reward.Color = P.CashDark;
        var time = UiKit.PanelText(rect, "00:00", 40f, 260f, 60f);
        time.Rect.Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 18f), new(260f, 60f));
        anchor.Add(
            new WorldLabel
            {
                Label = rect,
                Anchor = anchor.Transform,
                SideClearance = HudScreen.SideColumns,
                // The offer belongs over the visitor's head: the floor's labels make room for it.
                Priority = 1,
            }
        );
        return anchor.Add(
            new OrdersBenefactorScripts { _textReward = reward, _textTimeRemain = time }
        );
    }

    /// <summary>
    /// The amount over a bag. The label's anchor is the bag itself, so the height comes from
    /// Offset: the sack at scale 1.8 ends at about 0.65, well below 1.1. The text starts empty and
    /// is reached through the returned component.
    /// </summary>
    private static TextValueBoosterArea Label(Entity bag)
    {
        var canvas = UiElements.Canvas("Bag label", BoosterAreaPrefabs.WorldLabelOrder);
        canvas.Entity.Transform.SetParent(bag.Transform, false);
        var rect = UiElements.Rect("Label", canvas, 260f, 70f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var text = UiKit.WorldText(rect, "", 44f, 260f, 70f);
        text.Rect.Fill();
        bag.Add(
            new WorldLabel
            {
                Label = rect,
                Anchor = bag.Transform,
                Offset = new Vector3(0f, 1.1f, 0f),
                TopClearance = HudScreen.LabelBand,
            }
        );
        return bag.Add(new TextValueBoosterArea { _textValue = text });
    }

    /// <summary>
    /// The brim spans 0 to 0.03 and the crown rises from there to 0.27. The gold band is 0.005
    /// wider in radius than the crown; with equal radii the two surfaces would coincide and
    /// flicker.
    /// </summary>
    private static Mesh TopHat() =>
        ModelCache.Get(
            "Benefactor hat",
            () =>
                Shapes
                    .Cylinder(0.2f, 0.03f, P.Ink, 16, 0.01f)
                    .Add(Shapes.Cylinder(0.13f, 0.24f, P.Ink, 16, 0.02f).Translate(0f, 0.03f, 0f))
                    .Add(Shapes.Cylinder(0.135f, 0.05f, P.Gold, 16).Translate(0f, 0.05f, 0f))
        );

    /// <summary>
    /// The scale is part of the cache key; without it the visitor's sack and the floor bag at 1.8
    /// would share whichever mesh was built first. Scaling comes last, so the gaps between the
    /// parts grow with them: the sphere's centre goes from 0.15 to 0.27 and the sack still rests on
    /// the floor.
    /// </summary>
    private static Mesh Sack(float scale = 1f) =>
        ModelCache.Get(
            $"Money sack {scale}",
            () =>
                Shapes
                    .Sphere(0.16f, P.WoodLight, 8, 12)
                    .Scale(new Vector3(1f, 0.9f, 1f))
                    .Translate(0f, 0.15f, 0f)
                    .Add(Shapes.Cylinder(0.06f, 0.08f, P.WoodDark, 10).Translate(0f, 0.28f, 0f))
                    .Add(Shapes.Torus(0.07f, 0.02f, P.Gold, 10, 5).Translate(0f, 0.3f, 0f))
                    .Add(
                        Shapes
                            .Cylinder(0.07f, 0.01f, P.Cash, 12)
                            .Rotate(90f, 0f, 0f)
                            .Translate(0f, 0.16f, 0.15f)
                    )
                    .Scale(scale)
        );

    /// <summary>
    /// The outline is extruded to a thickness of 0.06 and then turned 90 degrees about x. The shape
    /// takes no parameters, so a fixed cache key is enough.
    /// </summary>
    private static Mesh Marker() =>
        ModelCache.Get(
            "Benefactor marker",
            () => Shapes.Extrude(Shapes.Circle(0.16f, 5, 90f), 0.06f, P.Gold).Rotate(90f, 0f, 0f)
        );
}
