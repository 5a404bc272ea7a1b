using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>Fills a progress ring over and over, drawing the arc its material holds.</summary>
public sealed class RingFill : Component
{
    /// <summary>The ring whose progress is set.</summary>
    public required SpriteProgressScript Ring { get; init; }

    /// <summary>Redraws the arc for an angle in degrees.</summary>
    public required Action<float> Draw { get; init; }

    /// <summary>Seconds of one fill.</summary>
    public float Period { get; init; } = 3f;

    private float _time;

    protected override void OnUpdate()
    {
        _time = (_time + GameTime.Delta) % Period;
        Ring.UpdateProgress(_time / Period);
        Draw(Ring.Material.GetFloat(ShaderProperty.ArcName));
    }
}
