using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Player rules held in this object: for a scene that runs without the game's shared state (tests, tools, previews).
/// </summary>
public sealed class PlayerRules : IPlayerRules
{
    private Action? _ready;

    /// <inheritdoc/>
    public bool PopupOpen { get; set; }

    /// <inheritdoc/>
    public bool MovementHeld { get; set; }

    /// <inheritdoc/>
    public float MoveSpeed { get; set; } = 5f;

    /// <inheritdoc/>
    public float BonusMoveSpeed { get; set; } = 1f;

    /// <inheritdoc/>
    public float MinMovePercentage { get; set; } = 0.3f;

    /// <inheritdoc/>
    public int SupplySpeedId { get; set; } = -1;

    /// <summary>Makes the character model under its parent; none makes the load fail.</summary>
    public Func<
        Transform,
        (Entity Model, ICharacterPose? Pose, IPivotHolder? Pivots)
    >? Model { get; set; }

    /// <summary>Vehicle models by asset key: the model made under its parent, and its animator.</summary>
    public Dictionary<
        string,
        Func<Transform, (Entity Model, ICharacterPose? Pose)>
    > Vehicles { get; } = [];

    /// <inheritdoc/>
    public float PickupRadius { get; set; } = 1f;

    /// <summary>The skin percents last stored: move speed, action time, cash income.</summary>
    public (int MoveSpeed, int ActionTime, int CashIncome) SkinPercents { get; private set; }

    /// <summary>Touch-downs reported so far.</summary>
    public int TouchDowns { get; private set; }

    /// <summary>Walk starts reported so far.</summary>
    public int WalkStarts { get; private set; }

    /// <summary>True once a walk start was reported: the start of play is reported only once.</summary>
    public bool PlayStarted { get; private set; }

    /// <inheritdoc/>
    public void TouchedDown() => TouchDowns++;

    /// <inheritdoc/>
    public void WalkStarted()
    {
        WalkStarts++;
        PlayStarted = true;
    }

    /// <inheritdoc/>
    public void LoadModel(Transform parent, Action<Entity?, ICharacterPose?, IPivotHolder?> loaded)
    {
        parent.Entity.World.Post(() =>
        {
            if (Model is null || !parent.Entity.IsAlive())
            {
                loaded(null, null, null);
                return;
            }

            var (model, pose, pivots) = Model(parent);
            loaded(model, pose, pivots);
        });
    }

    /// <inheritdoc/>
    public void LoadVehicle(string key, Transform parent, Action<Entity?, ICharacterPose?> loaded)
    {
        var world = parent.Entity.World;
        world.Post(() =>
        {
            if (!Vehicles.TryGetValue(key, out var make) || !parent.Entity.IsAlive())
            {
                loaded(null, null);
                return;
            }

            var (model, pose) = make(parent);
            loaded(model, pose);
        });
    }

    /// <inheritdoc/>
    public void StoreSkinPercents(int moveSpeed, int actionTime, int cashIncome) =>
        SkinPercents = (moveSpeed, actionTime, cashIncome);

    /// <inheritdoc/>
    public void ModelReady() => _ready?.Invoke();

    /// <inheritdoc/>
    public void AddReadyListener(Action listener) => _ready += listener;

    /// <inheritdoc/>
    public void RemoveReadyListener(Action listener) => _ready -= listener;
}
