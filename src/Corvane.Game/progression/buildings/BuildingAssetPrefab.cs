using Corvane.Engine.Assets;

namespace Corvane;

/// <summary>One model option of a building level.</summary>
public sealed class BuildingAssetPrefab
{
    /// <summary>The model's asset key; two options with the same key are the same model.</summary>
    public AssetRef assetRef { get; init; }

    /// <summary>Icon name shown on the selector's card.</summary>
    public string icon { get; init; } = "";

    /// <summary>Seconds a customer uses the model.</summary>
    public float useDuration { get; init; } = UpgradableScript.DefaultUseDuration;

    /// <summary>The option is paid by an advertisement.</summary>
    public bool isAds { get; init; }
}
