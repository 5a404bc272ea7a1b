using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// A bobbing arrow over one or more floor objects. It completes itself, for good unless told otherwise, when any target
/// reports that the player did what it asks, and asks the bubble tutorial for its hint when a target wants its bubble.
/// </summary>
public sealed class TutorialArrow : Component
{
    /// <summary>Prefix of every arrow's completion key.</summary>
    public const string KeyPrefix = "TUTORIAL_ARROW_";

    private const float BobHeight = 2f;
    private const float BobSeconds = 0.5f;

    private string _keyPref = KeyPrefix;
    private Transform? _arrow;
    private AssetLoad? _load;
    private bool _registered;

    /// <summary>The objects pointed at; each reports completion.</summary>
    public IReadOnlyList<ITutorialArrowTarget> _targets { get; init; } = [];

    /// <summary>The targets that can ask for the bubble.</summary>
    public IReadOnlyList<ITutorialBubble> _bubbles { get; init; } = [];

    /// <summary>The arrow model, instantiated under the arrow.</summary>
    public required AssetRef _arrowAsset { get; init; }

    /// <summary>The completion key; <see cref="AddSuffixKeyPref"/> appends to it.</summary>
    public string KeyPref
    {
        get => _keyPref;
        init => _keyPref = value;
    }

    /// <summary>Text handed to the model for the guide line.</summary>
    public string _bubbleText { get; init; } = "";

    /// <summary>The hint shown and hidden with the arrow.</summary>
    public BubbleStep _bubbleStep { get; init; } = BubbleStep.PickUpMoney;

    /// <summary>Whether a target's bubble request shows the hint.</summary>
    public bool _isBubble { get; init; } = true;

    /// <summary>World rotation kept every frame, in Euler degrees.</summary>
    public Vector3 _angles { get; init; }

    /// <summary>Whether completion stores the key; without it the arrow comes back on the next load.</summary>
    public bool _saveCompleting { get; init; } = true;

    /// <summary>The arrow exists only while the first-restaurant tutorial runs.</summary>
    public bool _isTutorialOnly { get; init; }

    /// <summary>Handed to the model's registry entry.</summary>
    public int _priority { get; init; }

    /// <summary>The arrow asks for its hint each time it is shown (arrows that a step reveals).</summary>
    public bool BubbleWhenShown { get; init; }

    /// <summary>The arrow has been completed for good.</summary>
    public bool IsCompleted
    {
        get => Prefs.GetInt(_keyPref) == 1;
        set => Prefs.SetInt(_keyPref, value ? 1 : 0);
    }

    /// <summary>The instantiated model, once loaded.</summary>
    public Transform? Model => _arrow;

    /// <summary>Appends a suffix to the completion key (read at the first frame and at completion).</summary>
    public void AddSuffixKeyPref(string suffix) => _keyPref += suffix;

    /// <summary>A target reports the player did what the arrow asks.</summary>
    public void Completed()
    {
        if (_saveCompleting)
            Prefs.SetInt(_keyPref, 1);
        World.Destroy(Entity);
        GameEvents.BubbleTextHide.Raise(_bubbleStep);
    }

    /// <summary>A target asks for the arrow's hint.</summary>
    public void BubbleShow()
    {
        if (_isBubble)
            GameEvents.BubbleTextShow.Raise(_bubbleStep, Transform);
    }

    protected override void OnCreate()
    {
        foreach (var target in _targets)
            target.AddTutorialListener(Completed);
        foreach (var bubble in _bubbles)
            bubble.AddTutorialBubbleListener(BubbleShow);
        _registered = true;
    }

    protected override void OnEnabled()
    {
        if (BubbleWhenShown && _registered)
            BubbleShow();
    }

    protected override void OnFirstFrame()
    {
        if (Prefs.GetInt(_keyPref) == 1 || (_isTutorialOnly && !TutorialPrefs.IsTutorial))
        {
            World.Destroy(Entity);
            return;
        }

        _load = AssetLoader.Instantiate(_arrowAsset.Key, Entity, OnModelLoaded, this);
    }

    protected override void OnLateUpdate() => Transform.Rotation = EulerMath.FromEuler(_angles);

    protected override void OnDestroyed()
    {
        Tween.Kill(Transform);
        if (_arrow is { } model)
        {
            Tween.Kill(model);
            AssetLoader.Release(model.Entity);
        }
        else
        {
            AssetLoader.Release(_load);
        }

        foreach (var target in _targets)
            target.RemoveTutorialListener(Completed);
        foreach (var bubble in _bubbles)
            bubble.RemoveTutorialBubbleListener(BubbleShow);
        GameEvents.BubbleTextHide.Raise(_bubbleStep);
    }

    private void OnModelLoaded(Entity? instance)
    {
        if (instance is null)
            return;
        _arrow = instance.Transform;
        var local = _arrow.LocalPosition;
        Tween
            .LocalMove(_arrow, new Vector3(local.X, BobHeight, local.Z), BobSeconds)
            .Ease(Ease.InOutSine)
            .Loops(-1, LoopStyle.Yoyo)
            .SetTarget(_arrow);
        instance.Get<TutorialArrowModel>()?.Init(_priority, _bubbleText);
    }
}
