using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>Draws a pay-in spot: the faces, the fill bar's length, the ad ring's run, the kind icon and the texts.</summary>
public sealed class UpgradeSpotView : Component, IUpgradeSpotView
{
    public required Entity _objCash { get; init; }

    public required Entity _objAds { get; init; }

    /// <summary>Scaled along z from the near edge as cash flows in.</summary>
    public required Transform _spriteProgress { get; init; }

    /// <summary>Scaled along z as the ad face's time runs.</summary>
    public required Transform _adsProgress { get; init; }

    public required Image _upgradeIcon { get; init; }

    public required Image _adsIcon { get; init; }

    public required Text _upgradeObjectName { get; init; }

    /// <summary>The name on the advertisement face.</summary>
    public required Text _upgradeObjectNameAds { get; init; }

    /// <summary>The tile under both faces.</summary>
    public MeshRenderer? _spriteBg { get; init; }

    /// <summary>The cash icon beside the remaining cash.</summary>
    public Image? _spriteCash { get; init; }

    public required Text _textCashRemain { get; init; }

    /// <summary>Length of a full bar in world units.</summary>
    public float FullLength { get; init; } = 1f;

    /// <inheritdoc/>
    public void ShowFace(bool adsFace)
    {
        _objCash.SetActive(!adsFace);
        _objAds.SetActive(adsFace);
        _adsIcon.Entity.SetActive(adsFace);
        _upgradeIcon.Entity.SetActive(!adsFace);
        _textCashRemain.Entity.SetActive(!adsFace);
        _spriteCash?.Entity.SetActive(!adsFace);
        _upgradeObjectName.Entity.SetActive(!adsFace);
        _upgradeObjectNameAds.Entity.SetActive(adsFace);
    }

    /// <inheritdoc/>
    public void SetFill(float fraction) =>
        _spriteProgress.LocalScale = new Vector3(
            1f,
            1f,
            MathF.Max(Math.Clamp(fraction, 0f, 1f) * FullLength, 0.0001f)
        );

    /// <inheritdoc/>
    public void SetAdsArc(float degrees) =>
        _adsProgress.LocalScale = new Vector3(
            1f,
            1f,
            MathF.Max(Math.Clamp(degrees / 360f, 0f, 1f) * FullLength, 0.0001f)
        );

    /// <inheritdoc/>
    public void SetCashRemainText(string text) => _textCashRemain.Content = text;

    /// <inheritdoc/>
    public void SetName(string text)
    {
        _upgradeObjectName.Content = text;
        _upgradeObjectNameAds.Content = text;
    }

    /// <inheritdoc/>
    public bool TrySetKindIcon(string spriteName)
    {
        // Spots made without the boot (test scenes, the tour) make the atlas themselves.
        var atlas = GlobalValues.atlasUpgradeObject ??= SpotAtlas.Create();
        if (atlas.GetSprite(spriteName) is not { } sprite)
            return false;
        _upgradeIcon.Sprite = sprite;
        return true;
    }
}
