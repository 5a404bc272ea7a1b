using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A horizontal list that is dragged and snaps one page at a time. Page k sits at x = -k times the page width;
/// <see cref="CurrentFactor"/> is the snapped page as that non-positive number.
/// </summary>
public sealed class UISnapList : Component, IDragHandler
{
    private const float SnapTime = 0.5f;

    /// <summary>The list that moves; its children are the pages. The component may sit on a viewport that catches drags.</summary>
    public required UiRect _rectTransform;
    public float _dragSpeed = 100f;
    public float _itemSize = 1080f;

    /// <summary>A snap has started towards <see cref="CurrentFactor"/>.</summary>
    public event Action? onSnapStart;

    /// <summary>The list came to rest.</summary>
    public event Action? onSnapCompleted;

    private float _originX;
    private float _currentFactor;
    private bool _interactive = true;

    /// <summary>The width of one page.</summary>
    public float ItemSize => _itemSize;

    /// <summary>The snapped page as a non-positive number: page k is -k.</summary>
    public float CurrentFactor => _currentFactor;

    /// <summary>False while a snap runs.</summary>
    public bool Interactive => _interactive;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        if (!_interactive)
            return;
        _originX = _rectTransform.AnchoredPosition.X;
        _currentFactor = MathF.Round(_originX / _itemSize, MidpointRounding.ToEven);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!_interactive)
            return;
        var position = _rectTransform.AnchoredPosition;
        _rectTransform.AnchoredPosition = position with
        {
            X = position.X + e.Delta.X * _dragSpeed * GameTime.Delta,
        };
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e)
    {
        if (!_interactive)
            return;
        // A drag to the right goes back one page; any other, even one that did not move, goes on.
        SnapNext(_rectTransform.AnchoredPosition.X - _originX > 0f ? 1f : -1f);
    }

    /// <summary>Moves by whole pages (+1 back, -1 on), kept within the list's children, hidden ones counted.</summary>
    public void SnapNext(float value)
    {
        var last = Math.Max(_rectTransform.Transform.ChildCount - 1, 0);
        _currentFactor = Math.Clamp(_currentFactor + value, -last, 0f);
        Snap();
    }

    private void Snap()
    {
        _interactive = false;
        Tween.Kill(_rectTransform);
        var start = _rectTransform.AnchoredPosition;
        var target = _currentFactor * _itemSize;
        Tween
            .Number(
                start.X,
                target,
                SnapTime,
                x =>
                    _rectTransform.AnchoredPosition = _rectTransform.AnchoredPosition with
                    {
                        X = x,
                    },
                _rectTransform
            )
            .OnComplete(() =>
            {
                _interactive = true;
                onSnapCompleted?.Invoke();
            });
        onSnapStart?.Invoke();
    }
}
