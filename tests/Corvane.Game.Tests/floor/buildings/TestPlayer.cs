using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Tests.Floor.Player;

namespace Corvane.Tests.Floor.Buildings;

/// <summary>
/// The player on the floor, steered by the pointer, with his action ring, his trigger on the player's layer and, when
/// asked, the scene root that others reach him through.
/// </summary>
public sealed class TestPlayer
{
    public const float RingSeconds = 0.5f;
    private static readonly Vector2 Press = new(540, 600);

    private readonly ServiceFloor _floor;

    public TestPlayer(ServiceFloor floor, Vector3 at, bool withSceneRoot = false)
    {
        _floor = floor;
        Entity = new Entity("player");
        Entity.Transform.Position = at;
        Entity.Add(new Body());
        var rules = new PlayerRules { MoveSpeed = 5f };
        var turning = new Entity("turning", Entity);
        Controller = Entity.Add(
            new MainCharacterController { Rules = rules, RotateTransform = turning.Transform }
        );
        rules.Model = parent => (new Entity("model", parent.Entity), new RecordedPose(), null);
        Ring = new Entity("ring", Entity, active: false).Add(
            new ActionTimerScript { Duration = RingSeconds }
        );
        Entity.Add(new MCActionScript { Player = Controller, ActionTimer = Ring });
        var trigger = new Entity("player trigger", Entity)
        {
            Layer = GameLayers.PlayerTrigger,
            Tag = "Player",
        };
        trigger.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        if (withSceneRoot)
        {
            var root = new Entity("scene root");
            root.Add(
                new GameController
                {
                    _mainCamera = new Entity("camera").Add(new Engine.Graphics.Camera()),
                    _mainCharacter = Controller,
                    _mainCanvas = new Entity("canvas").Add(new Canvas()),
                    _safeArea = new Entity("safe area").Transform,
                    _gameUI = new Entity("game ui"),
                }
            );
        }

        Touch(null);
    }

    public Entity Entity { get; }

    public MainCharacterController Controller { get; }

    public ActionTimerScript Ring { get; }

    /// <summary>Frames with the finger up (none) or down at a point.</summary>
    public void Touch(Vector2? finger, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _floor.World.Input.BeginFrame();
            _floor.World.Input.SetPointer(finger ?? Vector2.Zero, finger is not null);
            _floor.Step();
        }
    }

    /// <summary>Puts the player at a point and lets him stand there for a few physics steps.</summary>
    public void StandAt(Vector3 at)
    {
        Entity.Transform.Position = at;
        Touch(null, 4);
    }

    public void StandSeconds(float seconds) => Touch(null, (int)MathF.Ceiling(seconds * 60));

    /// <summary>Starts walking: a press, then a drag held for a few frames.</summary>
    public void StartWalking()
    {
        Touch(Press);
        Touch(Press + new Vector2(30, 0), 3);
    }
}
