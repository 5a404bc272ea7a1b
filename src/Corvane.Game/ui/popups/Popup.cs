using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The base of every full-screen window. Activating the object opens it: the window animates in, the dimming blocker
/// behind it swallows touches, and <see cref="GlobalValues.popupCount"/> counts it until the object is inactive or
/// destroyed, however that happens. <see cref="Close"/> animates it out and then deactivates or destroys it.
/// </summary>
public class Popup : Component
{
    /// <summary>Raised once the open animation time has passed.</summary>
    public Action? OnFinishOpen;

    /// <summary>Raised when a close starts.</summary>
    public Action? OnStartClose;

    public PopupAnimation popUpAnimation = PopupAnimation.None;

    /// <summary>The panel that is moved or scaled; a child of the popup's object.</summary>
    public UiRect? window;

    /// <summary>Full-screen blocker behind the window that dims the scene and swallows touches.</summary>
    public Image? raycastBlock;

    /// <summary>When false the blocker's alpha is never changed.</summary>
    public bool showBlockRayWithPopup;

    /// <summary>Delay of the auto-close in seconds, counted from the opening.</summary>
    public float autoCloseTime = 3f;

    /// <summary>Length of the open and of the close animation in seconds.</summary>
    public float popupAnimationTime = 0.75f;

    /// <summary>Slide distance of <see cref="PopupAnimation.SlideUp"/> in window units.</summary>
    public float yOffset = 1920f;

    /// <summary>Slide distance of <see cref="PopupAnimation.SlideFromLeft"/> in window units.</summary>
    public float xOffset = 1080f;

    /// <summary>Destroy the object after closing instead of deactivating it.</summary>
    public bool destroyOnClose;

    /// <summary>Close by itself <see cref="autoCloseTime"/> after opening.</summary>
    public bool autoClose;

    /// <summary>Close without animation, before <see cref="Close"/> returns.</summary>
    public bool closeImmediately;

    /// <summary>The popup is left out of <see cref="GlobalValues.popupCount"/>.</summary>
    public bool offDecreasePopupCount;

    /// <summary>Ease of the scale-up opening.</summary>
    public EaseCurve scaleEaseType = EaseCurve.OutBounce;

    /// <summary>Ease of both legs of the scale-up closing.</summary>
    public EaseCurve scaleEaseTypeClose = EaseCurve.Linear;

    /// <summary>The scale-up close spends the animation time divided by this growing.</summary>
    public float closeSegment = 4f;

    /// <summary>Blocker alpha while the popup stands open, on a 0-255 scale.</summary>
    public float _defaultAlpha = 140f;

    private readonly WindowMotion _motion = new();

    /// <summary>The window is still sliding or growing in, or going out.</summary>
    public bool IsMoving => _motion.IsRunning;

    /// <summary>The activation handler: starts the opening, the count and the auto-close.</summary>
    protected override void OnEnabled()
    {
        SetRaycastTransparency(_defaultAlpha);
        StartRoutine(ShowPopup());
        if (autoClose)
            StartRoutine(AutoClose());
    }

    /// <summary>The deactivation handler: gives the count back.</summary>
    protected override void OnDisabled()
    {
        if (!offDecreasePopupCount)
            GlobalValues.popupCount--;
    }

    /// <summary>The destruction handler: stops the window's movement without completing it.</summary>
    protected override void OnDestroyed() => _motion.Kill();

    /// <summary>Moves the window while it animates.</summary>
    protected override void OnUpdate()
    {
        if (window.IsAlive() && _motion.IsRunning)
            _motion.Advance(window, GameTime.Delta);
    }

    /// <summary>The open sound.</summary>
    public virtual void PlayOpenPopup() =>
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_open_popup);

    /// <summary>Plays the open sound, then activates the object (which opens it). On an open popup only the sound plays.</summary>
    public virtual void Open()
    {
        PlayOpenPopup();
        Entity.SetActive(true);
    }

    /// <summary>Called when the open movement lands.</summary>
    public virtual void OnCompleteOpen() { }

    /// <summary>Starts closing; nothing happens unless the object is itself active.</summary>
    public virtual void Close()
    {
        if (!Entity.IsAlive() || !Entity.ActiveSelf)
            return;
        SoundManager.Instance?.PlayUIClick();
        OnStartClose?.Invoke();
        if (!Entity.ActiveInHierarchy)
        {
            // A routine cannot run under an inactive parent; the close still ends the popup.
            Finish();
            return;
        }

        StartRoutine(HidePopup());
    }

    /// <summary>Only when <see cref="showBlockRayWithPopup"/> is set: the blocker keeps its colour and takes alpha / 255.</summary>
    public void SetRaycastTransparency(float alpha)
    {
        if (!showBlockRayWithPopup || raycastBlock is null)
            return;
        raycastBlock.Color = raycastBlock.Color.WithAlpha(alpha / 255f);
    }

    /// <summary>The opening: counts the popup, animates the window, then restores the blocker and reports.</summary>
    public IEnumerator ShowPopup()
    {
        if (!offDecreasePopupCount)
            GlobalValues.popupCount++;
        var waitTime = popupAnimationTime;
        SetRaycastTransparency(1f);
        _motion.Kill();
        switch (popUpAnimation)
        {
            case PopupAnimation.None:
                waitTime = 0f;
                break;
            case PopupAnimation.SlideUp when window is not null:
                window.Transform.LocalPosition = window.Transform.LocalPosition with
                {
                    Y = -yOffset,
                };
                _motion.Then(
                    WindowChannel.Y,
                    0f,
                    popupAnimationTime,
                    EaseCurves.Default,
                    OnCompleteOpen
                );
                break;
            case PopupAnimation.ScaleUp when window is not null:
                window.Transform.LocalScale = System.Numerics.Vector3.Zero;
                _motion.Then(
                    WindowChannel.Scale,
                    1f,
                    popupAnimationTime,
                    scaleEaseType,
                    OnCompleteOpen
                );
                break;
            case PopupAnimation.SlideFromLeft when window is not null:
                window.Transform.LocalPosition = window.Transform.LocalPosition with
                {
                    X = -xOffset,
                };
                _motion.Then(
                    WindowChannel.X,
                    0f,
                    popupAnimationTime,
                    EaseCurves.Default,
                    OnCompleteOpen
                );
                break;
            case PopupAnimation.SlideUp or PopupAnimation.ScaleUp or PopupAnimation.SlideFromLeft:
                break;
            default:
                throw new InvalidOperationException(
                    $"'{Entity.Name}' has no popup animation {(int)popUpAnimation}."
                );
        }

        // Waiting from the opening frame ends the wait the given time after that frame's end.
        yield return Wait.Seconds(waitTime);
        SetRaycastTransparency(_defaultAlpha);
        OnFinishOpen?.Invoke();
    }

    /// <summary>The closing: animates the window out, then deactivates or destroys the object.</summary>
    public IEnumerator HidePopup()
    {
        if (closeImmediately)
        {
            Finish();
            yield break;
        }

        SetRaycastTransparency(1f);
        var waitTime = popupAnimationTime;
        _motion.Kill();
        switch (popUpAnimation)
        {
            case PopupAnimation.None:
                waitTime = 0f;
                break;
            case PopupAnimation.SlideUp:
                _motion.Then(WindowChannel.Y, -yOffset, popupAnimationTime, EaseCurves.Default);
                break;
            case PopupAnimation.ScaleUp:
                var grow = popupAnimationTime / closeSegment;
                _motion
                    .Then(WindowChannel.Scale, 1.2f, grow, scaleEaseTypeClose)
                    .Then(WindowChannel.Scale, 0f, popupAnimationTime - grow, scaleEaseTypeClose);
                break;
            case PopupAnimation.SlideFromLeft:
                _motion.Then(WindowChannel.X, -xOffset, popupAnimationTime, EaseCurves.Default);
                break;
            default:
                throw new InvalidOperationException(
                    $"'{Entity.Name}' has no popup animation {(int)popUpAnimation}."
                );
        }

        yield return Wait.Seconds(waitTime);
        if (window.IsAlive())
            _motion.Land(window);
        Finish();
    }

    /// <summary>Waits the auto-close time from the opening, then closes through <see cref="Close"/>.</summary>
    public IEnumerator AutoClose()
    {
        yield return Wait.Seconds(autoCloseTime);
        Close();
    }

    private void Finish()
    {
        if (destroyOnClose)
        {
            // The count goes back now, as deactivation would give it, not at the end of the frame.
            Entity.SetActive(false);
            World.Destroy(Entity);
        }
        else
        {
            Entity.SetActive(false);
        }
    }
}
