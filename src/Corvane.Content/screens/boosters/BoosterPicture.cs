using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>The picture of a booster popup: it pops in (the start clip) and then floats gently (the idle clip).</summary>
public sealed class BoosterPicture : Component, IBoosterAnimation
{
    private const float PopSeconds = 0.35f;
    private const float FloatSeconds = 0.9f;
    private const float FloatHeight = 14f;

    /// <summary>The icon drawn.</summary>
    public required Image Icon { get; init; }

    /// <summary>The caption under the icon, if any.</summary>
    public Text? Caption { get; init; }

    /// <summary>The icon's size in canvas units.</summary>
    public float Size { get; init; } = 260f;

    /// <summary>The clip last asked for.</summary>
    public string Playing { get; private set; } = "";

    /// <inheritdoc/>
    public bool Shown
    {
        get => Icon.Entity.ActiveSelf;
        set => Icon.Entity.SetActive(value);
    }

    /// <inheritdoc/>
    public void SetData(BoosterAnimationData data)
    {
        Icon.Sprite = Icons.Get(data.Icon, Size);
        if (Caption is not null)
            Caption.Content = data.Name.ToUpperInvariant();
    }

    /// <inheritdoc/>
    public void Play(string start, string idle)
    {
        Playing = idle;
        var t = Icon.Transform;
        Tween.Kill(t);
        t.LocalScale = Vector3.Zero;
        var rest = t.LocalPosition;
        Tween
            .Scale(t, 1f, PopSeconds)
            .Ease(Ease.OutBack)
            .SetTarget(t)
            .OnComplete(() =>
                Tween
                    .LocalMove(t, rest + new Vector3(0f, FloatHeight, 0f), FloatSeconds)
                    .Ease(Ease.InOutSine)
                    .Loops(-1, LoopStyle.Yoyo)
                    .SetTarget(t)
            );
    }

    protected override void OnDestroyed() => Tween.Kill(Icon.Transform);
}
