using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// A trash box: it swallows one item per cool-down; the item jumps in and is gone. It is listed in
/// <see cref="GlobalValues.trashBoxes"/> from its first frame.
/// </summary>
public sealed class TrashBoxScript : ReceptacleScript, ITutorialArrowTarget
{
    /// <summary>Seconds of the jump into the box.</summary>
    public const float JumpSeconds = 0.5f;

    private const float JumpPower = 1f;

    private Action? _tutorialCallback;
    private float _nextTimePush;

    /// <summary>The box's id.</summary>
    public string Id { get; init; } = "";

    private Transform? _dropPoint;

    /// <summary>Where thrown items land; none means the box's own place.</summary>
    public Transform? DropPoint
    {
        get => _dropPoint;
        init => _dropPoint = value;
    }

    private float _cooldown;

    /// <summary>Least seconds between two items.</summary>
    public float Cooldown
    {
        get => _cooldown;
        init => _cooldown = value;
    }

    private Entity? _tutorialArrow;

    /// <summary>The tutorial arrow over the box, if any.</summary>
    public Entity? TutorialArrow
    {
        get => _tutorialArrow;
        init => _tutorialArrow = value;
    }

    /// <summary>True once the cool-down since the last item has run out.</summary>
    public bool CanPush => GameTime.Time >= _nextTimePush;

    /// <summary>Swallows an item: it jumps to the drop point and is destroyed when it lands. Callers test <see cref="CanPush"/>.</summary>
    public override void Push(ItemScript item, bool hasAnimation)
    {
        _nextTimePush = GameTime.Time + Cooldown;
        var target = DropPoint is not null && DropPoint.Entity.IsAlive() ? DropPoint : Transform;
        var entity = item.Entity;
        Tween.Kill(item.Transform);
        Tween
            .Jump(item.Transform, target.Position, JumpPower, JumpSeconds)
            .OnComplete(() => World.Destroy(entity));
    }

    /// <summary>Adds a tutorial listener, told when anything enters the box's trigger.</summary>
    public void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    protected override void OnFirstFrame() => GlobalValues.trashBoxes.Add(this);

    protected override void OnDestroyed() => GlobalValues.trashBoxes.Remove(this);

    protected override void OnTriggerEnter(Collider other) => _tutorialCallback?.Invoke();
}
