using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// A one-shot hint on the guide line: on its first frame it points at its target with its text, unless its key is
/// stored; once done it stores the key, drops the hint and removes its object.
/// </summary>
public abstract class LineBubbleHint : Component
{
    /// <summary>The start of every line-bubble key.</summary>
    public const string KeyPrefix = "TUT_LB_";

    private Transform? _shown;

    /// <summary>The key stored once the hint is done.</summary>
    public string _keyPref { get; init; } = KeyPrefix;

    /// <summary>The hint's text.</summary>
    public string _bubbleText { get; init; } = "";

    /// <summary>Whether the pointer shows at the target.</summary>
    public bool _activeArrow { get; init; }

    /// <summary>The hint is on the guide line.</summary>
    public bool IsShowing => _shown is not null;

    /// <summary>The hint is done for good.</summary>
    public bool IsDone => Prefs.GetInt(_keyPref) == 1;

    /// <summary>Where the hint points.</summary>
    protected abstract Transform? HintTarget { get; }

    protected override void OnFirstFrame()
    {
        if (Prefs.HasKey(_keyPref))
        {
            World.Destroy(Entity);
            return;
        }

        if (HintTarget is not { } target)
            return;
        _shown = target;
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(target, default, _bubbleText, _activeArrow)
        );
    }

    /// <summary>Stores the key, drops the hint and removes the object.</summary>
    protected void Finish()
    {
        Prefs.SetInt(_keyPref, 1);
        Drop();
        World.Destroy(Entity);
    }

    protected override void OnDestroyed() => Drop();

    private void Drop()
    {
        if (_shown is null)
            return;
        GameEvents.removeLineArrowFocus.Raise(_shown);
        _shown = null;
    }
}
