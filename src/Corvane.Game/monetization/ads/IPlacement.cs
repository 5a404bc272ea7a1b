namespace Corvane;

/// <summary>Gives the placement text of the next rewarded load or show.</summary>
public interface IPlacement
{
    /// <summary>The placement text for the manager's current request.</summary>
    string GetValue(AdsManager manager);
}
