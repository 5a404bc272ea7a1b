using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The reveal's belt of trays: slides the trays along its local x for a few whole turns and stops with the tray of a
/// group in the middle. Trays that leave the view on the left are moved to the end of the belt, so it never runs out.
/// Two presses less than a second apart skip to the end.
/// </summary>
public sealed class GachaTraysMover : Component
{
    private const float SkipPressSeconds = 1f;

    /// <summary>The trays side by side along the local x axis, evenly spaced, in ascending x from 0.</summary>
    public List<Transform> _trays = [];

    /// <summary>The slide's ease.</summary>
    public Ease _ease = Ease.OutCubic;

    /// <summary>Local x past which a tray counts as gone from the view (negative).</summary>
    public float _offset = -600f;

    /// <summary>Length of the slide in seconds.</summary>
    public float _duration = 3f;

    /// <summary>Whole turns before the slide stops.</summary>
    public int _roundRun = 2;

    /// <summary>Raised when the slide ends or is skipped.</summary>
    public Action? onCompleted;

    private float _lastTimeMouse = float.NegativeInfinity;
    private float _roundDistance;
    private float _stepDistance;
    private int _step;
    private Tween? _tween;

    /// <summary>The slide is running.</summary>
    public bool IsPlaying => _tween is { IsDone: false };

    /// <summary>Trays moved to the end of the belt so far.</summary>
    public int Step => _step;

    /// <summary>Slides until the tray of <paramref name="index"/> stands in the middle.</summary>
    public void Play(int index)
    {
        Entity.SetActive(true);
        if (_trays.Count < 2)
        {
            Log.Error("The tray belt needs at least two trays.");
            onCompleted?.Invoke();
            return;
        }

        _stepDistance = _trays[0].LocalPosition.X - _trays[1].LocalPosition.X;
        _roundDistance = _stepDistance * _trays.Count;
        var target = _stepDistance * index + _roundDistance * _roundRun;
        _tween = Tween
            .Number(() => Transform.LocalPosition.X, SetX, target, _duration, this)
            .Ease(_ease)
            .OnUpdate(Recycle)
            .OnComplete(Finish);
    }

    protected override void OnUpdate()
    {
        if (!World.Input.PointerDown)
            return;
        var now = GameTime.Time;
        if (IsPlaying && now - _lastTimeMouse < SkipPressSeconds)
        {
            Tween.Kill(this);
            _tween = null;
            Finish();
        }

        _lastTimeMouse = now;
    }

    protected override void OnDestroyed() => Tween.Kill(this);

    private void SetX(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };

    private void Recycle()
    {
        // A step of 0 (trays on one spot) would never leave the loop.
        if (_stepDistance == 0f)
            return;
        while (_offset > Transform.LocalPosition.X - _stepDistance * _step)
        {
            _step += 1;
            var first = _trays[0];
            _trays.RemoveAt(0);
            _trays.Add(first);
            first.LocalPosition = first.LocalPosition with
            {
                X = first.LocalPosition.X - _roundDistance,
            };
        }
    }

    private void Finish()
    {
        _tween = null;
        onCompleted?.Invoke();
    }
}
