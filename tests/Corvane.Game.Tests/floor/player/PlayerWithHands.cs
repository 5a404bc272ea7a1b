/*
 * Builds a complete player for carrying tests and moves it through a world by finger input or
 * direct placement. The constructor fills the static stats, creates the entity with its
 * containers, ring and label, links controller, carrier and actions, and steps twice so that they
 * have started. After that, Place changes the position, while Stand, Walk and WalkAcross advance
 * time frame by frame. As the stats are static, a second player replaces those of the first.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Player;

/// <summary>A player character with its ring, hands and actions, on the player's trigger layer, and a joystick.</summary>
public sealed class PlayerWithHands
{
    private static readonly Vector2 Press = new(540, 600);
    private readonly World _world;

    public PlayerWithHands(
        World world,
        int stack,
        float actionTime = 1f,
        float dropCooldown = 0.15f
    )
    {
        _world = world;
        // Set before the components exist, so that they start with this stack and action time. The
        // bonus and working flags are reset because an earlier test may have left them set.
        GlobalValues.mcStat = new MCStatsConfig
        {
            Stats = new CharacterStat
            {
                Stack = stack,
                ActionTime = actionTime,
                MoveSpeed = 5f,
            },
        };
        GlobalValues.mcBonusStack = 0;
        GlobalValues.isMCWorking = false;
        Entity = new Entity("player") { Layer = GameLayers.PlayerTrigger, Tag = "Player" };
        Entity.Add(new Body());
        Entity.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new(0, 0.9f, 0),
            }
        );
        var turning = new Entity("turning", Entity);
        var rules = new PlayerRules { MoveSpeed = 5f };
        // Hands out the Animator recorder as the model's pose, which is how Hands can read what
        // the controller last set.
        rules.Model = parent => (new Entity("model", parent.Entity), Animator, null);
        Controller = Entity.Add(
            new MainCharacterController { Rules = rules, RotateTransform = turning.Transform }
        );
        // The ring and the max label start inactive, so a test that finds one active knows that
        // play switched it on.
        Ring = new Entity("ring", Entity, active: false).Add(new ActionTimerScript());
        Controller.ActionTimer = Ring;
        Max = new Entity("max", Entity, active: false).Add(new CarrierMaxScript());
        Food = new Entity("food", Entity).Add(new ContainerFoodScript());
        Wine = new Entity("wine", Entity).Add(
            new ContainerItemScript { ItemType = ItemType.Drink, MaxCount = 10 }
        );
        Paper = new Entity("paper", Entity).Add(
            new ContainerItemScript { ItemType = ItemType.Paper, MaxCount = 10 }
        );
        Carrier = Entity.Add(
            new MCCarrierScript
            {
                MainCharacterController = Controller,
                FoodContainer = Food,
                WineContainer = Wine,
                PaperContainer = Paper,
                ActionScript = Ring,
                DropCooldown = dropCooldown,
                MaxLabel = Max,
            }
        );
        // Controller and carrier refer to each other, so this link can be made only once both
        // exist.
        Controller.MCCarrierScript = Carrier;
        Actions = Entity.Add(new MCActionScript { Player = Controller, ActionTimer = Ring });
        world.Step(FloorFixture.Frame);
        world.Step(FloorFixture.Frame);
    }

    public Entity Entity { get; }
    public RecordedPose Animator { get; } = new();
    public MainCharacterController Controller { get; }
    public ActionTimerScript Ring { get; }
    public CarrierMaxScript Max { get; }
    public ContainerFoodScript Food { get; }
    public ContainerItemScript Wine { get; }
    public ContainerItemScript Paper { get; }
    public MCCarrierScript Carrier { get; }
    public MCActionScript Actions { get; }

    /// <summary>
    /// The hand parameter last sent to the animation: 0 for none, 1 for one hand, 2 for both. It is
    /// also 0 if nothing was sent yet.
    /// </summary>
    public int Hands => Animator.Ints.GetValueOrDefault(MainCharacterController.HandParameter);

    /// <summary>Puts the player somewhere at once.</summary>
    public void Place(Vector3 at) => Entity.Transform.Position = at;

    /// <summary>Stands still for a time.</summary>
    public void Stand(float seconds)
    {
        // The small margin keeps rounding in the summed time from adding one frame too many. The
        // pointer is left as it was, so a walk must have released it first.
        for (var t = 0f; t < seconds - 1e-4f; t += FloorFixture.Frame)
        {
            _world.Input.BeginFrame();
            _world.Step(FloorFixture.Frame);
        }
    }

    /// <summary>Walks along +x with the finger for a time (a few frames go to turning and the press).</summary>
    public void Walk(float seconds)
    {
        // The press sets the stick's origin; the drags that follow are measured from it.
        Touch(Press);
        for (var t = 0f; t < seconds - 1e-4f; t += FloorFixture.Frame)
            Touch(Press + new Vector2(40, 0));
        Touch(null);
    }

    /// <summary>Walks with the finger held and drags the player to a place each frame.</summary>
    public void WalkAcross(Vector3 from, Vector3 to, float seconds)
    {
        Touch(Press);
        // Must come to at least one step, as the loop divides by it. The loop runs steps + 1
        // times, so both ends are visited exactly.
        var steps = (int)MathF.Round(seconds / FloorFixture.Frame);
        for (var i = 0; i <= steps; i++)
        {
            // Placing him before each frame overrides the distance he walked himself, so the path
            // is fixed while the controller still counts him as walking.
            Place(Vector3.Lerp(from, to, i / (float)steps));
            Touch(Press + new Vector2(40, 0));
        }

        Touch(null);
    }

    private void Touch(Vector2? finger)
    {
        _world.Input.BeginFrame();
        _world.Input.SetPointer(finger ?? Vector2.Zero, finger is not null);
        _world.Step(FloorFixture.Frame);
    }
}
