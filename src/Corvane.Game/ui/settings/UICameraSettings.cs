using System.Numerics;
using System.Text;
using System.Text.Json;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The administrator's camera tuning panel: sliders for distance and the two angles move the main camera at once, and
/// closing writes the camera record that the next start reads.
/// </summary>
public sealed class UICameraSettings : Component
{
    /// <summary>The preference key of the stored camera record.</summary>
    public const string ConfigKey = "CameraSettingsConfig";

    public Transform? _player;
    public required UISlider _distance;
    public required UISlider _angleX;
    public required UISlider _angleY;
    public CameraSettingsConfig _config = new();
    public Vector3 _offsetBase;
    public Vector3 _offset;
    public Vector3 _angles;

    protected override void OnCreate()
    {
        _distance._slider.Changed += UpdateDistance;
        _angleX._slider.Changed += UpdateAngleX;
        _angleY._slider.Changed += UpdateAngleY;
    }

    protected override void OnDestroyed()
    {
        _distance._slider.Changed -= UpdateDistance;
        _angleX._slider.Changed -= UpdateAngleX;
        _angleY._slider.Changed -= UpdateAngleY;
    }

    protected override void OnFirstFrame()
    {
        var root = GameController.Instance;
        if (root.IsAlive() && root.MainCharacter.IsAlive())
            _player = root.MainCharacter.Transform;
        _config = RemoteData.CameraSettingsConfig;
        ResetValues();
    }

    /// <summary>Takes the sliders and offsets back to the live record.</summary>
    public void ResetValues()
    {
        _offset = _config.offset;
        _offsetBase = new Vector3(0f, 0f, -_config.offset.Length());
        _distance.Value = _config.distance;
        _angles = _config.angles;
        _angleX.Value = _angles.X;
        _angleY.Value = _angles.Y;
    }

    /// <summary>Sets the main camera's orthographic size.</summary>
    public void UpdateDistance(float val)
    {
        var camera = Camera.Main;
        if (camera is not null)
            camera.OrthographicSize = val;
    }

    /// <summary>Tilts the camera to a new x angle.</summary>
    public void UpdateAngleX(float val)
    {
        _angles.X = val;
        Aim();
    }

    /// <summary>Turns the camera to a new y angle.</summary>
    public void UpdateAngleY(float val)
    {
        _angles.Y = val;
        Aim();
    }

    /// <summary>Lets the player move again, stores the record and removes the panel.</summary>
    public void Close()
    {
        GlobalValues.playerMovable = true;
        _config.offset = _offset;
        _config.angles = _angles;
        _config.distance = _distance.Value;
        Prefs.SetString(ConfigKey, ToJson(_config));
        World.Destroy(Entity);
    }

    /// <summary>The record as JSON with the fields distance, offset and angles, vectors as {x, y, z}.</summary>
    public static string ToJson(CameraSettingsConfig config)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("distance", config.distance);
            WriteVector(json, "offset", config.offset);
            WriteVector(json, "angles", config.angles);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteVector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartObject(name);
        json.WriteNumber("x", v.X);
        json.WriteNumber("y", v.Y);
        json.WriteNumber("z", v.Z);
        json.WriteEndObject();
    }

    private void Aim()
    {
        var rotation = Engine.Scenes.EulerMath.FromEuler(_angles);
        _offset = Vector3.Transform(_offsetBase, rotation);
        var camera = Camera.Main;
        if (camera is null)
            return;
        var origin =
            _player is not null && _player.Entity.IsAlive() ? _player.LocalPosition : Vector3.Zero;
        camera.Transform.LocalPosition = origin + _offset;
        camera.Transform.LocalRotation = rotation;
    }
}
