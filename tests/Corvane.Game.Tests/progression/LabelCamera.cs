using System.Numerics;
using Corvane.Content.Restaurants;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Progression;

/// <summary>
/// The restaurant's camera as the floor-label tests see it: the scenes' angles and zoom, looking where the crowds stand
/// in the middle of the screen, below the HUD's band.
/// </summary>
internal static class LabelCamera
{
    private const float Size = 8f;
    private static readonly Vector3 Target = new(1f, 0f, 3f);

    public static void Add() =>
        PreviewStudio.AddCamera(
            Target,
            Size,
            RestaurantBuilder.CameraAngles.X,
            RestaurantBuilder.CameraAngles.Y
        );

    public static Engine.Graphics.Camera Main =>
        Engine.Graphics.Camera.Main ?? throw new InvalidOperationException("No camera.");
}
