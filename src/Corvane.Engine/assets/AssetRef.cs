namespace Corvane.Engine.Assets;

/// <summary>A reference to an asset by its key; two references to the same key are equal.</summary>
public readonly record struct AssetRef(string Key)
{
    /// <summary>True when the reference names an asset.</summary>
    public bool IsSet => !string.IsNullOrEmpty(Key);

    public override string ToString() => Key;
}
