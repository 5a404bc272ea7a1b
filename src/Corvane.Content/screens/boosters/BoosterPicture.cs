using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The picture of a booster popup: it pops in (the start clip) and then hops on the spot (the idle clip), played by a
/// <see cref="UiAnimator"/> on the icon.
/// </summary>
public sealed class BoosterPicture : Component, IBoosterAnimation
{
    private const int Track = 0;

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
        var animator = Icon.Entity.Get<UiAnimator>() ?? Icon.Entity.Add(new UiAnimator());
        animator.With(PictureClips.Pop(start), PictureClips.Hop(idle));
        var entrance = animator.SetAnimation(Track, start, loop: false);
        if (entrance is null)
            return;
        entrance.Complete += _ => animator.SetAnimation(Track, idle, loop: true);
    }
}
