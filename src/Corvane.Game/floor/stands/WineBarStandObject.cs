namespace Corvane;

/// <summary>A wine-bar stand: a stand that guests take wine from.</summary>
public abstract class WineBarStandObject : RestroomStandObject
{
    /// <summary>Checks whether the stand is in use and updates itself.</summary>
    public abstract void CheckStandUsage();
}
