using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The floating "+amount" text over a cash pile or the player: it pops in, rises and hides itself.</summary>
public sealed class MoneyView : Component, IPopLabel
{
    /// <summary>Where the text starts, local to its owner.</summary>
    public static readonly Vector3 StartPosition = new(-0.5f, 3f, -0.5f);

    /// <summary>World height the text rises to.</summary>
    public const float RiseHeight = 4f;

    /// <summary>Invoked when the text has finished rising.</summary>
    public Action? onCompleted;

    /// <summary>Writes the text shown.</summary>
    public Action<string>? ShowText { get; init; }

    private float _durationScale = 0.2f;

    /// <summary>Seconds of the pop-in.</summary>
    public float DurationScale
    {
        get => _durationScale;
        init => _durationScale = value;
    }

    private float _durationMove = 0.85f;

    /// <summary>Seconds of the rise.</summary>
    public float DurationMove
    {
        get => _durationMove;
        init => _durationMove = value;
    }

    /// <summary>The text shown last.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Shows "+" and the amount, then pops in and rises.</summary>
    public void OnInit(float value)
    {
        Transform.LocalPosition = StartPosition;
        Transform.LocalScale = Vector3.Zero;
        Entity.SetActive(true);
        Text = "+" + Utils.FormatNumber(value);
        ShowText?.Invoke(Text);
        RotateFromCamera();
    }

    /// <summary>Shows or hides the text.</summary>
    public void OnShow(bool show) => Entity.SetActive(show);

    /// <summary>The pop-in facing the camera, then the rise, then it hides itself.</summary>
    public void RotateFromCamera()
    {
        Tween.Kill(Transform);
        Tween
            .Scale(Transform, 1f, DurationScale)
            .Ease(Ease.Flash)
            .OnStart(() =>
            {
                var camera = Camera.Main;
                if (camera is not null)
                    Transform.Rotation = camera.Transform.Rotation;
            });
        var top = Transform.Position with { Y = RiseHeight };
        Tween
            .Move(Transform, top, DurationMove)
            .Delay(DurationScale)
            .OnComplete(() =>
            {
                Entity.SetActive(false);
                onCompleted?.Invoke();
            });
    }

    protected override void OnDestroyed() => Tween.Kill(Transform);
}
