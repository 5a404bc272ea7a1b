using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The reveal's closing act: the tray of the drawn recipe's group tips towards the player and grows, its lid rattles
/// and lifts away, and the dish pops up on it.
/// </summary>
public sealed class GachaTraysResult : Component
{
    private const float TrayTurnSeconds = 1f;
    private const float LidDelaySeconds = 1f;
    private const float LidTurnSeconds = 0.5f;
    private const float LidMoveSeconds = 1f;
    private const float TrayScale = 90f;
    private const float DishScale = 2.3f;

    // The lid rattles on the tray just before it lifts, and the dish, kept hidden under it until then, pops up as it
    // goes: without these the dish would stand in front of a closed lid from the first frame.
    private const float RattleDelaySeconds = 0.55f;
    private const float RattleSeconds = 0.075f;
    private const int Rattles = 6;
    private const float RattleDegrees = 6f;
    private const float DishPopDelaySeconds = 1.15f;
    private const float DishPopSeconds = 0.45f;
    private static readonly Vector3 TrayAngles = new(-35f, 0f, 0f);
    private static readonly Vector3 LidAngles = new(-35f, 180f, 0f);
    private static readonly Vector3 LidPosition = new(0f, 4f, 5f);
    private static readonly Vector3 DishPosition = new(0f, 0.7f, 0f);

    /// <summary>One tray per group, hidden until it shows a result; each has its lid as first child.</summary>
    public List<Transform> _resultTrays = [];

    /// <summary>One effect per group, shown once its tray has grown; entries may be missing.</summary>
    public List<Entity?> _particles = [];

    /// <summary>Raised when the lid has lifted.</summary>
    public Action? onCompleted;

    /// <summary>The asset that shows a recipe's model on the tray; the model itself unless the screen draws it its own way.</summary>
    public Func<AssetRef, AssetRef> TrayModel { get; init; } = model => model;

    private float _shownAt;

    /// <summary>The dish made on the tray, once it has loaded.</summary>
    public Entity? Dish { get; private set; }

    /// <summary>The group whose tray shows the result; -1 before.</summary>
    public int ShownIndex { get; private set; } = -1;

    /// <summary>Shows the tray of <paramref name="index"/> with the model of <paramref name="model"/> on it.</summary>
    public void ShowResult(int index, AssetRef model)
    {
        if (index < 0 || index >= _resultTrays.Count)
        {
            Log.Error($"There is no result tray for group {index}.");
            onCompleted?.Invoke();
            return;
        }

        ShownIndex = index;
        _shownAt = GameTime.Time;
        var tray = _resultTrays[index];
        tray.Entity.SetActive(true);
        Tween.LocalRotate(tray, TrayAngles, TrayTurnSeconds).SetTarget(this);
        Tween
            .Scale(tray, TrayScale, TrayTurnSeconds)
            .SetTarget(this)
            .OnComplete(() =>
            {
                var effect = index < _particles.Count ? _particles[index] : null;
                if (effect.IsAlive())
                    effect.SetActive(true);
            });
        if (tray.ChildCount > 0)
        {
            var lid = tray.GetChild(0);
            Tween
                .LocalRotate(lid, new Vector3(0f, 0f, RattleDegrees), RattleSeconds)
                .Loops(Rattles, LoopStyle.Yoyo)
                .Delay(RattleDelaySeconds)
                .SetTarget(this);
            Tween
                .LocalRotate(lid, LidAngles, LidTurnSeconds)
                .Delay(LidDelaySeconds)
                .SetTarget(this);
            Tween
                .LocalMove(lid, LidPosition, LidMoveSeconds)
                .Ease(Ease.OutCubic)
                .Delay(LidDelaySeconds)
                .SetTarget(this)
                .OnComplete(() => onCompleted?.Invoke());
        }
        else
        {
            Delay
                .Call(LidDelaySeconds + LidMoveSeconds, () => onCompleted?.Invoke())
                .SetTarget(this);
        }

        AssetLoader.Instantiate(
            TrayModel(model).Key,
            tray.Entity,
            dish =>
            {
                if (dish is null)
                    return;
                Dish = dish;
                dish.Transform.LocalScale = Vector3.Zero;
                dish.Transform.LocalPosition = DishPosition;
                Utils.SetLayer(dish.Transform, GameLayers.UI);
                var wait = MathF.Max(DishPopDelaySeconds - (GameTime.Time - _shownAt), 0f);
                Tween
                    .Scale(dish.Transform, DishScale, DishPopSeconds)
                    .Ease(Ease.OutBack)
                    .Delay(wait)
                    .SetTarget(this);
            },
            this
        );
    }

    protected override void OnDestroyed() => Tween.Kill(this);
}
