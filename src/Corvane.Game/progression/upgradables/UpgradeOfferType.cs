namespace Corvane;

/// <summary>Kinds of sponsor offer on the manage-upgrade screen; the names are preference keys.</summary>
public enum UpgradeOfferType
{
    Staff = 0,
    Table = 1,
    Cash = 2,
}
