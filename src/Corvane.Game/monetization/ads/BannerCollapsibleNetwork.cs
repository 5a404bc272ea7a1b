namespace Corvane;

/// <summary>Base of the collapsible-banner provider.</summary>
public abstract class BannerCollapsibleNetwork
{
    /// <summary>Where the collapsible banner sits.</summary>
    public enum BannerCollapsiblePosition
    {
        TOP = 0,
        BOTTOM = 1,
    }

    /// <summary>What the banner shown turned out to be.</summary>
    public enum BannerCollapsibleType
    {
        None = 0,
        Normal = 1,
        Collapsible = 2,
    }
}
