using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// Two HUD buttons of the camera: one shows the camera the first upgrade spot on offer, the other (shown while a tour
/// of several places runs) skips the tour. The skip text pulses.
/// </summary>
public sealed class UICameraFocus : Component
{
    private const float PulseSeconds = 0.5f;
    private const float PulseLow = 0.2f;

    private readonly List<Transform> _transforms = [];
    private CameraController? _camera;
    private float _pulse;

    /// <summary>The skip button's text; its parent object is the skip button.</summary>
    public required Text TextSkip { get; init; }

    /// <summary>The spots on offer, in the order they appeared.</summary>
    public IReadOnlyList<Transform> Spots => _transforms;

    private Entity? SkipButton => TextSkip.Transform.Parent?.Entity;

    /// <summary>Logs the tap, clicks, and, when the camera is free and a spot is on offer, shows it the first one.</summary>
    public void ClickButtonFocusAllUpgradeObjects()
    {
        AnalyticHelper.ButtonClick("btn_upgrade_click");
        SoundManager.Instance?.PlayUIClick();
        if (_camera is null || _camera.IsFocusing || _transforms.Count == 0)
            return;
        AnalyticHelper.ButtonAction("btn_upgrade_popup");
        _camera.FocusOn(_transforms[0].Position, null);
    }

    /// <summary>Hides the skip button and ends the camera's tour.</summary>
    public void SkipFocusing()
    {
        SkipButton?.SetActive(false);
        _camera?.StopFocusing();
    }

    protected override void OnCreate()
    {
        GameEvents.onUpgradeObjectActived += OnUpgradeObjectActived;
        _camera = Camera.Main?.Entity.Get<CameraController>();
        if (_camera is null)
            return;
        _camera.onFocusingMultiChange += OnFocusingMultiChange;
        _camera.onFocusingCompleted += OnFocusingCompleted;
    }

    protected override void OnUpdate()
    {
        // The skip text fades to a fifth and back, over and over.
        _pulse += GameTime.UnscaledDelta / PulseSeconds;
        var phase = _pulse % 2f;
        var t = phase < 1f ? phase : 2f - phase;
        TextSkip.Color = TextSkip.Color.WithAlpha(1f - t * (1f - PulseLow));
    }

    protected override void OnDestroyed()
    {
        GameEvents.onUpgradeObjectActived -= OnUpgradeObjectActived;
        if (_camera is null)
            return;
        _camera.onFocusingMultiChange -= OnFocusingMultiChange;
        _camera.onFocusingCompleted -= OnFocusingCompleted;
    }

    private void OnUpgradeObjectActived(UpgradeObject spot, UpgradeType type, bool active)
    {
        if (active)
        {
            if (!_transforms.Contains(spot.Transform))
                _transforms.Add(spot.Transform);
            return;
        }

        _transforms.Remove(spot.Transform);
    }

    private void OnFocusingMultiChange(int count)
    {
        if (count == 1)
            SkipButton?.SetActive(!TutorialPrefs.IsTutorial);
    }

    private void OnFocusingCompleted() => SkipButton?.SetActive(false);
}
