using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The spotlight: darkens the whole screen but a hole over one element, optionally with a tapping hand, and lets the
/// player tap only through the hole; the tap runs the element's action and closes the spotlight. One serves the whole
/// game and outlives scene changes. A close action that opens the next spotlight chains two without the panel ever
/// being hidden.
/// </summary>
public sealed class TutorialMask : Component
{
    /// <summary>Added to the target's width and height for the hole.</summary>
    public const float HoleMargin = 120f;

    /// <summary>The hole of a target without a screen rectangle.</summary>
    public const float DefaultHole = 300f;

    /// <summary>The hole's scale when it covers the whole screen.</summary>
    public const float OpenScale = 30f;

    private const float HandInset = 120f;

    private Sequence? _sequence;
    private Action? _clickAction;
    private Action? _closeAction;
    private bool _isClick;
    private bool _listening;

    /// <summary>The full-screen dark panel that holds everything below.</summary>
    public required Entity _panelTutorial { get; init; }

    /// <summary>The hole, sized and placed over the target.</summary>
    public required UiRect _rectMask { get; init; }

    /// <summary>The tapping hand, a child of the hole.</summary>
    public required UiRect _rectHand { get; init; }

    /// <summary>The tappable hole.</summary>
    public required Button _buttonMask { get; init; }

    /// <summary>Blocks taps while the hole animates.</summary>
    public required Entity _block { get; init; }

    /// <summary>The hole's image.</summary>
    public required Image _maskImage { get; init; }

    /// <summary>The square hole.</summary>
    public required Sprite _maskSquare { get; init; }

    /// <summary>The round hole.</summary>
    public required Sprite _maskCircle { get; init; }

    /// <summary>Length of each scale animation.</summary>
    public float _duration { get; init; } = 0.3f;

    /// <summary>The spotlight shows.</summary>
    public bool IsOpen => _panelTutorial.ActiveSelf;

    /// <summary>Taps through the hole are accepted now.</summary>
    public bool AcceptsTap => _isClick;

    /// <summary>The hole's rectangle in play-area pixels, for whoever must tap it.</summary>
    public UiBox HoleBox => _rectMask.WorldBox;

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        GameEvents.TutorialMask += MaskOpen;
        GameEvents.TutorialMaskClose += MaskClose;
        _buttonMask.Clicked += OnHoleClicked;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        GameEvents.TutorialMask -= MaskOpen;
        GameEvents.TutorialMaskClose -= MaskClose;
        _buttonMask.Clicked -= OnHoleClicked;
        _sequence?.Kill();
    }

    /// <summary>Opens the spotlight over a target; a tap through the hole runs the click action, then closes.</summary>
    public void MaskOpen(
        Camera camera,
        Transform target,
        Action? clickAction,
        Action? closeAction,
        MaskType type,
        bool showHand
    )
    {
        GlobalValues.playerMovable = false;
        if (type == MaskType.Circle)
            _maskImage.Sprite = _maskCircle;
        else if (type == MaskType.Square)
            _maskImage.Sprite = _maskSquare;
        _block.SetActive(true);
        _isClick = false;
        _rectHand.Entity.SetActive(false);
        _panelTutorial.SetActive(true);

        var targetRect = target.Entity.Get<UiRect>();
        var size = targetRect is null
            ? new Vector2(DefaultHole, DefaultHole)
            : targetRect.Size + new Vector2(HoleMargin, HoleMargin);
        _rectHand.AnchoredPosition = new Vector2(
            size.X / 2f - HandInset,
            _rectHand.AnchoredPosition.Y
        );
        _rectMask.SizeDelta = size;
        _rectMask.WorldPosition = targetRect is null
            ? ScreenPoint(target.Position)
            : targetRect.WorldBox.Center;
        _rectMask.Transform.LocalScale = new Vector3(OpenScale, OpenScale, 1f);

        _clickAction = clickAction;
        _closeAction = closeAction;
        _sequence?.Kill();
        _sequence = new Sequence()
            .Append(Tween.Scale(_rectMask.Transform, Vector3.One, _duration).Ease(Ease.InBounce))
            .AppendCallback(() =>
            {
                if (showHand)
                    _rectHand.Entity.SetActive(true);
                _isClick = true;
                _block.SetActive(false);
            });
        Entity.Transform.SetSiblingIndex(int.MaxValue);
    }

    /// <summary>Closes the spotlight without running any action.</summary>
    public void MaskClose() => ButtonCloseMask(null);

    /// <summary>Closes the spotlight; the close action, when there is one, runs once the hole has opened out.</summary>
    public void ButtonCloseMask(Action? closeAction)
    {
        GlobalValues.playerMovable = true;
        _block.SetActive(true);
        _isClick = false;
        _rectHand.Entity.SetActive(false);
        _sequence?.Kill();
        _sequence = new Sequence()
            .Append(
                Tween
                    .Scale(_rectMask.Transform, new Vector3(OpenScale, OpenScale, 1f), _duration)
                    .Ease(Ease.Linear)
            )
            .AppendCallback(() =>
            {
                if (closeAction is not null)
                    closeAction();
                else
                    _panelTutorial.SetActive(false);
            });
    }

    private void OnHoleClicked()
    {
        if (!_isClick)
            return;
        var click = _clickAction;
        var close = _closeAction;
        _clickAction = null;
        click?.Invoke();
        ButtonCloseMask(close);
    }

    private static Vector2 ScreenPoint(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return Vector2.Zero;
        var screen = camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }
}
