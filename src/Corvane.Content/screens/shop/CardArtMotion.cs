/*
 * Swings an element up and down on a sine around the position it held at its first frame; without
 * a UiRect it does nothing.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Shop;

/// <summary>Keeps a card's pack art gently bobbing, so that an offer looks alive.</summary>
public sealed class CardArtMotion : Component
{
    private const float Period = 2.4f;
    private const float Lift = 10f;

    private UiRect? _rect;
    private Vector2 _rest;
    private float _time;

    protected override void OnFirstFrame()
    {
        _rect = Entity.Get<UiRect>();
        _rest = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (_rect is null)
            return;
        // Unscaled time keeps the bob going while game time is paused. At 0.6 s the offset is +10,
        // at 1.8 s it is -10.
        _time += GameTime.UnscaledDelta;
        _rect.AnchoredPosition =
            _rest + new Vector2(0f, MathF.Sin(_time / Period * MathF.Tau) * Lift);
    }
}
