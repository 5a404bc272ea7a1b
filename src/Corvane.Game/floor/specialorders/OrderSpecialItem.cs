using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One dish row of the special-order popup: its icon, served of required, and a bar that fills to match.</summary>
public sealed class OrderSpecialItem : Component
{
    private const float FillSeconds = 1f;

    private float _originWidth;
    private int _require;

    /// <summary>Shows the dish's icon by recipe name.</summary>
    public Action<string>? ShowIcon { get; init; }

    /// <summary>The bar's fill.</summary>
    public required UiRect Progress { get; init; }

    /// <summary>The served count.</summary>
    public required Text TextValue { get; init; }

    /// <summary>The required count, as "/5".</summary>
    public required Text TextRequire { get; init; }

    /// <summary>Fills the row for a dish.</summary>
    public void Init(string icon, int value, int require)
    {
        ShowIcon?.Invoke(icon);
        _require = require;
        TextRequire.Content = string.Format(CultureInfo.InvariantCulture, "/{0}", require);
        UpdateValue(value);
    }

    /// <summary>Shows a served count; the bar grows from empty to its share over a second.</summary>
    public void UpdateValue(int value)
    {
        TextValue.Content = value.ToString(CultureInfo.InvariantCulture);
        var share = _require > 0 ? Math.Clamp(value / (float)_require, 0f, 1f) : 0f;
        var size = Progress.SizeDelta;
        Progress.SizeDelta = size with { X = 0f };
        Tween.To(
            () => new Vector3(Progress.SizeDelta, 0f),
            v => Progress.SizeDelta = new Vector2(v.X, size.Y),
            new Vector3(_originWidth * share, size.Y, 0f),
            FillSeconds,
            Progress
        );
    }

    protected override void OnCreate() => _originWidth = Progress.SizeDelta.X;
}
