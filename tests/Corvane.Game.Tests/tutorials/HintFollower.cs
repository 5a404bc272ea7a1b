using System.Numerics;

namespace Corvane.Tests.Tutorials;

/// <summary>
/// A player who follows the guide line wherever it points, and when no hint shows does the round on his own: cleans a
/// dirty seat, collects a pile, fetches food, stocks the shelf and welcomes the guest at the desk. Offered a choice of
/// models, he takes the first. Each frame lasts <paramref name="frameTime"/>'s answer, a steady 30 a second by default.
/// </summary>
public sealed class HintFollower(TutorialFixture game, Func<float>? frameTime = null)
{
    private const float Speed = 6f;
    private const float Arrived = 0.3f;
    private const float StopSeconds = 3f;
    private int _roundStop;
    private float _stoppedFor;
    private const float BlockedSeconds = 2.5f;
    private Vector3? _goal;
    private float _blockedFor;

    /// <summary>What the follower walked to last.</summary>
    public string LastGoal { get; private set; } = "";

    /// <summary>Plays one frame.</summary>
    public void Frame() => Frame(null);

    /// <summary>Plays one frame walking towards <paramref name="goal"/> instead of where the hints lead.</summary>
    public void Frame(Vector3? goal)
    {
        var world = game.World;
        world.Input.BeginFrame();
        var dt = frameTime?.Invoke() ?? TutorialFixture.Frame;
        var player = GameController.Instance?.MainCharacter;
        if (player is null)
        {
            world.Step(dt);
            return;
        }

        if (
            GlobalValues.isUpgradeSelectingColor
            && world.Find<UIUpgradeSelector>() is { Items: [var first, ..] }
        )
            first.GetBuilding();
        var target = goal ?? Goal();
        var position = player.Transform.Position;
        var offset = target - position;
        offset.Y = 0f;
        if (offset.Length() > Arrived && GlobalValues.playerMovable)
        {
            // Walls, the desk and a queue of guests stand in the way of a straight walk: one who is held up steps
            // round them, as a player would, and stays on the floor although a hint may point at an arrow above it.
            _blockedFor += dt;
            var step = MathF.Min(offset.Length(), Speed * dt);
            player.Transform.Position =
                _blockedFor > BlockedSeconds
                    ? target with
                    {
                        Y = position.Y,
                    }
                    : position + Vector3.Normalize(offset) * step;
            world.Input.MoveAxis = new Vector2(0f, 1f);
            _stoppedFor = 0f;
        }
        else
        {
            world.Input.MoveAxis = Vector2.Zero;
            _stoppedFor += dt;
            _blockedFor = 0f;
        }

        world.Step(dt);
    }

    private Vector3 Goal()
    {
        var guide = game.Guide;
        if (guide.FocusPosition is { } focus)
        {
            LastGoal = guide.CurrentText;
            if (
                guide.CurrentText == BubbleTutorialText.CleanTable
                && GlobalValues.GetDirtyTable() is { } dirty
            )
                return DirtyZone(dirty) ?? focus;
            // Near the stalls the used-up stand shows its sign: the player fills that one.
            if (
                guide.CurrentText == BubbleTutorialText.FillThePaper
                && GlobalValues.pendingRestroomStands.FirstOrDefault()?.RefillArea is { } refill
            )
                return refill.Transform.Position;
            return focus;
        }

        if (GlobalValues.GetDirtyTable() is { } table && DirtyZone(table) is { } zone)
        {
            LastGoal = "dirty seat";
            return zone;
        }

        var pile = GlobalValues
            .tables.Select(t => t.MoneyArea)
            .Append(ReceptionManager.Instance?.MoneyArea)
            .OfType<MoneyArea>()
            .FirstOrDefault(p => p.CurrentMoney > 0f && p.Entity.ActiveInHierarchy);
        if (pile is not null)
        {
            LastGoal = "pile";
            return pile.Transform.Position;
        }

        if (_stoppedFor > StopSeconds)
        {
            _roundStop = (_roundStop + 1) % 3;
            _stoppedFor = 0f;
        }

        var desk = ReceptionManager.Instance;
        _goal = _roundStop switch
        {
            0 when GlobalValues.kitchens.Count > 0 => GlobalValues
                .kitchens[0]
                .Spawner
                .Transform
                .Position,
            1 when desk is not null => desk.FoodShelf.TableContainer.Transform.Position,
            _ => desk?.ReceiptionTrigger?.Transform.Position ?? _goal ?? Vector3.Zero,
        };
        LastGoal = $"round {_roundStop}";
        return _goal.Value;
    }

    private static Vector3? DirtyZone(TableObject table) =>
        table.CleaningTriggers.FirstOrDefault(z => z.ActiveSelf)?.Transform.Position;
}
