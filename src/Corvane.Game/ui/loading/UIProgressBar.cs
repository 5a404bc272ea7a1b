using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A bar that fills from 0 to 1 with a marker travelling along it and a percentage label.</summary>
public sealed class UIProgressBar : Component
{
    public required Image _progress;
    public UiRect? _icon;

    /// <summary>x: the marker's anchored x at 0; y: at 1.</summary>
    public System.Numerics.Vector2 _iconRange;

    public Text? _textAmount;

    /// <summary>The bar's value: the fill amount.</summary>
    public float Value => _progress.FillAmount;

    /// <summary>Sets the fill, moves the marker and writes the whole percentage (cut toward zero).</summary>
    public void UpdateProgress(float progress)
    {
        _progress.FillAmount = progress;
        if (_icon is not null)
        {
            var t = Math.Clamp(float.IsNaN(progress) ? 0f : progress, 0f, 1f);
            _icon.AnchoredPosition = _icon.AnchoredPosition with
            {
                X = _iconRange.X + t * (_iconRange.Y - _iconRange.X),
            };
        }

        if (_textAmount is not null)
        {
            var percent = (int)MathF.Truncate(_progress.FillAmount * 100f);
            _textAmount.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        }
    }
}
