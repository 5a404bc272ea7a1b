/*
 * Adds up game time each frame and sets the trigger, its id resolved once at creation, per full
 * period.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Sets an animator trigger every so many seconds: a periodic special animation.</summary>
public sealed class SpecialAnimScript : Component
{
    public required Animator _animator;
    public string _triggerName = "";
    public float _playTime = 5f;

    private int _triggerId;
    private float _timer;

    protected override void OnCreate() => _triggerId = NameId.Of(_triggerName);

    protected override void OnUpdate()
    {
        // With a period of 0 the loop below would never end.
        if (_playTime <= 0f)
            return;
        _timer += GameTime.Delta;
        // Keeps the remainder: at period 5, 5.2 triggers once and leaves 0.2.
        while (_timer >= _playTime)
        {
            _timer -= _playTime;
            _animator.SetTrigger(_triggerId);
        }
    }
}
