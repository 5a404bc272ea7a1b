namespace Corvane.Engine.Graphics;

/// <summary>
/// How a surface looks: a tint, an optional image and named float properties (a ring's arc, a fill amount). A renderer
/// takes these values when the material is applied; effects that read a property keep their own copy of the material.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name, Rgba tint, Texture? texture = null)
    {
        Name = name;
        Tint = tint;
        Texture = texture;
    }

    public string Name { get; }
    public Rgba Tint { get; set; }
    public Texture? Texture { get; set; }
    public bool Unlit { get; set; }
    public bool Transparent { get; set; }

    /// <summary>A named float property; 0 when never set.</summary>
    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => _floats[property] = value;

    /// <summary>A separate copy, so that one object's property changes leave the others alone.</summary>
    public Material Copy()
    {
        var copy = new Material(Name, Tint, Texture) { Unlit = Unlit, Transparent = Transparent };
        foreach (var (key, value) in _floats)
            copy._floats[key] = value;
        return copy;
    }

    /// <summary>Gives a renderer this material's look.</summary>
    public void ApplyTo(MeshRenderer renderer)
    {
        renderer.Tint = Tint;
        renderer.Texture = Texture;
        renderer.Unlit = Unlit;
        renderer.Transparent = Transparent;
    }
}
