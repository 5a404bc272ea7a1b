using Corvane.Engine.Scenes;

namespace Corvane.Engine.Assets;

/// <summary>One request to load or instantiate an asset: it completes on a later frame, never inside the request.</summary>
public sealed class AssetLoad
{
    internal AssetLoad(string key) => Key = key;

    /// <summary>The key asked for.</summary>
    public string Key { get; }

    /// <summary>True once the request has completed (also when it answered none or was dropped).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True once released: a pending request then never calls back.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>What the request answered: the data, the instance, or null.</summary>
    public object? Result { get; internal set; }

    /// <summary>The instance an instantiation made, while it is alive.</summary>
    public Entity? Instance => (Result as Entity).OrNone();
}
