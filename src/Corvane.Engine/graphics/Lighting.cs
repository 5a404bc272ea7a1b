using System.Numerics;

namespace Corvane.Engine.Graphics;

/// <summary>The scene's light: one warm sun, a cool sky fill from above, a darker bounce from below.</summary>
public sealed class Lighting
{
    /// <summary>Direction the sun shines towards (world space).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    public Rgba SunColor { get; set; } = Rgba.Hex("#FFF1DC");
    public float SunIntensity { get; set; } = 0.75f;
    public Rgba SkyColor { get; set; } = Rgba.Hex("#CFE3FF");
    public Rgba GroundColor { get; set; } = Rgba.Hex("#8C7B70");
    public float AmbientIntensity { get; set; } = 0.55f;

    /// <summary>Darkness of the soft shadow under things, 0..1.</summary>
    public float ShadowStrength { get; set; } = 0.28f;
}
