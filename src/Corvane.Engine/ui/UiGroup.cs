using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Fades an element and everything below it, and can make them ignore or pass through the pointer.</summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below ignore presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below takes hits: the pointer passes through to what lies under.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
