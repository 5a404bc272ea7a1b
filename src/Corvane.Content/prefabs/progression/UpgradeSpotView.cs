using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>Draws a pay-in spot: the faces, the fill bar's length, the ad ring's run, the kind icon and the texts.</summary>
public sealed class UpgradeSpotView : Component, IUpgradeSpotView
{
    private static readonly Dictionary<string, string> s_kindIcons = new(StringComparer.Ordinal)
    {
        ["waiter"] = Icons.Staff,
        ["worker"] = Icons.Staff,
        ["receiption"] = Icons.Staff,
        ["bartender"] = Icons.Staff,
        ["hr"] = Icons.Staff,
    };

    public required Entity CashFace { get; init; }

    public required Entity AdsFace { get; init; }

    /// <summary>Scaled along z from the near edge as cash flows in.</summary>
    public required Transform Fill { get; init; }

    /// <summary>Scaled along z as the ad face's time runs.</summary>
    public required Transform Ring { get; init; }

    public required Image KindIcon { get; init; }

    public required Image AdsIcon { get; init; }

    public required Text NameText { get; init; }

    public required Text CashText { get; init; }

    /// <summary>Length of a full bar in world units.</summary>
    public float FullLength { get; init; } = 1f;

    /// <inheritdoc/>
    public void ShowFace(bool adsFace)
    {
        CashFace.SetActive(!adsFace);
        AdsFace.SetActive(adsFace);
        AdsIcon.Entity.SetActive(adsFace);
        KindIcon.Entity.SetActive(!adsFace);
        CashText.Entity.SetActive(!adsFace);
    }

    /// <inheritdoc/>
    public void SetFill(float fraction) =>
        Fill.LocalScale = new Vector3(
            1f,
            1f,
            MathF.Max(Math.Clamp(fraction, 0f, 1f) * FullLength, 0.0001f)
        );

    /// <inheritdoc/>
    public void SetAdsArc(float degrees) =>
        Ring.LocalScale = new Vector3(
            1f,
            1f,
            MathF.Max(Math.Clamp(degrees / 360f, 0f, 1f) * FullLength, 0.0001f)
        );

    /// <inheritdoc/>
    public void SetCashRemainText(string text) => CashText.Content = text;

    /// <inheritdoc/>
    public void SetName(string text) => NameText.Content = text;

    /// <inheritdoc/>
    public bool TrySetKindIcon(string spriteName)
    {
        var cut = spriteName.IndexOf('_', StringComparison.Ordinal);
        var kind = cut < 0 ? spriteName : spriteName[(cut + 1)..];
        var upgrade = spriteName.StartsWith("Upgrade_", StringComparison.Ordinal);
        var name = upgrade ? Icons.Plus : s_kindIcons.GetValueOrDefault(kind, Icons.Star);
        if (Icons.Get(name, KindIcon.Rect.SizeDelta.X) is not { } sprite)
            return false;
        KindIcon.Sprite = sprite;
        return true;
    }
}
