namespace Corvane.Engine.Scenes;

/// <summary>A loaded scene: the root entities that its builder made and that have not been kept or destroyed.</summary>
public sealed class Scene
{
    internal Scene(string address) => Address = address;

    /// <summary>The address it was loaded by.</summary>
    public string Address { get; }

    /// <summary>True from the start of its teardown.</summary>
    public bool IsUnloading { get; internal set; }

    public override string ToString() => Address;
}
