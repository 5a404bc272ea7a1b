using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// Keeps a character's idle lively: every drawn duration a float parameter eases over 1 s to another of its values,
/// never the same one twice in a row.
/// </summary>
public sealed class RandomAnimatorStateScript : Component
{
    private const float BlendSeconds = 1f;

    public required Animator _animator;
    public string _stateName = "IdleState";
    public float _durationMin = 3f;
    public float _durationMax = 6f;
    public int[] _stateValues = [];

    private int _index;
    private int _stateId;
    private float _timer;
    private float _duration;
    private FloatTween? _tweener;

    protected override void OnCreate() => _stateId = NameId.Of(_stateName);

    protected override void OnUpdate()
    {
        if (_stateValues.Length < 2)
            return;
        _timer += GameTime.Delta;
        if (_timer < _duration)
            return;
        _timer -= _duration;
        var from = _stateValues[_index];
        _index = (_index + GameRandom.Range(1, _stateValues.Length)) % _stateValues.Length;
        var to = _stateValues[_index];
        _tweener?.Kill();
        var animator = _animator;
        var id = _stateId;
        _tweener = Tween.Number(from, to, BlendSeconds, value => animator.SetFloat(id, value));
        _duration = GameRandom.Range(_durationMin, _durationMax);
    }

    protected override void OnDestroyed() => _tweener?.Kill();
}
