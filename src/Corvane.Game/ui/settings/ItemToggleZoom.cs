using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One camera zoom choice: a toggle with its factor as label; choosing it zooms the camera and stores the factor.</summary>
public sealed class ItemToggleZoom : Component
{
    public required Text _zoomValue;
    public required Text _zoomText;
    public Rgba _colorActive = Rgba.White;
    public Rgba _colorDisable = Rgba.White;
    public Toggle? _toggle;
    public float _newSize;

    /// <summary>The choice's toggle.</summary>
    public Toggle? ToggleMain => _toggle;

    /// <summary>Sets the choice up: its factor, its labels, and its toggle's handler.</summary>
    public void OnInit(float cameraSize, bool isDefault, bool isFirst, bool isLast)
    {
        _newSize = cameraSize;
        _zoomValue.Content = isDefault
            ? "DEFAULT"
            : string.Format(CultureInfo.InvariantCulture, "{0}", cameraSize);
        _zoomText.Content =
            isLast ? "ZOOM\nOUT"
            : isFirst ? "ZOOM\nIN"
            : "";
        _zoomText.Entity.SetActive(isFirst || isLast);
        _toggle = Entity.Get<Toggle>();
        if (_toggle is not null)
            _toggle.Changed += OnValueChanged;
    }

    /// <summary>On: zooms the camera to the record's distance times this factor and stores it. Either way, shows it.</summary>
    public void OnValueChanged(bool value)
    {
        if (value)
        {
            var camera = Camera.Main;
            if (camera is not null)
                camera.OrthographicSize = RemoteData.CameraSettingsConfig.distance * _newSize;
            UserSettings.CameraSettings = _newSize;
            _zoomValue.Color = _colorActive;
        }
        else
        {
            _zoomValue.Color = _colorDisable;
        }

        if (_toggle is not null)
            _toggle.IsOn = value;
    }

    protected override void OnDestroyed()
    {
        if (_toggle is not null)
            _toggle.Changed -= OnValueChanged;
    }
}
