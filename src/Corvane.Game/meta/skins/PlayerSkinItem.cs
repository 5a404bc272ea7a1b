namespace Corvane.Skin;

/// <summary>The player's state of one skin in the saved ownership record.</summary>
public sealed class PlayerSkinItem
{
    public SkinId Id;

    public bool Equipped;

    public bool Locked = true;

    /// <summary>Rewarded ads watched toward an ad-priced skin.</summary>
    public int Ads;
}
