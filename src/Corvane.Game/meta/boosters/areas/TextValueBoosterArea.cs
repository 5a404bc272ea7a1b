using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The floating label of a booster area or money bag, tilted to face the camera.</summary>
public sealed class TextValueBoosterArea : Component
{
    /// <summary>The text shown.</summary>
    public Text? _textValue;

    /// <summary>The part that takes the camera's pitch.</summary>
    public Transform? _rotateTransform;

    /// <summary>The text now shown.</summary>
    public string Value => _textValue?.Content ?? "";

    /// <summary>Sets the label's text.</summary>
    public void SetText(string text)
    {
        if (_textValue is not null)
            _textValue.Content = text;
    }

    protected override void OnFirstFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var angles = camera.Transform.LocalEulerAngles;
        if (_rotateTransform is not null)
            _rotateTransform.LocalEulerAngles = new System.Numerics.Vector3(angles.X, 0f, 0f);
        var own = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = own with { Y = angles.Y };
    }
}
