namespace Corvane;

/// <summary>What a floor pay-in spot draws: its two faces, fill bar, ad ring, kind icon, names and remaining cash.</summary>
public interface IUpgradeSpotView
{
    /// <summary>Shows the cash face, or the advertisement face when <paramref name="adsFace"/>.</summary>
    void ShowFace(bool adsFace);

    /// <summary>The fill bar's height as a fraction of its full height, 0 to 1.</summary>
    void SetFill(float fraction);

    /// <summary>The ad face's ring arc in degrees, 0 to 360.</summary>
    void SetAdsArc(float degrees);

    /// <summary>The remaining-cash text.</summary>
    void SetCashRemainText(string text);

    /// <summary>The name on both faces.</summary>
    void SetName(string text);

    /// <summary>Shows the kind icon of that sprite name; false (and no change) when the atlas has none.</summary>
    bool TrySetKindIcon(string spriteName);
}
