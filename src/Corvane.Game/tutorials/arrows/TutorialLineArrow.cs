using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The guide of a restaurant scene: a line on the floor from the player to the current point of interest, a text
/// bubble and, when asked, a pointer at the target. Hints queue first in, first out: explicit targets first, then
/// positions, then the first tutorial arrow that shows. It is driven only through the guidance requests of the hub.
/// </summary>
public sealed class TutorialLineArrow : Component
{
    /// <summary>How far short of the target the line ends; a target closer than this counts as reached.</summary>
    public const float ReachDistance = 2f;

    private const float SamePositionSquared = 1e-10f;

    private readonly List<LineArrowTarget> _targets = [];
    private readonly List<LineArrowPosition> _positions = [];
    private string _currentText = "";
    private Vector3 _endPosition;
    private Vector3? _focus;
    private bool _lineShown;

    /// <summary>The text bubble.</summary>
    public required BubbleTutorialView _bubble { get; init; }

    /// <summary>The line; its local depth scale is set to the line's length.</summary>
    public required Entity _line { get; init; }

    /// <summary>The pointer placed at the target.</summary>
    public required Entity _arrow { get; init; }

    /// <summary>The player the line starts from; the component stands where the player stands.</summary>
    public Transform? Follow { get; init; }

    /// <summary>The text now in the bubble, empty when none shows.</summary>
    public string CurrentText => _currentText;

    /// <summary>Where the line points now, or none when nothing is to be shown.</summary>
    public Vector3? FocusPosition => _focus;

    /// <summary>The line is drawn this frame (the focus is farther than the reach distance).</summary>
    public bool LineShown => _lineShown;

    /// <summary>The far end of the line in the component's space; its first component holds the line's length.</summary>
    public Vector3 EndPosition => _endPosition;

    /// <summary>Queued target hints, first = current.</summary>
    public IReadOnlyList<LineArrowTarget> Targets => _targets;

    /// <summary>Queued position hints, first = current.</summary>
    public IReadOnlyList<LineArrowPosition> Positions => _positions;

    /// <summary>Queues a hint at an object.</summary>
    public void CallFocus(LineArrowTarget target) => _targets.Add(target);

    /// <summary>Removes the first hint at this object.</summary>
    public void RemoveFocus(Transform target)
    {
        var index = _targets.FindIndex(t => t.target == target);
        if (index >= 0)
            _targets.RemoveAt(index);
    }

    /// <summary>Queues a hint at a position.</summary>
    public void CallFocusPosition(LineArrowPosition position) => _positions.Add(position);

    /// <summary>Removes the first hint at this position.</summary>
    public void RemoveFocusPosition(Vector3 position)
    {
        var index = _positions.FindIndex(p =>
            Vector3.DistanceSquared(p.position, position) <= SamePositionSquared
        );
        if (index >= 0)
            _positions.RemoveAt(index);
    }

    protected override void OnCreate()
    {
        GameEvents.callLineArrowFocus += CallFocus;
        GameEvents.removeLineArrowFocus += RemoveFocus;
        GameEvents.callLineArrowFocusPosition += CallFocusPosition;
        GameEvents.removeLineArrowFocusPosition += RemoveFocusPosition;
    }

    protected override void OnFirstFrame()
    {
        _arrow.Transform.SetParent(null);
        _arrow.Transform.LocalRotation = Quaternion.Identity;
        _arrow.SetActive(false);
        _line.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        GameEvents.callLineArrowFocus -= CallFocus;
        GameEvents.removeLineArrowFocus -= RemoveFocus;
        GameEvents.callLineArrowFocusPosition -= CallFocusPosition;
        GameEvents.removeLineArrowFocusPosition -= RemoveFocusPosition;
        if (_arrow.IsAlive())
            World.Destroy(_arrow);
    }

    protected override void OnLateUpdate()
    {
        if (Follow is { } player && player.Entity.IsAlive())
            Transform.Position = player.Position;
        while (_targets.Count > 0 && !_targets[0].target.Entity.IsAlive())
            _targets.RemoveAt(0);

        var line = false;
        var pointer = false;
        Vector3? pointerAt = null;
        _focus = null;
        if (_targets.Count > 0)
        {
            var entry = _targets[0];
            var at = entry.target.Position;
            _focus = at;
            ShowText(entry.text);
            line = LineTo(at);
            pointer = entry.activeArrow;
            pointerAt = at + entry.offsetArrow;
        }
        else if (_positions.Count > 0)
        {
            var entry = _positions[0];
            _focus = entry.position;
            ShowText(entry.text);
            line = LineTo(entry.position);
            pointer = entry.activeArrow;
            pointerAt = entry.position;
            if (!line)
            {
                _positions.RemoveAt(0);
                _focus = null;
                HideText();
            }
        }
        else if (FirstShownArrow() is { } model)
        {
            var at = model.Transform.Position;
            _focus = at;
            ShowText(model.tutorialText);
            line = LineTo(at);
            if (!line)
                HideText();
        }
        else
        {
            HideText();
        }

        _lineShown = line;
        if (_line.ActiveSelf != line)
            _line.SetActive(line);
        var showPointer = pointer && line && pointerAt is not null;
        if (showPointer)
            _arrow.Transform.Position = pointerAt!.Value;
        if (_arrow.ActiveSelf != showPointer)
            _arrow.SetActive(showPointer);
    }

    private static TutorialArrowModel? FirstShownArrow()
    {
        foreach (var model in GlobalValues.tutorialArrows)
        {
            if (model.IsAlive() && model.Entity.ActiveInHierarchy)
                return model;
        }

        return null;
    }

    private bool LineTo(Vector3 point)
    {
        var offset = point - Transform.Position;
        offset.Y = 0f;
        var d = offset.Length() - ReachDistance;
        _endPosition.X = d;
        if (d <= 0f)
            return false;
        Transform.Rotation = LookRotation(offset);
        var scale = _line.Transform.LocalScale;
        _line.Transform.LocalScale = new Vector3(scale.X, scale.Y, d);
        return true;
    }

    // Turns the forward (+z) axis onto a horizontal direction.
    private static Quaternion LookRotation(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private void ShowText(string text)
    {
        if (text == _currentText)
            return;
        _currentText = text;
        _bubble.OnShow(text);
    }

    private void HideText()
    {
        _currentText = "";
        _bubble.OnHide();
    }
}
