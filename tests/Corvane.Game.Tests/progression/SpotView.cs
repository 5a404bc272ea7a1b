/*
 * Stands in for the drawn spot in tests by keeping the last value passed to each setter, so
 * payment logic can be checked without meshes.
 */
namespace Corvane.Game.Tests.Progression;

/// <summary>Records what a floor spot draws.</summary>
internal sealed class SpotView : IUpgradeSpotView
{
    public bool AdsFace { get; private set; }

    public float Fill { get; private set; }

    public float Arc { get; private set; }

    /// <summary>
    /// Stays at -1 until the face first goes from ads back to cash, which tells "never came back"
    /// from an empty ring.
    /// </summary>
    public float ArcWhenCashCameBack { get; private set; } = -1f;

    public string CashText { get; private set; } = "";

    public string Name { get; private set; } = "";

    public string Icon { get; private set; } = "";

    public HashSet<string> Atlas { get; } = ["Unlock_table", "Upgrade_table"];

    public void ShowFace(bool adsFace)
    {
        // Must run before AdsFace is overwritten, since the old face is needed to detect the
        // change.
        if (AdsFace && !adsFace)
            ArcWhenCashCameBack = Arc;
        AdsFace = adsFace;
    }

    public void SetFill(float fraction) => Fill = fraction;

    public void SetAdsArc(float degrees) => Arc = degrees;

    public void SetCashRemainText(string text) => CashText = text;

    public void SetName(string text) => Name = text;

    public bool TrySetKindIcon(string spriteName)
    {
        if (!Atlas.Contains(spriteName))
            return false;
        Icon = spriteName;
        return true;
    }
}
